namespace StickArena.Engine;

/// <summary>
/// The millisecond tick count that seeds the per-draw generators of weapon and food picks.
/// Injectable so tests can pin it.
/// </summary>
public static class Clock
{
    private static Func<int> _source = static () => Environment.TickCount;

    public static int TickCount => _source();

    public static void SetSource(Func<int> source) => _source = source;

    public static void ResetSource() => _source = static () => Environment.TickCount;
}
