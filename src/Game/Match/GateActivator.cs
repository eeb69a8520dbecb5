using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>A gate that a scene button opens. Content: <see cref="_animator"/> with the state "Open".</summary>
public sealed class GateActivator : SceneButtonActivator
{
    internal Animator _animator = null!;

    public override void OnPress() => _animator.Play("Open");
}
