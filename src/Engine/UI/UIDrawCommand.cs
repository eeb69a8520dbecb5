namespace StickArena.Engine;

public enum UIDrawKind
{
    /// <summary>A filled rectangle (rounded by <see cref="UIDrawCommand.Roundness"/>), textured when a texture is set.</summary>
    Rectangle,

    /// <summary>A rectangle's outline of <see cref="UIDrawCommand.Thickness"/> pixels.</summary>
    Outline,

    /// <summary>A filled circle inscribed in the rectangle.</summary>
    Circle,

    /// <summary>A circle's outline of <see cref="UIDrawCommand.Thickness"/> pixels.</summary>
    Ring,

    /// <summary><see cref="UIDrawCommand.Text"/> aligned inside the rectangle.</summary>
    Text,
}

/// <summary>
/// One thing the host draws for the UI, in window pixels, already tinted and faded. The UI system
/// lists them back to front; a host only has to paint them.
/// </summary>
public readonly record struct UIDrawCommand(
    UIDrawKind Kind,
    Rect Rect,
    Color Color,
    Rect? Clip = null,
    Texture? Texture = null,
    string Text = "",
    float FontSize = 0f,
    TextAlignment Alignment = TextAlignment.MiddleCenter,
    float Roundness = 0f,
    float Thickness = 1f,
    bool Shadow = false);
