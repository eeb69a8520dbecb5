namespace StickArena.Engine;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The world calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the component is created on an active object (or when its object first becomes active);
/// inside a template or scene build it runs when the build completes, so the fields a builder sets are seen;</item>
/// <item><see cref="OnEnable"/> right after Awake and whenever it becomes enabled and active in the hierarchy;</item>
/// <item><see cref="Start"/> once, in the frame's start phase before its first <see cref="Update"/>;</item>
/// <item><see cref="Update"/> then <see cref="LateUpdate"/> every frame while enabled and active;</item>
/// <item><see cref="OnDisable"/> on every real change to disabled or inactive, and before removal;</item>
/// <item><see cref="OnDestroy"/> when its removal takes effect at the end of a frame.</item>
/// </list>
/// Physics calls <see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/> in fixed steps;
/// the host calls <see cref="OnGui"/> in the GUI pass after drawing.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    internal long CreationId;
    internal bool Awoken;
    internal bool Started;
    internal bool InStartQueue;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to an object.");
    public Transform transform => gameObject.transform;
    public string Name => gameObject.Name;
    public string Tag => gameObject.Tag;

    /// <summary>Enabled components receive Start, Update and LateUpdate; changes raise OnEnable/OnDisable only when real.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Awoken || !gameObject.ActiveInHierarchy) return;
            var world = gameObject.World;
            if (value)
            {
                world.Call(this, static c => c.OnEnable());
                world.EnqueueStart(this);
            }
            else
            {
                world.Call(this, static c => c.OnDisable());
            }
        }
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && gameObject.ActiveInHierarchy;

    internal void Attach(GameObject owner) => _gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnGui(Gui gui) { }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    // Delayed calls are named by their method, so pass method groups (not lambdas): CancelInvoke and
    // IsInvoking match on that name.

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of scaled time (0: at the next dispatch).</summary>
    public void Invoke(Action method, float delay) => World.Current.Scheduler.Schedule(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float period) =>
        World.Current.Scheduler.Schedule(this, method, delay, period);

    /// <summary>Drops every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Current.Scheduler.Cancel(this, null);

    /// <summary>Drops the pending delayed calls of this component to the method named like <paramref name="method"/>.</summary>
    public void CancelInvoke(Action method) => World.Current.Scheduler.Cancel(this, method.Method.Name);

    public bool IsInvoking() => World.Current.Scheduler.IsPending(this, null);

    public bool IsInvoking(Action method) => World.Current.Scheduler.IsPending(this, method.Method.Name);

    public override string ToString() => $"{GetType().Name} on {(_gameObject is null ? "(detached)" : _gameObject.Name)}";
}
