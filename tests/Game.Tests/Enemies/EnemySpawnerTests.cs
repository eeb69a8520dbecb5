using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Tests.Model;

namespace StickArena.Game.Tests.Enemies;

/// <summary>
/// The spawner in a small arena: stand-in enemy templates that register when they start, spawn points on
/// circles round a viewer at the origin, and scenes named "Survival" (the controller starts the spawner) and
/// "Background" (it starts itself).
/// </summary>
public sealed class EnemySpawnerTests : IDisposable
{
    /// <summary>
    /// Static because the scene builders handed over in the field initialiser below cannot reach
    /// instance members. The constructor sets it afresh, so one test's distances do not leak into
    /// the next.
    /// </summary>
    private static float[] _distances = [];
    private readonly HeadlessHost _host = new(catalog =>
    {
        catalog.AddTemplate(ResourcePaths.EnemyZombie, root => StandIn(root, 0));
        catalog.AddTemplate(ResourcePaths.EnemyBlue, root => StandIn(root, 1));
        catalog.AddTemplate(ResourcePaths.EnemyRed, root => StandIn(root, 2));
        catalog.AddScene("Survival", BuildArena);
        catalog.AddScene("Background", BuildArena);
    });

    /// <summary>
    /// Fifteen points at 50 units all lie inside the near band of 10 to 80, so by default any draw
    /// succeeds.
    /// </summary>
    public EnemySpawnerTests() => _distances = [.. Enumerable.Repeat(50f, 15)];

    public void Dispose() => _host.Dispose();

    private static void StandIn(GameObject root, int team) => root.AddComponent<RegisteringEnemy>().Team = team;

    private static void BuildArena()
    {
        GameModel.ViewerTransform = new GameObject("Viewer").transform;
        var spawner = new GameObject("EnemySpawner").AddComponent<EnemySpawner>();
        spawner._positions = [.. _distances.Select((d, i) => Point(d, i))];
    }

    // Spread round the circle, so no two points coincide.
    private static Transform Point(float distance, int index)
    {
        var point = new GameObject("Spawn" + index).transform;
        // Steps of 0.7 radians go round more than once for fifteen points, yet do not meet: point
        // 9 is at 6.3, just past a full turn of about 6.283, so at 50 units it lies some 0.8 from
        // point 0. The distance to the origin stays the one asked for.
        var angle = index * 0.7f;
        point.Position = new Vector3(MathF.Cos(angle) * distance, 0f, MathF.Sin(angle) * distance);
        return point;
    }

    private static EnemySpawner Spawner => World.FindFirst<EnemySpawner>()!;

    private static List<RegisteringEnemy> Spawned => World.FindAll<RegisteringEnemy>();

    /// <summary>
    /// Loads the arena as "Survival" with a running match. Unless <paramref name="nearBand"/> is false, the
    /// spawner is given the near band as <see cref="EnemySpawner.StartSpawn"/> would, without its delayed calls.
    /// </summary>
    private EnemySpawner Survival(bool nearBand = true)
    {
        // The order matters. The match is reset once the scene stands, then one frame lets the
        // spawner's start code run, and the band is set last. With no band in force that first
        // frame spawns nothing, so the spawn count is still zero when the test takes over.
        _host.LoadScene("Survival");
        GameModel.ResetMatch();
        _host.Step();
        var spawner = Spawner;
        if (nearBand) (spawner._currentMinDist, spawner._currentMaxDist) = (10f, 80f);
        return spawner;
    }

    /// <summary>The spawner held still, for a call made by the test alone.</summary>
    private EnemySpawner Still()
    {
        var spawner = Survival();
        // Disabling stops the spawner's own frames, while direct calls still work. The draws
        // already counted in the first frame are wiped, so _pickAttempts covers the test's own
        // call.
        spawner.enabled = false;
        spawner._pickAttempts = 0;
        return spawner;
    }

    private static void FillEnemies(int count)
    {
        for (var i = 0; i < count; i++) GameModel.RegisterEnemy(new GameObject("Alive").AddComponent<TestEnemy>());
    }

