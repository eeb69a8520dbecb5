using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Services;
using StickArena.Game.Ui;

namespace StickArena.Game.Match;

/// <summary>
/// Runs one survival run in "Survival". Its start logs the run, spawns the chosen side's player at a
/// random start point, resets the run in <see cref="GameModel"/>, shows the HUD and starts the spawner.
/// Every frame it ticks hunger (or the zombie's hunger for kills), gives the background match its red and
/// blue points and counts the match clock down to "TeamVictory". The player's death ends the run once:
/// a new top score is stored, spawning stops, an interstitial is asked for and the scene reloads 1 s later,
/// while the match carries on. It also holds the HUD's button handlers.
/// Content: <see cref="_gameView"/>, <see cref="_enemySpawner"/>, <see cref="_musicTemplate"/> (a template
/// path whose last segment is "Music") and <see cref="_playerPositions"/> with at least one point.
/// </summary>
public sealed class GameController : Component
{
    public const string SceneName = "Survival";
    public const string MusicObjectName = "Music";
    public const float InterstitialDelay = 0.7f;
    public const float ReloadDelay = 1f;
    public const float StartWeaponDelay = 0.1f;

    public Action FrameAction;
    internal GameUIView _gameView = null!;
    internal EnemySpawner _enemySpawner = null!;
    internal string _musicTemplate = null!;
    internal Transform? _player;
    internal PlayerSpawnPositions _playerPositions = null!;
    public float TeamScoreTimer;

    public GameController() => FrameAction = GameOverTick;

    public bool IsGameOver => FrameAction == (Action)GameOverTick;

    protected override void OnEnable() => GameModel.PlayerDied += SetGameOver;

    protected override void OnDisable() => GameModel.PlayerDied -= SetGameOver;

    protected override void Start()
    {
        AnalyticsIntegration.Init();
        _player = ResourceSpawner.SpawnAt(GameModel.Team != 0 ? ResourcePaths.Stickman : ResourcePaths.StickmanZombie, Vector3.Zero)?.transform;
        if (!GameModel.IsDifficultyModeSet())
        {
            GameModel.SetEasyMode(Rng.Value <= 0.5f);
            GameModel.SetDifficultyModeSet(true);
            GameModel.LogEvent("Set Difficulty = " + GameModel.GetDifficultyName());
        }
        if (!GameModel.IsInstallLogged())
        {
            GameModel.LogEvent("Installed App");
            GameModel.SetInstallLogged(true);
        }
        if (!GameModel.LaunchLogged)
        {
            GameModel.LogEvent("LaunchApp");
            var count = GameModel.GetAppLaunchCount().ToString(CultureInfo.InvariantCulture);
            GameModel.LogEventWithParams("LaunchAppCount = ", new Dictionary<string, string> { ["LaunchAppCount"] = count });
            GameModel.LaunchLogged = true;
        }
        // Every start counts, the reloads after a death included.
        GameModel.SetAppLaunchCount(GameModel.GetAppLaunchCount() + 1);
        GameModel.LogEvent("StartGame");
        GameModel.LogTimedEventStart("GameProgress");
        Time.TimeScale = 1f;
        AudioListener.Volume = 0.5f;
        GameModel.ResetMatch();
        FrameAction = AliveTick;
        _gameView.SetGameUI();
        PlacePlayer();
        if (!GameObject.Find(MusicObjectName).Exists()) SpawnMusic();
        _enemySpawner.StartSpawn();
        Invoke(TryAddStartWeapon, StartWeaponDelay);
    }

    private void PlacePlayer()
    {
        var points = _playerPositions.Positions;
        // The scene is expected to give at least one point; without one the player starts at the origin.
        if (points.Count == 0)
        {
            Log.Error($"{nameof(GameController)} on '{Name}': the {nameof(PlayerSpawnPositions)} hold no point; the player starts at the origin.");
            return;
        }
        var point = points[Rng.Range(0, points.Count)];
        if (!_player.Exists()) return;
        _player.Position = point.Position;
        _player.Rotate(0f, Rng.Range(0, 360), 0f);
    }

    private void SpawnMusic()
    {
        var music = Resources.Instantiate(_musicTemplate);
        if (music is null) return;
        var slash = _musicTemplate.LastIndexOf('/');
        music.Name = slash < 0 ? _musicTemplate : _musicTemplate[(slash + 1)..];
    }

