namespace StickArena.Engine;

/// <summary>
/// The running game: every object, component, system, the clock, delayed calls and scenes. There is one
/// current world per process (<see cref="Current"/>); hosts create it and call <see cref="Step"/> once a frame.
/// <para>A frame, in this order:</para>
/// <list type="number">
/// <item>time: the delta is clamped to 0.1 s and scaled by <see cref="Time.TimeScale"/>;</item>
/// <item>input snapshot (keys, buttons and touches that went down or up this frame; axes);</item>
/// <item>physics: fixed steps of 0.02 s of scaled time (none while paused), triggers inside;</item>
/// <item>UI pointer events;</item>
/// <item>Start of pending components, in creation order (components created here start in this phase too);</item>
/// <item>Update, in creation order;</item>
/// <item>due delayed calls, by due time then scheduling order;</item>
/// <item>animation and navigation advance;</item>
/// <item>LateUpdate, in creation order;</item>
/// <item>end of frame: pending removals, then a pending scene load.</item>
/// </list>
/// The host then renders and runs the GUI pass (<see cref="RunGuiPass"/>).
/// </summary>
public sealed partial class World
{
    private static World? _current;

    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _guiComponents = [];
    private readonly List<Component> _allComponents = [];
    private List<Component> _startQueue = [];
    private List<Component> _startWaiting = [];
    private List<Component> _startSpare = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    private List<EngineObject>? _spareBatch;
    private List<GameObject>? _spareSubtree;
    private List<Component>? _spareActivation;
    private readonly List<(double Due, long Order, EngineObject Target)> _timedDestroys = [];
    private readonly List<Component> _pendingAwake = [];
    private readonly List<IEngineSystem> _systems = [];
    private long _nextCreationId;
    private long _timedDestroyOrder;
    private int _constructionDepth;
    private bool _removalsDirty;
    private float _fixedAccumulator;

    public World(ContentCatalog? catalog = null, WorldOptions? options = null)
    {
        Catalog = catalog ?? new ContentCatalog();
        Options = options ?? new WorldOptions();
        Clock = new TimeState();
        Scheduler = new InvokeScheduler(this);
        Input = new InputState();
        Scenes = new SceneRunner(this);
        Random = new Random(Options.Seed);
        _current = this;
    }

    /// <summary>The world the static facades (Time, Input, GameObject.Find, Resources...) act on.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("No world is running.");

    public static bool HasCurrent => _current is not null;

    public ContentCatalog Catalog { get; }
    public WorldOptions Options { get; }
    public TimeState Clock { get; }
    public InputState Input { get; }
    internal InvokeScheduler Scheduler { get; }
    internal SceneRunner Scenes { get; }
    public long FrameCount { get; private set; }

    // Per-world state behind static facades: a new world starts from the defaults, so no reset is needed.

    /// <summary>The uniform random source behind <see cref="Rng"/>.</summary>
    internal Random Random { get; set; }

    /// <summary>Fog, ambient light and sun behind <see cref="RenderSettings"/>; kept across scene loads.</summary>
    internal RenderSettingsState RenderSettings { get; } = new();

    /// <summary>The master volume behind <see cref="AudioListener.Volume"/>.</summary>
    internal float ListenerVolume { get; set; } = 1f;

    /// <summary>The joystick that feeds the named axes now.</summary>
    internal VirtualJoystick? JoystickAxisOwner { get; set; }

    /// <summary>Objects that have not been removed, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Set by <see cref="Application.Quit"/>; the host ends its loop when it sees it.</summary>
    public bool QuitRequested { get; internal set; }

    internal string SceneForNewObjects => Scenes.SceneForNewObjects;
    internal IReadOnlyList<IEngineSystem> Systems => _systems;

    /// <summary>Makes this the current world again (tests running several worlds one after another).</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Ends this world's tenure as the current one.</summary>
    public void Retire()
    {
        if (ReferenceEquals(_current, this)) _current = null;
    }

