using System.Numerics;
using Raylib_cs;
using StickArena.Content.Fonts;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// The game's font (ASCII plus the HUD's CJK characters) rasterised at two sizes, so small and large
/// text both stay sharp. Raylib draws "?" for a codepoint that was not loaded, so the codepoint list
/// comes from the same place as the subset.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int SmallSize = 32;
    private const int LargeSize = 96;

    private readonly Font _small;
    private readonly Font _large;
    private readonly bool _loaded;

    public FontSet()
    {
        var bytes = FontSubset.LoadOtf();
        var codepoints = FontSubset.Codepoints();
        _small = Raylib.LoadFontFromMemory(".otf", bytes, SmallSize, codepoints, codepoints.Length);
        _large = Raylib.LoadFontFromMemory(".otf", bytes, LargeSize, codepoints, codepoints.Length);
        _loaded = Raylib.IsFontValid(_small) && Raylib.IsFontValid(_large) && _small.Texture.Id != 0 && _large.Texture.Id != 0;
        if (!_loaded)
        {
            Log.Error("The game font could not be loaded; text falls back to Raylib's font, without CJK characters.");
            return;
        }
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_large.Texture, TextureFilter.Bilinear);
    }

    public Font For(float size) => !_loaded ? Raylib.GetFontDefault() : size <= SmallSize * 1.1f ? _small : _large;

    public static float Spacing(float size) => size * 0.01f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(For(size), text, size, Spacing(size));

    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(For(size), text, position, size, Spacing(size), color);

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_small);
        Raylib.UnloadFont(_large);
    }
}
