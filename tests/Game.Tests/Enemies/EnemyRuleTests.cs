/*
 * Pins down the exact thresholds, timings and counts of the spawn point, the melee stickman, the
 * zombie and the spider by running their real templates in a headless game. An enemy test
 * typically puts a fighter at the origin, spawns the enemy further along +Z and steps a few frames
 * so that its start code has run. It then sets the distance, calls one state step or damage method
 * directly, and reads the outcome from the enemy's FrameAction, the objects in the world or
 * GameModel. GameModel is static, so the constructor resets the match before a test begins.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Enemies;

/// <summary>The exact rules of the melee stickman, the zombie, the spider and the level spawn point, on their real templates.</summary>
public sealed class EnemyRuleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already stands when the
    /// ground, the HUD and the match are set up. xUnit makes a new instance for each test case,
    /// which gives every theory row its own host.
    /// </summary>
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public EnemyRuleTests()
    {
        TestContent.Ground();
        Huds.Survival();
        GameModel.ResetMatch();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The half turn makes an enemy spawned on the +Z side face a fighter at the origin.
    /// </summary>
    private static T Spawn<T>(string path, Vector3 at) where T : EnemyBase =>
        Resources.Instantiate(path, at, Mathf.Euler(0f, 180f, 0f))!.GetComponent<T>()!;

    /// <summary>
    /// The result is the draw less the kills, but a result below 10 is replaced by 11, not raised
    /// to 10. So 14 - 5 = 9 gives 11, while 10 - 0 = 10 stays 10. The last row, 10 - 25 = -15,
    /// shows that a negative result takes the same way out.
    /// </summary>
    [Theory]
    [InlineData(14, 5, 11f)]
    [InlineData(16, 5, 11f)]
    [InlineData(19, 5, 14f)]
    [InlineData(10, 0, 10f)]
    [InlineData(19, 0, 19f)]
    [InlineData(19, 10, 11f)]
    [InlineData(10, 25, 11f)]
    public void The_spawn_interval_is_the_draw_less_the_kills_and_11_below_10(int draw, int kills, float interval) =>
        Assert.Equal(interval, LevelEnemySpawner.SpawnInterval(draw, kills));

    [Fact]
    public void The_spawn_point_spawns_on_its_first_frame_and_then_every_11_s_from_10_kills_on()
    {
        var spawner = new GameObject("SpawnPoint").AddComponent<LevelEnemySpawner>();
        spawner.transform.Position = new Vector3(5f, 0f, 5f);
        _host.Step();
        var first = Assert.Single(TestContent.Named("Enemy"));
        Assert.NotNull(first.GetComponent<EnemyStickmanZombie>());
        // The lower bound leaves room for one frame's time already taken off the new timer.
        Assert.InRange(spawner._timer, 10f - 0.02f, 19f);

        // With 10 kills even the longest draw of 19 leaves 9, so the next interval is 11 whatever
        // is drawn and the test needs no seed.
        GameModel.KillsThisMatch = 10;
        spawner._timer = 0.001f;
        _host.Step();
        Assert.Equal(2, TestContent.Named("Enemy").Count);
        Assert.Equal(11f, spawner._timer);
        // 10.9 s stops just short of the interval; the further 0.2 s makes 11.1 s and passes it.
        _host.StepSeconds(10.9f);
        Assert.Equal(2, TestContent.Named("Enemy").Count);
        _host.StepSeconds(0.2f);
        Assert.Equal(3, TestContent.Named("Enemy").Count);
    }

    /// <summary>
    /// Values on or between the limits come back unchanged; 3.6 is lifted to 5.5 and 13.6 is cut to
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(3.6f, 5.5f)]
    [InlineData(13.6f, 6f)]
    [InlineData(5.75f, 5.75f)]
    [InlineData(6f, 6f)]
    [InlineData(5.5f, 5.5f)]
    public void The_melee_speed_is_held_between_5_5_and_6(float drawn, float speed) =>
        Assert.Equal(speed, EnemyStickmanMelee.ClampSpeed(drawn));

    [Fact]
    public void A_melee_stickman_keeps_one_weapon_and_strikes_as_far_as_his_size_says()
    {
        Stickmen.Gun(Vector3.Zero);
        var melee = Spawn<EnemyStickmanMelee>(ResourcePaths.EnemyMelee, new Vector3(0f, 0f, 30f));
        // Taken before the first frame. Start-up destroys the weapons he does not keep but leaves
        // their entries in the array, so _weaponIndex still points at the right one.
        var weapons = melee._weapons;
        _host.Step(3);

        var s = melee.transform.LocalScale.X;
        Assert.InRange(s, 0.45f, 0.85f);
        // Reach grows with the drawn size: at a scale of 0.5 it is 3 + 3 * 0.5 = 4.5.
        Assert.Equal(3f + 3f * s, melee._attackDistance, 4);
        Assert.Single(weapons, w => w.Exists());
        Assert.True(weapons[melee._weaponIndex].Exists());
        Assert.Equal(0.5f, melee._health);
    }

    [Fact]
    public void A_dead_melee_stickman_drops_his_weapon_for_good_and_his_body_goes_after_15_s()
    {
        Stickmen.Gun(Vector3.Zero);
        var melee = Spawn<EnemyStickmanMelee>(ResourcePaths.EnemyMelee, new Vector3(0f, 0f, 30f));
        _host.Step(3);
        var weapon = melee._weapons[melee._weaponIndex];
        var kills = GameModel.KillsThisMatch;

        // He has 0.5 health, so the first hit kills, and it is not the player's. The player's hit
        // in the same frame comes too late: it must add neither a kill nor a second body.
        melee.GetDamage(1f, false);
        melee.GetDamage(1f, true);
        _host.Step();

        Assert.False(melee.Exists());
        Assert.Equal(kills, GameModel.KillsThisMatch);
        Assert.DoesNotContain(melee, GameModel.Enemies!);
        var body = Assert.Single(TestContent.Named("Ragdoll"));
        Assert.Equal(melee.transform.LocalScale.X, body.transform.LocalScale.X);
        // The weapon is detached and given a Rigidbody of its own, so it falls and outlives the
        // body. At the end the underside of its collider lies about level with the ground.
        Assert.Null(weapon.transform.Parent);
        Assert.NotNull(weapon.GetComponent<Rigidbody>());
        _host.StepSeconds(15.1f);
        Assert.False(body.Exists());
        Assert.True(weapon.Exists());
        Assert.InRange(weapon.GetComponent<BoxCollider>()!.Bounds.Min.Y, -0.05f, 0.3f);
    }

    /// <summary>
    /// The gap between 100 and 120 keeps him from flickering between two states at one distance:
    /// idle turns to chase below 100, but a chase ends at 120. In the attack rows the distance is
    /// added to his own reach, so with a reach of 4.5 he still strikes at 5.5 and chases at 5.51.
    /// </summary>
    [Theory]
    [InlineData("Chase", 119.9f, "ChaseTick")]
    [InlineData("Chase", 120f, "IdleTick")]
    [InlineData("Idle", 100f, "IdleTick")]
    [InlineData("Idle", 99.9f, "ChaseTick")]
    [InlineData("Attack", 1f, "AttackTick")]
    [InlineData("Attack", 1.01f, "ChaseTick")]
    public void A_melee_stickman_chases_below_100_gives_up_at_120_and_strikes_until_1_past_his_range(string state, float distance, string next)
    {
        var fighter = Stickmen.Gun(Vector3.Zero);
        var melee = Spawn<EnemyStickmanMelee>(ResourcePaths.EnemyMelee, new Vector3(0f, 0f, 30f));
        _host.Step(3);
        // Attack distances are past the stickman's own strike range.
        var d = state == "Attack" ? melee._attackDistance + distance : distance;
        // No frame runs between this move and the state step, so the step measures exactly this
        // distance from the fighter.
        melee.transform.Position = new Vector3(0f, 0f, d);
        Action tick = state switch
        {
            "Chase" => melee.ChaseTick,
            "Idle" => () => { melee.EnterIdle(); melee.IdleTick(); },
            _ => () => { melee.EnterAttack(); melee.AttackTick(); },
        };

        tick();

        // FrameAction holds the state's step method, so the method's name tells which state was
        // chosen.
        Assert.Equal(next, melee.FrameAction!.Method.Name);
        Assert.True(fighter.Exists());
    }

    /// <summary>
    /// The first limit depends on whether the agent is enabled. On the grid he bites at 3 and keeps
    /// chasing at 3.01; off it he still bites at 3.5 but falls back to idle at 3.51. Once attacking
    /// he holds on up to 4, so a fighter wavering between 3 and 4 does not break the attack.
    /// </summary>
    [Theory]
    [InlineData("Chase", true, 3.01f, "ChaseTick")]
    [InlineData("Chase", true, 3f, "AttackTick")]
    [InlineData("Chase", false, 3.5f, "AttackTick")]
    [InlineData("Chase", false, 3.51f, "IdleTick")]
    [InlineData("Attack", true, 4f, "AttackTick")]
    [InlineData("Attack", true, 4.01f, "ChaseTick")]
    public void A_zombie_bites_within_3_on_the_grid_or_3_5_off_it_and_chases_again_past_4(string state, bool onGrid, float distance, string next)
    {
        Stickmen.Gun(Vector3.Zero);
        var zombie = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(0f, 0f, 30f));
        _host.Step(3);
        zombie._agent.enabled = onGrid;
        zombie.transform.Position = new Vector3(0f, 0f, distance);
        if (state == "Attack") zombie.EnterAttack();

        if (state == "Attack") zombie.AttackTick();
        else zombie.ChaseTick();

        Assert.Equal(next, zombie.FrameAction!.Method.Name);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void A_bite_lands_within_2_units_and_is_heard_either_way(float distance, bool lands)
    {
        var fighter = Stickmen.Gun(Vector3.Zero);
        var zombie = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(0f, 0f, 40f));
        _host.Step(3);
        zombie.transform.Position = new Vector3(0f, 0f, distance);
        var health = GameModel.GetHealth();
        var heard = zombie._audioSourceAttack.PlayCount;

        // The sound is played before or apart from the distance test, so the play count rises in
        // both rows while health drops in the first alone.
        zombie.AttackHitCheck();

        Assert.Equal(heard + 1, zombie._audioSourceAttack.PlayCount);
        Assert.Equal(lands, GameModel.GetHealth() < health);
        Assert.True(fighter.Exists());
    }

    [Fact]
    public void Every_zombie_plays_the_walk_and_attack_clips_the_latest_one_drew()
    {
        Stickmen.Gun(Vector3.Zero);
        var first = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(-3f, 0f, 30f));
        var second = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(3f, 0f, 30f));
        _host.Step(3);
        // The two clip names are static, so the last Init decides them for all zombies. Calling it
        // again in this order makes the second zombie the latest to draw.
        first.Init();
        second.Init();
        var walk = EnemyStickmanZombie.WalkAnimationName;
        Assert.Equal(second._walkVariant == 2 ? "Run" : "Walk" + second._walkVariant, walk);
        Assert.Equal("Attack" + second._attackVariant, EnemyStickmanZombie.AttackAnimationName);

        // Stopping first ensures that the clip read below was started by EnterChase, with the name
        // the second zombie drew.
        first._characterAnimation.Stop();
        first.EnterChase();
        Assert.Equal(walk, first._characterAnimation.CurrentState!.Name);
        Assert.InRange(second._agent.Speed, 2f, second._walkVariant == 2 ? 3f : 4f);
    }

    [Fact]
    public void A_zombie_still_far_away_10_to_11_s_after_its_start_goes_silently_and_counts_as_a_kill()
    {
        var fighter = Stickmen.Gun(Vector3.Zero);
        var far = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(0f, 0f, 190f));
        var near = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(10f, 0f, 150f));
        _host.Step(3);
        // Held where they stand: far beyond 200 units, near well within.
        far._agent.enabled = false;
        far.FrameAction = null;
        near._agent.enabled = false;
        near.FrameAction = null;
        // The far zombie is now 190 + 20 = 210 units away and the near one about 170, on either
        // side of the 200 limit.
        fighter.transform.Position = new Vector3(0f, 0f, -20f);
        _host.StepSeconds(9.9f);
        Assert.True(far.Exists());

        _host.StepSeconds(1.15f);
        Assert.False(far.Exists());
        Assert.True(near.Exists());
        // This removal raises the match's kills but not the count of zombies killed, and it leaves
        // no body.
        Assert.Equal(1, GameModel.KillsThisMatch);
        Assert.Equal(0, GameModel.GetZombiesKilled());
        Assert.Empty(TestContent.Named("RagdollZombie"));

        // The test is made once: moved far away later, the near one stays.
        near.transform.Position = new Vector3(0f, 0f, 199f);
        // The near zombie now stands 219 units away, beyond the limit, for longer than the first
        // wait.
        _host.StepSeconds(15f);
        Assert.True(near.Exists());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zombie_dies_once_with_its_body_and_only_the_players_kill_counts(bool byPlayer)
    {
        Stickmen.Gun(Vector3.Zero);
        var zombie = Spawn<EnemyStickmanZombie>(ResourcePaths.EnemyZombie, new Vector3(0f, 0f, 30f));
        _host.Step(3);
        var xp = GameModel.GetXp();

        // Two fatal hits land before a frame has passed; one body and a count of one show that the
        // second is ignored.
        zombie.GetDamage(1f, byPlayer);
        zombie.GetDamage(1f, byPlayer);
        _host.Step();

        var body = Assert.Single(TestContent.Named("RagdollZombie"));
        Assert.Equal(zombie.transform.LocalScale.X, body.transform.LocalScale.X);
        Assert.DoesNotContain(zombie, GameModel.Enemies!);
        Assert.Equal(byPlayer ? 1 : 0, GameModel.KillsThisMatch);
        Assert.Equal(byPlayer ? 1 : 0, GameModel.GetZombiesKilled());
        Assert.Equal(byPlayer ? 1 : 0, _host.LogLines.Count(l => l.Contains("Killed Enemy Zombie Stickman", StringComparison.Ordinal)));
        Assert.Equal(byPlayer, GameModel.GetXp() != xp);
        _host.StepSeconds(15.1f);
        Assert.False(body.Exists());
    }

    /// <summary>
    /// The limit is strict, so exactly 10 still gets the weaker force. Speed is force * time /
    /// mass: 1000 * 0.02 / 1 = 20 and 300 * 0.02 / 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(10.01f, 20f)]
    [InlineData(10f, 6f)]
    [InlineData(3f, 6f)]
    public void A_throw_beyond_10_units_leaves_with_a_force_of_1000_else_300(float distance, float speed)
    {
        var fighter = Stickmen.Gun(Vector3.Zero);
        var spider = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(0f, 0f, 50f));
        _host.Step(3);
        spider.FrameAction = null;
        spider._agent.enabled = false;
        spider.transform.Position = new Vector3(0f, 0f, distance);
        // Facing the fighter sends the ball towards -Z, which is why the speed is read as the
        // negated Z velocity.
        spider.transform.LookAt(fighter.transform);

        spider.CreateLavaBall();
        var ball = TestContent.Named("LavaBall").Single().GetComponent<Rigidbody>()!;
        _host.Step();

        // A force acts for one fixed step of 0.02 s on a ball of mass 1.
        Assert.Equal(speed, -ball.Velocity.Z, 0);
        Assert.Contains(_host.LogLines, l => l.StartsWith("dist = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_spider_killed_by_another_enemy_leaves_its_body_and_no_kill()
    {
        Stickmen.Gun(Vector3.Zero);
        var spider = Spawn<EnemySpider>(ResourcePaths.EnemySpider, new Vector3(0f, 0f, 30f));
        _host.Step(3);
        // The spider is still there after 3 damage, and the next 0.1 is fatal. The player's hit
        // follows the fatal one, so the kill stays uncredited.
        spider.GetDamage(3f, false);
        Assert.True(spider.Exists());
        spider.GetDamage(0.1f, false);
        spider.GetDamage(0.1f, true);
        _host.Step();

        Assert.False(spider.Exists());
        Assert.Equal(0, GameModel.KillsThisMatch);
        var body = Assert.Single(TestContent.Named("SpiderRagdoll"));
        _host.StepSeconds(15.1f);
        Assert.False(body.Exists());
    }
}
