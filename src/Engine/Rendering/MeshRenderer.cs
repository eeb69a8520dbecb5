using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Draws a primitive shape (see <see cref="PrimitiveType"/> for the sizes) or a <see cref="Mesh"/>
/// with its object's transform and its <see cref="Renderer.Material"/>.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Bounds UnitBox = new(Vector3.Zero, Vector3.One);

    public PrimitiveType Primitive { get; set; } = PrimitiveType.Box;

    /// <summary>Used when <see cref="Primitive"/> is <see cref="PrimitiveType.Mesh"/>.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The shape's extent in its object's local space.</summary>
    public Bounds LocalBounds => Primitive switch
    {
        PrimitiveType.Mesh => Mesh?.LocalBounds ?? new Bounds(Vector3.Zero, Vector3.Zero),
        PrimitiveType.Plane => new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)),
        _ => UnitBox,
    };

    /// <summary>The world-space box around the shape as posed now (physics fits run-time boxes to it).</summary>
    public override Bounds WorldBounds => TransformBounds(LocalBounds, transform.LocalToWorld);

    /// <summary>The world box for a pose already worked out (the frame's <see cref="RenderPose"/>).</summary>
    internal Bounds WorldBoundsFor(Matrix4x4 localToWorld) => TransformBounds(LocalBounds, localToWorld);

    internal static Bounds TransformBounds(Bounds local, Matrix4x4 toWorld)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var lo = local.Min;
        var hi = local.Max;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
            var p = Vector3.Transform(corner, toWorld);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
