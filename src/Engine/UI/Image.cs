namespace StickArena.Engine;

/// <summary>
/// A coloured rectangle, textured when <see cref="Texture"/> is set (the colour tints it). A
/// <see cref="Button"/> on the same object tints it while pressed or not interactable, and press entries
/// (<see cref="PointerEvents"/>, the fire and turn pads) while held. A slider's
/// fill is an image whose <see cref="FillAmount"/> crops it from the left.
/// </summary>
public sealed class Image : UIElement, IAnimatedVisual
{
    void IAnimatedVisual.SetAnimatedColor(Color color) => Color = color;

    void IAnimatedVisual.SetAnimatedVisible(bool visible) => enabled = visible;

    private float _fillAmount = 1f;

    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }

    /// <summary>Corner rounding: 0 square, 1 fully round ends.</summary>
    public float Roundness { get; set; }

    /// <summary>Share of the width shown, from the left (0..1).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    internal override void Emit(List<UIDrawCommand> into, in UIDrawContext context)
    {
        if (_fillAmount <= 0f) return;
        var color = Color;
        var button = GetComponent<Button>();
        if (button is not null && button.enabled) color = button.Tint(color);
        else if (GetComponent<PointerEvents>() is { enabled: true, IsPressed: true }) color = PressedTint.Apply(color);
        var rect = context.Screen;
        if (_fillAmount < 1f) rect = rect with { Width = rect.Width * _fillAmount };
        into.Add(new UIDrawCommand(UIDrawKind.Rectangle, rect, context.Fade(color), context.Clip, Texture, Roundness: Roundness));
    }
}
