/*
 * Assembles the lava ball and its burst by attaching shapes, emitters, colliders and components to
 * a root object that the caller supplies. EnemyTemplates registers both build methods with the
 * catalog, and neither calls the other: LavaBallContact, put on the ball here, spawns the burst
 * where the ball is and then destroys the ball. The methods only set values; the throbbing,
 * touching and harming happen later, in the components' own callbacks. Both draw on the same
 * static materials.
 */
using System.Numerics;
using StickArena.Content.Effects;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Removal;

namespace StickArena.Content.Enemies;

/// <summary>
/// "Game/LavaBall": a glowing ball of molten rock with a dark crust and a trail of sparks and smoke, falling and
/// rolling under physics; it bursts on touching the player (<see cref="LavaBallContact"/>) or when its 7 s are up.
/// It lies on the layer that ray casts skip, so it neither blocks the spider's sight nor catches the player's shots.
/// "Game/ExplosionLavaBall": the burst: a flash, flames, embers and smoke, a boom, the harm of <see cref="LavaBlast"/>,
/// and its own removal after <see cref="BurstLifetime"/> seconds.
/// </summary>
public static class LavaBallTemplates
{
    /// <summary>
    /// Half the core's width and the solid collider's radius. The glow, crust patches and touch
    /// volume are multiples of it, so they scale along, but the emitters' sizes do not.
    /// </summary>
    public const float Radius = 0.32f;
    public const float Mass = 1f;
    /// <summary>
    /// Must outlast the longest particles of the burst, the smoke at 1.5 s, or they would vanish in
    /// mid-air.
    /// </summary>
    public const float BurstLifetime = 2.2f;

    /// <summary>
    /// These materials are shared by all balls and bursts. GlowPulse clones its shape's material in
    /// Start before fading it, so one burst's fading flash does not dim the next.
    /// </summary>
    private static readonly Material Core = new(new Color(1f, 0.62f, 0.12f)) { Name = "LavaCore", Unlit = true };
    private static readonly Material Glow = new(new Color(1f, 0.4f, 0.05f, 0.45f)) { Name = "LavaGlow", Unlit = true };
    private static readonly Material Crust = new(new Color(0.22f, 0.1f, 0.06f)) { Name = "LavaCrust" };
    private static readonly Material Spark = new(new Color(1f, 0.7f, 0.2f)) { Name = "LavaSpark", Unlit = true };
    private static readonly Material Smoke = new(new Color(0.42f, 0.38f, 0.36f)) { Name = "LavaSmoke" };
    private static readonly Material Flame = new(new Color(1f, 0.5f, 0.1f)) { Name = "Flame", Unlit = true };
    private static readonly Material Flash = new(new Color(1f, 0.85f, 0.45f, 0.8f)) { Name = "BurstFlash", Unlit = true };

