/*
 * Holds a collider's posed shape as one value, with Kind telling which fields count. The Box and
 * Capsule factories fill it and make sizes non-negative, so a mirrored scale cannot invert it.
 * Aabb then derives the enclosing world box on each read.
 */
using System.Numerics;

namespace StickArena.Engine;

internal enum ShapeKind : byte
{
    Box,
    Capsule,
}

/// <summary>
/// A collider's shape in world space, computed from its transform chain. Spheres are capsules whose
/// two segment ends coincide.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 HalfExtents;
    /// <summary>
    /// Only capsules fill A, B and Radius; for a box they stay zero.
    /// </summary>
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box,
        Center = center,
        Rotation = rotation,
        HalfExtents = Vector3.Abs(halfExtents),
    };

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => new()
    {
        Kind = ShapeKind.Capsule,
        Center = (a + b) * 0.5f,
        Rotation = Quaternion.Identity,
        A = a,
        B = b,
        Radius = MathF.Abs(radius),
    };

    public readonly Bounds Aabb
    {
        get
        {
            if (Kind == ShapeKind.Capsule)
            {
                var r = new Vector3(Radius);
                return Bounds.FromMinMax(Vector3.Min(A, B) - r, Vector3.Max(A, B) + r);
            }
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var h = HalfExtents;
            // Vectors are rows here, so each column gathers what the three box axes add to one
            // world axis. Half extents (2, 1, 1) turned 90° about Z give (1, 2, 1).
            var extent = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(Center, extent * 2f);
        }
    }
}
