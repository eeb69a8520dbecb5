namespace StickArena.Game.Removal;

/// <summary>
/// Removes its object once its timer exceeds <see cref="_timerMax"/>. The scene may start the timer
/// part-way, for an effect that should go sooner than its template says.
/// </summary>
public sealed class AutoDestruct : TimedRemoval
{
    internal float _timerMax = 1f;

    protected override float Limit => _timerMax;
}
