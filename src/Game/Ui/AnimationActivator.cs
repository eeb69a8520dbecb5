using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// Plays a toggle animation from a UI control: <see cref="PlayToggleAnimation"/> sets "ClickTrigger" on the
/// animator of its own object, taken when it wakes. Without one it says so once and does nothing.
/// </summary>
public sealed class AnimationActivator : Component
{
    public const string ClickTrigger = "ClickTrigger";

    internal Animator? _animator;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (!_animator.Exists()) Log.Error($"AnimationActivator on '{Name}' has no animator to trigger.");
    }

    public void PlayToggleAnimation()
    {
        if (_animator.Exists()) _animator.SetTrigger(ClickTrigger);
    }
}
