using StickArena.Engine;

namespace StickArena.Content.Levels;

/// <summary>The few pictures the level sets are painted with, made in code: floor tiles, lava, the finish checks and the eye frames.</summary>
internal static class LevelTextures
{
    /// <summary>Square tiles with dark joints, tinted by the floor's colour.</summary>
    public static readonly Texture Tiles = Texture.Create("Tiles", 32, 32, static (x, y) =>
    {
        var joint = x % 16 == 0 || y % 16 == 0;
        var n = Hash(x / 16, y / 16) * 0.12f + Hash(x, y) * 0.05f;
        var v = joint ? 0.62f : 0.9f + n;
        return new Color(v, v, v);
    });

    /// <summary>Glowing molten rock: bright veins in a darker crust.</summary>
    public static readonly Texture Lava = Texture.Create("Lava", 32, 32, static (x, y) =>
    {
        var wave = MathF.Sin(x * 0.45f + MathF.Sin(y * 0.3f) * 2f) * 0.5f + 0.5f;
        var n = Hash(x / 4, y / 4) * 0.3f;
        var heat = Math.Clamp(wave * 0.7f + n, 0f, 1f);
        return new Color(1f, 0.35f + 0.5f * heat, 0.08f + 0.2f * heat * heat);
    });

    /// <summary>The chequered cloth of the finish flag and the finish line.</summary>
    public static readonly Texture Checks = Texture.Create("Checks", 32, 32, static (x, y) =>
        (x / 8 + y / 8) % 2 == 0 ? Color.White : new Color(0.08f, 0.08f, 0.1f));

    /// <summary>A fat downward arrow on clear ground, for the markers that face the camera.</summary>
    public static readonly Texture Arrow = Texture.Create("Arrow", 32, 32, static (x, y) =>
    {
        var cx = MathF.Abs(x - 15.5f);
        var inside = y < 16 ? cx < 6f : cx < 31 - y;
        return inside && y > 2 ? Color.White : Color.Clear;
    });

    /// <summary>The three frames of a blink over an open eye: the lid half down, shut, half up again.</summary>
    public static readonly IReadOnlyList<Texture> BlinkFrames = [Lid("LidHalf", 0.5f), Lid("LidShut", 1f), Lid("LidQuarter", 0.3f)];

    /// <summary>Every picture of the level sets.</summary>
    public static IReadOnlyList<Texture> All => [Tiles, Lava, Checks, Arrow, .. BlinkFrames];

    private static Texture Lid(string name, float closed) => Texture.Create(name, 16, 16, (x, y) =>
    {
        var dx = (x - 7.5f) / 8f;
        var dy = (y - 7.5f) / 8f;
        var inEye = dx * dx + dy * dy < 1f;
        return inEye && y < 16 * closed ? new Color(0.93f, 0.93f, 0.95f) : Color.Clear;
    });

    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
