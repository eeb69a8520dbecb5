/*
 * Tests the levels mode: starting a level, winning, losing, pausing and leaving. LevelsStage
 * supplies the host, starts a chosen level and gives access to the controller and its view; the
 * tests then raise GameModel events, call the controller or press keys. Many checks look at the
 * time scale, which a pause or a win sets to 0 and each way out must set back to 1. Others look at
 * the loaded scenes, where the level is listed after "GameLevels".
 */
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Tests.Model;

namespace StickArena.Game.Tests.Match;

public sealed class LevelsControllerTests : IDisposable
{
    private HeadlessHost _host = LevelsStage.Host();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The editor setting is given when the host is made, so changing it takes a new host. The old
    /// one is disposed first.
    /// </summary>
    private void Restart(bool editor)
    {
        _host.Dispose();
        _host = LevelsStage.Host(editor);
    }

    [Fact]
    public void The_start_resets_the_run_adds_the_level_once_and_applies_its_lighting_after_011_s()
    {
        // Left over on purpose, so that finding no weapon after the start proves the reset.
        GameModel.CurrentWeapon = WeaponType.Uzi;
        var controller = LevelsStage.Start(_host, 5);

        Assert.Equal(["GameLevels", "Level5"], SceneManager.LoadedScenes);
        Assert.Equal(5, GameModel.StartedLevelIndex);
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Equal(1f, GameModel.GetHealth());
        Assert.NotNull(GameObject.Find("Music"));
        Assert.True(LevelsStage.View._uiGame.ActiveSelf);
        // The lighting comes only after a delay, so nothing may be logged yet; the 0.12 s below
        // step just past it.
        Assert.DoesNotContain(_host.LogLines, l => l.StartsWith("SetLighting", StringComparison.Ordinal));

        _host.StepSeconds(0.12f);
        Assert.Contains("settings = LevelSettings on LevelSettings", _host.LogLines);
        Assert.Contains("SetLighting = FogMedium", _host.LogLines);
        Assert.True(RenderSettings.Fog);
        Assert.Equal((45f, 100f), (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Assert.Equal(200f, controller._applyLevelSettings._camera.FarClip);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_level_without_enemies_is_won_about_7_s_after_it_loads()
    {
        LevelsStage.Start(_host, 2);
        // Together with the 0.3 s below this brackets the win: not yet at 6.9 s, done by 7.2 s
        // after Start returns.
        _host.StepSeconds(6.9f);
        Assert.Equal(1f, Time.TimeScale);

        _host.StepSeconds(0.3f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(LevelsStage.View._uiGameWin.ActiveSelf);
        Assert.Single(_host.LogLines, l => l.StartsWith("SetGameWin", StringComparison.Ordinal));
    }

    /// <summary>
    /// A win at level 3 raises a stored 2 to 4 but leaves a 9 alone, so replaying an early level
    /// loses no progress. A stored 99 comes out as 15 and a 0 as 4. Level 15 has no next level to
    /// unlock, so a stored 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4)]
    [InlineData(3, 9, 9)]
    [InlineData(14, 14, 15)]
    [InlineData(3, 99, 15)]
    [InlineData(3, 0, 4)]
    [InlineData(15, 7, 7)]
    public void A_win_unlocks_the_next_level_at_most_15_and_the_last_shows_the_completion(int level, int unlocked, int stored)
    {
        GameModel.SetLevelUnlocked(unlocked);
        LevelsStage.Start(_host, level);

        // Reaching the finish twice wins once.
        GameModel.RaiseLevelFinished();
        GameModel.RaiseLevelFinished();
        _host.Step();

        Assert.Equal(stored, GameModel.GetLevelUnlocked());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(level < 15, LevelsStage.View._uiGameWin.ActiveSelf);
        Assert.Equal(level == 15, LevelsStage.View._uiGameComplete.ActiveSelf);
        Assert.Single(_host.LogLines, l => l == $"SetGameWin  GameModel.LevelIndex={level} , GameModel.LevelIndexMax = 15");
    }

    [Fact]
    public void A_death_shows_the_lose_panel_1_s_later_with_time_running_and_a_later_finish_still_wins()
    {
        LevelsStage.Start(_host, 1);
        GameModel.RaisePlayerDied();
        GameModel.RaisePlayerDied();
        // With the 0.2 s below this lies on either side of the one-second delay.
        _host.StepSeconds(0.9f);
        Assert.False(LevelsStage.View._uiGameOver.ActiveSelf);

        _host.StepSeconds(0.2f);
        Assert.True(LevelsStage.View._uiGameOver.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        GameModel.RaiseLevelFinished();
        // No step comes before this check, so the win panel has to open within the event call.
        Assert.True(LevelsStage.View._uiGameWin.ActiveSelf);
    }

    [Theory]
    [InlineData(14, 15)]
    [InlineData(15, 15)]
    public void The_next_level_button_moves_on_at_most_to_15_and_reloads(int level, int next)
    {
        LevelsStage.Start(_host, level);
        GameModel.RaiseLevelFinished();
        // Reached through the win panel itself and clicked directly, which also works for level
        // 15, where the completion panel is shown instead. There the number stays at 15 and the
        // same level loads again.
        LevelsStage.View._uiGameWin.transform.Find("ButtonNextLevel")!.GetComponent<Button>()!.Click();
        _host.Step();
        _host.Step();

        Assert.Equal(next, GameModel.LevelIndex);
        Assert.Equal(["GameLevels", "Level" + next], SceneManager.LoadedScenes);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Escape_pauses_while_playing_and_leaves_for_the_menu_when_paused_or_won_at_full_speed()
    {
        LevelsStage.Start(_host, 1);
        PressEscape();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(LevelsStage.View._uiGamePause.ActiveSelf);
        Assert.Equal("GameLevels", SceneManager.ActiveSceneName);

        PressEscape();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);

        // A fresh start, because the second Escape ended the first run in the menu; this time the
        // level is won before the key is pressed.
        LevelsStage.Start(_host, 1);
        GameModel.RaiseLevelFinished();
        PressEscape();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("ButtonCompleteSurvival", "Survival")]
    [InlineData("ButtonPauseMenu", "Menu")]
    [InlineData("ButtonPauseSurvival", "Survival")]
    public void A_scene_left_from_a_stopped_level_runs_at_full_speed(string button, string scene)
    {
        LevelsStage.Start(_host, 15);
        var controller = LevelsStage.Controller;
        // Either call stops time first, which is the state the test needs. The button name only
        // chooses which controller methods run; no button is pressed.
        if (button == "ButtonCompleteSurvival") controller.SetGameWin();
        else controller.OnPauseGame();
        Action leave = button == "ButtonPauseMenu" ? controller.OnLoadMenu : controller.OnLoadSurvival;

        leave();
        _host.Step();

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Resume_and_restart_from_the_pause_panel()
    {
        var controller = LevelsStage.Start(_host, 6);
        controller.OnPauseGame();
        controller.OnUnPauseGame();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(LevelsStage.View._uiGame.ActiveSelf);

        controller.OnPauseGame();
        // Puts an entry in the enemy list so that the check after OnRestart means something. The
        // list must be empty before the next frame, or the reloaded level would begin with an
        // enemy from the old one.
        GameModel.RegisterEnemy(new GameObject("Stray").AddComponent<TestEnemy>());
        controller.OnRestart();
        Assert.Empty(GameModel.Enemies!);
        _host.Step();
        _host.Step();
        Assert.NotSame(controller, LevelsStage.Controller);
        Assert.Equal(["GameLevels", "Level6"], SceneManager.LoadedScenes);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The time scale stands for the outcome: 0 means the key won the level, 1 means it did
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_G_key_wins_at_once_only_in_the_development_editor(bool editor, float timeScale)
    {
        Restart(editor);
        LevelsStage.Start(_host, 1);
        _host.Input.PressKey(Key.G);
        _host.Step();
        _host.Input.ReleaseKey(Key.G);

        Assert.Equal(timeScale, Time.TimeScale);
    }

    private void PressEscape()
    {
        _host.Input.PressKey(Key.Escape);
        _host.Step();
        // Released again so that the next call counts as a new press. The second frame also gives
        // a scene change begun by the key time to finish.
        _host.Input.ReleaseKey(Key.Escape);
        _host.Step();
    }
}
