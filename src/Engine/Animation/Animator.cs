using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A state machine that drives its object through named <see cref="AnimatorState"/>s, one current state per layer.
/// Each layer starts in its first state. <see cref="Play(string, int, float)"/> jumps to a state; <see cref="SetTrigger"/>
/// sets a trigger that the current state's transitions take (it stays set until one does). The engine advances the
/// animator by scaled time in the animation phase: transitions first, then time, events (once per pass) and the
/// state's tracks. A disabled animator is frozen where it stands. Unknown state names are logged as errors.
/// </summary>
public sealed class Animator : Component, IAnimationEventSink
{
    private readonly List<Layer> _layers = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private List<IAnimatedVisual>? _visuals;
    private bool _restCaptured;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;
    private int _stepGeneration;
    private Layer? _firing;

    /// <summary>Adds <paramref name="state"/> to <paramref name="layer"/>; the first state of a layer is where it starts.</summary>
    public AnimatorState AddState(AnimatorState state, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        while (_layers.Count <= layer) _layers.Add(new Layer());
        _layers[layer].States.Add(state);
        return state;
    }

    public int LayerCount => _layers.Count;

    /// <summary>
    /// Enters <paramref name="stateName"/> on <paramref name="layer"/> (negative: the first layer that has it) at
    /// <paramref name="normalizedTime"/> of its length. Without a time, a state already current continues and any
    /// other starts from its beginning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var (target, state) = FindState(stateName, layer);
        if (target is null || state is null)
        {
            Log.Error($"Animator on '{Name}' cannot play '{stateName}': no state of that name{(layer >= 0 ? $" on layer {layer}" : "")}.");
            return;
        }
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(target.Current, state)) return;
            normalizedTime = 0f;
        }
        Enter(target, state, Math.Clamp(float.IsFinite(normalizedTime) ? normalizedTime : 0f, 0f, 1f) * state.Length);
    }

    /// <summary>Sets a trigger; the next transition that uses it consumes it.</summary>
    public void SetTrigger(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>The current state's name on <paramref name="layer"/>, or null before the layer has started.</summary>
    public string? CurrentStateName(int layer = 0) => layer >= 0 && layer < _layers.Count ? _layers[layer].Current?.Name : null;

    /// <summary>Seconds into the current state of <paramref name="layer"/>.</summary>
    public float StateTime(int layer = 0) => layer >= 0 && layer < _layers.Count ? _layers[layer].Time : 0f;

    public float NormalizedTime(int layer = 0) =>
        layer >= 0 && layer < _layers.Count && _layers[layer].Current is { } s ? _layers[layer].Time / s.Length : 0f;

    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;

    protected internal override void Awake() => AnimationSystem.Of(gameObject).Add(this);

    internal void Advance(float deltaTime)
    {
        foreach (var layer in _layers)
        {
            if (layer.Current is null && layer.States.Count > 0) Enter(layer, layer.States[0], 0f);
            var state = layer.Current;
            if (state is null) continue;
            // By index: the transitions are read through an interface, whose enumerator would be allocated every frame.
            var transitions = state.Transitions;
            for (var i = 0; i < transitions.Count; i++)
            {
                var (trigger, target) = transitions[i];
                if (!_triggers.Contains(trigger)) continue;
                var next = layer.Find(target);
                if (next is null)
                {
                    Log.Error($"Animator on '{Name}': state '{state.Name}' leads to unknown state '{target}'.");
                    continue;
                }
                _triggers.Remove(trigger);
                Enter(layer, next, 0f);
                state = next;
                break;
            }
            if (!layer.Finished) StepLayer(layer, state, deltaTime);
            Show(layer);
        }
    }

    private void StepLayer(Layer layer, AnimatorState state, float deltaTime)
    {
        _stepGeneration = layer.Generation;
        _firing = layer;
        var time = layer.Time;
        var outcome = Playback.Step(ref time, deltaTime * state.Speed, state.Length, state.WrapMode, state.Events, this);
        _firing = null;
        if (outcome == Playback.Outcome.Interrupted) return;
        layer.Time = time;
        if (outcome != Playback.Outcome.Finished) return;
        var next = state.Next is null ? null : layer.Find(state.Next);
        if (next is not null) Enter(layer, next, 0f);
        else layer.Finished = true;
    }

    bool IAnimationEventSink.Fire(AnimationEvent animationEvent)
    {
        AnimationEventInvoker.Fire(this, animationEvent.FunctionName, $"state '{_firing?.Current?.Name}'");
        // Only a change on the firing layer ends its step; other layers go their own way.
        return _firing?.Generation == _stepGeneration && !IsDestroyed;
    }

    private void Enter(Layer layer, AnimatorState state, float time)
    {
        layer.Current = state;
        layer.Time = time;
        layer.Finished = false;
        layer.Generation++;
    }

    private (Layer? Layer, AnimatorState? State) FindState(string name, int layer)
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _layers[i].Find(name);
            if (state is not null) return (_layers[i], state);
        }
        return (null, null);
    }

    private void Show(Layer layer)
    {
        var state = layer.Current;
        if (state is null) return;
        var t = layer.Time;
        var tr = transform;
        if (!_restCaptured)
        {
            _restCaptured = true;
            _restPosition = tr.LocalPosition;
            _restRotation = tr.LocalRotation;
            _restScale = tr.LocalScale;
        }
        if (state.Position is { } position) tr.LocalPosition = _restPosition + position(t);
        if (state.Rotation is { } rotation) tr.LocalRotation = _restRotation * Mathf.Euler(rotation(t));
        if (state.Scale is { } scale) tr.LocalScale = _restScale * scale(t);
        if (state.Color is null && state.Visible is null) return;
        _visuals ??= GetComponentsInChildren<IAnimatedVisual>(includeInactive: true);
        if (state.Color is { } color)
        {
            var c = color(t);
            foreach (var v in _visuals) v.SetAnimatedColor(c);
        }
        if (state.Visible is { } visible)
        {
            var shown = visible(t);
            foreach (var v in _visuals) v.SetAnimatedVisible(shown);
        }
    }

    private sealed class Layer
    {
        public readonly List<AnimatorState> States = [];
        public AnimatorState? Current;
        public float Time;
        public bool Finished;
        public int Generation;

        // A loop rather than a predicate: a lambda capturing the name would be allocated on every step.
        public AnimatorState? Find(string name)
        {
            for (var i = 0; i < States.Count; i++)
            {
                if (States[i].Name == name) return States[i];
            }
            return null;
        }
    }
}
