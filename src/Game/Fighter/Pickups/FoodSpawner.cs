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
public sealed class FoodSpawner : Component
{
    /// <summary>Food comes back only farther than this from the player.</summary>
    public const float MinPlayerDistance = 120f;

    internal float _respawnTimer;
    private Action _updateAction;

    public FoodSpawner() => _updateAction = DoNothing;

    public bool IsCountingDown => _updateAction == CountDown;

    protected override void Start() => SpawnFood();

    protected override void Update() => _updateAction();

    public void SpawnFood()
    {
        _updateAction = DoNothing;
        var pickup = ResourceSpawner.SpawnFoodPickup(transform.Position, TickSeededDraw.Value<FoodType>());
        PickupRules.Adopt(this, pickup);
    }

    public void StartEmpty()
    {
        _respawnTimer = PickupRules.DrawRespawnDelay();
        _updateAction = CountDown;
    }

    /// <summary>The timer keeps falling below 0 while the player is near, so the food returns on the first frame he is far.</summary>
    public void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        var player = GameModel.Player;
        if (!player.Exists() || !(_respawnTimer < 0f)) return;
        if (Vector3.Distance(transform.Position, player.transform.Position) > MinPlayerDistance) SpawnFood();
    }

    public void DoNothing() { }
}
