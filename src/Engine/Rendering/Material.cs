using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// How a renderer's surface looks: a colour, optionally multiplied by a texture. Several renderers
/// may share one material (team colours), so changing it changes all of them.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color, Texture? texture = null)
    {
        Color = color;
        Texture = texture;
    }

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }

    /// <summary>How often the texture repeats across the surface, per axis.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Glows at full colour, untouched by light and shade (flashes, lava, lights); fog still applies.</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();

    public override string ToString() => Name;
}
