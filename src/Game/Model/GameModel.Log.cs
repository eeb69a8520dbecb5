using StickArena.Engine;

namespace StickArena.Game.Model;

// Analytics: one debug-log line per event, tagged with the version label and the difficulty.
public static partial class GameModel
{
    private const string EventPrefix = "Log event = ";
    private const string TimedEventStartPrefix = "Log event start= ";
    private const string TimedEventEndPrefix = "Log event end = ";

    public static void LogEvent(string? eventName) => WriteEvent(EventPrefix, eventName);

    /// <summary>The same line as <see cref="LogEvent"/>: parameters are accepted but never recorded.</summary>
    public static void LogEventWithParams(string? eventName, IReadOnlyDictionary<string, string>? parameters)
    {
        _ = parameters;
        WriteEvent(EventPrefix, eventName);
    }

    public static void LogTimedEventStart(string? eventName) => WriteEvent(TimedEventStartPrefix, eventName);

    public static void LogTimedEventEnd(string? eventName) => WriteEvent(TimedEventEndPrefix, eventName);

    public static string GetVersionText() => VersionText + "GooglePlay";

    /// <summary>Read from the store every time, so each line shows the difficulty stored at that moment.</summary>
    public static string GetDifficultyName() => IsEasyMode() ? "Easy" : "Hard";

    // VersionText ends in a blank, so two blanks stand before the parenthesis; no separator before the name.
    private static void WriteEvent(string prefix, string? eventName) =>
        Log.Write(string.Concat(prefix, VersionText, " ( ", GetDifficultyName(), " ) ", eventName));
}
