/*
 * Presses a control in a headless scene and compares the colour of its drawn rectangle before,
 * during and after the hold. Each kind of control is tried in a light and a dark shade, so the
 * change has to show at both ends of the scale.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.UI;

public class PressedTintTests
{
    [Theory]
    [InlineData("button", 0.95f)]
    [InlineData("button", 0.1f)]
    [InlineData("press entries", 0.9f)]
    [InlineData("press entries", 0.15f)]
    public void A_control_shows_that_it_is_held_and_looks_as_before_once_released(string kind, float shade)
    {
        var rect = new Rect(100, 100, 200, 100);
        var colour = new Color(shade, shade * 0.9f, shade, 0.7f);
        using var host = new HeadlessHost(c => c.AddScene("Ui", () =>
        {
            if (kind == "button") UIBuilder.Button(null, "Control", rect, "", colour, () => { });
            else PointerEvents.Add(UIBuilder.Image(null, "Control", rect, colour).gameObject, PointerEventType.Down, () => { });
        }));
        host.LoadScene("Ui");
        host.Step();
        var released = Fill(host, rect);

        // The centre of the rect, which spans 100 to 300 across and 100 to 200 down.
        host.Input.SetMousePosition(new Vector2(200, 150));
        host.Input.SetMouseButton(0, true);
        host.Step(2);
        var held = Fill(host, rect);
        host.Input.SetMouseButton(0, false);
        host.Step();

        // Alpha is left out. At shade 0.1 the channels add up to only 0.29, so darkening to black
        // could not pass 0.3.
        var change = MathF.Abs(held.R - released.R) + MathF.Abs(held.G - released.G) + MathF.Abs(held.B - released.B);
        Assert.True(change > 0.3f, $"held {held} looks like released {released}");
        Assert.Equal(released, Fill(host, rect));
    }

    private static Color Fill(HeadlessHost host, Rect rect) =>
        host.World.GetSystem<UISystem>().BuildDrawList().First(c => c.Kind == UIDrawKind.Rectangle && c.Rect == rect).Color;
}
