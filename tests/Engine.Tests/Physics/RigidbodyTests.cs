/*
 * Checks how a rigid body moves under gravity, forces, drag and contact by running a headless
 * world for a known number of 0.02 s steps and comparing against hand-worked results. A test
 * creates the host first, builds its bodies through Ball or the Shapes helpers, steps the host and
 * then reads velocity or position. The last two tests turn to how a new box collider picks its
 * size, with Model standing in for something visible.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Physics;

using Physics = StickArena.Engine.Physics;

public class RigidbodyTests
{
    private static Rigidbody Ball(Vector3 at, float mass = 1f)
    {
        var sphere = Shapes.Sphere("Ball", at, 0.25f);
        var body = sphere.gameObject.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>
    /// Velocity changes before position in each step, so after n steps the fall is g·dt²·(1+…+n).
    /// For 50 steps that is 9.81 × 0.0004 × 1275 ≈ 5.003, leaving y near 94.997. Moving before
    /// accelerating would sum to 1225 and miss the two-decimal check.
    /// </summary>
    [Fact]
    public void Falls_under_gravity_step_by_step()
    {
        using var host = new HeadlessHost();
        var body = Ball(new Vector3(0f, 100f, 0f));

        host.StepSeconds(1f, 0.02f);

        // 50 steps of semi-implicit Euler.
        Assert.Equal(-9.81f, body.Velocity.Y, 3);
        Assert.Equal(100f - 9.81f * 0.02f * 0.02f * (50 * 51 / 2), body.transform.Position.Y, 2);
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.Gravity);
    }

    /// <summary>
    /// Speed gained is force / mass × 0.02: 1000 / 1 gives 20, 1000 / 2 gives 10 and 300 / 5 gives
    /// 1.2. The five further steps show that the force was used up and is not applied again.
    /// </summary>
    [Theory]
    [InlineData(1f, 1000f, 20f)]
    [InlineData(2f, 1000f, 10f)]
    [InlineData(5f, 300f, 1.2f)]
    public void A_force_acts_for_one_step_divided_by_the_mass(float mass, float force, float expectedSpeed)
    {
        using var host = new HeadlessHost();
        var body = Ball(new Vector3(0f, 10f, 0f), mass);
        body.UseGravity = false;
        body.AddForce(new Vector3(0f, 0f, force));

        host.Step(1, 0.02f);
        Assert.Equal(expectedSpeed, body.Velocity.Z, 3);

        host.Step(5, 0.02f);
        Assert.Equal(expectedSpeed, body.Velocity.Z, 3);
    }

    /// <summary>
    /// A 90 degree yaw turns local -Z into world -X, so 50 × 0.02 at mass 1 becomes -1 on X and
    /// nothing on Z.
    /// </summary>
    [Fact]
    public void A_relative_force_follows_the_body_axes()
    {
        using var host = new HeadlessHost();
        var body = Ball(Vector3.Zero);
        body.UseGravity = false;
        body.transform.Rotation = Mathf.Euler(0f, 90f, 0f);

        body.AddRelativeForce(new Vector3(0f, 0f, -50f));
        host.Step(1, 0.02f);

        Assert.Equal(-1f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    /// <summary>
    /// Each step divides the speed by 1 + 2 × 0.02 = 1.04, leaving about 1.41 after 50 steps.
    /// Multiplying by 0.96 instead would give about 1.30 and fail.
    /// </summary>
    [Fact]
    public void Drag_slows_the_body()
    {
        using var host = new HeadlessHost();
        var body = Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 2f;
        body.Velocity = new Vector3(10f, 0f, 0f);

        host.StepSeconds(1f, 0.02f);

        Assert.Equal(10f / MathF.Pow(1.04f, 50f), body.Velocity.X, 2);
    }

    [Fact]
    public void Lands_on_static_ground_slides_to_a_stop_and_sleeps()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        var body = Ball(new Vector3(0f, 3f, 0f));
        body.Velocity = new Vector3(4f, 0f, 0f);

        host.StepSeconds(4f, 0.02f);

        Assert.Equal(0.25f, body.transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
        var restX = body.transform.Position.X;
        host.StepSeconds(1f, 0.02f);
        Assert.Equal(restX, body.transform.Position.X, 4);

        // A sleeping body must wake for a force: 500 × 0.02 gives about 10 upward, which lifts the
        // ball roughly 0.2 in one step, past 0.3.
        body.AddForce(new Vector3(0f, 500f, 0f));
        host.Step(1, 0.02f);
        Assert.False(body.IsSleeping);
        Assert.True(body.transform.Position.Y > 0.3f);
    }

    [Fact]
    public void Does_not_move_while_the_time_scale_is_zero()
    {
        using var host = new HeadlessHost();
        var body = Ball(new Vector3(0f, 5f, 0f));
        Time.TimeScale = 0f;

        host.Step(30);

        Assert.Equal(5f, body.transform.Position.Y);
    }

    private sealed class Model : Component, IBoundsSource
    {
        /// <summary>
        /// Size is passed on unrotated and unscaled; only the centre follows the transform.
        /// </summary>
        public Bounds Local = new(Vector3.Zero, new Vector3(0.2f, 0.2f, 1.2f));

        public Bounds WorldBounds => new(transform.TransformPoint(Local.Center), Local.Size);
    }

    [Fact]
    public void A_box_and_body_added_at_run_time_fit_the_model_and_settle_on_the_ground()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        var weapon = new GameObject("Weapon");
        weapon.transform.Position = new Vector3(0f, 2f, 0f);
        var model = new GameObject("Model", weapon.transform).AddComponent<Model>();
        model.transform.LocalPosition = new Vector3(0f, 0f, 0.3f);
        host.Step();

        weapon.AddComponent<Rigidbody>();
        var box = weapon.AddComponent<BoxCollider>();

        // The model's bounds are expressed in the weapon's space, so its 0.3 offset becomes the
        // box centre. With a height of 0.2, the weapon comes to rest at 0.1.
        Assert.Equal(new Vector3(0.2f, 0.2f, 1.2f), box.Size);
        Assert.Equal(new Vector3(0f, 0f, 0.3f), box.Center);
        host.StepSeconds(2f, 0.02f);
        Assert.Equal(0.1f, weapon.transform.Position.Y, 2);
    }

    [Fact]
    public void A_box_with_no_visual_is_a_unit_box()
    {
        using var host = new HeadlessHost();
        var box = new GameObject("Bare").AddComponent<BoxCollider>();

        Assert.Equal(Vector3.One, box.Size);
        Assert.Equal(Vector3.Zero, box.Center);
    }
}
