/*
 * Follows a survival run from its start through hunger, death, pause and reload to the end of the
 * match clock. StartRun picks the team, loads the scene and lets it run; the tests then change
 * GameModel or press buttons and step the host. A death ends the run at once, asks for an
 * interstitial within the next second and then reloads the scene, which brings a new controller.
 * The tests step to either side of those moments, so their durations depend on the controller's
 * delays.
 */
using System.Numerics;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Services;
using StickArena.Game.Ui;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Match;

/// <summary>The survival run controller in the real "Survival" scene, with enemies that hold still.</summary>
public sealed class GameControllerTests : IDisposable
{
    private readonly HeadlessHost _host = SurvivalHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up on every access because a reload replaces the controller. A reference kept from
    /// StartRun goes on pointing to the old one, which is how the tests notice a reload.
    /// </summary>
    private static GameController Controller => World.FindFirst<GameController>()!;

    /// <summary>
    /// The team must be set before the load, as it decides which player is spawned: 0 gives the
    /// zombie and 1 the gun fighter. The default half second is enough for the start weapon to
    /// arrive.
    /// </summary>
    private GameController StartRun(int team = 1, float seconds = 0.5f)
    {
        GameModel.Team = team;
        _host.LoadScene(SurvivalScene.Name);
        _host.StepSeconds(seconds);
        return Controller;
    }