    protected override void Update()
    {
        // Survival has no pause by key: the back key leaves the game, paused or not.
        if (Input.GetKeyDown(Key.Escape)) Application.Quit();
        FrameAction();
        var dt = Time.DeltaTime;
        TeamScoreTimer -= dt;
        if (TeamScoreTimer < 0f) TickTeamScores();
        GameModel.MatchTime -= dt;
        if (GameModel.MatchTime < 0f) SceneManager.LoadScene("TeamVictory");
    }

    /// <summary>The background match: a point for red or blue every 7 to 49 s, none in the first 2 s of a scene.</summary>
    internal void TickTeamScores()
    {
        TeamScoreTimer = Rng.Range(7, 50);
        if (!(Time.TimeSinceLevelLoad > 2f)) return;
        if (Rng.Value > 0.5f) GameModel.ScoreRed++;
        else GameModel.ScoreBlue++;
    }

    internal void AliveTick()
    {
        var dt = Time.DeltaTime;
        GameModel.TimeSurvived += dt;
        if (GameModel.Team == 0)
        {
            // The zombie starves without kills.
            if (Time.TimeSinceLevelLoad > GameModel.LastKillTime + 3f)
            {
                if (GameModel.GetHealth() > 0.3f) GameModel.DrainHealthSilently(dt * 0.01f);
                else GameModel.DrainHealth(dt * 0.01f);
            }
        }
        else
        {
            GameModel.SetFood(GameModel.GetFood() - dt * 0.009f);
            if (GameModel.GetFood() < 0.01f) GameModel.DrainHealth(dt * 0.01f);
        }
        _gameView.UpdateTimeSurvived();
    }

    internal void GameOverTick() { }

    /// <summary>The first death of the run ends it; later reports change nothing.</summary>
    public void SetGameOver()
    {
        if (IsGameOver) return;
        FrameAction = GameOverTick;
        GameModel.LogEvent("GameOverAction");
        GameModel.LogTimedEventEnd("GameProgress");
        _gameView.DisableUI();
        // Equal is not a record.
        if (GameModel.TimeSurvived > GameModel.GetTopScore())
        {
            GameModel.SetTopScore(GameModel.TimeSurvived);
            GameModel.NewRecord = true;
        }
        _enemySpawner.enabled = false;
        Invoke(ShowGameOverInterstitial, InterstitialDelay);
        Invoke(SetGameOverUI, ReloadDelay);
    }

    public void TryAddStartWeapon()
    {
        // A zombie run has no gun fighter.
        if (GameModel.Player.Exists()) GameModel.Player.TryAddStartWeapon();
    }

    public void ShowGameOverInterstitial() => InterstitialIntegration.ShowInterstial();

    /// <summary>Survival shows no game-over panel: the run starts again at once.</summary>
    public void SetGameOverUI() => SceneManager.ReloadActive();

    public void OnPauseGame()
    {
        Time.TimeScale = 0f;
        _gameView.SetUIPause();
        if (PrivacyPolicy.Instance.Exists()) PrivacyPolicy.Instance.OpenPolicyBannerGUI();
    }

    public void OnUnPauseGame()
    {
        Time.TimeScale = 1f;
        _gameView.SetGameUI();
    }

    public void OnRestart()
    {
        GameModel.LogEvent("OnRestart");
        GameModel.ResetEnemies();
        LeaveScene(SceneManager.ActiveSceneName);
    }

    public void OnLoadMenu()
    {
        GameModel.LogEvent("OnLoadMenu");
        LeaveScene("SelectTeam");
    }

    public void OnLoadLevels()
    {
        GameModel.LogEvent("OnLoadLevels");
        LeaveScene("Menu");
    }

    public void OnSpeechFriendly()
    {
        Log.Write("OnSpeechFriendly");
        GameModel.RaiseFriendlySpeech();
        _gameView.SetFriendlySpeech();
    }

    // The pause panel's buttons are pressed at time scale 0: the next scene must not start stopped.
    private static void LeaveScene(string scene)
    {
        Time.TimeScale = 1f;
        SceneManager.LoadScene(scene);
    }
}
