using System.Numerics;
using StickArena.Engine;

namespace StickArena.Game.Ui;

/// <summary>Spins its object about its own axes, <see cref="_vector"/> degrees per second of scaled time (still while paused).</summary>
public sealed class Rotate : Component
{
    internal Vector3 _vector;

    protected override void Update() => transform.Rotate(_vector * Time.DeltaTime);
}
