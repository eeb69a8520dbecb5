namespace StickArena.Engine;

/// <summary>
/// The built-in shapes of a <see cref="MeshRenderer"/>. Each fills the unit box around its object's
/// origin, so the object's scale is the shape's size: a box of 1×1×1, a sphere of diameter 1, a
/// cylinder and a capsule of diameter 1 and length 1 along local Y (the capsule's caps stay round:
/// its radius is half the larger of the X and Z scales), and a plane of 1×1 in X and Z facing +Y.
/// </summary>
public enum PrimitiveType
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,

    /// <summary>The renderer's <see cref="MeshRenderer.Mesh"/>.</summary>
    Mesh,
}
