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
}
