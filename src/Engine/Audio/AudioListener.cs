namespace StickArena.Engine;

/// <summary>The master volume every source is heard through: the current world's, 1 at its start.</summary>
public static class AudioListener
{
    /// <summary>0 (silent) to 1; values outside are clamped.</summary>
    public static float Volume
    {
        get => World.Current.ListenerVolume;
        set => World.Current.ListenerVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
