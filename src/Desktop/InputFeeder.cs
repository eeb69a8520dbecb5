using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// Copies Raylib's devices into the engine's input state once a frame, before the world steps: keys
/// (with the key-pressed queue, which keeps a tap whose press and release fell between two polls),
/// the mouse as the primary pointer, real touches when there are any, and the window size.
/// </summary>
internal sealed class InputFeeder
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _queued = [];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly HashSet<int> _touches = [];
    private readonly HashSet<int> _touchesNow = [];
    private readonly Dictionary<KeyboardKey, Key> _byRaylib = KeyMap.All.ToDictionary(static k => k.Raylib, static k => k.Key);

    /// <summary>Where the left mouse button went down last, in pixels (for the immediate-mode GUI).</summary>
    public Vector2? LastPress { get; private set; }

    public void Feed(InputState input)
    {
        input.SetScreenSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));

        _queued.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (_byRaylib.TryGetValue((KeyboardKey)k, out var key)) _queued.Add(key);
        }
        foreach (var (key, raylib) in KeyMap.All)
        {
            var pressed = Raylib.IsKeyPressed(raylib) || _queued.Contains(key);
            if (pressed && _held.Add(key)) input.PressKey(key);
            if (!Raylib.IsKeyDown(raylib) && _held.Remove(key)) input.ReleaseKey(key);
        }

        input.SetMousePosition(Raylib.GetMousePosition());
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button) && !_mouseHeld[b])
            {
                _mouseHeld[b] = true;
                input.SetMouseButton(b, true);
                if (b == 0) LastPress = Raylib.GetMousePosition();
            }
            if (!Raylib.IsMouseButtonDown(button) && _mouseHeld[b])
            {
                _mouseHeld[b] = false;
                input.SetMouseButton(b, false);
            }
        }
        input.AddMouseWheel(Raylib.GetMouseWheelMove());

        // Real touch screens only: on a desktop Raylib reports no touch points.
        _touchesNow.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            _touchesNow.Add(id);
            input.SetTouch(id, Raylib.GetTouchPosition(i));
        }
        foreach (var id in _touches)
        {
            if (!_touchesNow.Contains(id)) input.EndTouch(id);
        }
        _touches.Clear();
        _touches.UnionWith(_touchesNow);
    }
}
