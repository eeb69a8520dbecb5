using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Content.Sounds;

/// <summary>
/// The one-shot sound objects the stickmen spawn per trigger pull: "Sounds/Pistol" and "Sounds/Shotgun".
/// Each starts its sound as it is created and removes itself once the sound has ended.
/// </summary>
public static class SoundTemplates
{
    public const string PistolPath = ResourcePaths.PistolSound;
    public const string ShotgunPath = ResourcePaths.ShotgunSound;

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(PistolPath, root => OneShot(root, GameSounds.Pistol, 0.9f));
        catalog.AddTemplate(ShotgunPath, root => OneShot(root, GameSounds.Shotgun, 1f));
    }

    private static void OneShot(GameObject root, AudioClip clip, float volume)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = clip;
        audio.Volume = volume;
        audio.PlayOnAwake = true;
        root.AddComponent<DestroySoundOnFinish>()._audio = audio;
    }
}
