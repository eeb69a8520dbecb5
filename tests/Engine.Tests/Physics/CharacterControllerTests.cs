/*
 * Checks how a CharacterController sweeps, slides, stands and reports its velocity. Most tests
 * call Move directly, which acts at once and needs no frame. The velocity tests step the host
 * instead, because velocity is worked out per frame from the moves made in it; there the Mover
 * component makes its moves from Update. Walkers have a radius of 0.4, and their position is at
 * the feet, so y = 0 means standing on the ground.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Moving_into_a_wall_at_an_angle_slides_along_it_without_entering()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        // Wall face at z = 2.
        Shapes.Box("Wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(20f, 3f, 1f));
        var cc = Shapes.Walker("Walker", Vector3.Zero);

        // One call has to do both parts: z stops when the body touches the wall, and the rest of
        // the motion goes on along x.
        cc.Move(new Vector3(3f, 0f, 3f));

        var p = cc.transform.Position;
        Assert.Equal(2f - cc.Radius, p.Z, 2);
        Assert.True(p.X > 2.5f, $"slid only to x = {p.X}");
        Assert.Equal(0f, p.Y, 2);
    }

    [Fact]
    public void A_long_move_does_not_pass_through_a_thin_wall()
    {
        using var host = new HeadlessHost();
        Shapes.Box("Sheet", new Vector3(0f, 1f, 5f), new Vector3(10f, 4f, 0.05f));
        var cc = Shapes.Walker("Walker", Vector3.Zero);

        // The step is 400 times the sheet's thickness, so testing the end position alone would
        // miss the hit; the path between has to be swept.
        cc.Move(new Vector3(0f, 0f, 20f));

        Assert.True(cc.transform.Position.Z < 5f - cc.Radius + 0.01f);
    }

    [Fact]
    public void Triggers_do_not_block()
    {
        using var host = new HeadlessHost();
        Shapes.Box("Zone", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 2f), trigger: true);
        var cc = Shapes.Walker("Walker", Vector3.Zero);

        cc.Move(new Vector3(0f, 0f, 6f));

        Assert.Equal(6f, cc.transform.Position.Z, 4);
    }

    [Fact]
    public void Grounded_after_landing_and_while_pressed_down_not_while_airborne()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        var cc = Shapes.Walker("Walker", new Vector3(0f, 2f, 0f));

        // Goes from y = 2 to y = 1, still clear of the ground.
        cc.Move(new Vector3(0f, -1f, 0f));
        Assert.False(cc.IsGrounded);

        // Asks for far more than the 1 unit left, so the ground cuts the move short.
        cc.Move(new Vector3(0f, -5f, 0f));
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, cc.transform.Position.Y, 3);

        // The player's grounded press: 0.3 units per second down.
        cc.Move(new Vector3(0f, -0.3f / 60f, 0f));
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, cc.transform.Position.Y, 3);

        // IsGrounded tells whether the last Move pressed onto ground, not whether ground is near.
        // A level move clears it although the feet are still at y = 0, so callers must keep a
        // small downward part in their moves.
        cc.Move(new Vector3(1f, 0f, 0f));
        Assert.False(cc.IsGrounded);

        cc.Move(new Vector3(0f, 0.5f, 0f));
        Assert.False(cc.IsGrounded);
    }

    [Fact]
    public void Walks_up_a_gentle_ramp_but_a_wall_face_does_not_ground_it()
    {
        using var host = new HeadlessHost();
        Shapes.Ground();
        // Rises 20 degrees towards +z from the ground at z = 1.2.
        var ramp = Shapes.Box("Ramp", new Vector3(0f, 1.37f, 5f), new Vector3(4f, 0.2f, 8f));
        ramp.transform.Rotation = Mathf.Euler(-20f, 0f, 0f);
        Shapes.Box("Wall", new Vector3(-3f, 2f, 0f), new Vector3(1f, 4f, 4f));
        var cc = Shapes.Walker("Walker", new Vector3(0f, 0f, 0.5f));

        // Asks for 6 units forward, which would end near z = 6.5 where the ramp is about 2 high.
        // The limit of 1.2 below leaves room for what is lost in sliding.
        for (var i = 0; i < 60; i++) cc.Move(new Vector3(0f, -0.05f, 0.1f));

        Assert.True(cc.transform.Position.Y > 1.2f, $"only at y = {cc.transform.Position.Y}");
        Assert.True(cc.IsGrounded);

        // Pressing sideways against a wall (in the air) slides but is not standing.
        cc.transform.Position = new Vector3(-2f, 1f, 0f);
        cc.Move(new Vector3(-1f, 0f, 0f));
        Assert.Equal(-2.5f + cc.Radius, cc.transform.Position.X, 2);
        Assert.False(cc.IsGrounded);
    }

    /// <summary>
    /// Makes the listed moves in every Update; an empty list gives a frame without any Move. Body
    /// must be set before a frame runs with moves in the list.
    /// </summary>
    private sealed class Mover : Component
    {
        public CharacterController? Body;
        public Vector3[] Moves = [];

        protected internal override void Update()
        {
            foreach (var m in Moves) Body!.Move(m);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Velocity_is_the_frames_net_displacement_over_the_frame_time(float dt)
    {
        using var host = new HeadlessHost();
        var cc = Shapes.Walker("Walker", Vector3.Zero);
        var mover = cc.gameObject.AddComponent<Mover>();
        mover.Body = cc;
        mover.Moves = [new Vector3(0.1f, 0f, 0f), new Vector3(0f, 0f, 0.05f), new Vector3(-0.04f, 0f, 0f)];

        host.Step(1, dt);

        // The moves along x add up to 0.1 - 0.04 = 0.06, so at 1/60 second the velocity is 3.6,
        // not the 8.4 that the path length would give.
        Assert.Equal(0.06f / dt, cc.Velocity.X, 3);
        Assert.Equal(0.05f / dt, cc.Velocity.Z, 3);

        // A frame without moves: at rest.
        mover.Moves = [];
        host.Step(1, dt);
        Assert.Equal(Vector3.Zero, cc.Velocity);
    }

    [Fact]
    public void Velocity_counts_blocked_moves_as_they_happened_and_paused_frames_keep_it()
    {
        using var host = new HeadlessHost();
        Shapes.Box("Wall", new Vector3(0f, 1f, 1f), new Vector3(4f, 2f, 0.2f));
        var cc = Shapes.Walker("Walker", Vector3.Zero);
        var mover = cc.gameObject.AddComponent<Mover>();
        mover.Body = cc;
        mover.Moves = [new Vector3(0f, 0f, 0.2f)];

        // Two free frames of 0.2 units bring the walker to z = 0.4, at 0.2 / 0.1 = 2 units per
        // second.
        host.Step(2, 0.1f);
        Assert.Equal(2f, cc.Velocity.Z, 3);

        host.Step(1, 0.1f);
        // Stopped by the wall (face at z = 0.9, so at z = 0.5) after 0.1 of the 0.2 asked.
        Assert.Equal(1f, cc.Velocity.Z, 2);

        // With time stopped there is no frame time to divide by, so the last velocity has to stay.
        Time.TimeScale = 0f;
        host.Step(1, 0.1f);
        Assert.Equal(1f, cc.Velocity.Z, 2);
    }

    [Fact]
    public void Setting_the_position_teleports_without_counting_as_motion()
    {
        using var host = new HeadlessHost();
        Shapes.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.2f));
        var cc = Shapes.Walker("Walker", Vector3.Zero);

        // Lands beyond the wall, which a Move could not have done.
        cc.transform.Position = new Vector3(0f, 0f, 10f);
        cc.Move(new Vector3(0f, 0f, 1f));
        host.Step(1, 0.1f);

        Assert.Equal(11f, cc.transform.Position.Z, 4);
        // Counts the 1 unit moved in 0.1 seconds. With the teleport included it would be 110.
        Assert.Equal(10f, cc.Velocity.Z, 3);
    }

    [Fact]
    public void Controllers_block_each_other_and_scale_with_their_object()
    {
        using var host = new HeadlessHost();
        var standing = Shapes.Walker("Standing", new Vector3(0f, 0f, 3f));
        standing.transform.LocalScale = new Vector3(2f, 2f, 2f);
        var walker = Shapes.Walker("Walker", Vector3.Zero);

        walker.Move(new Vector3(0f, 0f, 5f));

        // Radii 0.4 and 0.8 (scaled by 2) keep the centres 1.2 apart.
        Assert.Equal(3f - 1.2f, walker.transform.Position.Z, 2);
    }
}
