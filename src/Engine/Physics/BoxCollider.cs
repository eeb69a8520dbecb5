using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A box of <see cref="Size"/> around <see cref="Center"/> in the object's local space, turned and scaled with the object.
/// A box whose size nobody set fits the object's visual bounds (every <see cref="IBoundsSource"/> on the object and its
/// children) when it wakes, so a box added at run time wraps the model; with no bounds source it is a unit box.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _sizeSet;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; _sizeSet = true; MarkShapeDirty(); }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); _sizeSet = true; MarkShapeDirty(); }
    }

    protected internal override void Awake()
    {
        if (!_sizeSet) FitToVisualBounds();
    }

    /// <summary>Sets centre and size to enclose the visual bounds of the object and its children.</summary>
    public void FitToVisualBounds()
    {
        Bounds? total = null;
        foreach (var source in GetComponentsInChildren<IBoundsSource>(includeInactive: true))
        {
            var b = source.WorldBounds;
            total = total is { } t ? t.Encapsulate(b) : b;
        }
        if (total is not { } world)
        {
            _center = Vector3.Zero;
            _size = Vector3.One;
            MarkShapeDirty();
            return;
        }
        // World box back into local space: exact for unrotated objects, a snug cover otherwise.
        var inverse = Quaternion.Conjugate(transform.Rotation);
        var scale = AbsScale(transform);
        var e = world.Extents;
        var m = Matrix4x4.CreateFromQuaternion(inverse);
        var localExtent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        _center = transform.InverseTransformPoint(world.Center);
        _size = new Vector3(Divide(localExtent.X, scale.X), Divide(localExtent.Y, scale.Y), Divide(localExtent.Z, scale.Z)) * 2f;
        MarkShapeDirty();
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        return WorldShape.Box(t.TransformPoint(_center), t.Rotation, _size * AbsScale(t) * 0.5f);
    }

    private static float Divide(float a, float b) => b < 1e-9f ? 0f : a / b;
}
