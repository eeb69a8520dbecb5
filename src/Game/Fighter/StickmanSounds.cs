using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter;

/// <summary>
/// A stickman's single sounds: one shot per trigger pull for pistols and the shotgun (machine guns and
/// rifles are heard through their firing loop), and a random cry when hurt, unless one is still playing.
/// Content: <see cref="_getDamageAudioSource"/> and at least one clip in <see cref="_getDamageClips"/>; the
/// templates "Sounds/Pistol" and "Sounds/Shotgun" remove themselves when their sound ends.
/// </summary>
public sealed class StickmanSounds : Component
{
    internal AudioSource _getDamageAudioSource = null!;
    internal List<AudioClip> _getDamageClips = [];

    public void PlaySound(WeaponType weapon)
    {
        var sound = weapon switch
        {
            WeaponType.Pistol1 or WeaponType.Pistol2 => "Pistol",
            WeaponType.Shotgun => "Shotgun",
            _ => null,
        };
        if (sound is null) return;
        ResourceSpawner.SpawnAt(ResourcePaths.SoundsPrefix + sound, transform.Position);
    }

    public void PlayGetDamage()
    {
        if (_getDamageAudioSource.IsPlaying) return;
        _getDamageAudioSource.Clip = _getDamageClips[Rng.Range(0, _getDamageClips.Count)];
        _getDamageAudioSource.Play();
    }
}
