using StickArena.Content.Audio;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Content.Levels;

/// <summary>
/// The music of the levels mode: a driving eight-second loop of bass, a pulsing arpeggio and a drum line,
/// on an object that stays across scene loads, so restarts and the next level keep it going.
/// </summary>
public static class LevelsMusic
{
    public const string Path = ResourcePaths.LevelsMusic;

    private const float Beat = 0.25f;

    private static readonly Lazy<AudioClip> Loop = new(Make);

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(Path, Build);
    }

    private static void Build(GameObject root)
    {
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = Loop.Value;
        audio.Loop = true;
        audio.Volume = 0.35f;
        audio.PlayOnAwake = true;
        root.AddComponent<DontDestroyOnLoad>();
    }

    private static AudioClip Make()
    {
        // A minor progression, two bars of each chord, eight beats to the bar.
        float[] roots = [110f, 87.31f, 130.81f, 98f];
        var voices = new List<SynthVoice>();
        for (var chord = 0; chord < roots.Length; chord++)
        {
            for (var step = 0; step < 8; step++)
            {
                var time = (chord * 8 + step) * Beat;
                var root = roots[chord];
                voices.Add(new SynthVoice { Wave = Waveform.Saw, Delay = time, Seconds = Beat * 0.9f, StartFrequency = root, EndFrequency = root, Decay = 6f, Volume = 0.22f, LowPass = 0.85f });
                float[] arpeggio = [2f, 3f, 4f, 3f];
                var note = root * arpeggio[step % 4] * (step % 8 < 4 ? 1f : 1.5f);
                voices.Add(new SynthVoice { Wave = Waveform.Square, Delay = time, Seconds = Beat * 0.5f, StartFrequency = note, EndFrequency = note, Decay = 14f, Volume = 0.06f, LowPass = 0.6f });
                if (step % 2 == 0)
                    voices.Add(new SynthVoice { Wave = Waveform.Sine, Delay = time, Seconds = 0.18f, StartFrequency = 140f, EndFrequency = 45f, Decay = 18f, Volume = 0.45f });
                else
                    voices.Add(new SynthVoice { Wave = Waveform.Noise, Delay = time, Seconds = 0.06f, Decay = 50f, Volume = 0.12f, LowPass = 0.2f, Seed = chord * 8 + step });
            }
        }
        var clip = Synth.Make("LevelsMusic", [.. voices]);
        // Exactly the length of the bars, so the loop keeps its beat.
        var samples = new float[(int)MathF.Round(roots.Length * 8 * Beat * Synth.SampleRate)];
        Array.Copy(clip.Samples, samples, Math.Min(samples.Length, clip.Samples.Length));
        return new AudioClip("LevelsMusic", samples, Synth.SampleRate);
    }
}
