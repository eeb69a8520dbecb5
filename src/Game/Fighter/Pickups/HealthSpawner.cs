using StickArena.Engine;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// Owns one health pickup placed under it in the scene: shows it when it starts, and again 10 to 49 s
/// after anything has touched it, wherever the player is.
/// Content: <see cref="_health"/>, the pickup object (a child carrying <see cref="HealthPickup"/>).
/// </summary>
public sealed class HealthSpawner : Component
{
    internal GameObject _health = null!;
    internal float _respawnTimer;
    private Action _updateAction;

    public HealthSpawner() => _updateAction = DoNothing;

    public bool IsCountingDown => _updateAction == CountDown;

    protected override void Start() => ShowHealth();

    protected override void Update() => _updateAction();

    public void ShowHealth()
    {
        _updateAction = DoNothing;
        _health.SetActive(true);
    }

    public void StartEmpty()
    {
        _respawnTimer = PickupRules.DrawRespawnDelay();
        _updateAction = CountDown;
    }

    public void CountDown()
    {
        _respawnTimer -= Time.DeltaTime;
        if (_respawnTimer < 0f) ShowHealth();
    }

    public void DoNothing() { }
}
