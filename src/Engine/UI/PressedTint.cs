namespace StickArena.Engine;

/// <summary>
/// How a control looks while a pointer holds it: a light control darkens and a dark one lightens, so the
/// change shows on every colour of the HUD, and a see-through one firms up a little.
/// </summary>
public static class PressedTint
{
    public static Color Apply(Color color)
    {
        var luminance = 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;
        var toward = luminance > 0.45f ? Color.Black : Color.White;
        var mixed = Color.Lerp(color, toward, 0.3f);
        return mixed with { A = MathF.Min(1f, color.A + 0.15f) };
    }
}
