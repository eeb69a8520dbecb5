using System.Runtime.InteropServices;

namespace StickArena.Desktop;

/// <summary>
/// The few libX11, libXi and libGL calls the desktop needs beside Raylib: whether a display can be opened
/// before Raylib tries (it crashes when it cannot), the raw button events of the pointer, and a flush
/// that Raylib does not offer.
/// </summary>
internal static partial class NativeMethods
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const string Gl = "libGL.so.1";

    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Size of Xlib's XEvent union.</summary>
    public const int XEventSize = 192;

    // Field offsets on 64-bit Linux: XGenericEventCookie.extension, .evtype, .data; XIRawEvent.detail.
    public const int CookieExtensionOffset = 32;
    public const int CookieEvtypeOffset = 36;
    public const int CookieDataOffset = 48;
    public const int RawEventDetailOffset = 56;

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11)]
    internal static partial IntPtr XOpenDisplay(IntPtr displayName);

    [LibraryImport(X11)]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    internal static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    internal static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    internal static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport(X11)]
    internal static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    internal static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    internal static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    internal static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    /// <summary>Starts the GPU on what has been sent so far, without waiting for it.</summary>
    [LibraryImport(Gl, EntryPoint = "glFlush")]
    internal static partial void GlFlush();

    [LibraryImport(Xi)]
    internal static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    internal static partial int XISelectEvents(IntPtr display, nuint window, ref XIEventMask masks, int count);
}
