using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// A spawn point of food (a burger or a pizza). Like the weapon spawner it waits 10 to 49 s after a touch,
/// but the food comes back only while a living gun-team player is more than 120 units away: the player
/// never sees it appear, and a zombie player never gets it back.
/// Content: the templates "Game/FoodPickups/Pickup" + each food.
/// </summary>
public sealed class FoodSpawner : PickupSpawner
{
    /// <summary>Food comes back only farther than this from the player.</summary>
    public const float MinPlayerDistance = 120f;

    protected override void Start() => SpawnFood();

    public void SpawnFood()
    {
        StopCounting();
        var pickup = ResourceSpawner.SpawnFoodPickup(transform.Position, TickSeededDraw.Value<FoodType>());
        PickupRules.Adopt(this, pickup);
    }

    /// <summary>The timer keeps falling below 0 while the player is near, so the food returns on the first frame he is far.</summary>
    public override void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        var player = GameModel.Player;
        if (!player.Exists() || !(_respawnTimer < 0f)) return;
        if (Vector3.Distance(transform.Position, player.transform.Position) > MinPlayerDistance) SpawnFood();
    }
}
