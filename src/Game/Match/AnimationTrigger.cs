using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// Holds an animation still until anything enters its volume, then lets it play (a bridge that lowers, a wall
/// that falls) and removes itself. Content: <see cref="_animator"/>.
/// </summary>
public sealed class AnimationTrigger : Component
{
    internal Animator _animator = null!;

    private bool _spent;

    protected override void Start() => _animator.enabled = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent) return;
        _spent = true;
        _animator.enabled = true;
        Destroy(this);
    }
}
