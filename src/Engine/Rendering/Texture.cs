namespace StickArena.Engine;

/// <summary>
/// An image made in code (content has no image files): RGBA pixels, row 0 at the top. Immutable once
/// made, so a host can upload it once; swap textures on a material to animate.
/// </summary>
public sealed class Texture
{
    private readonly Color[] _pixels;

    public Texture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}×{height} pixels is not possible.");
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height) throw new ArgumentException($"{width}×{height} pixels need {width * height} colours, not {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        _pixels = (Color[])pixels.Clone();
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Nearest-pixel sampling (crisp pixel art) instead of smooth filtering.</summary>
    public bool PointFilter { get; init; }

    public Color GetPixel(int x, int y) => _pixels[y * Width + x];

    /// <summary>The pixels as 8-bit RGBA, row by row from the top.</summary>
    public byte[] ToRgba32()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        return bytes;
    }

    /// <summary>A texture whose pixel (x, y) is <paramref name="paint"/>(x, y).</summary>
    public static Texture Create(string name, int width, int height, Func<int, int, Color> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++) pixels[y * width + x] = paint(x, y);
        }
        return new Texture(name, width, height, pixels);
    }

    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public override string ToString() => Name;
}