    [Theory]
    // The near band of the first wave, the far band after it; both edges are outside.
    [InlineData(79.99f, 10f, 80f, true)]
    [InlineData(80f, 10f, 80f, false)]
    [InlineData(80f, 80f, 160f, false)]
    [InlineData(80.01f, 80f, 160f, true)]
    [InlineData(10f, 10f, 80f, false)]
    [InlineData(159.99f, 80f, 160f, true)]
    [InlineData(160f, 80f, 160f, false)]
    public void A_point_is_accepted_only_strictly_inside_the_band(float distance, float min, float max, bool accepted)
    {
        // All points share one distance, so the random choice of point cannot affect the result:
        // the first draw is accepted, or all of them fail.
        _distances = [.. Enumerable.Repeat(distance, 15)];
        var spawner = Still();
        spawner._currentMinDist = min;
        spawner._currentMaxDist = max;
        spawner._timer = 2f;

        spawner.PickSpawnPoint();

        if (accepted)
        {
            // Success takes a single draw and leaves the timer at 2.
            Assert.Equal(1, spawner._pickAttempts);
            Assert.Same(spawner._positions[spawner._positionIndex], spawner._pointToSpawn);
            Assert.Equal(distance, spawner._lastDist, 0.01f);
            Assert.Equal(2f, spawner._timer);
        }
        else
        {
            // Failure uses up the allowed draws, leaves the point unset and cuts the timer from 2
            // to 1 for an early retry.
            Assert.Equal(EnemySpawner.MaxPickAttempts, spawner._pickAttempts);
            Assert.Null(spawner._pointToSpawn);
            Assert.Equal(1f, spawner._timer);
        }
    }

    /// <summary>
    /// The points really lie 50 from the origin, which the near band would accept. Its refusal, and
    /// the far band's acceptance, show that the fixed distance of 100 is used instead.
    /// </summary>
    [Theory]
    [InlineData(10f, 80f, false)]
    [InlineData(80f, 160f, true)]
    public void Without_a_fighter_or_viewer_every_point_measures_100(float min, float max, bool accepted)
    {
        var spawner = Still();
        GameModel.ViewerTransform = null;
        spawner._currentMinDist = min;
        spawner._currentMaxDist = max;

        spawner.PickSpawnPoint();

        Assert.Equal(accepted, spawner._pointToSpawn is not null);
        if (accepted) Assert.Equal(EnemySpawner.NoOriginDistance, spawner._lastDist);
    }

    [Fact]
    public void The_gun_fighter_is_measured_from_before_the_viewer()
    {
        var spawner = Still();
        var player = new GameObject("Player").AddComponent<StickArena.Game.Fighter.StickmanController>();
        // Seen from here the points are 950 to 1050 units away and fail the band; seen from the
        // viewer at the origin they would be 50 away and pass. No point therefore means that the
        // player was used.
        player.transform.Position = new Vector3(1000f, 0f, 0f);
        GameModel.Player = player;
        spawner._currentMinDist = 10f;
        spawner._currentMaxDist = 80f;

        spawner.PickSpawnPoint();

        Assert.Null(spawner._pointToSpawn);
    }

