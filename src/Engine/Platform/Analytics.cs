namespace StickArena.Engine;

/// <summary>The engine's analytics tracking switch. Nothing is collected in this build; the switch only remembers what it was told.</summary>
public static class Analytics
{
    static Analytics() => ProcessState.RegisterReset(static () => LimitUserTracking = false);

    /// <summary>True: the player may not be tracked.</summary>
    public static bool LimitUserTracking { get; set; }
}
