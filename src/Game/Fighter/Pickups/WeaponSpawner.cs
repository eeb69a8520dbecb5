using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A spawn point of weapon pickups. It places one when it starts; once that pickup reports a touch (by
/// anything) it waits 10 to 49 s and places another, whether or not the first is still there.
/// Content: the pickup templates "Game/WeaponPickups/Pickup" + the weapons the draw can give.
/// </summary>
public sealed class WeaponSpawner : Component
{
    /// <summary>A scene setting kept for the scenes; the draw has removed pistols before it could matter.</summary>
    internal bool _allowPistols = true;

    internal float _respawnTimer;
    private Action _updateAction;

    public WeaponSpawner() => _updateAction = DoNothing;

    /// <summary>Whether the spawner is waiting to place the next pickup.</summary>
    public bool IsCountingDown => _updateAction == CountDown;

    protected override void Start() => SpawnWeapon();

    protected override void Update() => _updateAction();

    public void SpawnWeapon()
    {
        _updateAction = DoNothing;
        var weapon = DrawWeapon();
        var pickup = ResourceSpawner.SpawnWeaponPickup(transform.Position, weapon);
        PickupRules.Adopt(this, pickup);
    }

    /// <summary>Starts (or restarts, with a new delay) the wait for the next pickup.</summary>
    public void StartEmpty()
    {
        _respawnTimer = PickupRules.DrawRespawnDelay();
        _updateAction = CountDown;
    }

    public void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        if (_respawnTimer < 0f) SpawnWeapon();
    }

    public void DoNothing() { }

    /// <summary>A uniform pick among the nine weapons; no weapon, the pistols and the sniper become the M16.</summary>
    internal static WeaponType DrawWeapon() => Remap(TickSeededDraw.Value<WeaponType>());

    internal static WeaponType Remap(WeaponType drawn) =>
        drawn is WeaponType.None or WeaponType.Pistol1 or WeaponType.Pistol2 or WeaponType.Sniper ? WeaponType.M16 : drawn;
}
