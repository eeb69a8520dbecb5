using StickArena.Content.Audio;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Content.Sounds;

/// <summary>
/// "Sounds/Music": the music loop on an object named "Music" that outlives scene loads, so the survival
/// controller creates it once and every later run finds it playing on.
/// </summary>
public static class MusicTemplate
{
    public const float Volume = 0.35f;

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(ResourcePaths.Music, Build);
    }

    private static void Build(GameObject root)
    {
        root.AddComponent<DontDestroyOnLoad>();
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = MusicLoop.Clip;
        audio.Loop = true;
        audio.Volume = Volume;
        audio.PlayOnAwake = true;
    }
}
