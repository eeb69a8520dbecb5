namespace StickArena.Engine;

/// <summary>
/// Process-wide static state outside the world (the game's model, caches) registers how to return to
/// its initial values, so a headless host can start each test as a fresh process would.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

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
