namespace StickArena.Engine;

/// <summary>
/// The one route back to a fresh process for static state that outlives a world: the engine's clock
/// source, application flags and console echo are registered here; the game's model and tables register
/// themselves on first touch. State that belongs to one world (random source, render settings, master
/// volume, joystick axes) lives on <see cref="World"/> instead, so a new world is its reset.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [Clock.ResetSource, Application.ResetProcessState, Log.ResetProcessState];

    public static void RegisterReset(Action reset)
    {
        lock (Resets)
        {
            if (!Resets.Contains(reset)) Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
