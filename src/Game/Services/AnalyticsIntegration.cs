using StickArena.Engine;

namespace StickArena.Game.Services;

/// <summary>
/// Where an analytics back end would be started and fed. This build sends nothing anywhere:
/// <see cref="Init"/> only marks the facade initialised and <see cref="LogEvent"/> drops the event.
/// </summary>
public sealed class AnalyticsIntegration
{
    private static bool _initialized;

    static AnalyticsIntegration() => ProcessState.RegisterReset(static () => _initialized = false);

    private AnalyticsIntegration() { }

    internal static bool Initialized => _initialized;

    public static void Init()
    {
        if (!_initialized) _initialized = true;
    }

    public static void LogEvent(string eventName) { }
}
