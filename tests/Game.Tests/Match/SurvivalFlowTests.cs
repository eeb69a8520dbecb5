/*
 * Drives the registered game content through the headless host as a player would, by finding
 * buttons by name, clicking them and letting simulated time pass. Tests go through Boot first,
 * which ends on the team screen with the policy accepted, and then click a team button to enter
 * survival. From there they force a death or the end of the match through GameModel and check the
 * active scene, the carried-over state and the host's error lines.
 */
using StickArena.Content;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Match;

/// <summary>The game's scene flow with the real content: boot, team screen, runs, deaths, reloads and the victory screen.</summary>
public sealed class SurvivalFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The extra step lets the click take effect before the caller looks at the scene. A missing
    /// button fails here with a null reference.
    /// </summary>
    private void Click(string button)
    {
        GameObject.Find(button)!.GetComponent<Button>()!.Click();
        _host.Step();
    }

    /// <summary>Boots, and on this first start ticks and accepts the policy screen that covers the team cards.</summary>
    private void Boot()
    {
        _host.LoadScene(GameScene.Name);
        _host.StepSeconds(0.5f);
        Assert.Equal("SelectTeam", SceneManager.ActiveSceneName);
        // The team buttons cannot be found while the policy screen is up, so a test that skipped
        // accepting it would fail in Click.
        Assert.Null(GameObject.Find("ButtonBlue"));
        GameObject.Find("AgreeToggle")!.GetComponent<Toggle>()!.IsOn = true;
        Click("ButtonAccept");
        Assert.NotNull(GameObject.Find("ButtonBlue"));
    }

    [Theory]
    [InlineData("ButtonBlue", 1)]
    [InlineData("ButtonRed", 2)]
    [InlineData("ButtonZombie", 0)]
    public void The_boot_scene_opens_the_team_screen_and_once_the_policy_is_accepted_a_team_button_starts_a_run_of_that_side(string button, int team)
    {
        Boot();
        _host.StepSeconds(1f);

        Click(button);
        _host.StepSeconds(6f);

        Assert.Equal(SurvivalScene.Name, SceneManager.ActiveSceneName);
        Assert.Equal(team, GameModel.Team);
        // Side 0 plays as a ZombiePlayer and has no Player; for sides 1 and 2 it is the other way
        // round.
        Assert.Equal(team != 0, GameModel.Player.Exists());
        Assert.Equal(team == 0, GameModel.ZombiePlayer.Exists());
        // The refill and the first wave have filled the arena.
        Assert.True(GameModel.Enemies!.Count >= 10, $"{GameModel.Enemies.Count} enemies");
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_death_reloads_the_run_a_second_later_while_the_match_carries_on()
    {
        Boot();
        Click("ButtonBlue");
        _host.StepSeconds(4f);
        var controller = World.FindFirst<GameController>()!;
        var (red, blue) = (GameModel.ScoreRed, GameModel.ScoreBlue);

        // A new run has health 1, so a hit of 5 is surely lethal. The waits of 0.9 s and 0.2 s
        // then bracket the reload, which must come between 0.9 s and 1.1 s after the hit.
        GameModel.DamageHealth(5f);
        _host.StepSeconds(0.9f);
        Assert.True(controller.Exists());
        Assert.False(GameObject.Find(SurvivalArena.SpawnerName)!.GetComponent<EnemySpawner>()!.enabled);
        var clock = GameModel.MatchTime;
        _host.StepSeconds(0.2f);

        Assert.False(controller.Exists());
        Assert.Equal(SurvivalScene.Name, SceneManager.ActiveSceneName);
        Assert.True(GameModel.Player.Exists());
        Assert.Equal(1f, GameModel.GetHealth());
        // The clock must have run on by less than a second. A newly drawn clock would almost
        // surely fall outside that window.
        Assert.True(GameModel.MatchTime < clock && GameModel.MatchTime > clock - 1f);
        Assert.True(GameModel.ScoreRed >= red && GameModel.ScoreBlue >= blue);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_match_clock_ends_in_the_victory_screen_and_a_new_match_follows_in_survival()
    {
        Boot();
        Click("ButtonRed");
        _host.StepSeconds(2f);
        // Half a second is left, so the one-second wait below crosses the end of the match.
        GameModel.MatchTime = 0.5f;

        _host.StepSeconds(1f);
        Assert.Equal("TeamVictory", SceneManager.ActiveSceneName);
        _host.StepSeconds(4.5f);

        Assert.Equal(SurvivalScene.Name, SceneManager.ActiveSceneName);
        // A new clock is drawn from 403 to 839. The lower limit is 395 because part of the 4.5 s
        // wait may already have run off it.
        Assert.InRange(GameModel.MatchTime, 395f, 839f);
        Assert.True(GameModel.Player.Exists());
        Assert.Equal(2, GameModel.Team);
        Assert.Empty(_host.ErrorLines);
    }
}
