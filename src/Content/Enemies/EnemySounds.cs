/*
 * Synthesises the enemies' sounds from layered voices and keeps them for the life of the process.
 * Each group sits in a Lazy, so the first read of its property pays for making the whole group and
 * later reads return the same clips. Snarl, Moan and Hiss turn a few numbers into voices for
 * Synth.Make, dividing decay rates by the length so that long and short variants fade in a similar
 * shape. Fixed noise seeds make the result repeatable.
 */
using StickArena.Content.Audio;
using StickArena.Content.Sounds;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// The enemies' own sounds, synthesised once per process: the zombies' snarling bites and their long idle
/// moans, the spider's hisses and the lava ball's burst.
/// </summary>
public static class EnemySounds
{
    /// <summary>
    /// The arguments are pitch, length and noise seed. The closing click starts at 0.8 of the
    /// length and lasts 0.04 seconds, so in the 0.42 second bite it runs from 0.336 to 0.376; below
    /// 0.2 seconds it would outlast the growl and lengthen the clip.
    /// </summary>
    private static readonly Lazy<AudioClip[]> BiteClips = new(() =>
    [
        Snarl("ZombieBite1", 170f, 0.42f, 31),
        Snarl("ZombieBite2", 140f, 0.5f, 32),
        Snarl("ZombieBite3", 200f, 0.36f, 33),
    ]);

    /// <summary>
    /// Reading this group also reads the shared groans, which come first in the list, ahead of the
    /// two moans made here.
    /// </summary>
    private static readonly Lazy<AudioClip[]> MoanClips = new(() =>
    [
        .. GameSounds.ZombieGroans,
        Moan("ZombieMoan1", 88f, 70f, 1.6f, 41),
        Moan("ZombieMoan2", 104f, 78f, 1.3f, 42),
    ]);

    private static readonly Lazy<AudioClip[]> HissClips = new(() =>
    [
        Hiss("SpiderHiss1", 0.55f, 51),
        Hiss("SpiderHiss2", 0.75f, 52),
    ]);

    /// <summary>
    /// The longest voice sets the length, 1.1 seconds, since the delayed one ends at 0.98. The
    /// volumes add up to 2.05, so peaks can pass full scale and are clamped by Synth.Make.
    /// </summary>
    private static readonly Lazy<AudioClip> BurstClip = new(() => Synth.Make("LavaBurst",
        new SynthVoice { Wave = Waveform.Noise, Seconds = 1.1f, Attack = 0.004f, Decay = 4f, Volume = 0.9f, LowPass = 0.45f, Seed = 61 },
        new SynthVoice { Wave = Waveform.Sine, Seconds = 0.8f, StartFrequency = 95f, EndFrequency = 32f, Attack = 0.003f, Decay = 5f, Volume = 0.85f },
        new SynthVoice { Wave = Waveform.Noise, Delay = 0.08f, Seconds = 0.9f, Attack = 0.05f, Decay = 3f, Volume = 0.3f, LowPass = 0.1f, Seed = 62 }));

    public static IReadOnlyList<AudioClip> ZombieBites => BiteClips.Value;

    public static IReadOnlyList<AudioClip> ZombieMoans => MoanClips.Value;

    public static IReadOnlyList<AudioClip> SpiderHisses => HissClips.Value;

    public static AudioClip LavaBurst => BurstClip.Value;

    /// <summary>A short growl with the click of teeth at its end.</summary>
    private static AudioClip Snarl(string name, float pitch, float seconds, int seed) => Synth.Make(name,
        new SynthVoice { Wave = Waveform.Saw, Seconds = seconds, StartFrequency = pitch, EndFrequency = pitch * 0.7f, Attack = 0.03f, Decay = 3f / seconds, Volume = 0.5f, LowPass = 0.75f, VibratoDepth = 0.12f, VibratoRate = 23f },
        new SynthVoice { Wave = Waveform.Noise, Seconds = seconds, Attack = 0.02f, Decay = 4f / seconds, Volume = 0.3f, LowPass = 0.55f, Seed = seed },
        new SynthVoice { Wave = Waveform.Noise, Delay = seconds * 0.8f, Seconds = 0.04f, Decay = 90f, Volume = 0.5f, LowPass = 0.1f, Seed = seed + 100 });

    /// <summary>
    /// The pitch glides by ratio, so 88 to 70 Hz passes about 78.5 halfway. Over 1.6 seconds the
    /// saw is still at about 0.31 of its peak when the voice's short end fade closes it.
    /// </summary>
    private static AudioClip Moan(string name, float from, float to, float seconds, int seed) => Synth.Make(name,
        new SynthVoice { Wave = Waveform.Saw, Seconds = seconds, StartFrequency = from, EndFrequency = to, Attack = 0.35f, Decay = 1.5f / seconds, Volume = 0.4f, LowPass = 0.86f, VibratoDepth = 0.05f, VibratoRate = 3f },
        new SynthVoice { Wave = Waveform.Noise, Seconds = seconds, Attack = 0.3f, Decay = 2f / seconds, Volume = 0.12f, LowPass = 0.92f, Seed = seed });

    /// <summary>
    /// The low square buzz stops at 0.6 of the length, so the noise alone sets how long the clip
    /// is.
    /// </summary>
    private static AudioClip Hiss(string name, float seconds, int seed) => Synth.Make(name,
        new SynthVoice { Wave = Waveform.Noise, Seconds = seconds, Attack = 0.06f, Decay = 3f / seconds, Volume = 0.45f, LowPass = 0.05f, Seed = seed },
        new SynthVoice { Wave = Waveform.Square, Seconds = seconds * 0.6f, StartFrequency = 60f, EndFrequency = 45f, Attack = 0.05f, Decay = 5f / seconds, Volume = 0.08f, LowPass = 0.8f });
}
