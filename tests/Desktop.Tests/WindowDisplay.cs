using System.Runtime.InteropServices;

namespace StickArena.Desktop.Tests;

/// <summary>
/// Where the window tests open their windows: a virtual screen from xvfb-run when it is installed,
/// else the user's own X display when DISPLAY is set and a server answers there, else nowhere
/// (the tests are skipped with <see cref="SkipReason"/>).
/// </summary>
public enum WindowDisplay
{
    None,
    VirtualScreen,
    UserDisplay,
}

internal static partial class WindowDisplays
{
    public const string SkipReason = "no X display and no xvfb-run: install xvfb to run the window tests";
    public const string ClickSkipReason = "clicks are sent by xdotool to a virtual screen: install xvfb and xdotool to run the window tests";

    /// <summary>The choice for this machine, made once per test run.</summary>
    public static WindowDisplay Current { get; } = Choose(IsOnPath("xvfb-run"), Environment.GetEnvironmentVariable("DISPLAY"), CanOpen);

    public static WindowDisplay Choose(bool hasXvfbRun, string? display, Func<string, bool> canOpen)
    {
        if (hasXvfbRun) return WindowDisplay.VirtualScreen;
        if (!string.IsNullOrWhiteSpace(display) && canOpen(display)) return WindowDisplay.UserDisplay;
        return WindowDisplay.None;
    }

    public static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (File.Exists(Path.Combine(folder, program))) return true;
        }
        return false;
    }

    // The same question the game asks before it opens its window; without libX11 there is no display to use.
    private static bool CanOpen(string display)
    {
        try
        {
            var handle = XOpenDisplay(display);
            if (handle == IntPtr.Zero) return false;
            _ = XCloseDisplay(handle);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
