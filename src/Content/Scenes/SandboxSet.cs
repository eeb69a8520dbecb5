using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;

namespace StickArena.Content.Scenes;

/// <summary>
/// What the sandboxes are built from: light and fog, a solid grass field with patches of colour,
/// fenced bounds, and props (crates, barrels, walls, rocks, trees) with colliders, so stickmen bump into
/// them and bullets strike them.
/// </summary>
internal static class SandboxSet
{
    /// <summary>Layer of what takes no bullet impacts (the ground and the arena's bounds): the one the fighters' miss ray skips.</summary>
    public const int NoImpactLayer = PlayerFighterBase.NoImpactLayer;

    public static readonly Color Sky = new(0.66f, 0.78f, 0.90f);

    public static readonly Material Wood = new(new Color(0.62f, 0.43f, 0.24f)) { Name = "Wood" };
    public static readonly Material DarkWood = new(new Color(0.40f, 0.27f, 0.15f)) { Name = "DarkWood" };
    public static readonly Material Concrete = new(new Color(0.70f, 0.70f, 0.68f)) { Name = "Concrete" };
    public static readonly Material Stone = new(new Color(0.52f, 0.53f, 0.55f)) { Name = "Stone" };
    public static readonly Material Leaves = new(new Color(0.25f, 0.55f, 0.25f)) { Name = "Leaves" };
    public static readonly Material Bark = new(new Color(0.36f, 0.25f, 0.16f)) { Name = "Bark" };
    public static readonly Material RedPaint = new(new Color(0.75f, 0.18f, 0.14f)) { Name = "RedPaint" };
    public static readonly Material BluePaint = new(new Color(0.20f, 0.38f, 0.70f)) { Name = "BluePaint" };
    public static readonly Material Iron = new(new Color(0.16f, 0.17f, 0.19f)) { Name = "Iron" };
    public static readonly Material Dirt = new(new Color(0.55f, 0.45f, 0.32f)) { Name = "Dirt" };
    public static readonly Material DryGrass = new(new Color(0.55f, 0.62f, 0.33f)) { Name = "DryGrass" };
    public static readonly Material DarkGrass = new(new Color(0.26f, 0.46f, 0.22f)) { Name = "DarkGrass" };
    public static readonly Material Fence = new(new Color(0.58f, 0.55f, 0.5f)) { Name = "Fence" };
    public static readonly Material Hazard = new(new Color(0.95f, 0.78f, 0.15f)) { Name = "Hazard" };

