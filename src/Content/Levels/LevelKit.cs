using System.Numerics;
using StickArena.Content.Audio;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Content.Levels;

/// <summary>
/// What the fifteen levels are laid out with: floors with gaps over restart pits, lava and acid, pressure
/// buttons with their gates, bridges and walls that come down when approached, the finish flag, the player
/// and the enemies. Everything solid that takes no bullet holes (floors, pits) is on the no-impact layer;
/// volumes lie on the layer ray casts skip, so shots fly through them.
/// </summary>
internal static class LevelKit
{
    public const int NoImpactLayer = PlayerFighterBase.NoImpactLayer;
    public const int VolumeLayer = Physics.IgnoreRaycastLayer;

    public static readonly Material LavaMaterial = new(new Color(1f, 0.55f, 0.18f), LevelTextures.Lava) { Name = "Lava", Unlit = true, TextureScale = new Vector2(3f, 3f) };
    public static readonly Material AcidMaterial = new(new Color(0.45f, 1f, 0.25f), LevelTextures.Lava) { Name = "Acid", Unlit = true, TextureScale = new Vector2(3f, 3f) };
    public static readonly Material GateMetal = new(new Color(0.32f, 0.34f, 0.38f)) { Name = "GateMetal" };
    public static readonly Material GateStripe = new(new Color(0.95f, 0.75f, 0.1f)) { Name = "GateStripe" };
    private static readonly Material Checks = new(Color.White, LevelTextures.Checks) { Name = "Checks" };
    private static readonly Material FlagPole = new(new Color(0.85f, 0.86f, 0.9f)) { Name = "FlagPole" };
    private static readonly Material Marker = new(new Color(1f, 0.85f, 0.2f)) { Name = "Marker", Unlit = true };
    private static readonly Material ArrowSign = new(new Color(1f, 0.9f, 0.3f), LevelTextures.Arrow) { Name = "ArrowSign", Unlit = true };
    private static readonly Material LightRed = new(new Color(1f, 0.15f, 0.1f)) { Name = "LightRed", Unlit = true };
    private static readonly Material LightGreen = new(new Color(0.2f, 1f, 0.3f)) { Name = "LightGreen", Unlit = true };
    private static readonly Material ButtonCap = new(new Color(0.85f, 0.2f, 0.15f)) { Name = "ButtonCap" };
    private static readonly Material Hinge = new(new Color(0.3f, 0.22f, 0.14f)) { Name = "Hinge" };

    private static readonly Lazy<AudioClip> Click = new(() => Synth.Make("ButtonClick",
        new SynthVoice { Wave = Waveform.Square, Seconds = 0.06f, StartFrequency = 900f, EndFrequency = 500f, Decay = 60f, Volume = 0.35f, LowPass = 0.4f },
        new SynthVoice { Wave = Waveform.Sine, Delay = 0.05f, Seconds = 0.5f, StartFrequency = 120f, EndFrequency = 60f, Decay = 6f, Volume = 0.4f },
        new SynthVoice { Wave = Waveform.Noise, Delay = 0.08f, Seconds = 0.9f, Decay = 3f, Volume = 0.12f, LowPass = 0.9f, Seed = 7 }));

    public static Material Paint(string name, Color color, bool tiled = false, float tiles = 1f) =>
        new(color, tiled ? LevelTextures.Tiles : null) { Name = name, TextureScale = new Vector2(tiles, tiles) };

    // ---- the level's frame ----

    /// <summary>
    /// The light of the level: the sun, the ambient light and the colour of the sky and its fog. The fog
    /// distances come from the level's <see cref="LevelSettings"/> once "GameLevels" applies them.
    /// </summary>
    public static void Sky(Color sky, Color ambient, Color sun, Vector3 sunDirection)
    {
        RenderSettings.FogColor = sky;
        RenderSettings.AmbientLight = ambient;
        RenderSettings.SunColor = sun;
        RenderSettings.SunDirection = Vector3.Normalize(sunDirection);
        _sky = sky;
    }

    private static Color _sky = SandboxSet.Sky;

