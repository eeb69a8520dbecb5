using StickArena.Engine;

namespace StickArena.Game.Enemies;

/// <summary>
/// Keeps a zombie groaning: whenever its voice falls silent, the next idle clip is drawn and played, so the
/// groans follow one another without a pause. Content: <see cref="_audioSource"/> and at least one clip.
/// </summary>
public sealed class ZombieIdleSounds : Component
{
    internal AudioSource _audioSource = null!;
    internal AudioClip[] _clips = [];

    protected override void Update()
    {
        if (_audioSource.IsPlaying || _clips.Length == 0) return;
        _audioSource.Clip = _clips[Rng.Range(0, _clips.Length)];
        _audioSource.Play();
    }
}
