namespace StickArena.Engine;

/// <summary>
/// Calls its listeners when clicked: pressed and released over it by the same pointer, while
/// <see cref="Interactable"/>. A listener takes no argument or a fixed int set when it is added (the
/// level buttons pass their level number). Tints the <see cref="Image"/> on its object.
/// </summary>
public sealed class Button : UIElement, IPointerHandler
{
    private readonly List<Action> _listeners = [];
    private int _pressing;

    /// <summary>False: greyed out and deaf to presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Held down by a pointer right now.</summary>
    public bool IsPressed => _pressing > 0;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Adds a listener that is called with <paramref name="argument"/>.</summary>
    public void AddListener(Action<int> listener, int argument)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(() => listener(argument));
    }

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        foreach (var listener in _listeners.ToArray()) World.Current.RunGuarded($"click on '{Name}'", listener);
    }

    internal Color Tint(Color color)
    {
        if (!Interactable) return new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, color.A * 0.6f);
        if (IsPressed) return PressedTint.Apply(color);
        return color;
    }

    bool IPointerHandler.AcceptsPointer => Interactable;

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect) => _pressing++;

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect) { }

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect)
    {
        _pressing = Math.Max(0, _pressing - 1);
        if (pointer.IsOver && !pointer.Cancelled && Interactable && IsActiveAndEnabled) Click();
    }

    protected internal override void OnDisable() => _pressing = 0;
}
