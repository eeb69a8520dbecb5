using StickArena.Engine;

namespace StickArena.Game.Removal;

/// <summary>
/// Removes a one-shot sound object as soon as its sound is not playing, checked every frame; a sound
/// that was never started goes on the first frame.
/// </summary>
public sealed class DestroySoundOnFinish : Component
{
    internal AudioSource? _audio;

    protected override void Update()
    {
        if (!_audio.Exists())
        {
            // A template without its sound would otherwise linger for good.
            Log.Error($"DestroySoundOnFinish on '{Name}' has no audio source; removing '{Name}'.");
            Destroy(gameObject);
            return;
        }
        if (!_audio.IsPlaying) Destroy(gameObject);
    }
}
