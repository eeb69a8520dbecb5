namespace StickArena.Engine;

public sealed class WorldOptions
{
    /// <summary>
    /// True: an exception in a component escapes <see cref="World.Step"/> (tests want faults loud).
    /// False: it is written to the log as an error and the frame goes on (the desktop game).
    /// </summary>
    public bool RethrowExceptions { get; init; }

    /// <summary>Seed of the world's uniform random source (<see cref="Rng"/>).</summary>
    public int Seed { get; init; } = 12345;
}
