using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A heart that heals the player of either side by 0.3 to 0.8. It hides itself after any touch, the
/// player's or not, and its spawner shows it again later; nobody else is healed.
/// Content: a trigger volume on this object; <see cref="_heart"/>, its animation, which no code drives.
/// </summary>
public sealed class HealthPickup : Component
{
    internal Animator? _heart;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WeaponPickup.PlayerTag))
        {
            PickupRules.SpawnTakenEffect(this);
            GameModel.AddHealth(0.5f * Rng.Value + 0.3f);
        }
        var spawner = PickupRules.ParentSpawner<HealthSpawner>(this);
        if (spawner.Exists()) spawner.StartEmpty();
        gameObject.SetActive(false);
    }
}
