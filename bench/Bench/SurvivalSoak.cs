using System.Diagnostics;
using System.Numerics;
using StickArena.Content;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Bench;

/// <summary>
/// A long headless session as a player would have it: from the boot scene through the team screen into
/// survival, with a scripted player who walks, turns, fires, heads for pickups, speaks, and pauses and
/// resumes at random (now and then leaving for the team screen to pick a side again), through deaths,
/// reloads and team victories. Every frame is 1/60 s. Any exception
/// ends the run; every error line is kept. The bench's <c>soak</c> case and a short test both run it.
/// </summary>
internal sealed class SurvivalSoak
{
    public const float FrameTime = 1f / 60f;
    private const int FramesPerMinute = 3600;
    private static readonly string[] TeamButtons = ["ButtonRed", "ButtonBlue", "ButtonZombie"];
    private static readonly Key[] HeldKeys = [Key.W, Key.A, Key.D, Key.Z];
    private static readonly Vector3[] PickupSpots = [.. SurvivalArena.WeaponSpots, .. SurvivalArena.FoodSpots, .. SurvivalArena.HealthSpots];

    private readonly HeadlessHost _host;
    private readonly Random _script;
    private readonly List<string> _errors = [];
    private readonly HashSet<Key> _held = [];
    private readonly SoakOptions _options;
    private string _scene = "";
    private int _deaths;
    private int _victories;
    private int _runs;
    private bool _runStarted;
    private int _weaponChanges;
    private int _pauses;
    private int _speeches;
    private int _shots;

    // The scripted player's plans, each counted down in frames.
    private int _moveFrames;
    private int _fireFrames;
    private int _restFrames;
    private int _pausedFrames;
    private int _nextPause;
    private int _nextSpeech;
    private int _nextTeamClick;
    private int _runFrames;
    private Vector3? _goal;
    private bool _walking;

    private SurvivalSoak(SoakOptions options)
    {
        _options = options;
        _script = new Random(options.Seed);
        _host = new HeadlessHost(StickArenaContent.Register, new HeadlessOptions { Seed = options.Seed, EchoLog = false });
    }

    public static SoakReport Run(SoakOptions options, Action<SoakMinute>? eachMinute = null)
    {
        var soak = new SurvivalSoak(options);
        try
        {
            return soak.RunAll(eachMinute);
        }
        finally
        {
            soak._host.Dispose();
        }
    }

