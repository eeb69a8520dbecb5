using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content;

/// <summary>
/// The soft dark disc on the ground under everything that stands or lies there (stickmen, enemies,
/// pickups), so nothing looks pasted onto the scene. It is a child of the object, so it follows it.
/// </summary>
public static class BlobShadow
{
    public const string Name = "Shadow";

    // Shared by every shadow: one material keeps them in one draw batch.
    private static readonly Material Shade = new(new Color(0.05f, 0.08f, 0.05f, 0.3f)) { Name = "Shade", Unlit = true };

    /// <summary>
    /// A disc <paramref name="width"/> across (X) and <paramref name="depth"/> long (Z), centred under
    /// <paramref name="root"/>'s origin moved by <paramref name="offset"/> (in its space), just above the ground.
    /// </summary>
    public static MeshRenderer Add(Transform root, float width, float depth, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(root);
        return Shapes.Primitive(root, Name, PrimitiveType.Cylinder, new Vector3(offset.X, 0.015f, offset.Y),
            new Vector3(width, 0.02f, depth), Quaternion.Identity, Shade);
    }
}
