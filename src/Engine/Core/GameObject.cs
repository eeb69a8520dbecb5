namespace StickArena.Engine;

/// <summary>
/// A named object in the world with a <see cref="Transform"/> and components. Created objects join
/// the current world at once (and the scene being built, else the active scene).
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    internal readonly World World;
    internal bool KeptAcrossLoads;
    internal long CreationId;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        World = World.Current;
        Name = name;
        Scene = World.SceneForNewObjects;
        transform = new Transform();
        _components.Add(transform);
        transform.Attach(this);
        World.Register(this);
        if (parent is not null) transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Layer 0-31. Layer 2 is skipped by default ray casts.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
    }

    /// <summary>Name of the scene this object belongs to.</summary>
    public string Scene { get; internal set; }

    public Transform transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (transform.Parent is null || transform.Parent.gameObject.ActiveInHierarchy);
    public IReadOnlyList<Component> Components => _components;

    // The list itself for the engine's own walks: a foreach over the interface would box its enumerator every time.
    internal List<Component> ComponentList => _components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Activates or deactivates this object; components whose effective state changes get OnEnable/OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var before = ActiveInHierarchy;
        _activeSelf = value;
        if (before != ActiveInHierarchy) World.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the removed object '{Name}'.");
        if (component is Transform) throw new InvalidOperationException("An object has exactly one Transform.");
        component.Attach(this);
        _components.Add(component);
        World.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        return result;
    }

    /// <summary>This object's component, else the first found depth-first among its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.ChildList)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) result.Add(t);
        }
        foreach (var child in transform.ChildList) child.gameObject.CollectInChildren(result, includeInactive);
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>
    /// The first active object with this name among the loaded scenes; a name with '/' is a path
    /// from a root object down through children.
    /// </summary>
    public static GameObject? Find(string name) => World.Current.FindObject(name);

    /// <summary>The first active object carrying <paramref name="tag"/>.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindObjectWithTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindObjectsWithTag(tag);

    public override string ToString() => Name;
}
