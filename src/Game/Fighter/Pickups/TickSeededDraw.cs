using StickArena.Engine;

namespace StickArena.Game.Fighter.Pickups;

/// <summary>
/// The weapon and food draws: a fresh generator seeded with the millisecond tick count for every draw,
/// not the engine's shared source, so spawners that draw within the same millisecond offer the same thing.
/// </summary>
internal static class TickSeededDraw
{
    /// <summary>A value of <typeparamref name="T"/> at a uniform index of its declaration order.</summary>
    public static T Value<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[new Random(Clock.TickCount).Next(0, values.Length)];
    }
}
