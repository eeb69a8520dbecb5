namespace StickArena.Engine;

/// <summary>
/// How a control looks while a pointer holds it: a bright control (a strong colour or a light one)
/// darkens, as if pushed in, and a dark one lightens, so the change shows on every colour of the HUD;
/// a see-through one firms up a little.
/// </summary>
public static class PressedTint
{
    public static Color Apply(Color color)
    {
        var brightness = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var toward = brightness > 0.5f ? Color.Black : Color.White;
        var mixed = Color.Lerp(color, toward, 0.3f);
        return mixed with { A = MathF.Min(1f, color.A + 0.15f) };
    }
}
