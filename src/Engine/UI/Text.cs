namespace StickArena.Engine;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A line (or lines, split at '\n') of text aligned in its rectangle. The font covers ASCII and the
/// CJK characters the game shows; <see cref="FontSize"/> is in canvas units.
/// </summary>
public sealed class Text : UIElement, IAnimatedVisual
{
    void IAnimatedVisual.SetAnimatedColor(Color color) => Color = color;

    void IAnimatedVisual.SetAnimatedVisible(bool visible) => enabled = visible;

    public string text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>A soft dark copy behind the letters, for text over the 3-D view.</summary>
    public bool Shadow { get; set; }

    internal override void Emit(List<UIDrawCommand> into, in UIDrawContext context)
    {
        if (text.Length == 0) return;
        into.Add(new UIDrawCommand(UIDrawKind.Text, context.Screen, context.Fade(Color), context.Clip,
            Text: text, FontSize: FontSize * context.Scale, Alignment: Alignment, Shadow: Shadow));
    }
}