    private List<string> Events => _host.LogLines.Where(l => l.StartsWith("Log event", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Full health is 1, so a hit of 5 always kills. The extra step adds one frame to the time
    /// since death, which matters where a test counts exactly.
    /// </summary>
    private void Die()
    {
        GameModel.DamageHealth(5f);
        _host.Step();
    }

    [Fact]
    public void The_first_start_logs_difficulty_install_and_launch_then_every_start_logs_the_game_and_counts_a_launch()
    {
        StartRun();
        var difficulty = GameModel.GetDifficultyName();

        // Cuts each line after its first ") ", so only the event's own text is compared, in the
        // order in which the events were logged.
        Assert.Equal(
        [
            "Set Difficulty = " + difficulty, "Installed App", "LaunchApp", "LaunchAppCount = ", "StartGame", "GameProgress",
        ], Events.Select(l => l[(l.IndexOf(") ", StringComparison.Ordinal) + 2)..]));
        Assert.True(GameModel.IsDifficultyModeSet());
        Assert.True(GameModel.IsInstallLogged());
        Assert.Equal(2, GameModel.GetAppLaunchCount());

        // Empties the log so that the checks below see only what the reloaded scene writes.
        _host.ClearLog();
        Die();
        _host.StepSeconds(1.5f);

        // The reload is a new start: no difficulty, install or launch lines, but the count grows again.
        Assert.Equal(3, GameModel.GetAppLaunchCount());
        Assert.Contains(Events, l => l.EndsWith(") StartGame", StringComparison.Ordinal));
        Assert.DoesNotContain(Events, l => l.Contains("LaunchApp", StringComparison.Ordinal) || l.Contains("Installed", StringComparison.Ordinal));
        Assert.Empty(_host.ErrorLines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_player_starts_on_a_start_point_turned_a_whole_number_of_degrees_with_the_pistol_a_moment_later(int seed)
    {
        using var host = SurvivalHost.Create(seed: seed);
        host.LoadScene(SurvivalScene.Name);
        host.Step();
        var player = GameModel.Player!;
        // One frame after loading the hands are still empty; the pistol must be there 0.15 s
        // later.
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);

        // Both heights are set to 0, so only the place on the ground is compared and the player
        // may stand above or below the marked point.
        Assert.Contains(SurvivalArena.PlayerStarts, p => Vector3.Distance(p with { Y = 0f }, player.transform.Position with { Y = 0f }) < 0.05f);
        var yaw = Mathf.Repeat(player.transform.EulerAngles.Y, 360f);
        Assert.Equal(MathF.Round(yaw), yaw, 0.01f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.5f, AudioListener.Volume);
        host.StepSeconds(0.15f);
        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
    }

    [Fact]
    public void A_zombie_run_spawns_the_biter_and_gets_no_start_weapon()
    {
        StartRun(team: 0);

        Assert.True(GameModel.ZombiePlayer.Exists());
        Assert.False(GameModel.Player.Exists());
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_music_object_is_made_once_and_outlives_the_reloads()
    {
        StartRun();
        var music = GameObject.Find(GameController.MusicObjectName);
        Assert.True(music.Exists());

        Die();
        _host.StepSeconds(1.5f);

        Assert.Same(music, GameObject.Find(GameController.MusicObjectName));
        Assert.Single(_host.World.Objects, o => o.Name == GameController.MusicObjectName && o.Exists());
    }

    [Fact]
    public void A_gun_fighter_gets_hungry_and_below_the_last_crumb_loses_health_too()
    {
        StartRun();
        var food = GameModel.GetFood();
        _host.StepSeconds(10f);
        // Ten seconds at 0.009 per second cost 0.09 food, and health must stay untouched
        // meanwhile.
        Assert.Equal(food - 10f * 0.009f, GameModel.GetFood(), 0.002f);
        Assert.Equal(1f, GameModel.GetHealth());

        GameModel.SetFood(0.005f);
        _host.StepSeconds(2f);

        // Two seconds at 0.01 per second cost 0.02 health. Food of 0.005 lasts about 0.56 s, so a
        // loss that began only at zero food would come to about 0.014 and fall outside the
        // tolerance: the drain has to begin while a little food is left.
        Assert.Equal(1f - 0.02f, GameModel.GetHealth(), 0.002f);
        Assert.True(GameModel.GetFood() < 0f);
    }

    [Fact]
    public void A_zombie_starves_from_three_seconds_without_a_kill_silently_down_to_0_3_then_with_the_damage_event()
    {
        // Stops just short of the 3 s at which starving begins, so health must still be full.
        StartRun(team: 0, seconds: 2.9f);
        Assert.Equal(1f, GameModel.GetHealth());
        var damaged = 0;
        GameModel.PlayerDamaged += _ => damaged++;

        _host.StepSeconds(2f);
        Assert.True(GameModel.GetHealth() < 1f);
        Assert.Equal(0, damaged);

        // Brings health to exactly 0.3 without raising the damage event, so the counter can only
        // grow through the starving that follows.
        GameModel.DrainHealthSilently(GameModel.GetHealth() - 0.3f);
        _host.StepSeconds(0.5f);
        Assert.True(damaged > 0);
    }

    /// <summary>
    /// With a top score of 10, surviving 10 s is no record and leaves 10, 10.5 s is one and is
    /// stored, and 4 s changes nothing.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, false, 10f)]
    [InlineData(10f, 10.5f, true, 10.5f)]
    [InlineData(10f, 4f, false, 10f)]
    public void A_death_stores_a_better_time_as_the_top_score_and_an_equal_one_is_no_record(float top, float survived, bool record, float stored)
    {
        GameModel.SetTopScore(top);
        StartRun();
        GameModel.TimeSurvived = survived;
        // The death in the frame before the alive tick would add to the time.
        GameModel.DamageHealth(5f);

        // Read without a step in between, so the record has to be settled within the DamageHealth
        // call itself.
        Assert.Equal(record, GameModel.NewRecord);
        Assert.Equal(stored, GameModel.GetTopScore());
    }

    [Fact]
    public void A_second_death_report_changes_nothing_and_the_run_reloads_once_after_the_interstitial_request()
    {
        var controller = StartRun();
        var spawner = World.FindFirst<EnemySpawner>()!;
        var requests = InterstitialIntegration.ShowRequestCount;

        GameModel.DamageHealth(5f);
        // Clears the score stored by the first death. If the second report were handled too, the
        // survived time would be written again and the 0 expected below would be gone.
        GameModel.SetTopScore(0f);
        GameModel.RaisePlayerDied();
        _host.Step();

        Assert.True(controller.IsGameOver);
        Assert.False(spawner.enabled);
        Assert.Single(Events, l => l.EndsWith(") GameOverAction", StringComparison.Ordinal));
        Assert.Equal(0f, GameModel.GetTopScore());
        Assert.False(GameUIView.Instance!._uiGame.ActiveSelf);

        // One frame and 0.65 s after the death no interstitial has been asked for; 0.1 s later it
        // has, with the old controller still there; another 0.3 s later the scene has been
        // reloaded.
        _host.StepSeconds(0.65f);
        Assert.Equal(requests, InterstitialIntegration.ShowRequestCount);
        _host.StepSeconds(0.1f);
        Assert.Equal(requests + 1, InterstitialIntegration.ShowRequestCount);
        Assert.True(controller.Exists());
        _host.StepSeconds(0.3f);

        Assert.False(controller.Exists());
        var next = Controller;
        Assert.False(next.IsGameOver);
        Assert.Equal(requests + 1, InterstitialIntegration.ShowRequestCount);
        Assert.True(GameModel.Player.Exists());
    }

    [Fact]
    public void Pausing_between_death_and_reload_holds_the_reload_until_play_resumes()
    {
        var controller = StartRun();
        Die();
        _host.StepSeconds(0.5f);

        controller.OnPauseGame();
        // The reload waits in scaled time, so five seconds of stepping at time scale 0 bring it no
        // nearer. The half second from before the pause still counts, which is why 0.6 s is enough
        // afterwards.
        _host.StepSeconds(5f);
        Assert.True(controller.Exists());
        Assert.Equal(0f, Time.TimeScale);

        controller.OnUnPauseGame();
        _host.StepSeconds(0.6f);
        Assert.False(controller.Exists());
    }

    [Fact]
    public void The_background_match_and_its_clock_carry_on_across_the_reload_after_a_death()
    {
        StartRun(seconds: 2f);
        var clock = GameModel.MatchTime;
        var scores = GameModel.ScoreRed + GameModel.ScoreBlue;

        Die();
        _host.StepSeconds(61f);

        // The clock counts down: 61 s of stepping plus the single frame inside Die.
        Assert.Equal(clock - 61f - HeadlessHost.DefaultDelta, GameModel.MatchTime, 0.2f);
        // A point every 7 to 49 s, none in the first 2 s of each scene.
        Assert.InRange(GameModel.ScoreRed + GameModel.ScoreBlue - scores, 1, 9);
    }

    [Fact]
    public void The_clock_running_out_opens_team_victory_and_drops_the_pending_reload()
    {
        var controller = StartRun();
        Die();
        _host.StepSeconds(0.3f);
        // Makes the clock run out about 0.4 s after the death, before the interstitial and the
        // reload are due. The 2 s at the end show that neither still happens in the new scene.
        GameModel.MatchTime = 0.1f;

        _host.StepSeconds(0.2f);

        Assert.Equal("TeamVictory", SceneManager.ActiveSceneName);
        Assert.False(controller.Exists());
        var requests = InterstitialIntegration.ShowRequestCount;
        _host.StepSeconds(2f);
        Assert.Equal(requests, InterstitialIntegration.ShowRequestCount);
    }

    /// <summary>
    /// Calls the button directly, without pointer or frame, so its effects can be checked on the
    /// next line.
    /// </summary>
    private static void Click(string button) => GameObject.Find(button)!.GetComponent<Button>()!.Click();

    /// <summary>
    /// The panel's "ButtonMenu" leads to the team choice and "ButtonLevels" to "Menu". Each leaves
    /// from time scale 0, and the scene it opens must run at 1.
    /// </summary>
    [Theory]
    [InlineData("ButtonMenu", "SelectTeam", "OnLoadMenu")]
    [InlineData("ButtonLevels", "Menu", "OnLoadLevels")]
    [InlineData("ButtonRestart", "Survival", "OnRestart")]
    public void A_pause_panel_button_leaves_for_its_scene_which_runs_at_full_speed(string button, string scene, string logged)
    {
        var controller = StartRun();
        Click("ButtonPause");
        _host.Step();
        Assert.Equal(0f, Time.TimeScale);

        Click(button);
        _host.Step();

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.False(controller.Exists());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(Events, l => l.EndsWith(") " + logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Pausing_shows_the_pause_panel_and_resuming_the_game()
    {
        StartRun();
        var view = GameUIView.Instance!;

        Click("ButtonPause");
        Assert.True(view._uiGamePause.ActiveSelf);
        Assert.False(view._uiGame.ActiveSelf);
        var survived = GameModel.TimeSurvived;
        _host.StepSeconds(1f);
        // Exact equality, because no time at all may be added while the game is paused.
        Assert.Equal(survived, GameModel.TimeSurvived);

        Click("ButtonResume");
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(view._uiGame.ActiveSelf);
        Assert.False(view._uiGamePause.ActiveSelf);
    }

    [Fact]
    public void The_policy_banner_shows_with_the_pause_panel_and_opens_the_policy()
    {
        StartRun();
        Click("ButtonPause");
        _host.Step();
        var banner = GameObject.Find("PolicyBanner")!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Same(PrivacyPolicy.Instance, banner.GetComponentInParent<PrivacyPolicy>());

        Click("ButtonResume");
        Assert.False(banner.ActiveInHierarchy);
        Click("ButtonPause");
        Assert.True(banner.ActiveInHierarchy);
        banner.GetComponent<Button>()!.Click();
        Assert.True(PrivacyPolicy.Instance!.IsUIActive());
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_speech_button_writes_its_plain_line_and_raises_the_friendly_speech()
    {
        StartRun();
        var raised = 0;
        GameModel.FriendlySpeech += () => raised++;

        Click("ButtonSpeech");

        Assert.Equal(1, raised);
        // Searched in the whole log and not in Events, since this line lacks the "Log event"
        // prefix.
        Assert.Contains("OnSpeechFriendly", _host.LogLines);
    }

    [Fact]
    public void The_back_key_quits_even_while_paused()
    {
        var controller = StartRun();
        controller.OnPauseGame();

        _host.Input.PressKey(Key.Escape);
        _host.Step();

        Assert.True(_host.World.QuitRequested);
    }
}
