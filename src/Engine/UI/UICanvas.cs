using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The UI's coordinate space: layouts are made for a 1280×720 reference canvas (origin top left, y
/// down) that is scaled uniformly to fit the window. A window of another shape widens or heightens the
/// canvas; each element's <see cref="UIAnchor"/> says which way it moves into the extra room.
/// </summary>
public static class UICanvas
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float Scale
    {
        get
        {
            var input = World.Current.Input;
            return MathF.Min(input.ScreenWidth / ReferenceWidth, input.ScreenHeight / ReferenceHeight);
        }
    }

    /// <summary>The canvas in canvas units: 1280×720 or larger in one direction.</summary>
    public static Vector2 Size
    {
        get
        {
            var input = World.Current.Input;
            var scale = Scale;
            return new Vector2(input.ScreenWidth / scale, input.ScreenHeight / scale);
        }
    }

    public static Vector2 ScreenToCanvas(Vector2 pixels) => pixels / Scale;

    public static Rect CanvasToScreen(Rect canvas)
    {
        var s = Scale;
        return new Rect(canvas.X * s, canvas.Y * s, canvas.Width * s, canvas.Height * s);
    }

    /// <summary>How far an element anchored at <paramref name="anchor"/> moves on the current canvas.</summary>
    public static Vector2 AnchorShift(UIAnchor anchor)
    {
        var extra = Size - new Vector2(ReferenceWidth, ReferenceHeight);
        var (ax, ay) = anchor switch
        {
            UIAnchor.TopLeft => (0f, 0f),
            UIAnchor.Top => (0.5f, 0f),
            UIAnchor.TopRight => (1f, 0f),
            UIAnchor.Left => (0f, 0.5f),
            UIAnchor.Right => (1f, 0.5f),
            UIAnchor.BottomLeft => (0f, 1f),
            UIAnchor.Bottom => (0.5f, 1f),
            UIAnchor.BottomRight => (1f, 1f),
            _ => (0.5f, 0.5f),
        };
        return new Vector2(extra.X * ax, extra.Y * ay);
    }
}

/// <summary>Which side of a wider or taller window an element keeps to.</summary>
public enum UIAnchor
{
    Center,
    TopLeft,
    Top,
    TopRight,
    Left,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
