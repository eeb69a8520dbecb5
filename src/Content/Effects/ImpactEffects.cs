/*
 * Registers three hit-effect templates with the content catalog, each a function that fills an
 * empty root object. Splash and Sparks both call Begin for the timer and the burst list, create
 * two emitters through Emitter, and add them to the list with their particle counts. BurstOnStart
 * then emits those counts once when the effect starts, and AutoDestruct ends it after Lifetime.
 * The materials are shared by all the effects made from a template.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Content.Effects;

/// <summary>
/// The hit effects the shots spawn: "Game/BloodImpact" (red blood), "Game/ZombieBloodImpact" (green)
/// and "Game/BulletImpact" (sparks and dust where a bullet strikes something hard). Each throws its
/// particles along its forward as it starts and removes itself a second later.
/// </summary>
public static class ImpactEffects
{
    public const string BloodImpactPath = ResourcePaths.BloodImpact;
    public const string ZombieBloodImpactPath = ResourcePaths.ZombieBloodImpact;
    public const string BulletImpactPath = ResourcePaths.BulletImpact;

    /// <summary>Seconds an impact lives: long enough for its last particle to land.</summary>
    public const float Lifetime = 1f;

    private static readonly Material Blood = new(new Color(0.62f, 0.03f, 0.03f)) { Name = "Blood" };
    private static readonly Material ZombieBlood = new(new Color(0.45f, 0.78f, 0.12f)) { Name = "ZombieBlood" };
    private static readonly Material Spark = new(new Color(1f, 0.86f, 0.45f)) { Name = "Spark", Unlit = true };
    private static readonly Material Dust = new(new Color(0.62f, 0.58f, 0.50f)) { Name = "Dust" };

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(BloodImpactPath, root => Splash(root, Blood, new Color(1f, 0.2f, 0.2f)));
        catalog.AddTemplate(ZombieBloodImpactPath, root => Splash(root, ZombieBlood, new Color(0.8f, 1f, 0.4f)));
        catalog.AddTemplate(BulletImpactPath, Sparks);
    }

    private static void Splash(GameObject root, Material blood, Color mist)
    {
        var burst = Begin(root);
        var drops = Emitter(root, "Drops", blood, speed: 3.2f, spread: 38f, lifetime: 0.65f, size: (0.055f, 0.025f), gravity: 1f);
        // The mist is slower than the drops and nearly weightless; it doubles in size, from 0.08
        // to 0.16, while its colour fades to transparent.
        var spray = Emitter(root, "Mist", blood, speed: 1.1f, spread: 70f, lifetime: 0.45f, size: (0.08f, 0.16f), gravity: 0.1f);
        spray.StartColor = mist;
        spray.EndColor = mist.WithAlpha(0f);
        // Counts have to stay within the 40 particles that Emitter allows; here they are 16 and 7.
        burst.Bursts.Add((drops, 16));
        burst.Bursts.Add((spray, 7));
    }

    private static void Sparks(GameObject root)
    {
        var burst = Begin(root);
        var sparks = Emitter(root, "Sparks", Spark, speed: 5.5f, spread: 55f, lifetime: 0.22f, size: (0.035f, 0.01f), gravity: 0.8f);
        // At 0.75 seconds this is the longest-lived particle of the three effects, and a longer
        // one must still fit within Lifetime. The slightly negative gravity lets the dust drift
        // upwards.
        var dust = Emitter(root, "Dust", Dust, speed: 0.9f, spread: 65f, lifetime: 0.75f, size: (0.07f, 0.2f), gravity: -0.03f);
        dust.EndColor = Color.White.WithAlpha(0f);
        burst.Bursts.Add((sparks, 14));
        burst.Bursts.Add((dust, 8));
    }

    /// <summary>
    /// Returns the burst list empty; the caller must add its emitters before the component's Start
    /// runs, as Start reads the list only once.
    /// </summary>
    private static BurstOnStart Begin(GameObject root)
    {
        root.AddComponent<AutoDestruct>()._timerMax = Lifetime;
        return root.AddComponent<BurstOnStart>();
    }

    internal static ParticleEmitter Emitter(GameObject root, string name, Material material, float speed, float spread, float lifetime,
        (float Start, float End) size, float gravity)
    {
        var go = new GameObject(name, root.transform);
        var emitter = go.AddComponent<ParticleEmitter>();
        // Continuous emission is off, so particles come only from an explicit Emit call such as
        // the one in BurstOnStart.
        emitter.Emitting = false;
        emitter.Material = material;
        emitter.Speed = speed;
        emitter.SpreadAngle = spread;
        emitter.Lifetime = lifetime;
        emitter.StartSize = size.Start;
        emitter.EndSize = size.End;
        emitter.GravityScale = gravity;
        emitter.MaxParticles = 40;
        return emitter;
    }
}
