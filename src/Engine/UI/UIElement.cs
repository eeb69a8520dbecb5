using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Base of the UI components. Each sits on an object with a <see cref="UIRect"/> (added when missing)
/// and is drawn and hit-tested by the <see cref="UISystem"/> in hierarchy order: roots in creation
/// order, children after their parent, so later means on top.
/// </summary>
public abstract class UIElement : Component
{
    private UIRect? _rect;

    /// <summary>The object's placement on the canvas.</summary>
    public UIRect RectTransform
    {
        get
        {
            if (_rect.Exists()) return _rect;
            _rect = GetComponent<UIRect>() ?? AddComponent<UIRect>();
            return _rect;
        }
    }

    /// <summary>Shortcut for the placement's rectangle on the reference canvas.</summary>
    public Rect Rect
    {
        get => RectTransform.Rect;
        set => RectTransform.Rect = value;
    }

    /// <summary>Adds this element's draw commands (pixels) for the rectangle it occupies this frame.</summary>
    internal virtual void Emit(List<UIDrawCommand> into, in UIDrawContext context) { }

    protected internal override void Awake() => _ = RectTransform;
}

/// <summary>What an element needs to draw itself: its rectangle in pixels, the fade of its groups and its clip.</summary>
internal readonly record struct UIDrawContext(Rect Screen, float Alpha, Rect? Clip, float Scale)
{
    public Color Fade(Color c) => c with { A = c.A * Alpha };

    public Vector2 Center => Screen.Center;
}
