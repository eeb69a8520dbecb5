/*
 * Plays the gun stickman's real templates in an EnemyYard, which each test makes for itself, with
 * or without a player, and disposes at its end. Some tests let squads or friends fight freely for
 * seconds of game time. Others take a stickman from yard.Still, set its target, weapon or timer by
 * hand and call a single method, so that exact limits and amounts can be checked. What happened is
 * read from the stickman's fields, from the bodies and pickups in the world, from GameModel and
 * from the host's log.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Enemies;

/// <summary>The enemy gun stickman with its real templates: squads that fight, the friend the player wins over, the states' exact edges.</summary>
public sealed class EnemyStickmanTests
{
    // Clock ticks whose seeded draw gives every stickman set up in that tick the same gun.
    private const int PistolTick = 1000;
    /// <summary>
    /// A tick serves as the seed, so a change to the way DrawWeapon draws means finding new ticks
    /// for these three.
    /// </summary>
    private const int Ak47Tick = 1001;
    private const int MachineGunTick = 1010;

    /// <summary>
    /// Matching the end of the line keeps similar events apart: a line for "Made Friend an Enemy"
    /// does not end in "Made Friend" and so does not count as one.
    /// </summary>
    private static bool Logged(HeadlessHost host, string eventName) =>
        host.LogLines.Any(l => l.StartsWith("Log event = ", StringComparison.Ordinal) && l.EndsWith(" ) " + eventName, StringComparison.Ordinal));

    [Fact]
    public void A_blue_squad_shoots_a_red_one_down_and_nothing_is_credited_to_the_player()
    {
        using var yard = new EnemyYard(player: new Vector3(0f, 0f, -70f), Ak47Tick);
        // The squads face each other 14 units apart along X, four against two, with the player 70
        // units behind, away from the fight.
        foreach (var z in new[] { 0f, 2f, 4f, 6f }) EnemyYard.Spawn(1, new Vector3(-7f, 0f, z), 90f);
        foreach (var z in new[] { 1f, 4f }) EnemyYard.Spawn(2, new Vector3(7f, 0f, z), -90f);

        // The bound of 2400 frames lets a fight that never ends fail at the next check instead of
        // hanging.
        for (var i = 0; i < 40 * 60 && EnemyYard.Living(2).Count > 0; i++) yard.Host.Step();

        Assert.Empty(EnemyYard.Living(2));
        var blues = EnemyYard.Living(1);
        Assert.NotEmpty(blues);
        Assert.All(blues, b => Assert.Equal(WeaponType.Ak47, b._weapon));
        Assert.Equal([0, blues.Count, 0], GameModel.AliveByTeam!);
        Assert.Equal(blues.Count, GameModel.Enemies!.Count);
        // Each red left one body in red.
        var bodies = TestContent.Named("Ragdoll");
        // Two reds and the fallen blues leave one body apiece: with three blues alive there are 2
        // + (4 - 3) = 3.
        Assert.Equal(2 + (4 - blues.Count), bodies.Count);
        Assert.Equal(2, bodies.Count(b => b.GetComponentsInChildren<MeshRenderer>().Any(r => r.Material.Name == "TeamRed")));
        Assert.Equal((0, 0), (GameModel.KillsThisMatch, GameModel.StickmenKilled));
        Assert.Equal(1f, GameModel.GetHealth());
        Assert.Empty(yard.Host.ErrorLines);
    }

    [Fact]
    public void A_befriended_stickman_fights_the_players_enemies_and_turns_on_him_when_he_hits_it()
    {
        using var yard = new EnemyYard(player: Vector3.Zero, PistolTick);
        var red = EnemyYard.Spawn(2, new Vector3(0f, 0f, 10f), 180f);
        var zombie = TargetEnemy.Box(new Vector3(0f, 0f, 27f), team: 0);
        GameModel.RegisterEnemy(zombie);
        yard.Host.StepSeconds(0.1f);
        // Set by hand, so that winning it over does not depend on how the stickman was set up.
        red._canBeBefriended = true;

        GameModel.RaiseFriendlySpeech();

        Assert.True(Logged(yard.Host, "Made Friend"));
        Assert.True(red.IsFriendlyToPlayer);
        // Friendship narrows the hit zone and picks a new target at once, within the event and
        // before another frame.
        Assert.Equal(new Vector3(0.75f, 5f, 0.75f), red._enemyHitZone.LocalScale);
        Assert.Same(zombie.transform, red._target);
        var health = GameModel.GetHealth();
        yard.Host.StepSeconds(4f);
        Assert.NotEmpty(zombie.Hits);
        // The friend's hits must not pass for the player's, or its victims would be credited to
        // him.
        Assert.All(zombie.Hits, h => Assert.False(h.ByPlayer));
        Assert.Equal(health, GameModel.GetHealth());

        // The player walks up beside it and hits it.
        GameModel.Player!.transform.Position = red.transform.Position + new Vector3(2f, 0f, 0f);
        yard.Host.Step();
        // Even a hit of 0.01 ends the friendship: the hit zone widens again and the player becomes
        // the target.
        red.GetDamage(0.01f, byPlayer: true);

        Assert.True(Logged(yard.Host, "Made Friend an Enemy"));
        Assert.False(red.IsFriendlyToPlayer);
        Assert.Equal(new Vector3(4.27f, 5f, 4.27f), red._enemyHitZone.LocalScale);
        Assert.True(red._targetIsPlayer);
        yard.Host.StepSeconds(3f);
        Assert.True(GameModel.GetHealth() < health);
    }

    [Fact]
    public void The_players_shots_meet_an_enemys_hit_zone_but_pass_a_friends_narrowed_one()
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        yard.Host.StepSeconds(0.3f);
        // Both bursts are fired from the same place at the same stickman, and only BecomeFriend
        // comes between them, so the narrowed zone explains the difference.
        var red = yard.Still(2, new Vector3(0.25f, 0f, 8f));

        FireBurst(yard.Host);
        Assert.True(red._health < 1f);

        red.BecomeFriend();
        // Refilled so that a single hit of the second burst would show. That it is still friendly
        // afterwards is a second sign that nothing hit it.
        red._health = 1f;
        FireBurst(yard.Host);
        Assert.Equal(1f, red._health);
        Assert.True(red.IsFriendlyToPlayer);
    }

    /// <summary>
    /// The key is held for 0.25 s; the 0.1 s after its release ends the burst before the caller
    /// looks at the result or prepares the next one.
    /// </summary>
    private static void FireBurst(HeadlessHost host)
    {
        host.Input.PressKey(Key.Z);
        host.StepSeconds(0.25f);
        host.Input.ReleaseKey(Key.Z);
        host.StepSeconds(0.1f);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(49.9f, true)]
    public void Speech_wins_a_stickman_over_only_strictly_within_50(float distance, bool won)
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        yard.Host.StepSeconds(0.3f);
        // Read after the first frames have run, so the distance is measured from where the player
        // really stands.
        var player = GameModel.Player!.transform.Position;
        var red = yard.Still(2, player + new Vector3(0f, 0f, distance));
        red._canBeBefriended = true;
        yard.Host.ClearLog();

        GameModel.RaiseFriendlySpeech();

        Assert.Equal(won, red.IsFriendlyToPlayer);
        Assert.Equal(won, Logged(yard.Host, "Made Friend"));
        // Being out of range is not a failed attempt, so neither row logs one.
        Assert.False(Logged(yard.Host, "Unsuccessfully tried to make a friend"));
    }

    [Fact]
    public void A_second_stickman_is_not_won_over_while_a_friend_stands_within_100_and_a_bubble_shows_at_most_every_2_s()
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        yard.Host.StepSeconds(2.5f);
        // Both stand about 20 units from the player, well within the 50 that speech reaches, and 6
        // units from each other. Only the nearby friend can therefore keep the second from being
        // won over.
        var first = yard.Still(2, new Vector3(3f, 0f, 20f));
        var second = yard.Still(2, new Vector3(-3f, 0f, 20f));
        first._canBeBefriended = second._canBeBefriended = true;

        GameModel.RaiseFriendlySpeech();

        Assert.True(first.IsFriendlyToPlayer);
        Assert.False(second.IsFriendlyToPlayer);
        Assert.True(Logged(yard.Host, "Unsuccessfully tried to make a friend"));
        var bubble = first._friendSpeechAnimator;
        Assert.True(bubble.gameObject.ActiveSelf);
        Assert.Equal("EnemyFriendSpeech", bubble.CurrentStateName());
        var shownAt = first._lastSpeechTime;

        // Speech after 1 s leaves the time of the last bubble as it was; after 2.2 s in all the
        // limit of 2 s has passed and a new bubble is shown.
        yard.Host.StepSeconds(1f);
        GameModel.RaiseFriendlySpeech();
        Assert.Equal(shownAt, first._lastSpeechTime);
        yard.Host.StepSeconds(1.2f);
        GameModel.RaiseFriendlySpeech();
        Assert.True(first._lastSpeechTime > shownAt);
    }

    // The idle step chases only beyond radius + 2 (strictly); the chase stops within the radius after 0.3 s of sight.
    [Theory]
    // A seen target that is not chased is shot at.
    [InlineData("idle", 12f, 0f, "ShootTick")]
    [InlineData("idle", 12.05f, 0f, "ChaseTick")]
    [InlineData("chase", 10f, 0.3f, "IdleTick")]
    [InlineData("chase", 10.05f, 0.3f, "ChaseTick")]
    [InlineData("chase", 9f, 0.29f, "ChaseTick")]
    public void States_change_only_past_their_strict_edges(string state, float distance, float sightTime, string step)
    {
        // The player is far behind, so that the target placed by hand is the one that matters.
        using var yard = new EnemyYard(player: new Vector3(0f, 0f, -40f));
        yard.Host.StepSeconds(0.3f);
        var enemy = yard.Still(2, new Vector3(2f, 0f, 2f));
        var target = TargetEnemy.Box(new Vector3(2f, 0f, 2f + distance), team: 1);
        // With a radius of 10, idle starts a chase beyond 12: at 12 it shoots and at 12.05 it
        // chases. The chase itself ends at 10, and the 2 units between keep the stickman from
        // switching to and fro. At 9 with 0.29 s of sight it goes on, so distance alone is not
        // enough.
        enemy._playerRadiusShoot = 10f;
        // The three target fields describe one target and must agree: its transform, that it is
        // not the player, and the enemy that takes the hits.
        enemy._target = target.transform;
        enemy._targetIsPlayer = false;
        enemy._targetEnemyBase = target;

        if (state == "idle")
        {
            enemy.EnterIdle();
            enemy.IdleTick();
        }
        else
        {
            // The chase walks by the agent, which must be on the grid.
            enemy._agent.enabled = true;
            Assert.True(enemy._agent.IsOnNavMesh);
            Assert.Equal(new Vector3(2f, 0f, 2f), enemy.transform.Position);
            enemy.EnterChase();
            // The sight test adds this frame's time to it.
            enemy._timeSeeingPlayer = sightTime - Time.DeltaTime;
            enemy.ChaseTick();
        }

        Assert.Equal(step, enemy.FrameAction!.Method.Name);
    }

    [Fact]
    public void Without_a_target_the_steps_fall_back_to_idle_and_look_again_and_nothing_steps_while_paused()
    {
        using var yard = new EnemyYard(player: null);
        var lone = EnemyYard.Spawn(2, new Vector3(0f, 0f, 0f));
        yard.Host.StepSeconds(0.2f);

        // No player at set-up: counted and registered, unarmed, idle and looking every frame.
        Assert.Equal(WeaponType.None, lone._weapon);
        Assert.Contains(lone, GameModel.Enemies!);
        Assert.Equal(1, GameModel.AliveByTeam![2]);
        Assert.Equal(nameof(EnemyStickman.IdleTick), lone.FrameAction!.Method.Name);
        // Entered or stepped without a target, chase and shoot must both lead back to idle and not
        // fail on the missing transform.
        foreach (var step in new Action[] { lone.EnterChase, lone.ChaseTick, lone.EnterShoot, lone.ShootTick })
        {
            step();
        }
        Assert.Equal(nameof(EnemyStickman.IdleTick), lone.FrameAction!.Method.Name);

        // An enemy of the other team 9 units away gives the idle step something to find.
        var blue = EnemyYard.Spawn(1, new Vector3(0f, 0f, 9f));
        yard.Host.StepSeconds(0.1f);
        // Frames still run at a time scale of 0, so a target that stays null shows that the step
        // itself is skipped during a pause.
        Time.TimeScale = 0f;
        lone._target = null;
        yard.Host.StepSeconds(0.5f);
        Assert.Null(lone._target);
        Time.TimeScale = 1f;
        // The shoot step without its target stands idle; the idle step looks again.
        yard.Host.Step(2);
        Assert.Same(blue.transform, lone._target);
        Assert.Empty(yard.Host.ErrorLines);
    }

    [Fact]
    public void A_stickman_placed_before_any_match_has_set_its_counts_up_still_sets_up_fights_and_dies()
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        // Set-up and death both change the count per team, so both must cope with its absence;
        // they leave it null and do not create it.
        GameModel.AliveByTeam = null;
        var red = EnemyYard.Spawn(2, new Vector3(0f, 0f, 20f));
        yard.Host.StepSeconds(0.2f);

        Assert.Contains(red, GameModel.Enemies!);
        // At 20 units the player is beyond the longest range drawn, 14 plus the margin of 2, so
        // the stickman chases whatever its draw was.
        Assert.Equal(nameof(EnemyStickman.ChaseTick), red.FrameAction!.Method.Name);
        red.GetDamage(2f, byPlayer: true);
        yard.Host.Step();

        Assert.False(red.Exists());
        Assert.Null(GameModel.AliveByTeam);
        Assert.Empty(yard.Host.ErrorLines);
    }

    /// <summary>
    /// The two cuts multiply: 0.3 for a running player and 0.2 for a shooter out of view make 0.3 *
    /// 0.2 = 0.06 when both apply.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0.3f)]
    [InlineData(false, false, 0.2f)]
    [InlineData(true, false, 0.06f)]
    public void A_shot_at_the_player_is_cut_for_a_running_player_and_for_a_shooter_off_screen(bool running, bool onScreen, float factor)
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        yard.Host.StepSeconds(0.3f);
        // The player's camera looks along +Z: ahead the head is in view, behind it is not.
        var enemy = yard.Still(2, new Vector3(1f, 0f, onScreen ? 12f : -12f));
        enemy._weapon = WeaponType.Shotgun;
        enemy._target = GameModel.Player!.transform;
        enemy._targetIsPlayer = true;
        var runner = GameModel.Player.gameObject.AddComponent<Runner>();
        runner.Speed = running ? 2.5f : 0f;
        // Gives the runner frames in which to move and the renderer frames in which to settle
        // whether the head is in view, since FireShot depends on both.
        yard.Host.StepSeconds(0.2f);
        Assert.Equal(onScreen, enemy._headRenderer.IsVisible);
        var before = GameModel.GetHealth();

        enemy.FireShot();

        // A shotgun takes 6 health per second, and one call deals one frame's share of that, cut
        // by the factor.
        Assert.Equal(6f * factor * Time.DeltaTime, before - GameModel.GetHealth(), 5);
    }

    /// <summary>
    /// A rate of 0 marks the row without a weapon, whose damage is random and so is checked as a
    /// range: up to 0.1 per second, again for one frame.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Ak47, 1.27f)]
    [InlineData(WeaponType.None, 0f)]
    public void A_shot_at_another_enemy_deals_the_weapons_rate_or_a_small_random_hit_without_one(WeaponType weapon, float rate)
    {
        using var yard = new EnemyYard(player: new Vector3(0f, 0f, -40f));
        yard.Host.StepSeconds(0.3f);
        var enemy = yard.Still(2, new Vector3(0f, 0f, 0f));
        var target = TargetEnemy.Box(new Vector3(0f, 0f, 8f), team: 1);
        enemy._weapon = weapon;
        (enemy._target, enemy._targetIsPlayer, enemy._targetEnemyBase) = (target.transform, false, target);

        enemy.FireShot();

        var (amount, byPlayer, _) = Assert.Single(target.Hits);
        Assert.False(byPlayer);
        if (rate > 0f) Assert.Equal(rate * Time.DeltaTime, amount, 6);
        else Assert.InRange(amount, 0f, 0.1f * Time.DeltaTime);
        // Both rows leave one blood impact, so the mark does not depend on the weapon.
        Assert.Single(TestContent.Named("BloodImpact"));
    }

    [Theory]
    [InlineData(1, 2, 1, 0)]
    [InlineData(2, 1, 0, 1)]
    [InlineData(0, 2, 0, 0)]
    public void A_kill_by_the_player_is_reported_after_the_body_and_the_point_goes_to_his_team(int playerTeam, int enemyTeam, int blue, int red)
    {
        using var yard = new EnemyYard(player: new Vector3(0f, 0f, -40f));
        yard.Host.StepSeconds(0.3f);
        GameModel.Team = playerTeam;
        var enemy = yard.Still(enemyTeam, new Vector3(0f, 0f, 0f));
        // Scores are compared with their values before the kill, so the test does not rely on
        // their starting at zero.
        var (scoreBlue, scoreRed) = (GameModel.ScoreBlue, GameModel.ScoreRed);
        var seen = new List<string>();
        // A snapshot records, in this order, whether the enemy is still listed, its team's living
        // count, the bodies, the stickmen killed, the match's kills and the points gained.
        void Snapshot(string when) => seen.Add(string.Join(' ', when, GameModel.Enemies!.Contains(enemy), GameModel.AliveByTeam![enemyTeam],
            TestContent.Named("Ragdoll").Count, GameModel.StickmenKilled, GameModel.KillsThisMatch, GameModel.ScoreBlue - scoreBlue + GameModel.ScoreRed - scoreRed));
        GameModel.StickmenKillsChanged += () => Snapshot("counted");
        GameModel.EnemyKilled += () => Snapshot("killed");

        enemy.GetDamage(2f, byPlayer: true);
        // A second killing hit in the same frame changes nothing.
        enemy.GetDamage(2f, byPlayer: true);

        // Listeners to either event find the enemy off the list and its body in the world.
        // KillsThisMatch rises between the two events, and the point for the team comes after
        // both, so a listener that reads the score there still sees the old one.
        Assert.Equal(["counted False 0 1 1 0 0", "killed False 0 1 1 1 0"], seen);
        Assert.Equal((scoreBlue + blue, scoreRed + red), (GameModel.ScoreBlue, GameModel.ScoreRed));
        Assert.True(GameModel.GetXp() > 0f);
        Assert.Equal(Time.TimeSinceLevelLoad, GameModel.LastKillTime);
        yard.Host.Step();
        Assert.False(enemy.Exists());
    }

    [Fact]
    public void A_kill_of_the_players_own_team_only_marks_the_time()
    {
        using var yard = new EnemyYard(player: new Vector3(0f, 0f, -40f));
        yard.Host.StepSeconds(0.3f);
        var blue = yard.Still(1, Vector3.Zero);

        blue.GetDamage(2f, byPlayer: true);

        // The kill time moves even though no kill, stickman or XP is counted, and the body falls
        // as usual.
        Assert.Equal(Time.TimeSinceLevelLoad, GameModel.LastKillTime);
        Assert.Equal((0, 0, 0f), (GameModel.StickmenKilled, GameModel.KillsThisMatch, GameModel.GetXp()));
        Assert.Single(TestContent.Named("Ragdoll"));
    }

    /// <summary>
    /// The shotgun rows lie on either side of the limit of 30. The Pistol2 is not dropped even at 5
    /// units, so distance is not the only condition.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Shotgun, 29.9f, true)]
    [InlineData(WeaponType.Shotgun, 30.1f, false)]
    [InlineData(WeaponType.Pistol2, 5f, false)]
    [InlineData(WeaponType.MachineGun, 10f, true)]
    public void A_dying_stickman_drops_its_gun_at_its_drop_point_only_within_30_of_the_fighter(WeaponType weapon, float distance, bool dropped)
    {
        using var yard = new EnemyYard(player: Vector3.Zero);
        yard.Host.StepSeconds(0.3f);
        var player = GameModel.Player!.transform.Position;
        var enemy = yard.Still(2, player + new Vector3(0f, 0f, distance));
        enemy._weapon = weapon;
        // Read before the killing hit, while the stickman still stands where it will drop the gun.
        var drop = enemy._weaponDropPos.Position;

        // Killed by another enemy: the drop does not depend on who killed it.
        enemy.GetDamage(2f, byPlayer: false);

        // Searched by prefix and not by full name, so that a pickup of the wrong kind would be
        // found too.
        var pickups = World.Current.Objects.Where(o => o.Exists() && o.Name.StartsWith("Pickup", StringComparison.Ordinal)).ToList();
        if (!dropped)
        {
            Assert.Empty(pickups);
            return;
        }
        var pickup = Assert.Single(pickups);
        Assert.Equal("Pickup" + weapon + "DROPPED!!", pickup.Name);
        Assert.Equal(drop, pickup.transform.Position);
    }

    [Fact]
    public void Set_up_draws_the_same_gun_for_stickmen_of_one_clock_tick_and_a_machine_gun_for_no_weapon_and_the_sniper()
    {
        using var yard = new EnemyYard(player: Vector3.Zero, MachineGunTick);
        var a = EnemyYard.Spawn(1, new Vector3(-5f, 0f, 30f));
        var b = EnemyYard.Spawn(2, new Vector3(5f, 0f, 30f));
        yard.Host.StepSeconds(0.1f);

        // Two stickmen of different teams set up in one tick get the same gun, so neither team nor
        // order enters the draw.
        Assert.Equal([WeaponType.MachineGun, WeaponType.MachineGun], new[] { a._weapon, b._weapon });
        Assert.InRange(a.transform.LocalScale.X, 1f, 1.4f);
        Assert.InRange(a._playerRadiusShoot, 7f, 14f);
        Assert.InRange(a._agent.Speed, 7f, 9f);
        Assert.Equal(Math.Floor(a._playerRadiusShoot), a._playerRadiusShoot);

        // Each tick from 0 to 899 is fed to the clock as the seed of one draw. None and the sniper
        // turn into a machine gun, which therefore comes up in about a third of the draws: 300 of
        // 900, give or take 60.
        var drawn = Enumerable.Range(0, 900).Select(tick =>
        {
            Clock.SetSource(() => tick);
            return EnemyStickman.DrawWeapon();
        }).ToList();
        Assert.DoesNotContain(WeaponType.None, drawn);
        Assert.DoesNotContain(WeaponType.Sniper, drawn);
        Assert.InRange(drawn.Count(w => w == WeaponType.MachineGun), 240, 360);
    }

    /// <summary>Walks its fighter's controller straight ahead at <see cref="Speed"/>.</summary>
    private sealed class Runner : Component
    {
        public float Speed;

        protected override void Update()
        {
            // Scaling by the frame time makes Speed units per second. At a speed of 0 the
            // controller is not moved at all, which gives the standing rows their player at rest.
            if (Speed > 0f) GetComponent<CharacterController>()!.Move(transform.Forward * Speed * Time.DeltaTime);
        }
    }
}
