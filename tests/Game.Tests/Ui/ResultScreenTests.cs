/*
 * Checks the game-over texts and the team-victory scene against the game's registered content.
 * Game-over tests put a run's figures in the static GameModel and then activate the panel, since
 * opening it is what fills the texts. Victory tests set scores or a team, load the TeamVictory
 * scene and step once to start it, then read the outcome or wait for the move to Survival.
 */
using StickArena.Content;
using StickArena.Content.Hud;
using StickArena.Content.Screens;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

/// <summary>The game-over texts and the team-victory screen, built as the content builds them.</summary>
public sealed class ResultScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new(catalog =>
    {
        StickArenaContent.Register(catalog);
        // The victory screen ends by loading Survival, so the scene must exist; an empty one is
        // added only when the content has not registered its own.
        if (!catalog.HasScene("Survival")) catalog.AddScene("Survival", static () => new GameObject("Survival stand-in"));
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Times are rounded to one decimal: 42.27 gives 42.3, 7.25 gives 7.3 and 0.04 gives 0.0.
    /// </summary>
    [Theory]
    [InlineData(42.27f, 10f, false, "42.3 Seconds", "Your Top Score: 10.0 seconds")]
    [InlineData(0f, 0f, false, "0.0 Seconds", "Your Top Score: 0.0 seconds")]
    [InlineData(1234.56f, 1234.56f, true, "1234.6 Seconds", "Your Top Score: 1234.6 seconds")]
    [InlineData(0.04f, 7.25f, false, "0.0 Seconds", "Your Top Score: 7.3 seconds")]
    public void The_game_over_panel_shows_the_run_the_top_score_the_levels_and_the_record_mark_each_time_it_opens(
        float survived, float top, bool record, string seconds, string topLine)
    {
        var panel = new GameObject("UIGameOver");
        // Switched off before the texts are built, so that activating it later counts as an
        // opening and happens after the model is filled.
        panel.SetActive(false);
        var ui = ResultScreens.GameOverTexts(panel);
        GameModel.TimeSurvived = survived;
        GameModel.SetTopScore(top);
        GameModel.NewRecord = record;

        panel.SetActive(true);

        Assert.Equal(seconds, ui._secondsAmountText.text);
        Assert.Equal(topLine, ui._highScoreText.text);
        Assert.Equal("15 Levels", ui._playLevelsText.text);
        Assert.Equal(record, ui._newRecordText.ActiveSelf);

        // Closing and reopening with the flag reversed shows that the mark is read afresh at each
        // opening.
        panel.SetActive(false);
        GameModel.NewRecord = !record;
        panel.SetActive(true);
        Assert.Equal(!record, ui._newRecordText.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 3, "TextRedWins")]
    [InlineData(3, 5, "TextBlueWins")]
    [InlineData(4, 4, "TextDraw")]
    [InlineData(0, 0, "TextDraw")]
    public void The_victory_screen_shows_the_winner_and_prepares_a_fresh_match(int red, int blue, string shown)
    {
        GameModel.ScoreRed = red;
        GameModel.ScoreBlue = blue;
        GameModel.MatchStarted = true;
        GameModel.Team = 2;

        _host.LoadScene("TeamVictory");
        _host.Step();

        var ui = World.FindFirst<TeamVictoryUI>()!;
        var outcomes = new[] { ui._textRedWins, ui._textBlueWins, ui._textDraw };
        // Matching a one-item list proves that the other two outcomes are hidden; equal scores,
        // including 0 to 0, give the draw.
        Assert.Equal([shown], outcomes.Where(o => o.ActiveSelf).Select(o => o.Name));
        Assert.False(GameModel.MatchStarted);
        Assert.True(GameModel.ResetScoresNextMatch);

        // The screen only raises the flag; the next ResetMatch then leaves both scores at 0.
        GameModel.ResetMatch();
        Assert.Equal((0, 0), (GameModel.ScoreRed, GameModel.ScoreBlue));
    }

    [Fact]
    public void Survival_follows_after_4_s_of_scaled_time_for_the_same_side()
    {
        GameModel.Team = 0;
        _host.LoadScene("TeamVictory");
        _host.Step();

        // Ten seconds at time scale 0 must not count towards the 4 s wait.
        Time.TimeScale = 0f;
        _host.StepSeconds(10f);
        Assert.Equal("TeamVictory", SceneManager.ActiveSceneName);

        Time.TimeScale = 1f;
        // 3.9 s stays just short of the wait and the next 0.2 s passes it. The team must survive
        // the load, and 0 is a real side here, not an unset value.
        _host.StepSeconds(3.9f);
        Assert.Equal("TeamVictory", SceneManager.ActiveSceneName);
        _host.StepSeconds(0.2f);
        Assert.Equal("Survival", SceneManager.ActiveSceneName);
        Assert.Equal(0, GameModel.Team);
    }

    [Fact]
    public void The_survival_hud_game_over_panel_carries_the_run_texts()
    {
        var hud = SurvivalHud.Build();
        // Set after the HUD is built but before the panel opens, so the text proves that it is
        // filled on opening.
        GameModel.TimeSurvived = 12.34f;

        hud.View.SetGameOverUI();

        var ui = hud.View._uiGameOver.GetComponent<GameOverUI>()!;
        Assert.Equal("12.3 Seconds", ui._secondsAmountText.text);
        Assert.False(ui._newRecordText.ActiveSelf);
    }
}
