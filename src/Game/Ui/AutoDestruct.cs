using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>
/// Removes its object once its timer exceeds <see cref="_timerMax"/>. The scene may start the timer
/// part-way, for an effect that should go sooner than its template says.
/// </summary>
public sealed class AutoDestruct : Component
{
    internal float _timerMax = 1f;
    internal float _timer;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer > _timerMax) Destroy(gameObject);
    }
}
