namespace StickArena.Content.Audio;

/// <summary>Makes audio clips from code: the game ships no sound files.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Mixes the voices into one clip as long as the longest (clipped to −1..1).</summary>
    public static Engine.AudioClip Make(string name, params SynthVoice[] voices)
    {
        ArgumentNullException.ThrowIfNull(voices);
        var seconds = voices.Length == 0 ? 0f : voices.Max(static v => v.Delay + v.Seconds);
        var buffer = new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];
        foreach (var voice in voices) voice.AddTo(buffer, SampleRate);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        return new Engine.AudioClip(name, buffer, SampleRate);
    }

    /// <summary>A single shot: a noise crack over a falling thump.</summary>
    public static Engine.AudioClip Shot(string name = "Shot") => Make(name,
        new SynthVoice { Wave = Waveform.Noise, Seconds = 0.28f, Decay = 16f, Volume = 0.8f, LowPass = 0.35f, Seed = 7 },
        new SynthVoice { Wave = Waveform.Sine, Seconds = 0.22f, StartFrequency = 180f, EndFrequency = 45f, Decay = 14f, Volume = 0.7f });

    /// <summary>A soft interface click.</summary>
    public static Engine.AudioClip Click(string name = "Click") => Make(name,
        new SynthVoice { Wave = Waveform.Triangle, Seconds = 0.06f, StartFrequency = 1400f, EndFrequency = 700f, Decay = 55f, Volume = 0.45f });
}
