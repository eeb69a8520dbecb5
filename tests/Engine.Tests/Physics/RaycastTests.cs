/*
 * Checks Physics.Raycast against boxes, spheres and capsules: which collider is reported, the
 * values in the hit, and how soon changes to the scene are seen. Tests build shapes in a fresh
 * host and cast at once; a host step appears where colliders have moved and the query structure is
 * to catch up. Expected distances follow from the shapes' sizes, as a ray ends on the surface and
 * not at the centre. The Physics alias is needed because this namespace ends in the same word as
 * the engine class.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Physics;

using Physics = StickArena.Engine.Physics;

public class RaycastTests
{
    private static HeadlessHost Host() => new();

    /// <summary>
    /// Near's face is at x = -2.5, which is 7.5 from an origin at -10, so the limits 7.4 and 7.6
    /// fall on either side of it. From -1, Near lies behind and the default mask passes over the
    /// box on layer 2 to reach Far; a mask of 1 &lt;&lt; 2 sees that box alone. From 11 the trigger
    /// is the one collider ahead, and it is reported.
    /// </summary>
    [Theory]
    // origin x, max distance, mask, expected hit name (null: none)
    [InlineData(-10f, float.PositiveInfinity, Physics.DefaultRaycastLayers, "Near")]
    [InlineData(-10f, 7.4f, Physics.DefaultRaycastLayers, null)]
    [InlineData(-10f, 7.6f, Physics.DefaultRaycastLayers, "Near")]
    [InlineData(-1f, float.PositiveInfinity, Physics.DefaultRaycastLayers, "Far")]
    [InlineData(-1f, float.PositiveInfinity, 1 << 2, "IgnoredLayer")]
    [InlineData(-1f, float.PositiveInfinity, 1 << 5, null)]
    [InlineData(11f, float.PositiveInfinity, Physics.AllLayers, "Trigger")]
    public void Ray_along_x_reports_the_closest_collider_it_may_see(float originX, float maxDistance, int mask, string? expected)
    {
        using var host = Host();
        Shapes.Box("Near", new Vector3(-2f, 1f, 0f), new Vector3(1f, 2f, 1f));
        Shapes.Sphere("Far", new Vector3(8f, 1f, 0f), 0.5f);
        Shapes.Box("IgnoredLayer", new Vector3(4f, 1f, 0f), Vector3.One, layer: 2);
        Shapes.Box("Trigger", new Vector3(14f, 1f, 0f), Vector3.One, trigger: true);

        var found = Physics.Raycast(new Vector3(originX, 1f, 0f), Vector3.UnitX, out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, found);
        // The hit is read after a success only; a miss has no object to name.
        if (expected is not null) Assert.Equal(expected, hit.GameObject.Name);
    }

    [Fact]
    public void Hit_gives_collider_object_transform_point_distance_and_normal()
    {
        using var host = Host();
        var box = Shapes.Box("Wall", new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 1f));

        // The direction has length 3 on purpose: the distance must still come out in world units,
        // 9.5, and not as a multiple of the direction.
        Assert.True(Physics.Raycast(new Vector3(0.5f, 1f, 0f), new Vector3(0f, 0f, 3f), out var hit));

        Assert.Same(box, hit.Collider);
        Assert.Same(box.gameObject, hit.GameObject);
        Assert.Same(box.transform, hit.Transform);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0.5f, 1f, 9.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Ray_starting_inside_a_collider_skips_it_and_finds_the_next(string shape)
    {
        using var host = Host();
        // The result is dropped, as creating the shape is what matters. The cast gives the arms of
        // the switch a common type.
        _ = shape switch
        {
            "box" => (Collider)Shapes.Box("Self", Vector3.Zero, new Vector3(2f, 2f, 2f)),
            "sphere" => Shapes.Sphere("Self", Vector3.Zero, 1f),
            _ => Shapes.Capsule("Self", Vector3.Zero, 0.5f, 2f),
        };
        Shapes.Box("Beyond", new Vector3(0f, 0f, 6f), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Beyond", hit.GameObject.Name);
    }

    /// <summary>
    /// Rows go just inside and just outside the side (x = 0.45 and 0.55) and the top (y = 2.4 and
    /// 2.6).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, true)]
    [InlineData(0.45f, 1f, 3f, true)]
    [InlineData(0.55f, 1f, 3f, false)]
    [InlineData(0f, 2.4f, 3f, true)]
    [InlineData(0f, 2.6f, 3f, false)]
    public void Capsule_is_hit_on_its_body_and_rounded_caps_only(float x, float y, float z, bool expected)
    {
        using var host = Host();
        // Upright capsule from y = 0 to 2.5, radius 0.5, around (0, 1.25, 10).
        Shapes.Capsule("Pillar", new Vector3(0f, 1.25f, 10f), 0.5f, 2.5f);

        var found = Physics.Raycast(new Vector3(x, y, z), Vector3.UnitZ, out var hit, 20f);

        Assert.Equal(expected, found);
        // The front is 6.5 away. At x = 0.45 the curve puts the surface at about 6.78, and at y =
        // 2.4 the cap puts it at 6.7, so every expected hit is below 7.
        if (found) Assert.True(hit.Distance < 7f);
    }

    [Fact]
    public void Colliders_follow_the_object_scale_rotation_and_parent()
    {
        using var host = Host();
        var parent = new GameObject("Parent");
        parent.transform.Position = new Vector3(0f, 0f, 20f);
        parent.transform.LocalScale = new Vector3(1f, 1f, 4f);
        var child = new GameObject("Child", parent.transform);
        child.AddComponent<BoxCollider>();

        // Scaled to 4 deep along z: the front face is 2 units before the centre.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(18f, hit.Distance, 3);

        // Static geometry that moves is seen at its new place from the next frame on.
        parent.transform.Position = new Vector3(0f, 0f, 40f);
        host.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(38f, hit.Distance, 3);

        // Turned a quarter about y, the 4-unit depth now lies along x. Having moved once, it is watched
        // before every query: no frame needs to pass.
        parent.transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        // The depth along z is now the box's plain 1 unit, so its face is at z = 39.5, which is
        // 9.5 from the origin at z = 30.
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 40f - 10f), Vector3.UnitZ, out hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void Disabled_colliders_and_inactive_objects_are_not_hit()
    {
        using var host = Host();
        var a = Shapes.Box("A", new Vector3(0f, 0f, 5f), Vector3.One);
        var b = Shapes.Box("B", new Vector3(0f, 0f, 10f), Vector3.One);

        // No frame is stepped in this test: disabling, deactivating and enabling must each show in
        // the very next query.
        a.enabled = false;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("B", hit.GameObject.Name);

        b.gameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        a.enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("A", hit.GameObject.Name);
    }

    [Fact]
    public void Long_rays_cross_a_crowded_field_and_a_moving_collider_is_seen_where_it_is_now()
    {
        using var host = Host();
        Shapes.Ground(500f);
        // Centres run in steps of 3 from -151.5, which puts two of them at -1.5 and 1.5. That
        // leaves a gap from x = -1 to 1 for the ray along x = 0 to pass through.
        for (var i = 0; i < 100; i++) Shapes.Box("Crate" + i, new Vector3(-151.5f + i * 3f, 0.5f, -100f), Vector3.One);
        var target = Shapes.Sphere("Target", new Vector3(0f, 1f, 190f), 0.5f);
        host.Step();

        Assert.True(Physics.Raycast(new Vector3(0f, 1f, -190f), Vector3.UnitZ, out var hit, 400f));
        Assert.Equal("Target", hit.GameObject.Name);

        target.transform.Position = new Vector3(0f, 1f, 150f);
        host.Step();
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, -190f), Vector3.UnitZ, out hit, 400f));
        // From z = -190 to the near side of the sphere at z = 149.5.
        Assert.Equal(339.5f, hit.Distance, 2);

        // No step follows this move. As the target has moved before, the ray must miss its old
        // place and find the new one straight away.
        target.transform.Position = new Vector3(30f, 1f, 150f);
        Assert.False(Physics.Raycast(new Vector3(0f, 1f, -190f), Vector3.UnitZ, out _, 400f));
        Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), new Vector3(30f, 0f, 150f), out hit));
        Assert.Equal("Target", hit.GameObject.Name);
    }

    [Fact]
    public void Bodies_far_off_the_map_do_not_hide_the_arena_from_rays()
    {
        using var host = new HeadlessHost();
        Shapes.Ground(100f);
        for (var i = 0; i < 40; i++) Shapes.Box("Crate" + i, new Vector3(-40f + i * 2f, 0.5f, 20f), Vector3.One);
        for (var i = 0; i < 60; i++)
        {
            // Sixty bodies thousands of units away stretch the bounds of the scene enormously,
            // while the crates all lie within 40 units of the middle.
            var stray = Shapes.Sphere("Stray" + i, new Vector3(5000f + i, -300f, 5000f), 0.5f);
            // Without gravity the strays stay at y = -300 during the steps, where the second ray
            // looks for one.
            stray.gameObject.AddComponent<Rigidbody>().UseGravity = false;
        }
        host.Step(3);

        Assert.True(Physics.Raycast(new Vector3(0.2f, 0.5f, 0f), Vector3.UnitZ, out var hit));
        // Crate20 is centred on x = -40 + 20 * 2 = 0, so it covers x = 0.2.
        Assert.Equal("Crate20", hit.GameObject.Name);
        Assert.True(Physics.Raycast(new Vector3(5010f, -300f, 4990f), Vector3.UnitZ, out hit));
        Assert.Equal("Stray10", hit.GameObject.Name);
    }

    [Fact]
    public void Degenerate_rays_hit_nothing()
    {
        using var host = Host();
        // Large and straight ahead: a proper ray from z = -20 would hit it after 15 units, so the
        // misses below come from the zero direction, the negative distance and the NaN origin.
        Shapes.Box("A", Vector3.Zero, new Vector3(10f, 10f, 10f));

        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -20f), Vector3.Zero, out _));
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -20f), Vector3.UnitZ, out _, -1f));
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 0f, -20f), Vector3.UnitZ, out _));
    }
}
