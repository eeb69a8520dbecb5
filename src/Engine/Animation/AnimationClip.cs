namespace StickArena.Engine;

/// <summary>
/// Animation data a <see cref="ClipPlayer"/> plays: a name, a length in seconds, a wrap mode, an optional stickman
/// pose as a function of time (sampled onto the joints of the figure under the player) and events at clip times.
/// One clip can be shared by any number of players.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Loop, StickmanPoseFunction? pose = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(length > 0f) || !float.IsFinite(length)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        Pose = pose;
    }

    public string Name { get; }
    public float Length { get; }
    public WrapMode WrapMode { get; }
    public StickmanPoseFunction? Pose { get; }
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Calls <paramref name="functionName"/> on the animated object when the clip passes <paramref name="time"/> (clamped to the clip).</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(functionName);
        _events.Add(new AnimationEvent(Math.Clamp(time, 0f, Length), functionName));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    public override string ToString() => Name;
}
