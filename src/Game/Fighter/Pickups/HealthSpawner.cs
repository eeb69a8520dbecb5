using StickArena.Engine;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// Owns one health pickup placed under it in the scene: shows it when it starts, and again 10 to 49 s
/// after anything has touched it, wherever the player is.
/// Content: <see cref="_health"/>, the pickup object (a child carrying <see cref="HealthPickup"/>).
/// </summary>
public sealed class HealthSpawner : PickupSpawner
{
    internal GameObject _health = null!;

    protected override void Start() => ShowHealth();

    public void ShowHealth()
    {
        StopCounting();
        _health.SetActive(true);
    }

    public override void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        if (_respawnTimer < 0f) ShowHealth();
    }
}
