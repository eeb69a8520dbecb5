namespace StickArena.Engine;

/// <summary>
/// One named clip in a <see cref="ClipPlayer"/> with its own play position and speed. <see cref="Time"/> reads 0
/// while the clip is not running, so a once-clip that has ended reads 0 and a clip started this frame reads 0 until
/// the animation phase has advanced it.
/// </summary>
public sealed class ClipState
{
    private float _time;
    private float _speed = 1f;

    internal ClipState(string name, AnimationClip clip, ClipPlayer? owner)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
        Owner = owner;
    }

    public string Name { get; }

    /// <summary>The clip data; it can be given to another player as its default clip.</summary>
    public AnimationClip Clip { get; }

    public float Length => Clip.Length;

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds into the clip while it runs, else 0. Setting it moves a running clip (no events fire in between).</summary>
    public float Time
    {
        get => IsPlaying ? _time : 0f;
        set
        {
            if (IsPlaying && float.IsFinite(value)) _time = Math.Clamp(value, 0f, Length);
        }
    }

    public float NormalizedTime => Time / Length;

    /// <summary>Playback rate: 1 is normal, 0 holds the clip where it is (it still counts as playing).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : _speed;
    }

    public bool IsPlaying { get; internal set; }

    internal ClipPlayer? Owner { get; }

    internal ref float Position => ref _time;

    public override string ToString() => Name;
}
