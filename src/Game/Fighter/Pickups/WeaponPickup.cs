using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A floating weapon that arms the gun-team player who walks into it; a zombie player is shown the zombie
/// tip instead. Whatever enters it restarts its spawner's countdown, so the spawner may add a second
/// pickup beside one still there.
/// Content: <see cref="_weaponType"/>, a trigger volume on this object.
/// </summary>
public sealed class WeaponPickup : Component
{
    public const string PlayerTag = "Player";

    internal WeaponType _weaponType;

    public WeaponType WeaponType => _weaponType;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag))
        {
            if (GameModel.Team == 0) PickupRules.ShowZombieTip(this);
            else Take();
        }
        var spawner = PickupRules.ParentSpawner<WeaponSpawner>(this);
        if (spawner.Exists()) spawner.StartEmpty();
    }

    private void Take()
    {
        PickupRules.SpawnTakenEffect(this);
        GameModel.SelectWeapon(_weaponType);
        GameModel.CurrentWeapon = _weaponType;
        GameModel.LogEvent("Pickup Weapon " + _weaponType);
        Destroy(gameObject);
    }
}