    public static void Lighting(float fogStart, float fogEnd)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
        RenderSettings.FogColor = Sky;
        RenderSettings.AmbientLight = new Color(0.50f, 0.53f, 0.60f);
        RenderSettings.SunColor = new Color(0.72f, 0.68f, 0.60f);
        RenderSettings.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
    }

    /// <summary>
    /// A square field of grass, <paramref name="size"/> units a side, its texture repeating every 5 units,
    /// standing on a slab one unit deep so stickmen walk on it; it takes no bullet impacts.
    /// </summary>
    public static void Ground(float size)
    {
        var go = new GameObject("Ground") { Layer = NoImpactLayer };
        go.transform.LocalScale = new Vector3(size, 1f, size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveType.Plane;
        renderer.Material = new Material(Color.White, GrassTexture.Instance) { Name = "Grass", TextureScale = new Vector2(size / 5f, size / 5f) };
        var slab = go.AddComponent<BoxCollider>();
        slab.Center = new Vector3(0f, -0.5f, 0f);
        slab.Size = Vector3.One;
    }

    /// <summary>A flat patch laid on the ground for colour; <paramref name="lift"/> keeps overlapping patches apart.</summary>
    public static void Patch(Vector3 center, Vector2 size, float yaw, Material material, float lift = 0.012f) =>
        Prop("Patch", PrimitiveType.Plane, center + new Vector3(0f, lift, 0f), new Vector3(size.X, 1f, size.Y), yaw, material);

    /// <summary>Patches of dry and lush grass and dirt scattered over the field, none near its middle.</summary>
    public static void Patches(float radius, int count, int seed)
    {
        var random = new Random(seed);
        Material[] kinds = [DryGrass, DarkGrass, Dirt, DryGrass, DarkGrass];
        for (var i = 0; i < count; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var r = 8f + (float)random.NextDouble() * (radius - 8f);
            var size = new Vector2(3f + (float)random.NextDouble() * 7f, 3f + (float)random.NextDouble() * 6f);
            Patch(new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r), size, (float)random.NextDouble() * 180f, kinds[i % kinds.Length], 0.008f + i % 3 * 0.003f);
        }
    }

    /// <summary>The arena's bounds: four fences around a square of half-size <paramref name="half"/>; they take no bullet impacts.</summary>
    public static void Bounds(float half)
    {
        foreach (var (center, yaw) in new[] { (new Vector3(0f, 0f, half), 0f), (new Vector3(0f, 0f, -half), 0f), (new Vector3(half, 0f, 0f), 90f), (new Vector3(-half, 0f, 0f), 90f) })
        {
            var wall = Prop("Bounds", PrimitiveType.Box, center + new Vector3(0f, 1.25f, 0f), new Vector3(half * 2f + 1f, 2.5f, 0.6f), yaw, Fence).gameObject;
            wall.Layer = NoImpactLayer;
            wall.AddComponent<BoxCollider>().Size = Vector3.One;
            var stripe = new GameObject("Stripe", wall.transform) { Layer = NoImpactLayer };
            stripe.transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
            stripe.transform.LocalScale = new Vector3(1.002f, 0.08f, 1.06f);
            stripe.AddComponent<MeshRenderer>().Material = Hazard;
        }
    }

    public static MeshRenderer Prop(string name, PrimitiveType primitive, Vector3 position, Vector3 size, float yaw, Material material) =>
        Shapes.Primitive(null, name, primitive, position, size, Mathf.Euler(0f, yaw, 0f), material);

    /// <summary>A wooden crate with dark slats round its middle and a collider.</summary>
    public static GameObject Crate(Vector3 groundPosition, float size, float yaw)
    {
        var crate = Prop("Crate", PrimitiveType.Box, groundPosition + new Vector3(0f, size / 2f, 0f), new Vector3(size), yaw, Wood).gameObject;
        Trim(crate.transform, new Vector3(1.02f, 0.14f, 1.02f), Vector3.Zero, DarkWood, PrimitiveType.Box);
        Trim(crate.transform, new Vector3(1.02f, 1.02f, 0.14f), Vector3.Zero, DarkWood, PrimitiveType.Box);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        return crate;
    }

    /// <summary>An oil barrel with two iron hoops and a collider.</summary>
    public static GameObject Barrel(Vector3 groundPosition, Material paint)
    {
        var barrel = Prop("Barrel", PrimitiveType.Cylinder, groundPosition + new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 0.7f), 0f, paint).gameObject;
        Trim(barrel.transform, new Vector3(1.04f, 0.05f, 1.04f), new Vector3(0f, 0.28f, 0f), Iron, PrimitiveType.Cylinder);
        Trim(barrel.transform, new Vector3(1.04f, 0.05f, 1.04f), new Vector3(0f, -0.28f, 0f), Iron, PrimitiveType.Cylinder);
        var body = barrel.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 1f;
        return barrel;
    }

    /// <summary>A low concrete wall to take cover behind.</summary>
    public static void Wall(Vector3 groundPosition, float length, float yaw)
    {
        var wall = Prop("Wall", PrimitiveType.Box, groundPosition + new Vector3(0f, 0.8f, 0f), new Vector3(length, 1.6f, 0.45f), yaw, Concrete).gameObject;
        Trim(wall.transform, new Vector3(1.01f, 0.06f, 1.2f), new Vector3(0f, 0.5f, 0f), Stone, PrimitiveType.Box);
        wall.AddComponent<BoxCollider>().Size = Vector3.One;
    }

    public static void Rock(Vector3 groundPosition, float size, float yaw)
    {
        var rock = Prop("Rock", PrimitiveType.Sphere, groundPosition + new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.6f, size * 0.8f), yaw, Stone).gameObject;
        rock.AddComponent<BoxCollider>().Size = new Vector3(0.75f, 0.8f, 0.75f);
    }

    public static void Tree(Vector3 groundPosition, float height)
    {
        var trunk = Prop("Trunk", PrimitiveType.Cylinder, groundPosition + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.35f, height * 0.6f, 0.35f), 0f, Bark).gameObject;
        var body = trunk.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 1f;
        Prop("Canopy", PrimitiveType.Sphere, groundPosition + new Vector3(0f, height * 0.72f, 0f), new Vector3(height * 0.55f), 0f, Leaves);
        Prop("Canopy", PrimitiveType.Sphere, groundPosition + new Vector3(height * 0.12f, height * 0.9f, 0.1f), new Vector3(height * 0.38f), 0f, Leaves);
    }

    /// <summary>Trees on a ring around the centre, fading into the fog.</summary>
    public static void TreeRing(float radius, int count, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count + (float)random.NextDouble() * 0.3f;
            var r = radius + (float)random.NextDouble() * radius * 0.6f;
            Tree(new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r), 3.5f + (float)random.NextDouble() * 2.5f);
        }
    }

    /// <summary>A band or hoop on a prop, in the prop's unit space.</summary>
    private static void Trim(Transform prop, Vector3 scale, Vector3 offset, Material material, PrimitiveType primitive) =>
        Shapes.Primitive(prop, "Trim", primitive, offset, scale, Quaternion.Identity, material);
}
