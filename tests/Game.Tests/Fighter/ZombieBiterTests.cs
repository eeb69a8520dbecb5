/*
 * Checks the zombie's bite, its healing and how its upper body and leg clips share the work while
 * it runs, bites and turns. The constructor sets team 0 before building the HUD and the zombie,
 * then steps once. Bites start through ShootShart or the Z key and take effect as frames run; the
 * two animation players are read separately, because a bite may hold one while the other runs.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Fighter;

public sealed class ZombieBiterTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();
    private readonly StickmanControllerZombie _zombie;

    public ZombieBiterTests()
    {
        GameModel.ResetMatch();
        GameModel.Team = 0;
        TestContent.Ground();
        Huds.Survival();
        _zombie = Stickmen.Zombie(Vector3.Zero);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private string? Top => _zombie._characterAnimationTop.CurrentState?.Name;
    private string? Legs => _zombie._characterAnimationLegs.CurrentState?.Name;

    [Theory]
    [InlineData(0, 3f, 10f)]
    [InlineData(1, 3f, 30f)]
    [InlineData(2, 4.9f, 30f)]
    [InlineData(1, 5f, 0f)]
    public void A_bite_within_5_units_hurts_by_team_and_heals_the_zombie(int team, float distance, float rate)
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, distance), team);
        GameModel.DrainHealthSilently(0.5f);

        _zombie.ShootShart();
        _host.Step(1, 0.05f);

        if (rate == 0f)
        {
            Assert.Empty(enemy.Hits);
            Assert.Equal(0.5f, GameModel.GetHealth(), 5);
            return;
        }
        // One frame's share of the rate: 30 × 0.05 = 1.5 for teams 1 and 2, or 0.5 for team 0. The
        // healing below is 0.5 whichever team is bitten.
        Assert.Equal(rate * 0.05f, Assert.Single(enemy.Hits).Amount, 5);
        Assert.Equal(0.5f + 10f * 0.05f, GameModel.GetHealth(), 5);
        Assert.Single(TestContent.Named("BloodImpact"));
    }

    [Fact]
    public void Healing_by_bites_stops_at_full_health_and_costs_no_food()
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 2f), team: 0, blood: BloodType.None);
        enemy.Health = 100f;
        GameModel.DrainHealthSilently(0.1f);

        _zombie.ShootShart();
        // Seven frames of 0.04 s make 0.28 s, inside the 0.32 s bite, so each one lands a hit.
        // They would heal 2.8 where only 0.1 is missing.
        _host.Step(7, 0.04f);

        Assert.Equal(1f, GameModel.GetHealth());
        Assert.Equal(1f, GameModel.GetFood());
        Assert.Equal(7, enemy.Hits.Count);
        // No blood, no impact: the zombie leaves no bullet holes.
        Assert.Empty(TestContent.Named("BulletImpact"));
    }

    [Fact]
    public void The_first_enemy_the_fan_meets_decides_even_out_of_reach()
    {
        // This one is about 3.9 from the zombie's origin and could be bitten, while the lower one
        // is about 6.7 away. The fan meets the lower one first and looks no further, so neither is
        // hurt.
        var near = TargetEnemy.Box(new Vector3(0f, 2.5f, 3f));
        var far = TargetEnemy.Box(new Vector3(0f, -3f, 6f));

        _zombie.ShootShart();
        _host.Step(5);

        Assert.Empty(near.Hits);
        Assert.Empty(far.Hits);
    }

    [Fact]
    public void A_bite_ends_after_0_32_s_on_its_own()
    {
        _zombie.ShootShart();
        Assert.Equal("Shoot", Top);
        Assert.Equal("Shoot", Legs);
        // Checked at 0.30 s and again at 0.35 s, to catch the end at 0.32 s from both sides.
        _host.StepSeconds(0.3f);
        Assert.True(_zombie._isShooting);
        _host.StepSeconds(0.05f);
        Assert.False(_zombie._isShooting);
    }

    [Fact]
    public void Biting_while_running_keeps_the_legs_running_and_the_bite_whole()
    {
        _host.Input.PressKey(Key.W);
        _host.Step(3);
        Assert.Equal(("Run", "Run"), (Top, Legs));

        _host.Input.PressKey(Key.Z);
        _host.Step();
        _host.Input.ReleaseKey(Key.Z);
        _host.Step(5);

        // Releasing the key has ended the bite, but its clip plays to the end on the upper body
        // before running takes over again.
        Assert.False(_zombie._isShooting);
        Assert.Equal(("Shoot", "Run"), (Top, Legs));
        _host.StepSeconds(Stickmen.ShootClipLength);
        Assert.Equal(("Run", "Run"), (Top, Legs));
    }

    [Fact]
    public void Starting_to_run_during_a_bite_switches_the_legs_one_frame_later()
    {
        _zombie.ShootShart();
        _host.Step();
        Assert.Equal(("Shoot", "Shoot"), (Top, Legs));

        _host.Input.PressKey(Key.W);
        _host.Step();
        // The running flag is set in this frame, but the legs only take it up in the next.
        Assert.Equal("Shoot", Legs);
        Assert.True(_zombie._isRunning);

        _host.Step();
        Assert.Equal(("Shoot", "Run"), (Top, Legs));
    }

    [Fact]
    public void Turning_alone_leaves_the_clips_as_they_are()
    {
        _host.Input.PressKey(Key.W);
        _host.Step(3);
        _host.Input.ReleaseKey(Key.W);
        _host.Input.PressKey(Key.D);
        _host.Step(10);

        // Turning keeps the run clips going after W is released; idle comes only once D is up too.
        Assert.Equal(("Run", "Run"), (Top, Legs));
        Assert.True(_zombie._isRunning);
        Assert.True(TestContent.Yaw(_zombie.transform) > 10f);

        _host.Input.ReleaseKey(Key.D);
        _host.Step();
        Assert.Equal(("Idle", "Idle"), (Top, Legs));
        Assert.False(_zombie._isRunning);
    }

    [Fact]
    public void Running_costs_food_and_the_default_clips_follow_what_plays()
    {
        _host.Input.PressKey(Key.W);
        _host.Step(60);

        // Sixty frames are one second of running, which costs 0.001 food.
        Assert.Equal(1f - 0.001f, GameModel.GetFood(), 5);
        Assert.Equal("Run", _zombie._characterAnimationLegs.Clip?.Name);
        // The legs' default clip is the very same object that the upper body uses for Run, not one
        // of equal name.
        Assert.Same(_zombie._characterAnimationTop["Run"].Clip, _zombie._characterAnimationLegs.Clip);
    }
}