    [Fact]
    public void After_fifteen_failed_draws_the_last_accepted_point_serves_and_the_next_timed_spawn_is_in_one_second()
    {
        var spawner = Still();
        // This draw in the near band supplies the point to fall back on. Under the far band set
        // next, all points at 50 fail.
        spawner.PickSpawnPoint();
        var accepted = spawner._pointToSpawn;
        spawner._currentMinDist = 80f;
        spawner._currentMaxDist = 160f;
        _host.StepSeconds(3.1f);
        var before = GameModel.SpawnedEnemyCount;

        spawner.SpawnEnemy();

        Assert.Equal(1f, spawner._timer);
        Assert.Same(accepted, spawner._pointToSpawn);
        Assert.Equal(before + 1, GameModel.SpawnedEnemyCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(123)]
    public void The_fixed_points_keep_their_teams_and_the_rest_are_drawn_from_all_three(int seed)
    {
        // Seeded before the arena is made, because the teams are drawn when the spawner starts.
        // Sixty points instead of fifteen leave enough random ones for all three teams to appear.
        Rng.Seed(seed);
        _distances = [.. Enumerable.Repeat(50f, 60)];
        var spawner = Survival();

        var teams = spawner._teamPositions;
        Assert.Equal(60, teams.Length);
        Assert.Equal((0, 1, 1, 2, 2), (teams[0], teams[1], teams[6], teams[10], teams[14]));
        Assert.All(teams, t => Assert.InRange(t, 0, 2));
        Assert.Equal([0, 1, 2], teams.Distinct().Order());
        Assert.Equal([0, 0, 0], GameModel.AliveByTeam!);
    }

    [Fact]
    public void In_survival_nothing_spawns_until_the_controller_starts_the_spawner()
    {
        // The match reset has made the living list, but no band is in force yet.
        Survival(nearBand: false);
        _host.StepSeconds(2f);

        Assert.Empty(Spawned);
    }

    [Fact]
    public void Outside_survival_the_spawner_starts_itself_and_fills_the_background()
    {
        // There is no match reset on this path, so the living list is reset before the scene loads
        // and the spawner starts itself.
        GameModel.ResetEnemies();
        _host.LoadScene("Background");
        _host.StepSeconds(1f);

        Assert.InRange(Spawned.Count, 10, 16);
        // One second lies within the opening three, when only zombies (team 0) are spawned.
        Assert.All(Spawned, e => Assert.Equal(0, e.Team));
    }

    [Fact]
    public void The_initial_five_come_in_the_near_band_and_later_spawns_in_the_far_band()
    {
        // Ten points in the near band, five in the far one.
        _distances = [.. Enumerable.Repeat(40f, 10), .. Enumerable.Repeat(120f, 5)];
        var spawner = Survival();
        // Twenty alive rule out the refill, and a timer of 5 s rules out a timed spawn, so the
        // enemies counted below come from the initial wave alone.
        FillEnemies(20);
        spawner._timer = 5f;

        spawner.StartSpawn();
        Assert.Equal((10f, 80f), (spawner._currentMinDist, spawner._currentMaxDist));
        _host.StepSeconds(0.1f);

        var wave = Spawned;
        Assert.Equal(5, wave.Count);
        // A spawned enemy's name ends with the distance of its point, which shows the band that
        // was in force when it was made.
        Assert.All(wave, e => Assert.EndsWith(" lastDist = 40", e.Name));
        Assert.Equal((80f, 160f), (spawner._currentMinDist, spawner._currentMaxDist));

        spawner.SpawnEnemy();
        _host.Step();
        Assert.EndsWith(" lastDist = 120", Spawned.Last().Name);
    }

    /// <summary>
    /// Without easy mode the wave comes with no zombies killed. With it, 13 are one too few and 14
    /// are enough.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5)]
    [InlineData(true, 13, 0)]
    [InlineData(true, 14, 5)]
    public void Easy_mode_holds_the_initial_wave_back_until_fourteen_zombies_have_been_killed(bool easy, int zombiesKilled, int wave)
    {
        GameModel.SetEasyMode(easy);
        GameModel.SetZombiesKilled(zombiesKilled);
        var spawner = Survival();
        FillEnemies(20);
        spawner._timer = 5f;

        spawner.StartSpawn();
        _host.StepSeconds(0.1f);

        Assert.Equal(wave, Spawned.Count);
    }

    [Fact]
    public void Easy_mode_without_the_wave_still_refills_while_nine_or_fewer_live()
    {
        GameModel.SetEasyMode(true);
        var spawner = Survival();
        FillEnemies(5);
        spawner.StartSpawn();

        // Five alive is below the refill limit, so this frame adds one enemy; five would mean that
        // the wave had come after all.
        _host.Step();

        Assert.Single(Spawned);
    }

    [Theory]
    // Alive, timer: nine or fewer refill every frame; the timer adds one below 30; at 30 nothing comes.
    [InlineData(9, 5f, 1)]
    [InlineData(10, 5f, 0)]
    [InlineData(10, -0.1f, 1)]
    [InlineData(29, -0.1f, 1)]
    [InlineData(30, -0.1f, 0)]
    [InlineData(45, -5f, 0)]
    public void One_frame_spawns_by_the_refill_or_the_timer_below_the_cap(int alive, float timer, int spawned)
    {
        // The spawner stays enabled here, since its own frame is what is tested.
        var spawner = Survival();
        FillEnemies(alive);
        // The timer is read after this frame's time has been taken off.
        spawner._timer = timer + HeadlessHost.DefaultDelta;

        _host.Step();

        Assert.Equal(spawned, GameModel.SpawnedEnemyCount);
    }

    [Fact]
    public void A_refill_spawns_once_a_frame_and_overshoots_ten_by_the_frames_before_registration()
    {
        var spawner = Survival();
        // The long timer leaves the refill as the only source. The first frame sees nine alive and
        // spawns; the newcomer then registers as the tenth and the later frames add nothing. A
        // template that registered later would get one more enemy for each frame of delay.
        spawner._timer = 100f;
        FillEnemies(9);
        // This stand-in registers only one frame after it is made.
        _host.Step(4);

        Assert.Equal(1, GameModel.SpawnedEnemyCount);
        Assert.Equal(10, GameModel.Enemies!.Count);
    }

    [Theory]
    [InlineData(0, 1f, 2f)]
    [InlineData(1, 1f, 1f)]
    [InlineData(5, 1f, 1f)]
    public void The_timer_is_one_or_two_seconds_before_the_first_kill_and_one_after(int kills, float low, float high)
    {
        var spawner = Survival();
        GameModel.KillsThisMatch = kills;
        var seen = new HashSet<float>();

        // Sixty resets give both ends of the range a chance to appear; the last check shows that
        // the values are whole seconds.
        for (var i = 0; i < 60; i++)
        {
            spawner.ResetSpawnTimer();
            seen.Add(spawner._timer);
        }

        Assert.Equal(low, seen.Min());
        Assert.Equal(high, seen.Max());
        Assert.All(seen, t => Assert.Equal(MathF.Floor(t), t));
    }

    [Fact]
    public void The_first_three_seconds_spawn_only_zombies_whatever_the_point()
    {
        var spawner = Still();
        // Every point now asks for team 2, so the zombie from the first call can only come from
        // the opening rule.
        Array.Fill(spawner._teamPositions, 2);

        spawner.SpawnEnemy();
        _host.StepSeconds(3f);
        spawner.SpawnEnemy();
        _host.Step();

        Assert.Equal([0, 2], Spawned.Select(e => e.Team));
    }

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(1, 4, 0)]
    [InlineData(2, 3, 2)]
    [InlineData(2, 4, 0)]
    [InlineData(0, 0, 0)]
    public void A_team_point_spawns_its_team_below_four_alive_and_a_zombie_otherwise(int pointTeam, int aliveOfTeam, int spawnedTeam)
    {
        var spawner = Still();
        // Passes the opening three seconds, in which the point's team would be ignored.
        _host.StepSeconds(3f);
        Array.Fill(spawner._teamPositions, pointTeam);
        // The living count of the team is written directly: with 3 the fourth of that team may
        // come, with 4 a zombie comes in its place.
        GameModel.AliveByTeam![pointTeam] = aliveOfTeam;

        spawner.SpawnEnemy();
        _host.Step();

        Assert.Equal(spawnedTeam, Assert.Single(Spawned).Team);
    }

