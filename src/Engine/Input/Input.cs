/*
 * Forwards static reads to the input state of whichever world is current at the call, keeping no
 * copy.
 */
using System.Numerics;

namespace StickArena.Engine;

/// <summary>This frame's input snapshot of the current world.</summary>
public static class Input
{
    private static InputState State => World.Current.Input;

    /// <summary>
    /// Also true for the one frame that shows a tap already released.
    /// </summary>
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static Vector2 MousePosition => State.MousePosition;
    public static float MouseWheel => State.MouseWheel;
    public static int TouchCount => State.Touches.Count;
    /// <summary>
    /// The index is a list position, not a finger id: a tap within one frame fills two entries.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];
    public static IReadOnlyList<Touch> Touches => State.Touches;
    /// <summary>
    /// D held with a stick at 0.5 sums to 1.5, clamped to 1.
    /// </summary>
    public static float GetAxis(string axis) => State.GetAxis(axis);
}

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    /// <summary>
    /// Follows SetScreenSize at once, without waiting for a snapshot.
    /// </summary>
    public static int Width => World.Current.Input.ScreenWidth;
    public static int Height => World.Current.Input.ScreenHeight;
}
