using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// Removes its object on the first frame whose accumulated frame time exceeds <see cref="TimerMax"/>.
/// Code that adds it at run time (ragdolls) sets the lifetime right after adding. Frame time follows the
/// time scale, so a paused game keeps the object.
/// </summary>
public sealed class DestroyAfterTime : Component
{
    public float TimerMax = 5f;
    private float _timer;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > TimerMax) Destroy(gameObject);
    }
}
