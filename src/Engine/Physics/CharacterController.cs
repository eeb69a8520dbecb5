using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// An upright capsule that moves only by <see cref="Move"/>: it stops at solid colliders (not triggers) and slides
/// along them. <see cref="IsGrounded"/> tells whether the last move ended standing on something no steeper than
/// about 45 degrees. <see cref="Velocity"/> is the net displacement of all moves of the previous frame divided by
/// that frame's time (it keeps its value over paused frames). Setting the transform's position teleports it.
/// The capsule is <see cref="Height"/> tall (caps included) around <see cref="Center"/> and scales with the object;
/// with the defaults the object's origin is at the feet.
/// </summary>
public sealed class CharacterController : Collider
{
    private const float GroundNormalY = 0.7f;
    private const int MaxSubsteps = 256;

    private readonly List<Collider> _candidates = [];
    private float _radius = 0.4f;
    private float _height = 1.8f;
    private Vector3 _center = new(0f, 0.9f, 0f);
    private long _moveFrame = -1;
    private Vector3 _frameMotion;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Abs(value); MarkShapeDirty(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

    public bool IsGrounded { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units), stopping at and sliding along solid colliders.</summary>
    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return;
        var physics = PhysicsWorld.Of(gameObject);
        var frame = gameObject.World.FrameCount;
        if (frame != _moveFrame)
        {
            _moveFrame = frame;
            _frameMotion = Vector3.Zero;
        }
        var length = motion.Length();
        if (length < 1e-7f) return;

        physics.SyncForQuery();
        var start = transform.Position;
        var shape = ComputeShape();
        var offsetA = shape.A - start;
        var offsetB = shape.B - start;
        // Steps shorter than half the radius keep the capsule's core from passing through a thin wall.
        var steps = (int)Math.Clamp(MathF.Ceiling(length / MathF.Max(shape.Radius * 0.5f, 0.01f)), 1f, MaxSubsteps);
        var step = motion / steps;
        var position = start;
        var grounded = false;
        for (var i = 0; i < steps; i++)
        {
            position += step;
            for (var pass = 0; pass < 4; pass++)
            {
                shape = WorldShape.Capsule(position + offsetA, position + offsetB, shape.Radius);
                _candidates.Clear();
                physics.Query(shape.Aabb, _candidates);
                var pushed = false;
                foreach (var other in _candidates)
                {
                    if (!Blocks(physics, other)) continue;
                    if (!ShapeMath.Penetration(shape, other.Shape, out var normal, out var depth) || depth < 1e-6f) continue;
                    position += normal * depth;
                    shape = WorldShape.Capsule(position + offsetA, position + offsetB, shape.Radius);
                    pushed = true;
                    if (normal.Y >= GroundNormalY) grounded = true;
                    var into = Vector3.Dot(step, normal);
                    if (into < 0f) step -= normal * into;
                }
                if (!pushed) break;
            }
        }
        _candidates.Clear();
        transform.Position = position;
        IsGrounded = grounded;
        _frameMotion += position - start;
        physics.Refresh(this);
    }

    private bool Blocks(PhysicsWorld physics, Collider other) =>
        !other.IsTrigger && !ReferenceEquals(other, this) && !ReferenceEquals(other.Body, this) && physics.Meet(this, other);

    internal void FinishFrame(long frame, float deltaTime)
    {
        if (deltaTime <= 0f) return;
        Velocity = (_moveFrame == frame ? _frameMotion : Vector3.Zero) / deltaTime;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        PhysicsWorld.Of(gameObject).BodiesChanged();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        PhysicsWorld.Of(gameObject).BodiesChanged();
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = AbsScale(t);
        var radius = _radius * MaxAbs(s.X, s.Z);
        var half = MathF.Max(0f, _height * s.Y * 0.5f - radius);
        var c = t.TransformPoint(_center);
        return WorldShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, radius);
    }
}
