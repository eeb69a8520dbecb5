using System.Numerics;
using System.Runtime.InteropServices;

namespace StickArena.Desktop;

/// <summary>
/// Every press and release of the pointer's buttons, in order, read from the X server's raw input
/// events (XInput 2) on a connection of our own. Raylib polls the buttons once a frame, so a click whose
/// press and release fall between two polls (a touchpad tap, a quick hand at a slow frame) never shows
/// there; the raw events keep it. Raw events come from the whole screen: the caller keeps those that
/// happen over the window. Null from <see cref="TryOpen"/> when the display has no XInput 2.
/// </summary>
internal sealed class RawPointerButtons : IDisposable
{
    private readonly IntPtr _display;
    private readonly nuint _root;
    private readonly int _xiOpcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(NativeMethods.XEventSize);

    private RawPointerButtons(IntPtr display, nuint root, int xiOpcode)
    {
        _display = display;
        _root = root;
        _xiOpcode = xiOpcode;
    }

    public static RawPointerButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = NativeMethods.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (NativeMethods.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
                || NativeMethods.XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                _ = NativeMethods.XCloseDisplay(display);
                return null;
            }
            var root = NativeMethods.XDefaultRootWindow(display);
            var mask = Marshal.AllocHGlobal(4);
            try
            {
                Marshal.WriteInt32(mask, (1 << NativeMethods.XIRawButtonPress) | (1 << NativeMethods.XIRawButtonRelease));
                var masks = new NativeMethods.XIEventMask { DeviceId = NativeMethods.XIAllMasterDevices, MaskLength = 4, Mask = mask };
                _ = NativeMethods.XISelectEvents(display, root, ref masks, 1);
                _ = NativeMethods.XFlush(display);
            }
            finally
            {
                Marshal.FreeHGlobal(mask);
            }
            return new RawPointerButtons(display, root, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Appends each button event that arrived since the last call to <paramref name="into"/>: the Raylib
    /// button (0 left, 1 right, 2 middle), down or up, and the pointer's position on the screen now.
    /// </summary>
    public void Drain(List<(int Button, bool Down, Vector2 Screen, bool Waited)> into)
    {
        while (NativeMethods.XPending(_display) > 0)
        {
            _ = NativeMethods.XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != NativeMethods.GenericEvent) continue;
            if (Marshal.ReadInt32(_event, NativeMethods.CookieExtensionOffset) != _xiOpcode) continue;
            if (NativeMethods.XGetEventData(_display, _event) == 0) continue;
            try
            {
                var type = Marshal.ReadInt32(_event, NativeMethods.CookieEvtypeOffset);
                if (type is not (NativeMethods.XIRawButtonPress or NativeMethods.XIRawButtonRelease)) continue;
                var data = Marshal.ReadIntPtr(_event, NativeMethods.CookieDataOffset);
                // X buttons 1, 2, 3 are left, middle, right; 4 to 7 are wheel steps, which Raylib reports itself.
                var button = Marshal.ReadInt32(data, NativeMethods.RawEventDetailOffset) switch
                {
                    1 => 0,
                    2 => 2,
                    3 => 1,
                    _ => -1,
                };
                if (button < 0) continue;
                into.Add((button, type == NativeMethods.XIRawButtonPress, PointerOnScreen(), false));
            }
            finally
            {
                NativeMethods.XFreeEventData(_display, _event);
            }
        }
    }

    private Vector2 PointerOnScreen() =>
        NativeMethods.XQueryPointer(_display, _root, out _, out _, out var x, out var y, out _, out _, out _) != 0
            ? new Vector2(x, y)
            : new Vector2(float.NaN);

    public void Dispose()
    {
        _ = NativeMethods.XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }
}
