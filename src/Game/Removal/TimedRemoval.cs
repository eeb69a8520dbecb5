using StickArena.Engine;

namespace StickArena.Game.Removal;

/// <summary>
/// Removes its object on the first frame whose accumulated frame time exceeds <see cref="Limit"/>. Frame
/// time follows the time scale, so a paused game keeps the object.
/// </summary>
public abstract class TimedRemoval : Component
{
    internal float _timer;

    protected abstract float Limit { get; }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > Limit) Destroy(gameObject);
    }
}
