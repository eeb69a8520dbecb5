using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>The pieces the development sandboxes are built from: light and fog, ground, props and posed stickmen.</summary>
internal static class SandboxSet
{
    public static readonly Color Sky = new(0.66f, 0.78f, 0.90f);

    public static readonly Material Wood = new(new Color(0.62f, 0.43f, 0.24f)) { Name = "Wood" };
    public static readonly Material DarkWood = new(new Color(0.40f, 0.27f, 0.15f)) { Name = "DarkWood" };
    public static readonly Material Concrete = new(new Color(0.70f, 0.70f, 0.68f)) { Name = "Concrete" };
    public static readonly Material Stone = new(new Color(0.52f, 0.53f, 0.55f)) { Name = "Stone" };
    public static readonly Material Leaves = new(new Color(0.25f, 0.55f, 0.25f)) { Name = "Leaves" };
    public static readonly Material Bark = new(new Color(0.36f, 0.25f, 0.16f)) { Name = "Bark" };
    public static readonly Material RedPaint = new(new Color(0.75f, 0.18f, 0.14f)) { Name = "RedPaint" };
    public static readonly Material BluePaint = new(new Color(0.20f, 0.38f, 0.70f)) { Name = "BluePaint" };
    public static readonly Material GunMetal = new(new Color(0.16f, 0.17f, 0.19f)) { Name = "GunMetal" };
    public static readonly Material GunWood = new(new Color(0.45f, 0.29f, 0.16f)) { Name = "GunWood" };
    public static readonly Material Flash = new(new Color(1f, 0.85f, 0.35f)) { Name = "Flash", Unlit = true };
    public static readonly Material Shade = new(new Color(0.05f, 0.08f, 0.05f, 0.28f)) { Name = "Shade", Unlit = true };
    public static readonly Material Brass = new(new Color(0.95f, 0.75f, 0.30f)) { Name = "Brass", Unlit = true };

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

    public static Engine.Camera Camera(Transform? parent, Vector3 position, Vector3 lookAt, float farClip = 200f)
    {
        var go = new GameObject("Main Camera", parent) { Tag = Engine.Camera.MainCameraTag };
        go.transform.Position = position;
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = farClip;
        camera.BackgroundColor = Sky;
        return camera;
    }

    /// <summary>Layer of what takes no bullet impacts: the ground and the arena's bounds.</summary>
    public const int NoImpactLayer = 10;

    public static readonly Material Dirt = new(new Color(0.55f, 0.45f, 0.32f)) { Name = "Dirt" };
    public static readonly Material DryGrass = new(new Color(0.55f, 0.62f, 0.33f)) { Name = "DryGrass" };
    public static readonly Material DarkGrass = new(new Color(0.26f, 0.46f, 0.22f)) { Name = "DarkGrass" };
    public static readonly Material Fence = new(new Color(0.58f, 0.55f, 0.5f)) { Name = "Fence" };
    public static readonly Material Hazard = new(new Color(0.95f, 0.78f, 0.15f)) { Name = "Hazard" };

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

    /// <summary>A flat patch laid on the ground (dirt, dry or lush grass) for colour; <paramref name="lift"/> keeps overlapping patches apart.</summary>
    public static void Patch(Vector3 center, Vector2 size, float yaw, Material material, float lift = 0.012f) =>
        Prop("Patch", PrimitiveType.Plane, center + new Vector3(0f, lift, 0f), new Vector3(size.X, 1f, size.Y), yaw, material);

    /// <summary>Patches scattered over the field, none near its middle, so it does not read as one flat colour.</summary>
    public static void Patches(float radius, int count, int seed)
    {
        var random = new Random(seed);
        Material[] kinds = [DryGrass, DarkGrass, Dirt, DryGrass, DarkGrass];
        for (var i = 0; i < count; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var r = 8f + (float)random.NextDouble() * (radius - 8f);
            var size = new Vector2(3f + (float)random.NextDouble() * 7f, 3f + (float)random.NextDouble() * 6f);
            Patch(new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r), size, (float)random.NextDouble() * 180f, kinds[i % kinds.Length], 0.01f + i % 3 * 0.004f);
        }
    }

    /// <summary>The arena's bounds: four fences around a square of half-size <paramref name="half"/>, which take no bullet impacts.</summary>
    public static void Bounds(float half)
    {
        foreach (var (center, yaw) in new[] { (new Vector3(0f, 0f, half), 0f), (new Vector3(0f, 0f, -half), 0f), (new Vector3(half, 0f, 0f), 90f), (new Vector3(-half, 0f, 0f), 90f) })
        {
            var wall = Prop("Bounds", PrimitiveType.Box, center + new Vector3(0f, 1.25f, 0f), new Vector3(half * 2f + 1f, 2.5f, 0.6f), yaw, Fence);
            wall.gameObject.Layer = NoImpactLayer;
            wall.gameObject.AddComponent<BoxCollider>();
            var stripe = Prop("BoundsStripe", PrimitiveType.Box, center + new Vector3(0f, 2.3f, 0f), new Vector3(half * 2f + 1.02f, 0.2f, 0.64f), yaw, Hazard);
            stripe.gameObject.Layer = NoImpactLayer;
        }
    }
}
