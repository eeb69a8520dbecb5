/*
 * Builds the pads that pickups appear on and returns the spawner component sitting on each. Spot
 * does the shared work: it places the object, lays three discs and adds the component. Weapon and
 * Food need no more than that, while Health also builds its heart pickup as a child and hands it
 * to the spawner.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter.Pickups;

namespace StickArena.Content.Pickups;

/// <summary>
/// Spawn points of pickups for the arena scenes, each on a low stone pad that marks the spot while it is
/// empty: a weapon spawner, a food spawner, and a health spawner with its heart under it.
/// </summary>
public static class PickupSpawners
{
    private static readonly Material PadStone = new(new Color(0.46f, 0.47f, 0.5f)) { Name = "PickupPad" };
    private static readonly Material PadRim = new(new Color(0.3f, 0.31f, 0.34f)) { Name = "PickupPadRim" };

    /// <summary>
    /// The mark has the same red, green and blue as the WeaponGlow ring in PickupTemplates, so
    /// change the two together; food and health pair up likewise.
    /// </summary>
    public static WeaponSpawner Weapon(Vector3 groundPosition, Transform? parent = null) =>
        Spot<WeaponSpawner>("WeaponSpawner", groundPosition, parent, new Color(1f, 0.82f, 0.25f));

    public static FoodSpawner Food(Vector3 groundPosition, Transform? parent = null) =>
        Spot<FoodSpawner>("FoodSpawner", groundPosition, parent, new Color(1f, 0.55f, 0.2f));

    public static HealthSpawner Health(Vector3 groundPosition, Transform? parent = null)
    {
        var spawner = Spot<HealthSpawner>("HealthSpawner", groundPosition, parent, new Color(1f, 0.25f, 0.3f));
        var health = new GameObject("Health", spawner.transform);
        // The volume goes on Health rather than on the Heart child, so the beat, bob and spin do
        // not act on the trigger's own object.
        PickupTemplates.Volume(health);
        var model = new GameObject("Heart", health.transform);
        model.transform.LocalPosition = new Vector3(0f, PickupTemplates.FloatHeight, 0f);
        model.transform.LocalScale = new Vector3(1.1f);
        PickupModels.Heart(model.transform);
        var heart = model.AddComponent<Animator>();
        // The curves meet at the ends of the 2 second loop: 180 degrees a second makes one full
        // turn, the sine completes one cycle, and the scale is back at one from 0.5 s on.
        heart.AddState(new AnimatorState("HeartBeat", 2f, WrapMode.Loop)
        {
            // A double beat while it turns.
            Scale = Keyframes.Smooth((0f, Vector3.One), (0.12f, new Vector3(1.18f)), (0.24f, Vector3.One), (0.36f, new Vector3(1.12f)), (0.5f, Vector3.One), (2f, Vector3.One)),
            Rotation = t => new Vector3(0f, t * 180f, 0f),
            Position = t => new Vector3(0f, 0.12f * MathF.Sin(t * MathF.PI), 0f),
        });
        PickupTemplates.GlowRing(health.transform, PickupTemplates.HealthGlow);
        var pickup = health.AddComponent<HealthPickup>();
        // Assigned only after AddComponent has returned, so code that runs during the adding
        // cannot rely on it yet.
        pickup._heart = heart;
        spawner._health = health;
        return spawner;
    }

    private static T Spot<T>(string name, Vector3 groundPosition, Transform? parent, Color mark) where T : Component, new()
    {
        var spot = new GameObject(name, parent);
        // Set after parenting and through Position, not LocalPosition, so the given point is a
        // world position even under a displaced parent.
        spot.transform.Position = groundPosition;
        Shapes.Primitive(spot.transform, "Pad", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(2.2f, 0.04f, 2.2f), Quaternion.Identity, PadRim);
        Shapes.Primitive(spot.transform, "PadTop", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.9f, 0.04f, 1.9f), Quaternion.Identity, PadStone);
        // The disc centres rise from 0.02 to 0.03 to 0.034 as the discs narrow, so each shows
        // above the wider one below. The pickup's glow starts higher, at 0.08.
        Shapes.Primitive(spot.transform, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.034f, 0f), new Vector3(0.5f, 0.04f, 0.5f), Quaternion.Identity,
            new Material(mark) { Name = name + "Mark", Unlit = true });
        return spot.AddComponent<T>();
    }
}
