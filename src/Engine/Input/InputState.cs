using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Raw device state fed by the host (real devices or a test) and the per-frame snapshot that game
/// code reads through <see cref="Input"/>. Events arrive between frames; the world's input phase turns
/// them into "went down / held / went up this frame", so a press and release within one frame still count.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;

    private readonly HashSet<Key> _rawHeld = [];
    private readonly List<(Key Key, bool Down)> _keyEvents = [];
    private readonly bool[] _rawMouse = new bool[MouseButtons];
    private readonly List<(int Button, bool Down, Vector2 Position)> _mouseEvents = [];
    private readonly Dictionary<int, Vector2> _rawTouches = [];
    private readonly List<(int Id, Vector2 Position, bool Down)> _touchEvents = [];
    private Vector2 _rawMousePosition;
    private float _rawWheel;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly bool[] _mouseHeld = new bool[MouseButtons];
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly bool[] _mouseUp = new bool[MouseButtons];
    private readonly Dictionary<int, Vector2> _lastTouchPositions = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<int> _endedThisFrame = [];
    private readonly Dictionary<string, Func<float>> _axisSources = new(StringComparer.Ordinal);

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public Vector2 MousePosition { get; private set; }

    /// <summary>Where the left button last went down (the pointer's position when the host reported the press).</summary>
    public Vector2 PressPosition { get; private set; }
    public float MouseWheel { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;

    // ---- fed by the host ----

    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}×{height} pixels is not possible.");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void PressKey(Key key)
    {
        _keyEvents.Add((key, true));
        _rawHeld.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        _keyEvents.Add((key, false));
        _rawHeld.Remove(key);
    }

    /// <summary>A press and a release before the next frame (a tap that a frame-rate poll would miss).</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void SetMousePosition(Vector2 position) => _rawMousePosition = position;

    public void SetMouseButton(int button, bool down)
    {
        if (button is < 0 or >= MouseButtons) return;
        if (_rawMouse[button] == down) return;
        _rawMouse[button] = down;
        _mouseEvents.Add((button, down, _rawMousePosition));
    }

    public void AddMouseWheel(float amount) => _rawWheel += amount;

    /// <summary>A finger touches or moves (pixels).</summary>
    public void SetTouch(int id, Vector2 position)
    {
        if (!_rawTouches.ContainsKey(id)) _touchEvents.Add((id, position, true));
        _rawTouches[id] = position;
    }

    public void EndTouch(int id)
    {
        if (_rawTouches.Remove(id, out var position)) _touchEvents.Add((id, position, false));
    }

    /// <summary>Adds a contribution to a named axis (the on-screen joystick feeds "Horizontal" and "Vertical").</summary>
    public void SetAxisSource(string axis, Func<float>? source)
    {
        if (source is null) _axisSources.Remove(axis);
        else _axisSources[axis] = source;
    }

    // ---- the frame's snapshot ----

    internal void Snapshot()
    {
        SnapshotKeys();
        SnapshotMouse();
        SnapshotTouches();
        PrimaryTouchAsMouse();
    }

    private void SnapshotKeys()
    {
        _down.Clear();
        _up.Clear();
        foreach (var (key, down) in _keyEvents)
        {
            if (down) _down.Add(key);
            else _up.Add(key);
        }
        _keyEvents.Clear();
        _held.Clear();
        foreach (var key in _rawHeld) _held.Add(key);
    }

    private void SnapshotMouse()
    {
        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        // A frame shows each button going down and up at most once; the rest of a burst of clicks (a
        // double click between two frames) waits for the next frames, so every click counts, in order.
        var taken = 0;
        var position = _rawMousePosition;
        foreach (var (button, down, at) in _mouseEvents)
        {
            if (down ? _mouseDown[button] : _mouseUp[button]) break;
            if (down)
            {
                _mouseDown[button] = true;
                if (button == 0) PressPosition = at;
            }
            else _mouseUp[button] = true;
            _mouseHeld[button] = down;
            position = at;
            taken++;
        }
        // With clicks still waiting, the pointer is where the last one shown happened.
        MousePosition = taken < _mouseEvents.Count ? position : _rawMousePosition;
        _mouseEvents.RemoveRange(0, taken);
        MouseWheel = _rawWheel;
        _rawWheel = 0f;
    }

    private void SnapshotTouches()
    {
        _touches.Clear();
        var ended = _endedThisFrame;
        ended.Clear();
        foreach (var (id, position, down) in _touchEvents)
        {
            if (!down)
            {
                ended.Add(id);
                _touches.Add(new Touch(id, position, position - _lastTouchPositions.GetValueOrDefault(id, position), TouchPhase.Ended));
                _lastTouchPositions.Remove(id);
            }
        }
        foreach (var (id, position) in _rawTouches)
        {
            var began = !_lastTouchPositions.TryGetValue(id, out var last);
            var phase = began ? TouchPhase.Began : position == last ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches.Add(new Touch(id, position, began ? Vector2.Zero : position - last, phase));
            _lastTouchPositions[id] = position;
        }
        // A finger that began and ended between two frames still shows as began this frame.
        foreach (var (id, position, down) in _touchEvents)
        {
            if (down && ended.Contains(id) && !_rawTouches.ContainsKey(id))
                _touches.Insert(0, new Touch(id, position, Vector2.Zero, TouchPhase.Began));
        }
        _touchEvents.Clear();
        // Stable, so each finger's entries stay in the order they happened: one that began and ended
        // between two frames reads Began before Ended, one lifted and put down again Ended before Began.
        if (_touches.Count > 1)
        {
            var ordered = _touches.OrderBy(static t => t.FingerId).ToList();
            _touches.Clear();
            _touches.AddRange(ordered);
        }
    }

    /// <summary>
    /// The primary touch stands in for the mouse: each of its entries (a tap inside one frame has two),
    /// in order, the last deciding whether the button stays held.
    /// </summary>
    private void PrimaryTouchAsMouse()
    {
        if (_touches.Count == 0) return;
        var primary = _touches[0].FingerId;
        foreach (var t in _touches)
        {
            if (t.FingerId != primary) break;
            MousePosition = t.Position;
            var lifted = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (t.Phase == TouchPhase.Began)
            {
                _mouseDown[0] = true;
                PressPosition = t.Position;
            }
            if (lifted) _mouseUp[0] = true;
            _mouseHeld[0] = !lifted;
        }
    }

    // ---- read by game code ----

    public bool GetKey(Key key) => _held.Contains(key) || _down.Contains(key);
    public bool GetKeyDown(Key key) => _down.Contains(key);
    public bool GetKeyUp(Key key) => _up.Contains(key);

    public bool GetMouseButton(int button) => button is >= 0 and < MouseButtons && (_mouseHeld[button] || _mouseDown[button]);
    public bool GetMouseButtonDown(int button) => button is >= 0 and < MouseButtons && _mouseDown[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < MouseButtons && _mouseUp[button];

    /// <summary>
    /// A named axis in −1..1, exactly 0 at rest: "Horizontal" from A/D and the left/right arrows,
    /// "Vertical" from S/W and the down/up arrows, plus whatever source a control registered.
    /// </summary>
    public float GetAxis(string axis)
    {
        var value = axis switch
        {
            "Horizontal" => KeyAxis(Key.A, Key.LeftArrow, Key.D, Key.RightArrow),
            "Vertical" => KeyAxis(Key.S, Key.DownArrow, Key.W, Key.UpArrow),
            _ => 0f,
        };
        if (_axisSources.TryGetValue(axis, out var source)) value += source();
        return Math.Clamp(value, -1f, 1f);
    }

    internal float KeyAxis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (GetKey(negative) || GetKey(negativeAlt)) value -= 1f;
        if (GetKey(positive) || GetKey(positiveAlt)) value += 1f;
        return value;
    }
}
