/*
 * Checks a training dummy that stays disabled until some collider enters a separate trigger
 * volume, and a component that gives a body a random push. Dummy() builds the dummy and its volume
 * as a wired pair, and Crate() supplies the bodies that enter the volume or get pushed. The tests
 * advance a headless host by hand and then read the components' fields. GameModel is static, so
 * the constructor resets it, and xUnit runs that constructor for every test case.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Enemies;

public sealed class TrainingEnemyTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public TrainingEnemyTests() => GameModel.ResetMatch();

    public void Dispose() => _host.Dispose();

    /// <summary>A dummy at <paramref name="position"/> and its activation volume, 2 units wide, at <paramref name="triggerAt"/>.</summary>
    private static (TrainingEnemy Dummy, TrainingEnemyActivateTrigger Trigger) Dummy(Vector3 position, Vector3 triggerAt)
    {
        var go = new GameObject("Dummy") { Tag = "Enemy" };
        go.transform.Position = position;
        var hit = go.AddComponent<BoxCollider>();
        // Centre 1 with height 2 makes the box span 0 to 2 above the position, so the position is
        // the foot of the dummy.
        hit.Center = new Vector3(0f, 1f, 0f);
        hit.Size = new Vector3(1f, 2f, 1f);
        var dummy = go.AddComponent<TrainingEnemy>();
        dummy._colliderHit = hit;
        dummy._animator = go.AddComponent<Animator>();
        dummy._animator.AddState(new AnimatorState("Down", 1f));
        dummy._animator.AddState(new AnimatorState("Start", 0.5f));
        dummy._animator.AddState(new AnimatorState("Death", 1f));
        dummy.BloodPoint = go.transform;

        var volume = new GameObject("DummyTrigger");
        volume.transform.Position = triggerAt;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 2f);
        var trigger = volume.AddComponent<TrainingEnemyActivateTrigger>();
        trigger.enemy = dummy;
        // The volume holds the same collider object as the dummy, so checks on dummy._colliderHit
        // also see what the trigger does to it.
        trigger._colliderHit = hit;
        return (dummy, trigger);
    }

    private static Rigidbody Crate(Vector3 position)
    {
        var crate = new GameObject("Crate");
        crate.transform.Position = position;
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        return crate.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Any_collider_entering_the_volume_activates_the_dummy_once()
    {
        // The volume lies well away from the dummy, so the falling crate can only meet the
        // trigger.
        var (dummy, trigger) = Dummy(new Vector3(0f, 0f, 10f), new Vector3(5f, 1f, 0f));
        _host.Step();
        Assert.False(dummy.enabled);
        Assert.False(dummy._colliderHit.enabled);

        // The crate's underside starts at 3.75 and the volume's top is at 2. Falling 1.75 units
        // takes about 0.6 s at 9.81, inside the one second stepped next.
        Crate(new Vector3(5f, 4f, 0f));
        _host.StepSeconds(1f);

        Assert.False(trigger.Exists());
        Assert.True(dummy.enabled);
        Assert.True(dummy._colliderHit.enabled);
        Assert.Equal("Start", dummy._animator.CurrentStateName());
        Assert.Equal(0.2f, dummy._health);

        // A second body where the volume was finds nothing left to trigger.
        dummy._animator.Play("Down");
        Crate(new Vector3(5f, 4f, 0f));
        _host.StepSeconds(1f);
        Assert.Equal("Down", dummy._animator.CurrentStateName());
    }

    [Fact]
    public void A_body_inside_the_volume_from_the_start_activates_the_dummy_for_good()
    {
        var (dummy, trigger) = Dummy(new Vector3(0f, 0f, 10f), new Vector3(5f, 1f, 0f));
        // Without gravity the crate stays at the centre of the volume, so the overlap exists from
        // the first physics step. The previous test shows the dummy disabled after its first step;
        // here that start-up must not undo the activation.
        Crate(new Vector3(5f, 1f, 0f)).UseGravity = false;

        _host.Step(1, 0.02f);
        _host.Step(5);

        Assert.False(trigger.Exists());
        Assert.True(dummy.enabled);
        Assert.True(dummy._colliderHit.enabled);
    }

    [Fact]
    public void The_player_walks_in_and_shoots_the_dummy_down_without_a_kill()
    {
        TestContent.Ground();
        var hud = Huds.Survival();
        hud.Joytstick!.MoveSpeed = 4f;
        // The volume covers z from 2 to 4. At speed 4 the 0.6 s walk covers about 2.4 units,
        // enough to cross the near face while the dummy is still far ahead.
        var (dummy, _) = Dummy(new Vector3(0f, 0f, 12f), new Vector3(0f, 1f, 3f));
        var gun = Stickmen.Gun(Vector3.Zero);
        var killed = 0;
        GameModel.EnemyKilled += () => killed++;
        GameModel.SelectWeapon(WeaponType.MachineGun);
        GameModel.CurrentWeapon = WeaponType.MachineGun;
        _host.Step();

        // Not yet active: the shots pass through.
        Assert.False(dummy.enabled);
        var health = dummy._health;
        gun.ShootShart();
        _host.Step(10);
        gun.ShootStop();
        Assert.Equal(health, dummy._health);

        _host.Input.PressKey(Key.W);
        _host.StepSeconds(0.6f);
        _host.Input.ReleaseKey(Key.W);
        _host.Step();
        Assert.True(dummy.enabled);

        gun.ShootShart();
        _host.StepSeconds(1f);

        // Only the TrainingEnemy component goes. Its object stays behind to show the "Death"
        // state, with the collider off so that it stops no more shots.
        Assert.False(dummy.Exists());
        Assert.True(dummy.gameObject.Exists());
        Assert.Equal("Death", dummy.gameObject.GetComponent<Animator>()!.CurrentStateName());
        Assert.False(dummy._colliderHit.enabled);
        Assert.Empty(GameModel.Enemies!);
        // The fall must not raise EnemyKilled, so a dummy does not count as a kill.
        Assert.Equal(0, killed);
        Assert.DoesNotContain(_host.LogLines, l => l.Contains("Log event", StringComparison.Ordinal));
    }

    /// <summary>
    /// Damage of 0.2 leaves exactly 0 and the dummy stands, while 0.21 leaves about -0.01 and it
    /// falls.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.21f, true)]
    public void The_dummy_falls_only_once_its_0_2_health_is_below_zero(float damage, bool dies)
    {
        // The volume is 50 units away with nothing near it, so the activation comes only from the
        // two calls made by hand below.
        var (dummy, trigger) = Dummy(Vector3.Zero, new Vector3(0f, 1f, 50f));
        _host.Step();
        trigger.enemy.enabled = true;
        dummy.OnActivate();
        _host.Step();

        dummy.GetDamage(damage, true);
        _host.Step();

        Assert.Equal(!dies, dummy.Exists());
        Assert.Equal(dies ? "Death" : "Start", dummy.gameObject.GetComponent<Animator>()!.CurrentStateName());
        Assert.Equal(!dies, dummy._colliderHit.enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_random_push_draws_x_and_y_from_minus_f_to_f_and_z_backwards_between_f_and_2f(int force)
    {
        var pushes = new List<Vector3>();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 200; i++)
        {
            // Crates 0.5 wide and 3 apart never touch, and gravity is switched off, so the push is
            // the only source of velocity.
            var body = Crate(new Vector3(i * 3f, 100f, 0f));
            body.UseGravity = false;
            var push = body.gameObject.AddComponent<AddRandomForce>();
            push._rigidbody = body;
            push._force = force;
            bodies.Add(body);
        }

        _host.Step(2, 0.02f);

        // One fixed step of a force on a unit mass: velocity = force × 0.02 s.
        foreach (var body in bodies) pushes.Add(body.Velocity / 0.02f);
        // A force of 0 needs its own check, since the range below would run from 0 to -1 and could
        // hold no value.
        if (force == 0)
        {
            Assert.All(pushes, p => Assert.Equal(Vector3.Zero, p));
            return;
        }
        // For force 10 this allows x and y from -10 to 9 and z from -20 to -10. Rounding removes
        // the float error left by dividing by 0.02.
        Assert.All(pushes, p =>
        {
            Assert.InRange(MathF.Round(p.X), -force, force - 1);
            Assert.InRange(MathF.Round(p.Y), -force, force - 1);
            Assert.InRange(MathF.Round(p.Z), -2 * force, -force);
        });
        Assert.True(pushes.Select(p => MathF.Round(p.Z)).Distinct().Count() > 5, "z is drawn, not fixed");
        // The lower bound itself must be drawn. If the 20 values are equally likely, 200 draws
        // miss -10 only about once in 28,000 runs.
        Assert.Contains(pushes, p => MathF.Round(p.X) == -force);
    }
}
