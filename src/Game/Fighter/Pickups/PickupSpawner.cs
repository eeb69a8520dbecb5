using StickArena.Engine;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// What the food, health and weapon spawners share: a touch starts a wait of 10 to 49 s, and the per-frame
/// step is either that count-down or nothing. Each spawner says what the count-down ends in.
/// </summary>
public abstract class PickupSpawner : Component
{
    internal float _respawnTimer;
    private Action _updateAction;

    protected PickupSpawner() => _updateAction = DoNothing;

    /// <summary>Whether the spawner is waiting to place the next pickup.</summary>
    public bool IsCountingDown => _updateAction == CountDown;

    protected override void Update() => _updateAction();

    /// <summary>Starts (or restarts, with a new delay) the wait for the next pickup.</summary>
    public void StartEmpty()
    {
        _respawnTimer = PickupRules.DrawRespawnDelay();
        _updateAction = CountDown;
    }

    public abstract void CountDown();

    public void DoNothing() { }

    /// <summary>The pickup is out again: nothing to count until the next touch.</summary>
    private protected void StopCounting() => _updateAction = DoNothing;
}
