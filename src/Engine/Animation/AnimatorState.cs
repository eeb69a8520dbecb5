using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A named state of an <see cref="Animator"/>: how it drives its object over <see cref="Length"/> seconds, what it
/// does at the end, the events it raises and the triggers that leave it.
/// <para>Tracks are functions of the time in the state (seconds; <see cref="Keyframes"/> builds them from keys).
/// <see cref="Position"/> is added to the object's rest local position, <see cref="Rotation"/> (Euler degrees) turns
/// it from its rest local rotation, <see cref="Scale"/> multiplies its rest local scale; the rest pose is the one the
/// object had when the animator first drove it. <see cref="Color"/> and <see cref="Visible"/> go to every
/// <see cref="IAnimatedVisual"/> on the object and its children. A state without a track leaves that property alone.</para>
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimationEvent> _events = [];
    private readonly List<(string Trigger, string Target)> _transitions = [];

    public AnimatorState(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Length = Playback.CheckLength(length, "state");
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }

    /// <summary>Playback rate of this state.</summary>
    public float Speed { get; set; } = 1f;

    public Func<float, Vector3>? Position { get; set; }
    public Func<float, Vector3>? Rotation { get; set; }
    public Func<float, Vector3>? Scale { get; set; }
    public Func<float, Color>? Color { get; set; }
    public Func<float, bool>? Visible { get; set; }

    /// <summary>The state a once-state goes to when it ends; without one it holds its last moment.</summary>
    public string? Next { get; set; }

    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<(string Trigger, string Target)> Transitions => _transitions;

    /// <summary>Calls <paramref name="functionName"/> on the animated object when the state passes <paramref name="time"/>.</summary>
    public AnimatorState AddEvent(float time, string functionName)
    {
        Playback.AddEvent(_events, Length, time, functionName);
        return this;
    }

    /// <summary>Leaves this state for <paramref name="target"/> when the trigger <paramref name="trigger"/> is set.</summary>
    public AnimatorState On(string trigger, string target)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(trigger);
        ArgumentException.ThrowIfNullOrWhiteSpace(target);
        _transitions.Add((trigger, target));
        return this;
    }

    public override string ToString() => Name;
}
