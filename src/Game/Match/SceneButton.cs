using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>
/// A one-shot pressure button: red until anything enters its volume, then it plays "Press", sets off its
/// activator, sounds, turns green and removes itself, so it stays green and never fires again.
/// Content: <see cref="_button"/> (state "Press"), <see cref="_audio"/>, the two light renderers; <see cref="_activator"/> may be absent.
/// </summary>
public sealed class SceneButton : Component
{
    internal Animator _button = null!;
    internal SceneButtonActivator? _activator;
    internal AudioSource _audio = null!;
    internal Renderer _rendererRed = null!;
    internal Renderer _rendererGreen = null!;

    // The removal lands at the end of the frame; a second body in the same frame finds it spent already.
    private bool _spent;

    protected override void Start()
    {
        _rendererRed.enabled = true;
        _rendererGreen.enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_spent) return;
        _spent = true;
        _button.Play("Press");
        if (_activator.Exists()) _activator.OnPress();
        _audio.Play();
        _rendererRed.enabled = false;
        _rendererGreen.enabled = true;
        Destroy(this);
    }
}