    // ---- systems ----

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    /// <summary>The registered system of type <typeparamref name="T"/>, created and registered on first use.</summary>
    public T GetSystem<T>() where T : class, IEngineSystem, new()
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        var created = new T();
        _systems.Add(created);
        return created;
    }

    public T? FindSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    // ---- the frame ----

    public void Step(float unscaledDelta)
    {
        _current = this;
        var delta = Math.Clamp(float.IsFinite(unscaledDelta) ? unscaledDelta : 0f, 0f, 0.1f);
        Clock.BeginFrame(delta);

        Input.Snapshot();

        // Systems are walked by index: game code called from a phase may bring in a system on first use.
        if (Clock.TimeScale > 0f)
        {
            _fixedAccumulator += Clock.DeltaTime;
            var frameDelta = Clock.DeltaTime;
            // The small epsilon keeps 50 steps per scaled second from drifting to 49 through rounding.
            while (_fixedAccumulator >= TimeState.FixedStep - 1e-5f)
            {
                _fixedAccumulator -= TimeState.FixedStep;
                Clock.DeltaTime = TimeState.FixedStep;
                for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static (sys, dt) => sys.FixedStep(dt), TimeState.FixedStep);
            }
            Clock.DeltaTime = frameDelta;
        }

        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static (sys, _) => sys.PointerPhase(), 0f);

        RunStarts();

        for (int i = 0, n = _updaters.Count; i < n; i++)
        {
            var c = _updaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, static x => x.Update());
        }

        // Delayed calls run on scaled time: while paused not even those already due (a zero delay) run.
        if (Clock.TimeScale > 0f) Scheduler.Dispatch(Clock.ScaledTime);
        DispatchTimedDestroys();

        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static (sys, dt) => sys.Advance(dt), Clock.DeltaTime);

        for (int i = 0, n = _lateUpdaters.Count; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled) Call(c, static x => x.LateUpdate());
        }

        EndFrame();
        FrameCount++;
    }

    /// <summary>Phase 11: the immediate-mode GUI pass, after the host has drawn the frame.</summary>
    public void RunGuiPass(Gui gui)
    {
        gui.BeginPass();
        for (int i = 0, n = _guiComponents.Count; i < n; i++)
        {
            var c = _guiComponents[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            gui.BeginComponent();
            Call(c, static (x, g) => x.OnGui(g), gui);
        }
        gui.EndPass();
    }

    private void RunStarts()
    {
        // Components created by a Start are appended to _startQueue and started in this same phase.
        // Three lists take turns, so a frame allocates none.
        var queue = _startQueue;
        _startQueue = _startWaiting;
        var waiting = _startSpare;
        var i = 0;
        while (true)
        {
            if (i == queue.Count)
            {
                if (_startQueue.Count == 0) break;
                queue.AddRange(_startQueue);
                _startQueue.Clear();
                continue;
            }
            var c = queue[i++];
            if (c.IsDestroyed || c.Started) { c.InStartQueue = false; continue; }
            if (!c.Awoken || !c.IsActiveAndEnabled)
            {
                // Waits, in creation order, for its enable or activation.
                waiting.Add(c);
                continue;
            }
            c.InStartQueue = false;
            c.Started = true;
            Call(c, static x => x.Start());
        }
        queue.Clear();
        _startSpare = _startQueue;
        _startWaiting = queue;
        _startQueue = waiting;
    }

    internal void EnqueueStart(Component c)
    {
        if (c.Started || c.InStartQueue) return;
        c.InStartQueue = true;
        _startQueue.Add(c);
    }

    private void EndFrame()
    {
        FlushRemovals();
        Scenes.ProcessPending();
        FlushRemovals();
        if (_removalsDirty) CompactLists();
        for (var i = 0; i < _systems.Count; i++) Guard(_systems[i], static (sys, _) => sys.FrameEnd(), 0f);
    }

    private void FlushRemovals()
    {
        // Removals requested by OnDisable/OnDestroy of this batch are taken in the same pass.
        while (_pendingDestroy.Count > 0)
        {
            var batch = _spareBatch ?? [];
            _spareBatch = null;
            batch.AddRange(_pendingDestroy);
            _pendingDestroy.Clear();
            for (var i = 0; i < batch.Count; i++) RemoveNow(batch[i]);
            batch.Clear();
            _spareBatch = batch;
        }
    }

    // ---- creation ----

    internal void Register(GameObject go)
    {
        go.CreationId = _nextCreationId++;
        _objects.Add(go);
    }

    internal void ComponentAdded(Component c)
    {
        c.CreationId = _nextCreationId++;
        _allComponents.Add(c);
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) _updaters.Add(c);
        if (info.HasLateUpdate) _lateUpdaters.Add(c);
        if (info.HasOnGui) _guiComponents.Add(c);
        EnqueueStart(c);
        if (_constructionDepth > 0) _pendingAwake.Add(c);
        else AwakeIfActive(c);
    }

    private void AwakeIfActive(Component c)
    {
        if (c.IsDestroyed || c.Awoken || !c.gameObject.ActiveInHierarchy) return;
        c.Awoken = true;
        Call(c, static x => x.Awake());
        if (c.enabled && !c.IsDestroyed && c.gameObject.ActiveInHierarchy) Call(c, static x => x.OnEnable());
    }

    /// <summary>
    /// Within this scope, components get Awake and OnEnable only when the outermost scope ends, so a
    /// template or scene builder can set fields first.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        _constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        var pending = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        foreach (var c in pending) AwakeIfActive(c);
    }

    internal void HierarchyActivationChanged(GameObject root, bool nowActive)
    {
        // Walk the subtree; children that are themselves inactive keep their state.
        // The spare list is taken, not shared: an OnEnable that switches another object gets its own.
        var components = _spareActivation ?? [];
        _spareActivation = null;
        CollectActivationSubtree(root, components);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (nowActive)
            {
                if (!c.Awoken)
                {
                    // Inside a build it wakes when the build ends, with the components the build made
                    // (a component listed twice wakes once).
                    if (_constructionDepth == 0) AwakeIfActive(c);
                    else _pendingAwake.Add(c);
                }
                else if (c.enabled && c.gameObject.ActiveInHierarchy)
                {
                    Call(c, static x => x.OnEnable());
                    EnqueueStart(c);
                }
            }
            else if (c.Awoken && c.enabled)
            {
                Call(c, static x => x.OnDisable());
            }
        }
        components.Clear();
        _spareActivation = components;
    }

    private static void CollectActivationSubtree(GameObject go, List<Component> into)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is not Transform) into.Add(c);
        }
        foreach (var child in go.transform.ChildList)
        {
            if (child.gameObject.ActiveSelf) CollectActivationSubtree(child.gameObject, into);
        }
    }
}
