/*
 * Clicks at two buttons drawn by a component's OnGui and checks which ones report it, and that a
 * colour set in one pass does not leak into the next.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.UI;

public class GuiTests
{
    private sealed class Overlay : Component
    {
        public List<string> Pressed { get; } = [];
        public List<Color> Colors { get; } = [];

        protected internal override void OnGui(Gui gui)
        {
            Colors.Add(gui.Color);
            if (gui.Button(new Rect(755, 5, 150, 30), "MainCharacter")) Pressed.Add("MainCharacter");
            gui.Color = Color.Green;
            if (gui.Button(new Rect(755, 40, 150, 30), "{BadGuy}")) Pressed.Add("{BadGuy}");
        }
    }

    [Fact]
    public void A_gui_button_reports_a_click_on_one_pass_only_and_needs_the_press_inside_it_too()
    {
        Overlay overlay = null!;
        using var host = new HeadlessHost(c => c.AddScene("Debug", () => overlay = new GameObject("Overlay").AddComponent<Overlay>()));
        host.LoadScene("Debug");

        host.ClickGui(new Vector2(800, 50));
        // Two frames follow one click, yet it may be reported just once.
        host.Step(2);
        // Press lies in the lower button and the click in the upper, so neither reports; only when
        // both points are in the upper one does it.
        host.Gui.Press = new Vector2(800, 50);
        host.ClickGui(new Vector2(800, 20));
        host.Step();
        host.Gui.Press = new Vector2(800, 20);
        host.ClickGui(new Vector2(800, 20));
        host.Step();

        Assert.Equal(["{BadGuy}", "MainCharacter"], overlay.Pressed);
        Assert.All(overlay.Colors, c => Assert.Equal(Color.White, c));
        Assert.Equal(Color.Green, host.Gui.Buttons[1].Color);
    }
}
