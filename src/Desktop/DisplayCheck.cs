namespace StickArena.Desktop;

/// <summary>Opens and closes the X display once, so a missing display is a clear message instead of a crash inside the window set-up.</summary>
internal static class DisplayCheck
{
    public const int NoDisplayExitCode = 2;

    /// <summary>Null when a display can be opened, else the reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var display = NativeMethods.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return string.IsNullOrEmpty(name)
                    ? "no X display is set (DISPLAY is empty)"
                    : $"the X display '{name}' cannot be opened";
            }
            _ = NativeMethods.XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "libX11 (libX11.so.6) is not installed";
        }
    }

    public static string Message(string problem) =>
        $"StickArena needs a graphical display, but {problem}. Start it from a desktop session, " +
        "or inside a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop";
}
