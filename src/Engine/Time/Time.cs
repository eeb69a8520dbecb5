namespace StickArena.Engine;

/// <summary>The current world's clocks.</summary>
public static class Time
{
    /// <summary>Scaled seconds of the current frame (0 while paused; the step length inside physics callbacks).</summary>
    public static float DeltaTime => World.Current.Clock.DeltaTime;
    public static float UnscaledDeltaTime => World.Current.Clock.UnscaledDeltaTime;

    /// <summary>Scale applied to frame time; 0 pauses physics, delayed calls and animation, not Update.</summary>
    public static float TimeScale
    {
        get => World.Current.Clock.TimeScale;
        set => World.Current.Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the current single scene was loaded; fixed within a frame.</summary>
    public static float TimeSinceLevelLoad => World.Current.Clock.TimeSinceLevelLoad;

    /// <summary>Scaled seconds since the world started.</summary>
    public static float TimeSinceStart => (float)World.Current.Clock.ScaledTime;

    public static float UnscaledTime => (float)World.Current.Clock.UnscaledTime;
    public static float FixedDeltaTime => TimeState.FixedStep;
    public static long FrameCount => World.Current.FrameCount;
}
