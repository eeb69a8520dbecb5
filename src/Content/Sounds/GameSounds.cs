using StickArena.Content.Audio;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Sounds;

/// <summary>
/// Every sound of the fighters, made once per process with the synthesiser: single shots for the pistols
/// and the shotgun, a firing loop for each weapon that fires while held, hurt cries and zombie groans.
/// Clips are plain data, so all stickmen share them.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> PistolClip = new(() => Synth.Make("Pistol", Shot(0f, seed: 3, crack: 0.85f, thump: 210f, length: 0.3f)));

    private static readonly Lazy<AudioClip> ShotgunClip = new(() => Synth.Make("Shotgun",
    [
        .. Shot(0f, seed: 5, crack: 1f, thump: 120f, length: 0.55f, lowPass: 0.55f),
        // The pump: back, then forward.
        new SynthVoice { Wave = Waveform.Noise, Delay = 0.42f, Seconds = 0.05f, Decay = 60f, Volume = 0.35f, LowPass = 0.2f, Seed = 41 },
        new SynthVoice { Wave = Waveform.Triangle, Delay = 0.42f, Seconds = 0.04f, StartFrequency = 900f, EndFrequency = 500f, Decay = 70f, Volume = 0.2f },
        new SynthVoice { Wave = Waveform.Noise, Delay = 0.56f, Seconds = 0.05f, Decay = 60f, Volume = 0.4f, LowPass = 0.2f, Seed = 43 },
        new SynthVoice { Wave = Waveform.Triangle, Delay = 0.56f, Seconds = 0.04f, StartFrequency = 1100f, EndFrequency = 600f, Decay = 70f, Volume = 0.22f },
    ]));

    private static readonly Dictionary<WeaponType, Lazy<AudioClip>> Loops = new()
    {
        [WeaponType.Uzi] = new(() => Loop("UziLoop", period: 0.066f, shots: 6, crack: 0.6f, thump: 260f, length: 0.06f, seed: 60)),
        [WeaponType.M16] = new(() => Loop("M16Loop", period: 0.085f, shots: 5, crack: 0.7f, thump: 190f, length: 0.08f, seed: 70)),
        [WeaponType.Ak47] = new(() => Loop("Ak47Loop", period: 0.1f, shots: 4, crack: 0.8f, thump: 150f, length: 0.1f, seed: 80)),
        [WeaponType.MachineGun] = new(() => Loop("MachineGunLoop", period: 0.09f, shots: 6, crack: 0.85f, thump: 105f, length: 0.1f, seed: 90)),
        [WeaponType.Sniper] = new(() => Loop("SniperLoop", period: 0.5f, shots: 1, crack: 1f, thump: 90f, length: 0.45f, seed: 99)),
    };

    private static readonly Lazy<AudioClip[]> HurtClips = new(() =>
    [
        Cry("Hurt1", 340f, 200f, 0.32f, 11),
        Cry("Hurt2", 400f, 250f, 0.26f, 12),
        Cry("Hurt3", 300f, 170f, 0.4f, 13),
    ]);

    private static readonly Lazy<AudioClip[]> GroanClips = new(() =>
    [
        Groan("Groan1", 118f, 82f, 0.7f, 21),
        Groan("Groan2", 96f, 74f, 0.85f, 22),
        Groan("Groan3", 135f, 90f, 0.6f, 23),
    ]);

    public static AudioClip Pistol => PistolClip.Value;

    public static AudioClip Shotgun => ShotgunClip.Value;

    /// <summary>The firing loop of a weapon heard through its firing effect; none for the single-shot weapons.</summary>
    public static AudioClip? FiringLoop(WeaponType weapon) => Loops.TryGetValue(weapon, out var clip) ? clip.Value : null;

    /// <summary>Short cries of a hurt stickman, three voices.</summary>
    public static IReadOnlyList<AudioClip> HurtCries => HurtClips.Value;

    /// <summary>Groans of a hurt zombie, three voices.</summary>
    public static IReadOnlyList<AudioClip> ZombieGroans => GroanClips.Value;

    /// <summary>One shot: a noise crack over a falling thump.</summary>
    private static SynthVoice[] Shot(float delay, int seed, float crack, float thump, float length, float lowPass = 0.3f) =>
    [
        new SynthVoice { Wave = Waveform.Noise, Delay = delay, Seconds = length, Decay = 5.5f / length, Volume = crack, LowPass = lowPass, Seed = seed },
        new SynthVoice { Wave = Waveform.Sine, Delay = delay, Seconds = length * 0.85f, StartFrequency = thump, EndFrequency = thump * 0.28f, Decay = 5f / length, Volume = 0.75f },
    ];

    /// <summary>A loop of <paramref name="shots"/> shots, one every <paramref name="period"/> seconds, each a little different.</summary>
    private static AudioClip Loop(string name, float period, int shots, float crack, float thump, float length, int seed)
    {
        var voices = new List<SynthVoice>();
        for (var i = 0; i < shots; i++)
        {
            // Slight changes of loudness and pitch keep the loop from sounding like a buzz.
            var vary = 1f + 0.06f * ((i * 7 % 5) - 2) / 2f;
            voices.AddRange(Shot(i * period, seed + i, crack * vary, thump * (2f - vary), MathF.Min(length, period * 0.98f)));
        }
        var clip = Synth.Make(name, [.. voices]);
        // Exactly a whole number of periods long, so the loop keeps its beat.
        var samples = new float[(int)MathF.Round(period * shots * Synth.SampleRate)];
        Array.Copy(clip.Samples, samples, Math.Min(samples.Length, clip.Samples.Length));
        return new AudioClip(name, samples, Synth.SampleRate);
    }

    private static AudioClip Cry(string name, float from, float to, float seconds, int seed) => Synth.Make(name,
        new SynthVoice { Wave = Waveform.Saw, Seconds = seconds, StartFrequency = from, EndFrequency = to, Attack = 0.02f, Decay = 4f / seconds, Volume = 0.45f, LowPass = 0.72f, VibratoDepth = 0.03f, VibratoRate = 9f },
        new SynthVoice { Wave = Waveform.Square, Seconds = seconds * 0.8f, StartFrequency = from * 2f, EndFrequency = to * 2f, Attack = 0.02f, Decay = 5f / seconds, Volume = 0.12f, LowPass = 0.85f },
        new SynthVoice { Wave = Waveform.Noise, Seconds = seconds * 0.5f, Attack = 0.01f, Decay = 8f / seconds, Volume = 0.15f, LowPass = 0.6f, Seed = seed });

    private static AudioClip Groan(string name, float from, float to, float seconds, int seed) => Synth.Make(name,
        new SynthVoice { Wave = Waveform.Saw, Seconds = seconds, StartFrequency = from, EndFrequency = to, Attack = 0.1f, Decay = 2.5f / seconds, Volume = 0.55f, LowPass = 0.8f, VibratoDepth = 0.07f, VibratoRate = 5f },
        new SynthVoice { Wave = Waveform.Saw, Seconds = seconds, StartFrequency = from * 1.49f, EndFrequency = to * 1.52f, Attack = 0.12f, Decay = 3f / seconds, Volume = 0.2f, LowPass = 0.85f, VibratoDepth = 0.09f, VibratoRate = 4f },
        new SynthVoice { Wave = Waveform.Noise, Seconds = seconds * 0.9f, Attack = 0.08f, Decay = 3f / seconds, Volume = 0.18f, LowPass = 0.9f, Seed = seed });
}
