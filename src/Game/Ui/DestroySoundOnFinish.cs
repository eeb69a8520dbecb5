using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// Removes a one-shot sound object as soon as its sound is not playing, checked every frame; a sound
/// that was never started goes on the first frame.
/// </summary>
public sealed class DestroySoundOnFinish : Component
{
    internal AudioSource? _audio;

    protected override void Update()
    {
        if (!_audio.Exists() || !_audio.IsPlaying) Destroy(gameObject);
    }
}
