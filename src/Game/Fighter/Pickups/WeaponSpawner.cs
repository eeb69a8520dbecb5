using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A spawn point of weapon pickups. It places one when it starts; once that pickup reports a touch (by
/// anything) it waits 10 to 49 s and places another, whether or not the first is still there.
/// Content: the pickup templates "Game/WeaponPickups/Pickup" + the weapons the draw can give.
/// </summary>
public sealed class WeaponSpawner : PickupSpawner
{
    /// <summary>A scene setting kept for the scenes; the draw has removed pistols before it could matter.</summary>
    internal bool _allowPistols = true;

    protected override void Start() => SpawnWeapon();

    public void SpawnWeapon()
    {
        StopCounting();
        var weapon = DrawWeapon();
        var pickup = ResourceSpawner.SpawnWeaponPickup(transform.Position, weapon);
        PickupRules.Adopt(this, pickup);
    }

    public override void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        if (_respawnTimer < 0f) SpawnWeapon();
    }

    /// <summary>A uniform pick among the nine weapons; no weapon, the pistols and the sniper become the M16.</summary>
    internal static WeaponType DrawWeapon() => Remap(TickSeededDraw.Value<WeaponType>());

    internal static WeaponType Remap(WeaponType drawn) =>
        drawn is WeaponType.None or WeaponType.Pistol1 or WeaponType.Pistol2 or WeaponType.Sniper ? WeaponType.M16 : drawn;
}
