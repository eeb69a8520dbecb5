namespace StickArena.Engine;

/// <summary>
/// Plays a clip on its object. Playback runs on the engine's unscaled frame clock (advanced by the
/// <see cref="AudioSystem"/> in the animation phase), so <see cref="IsPlaying"/> turns false when the
/// clip's length has passed, the same in a test as in the window; a pause of the game does not pause
/// sounds. A clip started during a frame plays from the next frame on. <see cref="PlayOnAwake"/> starts it whenever it is enabled; disabling it stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private long _startFrame = -1;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>0 to 1; values outside are clamped, so a fade rests at 0.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts starts, including each restart of a loop, so a host knows when to (re)start the real sound.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning (restarting it if it plays). Without a clip nothing plays.</summary>
    public void Play()
    {
        if (Clip is null || Clip.Length <= 0f)
        {
            IsPlaying = false;
            return;
        }
        IsPlaying = true;
        Time = 0f;
        PlayCount++;
        // The host starts the real sound after this frame, so the clock starts with the next one.
        _startFrame = World.HasCurrent ? World.Current.FrameCount : -1;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    protected internal override void Awake() => World.Current.GetSystem<AudioSystem>().Register(this);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void Advance(float seconds)
    {
        if (!IsPlaying || Clip is null || World.Current.FrameCount == _startFrame) return;
        var length = Clip.Length;
        Time += seconds;
        if (Time < length) return;
        if (Loop && length > 0f)
        {
            Time %= length;
            PlayCount++;
        }
        else
        {
            Stop();
        }
    }
}
