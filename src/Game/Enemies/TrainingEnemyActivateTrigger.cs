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

    protected override void Start()
    {
        _colliderHit.enabled = false;
        // A disabled dummy's start (its health) waits until the trigger enables it.
        enemy.enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        enemy.enabled = true;
        enemy.OnActivate();
        Destroy(gameObject);
    }
}
