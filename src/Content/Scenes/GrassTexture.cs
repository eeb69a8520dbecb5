/*
 * Builds one shared 64-pixel texture when the class is initialised: Paint colours a pixel from
 * three weighted layers of Noise, which blends lattice values from Hash, so the pattern is the
 * same on every run.
 */
using StickArena.Engine;

namespace StickArena.Content.Scenes;

/// <summary>A tileable patch of grass: soft noise of greens with faint mown stripes.</summary>
internal static class GrassTexture
{
    private const int Size = 64;

    public static readonly Texture Instance = Texture.Create("Grass", Size, Size, Paint);

    private static Color Paint(int x, int y)
    {
        var n = 0.55f * Noise(x, y, 8) + 0.3f * Noise(x, y, 4) + 0.15f * Noise(x, y, 2);
        var stripe = (y / 16 % 2 == 0) ? 0.03f : -0.03f;
        // The noise weights sum to 1, so n stays within 0 to 1 and light within 0.745 to 1.055.
        var light = 0.9f + 0.25f * (n - 0.5f) + stripe;
        return new Color(0.36f * light, 0.58f * light, 0.27f * light);
    }

    /// <summary>Value noise on a grid of <paramref name="cell"/> pixels, wrapping at the texture's edge.</summary>
    private static float Noise(int x, int y, int cell)
    {
        var cells = Size / cell;
        var gx = x / cell;
        var gy = y / cell;
        var fx = (x % cell) / (float)cell;
        var fy = (y % cell) / (float)cell;
        // Wraps lattice indices so opposite edges meet: with cell 8, index 8 becomes 0. Cell must
        // divide Size evenly.
        float H(int i, int j) => Hash((i % cells + cells) % cells, (j % cells + cells) % cells, cell);
        var sx = fx * fx * (3f - 2f * fx);
        var sy = fy * fy * (3f - 2f * fy);
        var top = H(gx, gy) + (H(gx + 1, gy) - H(gx, gy)) * sx;
        var bottom = H(gx, gy + 1) + (H(gx + 1, gy + 1) - H(gx, gy + 1)) * sx;
        return top + (bottom - top) * sy;
    }

    private static float Hash(int x, int y, int salt)
    {
        // These products overflow int and wrap; a checked context would throw.
        var h = (uint)(x * 374761393 + y * 668265263 + salt * 2147483647);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
