using System.Numerics;

namespace StickArena.Engine;

/// <summary>A pointer (the mouse or one finger) as a UI element sees it, in canvas units.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId, Vector2 pressPosition)
    {
        PointerId = pointerId;
        PressPosition = pressPosition;
        Position = pressPosition;
    }

    /// <summary>The finger id, or <see cref="UISystem.MousePointerId"/> for the mouse.</summary>
    public int PointerId { get; }
    public Vector2 PressPosition { get; }
    public Vector2 Position { get; internal set; }

    /// <summary>On release: the pointer is still over the element that got the press.</summary>
    public bool IsOver { get; internal set; }

    /// <summary>On release: a scroll view took the pointer over for a drag, so this is no click.</summary>
    public bool Cancelled { get; internal set; }
}

/// <summary>An element that takes presses: the UI system gives it the press, drags and the release.</summary>
internal interface IPointerHandler
{
    bool AcceptsPointer { get; }
    void PointerDown(PointerEventData pointer, Rect canvasRect);
    void PointerDrag(PointerEventData pointer, Rect canvasRect);
    void PointerUp(PointerEventData pointer, Rect canvasRect);
}
