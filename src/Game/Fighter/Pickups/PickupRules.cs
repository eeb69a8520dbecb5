using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// What the pickups and their spawners share: the respawn delay (whole seconds from 10 to 49), finding a
/// pickup's spawner, the zombie tip, and placing a new pickup under its spawner.
/// </summary>
internal static class PickupRules
{
    public const int RespawnMin = 10;
    public const int RespawnMaxExclusive = 50;

    public static float DrawRespawnDelay() => Rng.Range(RespawnMin, RespawnMaxExclusive);

    /// <summary>The spawner of type <typeparamref name="T"/> on the pickup's parent, if it has one.</summary>
    public static T? ParentSpawner<T>(Component pickup) where T : Component
    {
        var parent = pickup.transform.Parent;
        return parent.Exists() ? parent.GetComponent<T>() : null;
    }

    /// <summary>A zombie player's touch shows the tip; a scene without one says so in one line and goes on.</summary>
    public static void ShowZombieTip(Component pickup)
    {
        if (ZombieTip.Instance.Exists())
        {
            ZombieTip.Instance.ShowTip();
            return;
        }
        Log.Error($"{pickup.GetType().Name} on '{pickup.Name}' found no ZombieTip: the tip for the zombie player is not shown.");
    }

    /// <summary>The taken effect, half a unit over the pickup.</summary>
    public static void SpawnTakenEffect(Component pickup) =>
        ResourceSpawner.SpawnPickupEffect(pickup.transform.Position + new System.Numerics.Vector3(0f, 0.5f, 0f));

    /// <summary>Places a freshly spawned pickup under its spawner with the appear effect beside it.</summary>
    public static void Adopt(Component spawner, GameObject? pickup)
    {
        ResourceSpawner.SpawnPickupAppearEffect(spawner.transform.Position);
        // A missing template has been logged by the engine; there is nothing to place.
        if (pickup.Exists()) pickup.transform.SetParent(spawner.transform);
    }
}
