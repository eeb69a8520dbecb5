using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>
/// The blood screen's picture: clear in the middle and dark red towards the edges and corners, with a
/// ragged inner edge, so a flash reads as being hurt without hiding the fight.
/// </summary>
internal static class BloodVignette
{
    private const int Width = 160;
    private const int Height = 90;

    public static readonly Texture Texture = Texture.Create("BloodVignette", Width, Height, static (x, y) =>
    {
        var u = (x + 0.5f) / Width * 2f - 1f;
        var v = (y + 0.5f) / Height * 2f - 1f;
        // A rounded-rectangle distance from the middle, so the long edges redden as well as the corners.
        var edge = MathF.Pow(MathF.Pow(MathF.Abs(u), 4f) + MathF.Pow(MathF.Abs(v), 4f), 0.25f);
        var angle = MathF.Atan2(v, u);
        var ragged = 0.05f * MathF.Sin(angle * 7f) + 0.03f * MathF.Sin(angle * 17f + 1.3f);
        var strength = Math.Clamp((edge - 0.62f + ragged) / 0.4f, 0f, 1f);
        return new Color(0.62f, 0.02f, 0.02f, MathF.Pow(strength, 1.4f) * 0.92f);
    });
}
