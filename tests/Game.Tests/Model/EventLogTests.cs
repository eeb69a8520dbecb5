/*
 * Pins the exact text that GameModel's log functions write and the version and difficulty texts.
 * The host captures the log lines, and the difficulty in them comes from the mode stored with
 * SetEasyMode, so tests set that first and then compare whole lines.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class EventLogTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Two blanks between the version and the parenthesis; nothing between the tag and the name.
    [Theory]
    [InlineData("LogEvent", true, "StartGame", "Log event = v1.06  ( Easy ) StartGame")]
    [InlineData("LogTimedEventStart", false, "GameProgress", "Log event start= v1.06  ( Hard ) GameProgress")]
    [InlineData("LogTimedEventEnd", false, "GameProgress", "Log event end = v1.06  ( Hard ) GameProgress")]
    [InlineData("LogEventWithParams", true, "LaunchAppCount = ", "Log event = v1.06  ( Easy ) LaunchAppCount = ")]
    [InlineData("LogEvent", false, null, "Log event = v1.06  ( Hard ) ")]
    public void Each_log_function_writes_exactly_one_line_of_prefix_tag_and_name(
        string function, bool easy, string? eventName, string line)
    {
        GameModel.SetEasyMode(easy);
        // Anything logged during set-up is dropped here, so the comparison below proves that the
        // call under test wrote a single line.
        _host.ClearLog();

        switch (function)
        {
            case "LogEvent": GameModel.LogEvent(eventName); break;
            case "LogTimedEventStart": GameModel.LogTimedEventStart(eventName); break;
            case "LogTimedEventEnd": GameModel.LogTimedEventEnd(eventName); break;
            // The parameters do not reach the line: the expected text ends after "LaunchAppCount =
            // " without the value 2. A null name, as in the last case, is written as empty text.
            default: GameModel.LogEventWithParams(eventName, new Dictionary<string, string> { ["LaunchAppCount"] = "2" }); break;
        }

        Assert.Equal([line], _host.LogLines);
    }

    [Fact]
    public void Every_line_shows_the_difficulty_stored_at_that_moment()
    {
        // No mode has been set yet, so this line shows the starting difficulty, Hard. The first
        // line keeps it after the mode changes.
        GameModel.LogEvent("Died");
        GameModel.SetEasyMode(true);
        GameModel.LogEvent("Died");

        Assert.Equal(["Log event = v1.06  ( Hard ) Died", "Log event = v1.06  ( Easy ) Died"], _host.LogLines);
    }

    [Fact]
    public void The_version_text_is_the_label_and_the_store_joined()
    {
        Assert.Equal("v1.06 GooglePlay", GameModel.GetVersionText());
        Assert.Equal("Hard", GameModel.GetDifficultyName());
    }
}
