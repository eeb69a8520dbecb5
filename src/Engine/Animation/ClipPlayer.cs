namespace StickArena.Engine;

/// <summary>
/// Plays named clips on its object, one at a time. <see cref="Play(string)"/> starts a clip from 0 unless it is
/// already running (then it continues) and stops every other clip. The engine advances the running clip by scaled
/// time in the animation phase of the frame: events fire there, once per pass, and the clip's stickman pose is put on
/// the joints named "Hips", "Torso", "Head", "UpperArm.L" ... "WeaponAnchor" found under this object (only those in
/// <see cref="Joints"/>, so two players can share one figure, for example legs and upper body). A new clip blends in
/// from the pose shown so far over <see cref="BlendTime"/>. A once-clip stops at its end and holds its last pose.
/// A disabled player stands still. Unknown clip names are logged as errors and change nothing.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationEventSink
{
    private readonly List<ClipState> _states = [];
    private readonly StickmanPose _sampled = new();
    private readonly StickmanPose _blendFrom = new();
    private readonly StickmanPose _shown = new();
    private ClipState? _current;
    private StickmanRig? _rig;
    private int _generation;
    private int _stepGeneration;
    private float _blendElapsed;
    private bool _blending;
    private bool _hasShownPose;

    /// <summary>The default clip, played by <see cref="Play()"/> and, when <see cref="PlayAutomatically"/> is set, on enable.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Which joints of the figure this player drives.</summary>
    public JointMask Joints { get; set; } = JointMask.All;

    /// <summary>Seconds over which a newly started clip blends in from the previous pose (0: at once).</summary>
    public float BlendTime { get; set; } = 0.12f;

    /// <summary>True while any clip is running.</summary>
    public bool IsPlaying => _current is not null;

    /// <summary>The running clip's state, if any.</summary>
    public ClipState? CurrentState => _current;

    public IReadOnlyList<ClipState> States => _states;

    /// <summary>The state named <paramref name="name"/>; an unknown name is logged and gives a detached state that reads 0.</summary>
    public ClipState this[string name]
    {
        get
        {
            var state = Find(name);
            if (state is not null) return state;
            Log.Error($"Clip player on '{Name}' has no clip named '{name}'.");
            return new ClipState(name, new AnimationClip(name, 1f), null);
        }
    }

    /// <summary>Adds <paramref name="clip"/> as a state named <paramref name="name"/> (default: the clip's name), replacing one of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(clip);
        name ??= clip.Name;
        var existing = Find(name);
        if (existing is not null)
        {
            if (ReferenceEquals(existing, _current)) Stop();
            _states.Remove(existing);
        }
        var state = new ClipState(name, clip, this);
        _states.Add(state);
        return state;
    }

    public bool HasClip(string name) => Find(name) is not null;

    /// <summary>Plays the default clip (adding it as a state if none holds it).</summary>
    public bool Play()
    {
        if (Clip is null)
        {
            Log.Error($"Clip player on '{Name}' has no default clip to play.");
            return false;
        }
        var state = _states.Find(s => ReferenceEquals(s.Clip, Clip)) ?? AddClip(Clip);
        Start(state);
        return true;
    }

    /// <summary>Starts the clip <paramref name="name"/> from 0, or lets it continue if it is running; stops the others.</summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            Log.Error($"Clip player on '{Name}' cannot play '{name}': no clip of that name.");
            return false;
        }
        Start(state);
        return true;
    }

    /// <summary>Stops every clip; the figure keeps its last pose.</summary>
    public void Stop()
    {
        if (_current is not null) _current.IsPlaying = false;
        _current = null;
        _generation++;
    }

    private void Start(ClipState state)
    {
        if (ReferenceEquals(state, _current)) return;
        if (_current is not null) _current.IsPlaying = false;
        _current = state;
        state.IsPlaying = true;
        state.Position = 0f;
        _generation++;
        if (_hasShownPose && BlendTime > 0f)
        {
            _shown.CopyTo(_blendFrom);
            _blending = true;
            _blendElapsed = 0f;
        }
    }

    private ClipState? Find(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    protected internal override void Awake() => AnimationSystem.Of(gameObject).Add(this);

    protected internal override void OnEnable()
    {
        if (PlayAutomatically && Clip is not null && _current is null) Play();
    }

    /// <summary>Finds the figure's joints again (after the figure under this object was rebuilt).</summary>
    public void Rebind() => _rig = null;

    internal void Advance(float deltaTime)
    {
        var state = _current;
        if (state is null) return;
        _stepGeneration = _generation;
        var outcome = Playback.Step(ref state.Position, deltaTime * state.Speed, state.Length, state.WrapMode, state.Clip.Events, this);
        if (outcome == Playback.Outcome.Interrupted)
        {
            // An event started or stopped a clip; whatever plays now is shown from the next step.
            return;
        }
        ShowPose(state, deltaTime);
        if (outcome == Playback.Outcome.Finished)
        {
            state.IsPlaying = false;
            _current = null;
        }
    }

    bool IAnimationEventSink.Fire(AnimationEvent animationEvent)
    {
        AnimationEventInvoker.Fire(this, animationEvent.FunctionName, $"clip '{_current?.Name}'");
        return _generation == _stepGeneration && !IsDestroyed;
    }

    private void ShowPose(ClipState state, float deltaTime)
    {
        var pose = state.Clip.Pose;
        if (pose is null) return;
        _rig ??= StickmanRig.Bind(transform);
        if (_rig.IsEmpty) return;
        _sampled.Reset();
        pose(state.Length > 0f ? Math.Clamp(state.Position / state.Length, 0f, 1f) : 0f, _sampled);
        if (_blending)
        {
            _blendElapsed += deltaTime;
            var t = BlendTime > 0f ? _blendElapsed / BlendTime : 1f;
            if (t >= 1f) _blending = false;
            StickmanPose.Blend(_blendFrom, _sampled, Mathf.Clamp01(t), _shown);
        }
        else
        {
            _sampled.CopyTo(_shown);
        }
        _hasShownPose = true;
        _rig.Apply(_shown, Joints);
    }
}
