using StickArena.Engine;

namespace StickArena.Content.Audio;

/// <summary>
/// The background music: eight bars of a driving minor-key loop at 128 beats a minute (bass, a plucked
/// arpeggio, a pad and drums), cut to a whole number of bars so it loops without a seam.
/// </summary>
public static class MusicLoop
{
    public const float BeatsPerMinute = 128f;
    public const int Bars = 8;

    private static readonly Lazy<AudioClip> ClipValue = new(Make);

    public static AudioClip Clip => ClipValue.Value;

    private static float Beat => 60f / BeatsPerMinute;

    // A minor, F, C, G: two bars each, as roots in Hz and the chord tones over them.
    private static readonly (float Root, float[] Chord)[] Progression =
    [
        (55.00f, [220.00f, 261.63f, 329.63f]),
        (43.65f, [174.61f, 220.00f, 261.63f]),
        (65.41f, [196.00f, 261.63f, 329.63f]),
        (49.00f, [196.00f, 246.94f, 293.66f]),
    ];

    private static AudioClip Make()
    {
        var voices = new List<SynthVoice>();
        var beat = Beat;
        for (var bar = 0; bar < Bars; bar++)
        {
            var (root, chord) = Progression[bar / 2 % Progression.Length];
            var barStart = bar * 4 * beat;
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var t = barStart + eighth * beat / 2f;
                // Bass: driving eighths, the octave jump on the off-beats.
                var bass = eighth % 2 == 1 ? root * 2f : root;
                voices.Add(new SynthVoice { Wave = Waveform.Saw, Delay = t, Seconds = beat * 0.45f, StartFrequency = bass, EndFrequency = bass, Attack = 0.005f, Decay = 6f, Volume = 0.22f, LowPass = 0.85f });
                // Arpeggio: up the chord and back, an octave higher.
                var note = chord[(eighth % 4 == 3 ? 1 : eighth % 4) % chord.Length] * 2f;
                voices.Add(new SynthVoice { Wave = Waveform.Square, Delay = t, Seconds = beat * 0.4f, StartFrequency = note, EndFrequency = note, Attack = 0.003f, Decay = 9f, Volume = 0.06f, LowPass = 0.7f });
            }
            // Pad: the chord held through the bar, soft.
            foreach (var tone in chord)
                voices.Add(new SynthVoice { Wave = Waveform.Triangle, Delay = barStart, Seconds = beat * 4f, StartFrequency = tone, EndFrequency = tone, Attack = 0.25f, Decay = 0.4f, Volume = 0.05f, VibratoDepth = 0.004f, VibratoRate = 5f });
            for (var b = 0; b < 4; b++)
            {
                var t = barStart + b * beat;
                // Kick on every beat, snare on two and four, hats on the off-beats.
                voices.Add(new SynthVoice { Wave = Waveform.Sine, Delay = t, Seconds = 0.22f, StartFrequency = 140f, EndFrequency = 45f, Decay = 14f, Volume = 0.5f });
                if (b % 2 == 1) voices.Add(new SynthVoice { Wave = Waveform.Noise, Delay = t, Seconds = 0.18f, Decay = 18f, Volume = 0.22f, LowPass = 0.35f, Seed = 100 + bar * 4 + b });
                voices.Add(new SynthVoice { Wave = Waveform.Noise, Delay = t + beat / 2f, Seconds = 0.05f, Decay = 60f, Volume = 0.08f, Seed = 200 + bar * 4 + b });
            }
        }
        var mixed = Synth.Make("Music", [.. voices]);
        var samples = new float[(int)MathF.Round(Bars * 4 * beat * Synth.SampleRate)];
        Array.Copy(mixed.Samples, samples, Math.Min(samples.Length, mixed.Samples.Length));
        return new AudioClip("Music", samples, Synth.SampleRate);
    }
}