    /// <summary>
    /// The player's stickman at <paramref name="position"/> facing <paramref name="yaw"/>, wired to the levels
    /// HUD of "GameLevels"; its following camera becomes the one the level's lighting is applied to.
    /// </summary>
    public static StickmanController Player(Vector3 position, float yaw)
    {
        var player = Resources.Instantiate(ResourcePaths.Stickman, position, Mathf.Euler(0f, yaw, 0f))!;
        var controller = player.GetComponent<StickmanController>()!;
        controller._gameViewLevels = World.FindFirst<GameUIViewLevels>();
        if (controller._camera.Exists())
        {
            controller._camera.BackgroundColor = _sky;
            // The player's camera takes over from the stand-in of "GameLevels", which goes.
            var settings = World.FindFirst<ApplyLevelSettings>();
            if (settings is not null)
            {
                if (settings._camera.Exists() && settings._camera != controller._camera) EngineObject.Destroy(settings._camera.gameObject);
                settings._camera = controller._camera;
            }
        }
        return controller;
    }

    /// <summary>Every level starts the same way: the player at the origin facing down the level, a gun 4 units ahead.</summary>
    public static void PlayerStart(WeaponType firstWeapon)
    {
        Player(Vector3.Zero, 0f);
        LevelCast.Weapon(new Vector3(0f, 0f, 4f), firstWeapon);
    }

    // ---- ground ----

    /// <summary>A solid floor slab whose top is at <paramref name="top"/>; the ground takes no bullet holes.</summary>
    public static GameObject Floor(Vector3 center, Vector2 size, Material material, float top = 0f, float depth = 1f)
    {
        var go = Solid("Floor", new Vector3(center.X, top - depth / 2f, center.Z), new Vector3(size.X, depth, size.Y), 0f, material);
        go.Layer = NoImpactLayer;
        return go;
    }

    /// <summary>A box with a collider: a wall, a block, a platform.</summary>
    public static GameObject Solid(string name, Vector3 center, Vector3 size, float yaw, Material material)
    {
        var go = SandboxSet.Prop(name, PrimitiveType.Box, center, size, yaw, material).gameObject;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        return go;
    }

    /// <summary>A wall standing on the ground between two points.</summary>
    public static GameObject Wall(Vector3 from, Vector3 to, float height, Material material, float thickness = 0.8f)
    {
        var d = to - from;
        var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        var mid = (from + to) / 2f;
        return Solid("Wall", new Vector3(mid.X, from.Y + height / 2f, mid.Z), new Vector3(thickness, height, d.Length()), yaw, material);
    }

    /// <summary>Walls round a rectangle, so nobody walks off the level.</summary>
    public static void Fence(Vector2 min, Vector2 max, float height, Material material)
    {
        Wall(new Vector3(min.X, 0f, min.Y), new Vector3(max.X, 0f, min.Y), height, material).Layer = NoImpactLayer;
        Wall(new Vector3(min.X, 0f, max.Y), new Vector3(max.X, 0f, max.Y), height, material).Layer = NoImpactLayer;
        Wall(new Vector3(min.X, 0f, min.Y), new Vector3(min.X, 0f, max.Y), height, material).Layer = NoImpactLayer;
        Wall(new Vector3(max.X, 0f, min.Y), new Vector3(max.X, 0f, max.Y), height, material).Layer = NoImpactLayer;
    }

    /// <summary>
    /// The bottom of the level: a wide volume far below every floor that restarts the level when the player
    /// falls into it, wherever a gap in the floor lets him through.
    /// </summary>
    public static void PitCatcher(Vector2 min, Vector2 max, float depth = -8f)
    {
        var go = new GameObject("PitRestart") { Layer = VolumeLayer };
        go.transform.Position = new Vector3((min.X + max.X) / 2f, depth, (min.Y + max.Y) / 2f);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(max.X - min.X + 40f, 4f, max.Y - min.Y + 40f);
        go.AddComponent<GameRestartTrigger>();
        // A dark floor far down, so a gap reads as a drop.
        var bottom = Shapes.Primitive(null, "PitBottom", PrimitiveType.Box, new Vector3(go.transform.Position.X, depth - 3f, go.transform.Position.Z),
            new Vector3(max.X - min.X + 40f, 0.5f, max.Y - min.Y + 40f), Quaternion.Identity, new Material(new Color(0.05f, 0.05f, 0.06f)) { Name = "PitBottom" });
        bottom.gameObject.Layer = NoImpactLayer;
    }

