using StickArena.Engine;

namespace StickArena.Game.Enemies;

/// <summary>
/// A target dummy that stands still. Its trigger (<see cref="TrainingEnemyActivateTrigger"/>) keeps it
/// switched off until something walks in, then <see cref="OnActivate"/> raises it and opens its hit volume.
/// It is never in the living-enemy list: it neither blocks a level win nor counts as a kill.
/// Content: an <see cref="Animator"/> with the states "Start" and "Death", and the box collider of its
/// hit volume (on the object tagged "Enemy" or "EnemyHitZone" under it), plus the base's blood point.
/// </summary>
public sealed class TrainingEnemy : EnemyBase
{
    internal Animator _animator = null!;
    internal BoxCollider _colliderHit = null!;

    // Its own start and an empty per-frame step take the place of the base's forwarding.
    protected override void Start() => _health = 0.2f;

    protected override void Update() { }

    public void OnActivate()
    {
        _animator.Play("Start");
        _colliderHit.enabled = true;
    }

    /// <summary>Plays the fall and stays in the scene; only this component goes. No kill, no ragdoll.</summary>
    protected override void OnDie(bool byPlayer)
    {
        _animator.Play("Death");
        _colliderHit.enabled = false;
        Destroy(this);
    }
}