    private SoakReport RunAll(Action<SoakMinute>? eachMinute)
    {
        using var errors = Log.AddSink(line =>
        {
            if (Log.IsError(line)) _errors.Add(line);
            else if (line.EndsWith(") StartGame", StringComparison.Ordinal)) _runStarted = true;
        });
        GameModel.PlayerDied += () => _deaths++;
        GameModel.WeaponChanged += _ => _weaponChanges++;
        _host.LoadScene(GameScene.Name);

        var minutes = new List<SoakMinute>();
        var mostObjects = 0;
        var frames = (int)(_options.Minutes * FramesPerMinute);
        var minuteMost = 0;
        var samples = new double[frames];
        var clock = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= frames; frame++)
        {
            Act();
            clock.Restart();
            _host.Step(1, FrameTime);
            clock.Stop();
            samples[frame - 1] = clock.Elapsed.TotalMilliseconds;
            Observe();
            var count = _host.World.Objects.Count;
            minuteMost = Math.Max(minuteMost, count);
            mostObjects = Math.Max(mostObjects, count);
            if (frame % FramesPerMinute != 0 && frame != frames) continue;
            // The host keeps every line it saw; a long run must not hold them all.
            _host.ClearLog();
            var minute = new SoakMinute(minutes.Count + 1, minuteMost, count, GC.GetTotalMemory(forceFullCollection: true), _deaths, _victories);
            minutes.Add(minute);
            eachMinute?.Invoke(minute);
            minuteMost = 0;
        }
        var bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)Math.Max(1, frames);
        return new SoakReport(frames, _deaths, _victories, _runs, _weaponChanges, _pauses, _speeches, _shots, mostObjects, minutes, [.. _errors])
        {
            Timing = FrameStats.Of(samples),
            BytesPerFrame = bytesPerFrame,
        };
    }

    /// <summary>Counts the runs started and the scene changes of the frame just run.</summary>
    private void Observe()
    {
        if (_runStarted)
        {
            // A reload after a death starts a run without a change of scene name.
            _runStarted = false;
            _runs++;
            _runFrames = 0;
            _goal = null;
            _walking = false;
            _nextPause = _script.Next(10, 60) * 60;
            _nextSpeech = _script.Next(5, 30) * 60;
            if (_options.MatchClock is { } clock && GameModel.MatchTime > clock) GameModel.MatchTime = clock;
        }
        var scene = SceneManager.ActiveSceneName;
        if (scene == _scene) return;
        if (scene == "TeamVictory") _victories++;
        if (scene == "SelectTeam") _nextTeamClick = _script.Next(60, 180);
        _scene = scene;
    }

    private void Act()
    {
        // An interstitial holds the world still; the scripted player waits for it to close.
        if (ForegroundScreen.Shown is not null) return;
        var input = _host.Input;
        if (_scene == "SelectTeam")
        {
            if (--_nextTeamClick > 0) return;
            // The first start covers the team cards with the policy screen: tick, accept, then choose.
            if (GameObject.Find("ButtonAccept").Exists())
            {
                Click(GameObject.Find("AgreeToggle").Exists() && !GameObject.Find("AgreeToggle")!.GetComponent<Toggle>()!.IsOn ? "AgreeToggle" : "ButtonAccept");
                _nextTeamClick = _script.Next(20, 60);
                return;
            }
            if (_nextTeamClick == 0) Click(TeamButtons[_script.Next(TeamButtons.Length)]);
            return;
        }
        if (_scene != SurvivalScene.Name) return;
        if (_options.DeathEvery is { } every && ++_runFrames == (int)(every * 60f))
        {
            // A hit no one survives: the same death and reload as any other.
            GameModel.DamageHealth(5f);
        }

        if (_pausedFrames > 0)
        {
            // Now and then the player leaves for the team screen from the pause panel and picks a side again.
            if (--_pausedFrames == 0) Click(_script.NextDouble() < 0.12 ? "ButtonMenu" : "ButtonResume");
            return;
        }
        // Between a death and the reload the HUD is gone and the player can only wait.
        if (!GameModel.Player.Exists() && !GameModel.ZombiePlayer.Exists())
        {
            ReleaseAll();
            return;
        }
        if (--_nextPause <= 0)
        {
            ReleaseAll();
            Click("ButtonPause");
            _pauses++;
            _pausedFrames = _script.Next(30, 200);
            _nextPause = _script.Next(10, 60) * 60;
            return;
        }
        if (--_nextSpeech <= 0)
        {
            Click("ButtonSpeech");
            _speeches++;
            _nextSpeech = _script.Next(5, 30) * 60;
        }

        Steer(input);
        if (_fireFrames > 0)
        {
            if (--_fireFrames == 0) Hold(input, Key.Z, false);
        }
        else if (--_restFrames <= 0)
        {
            Hold(input, Key.Z, true);
            _shots++;
            _fireFrames = _script.Next(10, 150);
            _restFrames = _script.Next(20, 240);
        }
    }

    /// <summary>Wanders, or heads for a pickup spot for a while; now and then turns round with the HUD's button.</summary>
    private void Steer(InputState input)
    {
        var self = GameModel.Player.Exists() ? GameModel.Player.transform : GameModel.ZombiePlayer.Exists() ? GameModel.ZombiePlayer.transform : null;
        if (self is null) return;
        if (--_moveFrames <= 0)
        {
            _moveFrames = _script.Next(40, 300);
            var roll = _script.NextDouble();
            _goal = roll < 0.45 ? PickupSpots[_script.Next(PickupSpots.Length)] : null;
            _walking = _goal is not null || roll < 0.8;
            if (roll > 0.95) ClickTurnAround();
        }
        var turn = 0f;
        if (_goal is { } goal)
        {
            var to = goal - self.Position;
            to.Y = 0f;
            if (to.Length() < 1f) _goal = null;
            var forward = self.Forward;
            // Positive when the goal lies to the right.
            turn = forward.Z * to.X - forward.X * to.Z;
            turn = MathF.Abs(turn) < 0.2f * to.Length() ? 0f : MathF.Sign(turn);
        }
        else if (_moveFrames % 90 < 20)
        {
            turn = _moveFrames % 180 < 90 ? 1f : -1f;
        }
        Hold(input, Key.W, _walking);
        Hold(input, Key.D, turn > 0f);
        Hold(input, Key.A, turn < 0f);
    }

    /// <summary>Presses or releases a key when its state changes, as a finger on a keyboard would.</summary>
    private void Hold(InputState input, Key key, bool down)
    {
        if (down == _held.Contains(key)) return;
        if (down)
        {
            input.PressKey(key);
            _held.Add(key);
        }
        else
        {
            input.ReleaseKey(key);
            _held.Remove(key);
        }
    }

    private void ReleaseAll()
    {
        foreach (var key in HeldKeys) Hold(_host.Input, key, false);
        _fireFrames = 0;
    }

    private void ClickTurnAround()
    {
        var turn = GameObject.Find("ButtonTurnGO");
        if (turn.Exists() && turn.GetComponent<UIRect>() is { } rect) Press(rect.CanvasRect.Center);
    }

    /// <summary>A mouse click on the named button, through the UI's own pointer routing.</summary>
    private void Click(string name)
    {
        var button = GameObject.Find(name);
        if (!button.Exists() || button.GetComponent<UIRect>() is not { } rect)
        {
            _errors.Add($"soak: no button '{name}' to click in '{_scene}'");
            return;
        }
        Press(rect.CanvasRect.Center);
    }

    // Down this frame, up the next: the release is seen one frame later.
    private void Press(Vector2 at)
    {
        var input = _host.Input;
        input.SetMousePosition(at);
        input.SetMouseButton(0, true);
        _host.Step(1, FrameTime);
        Observe();
        input.SetMouseButton(0, false);
    }
}