    [Fact]
    public void A_spawned_enemy_is_named_with_the_spawn_count_and_the_distance_of_its_point()
    {
        _distances = [.. Enumerable.Repeat(42.5f, 15)];
        var spawner = Still();
        GameModel.SpawnedEnemyCount = 6;

        spawner.SpawnEnemy();

        var name = Assert.Single(Spawned).Name;
        // The count is raised before the name is made, so 6 gives 7. The pattern allows further
        // digits because the distance is computed from rounded coordinates.
        Assert.Matches(@"^EnemyZombieIndex 7 lastDist = 42\.5\d*$", name);
    }

    [Fact]
    public void A_missing_template_is_logged_and_counts_no_spawn()
    {
        using var bare = new HeadlessHost(catalog => catalog.AddScene("Background", BuildArena));
        bare.LoadScene("Background");
        // With the list empty the next frame tries to refill, finds no zombie template and logs
        // its path. The count stays 0, so it is raised only for an enemy that was made.
        GameModel.ResetMatch();

        bare.Step();

        Assert.Equal(0, GameModel.SpawnedEnemyCount);
        Assert.Contains(bare.ErrorLines, l => l.Contains(ResourcePaths.EnemyZombie, StringComparison.Ordinal));
    }

    [Fact]
    public void Destroyed_entries_are_purged_one_to_two_seconds_after_the_start()
    {
        var spawner = Still();
        FillEnemies(3);
        var gone = GameModel.Enemies![1];
        // Destroying an enemy does not take it off the living list; its entry stays until the
        // delayed purge, after 0.9 s and before 2.1 s here. Counting by type leaves out the wave
        // that StartSpawn also brings.
        EngineObject.Destroy(gone.gameObject);

        spawner.StartSpawn();
        _host.StepSeconds(0.9f);
        Assert.Equal(3, GameModel.Enemies.OfType<TestEnemy>().Count());
        _host.StepSeconds(1.2f);

        Assert.Equal(2, GameModel.Enemies.OfType<TestEnemy>().Count());
        Assert.DoesNotContain(gone, GameModel.Enemies);
    }

    [Fact]
    public void A_disabled_spawner_spawns_nothing_more()
    {
        var spawner = Survival();
        spawner.StartSpawn();
        // Past the initial wave, which is a delayed call and comes whether the spawner is enabled or not.
        _host.StepSeconds(0.1f);
        spawner.enabled = false;
        var count = GameModel.SpawnedEnemyCount;

        // Three seconds outlast the longest timer of two, so an enabled spawner would have had a
        // timed spawn due.
        _host.StepSeconds(3f);

        Assert.Equal(count, GameModel.SpawnedEnemyCount);
    }
}

/// <summary>A stand-in for a spawned enemy: it joins the living list when it starts, a frame after it is made.</summary>
internal sealed class RegisteringEnemy : EnemyBase
{
    /// <summary>
    /// Registering at the start and not on creation gives the delay that the refill test depends
    /// on.
    /// </summary>
    protected override void OnStart() => GameModel.RegisterEnemy(this);
}
