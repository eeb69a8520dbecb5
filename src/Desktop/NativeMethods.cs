using System.Runtime.InteropServices;

namespace StickArena.Desktop;

/// <summary>The few libX11 calls that tell whether a display can be opened before Raylib tries (it crashes when it cannot).</summary>
internal static partial class NativeMethods
{
    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);
}
