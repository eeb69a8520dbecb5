using System.Numerics;
using StickArena.Engine;

namespace StickArena.Desktop.Batching;

/// <summary>
/// How a renderer's material looks on its shape, as the direct renderer shows it: only boxes, planes and
/// content meshes with texture coordinates take the texture; the colour is rounded to bytes as Raylib's
/// immediate colours are.
/// </summary>
internal readonly record struct Surface(Texture? Texture, Vector2 UvScale, Raylib_cs.Color Tint, bool Unlit)
{
    public static Surface Of(MeshRenderer renderer)
    {
        var material = renderer.Material;
        var textured = material.Texture is not null && renderer.Primitive switch
        {
            PrimitiveType.Box or PrimitiveType.Plane => true,
            PrimitiveType.Mesh => renderer.Mesh?.Uv is not null,
            _ => false,
        };
        return new Surface(textured ? material.Texture : null, textured ? material.TextureScale : Vector2.One, material.Color.ToRaylib(), material.Unlit);
    }

    /// <summary>
    /// The instance matrix Raylib's instanced draw takes (its own layout: the engine's matrix transposed),
    /// with the colour in its unused bottom row and the alpha, plus 2 when unlit, in its corner.
    /// </summary>
    public static Matrix4x4 Instance(in Matrix4x4 world, Raylib_cs.Color tint, bool unlit)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = tint.R / 255f;
        m.M42 = tint.G / 255f;
        m.M43 = tint.B / 255f;
        m.M44 = tint.A / 255f + (unlit ? 2f : 0f);
        return m;
    }
}
