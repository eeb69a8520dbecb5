namespace StickArena.Engine;

public enum PointerEventType
{
    /// <summary>A pointer pressed the object (it was the topmost element taking presses there).</summary>
    Down,

    /// <summary>The pointer that pressed the object was released, wherever it is now.</summary>
    Up,
}

/// <summary>
/// Press and release entries added to a UI object at run time (the fire button's pressed/released).
/// Entries are called in the UI pointer phase, in the order they were added.
/// </summary>
public sealed class PointerEvents : UIElement, IPointerHandler
{
    private readonly List<(PointerEventType Type, Action Handler)> _entries = [];
    private int _pressing;

    public int EntryCount => _entries.Count;

    /// <summary>Held down by a pointer right now (the object's image shows it, as a button's does).</summary>
    public bool IsPressed => _pressing > 0;

    public void AddEntry(PointerEventType type, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _entries.Add((type, handler));
    }

    /// <summary>Adds an entry to <paramref name="target"/>, giving it a <see cref="PointerEvents"/> if it has none.</summary>
    public static void Add(GameObject target, PointerEventType type, Action handler)
    {
        ArgumentNullException.ThrowIfNull(target);
        var events = target.GetComponent<PointerEvents>() ?? target.AddComponent<PointerEvents>();
        events.AddEntry(type, handler);
    }

    bool IPointerHandler.AcceptsPointer => _entries.Count > 0;

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect)
    {
        _pressing++;
        Raise(PointerEventType.Down);
    }

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect) { }

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect)
    {
        _pressing = Math.Max(0, _pressing - 1);
        Raise(PointerEventType.Up);
    }

    protected internal override void OnDisable() => _pressing = 0;

    private void Raise(PointerEventType type)
    {
        foreach (var (t, handler) in _entries.ToArray())
        {
            if (t == type) World.Current.RunGuarded($"pointer {type} on '{Name}'", handler);
        }
    }
}
