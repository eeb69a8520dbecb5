using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Places a UI object on the canvas. The object's transform holds the rectangle's centre with canvas
/// y pointing up (world y = 720 − canvas y), so moving a UI object along its up axis moves it up the
/// screen and a higher object has a larger world height; children move with their parent (a scroll
/// view's content). <see cref="Size"/> is scaled by the transform's scale. <see cref="Rect"/> reads
/// and writes the rectangle in reference-canvas units, origin top left, y down.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Where the element goes in a window that is not 16:9; unset: as its parent (the centre at the root).</summary>
    public UIAnchor? Anchor { get; set; }

    /// <summary>The rectangle on the reference canvas, before anchoring.</summary>
    public Rect Rect
    {
        get
        {
            var p = transform.Position;
            var scale = transform.LossyScale;
            var w = Size.X * MathF.Abs(scale.X);
            var h = Size.Y * MathF.Abs(scale.Y);
            return new Rect(p.X - w / 2f, UICanvas.ReferenceHeight - p.Y - h / 2f, w, h);
        }
        set
        {
            var scale = transform.LossyScale;
            Size = new Vector2(Divide(value.Width, scale.X), Divide(value.Height, scale.Y));
            var z = transform.Position.Z;
            transform.Position = new Vector3(value.X + value.Width / 2f, UICanvas.ReferenceHeight - (value.Y + value.Height / 2f), z);
        }
    }

    /// <summary>The rectangle relative to the parent element's top-left corner (or the canvas's).</summary>
    public Rect LocalRect
    {
        get
        {
            var r = Rect;
            var origin = ParentRect?.Rect ?? default;
            return r with { X = r.X - origin.X, Y = r.Y - origin.Y };
        }
        set
        {
            var origin = ParentRect?.Rect ?? default;
            Rect = value with { X = value.X + origin.X, Y = value.Y + origin.Y };
        }
    }

    /// <summary>The nearest ancestor's UIRect, if any.</summary>
    public UIRect? ParentRect => transform.Parent?.gameObject.GetComponentInParent<UIRect>();

    /// <summary>The anchor in effect: its own, else the nearest ancestor's, else the centre.</summary>
    public UIAnchor EffectiveAnchor
    {
        get
        {
            for (var r = this; r is not null; r = r.ParentRect)
            {
                if (r.Anchor is { } a) return a;
            }
            return UIAnchor.Center;
        }
    }

    /// <summary>The rectangle on the current canvas, after anchoring.</summary>
    public Rect CanvasRect
    {
        get
        {
            var r = Rect;
            var shift = UICanvas.AnchorShift(EffectiveAnchor);
            return r with { X = r.X + shift.X, Y = r.Y + shift.Y };
        }
    }

    /// <summary>The rectangle in window pixels.</summary>
    public Rect ScreenRect => UICanvas.CanvasToScreen(CanvasRect);

    protected internal override void Awake() => World.Current.GetSystem<UISystem>().Register(this);

    private static float Divide(float a, float b) => MathF.Abs(b) < 1e-6f ? a : a / MathF.Abs(b);
}
