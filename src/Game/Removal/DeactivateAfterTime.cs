using StickArena.Engine;

namespace StickArena.Game.Removal;

/// <summary>
/// Deactivates its object (without removing it) once it has been active for longer than
/// <see cref="_deactivateTime"/>; every activation starts the count again.
/// </summary>
public sealed class DeactivateAfterTime : Component
{
    internal float _deactivateTime = 0.1f;
    private float _timer;

    protected override void OnEnable() => _timer = 0f;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer <= _deactivateTime) return;
        _timer = 0f;
        gameObject.SetActive(false);
    }
}
