using StickArena.Bench;

namespace StickArena.Game.Tests.Match;

/// <summary>The bench's soak, short: two simulated minutes from the boot scene through the team screen into survival.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Two_minutes_of_scripted_play_pass_through_deaths_reloads_and_a_victory_without_an_error()
    {
        // A short match clock and a lethal hit 40 s into each run, so a victory, the next match, deaths and
        // reloads all come within the two minutes.
        var report = SurvivalSoak.Run(new SoakOptions(Minutes: 2f, Seed: 3, MatchClock: 50f, DeathEvery: 40f));

        Assert.True(report.Errors.Count == 0, string.Join("\n", report.Errors.Take(5)));
        Assert.Empty(SoakChecks.Faults(report));
        Assert.True(report.Runs >= 3, $"{report.Runs} runs");
        Assert.True(report.Deaths >= 1 && report.Victories >= 1, $"{report.Deaths} deaths, {report.Victories} victories");
        Assert.True(report.Pauses > 0 && report.Speeches > 0 && report.Bursts > 0, $"{report.Pauses} pauses, {report.Speeches} speeches, {report.Bursts} bursts");
        Assert.Equal(2, report.Minutes.Count);
    }
}
