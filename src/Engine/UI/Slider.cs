namespace StickArena.Engine;

/// <summary>
/// A bar with a value from 0 to 1, shown by its <see cref="Fill"/> image (cropped from the left). The
/// background is the <see cref="Image"/> on its own object. When <see cref="Interactable"/> a pointer
/// drags the value and a round handle shows it; HUD bars leave it off.
/// </summary>
public sealed class Slider : UIElement, IPointerHandler
{
    private readonly List<Action<float>> _listeners = [];
    private Image? _fill;
    private float _value;

    /// <summary>The fill image; game code shows and hides its object and recolours it.</summary>
    public Image? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            if (_fill is not null) _fill.FillAmount = _value;
        }
    }

    /// <summary>The fill image's colour (nothing without a fill).</summary>
    public Color FillColor
    {
        get => _fill?.Color ?? Color.Clear;
        set
        {
            if (_fill is not null) _fill.Color = value;
        }
    }

    public bool Interactable { get; set; }
    public Color HandleColor { get; set; } = Color.White;

    /// <summary>0 to 1 (clamped; not a number reads as 0). Listeners hear real changes.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (_fill is not null) _fill.FillAmount = v;
            if (v == _value) return;
            _value = v;
            if (_listeners.Count > 0) Notify(v);
        }
    }

    // Apart from the setter, which runs every frame for a HUD bar: the closure is made only when someone listens.
    private void Notify(float v)
    {
        foreach (var listener in _listeners.ToArray()) World.Current.RunGuarded($"slider '{Name}'", () => listener(v));
    }

    public void AddListener(Action<float> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    bool IPointerHandler.AcceptsPointer => Interactable;

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect) => Drag(pointer, canvasRect);

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect) => Drag(pointer, canvasRect);

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect) { }

    private void Drag(PointerEventData pointer, Rect canvasRect)
    {
        if (Interactable && canvasRect.Width > 0f) Value = (pointer.Position.X - canvasRect.X) / canvasRect.Width;
    }

    internal void EmitHandle(List<UIDrawCommand> into, in UIDrawContext context)
    {
        if (!Interactable) return;
        var r = context.Screen;
        var size = r.Height * 1.5f;
        var x = r.X + r.Width * _value;
        var handle = new Rect(x - size / 2f, r.Center.Y - size / 2f, size, size);
        into.Add(new UIDrawCommand(UIDrawKind.Circle, handle, context.Fade(HandleColor), context.Clip));
    }
}
