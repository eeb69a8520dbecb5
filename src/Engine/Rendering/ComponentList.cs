namespace StickArena.Engine;

/// <summary>
/// The components of one kind that a system keeps, in registration order. Removed components stay
/// until <see cref="Compact"/> (at the end of a frame), so loops over it never see the list change.
/// </summary>
internal sealed class ComponentList<T> where T : Component
{
    private readonly List<T> _items = [];
    private bool _dirty;

    public IReadOnlyList<T> Items => _items;
    public int Count => _items.Count;
    public T this[int index] => _items[index];

    public void Add(T item) => _items.Add(item);

    /// <summary>Notes that <paramref name="removed"/> is gone if it was one of these.</summary>
    public void Removed(Component removed)
    {
        if (removed is T) _dirty = true;
    }

    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        _items.RemoveAll(static c => !c.Exists());
    }

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();
}
