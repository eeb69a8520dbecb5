using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A viewport (its own rectangle) onto a larger <see cref="Content"/> object, which code may move and
/// a drag or the mouse wheel scrolls (kept so the content covers the viewport). Whatever lies outside
/// the viewport is clipped, for drawing and for presses. A press that starts on a button inside and
/// then drags is taken over by the scroll view, so the button does not click.
/// </summary>
public sealed class ScrollView : UIElement, IPointerHandler
{
    public const float DragThreshold = 12f;

    private Vector3 _contentStart;
    private Vector2 _pointerStart;

    /// <summary>The child that scrolls; its children are the list's entries.</summary>
    public UIRect? Content { get; set; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Canvas units per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>Moves the content by canvas units (positive: content moves up, showing what is below).</summary>
    public void ScrollBy(Vector2 canvasDelta)
    {
        if (!Content.Exists()) return;
        var p = Content.transform.Position;
        Content.transform.Position = new Vector3(p.X + (Horizontal ? canvasDelta.X : 0f), p.Y + (Vertical ? canvasDelta.Y : 0f), p.Z);
        ClampContent();
    }

    bool IPointerHandler.AcceptsPointer => Content.Exists();

    void IPointerHandler.PointerDown(PointerEventData pointer, Rect canvasRect)
    {
        if (!Content.Exists()) return;
        _contentStart = Content.transform.Position;
        _pointerStart = pointer.Position;
    }

    void IPointerHandler.PointerDrag(PointerEventData pointer, Rect canvasRect)
    {
        if (!Content.Exists()) return;
        var d = pointer.Position - _pointerStart;
        // Canvas y points down, world y up: dragging down moves the content down.
        Content.transform.Position = new Vector3(
            _contentStart.X + (Horizontal ? d.X : 0f),
            _contentStart.Y - (Vertical ? d.Y : 0f),
            _contentStart.Z);
        ClampContent();
    }

    void IPointerHandler.PointerUp(PointerEventData pointer, Rect canvasRect) { }

    internal bool WantsDrag(Vector2 delta) =>
        (Vertical && MathF.Abs(delta.Y) > DragThreshold) || (Horizontal && MathF.Abs(delta.X) > DragThreshold);

    private void ClampContent()
    {
        if (!Content.Exists()) return;
        var view = Rect;
        var content = Content.Rect;
        var p = Content.transform.Position;
        float dx = 0f, dy = 0f;
        if (Horizontal)
        {
            if (content.Width <= view.Width) dx = view.X - content.X;
            else if (content.X > view.X) dx = view.X - content.X;
            else if (content.XMax < view.XMax) dx = view.XMax - content.XMax;
        }
        if (Vertical)
        {
            // Canvas y grows downwards; a positive canvas correction is a negative world one.
            float dCanvas = 0f;
            if (content.Height <= view.Height) dCanvas = view.Y - content.Y;
            else if (content.Y > view.Y) dCanvas = view.Y - content.Y;
            else if (content.YMax < view.YMax) dCanvas = view.YMax - content.YMax;
            dy = -dCanvas;
        }
        if (dx != 0f || dy != 0f) Content.transform.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }
}
