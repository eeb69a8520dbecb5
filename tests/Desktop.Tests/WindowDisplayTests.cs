namespace StickArena.Desktop.Tests;

/// <summary>Which display the window tests take, and that they are skipped, not passed, where there is none.</summary>
public class WindowDisplayTests
{
    [Theory]
    [InlineData(true, null, false, WindowDisplay.VirtualScreen)]
    [InlineData(true, ":0", true, WindowDisplay.VirtualScreen)]
    [InlineData(false, ":0", true, WindowDisplay.UserDisplay)]
    [InlineData(false, ":0", false, WindowDisplay.None)]
    [InlineData(false, "", true, WindowDisplay.None)]
    [InlineData(false, null, true, WindowDisplay.None)]
    public void Xvfb_run_comes_first_then_a_reachable_display_of_the_user(bool hasXvfbRun, string? display, bool reachable, WindowDisplay expected)
    {
        var asked = new List<string>();
        var chosen = WindowDisplays.Choose(hasXvfbRun, display, d =>
        {
            asked.Add(d);
            return reachable;
        });

        Assert.Equal(expected, chosen);
        // An empty DISPLAY is never tried: it would open whatever the library falls back to.
        Assert.DoesNotContain("", asked);
    }
}