    public static void BuildBall(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = Physics.IgnoreRaycastLayer;
        var t = root.transform;
        var core = Shapes.Primitive(t, "Core", PrimitiveType.Sphere, Vector3.Zero, new Vector3(Radius * 2f), Quaternion.Identity, Core);
        core.gameObject.Layer = Physics.IgnoreRaycastLayer;
        var glow = Shapes.Primitive(t, "Glow", PrimitiveType.Sphere, Vector3.Zero, new Vector3(Radius * 2.9f), Quaternion.Identity, Glow);
        glow.gameObject.Layer = Physics.IgnoreRaycastLayer;
        // Loop makes the glow swell and shrink by 8% without end, between about 0.85 and 1.0
        // across; its colour stays as set.
        var throb = root.AddComponent<GlowPulse>();
        throb.Shape = glow;
        throb.Loop = true;
        // Directions of the crust patches from the centre. The first is about 0.84 long, which
        // puts its patch 0.21 out; with a half-width of 0.11 to 0.14 it just breaks the core's
        // surface at 0.32.
        foreach (var (x, y, z) in new[] { (0.6f, 0.5f, 0.3f), (-0.5f, 0.2f, 0.6f), (0.1f, -0.7f, 0.4f), (-0.3f, 0.6f, -0.6f), (0.5f, -0.3f, -0.6f) })
        {
            var patch = Shapes.Primitive(t, "Crust", PrimitiveType.Sphere, new Vector3(x, y, z) * Radius * 0.8f, new Vector3(Radius * 0.9f, Radius * 0.7f, Radius * 0.8f), Quaternion.Identity, Crust);
            patch.gameObject.Layer = Physics.IgnoreRaycastLayer;
        }

        var solid = root.AddComponent<SphereCollider>();
        solid.Radius = Radius;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 0.15f;

        var trail = ImpactEffects.Emitter(root, "Trail", Spark, speed: 0.4f, spread: 180f, lifetime: 0.55f, size: (0.12f, 0.02f), gravity: 0.15f);
        trail.Emitting = true;
        trail.Rate = 45f;
        trail.StartColor = new Color(1f, 0.85f, 0.4f);
        trail.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
        var smoke = ImpactEffects.Emitter(root, "Smoke", Smoke, speed: 0.3f, spread: 60f, lifetime: 0.9f, size: (0.12f, 0.35f), gravity: -0.08f);
        smoke.Emitting = true;
        smoke.Rate = 14f;
        smoke.transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        smoke.EndColor = Color.White.WithAlpha(0f);
        trail.gameObject.Layer = smoke.gameObject.Layer = Physics.IgnoreRaycastLayer;

        var touch = new GameObject("Touch", t) { Layer = Physics.IgnoreRaycastLayer };
        var volume = touch.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // Reaches 0.51 from the centre against the solid 0.32, so the touch is noticed before the
        // ball is stopped by the fighter's body.
        volume.Radius = Radius * 1.6f;
        // The contact sits on the child, so it needs the root to destroy the whole ball.
        touch.AddComponent<LavaBallContact>().Ball = root;

        root.AddComponent<LavaBall>();
    }

    public static void BuildExplosion(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Layer = Physics.IgnoreRaycastLayer;
        root.AddComponent<AutoDestruct>()._timerMax = BurstLifetime;
        var burst = root.AddComponent<BurstOnStart>();
        var flames = ImpactEffects.Emitter(root, "Flames", Flame, speed: 4.5f, spread: 180f, lifetime: 0.5f, size: (0.35f, 0.08f), gravity: -0.25f);
        flames.StartColor = new Color(1f, 0.9f, 0.5f);
        flames.EndColor = new Color(0.8f, 0.15f, 0.02f, 0f);
        flames.MaxParticles = 60;
        var embers = ImpactEffects.Emitter(root, "Embers", Spark, speed: 7f, spread: 75f, lifetime: 1.1f, size: (0.08f, 0.03f), gravity: 1f);
        embers.transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        var smoke = ImpactEffects.Emitter(root, "Smoke", Smoke, speed: 1.2f, spread: 70f, lifetime: 1.5f, size: (0.25f, 0.6f), gravity: -0.1f);
        smoke.transform.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
        smoke.EndColor = Color.White.WithAlpha(0f);
        // The 50 flames must stay within the MaxParticles of 60 set above.
        burst.Bursts.Add((flames, 50));
        burst.Bursts.Add((embers, 30));
        burst.Bursts.Add((smoke, 9));

        var flash = Shapes.Primitive(root.transform, "Flash", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.8f), Quaternion.Identity, Flash);
        flash.gameObject.Layer = Physics.IgnoreRaycastLayer;
        // The flash grows from 0.8 to 4.8 across while its alpha falls from 0.8 to 0, then is
        // hidden. Halfway, at 0.175 s, it is 2.8 across with alpha 0.4.
        var pulse = root.AddComponent<GlowPulse>();
        pulse.Shape = flash;
        pulse.From = 1f;
        pulse.To = 6f;
        pulse.Seconds = 0.35f;

        var boom = root.AddComponent<AudioSource>();
        boom.Clip = EnemySounds.LavaBurst;
        boom.PlayOnAwake = true;
        // Measures its distance from the root's position in Start, so the burst must be in place
        // before then.
        root.AddComponent<LavaBlast>();
    }
}
