namespace StickArena.Engine;

/// <summary>The master volume every source is heard through. Process-wide, 1 at start.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    static AudioListener() => ProcessState.RegisterReset(static () => _volume = 1f);

    /// <summary>0 (silent) to 1; values outside are clamped.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
