/*
 * Builds one fixed table of key pairs, which InputFeeder walks each frame to poll keys and inverts
 * to translate Raylib's key-pressed queue; a key with no pair is ignored there.
 */
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>Raylib's keys for the engine's.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Each Raylib key may appear only once, since InputFeeder's ToDictionary throws on a
    /// duplicate.
    /// </summary>
    public static readonly IReadOnlyList<(Key Key, KeyboardKey Raylib)> All = Build();

    private static List<(Key, KeyboardKey)> Build()
    {
        var map = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // Counting works only while both enums number the digits consecutively: i = 3 pairs Alpha0
        // + 3 with KeyboardKey.Three.
        for (var i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        // A pair added here needs no change in InputFeeder.
        map.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
        ]);
        return map;
    }
}
