using StickArena.Engine;

namespace StickArena.Game.Enemies;

/// <summary>
/// The trigger volume that wakes one training dummy: the first collider of a moving body to enter it
/// (any tag, any layer) activates the dummy, and the trigger object removes itself, so it fires once.
/// Content: a trigger collider on this object, <see cref="enemy"/>, and <see cref="_colliderHit"/> (the
/// dummy's hit volume, switched off until activation).
/// </summary>
public sealed class TrainingEnemyActivateTrigger : Component
{
    internal TrainingEnemy enemy = null!;
    internal BoxCollider _colliderHit = null!;

    private bool _activated;

    protected override void Start()
    {
        // Physics runs before the start phase, so something standing in the volume when it is created
        // has already activated the dummy; switching it off now would leave it off for good.
        if (_activated) return;
        _colliderHit.enabled = false;
        // A disabled dummy's start (its health) waits until the trigger enables it.
        enemy.enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        _activated = true;
        enemy.enabled = true;
        enemy.OnActivate();
        Destroy(gameObject);
    }
}
