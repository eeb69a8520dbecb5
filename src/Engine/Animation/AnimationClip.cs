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
        Name = name;
        Length = Playback.CheckLength(length, "clip");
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
        Playback.AddEvent(_events, Length, time, functionName);
        return this;
    }

    public override string ToString() => Name;
}
