using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content;

/// <summary>The one builder every model of the game's content is made of: a named, posed and sized primitive.</summary>
public static class Shapes
{
    /// <summary>
    /// An object drawn as <paramref name="primitive"/>, placed in <paramref name="parent"/>'s space (in the
    /// world's for a root object).
    /// </summary>
    public static MeshRenderer Primitive(Transform? parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size,
        Quaternion rotation, Material material)
    {
        var shape = new GameObject(name, parent);
        shape.transform.LocalPosition = position;
        shape.transform.LocalRotation = rotation;
        shape.transform.LocalScale = size;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Primitive = primitive;
        renderer.Material = material;
        return renderer;
    }
}
