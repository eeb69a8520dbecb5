using System.Numerics;
using StickArena.Engine;

namespace StickArena.Desktop.Batching;

/// <summary>
/// Where the unit shapes go for one renderer: the matrix (row vectors, as the engine's) that takes each
/// unit shape onto the world as the direct renderer draws it. Round shapes keep the direct renderer's
/// choices: a sphere of even scale ignores rotation, a cylinder or capsule is round at half its larger
/// cross scale, with Raylib's own orientation of the segments around its axis.
/// </summary>
internal static class ShapeInstances
{
    private const float MinAxis = 1e-6f;

    /// <summary>Fills <paramref name="parts"/> (room for three) and returns how many there are.</summary>
    public static int Of(MeshRenderer renderer, in Matrix4x4 world, int detail, Span<(ShapeKey Shape, Matrix4x4 Matrix)> parts)
    {
        var (axisY, position, scale) = Axes(world);
        switch (renderer.Primitive)
        {
            case PrimitiveType.Box:
                parts[0] = (new ShapeKey(UnitShape.Box, 0), world);
                return 1;
            case PrimitiveType.Plane:
                parts[0] = (new ShapeKey(UnitShape.Plane, 0), world);
                return 1;
            case PrimitiveType.Mesh when renderer.Mesh is { } mesh:
                parts[0] = (new ShapeKey(UnitShape.Mesh, 0, mesh), world);
                return 1;
            case PrimitiveType.Sphere:
                parts[0] = (new ShapeKey(UnitShape.Sphere, detail), IsUniform(scale) ? Matrix4x4.CreateScale(scale.X) * Matrix4x4.CreateTranslation(position) : world);
                return 1;
            case PrimitiveType.Cylinder:
            {
                if (axisY.LengthSquared() < MinAxis) return 0;
                var diameter = MathF.Max(scale.X, scale.Z);
                parts[0] = (new ShapeKey(UnitShape.Cylinder, detail), Around(axisY, diameter, axisY, position));
                return 1;
            }
            case PrimitiveType.Capsule:
            {
                if (axisY.LengthSquared() < MinAxis) return 0;
                var radius = 0.5f * MathF.Max(scale.X, scale.Z);
                var half = MathF.Max(0f, 0.5f * scale.Y - radius);
                // The recorded capsule has radius 1, its body from y = −1 to 1, its caps centred at the origin.
                if (half <= 0f)
                {
                    // Raylib draws a capsule between two equal points as its two caps, upright.
                    parts[0] = (new ShapeKey(UnitShape.CapsuleTop, detail), Around(Vector3.UnitY, radius, Vector3.UnitY * radius, position));
                    parts[1] = (new ShapeKey(UnitShape.CapsuleBottom, detail), Around(Vector3.UnitY, radius, Vector3.UnitY * radius, position));
                    return 2;
                }
                var axis = Vector3.Normalize(axisY);
                parts[0] = (new ShapeKey(UnitShape.CapsuleBody, detail), Around(axis, radius, axis * half, position));
                parts[1] = (new ShapeKey(UnitShape.CapsuleTop, detail), Around(axis, radius, axis * radius, position + axis * half));
                parts[2] = (new ShapeKey(UnitShape.CapsuleBottom, detail), Around(axis, radius, axis * radius, position - axis * half));
                return 3;
            }
            default:
                return 0;
        }
    }

    /// <summary>
    /// Takes a shape recorded around +Y onto <paramref name="direction"/>, with its cross-section scaled by
    /// <paramref name="crossScale"/> and its +Y onto <paramref name="alongY"/>, turned about the axis the way
    /// Raylib turns its segments (its base vectors from the direction), so both renderers put the edges alike.
    /// </summary>
    private static Matrix4x4 Around(Vector3 direction, float crossScale, Vector3 alongY, Vector3 position)
    {
        var (b1, b2) = RaylibBasis(direction);
        var (l1, l2) = RaylibBasis(Vector3.UnitY);
        // Rows: where local l1, l2 and +Y go; the recorded basis is orthonormal, so its inverse is its transpose.
        var recorded = Rows(l1, l2, Vector3.UnitY, Vector3.Zero);
        var world = Rows(b1 * crossScale, b2 * crossScale, alongY, Vector3.Zero);
        var m = Matrix4x4.Transpose(recorded) * world;
        m.Translation = position;
        return m;
    }

    /// <summary>The object's scaled up axis, its position and its scale per axis: the matrix's rows are its scaled axes, its last row its position.</summary>
    public static (Vector3 AxisY, Vector3 Position, Vector3 Scale) Axes(in Matrix4x4 world)
    {
        var axisX = new Vector3(world.M11, world.M12, world.M13);
        var axisY = new Vector3(world.M21, world.M22, world.M23);
        var axisZ = new Vector3(world.M31, world.M32, world.M33);
        return (axisY, world.Translation, new Vector3(axisX.Length(), axisY.Length(), axisZ.Length()));
    }

    private static (Vector3 B1, Vector3 B2) RaylibBasis(Vector3 direction)
    {
        var b1 = Vector3.Normalize(Perpendicular(direction));
        var b2 = Vector3.Normalize(Vector3.Cross(b1, direction));
        return (b1, b2);
    }

    // Raylib's Vector3Perpendicular: crossed with the cardinal axis along its smallest component.
    private static Vector3 Perpendicular(Vector3 v)
    {
        var min = MathF.Abs(v.X);
        var cardinal = Vector3.UnitX;
        if (MathF.Abs(v.Y) < min)
        {
            min = MathF.Abs(v.Y);
            cardinal = Vector3.UnitY;
        }
        if (MathF.Abs(v.Z) < min) cardinal = Vector3.UnitZ;
        return Vector3.Cross(v, cardinal);
    }

    private static Matrix4x4 Rows(Vector3 x, Vector3 y, Vector3 z, Vector3 t) => new(
        x.X, x.Y, x.Z, 0f,
        y.X, y.Y, y.Z, 0f,
        z.X, z.Y, z.Z, 0f,
        t.X, t.Y, t.Z, 1f);

    /// <summary>The same scale on every axis: such a sphere is drawn without its rotation.</summary>
    public static bool IsUniform(Vector3 s) => MathF.Abs(s.X - s.Y) < 1e-4f && MathF.Abs(s.Y - s.Z) < 1e-4f;
}
