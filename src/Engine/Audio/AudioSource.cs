namespace StickArena.Engine;

/// <summary>Plays a clip on its object. <see cref="IsPlaying"/> follows the engine's clock.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public float Volume { get; set; } = 1f;
    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = Clip is not null;
    public void Stop() => IsPlaying = false;
}
