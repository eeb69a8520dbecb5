using System.Numerics;

namespace StickArena.Engine;

/// <summary>The space a camera sees: a pyramid from the near to the far clip along its forward axis.</summary>
public readonly struct Frustum
{
    private readonly Vector3 _position;
    private readonly Quaternion _inverseRotation;
    private readonly float _tanHalfY;
    private readonly float _tanHalfX;
    private readonly float _near;
    private readonly float _far;

    // Lengths of the side planes' normals (1, 0, −tan): taken once, not in every test.
    private readonly float _normX;
    private readonly float _normY;

    public Frustum(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        _position = position;
        _inverseRotation = Quaternion.Inverse(rotation);
        _tanHalfY = MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * Mathf.Deg2Rad);
        _tanHalfX = _tanHalfY * aspect;
        _near = near;
        _far = far;
        _normX = MathF.Sqrt(1f + _tanHalfX * _tanHalfX);
        _normY = MathF.Sqrt(1f + _tanHalfY * _tanHalfY);
    }

    /// <summary>True when the sphere may be seen (a conservative test: it errs towards seen at the corners).</summary>
    public bool IntersectsSphere(Vector3 center, float radius)
    {
        var p = Vector3.Transform(center - _position, _inverseRotation);
        if (p.Z + radius < _near || p.Z - radius > _far) return false;
        // Distance to a side plane through the apex: the plane x = z·tan has normal (1, 0, −tan)/√(1+tan²).
        if ((p.X - p.Z * _tanHalfX) / _normX > radius) return false;
        if ((-p.X - p.Z * _tanHalfX) / _normX > radius) return false;
        if ((p.Y - p.Z * _tanHalfY) / _normY > radius) return false;
        if ((-p.Y - p.Z * _tanHalfY) / _normY > radius) return false;
        return true;
    }

    public bool Intersects(Bounds bounds) => IntersectsSphere(bounds.Center, bounds.Extents.Length());
}
