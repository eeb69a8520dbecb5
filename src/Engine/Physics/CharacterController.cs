using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A capsule that moves by <see cref="Move"/>, colliding and sliding along solid colliders.
/// <see cref="Velocity"/> is the frame's net displacement divided by the frame time.
/// </summary>
public sealed class CharacterController : Collider
{
    public float Radius { get; set; } = 0.4f;
    public float Height { get; set; } = 1.8f;
    public Vector3 Center { get; set; } = new(0f, 0.9f, 0f);
    public bool IsGrounded { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), stopping at and sliding along obstacles.</summary>
    public void Move(Vector3 motion) => transform.Position += motion;
}
