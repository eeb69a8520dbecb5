namespace StickArena.Bench;

/// <summary>
/// How long to soak. A short run may shorten each new match's clock to <paramref name="MatchClock"/> seconds and end
/// each run with a lethal hit after <paramref name="DeathEvery"/> seconds, so it also passes a victory and a death.
/// </summary>
internal sealed record SoakOptions(float Minutes, int Seed = 1, float? MatchClock = null, float? DeathEvery = null);

internal sealed record SoakMinute(int Minute, int MostObjects, int Objects, long HeapBytes, int Deaths, int Victories);

/// <summary>What a soak saw: its counts, the objects and heap of each minute, the frame times and every error line.</summary>
internal sealed record SoakReport(int Frames, int Deaths, int Victories, int Runs, int WeaponChanges, int Pauses, int Speeches, int Bursts,
    int MostObjects, IReadOnlyList<SoakMinute> Minutes, IReadOnlyList<string> Errors)
{
    public FrameStats Timing { get; init; }
    public double BytesPerFrame { get; init; }
}
