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

    /// <summary>A square field of grass, <paramref name="size"/> units a side, its texture repeating every 5 units.</summary>
    public static void Ground(float size)
    {
        var go = new GameObject("Ground");
        go.transform.LocalScale = new Vector3(size, 1f, size);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Primitive = PrimitiveType.Plane;
        renderer.Material = new Material(Color.White, GrassTexture.Instance) { Name = "Grass", TextureScale = new Vector2(size / 5f, size / 5f) };
    }

    public static MeshRenderer Prop(string name, PrimitiveType primitive, Vector3 position, Vector3 size, float yaw, Material material)
    {
        var go = new GameObject(name);
        go.transform.Position = position;
        go.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        go.transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Primitive = primitive;
        renderer.Material = material;
        return renderer;
    }

    public static void Crate(Vector3 groundPosition, float size, float yaw) =>
        Prop("Crate", PrimitiveType.Box, groundPosition + new Vector3(0f, size / 2f, 0f), new Vector3(size), yaw, Wood);

    public static void Barrel(Vector3 groundPosition, Material paint) =>
        Prop("Barrel", PrimitiveType.Cylinder, groundPosition + new Vector3(0f, 0.55f, 0f), new Vector3(0.7f, 1.1f, 0.7f), 0f, paint);

    public static void Wall(Vector3 groundPosition, float length, float yaw) =>
        Prop("Wall", PrimitiveType.Box, groundPosition + new Vector3(0f, 0.8f, 0f), new Vector3(length, 1.6f, 0.45f), yaw, Concrete);

    public static void Rock(Vector3 groundPosition, float size, float yaw) =>
        Prop("Rock", PrimitiveType.Sphere, groundPosition + new Vector3(0f, size * 0.25f, 0f), new Vector3(size, size * 0.6f, size * 0.8f), yaw, Stone);

    public static void Tree(Vector3 groundPosition, float height)
    {
        Prop("Trunk", PrimitiveType.Cylinder, groundPosition + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.35f, height * 0.6f, 0.35f), 0f, Bark);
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

    /// <summary>A stickman root at <paramref name="position"/> facing <paramref name="yaw"/>, its body in <paramref name="body"/>; returns the root.</summary>
    public static GameObject Stickman(string name, Vector3 position, float yaw, Material body, bool rifle)
    {
        var root = new GameObject(name);
        root.transform.Position = position;
        root.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        var hips = StickmanFigure.Build(root.transform, body);
        // A soft round shadow keeps him standing on the ground rather than floating over it.
        var shadow = new GameObject("Shadow", root.transform);
        shadow.transform.LocalPosition = new Vector3(0f, 0.015f, 0.05f);
        shadow.transform.LocalScale = new Vector3(0.75f, 0.02f, 0.85f);
        var disc = shadow.AddComponent<MeshRenderer>();
        disc.Primitive = PrimitiveType.Cylinder;
        disc.Material = Shade;
        if (rifle)
        {
            var anchor = StickmanFigure.FindJoint(hips, StickmanFigure.WeaponAnchor)!;
            RifleModel.Build(anchor, GunMetal, GunWood);
            StickmanPoser.AimRifle(hips, RifleModel.ForeEnd);
        }
        return root;
    }
}
