namespace StickArena.Content.Audio;

/// <summary>
/// One layer of a synthesised sound: a waveform whose pitch glides from <see cref="StartFrequency"/> to
/// <see cref="EndFrequency"/>, shaped by a linear attack and an exponential decay, then smoothed by a
/// one-pole low-pass filter.
/// </summary>
public sealed record SynthVoice
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    public float Seconds { get; init; } = 0.2f;
    public float StartFrequency { get; init; } = 440f;
    public float EndFrequency { get; init; } = 440f;

    /// <summary>Seconds to reach full loudness.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>Loudness falls by e every 1/Decay seconds after the attack; 0 holds it.</summary>
    public float Decay { get; init; } = 8f;
    public float Volume { get; init; } = 0.5f;

    /// <summary>0 lets everything through; towards 1 only the low frequencies remain.</summary>
    public float LowPass { get; init; }

    /// <summary>Starts this many seconds into the sound.</summary>
    public float Delay { get; init; }

    /// <summary>Seed of the noise, so a sound is the same every run.</summary>
    public int Seed { get; init; } = 1;

    public void AddTo(float[] buffer, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var random = new Random(Seed);
        var start = (int)(Delay * sampleRate);
        var count = (int)(Seconds * sampleRate);
        var phase = 0.0;
        var filtered = 0f;
        var smoothing = Math.Clamp(LowPass, 0f, 0.995f);
        for (var i = 0; i < count && start + i < buffer.Length; i++)
        {
            var t = i / (float)sampleRate;
            var k = count <= 1 ? 0f : i / (float)(count - 1);
            var frequency = StartFrequency * MathF.Pow(EndFrequency / MathF.Max(StartFrequency, 1f), k);
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
            var p = (float)phase;
            var raw = Wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Waveform.Saw => 2f * p - 1f,
                _ => (float)(random.NextDouble() * 2.0 - 1.0),
            };
            filtered = smoothing * filtered + (1f - smoothing) * raw;
            var envelope = t < Attack ? t / MathF.Max(Attack, 1e-5f) : MathF.Exp(-Decay * (t - Attack));
            // A short fade at the end keeps the cut from clicking.
            var tail = MathF.Min(1f, (count - i) / (0.004f * sampleRate));
            buffer[start + i] += filtered * envelope * tail * Volume;
        }
    }
}
