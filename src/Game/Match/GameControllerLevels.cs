using System.Globalization;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Match;

/// <summary>
/// Runs one numbered level in "GameLevels": resets the run, shows the levels HUD, adds the scene "Level" +
/// number, starts the music and applies the level's lighting 0.11 s later. The level is won when no enemy
/// is left after the first 5 s, or at the finish; a win unlocks the next level and stops time. A death shows
/// the lose panel 1 s later while time runs on. Its object must be named "GameController": that is how a
/// level scene tells it runs inside "GameLevels".
/// Content: <see cref="_gameView"/>, <see cref="_musicTemplate"/> (a template path) and <see cref="_applyLevelSettings"/>;
/// the HUD's buttons bound to the handlers.
/// </summary>
public sealed class GameControllerLevels : Component
{
    public const string ObjectName = "GameController";
    public const string SceneName = "GameLevels";
    public const string MenuSceneName = "Menu";
    public const string SurvivalSceneName = "Survival";
    public const string MusicObjectName = "Music";

    public Action? FrameAction;
    internal GameUIViewLevels _gameView = null!;
    internal string _musicTemplate = null!;
    internal ApplyLevelSettings _applyLevelSettings = null!;

    protected override void OnEnable()
    {
        GameModel.PlayerDied += SetGameOver;
        GameModel.LevelFinished += SetGameWin;
    }

    protected override void OnDisable()
    {
        GameModel.PlayerDied -= SetGameOver;
        GameModel.LevelFinished -= SetGameWin;
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        GameModel.StartedLevelIndex = GameModel.LevelIndex;
        GameModel.ResetMatch();
        FrameAction = PlayingTick;
        _gameView.SetGameUI();
        ResourceSpawner.LoadLevelScene();
        if (!GameObject.Find(MusicObjectName).Exists())
        {
            var music = Resources.Instantiate(_musicTemplate);
            if (music.Exists()) music.Name = MusicObjectName;
        }
        Invoke(ApplyLevelSettingsDelayed, 0.11f);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            // Paused or won: the back key leaves; while playing it pauses.
            if (Time.TimeScale != 1f) OnLoadMenu();
            else OnPauseGame();
        }
        FrameAction?.Invoke();
    }

    public void PlayingTick()
    {
        if (Application.IsEditor && Input.GetKeyDown(Key.G)) SetGameWin();
        GameModel.TimeSurvived += Time.DeltaTime;
        // Scheduled again every frame while it holds; enemies that appear later do not withdraw it.
        if (GameModel.Enemies is { Count: 0 } && Time.TimeSinceLevelLoad > 5f) Invoke(SetGameWin, 2f);
    }

    public void LostTick() { }

    public void WonTick() { }

    public void SetGameWin()
    {
        if (FrameAction == WonTick) return;
        Time.TimeScale = 0f;
        FrameAction = WonTick;
        Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"SetGameWin  GameModel.LevelIndex={GameModel.LevelIndex} , GameModel.LevelIndexMax = {GameModel.LevelIndexMax}"));
        if (GameModel.LevelIndex < GameModel.LevelIndexMax)
        {
            if (GameModel.GetLevelUnlocked() < GameModel.StartedLevelIndex + 1) GameModel.SetLevelUnlocked(GameModel.StartedLevelIndex + 1);
            if (GameModel.GetLevelUnlocked() > GameModel.LevelIndexMax) GameModel.SetLevelUnlocked(GameModel.LevelIndexMax);
            _gameView.SetGameWinUI();
        }
        else
        {
            _gameView.SetGameCompleteUI();
        }
    }

    public void SetGameOver()
    {
        if (FrameAction == LostTick) return;
        FrameAction = LostTick;
        Invoke(SetGameOverUI, 1f);
    }

    public void SetGameOverUI() => _gameView.SetGameOverUI();

    public void ApplyLevelSettingsDelayed() => _applyLevelSettings.Init();

    public void OnPauseGame()
    {
        Time.TimeScale = 0f;
        _gameView.SetUIPause();
    }

    public void OnUnPauseGame()
    {
        Time.TimeScale = 1f;
        _gameView.SetGameUI();
    }

    public void OnRestart()
    {
        GameModel.ResetEnemies();
        SceneManager.LoadScene(SceneName);
    }

    public void OnNextLevel()
    {
        GameModel.LevelIndex = Math.Min(GameModel.LevelIndex + 1, GameModel.LevelIndexMax);
        OnRestart();
    }

    // A stopped clock (pause, win) must not follow the player into the next scene.
    public void OnLoadMenu()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(MenuSceneName);
    }

    public void OnLoadSurvival()
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SurvivalSceneName);
    }

    /// <summary>A hook for level analytics; nothing calls it.</summary>
    public void LogAnalyticsLevelEvent(string text) { }
}
