using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// Copies Raylib's devices into the engine's input state once a frame, before the world steps: keys
/// (with the key-pressed queue, which keeps a tap whose press and release fell between two polls),
/// the mouse as the primary pointer, real touches when there are any, and the window size. The mouse
/// buttons come from the X server's raw events when it has them, for the same reason as the key queue:
/// Raylib's once-a-frame poll misses a click that starts and ends between two frames.
/// </summary>
internal sealed class InputFeeder : IDisposable
{
    // Frames that Raylib's poll may disagree with the raw events before the poll wins (an event the raw
    // stream lost, or a press that began while the pointer was over the window's edge).
    private const int DisagreementFrames = 3;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _queued = [];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _rawEventThisFrame = new bool[3];
    private readonly int[] _disagreement = new int[3];
    private readonly HashSet<int> _touches = [];
    private readonly HashSet<int> _touchesNow = [];
    private readonly Dictionary<KeyboardKey, Key> _byRaylib = KeyMap.All.ToDictionary(static k => k.Raylib, static k => k.Key);
    private readonly RawPointerButtons? _raw = RawPointerButtons.TryOpen();
    private readonly List<(int Button, bool Down, Vector2 Screen, bool Waited)> _arrivedRaw = [];

    public void Dispose() => _raw?.Dispose();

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

        // A raw event's position is the pointer's as the X server has it now; Raylib may not have polled
        // the motion that led there yet, so it would put the click where the pointer was before.
        if (_raw is null)
        {
            input.SetMousePosition(Raylib.GetMousePosition());
            FeedPolledButtons(input);
        }
        else if (!FeedRawButtons(input, _raw)) input.SetMousePosition(Raylib.GetMousePosition());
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

    private void FeedPolledButtons(InputState input)
    {
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button) && !_mouseHeld[b]) SetButton(input, b, true);
            if (!Raylib.IsMouseButtonDown(button) && _mouseHeld[b]) SetButton(input, b, false);
        }
    }

    /// <summary>True when a raw event set the pointer's position this frame.</summary>
    private bool FeedRawButtons(InputState input, RawPointerButtons raw)
    {
        Array.Clear(_rawEventThisFrame);
        raw.Drain(_arrivedRaw);
        DecideRaw(input);
        var moved = _rawEventThisFrame.Any(static e => e);
        for (var b = 0; b < 3; b++)
        {
            var polled = Raylib.IsMouseButtonDown((MouseButton)b);
            if (polled == _mouseHeld[b] || _rawEventThisFrame[b])
            {
                _disagreement[b] = 0;
                continue;
            }
            if (++_disagreement[b] < DisagreementFrames) continue;
            _disagreement[b] = 0;
            if (!moved) input.SetMousePosition(Raylib.GetMousePosition());
            SetButton(input, b, polled);
        }
        return moved;
    }

    /// <summary>
    /// Raw events come from the whole screen. A press counts over this window where it shows (the
    /// pointer is on it, not on a window above it); a release ends whatever press this window has,
    /// wherever the pointer went meanwhile. A press that arrived before Raylib's poll saw the pointer
    /// come in waits one frame for it, and the events after it wait with it, so the order holds.
    /// </summary>
    private void DecideRaw(InputState input)
    {
        var window = Raylib.GetWindowPosition();
        var taken = 0;
        for (; taken < _arrivedRaw.Count; taken++)
        {
            var (button, down, screen, waited) = _arrivedRaw[taken];
            if (down == _mouseHeld[button]) continue;
            var at = screen - window;
            if (down)
            {
                var inside = at.X >= 0f && at.Y >= 0f && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
                if (!inside) continue;
                if (!Raylib.IsCursorOnScreen())
                {
                    if (waited) continue;
                    for (var k = taken; k < _arrivedRaw.Count; k++) _arrivedRaw[k] = _arrivedRaw[k] with { Waited = true };
                    break;
                }
            }
            _rawEventThisFrame[button] = true;
            input.SetMousePosition(at);
            SetButton(input, button, down);
        }
        _arrivedRaw.RemoveRange(0, taken);
    }

    private void SetButton(InputState input, int button, bool down)
    {
        _mouseHeld[button] = down;
        input.SetMouseButton(button, down);
    }
}