    /// <summary>A fenced level with gaps in its floor: the restart pit under the same rectangle the fence runs round.</summary>
    public static void FencedOverPit(Vector2 min, Vector2 max, float fenceHeight, Material fence)
    {
        PitCatcher(min, max);
        Fence(min, max, fenceHeight, fence);
    }

    /// <summary>A pool of lava (or acid) lying in the floor; standing in it burns 1 health a second.</summary>
    public static GameObject Hazard(Vector3 center, Vector2 size, bool acid = false)
    {
        var pool = Shapes.Primitive(null, acid ? "Acid" : "Lava", PrimitiveType.Box, new Vector3(center.X, center.Y + 0.03f, center.Z),
            new Vector3(size.X, 0.06f, size.Y), Quaternion.Identity, acid ? AcidMaterial : LavaMaterial).gameObject;
        pool.Layer = VolumeLayer;
        var heat = new GameObject("HazardVolume") { Layer = VolumeLayer };
        heat.transform.Position = new Vector3(center.X, center.Y + 0.6f, center.Z);
        var volume = heat.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(size.X, 1.2f, size.Y);
        heat.AddComponent<GameHealthDecreaseTrigger>();
        return pool;
    }

    // ---- buttons, gates and things that come down ----

    /// <summary>
    /// A gate across a passage: a barred slab that slides down into the ground when its state "Open" plays,
    /// taking its collider with it.
    /// </summary>
    public static GateActivator Gate(Vector3 groundCenter, float width, float height, float yaw)
    {
        var gate = new GameObject("Gate");
        gate.transform.Position = groundCenter;
        gate.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        var slab = new GameObject("GateSlab", gate.transform);
        slab.transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        Shapes.Primitive(slab.transform, "Bars", PrimitiveType.Box, Vector3.Zero, new Vector3(width, height, 0.35f), Quaternion.Identity, GateMetal);
        for (var i = 0; i < 3; i++)
            Shapes.Primitive(slab.transform, "Stripe", PrimitiveType.Box, new Vector3(0f, -height / 2f + 0.5f + i * (height - 1f) / 2f, 0f),
                new Vector3(width * 1.01f, 0.22f, 0.4f), Quaternion.Identity, GateStripe);
        slab.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.5f);
        var animator = slab.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Closed", 1f, WrapMode.Loop));
        animator.AddState(new AnimatorState("Open", 1.6f)
        {
            Position = Keyframes.Smooth((0f, Vector3.Zero), (0.15f, new Vector3(0f, 0.15f, 0f)), (1.6f, new Vector3(0f, -height - 0.1f, 0f))),
        });
        // Posts on both sides, standing for good.
        Solid("GatePost", groundCenter + Vector3.Transform(new Vector3(-width / 2f - 0.4f, height / 2f + 0.25f, 0f), gate.transform.Rotation), new Vector3(0.8f, height + 0.5f, 0.8f), yaw, GateMetal);
        Solid("GatePost", groundCenter + Vector3.Transform(new Vector3(width / 2f + 0.4f, height / 2f + 0.25f, 0f), gate.transform.Rotation), new Vector3(0.8f, height + 0.5f, 0.8f), yaw, GateMetal);
        var activator = gate.AddComponent<GateActivator>();
        activator._animator = animator;
        return activator;
    }

    /// <summary>A pressure button on the ground with a red and a green lamp; anything stepping on it sets off <paramref name="activator"/>.</summary>
    public static SceneButton PressureButton(Vector3 position, SceneButtonActivator? activator)
    {
        var root = new GameObject("SceneButton");
        root.transform.Position = position;
        Shapes.Primitive(root.transform, "Base", PrimitiveType.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(1.6f, 0.12f, 1.6f), Quaternion.Identity, GateMetal);
        var cap = Shapes.Primitive(root.transform, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 0.18f, 0f), new Vector3(1.1f, 0.16f, 1.1f), Quaternion.Identity, ButtonCap);
        var press = cap.gameObject.AddComponent<Animator>();
        press.AddState(new AnimatorState("Up", 1f, WrapMode.Loop));
        press.AddState(new AnimatorState("Press", 0.25f) { Position = Keyframes.Smooth((0f, Vector3.Zero), (0.25f, new Vector3(0f, -0.12f, 0f))) });
        var lampPost = Shapes.Primitive(root.transform, "LampPost", PrimitiveType.Cylinder, new Vector3(1.1f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), Quaternion.Identity, GateMetal);
        var red = Shapes.Primitive(root.transform, "LampRed", PrimitiveType.Sphere, new Vector3(1.1f, 1.1f, 0f), new Vector3(0.32f), Quaternion.Identity, LightRed);
        var green = Shapes.Primitive(root.transform, "LampGreen", PrimitiveType.Sphere, new Vector3(1.1f, 1.1f, 0f), new Vector3(0.34f), Quaternion.Identity, LightGreen);
        _ = lampPost;
        var audio = root.AddComponent<AudioSource>();
        audio.Clip = Click.Value;
        var volumeObject = new GameObject("ButtonVolume", root.transform) { Layer = VolumeLayer };
        volumeObject.transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var volume = volumeObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.8f, 1.2f, 1.8f);
        var button = volumeObject.AddComponent<SceneButton>();
        button._button = press;
        button._activator = activator;
        button._audio = audio;
        button._rendererRed = red;
        button._rendererGreen = green;
        // A marker turning over the button, so it is seen from afar.
        Spinner(root.transform, new Vector3(0f, 2.2f, 0f));
        return button;
    }

    /// <summary>
    /// A plank bridge held up on its hinge at <paramref name="hinge"/>, reaching <paramref name="length"/> along
    /// <paramref name="yaw"/> once down. It comes down when anything enters the volume at <paramref name="triggerAt"/>.
    /// </summary>
    public static GameObject DrawBridge(Vector3 hinge, float length, float width, float yaw, Vector3 triggerAt, Material material)
    {
        var pivot = new GameObject("DrawBridge");
        pivot.transform.Position = hinge;
        // Held up almost upright; the state lays it down flat.
        pivot.transform.Rotation = Mathf.Euler(0f, yaw, 0f) * Mathf.Euler(-80f, 0f, 0f);
        var deck = Shapes.Primitive(pivot.transform, "Deck", PrimitiveType.Box, new Vector3(0f, -0.2f, length / 2f), new Vector3(width, 0.4f, length), Quaternion.Identity, material).gameObject;
        deck.AddComponent<BoxCollider>().Size = Vector3.One;
        for (var z = 1f; z < length; z += 1.5f)
            Shapes.Primitive(pivot.transform, "Plank", PrimitiveType.Box, new Vector3(0f, 0.01f, z), new Vector3(width * 1.02f, 0.06f, 0.18f), Quaternion.Identity, Hinge);
        var animator = pivot.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Lower", 2f)
        {
            Rotation = Keyframes.Smooth((0f, Vector3.Zero), (1.7f, new Vector3(82f, 0f, 0f)), (1.85f, new Vector3(78f, 0f, 0f)), (2f, new Vector3(80f, 0f, 0f))),
        });
        Trigger(triggerAt, new Vector3(6f, 3f, 3f), animator);
        return pivot;
    }

    /// <summary>
    /// A wall standing on the near side of a gap, which falls across it (becoming the way over) when anything
    /// enters the volume at <paramref name="triggerAt"/>.
    /// </summary>
    public static GameObject FallingWall(Vector3 foot, float height, float width, float yaw, Vector3 triggerAt, Material material)
    {
        var pivot = new GameObject("FallingWall");
        pivot.transform.Position = foot;
        pivot.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        var slab = Shapes.Primitive(pivot.transform, "Slab", PrimitiveType.Box, new Vector3(0f, height / 2f, 0.35f), new Vector3(width, height, 0.7f), Quaternion.Identity, material).gameObject;
        slab.AddComponent<BoxCollider>().Size = Vector3.One;
        var animator = pivot.AddComponent<Animator>();
        // It tips, hangs a moment, crashes down and bounces once.
        animator.AddState(new AnimatorState("Fall", 1.6f)
        {
            Rotation = Keyframes.Smooth((0f, Vector3.Zero), (0.3f, new Vector3(6f, 0f, 0f)), (1.1f, new Vector3(90f, 0f, 0f)), (1.3f, new Vector3(84f, 0f, 0f)), (1.6f, new Vector3(90f, 0f, 0f))),
        });
        Trigger(triggerAt, new Vector3(width + 2f, 3f, 3f), animator);
        return pivot;
    }

    private static void Trigger(Vector3 at, Vector3 size, Animator animator)
    {
        var go = new GameObject("AnimationTrigger") { Layer = VolumeLayer };
        go.transform.Position = at + new Vector3(0f, size.Y / 2f, 0f);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        go.AddComponent<AnimationTrigger>()._animator = animator;
    }

    // ---- the finish and markers ----

    /// <summary>The finish: a chequered flag on a pole over a chequered line, with a turning marker and a camera-facing arrow over it.</summary>
    public static GameObject Finish(Vector3 position, float yaw, float width = 6f)
    {
        var root = new GameObject("Finish");
        root.transform.Position = position;
        root.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        var t = root.transform;
        Shapes.Primitive(t, "FinishLine", PrimitiveType.Box, new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.04f, 1.2f), Quaternion.Identity, Checks);
        Shapes.Primitive(t, "Pole", PrimitiveType.Cylinder, new Vector3(width / 2f + 0.3f, 2f, 0f), new Vector3(0.14f, 4f, 0.14f), Quaternion.Identity, FlagPole);
        Shapes.Primitive(t, "Pole", PrimitiveType.Cylinder, new Vector3(-width / 2f - 0.3f, 2f, 0f), new Vector3(0.14f, 4f, 0.14f), Quaternion.Identity, FlagPole);
        var banner = Shapes.Primitive(t, "Banner", PrimitiveType.Box, new Vector3(0f, 3.6f, 0f), new Vector3(width + 0.6f, 0.8f, 0.06f), Quaternion.Identity, Checks).gameObject;
        var sway = banner.AddComponent<Animator>();
        sway.AddState(new AnimatorState("Sway", 2.4f, WrapMode.Loop) { Rotation = time => new Vector3(6f * MathF.Sin(time / 2.4f * MathF.Tau), 0f, 0f) });
        Spinner(t, new Vector3(0f, 5.2f, 0f));
        FacingArrow(t, new Vector3(0f, 6.6f, 0f));
        var volumeObject = new GameObject("FinishVolume", t) { Layer = VolumeLayer };
        volumeObject.transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var volume = volumeObject.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(width, 3f, 1.6f);
        volumeObject.AddComponent<GameFinishTrigger>();
        return root;
    }

    /// <summary>A golden diamond turning slowly in place.</summary>
    public static GameObject Spinner(Transform? parent, Vector3 localPosition)
    {
        var diamond = Shapes.Primitive(parent, "Marker", PrimitiveType.Box, localPosition, new Vector3(0.55f), Mathf.Euler(45f, 0f, 45f), Marker).gameObject;
        diamond.Layer = VolumeLayer;
        var holder = new GameObject("MarkerSpin", parent);
        holder.transform.LocalPosition = localPosition;
        diamond.transform.SetParent(holder.transform, true);
        holder.AddComponent<Rotate>()._vector = new Vector3(0f, 90f, 0f);
        return holder;
    }

    /// <summary>A flat arrow sign that always turns to face the camera.</summary>
    public static GameObject FacingArrow(Transform? parent, Vector3 localPosition)
    {
        var sign = Shapes.Primitive(parent, "Arrow", PrimitiveType.Box, localPosition, new Vector3(1.4f, 1.4f, 0.02f), Quaternion.Identity, ArrowSign).gameObject;
        sign.Layer = VolumeLayer;
        sign.AddComponent<Billboard>();
        return sign;
    }

    // ---- props ----

    /// <summary>Loose crates and barrels that get one random shove when the level starts.</summary>
    public static void PushedProps(IEnumerable<(Vector3 Position, bool Crate)> props)
    {
        foreach (var (position, crate) in props)
        {
            var prop = crate ? SandboxSet.Crate(position, 0.9f, 25f) : SandboxSet.Barrel(position, SandboxSet.RedPaint);
            var body = prop.AddComponent<Rigidbody>();
            body.Mass = crate ? 1f : 2f;
            body.Drag = 0.5f;
            var push = prop.AddComponent<Game.Enemies.AddRandomForce>();
            push._rigidbody = body;
            push._force = crate ? 120 : 200;
        }
    }
}
