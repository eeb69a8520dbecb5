/*
 * Plays the levels mode through the real content, frame by frame, without a screen. Play puts the
 * team and level into the static GameModel and loads "GameLevels"; a test then steps the host and
 * checks the model, the world and the log. WalkTo and FightAt steer the player only through key
 * presses, set each frame by Hold. A time scale of 0 marks a level that has ended, so the loops
 * that drive the player stop on it.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Levels;

/// <summary>The levels mode played headless with the real scenes: every level loads and can be won; a level is won for real.</summary>
public sealed class LevelsModeTests : IDisposable
{
    /// <summary>
    /// The lighting expected of each level, at index level - 1: level 3 is Styles[2], FogFar. It
    /// needs an entry for every level up to GameModel.LevelIndexMax, or the theory below runs off
    /// its end.
    /// </summary>
    private static readonly LightingStyle[] Styles =
    [
        LightingStyle.Default, LightingStyle.Default, LightingStyle.FogFar, LightingStyle.Default, LightingStyle.FogMedium,
        LightingStyle.FogMedium, LightingStyle.FogFar, LightingStyle.Default, LightingStyle.FogFar, LightingStyle.FogMedium,
        LightingStyle.Default, LightingStyle.FogMedium, LightingStyle.FogFar, LightingStyle.FogMedium, LightingStyle.Default,
    ];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case, including each row
    /// of a theory, runs in a host of its own.
    /// </summary>
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// One row per level, with the side taken in turn: level 1 plays as 1, level 2 as 2, level 3 as
    /// 0, the zombie side. This brings all three sides in without playing every level three times.
    /// </summary>
    public static TheoryData<int, int> LevelsAndTeams()
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= GameModel.LevelIndexMax; level++) data.Add(level, level % 3);
        return data;
    }

    /// <summary>
    /// The model is filled before the load, so the scene finds the wanted team and level when it
    /// starts. The load alone is not enough: callers step the host before they look at the level.
    /// </summary>
    private void Play(int level, int team = 1)
    {
        GameModel.Team = team;
        GameModel.LevelIndex = level;
        _host.LoadScene("GameLevels");
    }

    /// <summary>
    /// Checks each level one second after its start: both scenes loaded in order, the expected
    /// lighting, one camera on the player, a way to win and no errors in the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAndTeams))]
    public void Every_level_is_added_lit_manned_and_winnable_with_enemies_hostile_to_the_player(int level, int team)
    {
        Play(level, team);
        _host.StepSeconds(1f);

        Assert.Equal(["GameLevels", "Level" + level], SceneManager.LoadedScenes);
        var style = Styles[level - 1];
        Assert.Contains("SetLighting = " + style, _host.LogLines);
        Assert.Equal(style != LightingStyle.Default, RenderSettings.Fog);
        var camera = Camera.Main!;
        // Both fog styles shorten the view from 1000 to 200 units, so fog and far clip have to
        // agree with the same table entry.
        Assert.Equal(style == LightingStyle.Default ? 1000f : 200f, camera.FarClip);
        Assert.Same(GameModel.Player!.gameObject, camera.transform.Parent!.gameObject);
        Assert.Single(World.FindAll<Camera>());

        var finishes = World.FindAll<GameFinishTrigger>();
        var spawners = World.FindAll<LevelEnemySpawner>();
        // The && binds before the ||: a level passes with a finish, or with no spawner and at
        // least one enemy. A level with only a spawner fails, even if enemies are alive at this
        // moment.
        Assert.True(finishes.Count > 0 || spawners.Count == 0 && GameModel.Enemies!.Count > 0,
            $"Level {level} has neither a finish nor a set of enemies that can all be killed.");
        // A zombie side plays the levels as blue; every stickman is of another side (spiders go for the
        // player's fighter whatever their side).
        Assert.NotEqual(0, GameModel.Team);
        Assert.All(GameModel.Enemies!.Where(e => e is not EnemySpider), enemy => Assert.NotEqual(GameModel.Team, enemy.Team));
        Assert.Empty(_host.ErrorLines);
    }

    /// <summary>
    /// Plays all levels one after another in the same host and collects what turns up in the two
    /// sets. A single level may lack most kinds; only the sum over the set counts.
    /// </summary>
    [Fact]
    public void Across_the_set_every_hazard_and_every_enemy_kind_is_used()
    {
        var seen = new HashSet<string>();
        var styles = new HashSet<LightingStyle>();
        for (var level = 1; level <= GameModel.LevelIndexMax; level++)
        {
            Play(level);
            _host.StepSeconds(0.5f);
            styles.Add(World.FindFirst<LevelSettings>()!.LightingStyle);
            foreach (var kind in new[] { typeof(GameHealthDecreaseTrigger), typeof(GameRestartTrigger), typeof(SceneButton), typeof(AnimationTrigger),
                         typeof(TrainingEnemy), typeof(EnemyStickmanZombie), typeof(EnemyStickmanMelee), typeof(EnemySpider), typeof(LevelEnemySpawner), typeof(AddRandomForce) })
            {
                // A component of a derived class counts for its base kind too, and the name goes
                // into a set, so repeats across levels add nothing.
                if (World.Current.Objects.Any(o => o.Exists() && o.Components.Any(c => kind.IsInstanceOfType(c)))) seen.Add(kind.Name);
            }
        }
        Assert.Equal(3, styles.Count);
        // Equals the length of the list of kinds above; a kind added there must raise this number
        // as well.
        Assert.Equal(10, seen.Count);
    }

    /// <summary>
    /// Level 4 is set as the highest unlocked one first, so that the win has to move the mark to 5.
    /// </summary>
    [Fact]
    public void Walking_the_broken_bridge_to_its_finish_wins_the_level_and_unlocks_the_next()
    {
        GameModel.SetLevelUnlocked(4);
        Play(4);
        _host.StepSeconds(0.5f);
        var player = GameModel.Player!;

        // Straight ahead: the bridge comes down on the way up to it, then the walkway and the far platform.
        _host.Input.PressKey(Key.W);
        // Gives up after 1800 frames, which is 30 s at 60 frames a second, so a stuck player fails
        // the checks below rather than hanging the run.
        for (var i = 0; i < 60 * 30 && Time.TimeScale > 0f; i++) _host.Step();
        _host.Input.ReleaseKey(Key.W);

        Assert.True(player.Exists(), "The player fell or died on the way.");
        Assert.True(player.transform.Position.Z > 70f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(5, GameModel.GetLevelUnlocked());
        Assert.True(World.FindFirst<GameUIViewLevels>()!._uiGameWin.ActiveSelf);
        Assert.Contains("SetGameWin  GameModel.LevelIndex=4 , GameModel.LevelIndexMax = 15", _host.LogLines);
        Assert.Empty(_host.ErrorLines);
    }

    /// <summary>
    /// Steers the player with the keys as a player would: turns (A, D) until facing <paramref name="target"/>,
    /// walks (W) while roughly facing it, until within <paramref name="reach"/> or the time is up.
    /// </summary>
    private bool WalkTo(Vector3 target, float reach = 1f, float seconds = 20f, Action? everyFrame = null)
    {
        // These are all the keys the walk may hold; both ways out release them, so no key stays
        // down for the next step of a test.
        var keys = new[] { Key.W, Key.A, Key.D };
        for (var i = 0; i < seconds * 60f; i++)
        {
            var player = GameModel.Player;
            // A dead player or an ended level leaves the loop and returns false, the same as
            // running out of time. A caller that may win on the way must check the time scale
            // before it treats false as stuck.
            if (!player.Exists() || Time.TimeScale == 0f) break;
            var to = target - player.transform.Position;
            // Height is ignored, so a target at y = 0 can be reached from a raised floor.
            to.Y = 0f;
            if (to.Length() < reach)
            {
                foreach (var key in keys) _host.Input.ReleaseKey(key);
                return true;
            }
            var forward = player.transform.Forward;
            // The signed angle in degrees from the player's forward to the target on the ground
            // plane. Facing +Z with the target at +X, the first argument is -1 and the second 0,
            // which gives -90, so D is held; a target at -X gives +90 and A.
            var error = MathF.Atan2(forward.X * to.Z - forward.Z * to.X, forward.X * to.X + forward.Z * to.Z) * Mathf.Rad2Deg;
            // Within 4 degrees neither turn key is held, which keeps the player from swinging
            // about the line. Walking starts below 25 degrees: at -10 both D and W are down, at
            // -90 only D.
            Hold(Key.D, error < -4f);
            Hold(Key.A, error > 4f);
            Hold(Key.W, MathF.Abs(error) < 25f);
            everyFrame?.Invoke();
            _host.Step();
        }
        foreach (var key in keys) _host.Input.ReleaseKey(key);
        return false;
    }

    /// <summary>
    /// Sets the key from the condition each frame, so it comes up on the first frame the condition
    /// is false.
    /// </summary>
    private void Hold(Key key, bool down)
    {
        if (down) _host.Input.PressKey(key);
        else _host.Input.ReleaseKey(key);
    }

    /// <summary>Turns to face <paramref name="enemy"/> and fires bursts at it until it is dead or the time is up.</summary>
    private void FightAt(EnemyBase enemy, float seconds = 30f)
    {
        // The player turns but does not walk, so the enemy must be in range and in view, or come
        // closer. Nothing is returned; the caller checks whether the enemy is gone.
        for (var i = 0; i < seconds * 60f && enemy.Exists() && GameModel.Player.Exists() && Time.TimeScale > 0f; i++)
        {
            var player = GameModel.Player!;
            var to = enemy.transform.Position - player.transform.Position;
            var forward = player.transform.Forward;
            // The same signed angle as in WalkTo, held here to 2 degrees because a shot needs a
            // closer aim than a walk.
            var error = MathF.Atan2(forward.X * to.Z - forward.Z * to.X, forward.X * to.X + forward.Z * to.Z) * Mathf.Rad2Deg;
            Hold(Key.D, error < -2f);
            Hold(Key.A, error > 2f);
            // A press every 0.25 s: each starts a 0.2 s burst.
            Hold(Key.Z, i % 15 < 12 && MathF.Abs(error) < 6f);
            _host.Step();
        }
        foreach (var key in new[] { Key.A, Key.D, Key.Z }) _host.Input.ReleaseKey(key);
    }

    /// <summary>
    /// Walks over the rifle first, then fights the gunmen one by one. Level 3 is the highest
    /// unlocked at the start, so the win must raise the mark to 4.
    /// </summary>
    [Fact]
    public void Shooting_down_the_gunmen_of_the_yard_wins_the_level_and_unlocks_the_next()
    {
        GameModel.SetLevelUnlocked(3);
        Play(3);
        _host.StepSeconds(0.5f);

        Assert.True(WalkTo(new Vector3(0f, 0f, 4f), 0.5f), "The player did not reach the rifle.");
        Assert.Equal(WeaponType.M16, GameModel.CurrentWeapon);
        // Loops over a copy, since killed enemies leave the model's list while the loop is
        // running.
        foreach (var enemy in GameModel.Enemies!.ToList()) FightAt(enemy);
        Assert.Empty(GameModel.Enemies!);
        // The empty list counts after the first 5 s, and wins 2 s after it is seen.
        _host.StepSeconds(Math.Max(0f, 5f - Time.TimeSinceLevelLoad) + 2.2f);

        Assert.True(GameModel.Player.Exists());
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(4, GameModel.GetLevelUnlocked());
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Stepping_on_the_first_yards_button_opens_its_gate_and_only_that_one()
    {
        Play(9);
        _host.StepSeconds(0.5f);
        // Sorted along the way, so gates[0] is the one nearest the start; the order of FindAll is
        // not relied on.
        var gates = World.FindAll<GateActivator>().OrderBy(g => g.transform.Position.Z).ToList();

        Assert.True(WalkTo(new Vector3(-12f, 0f, 20f), 0.5f), "The player did not reach the button.");
        _host.StepSeconds(2f);

        Assert.Equal("Open", gates[0]._animator.CurrentStateName());
        Assert.Equal("Closed", gates[1]._animator.CurrentStateName());
        // The open gate must also have moved: its origin has sunk below ground level.
        Assert.True(gates[0]._animator.transform.Position.Y < 0f);
    }

    /// <summary>The way to the finish of the course levels, as waypoints; a pause where something has to come down or open first.</summary>
    public static TheoryData<int, string> Courses => new()
    {
        { 1, "-7,12 -6,34 -1,46 0,64" },
        { 2, "0,4 9,14 9,24 0,28 -9,30 -9,40 0,46 0,58 10,63 10,74 0,90" },
        { 9, "-12,20 wait 0,26 0,36 10,40 12,56 wait 0,60 0,70 0,90" },
        { 8, "0,24 wait 0,45 0,84" },
        { 10, "0,44 wait 0,86" },
        { 12, "0,14 0,30 16,34 wait 6,45 0,56 0,66 0,72" },
        { 14, "0,24 wait 0,45 0,60 wait 0,80 0,104" },
        { 15, "0,12 wait 0,30 -14,36 -15,60 wait -4,64 0,74 0,98 3,102 0,106" },
    };

    /// <summary>
    /// Walks each course with the keys to its finish: the floors, bridges, falling walls, buttons and gates
    /// are laid so the way goes through. The player is kept alive on the way: this is about the way, not the fight.
    /// </summary>
    [Theory]
    [MemberData(nameof(Courses))]
    public void Each_course_can_be_walked_to_its_finish(int level, string course)
    {
        Play(level);
        _host.StepSeconds(0.5f);
        // Runs before every frame, both in the waits and in WalkTo, and adds the full health of 1
        // so that hits do not add up to a death.
        void KeepAlive() => GameModel.AddHealth(1f);
        foreach (var step in course.Split(' '))
        {
            if (step == "wait")
            {
                // 150 frames are 2.5 s. Stepping by hand rather than with StepSeconds lets the
                // health be topped up on each frame.
                for (var i = 0; i < 150; i++) { KeepAlive(); _host.Step(); }
                continue;
            }
            // A waypoint is "x,z": "-12,20" becomes (-12, 0, 20). The invariant culture keeps the
            // parsing the same on machines with other number formats.
            var xz = step.Split(',').Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var reached = WalkTo(new Vector3(xz[0], 0f, xz[1]), 0.8f, 30f, KeepAlive);
            // The finish can end the level before the last waypoint is within reach, and WalkTo
            // then returns false. Breaking out before the assert keeps such a win from being
            // reported as stuck.
            if (Time.TimeScale == 0f) break;
            Assert.True(reached, $"Level {level}: stuck at {GameModel.Player?.transform.Position} on the way to {step}.");
        }

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(GameModel.Player.Exists());
        // A stopped clock alone does not show how the level ended, so the log must hold a trigger
        // entry too.
        Assert.Contains(_host.LogLines, l => l == "OnTriggerEnter");
    }

    /// <summary>
    /// The player stands still for 20 s. Full health shows that nothing reached him, and both
    /// zombies must still be between z = 73 and 79.
    /// </summary>
    [Fact]
    public void The_training_grounds_zombies_stay_in_their_pen_while_the_player_practises()
    {
        Play(1);
        _host.StepSeconds(20f);

        Assert.True(GameModel.Player.Exists());
        Assert.Equal(1f, GameModel.GetHealth());
        var zombies = World.FindAll<EnemyStickmanZombie>();
        Assert.Equal(2, zombies.Count);
        Assert.All(zombies, z => Assert.InRange(z.transform.Position.Z, 73f, 79f));
        // Enemies are left, so the level is not won on its own.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Side 0 is swapped for 1 while the levels run, in the model and in the player's paint, and is
    /// put back on the way to the menu.
    /// </summary>
    [Fact]
    public void A_zombie_side_plays_the_levels_as_blue_and_gets_its_choice_back_when_it_leaves()
    {
        Play(2, team: 0);
        _host.StepSeconds(0.5f);
        Assert.Equal(1, GameModel.Team);
        Assert.Equal("TeamBlue", GameModel.Player!._materialSetter._renderers[0].Material.Name);

        World.FindFirst<GameControllerLevels>()!.OnLoadMenu();
        // The menu load is given one frame before the active scene and the team are read.
        _host.Step();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
        Assert.Equal(0, GameModel.Team);
    }

    [Fact]
    public void A_level_opened_by_itself_boots_the_levels_mode_on_its_own_number()
    {
        // A number that differs from the scene's on purpose, so the 7 below can only come from the
        // opened level.
        GameModel.LevelIndex = 2;
        _host.LoadScene("Level7");
        _host.StepSeconds(0.5f);

        Assert.Equal(7, GameModel.LevelIndex);
        Assert.Equal(["GameLevels", "Level7"], SceneManager.LoadedScenes);
        Assert.Single(World.FindAll<LoadGameController>());
        Assert.Empty(_host.ErrorLines);
    }

    /// <summary>
    /// Moves the player over the pit and gives the fall and the restart 3 s. The old fighter is
    /// kept in a variable to tell him from the new one.
    /// </summary>
    [Fact]
    public void Falling_into_a_pit_restarts_the_level()
    {
        Play(4);
        _host.StepSeconds(0.5f);
        var first = GameModel.Player!;
        // Off the side of the walkway.
        first.transform.Position = new Vector3(5f, 0.5f, 51f);
        _host.StepSeconds(3f);

        Assert.False(first.Exists());
        Assert.True(GameModel.Player.Exists());
        Assert.Equal(["GameLevels", "Level4"], SceneManager.LoadedScenes);
        // The fall began at z = 51, so a position below 5 shows that the new fighter stands near
        // the start.
        Assert.True(GameModel.Player!.transform.Position.Z < 5f);
    }
}
