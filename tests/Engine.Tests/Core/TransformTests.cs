/*
 * Checks how transforms combine position, rotation and scale through their parents, and that Euler
 * angles survive a trip through a quaternion. xUnit builds a new instance of the class for every
 * test case, so each one gets its own host from the field and Dispose ends it. No frame is stepped
 * here: a pose must read back correctly as soon as it is set.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Compares by straight-line distance, so the tolerance is in world units and not per
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_follow_the_parent_pose()
    {
        var parent = new GameObject("p");
        parent.transform.Position = new Vector3(10f, 0f, 0f);
        parent.transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        parent.transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("c", parent.transform);
        // Worked through: the local (0, 0, 1) doubles to (0, 0, 2), the yaw turns it to (2, 0, 0),
        // and the parent's position makes it (12, 0, 0).
        child.transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // Yaw 90 turns forward (+Z) to the right (+X).
        Near(new Vector3(12f, 0f, 0f), child.transform.Position);
        Near(Vector3.UnitX, child.transform.Forward);
        Near(new Vector3(0f, 0f, 1f), parent.transform.InverseTransformPoint(child.transform.Position) / 1f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_asked_not_to()
    {
        var a = new GameObject("a");
        a.transform.Position = new Vector3(5f, 1f, 0f);
        a.transform.Rotation = Mathf.Euler(0f, 45f, 0f);
        var b = new GameObject("b");
        b.transform.Position = new Vector3(1f, 2f, 3f);
        b.transform.Rotation = Mathf.Euler(10f, 20f, 30f);

        b.transform.SetParent(a.transform);
        Near(new Vector3(1f, 2f, 3f), b.transform.Position);
        Near(Vector3.Transform(Vector3.UnitZ, Mathf.Euler(10f, 20f, 30f)), b.transform.Forward);

        var c = new GameObject("c");
        c.transform.Position = new Vector3(1f, 0f, 0f);
        // Here the local values stay as they are and are read relative to the new parent, so the
        // world position changes instead.
        c.transform.SetParent(a.transform, worldPositionStays: false);
        Near(new Vector3(1f, 0f, 0f), c.transform.LocalPosition);
    }

    [Fact]
    public void A_transform_cannot_become_the_child_of_its_descendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.transform);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_up_kept()
    {
        var go = new GameObject("a");
        go.transform.Position = new Vector3(1f, 1f, 1f);
        go.transform.LookAt(new Vector3(1f, 1f, -9f));
        Near(-Vector3.UnitZ, go.transform.Forward);
        Near(Vector3.UnitY, go.transform.Up);
        Near(-Vector3.UnitX, go.transform.Right);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 200f, 10f)]
    [InlineData(-45f, 10f, 80f)]
    [InlineData(89f, 0f, 0f)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = Mathf.Euler(x, y, z);
        var back = Mathf.Euler(Mathf.ToEuler(q));
        // A quaternion and its negation are the same rotation, hence the absolute value. The
        // angles themselves may come back as another triple, so rotations are compared.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Mathf.ToEuler(q)}");
    }

    [Fact]
    public void Rotate_turns_around_own_axes_or_the_world_axes()
    {
        var go = new GameObject("a");
        go.transform.Rotation = Mathf.Euler(0f, 0f, 90f);
        // The roll leaves forward on +Z, so a yaw about the world's up axis takes it to +X.
        go.transform.Rotate(0f, 90f, 0f, Space.World);
        Near(Vector3.UnitX, go.transform.Forward);

        var self = new GameObject("b");
        self.transform.Rotation = Mathf.Euler(0f, 0f, 90f);
        self.transform.Rotate(0f, 90f, 0f);
        // Rolled 90, its own up is world -X; a yaw about that axis swings forward up to world +Y.
        Near(Vector3.UnitY, self.transform.Forward, 1e-3f);
    }
}
