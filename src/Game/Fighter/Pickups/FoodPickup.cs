using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A burger or a pizza: the gun-team player who walks into it eats it, and food beyond full spills into
/// health; a zombie player is shown the zombie tip and the food stays. Whatever enters it restarts its
/// spawner's countdown. Content: a trigger volume on this object.
/// </summary>
public sealed class FoodPickup : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(WeaponPickup.PlayerTag))
        {
            if (GameModel.Team == 0)
            {
                PickupRules.ShowZombieTip(this);
            }
            else
            {
                PickupRules.SpawnTakenEffect(this);
                Eat(Rng.Value);
                GameModel.LogEvent("Pickup Food");
                Destroy(gameObject);
            }
        }
        var spawner = PickupRules.ParentSpawner<FoodSpawner>(this);
        if (spawner.Exists()) spawner.StartEmpty();
    }

    /// <summary>
    /// A meal of 0.4 to 0.8 (by <paramref name="draw"/>, 0 to 1) plus 0.1 that fills the food; the part of
    /// the meal above full, without the 0.1, goes to health.
    /// </summary>
    internal static void Eat(float draw)
    {
        var amount = 0.4f * draw + 0.4f;
        var old = GameModel.GetFood();
        GameModel.SetFood(old + amount + 0.1f);
        var overflow = old + amount - 1f;
        if (overflow > 0f) GameModel.AddHealth(overflow);
    }
}
