using System.Numerics;
using StickArena.Content.Effects;
using StickArena.Content.Weapons;
using StickArena.Engine;
using StickArena.Game.Fighter.Pickups;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Content.Pickups;

/// <summary>
/// The pickup templates: a weapon pickup for each weapon the game can offer (the spawner's draw and the
/// enemies' drops give only the machine gun, shotgun, AK47, Uzi and M16), the burger and the pizza, the
/// appear effect "Game/WeaponPickups/SpawnPickup" and the taken effect "Game/Pickup". Pickups float and
/// turn over a glowing ring; their trigger volumes lie on the layer ray casts skip, so shots fly through.
/// </summary>
public static class PickupTemplates
{
    /// <summary>Every weapon a pickup path can be asked for.</summary>
    public static readonly WeaponType[] OfferedWeapons = ResourcePaths.PickupWeapons;

    /// <summary>Height of a floating model's centre over the ground.</summary>
    public const float FloatHeight = 1.1f;

    /// <summary>Radius of a pickup's trigger volume: a stickman running past within reach takes it.</summary>
    public const float ReachRadius = 1.2f;

    public const float FloatPeriod = 2.6f;

    private static readonly Material WeaponGlow = new(new Color(1f, 0.82f, 0.25f, 0.45f)) { Name = "WeaponGlow", Unlit = true };
    private static readonly Material FoodGlow = new(new Color(1f, 0.55f, 0.2f, 0.45f)) { Name = "FoodGlow", Unlit = true };
    internal static readonly Material HealthGlow = new(new Color(1f, 0.25f, 0.3f, 0.45f)) { Name = "HealthGlow", Unlit = true };
    private static readonly Material Sparkle = new(new Color(1f, 0.95f, 0.6f)) { Name = "Sparkle", Unlit = true };
    private static readonly Material Ring = new(new Color(1f, 0.9f, 0.5f, 0.8f)) { Name = "PickupRing", Unlit = true };

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var weapon in OfferedWeapons) catalog.AddTemplate(ResourcePaths.WeaponPickup(weapon), root => WeaponPickupTemplate(root, weapon));
        catalog.AddTemplate(ResourcePaths.FoodPickup(FoodType.Burger), root => FoodPickupTemplate(root, PickupModels.Burger));
        catalog.AddTemplate(ResourcePaths.FoodPickup(FoodType.Pizza), root => FoodPickupTemplate(root, PickupModels.Pizza));
        catalog.AddTemplate(ResourcePaths.SpawnPickup, AppearEffect);
        catalog.AddTemplate(ResourcePaths.Pickup, TakenEffect);
    }

    private static void WeaponPickupTemplate(GameObject root, WeaponType weapon)
    {
        Volume(root);
        root.AddComponent<WeaponPickup>()._weaponType = weapon;
        var model = FloatingModel(root, 1.35f);
        // The models are built from the grip forwards: shift them back so they turn about their middle.
        var holder = new GameObject("Holder", model);
        holder.transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        WeaponModels.Build(weapon, holder.transform);
        GlowRing(root.transform, WeaponGlow);
    }

    private static void FoodPickupTemplate(GameObject root, Action<Transform> build)
    {
        Volume(root);
        root.AddComponent<FoodPickup>();
        var model = FloatingModel(root, 0.8f);
        // Tipped towards the viewer, so the toppings show.
        model.LocalRotation = Mathf.Euler(20f, 0f, 0f);
        build(new GameObject("Food", model).transform);
        GlowRing(root.transform, FoodGlow);
    }

    /// <summary>The trigger volume of a pickup, on its root, on the layer ray casts skip.</summary>
    internal static void Volume(GameObject root)
    {
        root.Layer = Physics.IgnoreRaycastLayer;
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = ReachRadius;
        volume.Center = new Vector3(0f, FloatHeight, 0f);
    }

    /// <summary>The child that bobs and turns ("WeaponFloat"), started at a random phase.</summary>
    private static Transform FloatingModel(GameObject root, float scale)
    {
        var model = new GameObject("Model", root.transform);
        model.transform.LocalPosition = new Vector3(0f, FloatHeight, 0f);
        model.transform.LocalScale = new Vector3(scale);
        var animator = model.AddComponent<Animator>();
        animator.AddState(new AnimatorState(SetRandomWeaponAnimationTime.FloatState, FloatPeriod, WrapMode.Loop)
        {
            Position = t => new Vector3(0f, 0.16f * MathF.Sin(t / FloatPeriod * MathF.Tau), 0f),
            Rotation = t => new Vector3(0f, t / FloatPeriod * 360f, 0f),
        });
        model.AddComponent<SetRandomWeaponAnimationTime>();
        return model.transform;
    }

    /// <summary>A soft disc of light under a pickup, just over its spawner's pad, seen from afar.</summary>
    internal static void GlowRing(Transform root, Material glow)
    {
        // The model floats: its shadow on the ground shows where it is.
        BlobShadow.Add(root, 0.7f, 0.7f);
        Shapes.Primitive(root, "Glow", PrimitiveType.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(1.6f, 0.02f, 1.6f), Quaternion.Identity, glow);
        Shapes.Primitive(root, "GlowCore", PrimitiveType.Cylinder, new Vector3(0f, 0.09f, 0f), new Vector3(0.9f, 0.02f, 0.9f), Quaternion.Identity, glow);
    }

    /// <summary>A pickup appears: a ring of light spreads on the ground and sparkles rise.</summary>
    private static void AppearEffect(GameObject root)
    {
        root.AddComponent<AutoDestruct>()._timerMax = 1.2f;
        var ring = Shapes.Primitive(root.transform, "Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.02f, 1f), Quaternion.Identity, Ring.Clone());
        var animator = ring.gameObject.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Spread", 0.8f)
        {
            Scale = Keyframes.Smooth((0f, new Vector3(0.2f, 1f, 0.2f)), (0.8f, new Vector3(3.2f, 1f, 3.2f))),
            Color = Keyframes.Of((0f, Ring.Color), (0.8f, Ring.Color.WithAlpha(0f))),
        });
        Sparkles(root, 18, speed: 3f);
    }

    /// <summary>A pickup is taken: a burst of sparkles and a flash of light at the spot.</summary>
    private static void TakenEffect(GameObject root)
    {
        root.AddComponent<AutoDestruct>()._timerMax = 1f;
        var flash = Shapes.Primitive(root.transform, "Flash", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.6f), Quaternion.Identity, Sparkle.Clone());
        var animator = flash.gameObject.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Flash", 0.35f)
        {
            Scale = Keyframes.Smooth((0f, new Vector3(0.4f)), (0.35f, new Vector3(2.4f))),
            Color = Keyframes.Of((0f, Sparkle.Color), (0.35f, Sparkle.Color.WithAlpha(0f))),
        });
        Sparkles(root, 26, speed: 4.5f);
    }

    private static void Sparkles(GameObject root, int count, float speed)
    {
        var burst = root.AddComponent<BurstOnStart>();
        var sparkles = ImpactEffects.Emitter(root, "Sparkles", Sparkle, speed, spread: 40f, lifetime: 0.8f, size: (0.09f, 0.02f), gravity: 0.35f);
        // Upwards, whatever the effect's rotation.
        sparkles.transform.LocalRotation = Mathf.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        sparkles.EndColor = Color.White.WithAlpha(0f);
        burst.Bursts.Add((sparkles, count));
    }
}
