using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The immediate-mode GUI of the debug overlays. Components draw it in <see cref="Component.OnGui"/>;
/// a host supplies the drawing and the pointer, in reference-canvas units (1280×720, scaled like the
/// UI but not anchored). <see cref="Button"/> is true on the pass after which the pointer was released
/// over it, having pressed it there.
/// </summary>
public class Gui
{
    private readonly List<(Rect Rect, string Label, Color Color)> _buttons = [];

    /// <summary>Tint of the controls drawn after it is set; reset to white at each pass.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The buttons drawn in the last pass, for hosts to render and tests to inspect.</summary>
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

    internal void EndPass()
    {
        if (Click is not null) Press = null;
        Click = null;
    }

    public virtual bool Button(Rect rect, string label)
    {
        _buttons.Add((rect, label, Color));
        return Click is { } click && rect.Contains(click) && (Press is not { } press || rect.Contains(press));
    }
}
