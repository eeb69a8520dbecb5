/*
 * Tests two on-screen debug lists: one that switches objects on and off, and one that loads scenes
 * by name. Each test adds the component, steps a frame so that the host collects the drawn
 * buttons, and compares their rectangles and labels. Presses go in through ClickGui and take
 * effect in a later step.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Game.Tests.Match;

public sealed class DebugOverlayTests : IDisposable
{
    /// <summary>
    /// Filled by the scenes' build callbacks, so it shows which scenes were really loaded and in
    /// what order.
    /// </summary>
    private readonly List<string> _built = [];
    private readonly HeadlessHost _host;

    public DebugOverlayTests()
    {
        _host = new HeadlessHost(catalog =>
        {
            foreach (var scene in new[] { "MainCharacter", "BadGuy" }) catalog.AddScene(scene, () => _built.Add(scene));
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Object_toggles_stack_20_pixels_apart_and_flip_the_object_own_flag()
    {
        var overlay = new GameObject("Overlay").AddComponent<EnableDisableObjects>();
        var parent = new GameObject("Props");
        var crate = new GameObject("Crate", parent.transform);
        var dummy = new GameObject("Dummy");
        overlay._toggledObjects = [crate, dummy];
        overlay._screenPos = new Vector2(10f, 100f);
        // The crate's label must still say True under a hidden parent, because it reports the
        // object's own flag.
        parent.SetActive(false);
        _host.Step();

        Assert.Equal([(new Rect(10f, 100f, 190f, 20f), "Crate = True"), (new Rect(10f, 120f, 190f, 20f), "Dummy = True")],
            _host.Gui.Buttons.Select(b => (b.Rect, b.Label)));

        // A height of 125 falls in the second button, which spans 120 to 140.
        _host.ClickGui(new Vector2(50f, 125f));
        _host.Step();
        Assert.False(dummy.ActiveSelf);
        _host.Step();
        Assert.Equal("Dummy = False", _host.Gui.Buttons[1].Label);
    }

    [Fact]
    public void An_empty_object_list_draws_nothing()
    {
        new GameObject("Overlay").AddComponent<EnableDisableObjects>();
        _host.Step();

        Assert.Empty(_host.Gui.Buttons);
    }

    [Fact]
    public void The_scene_list_stands_at_the_top_right_and_loads_the_pressed_scene()
    {
        new GameObject("Menu").AddComponent<ScenesMenu>();
        _host.Step();

        Assert.Equal([(new Rect(755f, 5f, 150f, 30.1f), "MainCharacter"), (new Rect(755f, 40.1f, 150f, 30.1f), "BadGuy")],
            _host.Gui.Buttons.Select(b => (b.Rect, b.Label)));
        Assert.All(_host.Gui.Buttons, b => Assert.Equal(Color.White, b.Color));

        _host.ClickGui(new Vector2(800f, 50f));
        _host.Step(2);
        Assert.Equal(["BadGuy"], _built);
    }

    [Fact]
    public void A_heading_entry_is_green_loads_nothing_and_an_empty_entry_keeps_its_slot()
    {
        ScenesMenu.Scenes = ["{Sandboxes}", "", "BadGuy"];
        new GameObject("Menu").AddComponent<ScenesMenu>();
        _host.Step();

        Assert.Equal(["{Sandboxes}", "BadGuy"], _host.Gui.Buttons.Select(b => b.Label));
        Assert.Equal(Color.Green, _host.Gui.Buttons[0].Color);
        // The empty entry draws no button but uses up a row of 35.1 pixels, so the third entry
        // starts at 5 + 2 * 35.1 = 75.2.
        Assert.Equal(5f + 2f * 35.1f, _host.Gui.Buttons[1].Rect.Y, 3);

        _host.ClickGui(new Vector2(800f, 10f));
        _host.Step(2);
        Assert.Empty(_built);
    }
}
