using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A capsule of <see cref="Radius"/> and total <see cref="Height"/> (end caps included) along the local axis
/// <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z), around <see cref="Center"/>; it turns and scales with the object.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; MarkShapeDirty(); }
    }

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

    public int Direction
    {
        get => _direction;
        set
        {
            _direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The capsule axis is 0 (X), 1 (Y) or 2 (Z).");
            MarkShapeDirty();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = AbsScale(t);
        var (axisScale, radiusScale, localAxis) = _direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Vector3.UnitX),
            1 => (s.Y, MathF.Max(s.X, s.Z), Vector3.UnitY),
            _ => (s.Z, MathF.Max(s.X, s.Y), Vector3.UnitZ),
        };
        var radius = _radius * radiusScale;
        var half = MathF.Max(0f, _height * axisScale * 0.5f - radius);
        var c = t.TransformPoint(_center);
        var axis = Vector3.Transform(localAxis, t.Rotation);
        return WorldShape.Capsule(c - axis * half, c + axis * half, radius);
    }
}
