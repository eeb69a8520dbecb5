using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>Turns its object slowly about the vertical axis on scaled time: a camera drifting round a calm scene.</summary>
internal sealed class SlowTurn : Component
{
    public float DegreesPerSecond = 4f;

    protected override void Update() => transform.Rotate(0f, DegreesPerSecond * Time.DeltaTime, 0f, Space.World);
}
