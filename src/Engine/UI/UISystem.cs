using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Lays out, hit-tests and routes pointers for every <see cref="UIRect"/> object. In the UI pointer
/// phase of each frame: every new press (each touch, else the mouse's left button) goes to the topmost
/// element under it that takes presses; drags go to the element holding the pointer; the release goes
/// to the element that got the press, wherever the pointer is then. The host asks for
/// <see cref="BuildDrawList"/> to paint the UI back to front.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    public const int MousePointerId = -1;

    private readonly ComponentList<UIRect> _rects = new();
    private readonly List<Node> _nodes = [];
    private readonly Dictionary<int, Press> _presses = [];

    internal void Register(UIRect rect) => _rects.Add(rect);

    /// <summary>Pointers holding an element right now.</summary>
    public int ActivePressCount => _presses.Count;

    public void ComponentRemoved(Component component) => _rects.Removed(component);

    public void FrameEnd() => _rects.Compact();

    // ---- layout ----

    private readonly record struct Node(UIRect Rect, Rect Canvas, Rect Screen, float Alpha, Rect? Clip);

    private void Layout()
    {
        _nodes.Clear();
        var roots = new List<UIRect>();
        foreach (var r in _rects)
        {
            if (r.Exists() && r.gameObject.ActiveInHierarchy && r.ParentRect is null) roots.Add(r);
        }
        roots.Sort(static (a, b) => a.gameObject.CreationId.CompareTo(b.gameObject.CreationId));
        foreach (var root in roots) Visit(root.transform, UIAnchor.Center, 1f, null);
    }

    private void Visit(Transform t, UIAnchor anchor, float alpha, Rect? clip)
    {
        var go = t.gameObject;
        if (!go.ActiveSelf) return;
        var rect = go.GetComponent<UIRect>();
        if (rect is not null)
        {
            if (rect.Anchor is { } own) anchor = own;
            var group = go.GetComponent<CanvasGroup>();
            if (group is not null && group.enabled) alpha *= group.Alpha;
            var shift = UICanvas.AnchorShift(anchor);
            var r = rect.Rect;
            var canvas = r with { X = r.X + shift.X, Y = r.Y + shift.Y };
            _nodes.Add(new Node(rect, canvas, UICanvas.CanvasToScreen(canvas), alpha, clip));
            var scroll = go.GetComponent<ScrollView>();
            if (scroll is not null && scroll.enabled) clip = clip is { } outer ? Intersect(outer, canvas) : canvas;
        }
        foreach (var child in t.ChildList) Visit(child, anchor, alpha, clip);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.XMax, b.XMax) - x), MathF.Max(0f, MathF.Min(a.YMax, b.YMax) - y));
    }

    /// <summary>The UI as draw commands in window pixels, back to front.</summary>
    public List<UIDrawCommand> BuildDrawList()
    {
        Layout();
        var commands = new List<UIDrawCommand>();
        var scale = UICanvas.Scale;
        for (var i = 0; i < _nodes.Count; i++)
        {
            FlushHandles(i, commands);
            var node = _nodes[i];
            if (node.Alpha <= 0f) continue;
            Rect? clip = node.Clip is { } c ? UICanvas.CanvasToScreen(c) : null;
            var context = new UIDrawContext(node.Screen, node.Alpha, clip, scale);
            foreach (var component in node.Rect.gameObject.ComponentList)
            {
                if (component is UIElement element && element.enabled && !element.IsDestroyed) element.Emit(commands, context);
            }
            // A slider's handle goes over its fill, which is a child.
            var slider = node.Rect.GetComponent<Slider>();
            if (slider is not null && slider.enabled)
            {
                var end = i + 1;
                while (end < _nodes.Count && _nodes[end].Rect.transform.IsChildOf(node.Rect.transform)) end++;
                if (end == i + 1) slider.EmitHandle(commands, context);
                else _lateHandles.Add((end, slider, context));
            }
        }
        FlushHandles(int.MaxValue, commands);
        return commands;
    }

    // Handles of sliders whose fill is still to be drawn, with the node index they go before.
    private readonly List<(int Before, Slider Slider, UIDrawContext Context)> _lateHandles = [];

    private void FlushHandles(int index, List<UIDrawCommand> commands)
    {
        for (var k = _lateHandles.Count - 1; k >= 0; k--)
        {
            var (before, slider, context) = _lateHandles[k];
            if (before > index) continue;
            slider.EmitHandle(commands, context);
            _lateHandles.RemoveAt(k);
        }
    }

    // ---- pointers ----

    // The handlers that took the press keep the pointer until its release, even one that stops taking
    // presses meanwhile (a button made not interactable while held still hears it let go).
    private sealed class Press(PointerEventData data, UIRect target, List<IPointerHandler> handlers)
    {
        public PointerEventData Data { get; } = data;
        public UIRect Target { get; } = target;

        public IEnumerable<IPointerHandler> Handlers =>
            handlers.Where(static h => h is Component { enabled: true, IsDestroyed: false });
    }

    /// <summary>The topmost object at a canvas point that takes presses, or none.</summary>
    public GameObject? HitTest(Vector2 canvasPoint)
    {
        Layout();
        return FindTarget(canvasPoint)?.gameObject;
    }

    private UIRect? FindTarget(Vector2 point)
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (!node.Canvas.Contains(point)) continue;
            if (node.Clip is { } clip && !clip.Contains(point)) continue;
            if (Handlers(node.Rect).Count > 0) return node.Rect;
        }
        return null;
    }

    private static List<IPointerHandler> Handlers(UIRect rect)
    {
        var result = new List<IPointerHandler>();
        foreach (var c in rect.gameObject.ComponentList)
        {
            if (c is IPointerHandler h && c.enabled && !c.IsDestroyed && h.AcceptsPointer) result.Add(h);
        }
        return result;
    }

    private Rect CanvasRectOf(UIRect rect)
    {
        foreach (var n in _nodes)
        {
            if (ReferenceEquals(n.Rect, rect)) return n.Canvas;
        }
        return rect.CanvasRect;
    }

    public void PointerPhase()
    {
        Layout();
        var input = World.Current.Input;
        var scale = UICanvas.Scale;
        if (input.Touches.Count > 0 || _presses.Keys.Any(static id => id != MousePointerId))
        {
            // In the order the input lists them, which for one finger is the order things happened: a tap
            // inside one frame is a press and a release, a finger lifted and put down again is a release
            // and a new press that stays.
            foreach (var t in input.Touches)
            {
                var position = t.Position / scale;
                switch (t.Phase)
                {
                    case TouchPhase.Began:
                        Begin(t.FingerId, position);
                        break;
                    case TouchPhase.Moved or TouchPhase.Stationary:
                        Move(t.FingerId, position);
                        break;
                    default:
                        End(t.FingerId, position);
                        break;
                }
            }
        }
        else
        {
            var position = input.MousePosition / scale;
            var down = input.GetMouseButtonDown(0);
            var up = input.GetMouseButtonUp(0);
            var held = _presses.ContainsKey(MousePointerId);
            if (up && held) End(MousePointerId, position);
            if (down) Begin(MousePointerId, input.PressPosition / scale);
            if (up && !held) End(MousePointerId, position);
            else if (!up && _presses.ContainsKey(MousePointerId)) Move(MousePointerId, position);
        }
        Wheel(input.MouseWheel, input.MousePosition / scale);
    }

    private void Begin(int id, Vector2 position)
    {
        if (_presses.ContainsKey(id)) End(id, position);
        var target = FindTarget(position);
        if (target is null) return;
        var press = new Press(new PointerEventData(id, position), target, Handlers(target));
        _presses[id] = press;
        var rect = CanvasRectOf(target);
        foreach (var h in press.Handlers) h.PointerDown(press.Data, rect);
    }

    private void Move(int id, Vector2 position)
    {
        if (!_presses.TryGetValue(id, out var press)) return;
        press.Data.Position = position;
        if (!press.Target.Exists()) return;
        var scroll = press.Target.GetComponent<ScrollView>() is { enabled: true } ? null : EnclosingScrollView(press.Target);
        if (scroll is not null && scroll.WantsDrag(position - press.Data.PressPosition))
        {
            // The drag belongs to the list: the element that had the press lets go without a click.
            press.Data.Cancelled = true;
            press.Data.IsOver = false;
            var old = CanvasRectOf(press.Target);
            foreach (var h in press.Handlers) h.PointerUp(press.Data, old);
            // It starts from where the finger went down, so the list catches up with the finger at once.
            var taken = new Press(new PointerEventData(id, press.Data.PressPosition), scroll.RectTransform, Handlers(scroll.RectTransform));
            _presses[id] = taken;
            var scrollRect = CanvasRectOf(scroll.RectTransform);
            foreach (var h in taken.Handlers) h.PointerDown(taken.Data, scrollRect);
            taken.Data.Position = position;
            foreach (var h in taken.Handlers) h.PointerDrag(taken.Data, scrollRect);
            return;
        }
        var rect = CanvasRectOf(press.Target);
        foreach (var h in press.Handlers) h.PointerDrag(press.Data, rect);
    }

    private void End(int id, Vector2 position)
    {
        if (!_presses.Remove(id, out var press)) return;
        press.Data.Position = position;
        if (!press.Target.Exists()) return;
        var rect = CanvasRectOf(press.Target);
        press.Data.IsOver = rect.Contains(position);
        foreach (var h in press.Handlers) h.PointerUp(press.Data, rect);
    }

    private static ScrollView? EnclosingScrollView(UIRect rect)
    {
        for (var t = rect.transform.Parent; t is not null; t = t.Parent)
        {
            var scroll = t.gameObject.GetComponent<ScrollView>();
            if (scroll is not null && scroll.enabled && scroll.Content.Exists()) return scroll;
        }
        return null;
    }

    private void Wheel(float amount, Vector2 position)
    {
        if (amount == 0f) return;
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (!node.Canvas.Contains(position)) continue;
            var scroll = node.Rect.GetComponent<ScrollView>() ?? EnclosingScrollView(node.Rect);
            if (scroll is null || !scroll.enabled) continue;
            // Wheel up (positive) shows what is above: the content moves down.
            scroll.ScrollBy(new Vector2(0f, -amount * scroll.WheelStep));
            return;
        }
    }
}
