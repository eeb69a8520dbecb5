namespace StickArena.Engine;

/// <summary>
/// An on/off box (its label is a child text). A click flips <see cref="IsOn"/>; listeners hear only
/// real changes, whether made by a click or by code.
/// </summary>
public sealed class Toggle : UIElement, IPointerHandler
{
    private readonly List<Action<bool>> _listeners = [];
    private bool _isOn;

    public bool Interactable { get; set; } = true;
    public Color BoxColor { get; set; } = new(0.95f, 0.95f, 0.97f);
    public Color CheckColor { get; set; } = new(0.18f, 0.62f, 0.32f);

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            foreach (var listener in _listeners.ToArray()) World.Current.RunGuarded($"toggle '{Name}'", () => listener(value));
        }
    }

    /// <summary>Sets the state without telling the listeners (a screen restoring a stored answer).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public void AddListener(Action<bool> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveAllListeners() => _listeners.Clear();

    bool IPointerHandler.AcceptsPointer => Interactable;

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect) { }

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect) { }

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect)
    {
        if (pointer.IsOver && !pointer.Cancelled && Interactable && IsActiveAndEnabled) IsOn = !IsOn;
    }

    internal override void Emit(List<UIDrawCommand> into, in UIDrawContext context)
    {
        // The box is a square at the left of the toggle's rectangle.
        var r = context.Screen;
        var box = new Rect(r.X, r.Y, r.Height, r.Height);
        var dim = Interactable ? 1f : 0.5f;
        into.Add(new UIDrawCommand(UIDrawKind.Rectangle, box, context.Fade(BoxColor.WithAlpha(BoxColor.A * dim)), context.Clip, Roundness: 0.3f));
        if (!_isOn) return;
        var inset = box.Width * 0.2f;
        var check = new Rect(box.X + inset, box.Y + inset, box.Width - 2f * inset, box.Height - 2f * inset);
        into.Add(new UIDrawCommand(UIDrawKind.Rectangle, check, context.Fade(CheckColor.WithAlpha(CheckColor.A * dim)), context.Clip, Roundness: 0.3f));
    }
}
