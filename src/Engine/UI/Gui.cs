using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The immediate-mode GUI of the debug overlays. Components draw it in <see cref="Component.OnGui"/>
/// with rectangles on the 1280×720 reference canvas; a host supplies the drawing and the pointer, in
/// canvas units (scaled like the UI). In a window of another shape each component's controls move
/// together, as the UI's anchored elements do, toward the edge or centre nearest its first control (a
/// list at the right stays at the right), so they stay inside the window and clear of the HUD.
/// <see cref="Button"/> is true on the pass after which the pointer was released over it, having pressed it there.
/// </summary>
public class Gui
{
    private readonly List<(Rect Rect, string Label, Color Color)> _buttons = [];
    private UIAnchor? _anchor;

    /// <summary>Tint of the controls drawn after it is set; reset to white at each pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The buttons drawn in the last pass, where they are on the canvas, for hosts to render and tests to inspect.</summary>
    public IReadOnlyList<(Rect Rect, string Label, Color Color)> Buttons => _buttons;

    /// <summary>A click of the pointer (its release) this pass, in reference-canvas units; set by the host.</summary>
    public Vector2? Click { get; set; }

    /// <summary>Where the pointer went down for the click, if the host knows; a button needs both inside it.</summary>
    public Vector2? Press { get; set; }

    /// <summary>Where the pointer is, for hosts that highlight the button under it.</summary>
    public Vector2? Hover { get; set; }

    internal void BeginPass()
    {
        _buttons.Clear();
        Color = Color.White;
    }

    /// <summary>A component starts drawing: its first control decides where its controls go.</summary>
    internal void BeginComponent() => _anchor = null;

    internal void EndPass()
    {
        if (Click is not null) Press = null;
        Click = null;
    }

    public virtual bool Button(Rect rect, string label)
    {
        _anchor ??= NearestAnchor(rect);
        var shift = UICanvas.AnchorShift(_anchor.Value);
        rect = rect with { X = rect.X + shift.X, Y = rect.Y + shift.Y };
        _buttons.Add((rect, label, Color));
        return Click is { } click && rect.Contains(click) && (Press is not { } press || rect.Contains(press));
    }

    /// <summary>The anchor of the reference canvas's third (across and down) that holds the rectangle's centre.</summary>
    private static UIAnchor NearestAnchor(Rect rect)
    {
        var column = Math.Clamp((int)(rect.Center.X / (UICanvas.ReferenceWidth / 3f)), 0, 2);
        var row = Math.Clamp((int)(rect.Center.Y / (UICanvas.ReferenceHeight / 3f)), 0, 2);
        return (row, column) switch
        {
            (0, 0) => UIAnchor.TopLeft,
            (0, 1) => UIAnchor.Top,
            (0, _) => UIAnchor.TopRight,
            (1, 0) => UIAnchor.Left,
            (1, 1) => UIAnchor.Center,
            (1, _) => UIAnchor.Right,
            (_, 0) => UIAnchor.BottomLeft,
            (_, 1) => UIAnchor.Bottom,
            _ => UIAnchor.BottomRight,
        };
    }
}
