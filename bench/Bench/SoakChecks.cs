namespace StickArena.Bench;

/// <summary>What makes a soak fail: error lines, a run without a death or a victory, and growth after the warm-up.</summary>
internal static class SoakChecks
{
    /// <summary>Runs shorter than this show no trend worth judging.</summary>
    public const int TrendMinutes = 10;

    public static List<string> Faults(SoakReport report, bool victoryExpected = true)
    {
        ArgumentNullException.ThrowIfNull(report);
        var faults = new List<string>();
        if (report.Errors.Count > 0) faults.Add($"{report.Errors.Count} error lines");
        if (report.Deaths == 0) faults.Add("the player never died");
        if (report.Deaths > 0 && report.Runs < 2) faults.Add("no run started again after a death");
        if (victoryExpected && report.Victories == 0) faults.Add("no team victory");
        var minutes = report.Minutes;
        if (minutes.Count < TrendMinutes) return faults;

        // Warm-up: the first quarter, at most five minutes. The rest is split in halves.
        var warmup = Math.Min(5, minutes.Count / 4);
        var settled = minutes.Skip(warmup).ToList();
        var early = settled.Take(settled.Count / 2).ToList();
        var late = settled.Skip(settled.Count / 2).ToList();
        var earlyObjects = early.Max(m => m.MostObjects);
        var lateObjects = late.Max(m => m.MostObjects);
        if (lateObjects > earlyObjects * 1.2 + 30) faults.Add($"objects alive grew from at most {earlyObjects} to {lateObjects}");
        var earlyHeap = early.Max(m => m.HeapBytes);
        var lateHeap = late.Max(m => m.HeapBytes);
        if (lateHeap > earlyHeap * 1.25 + 8 * 1048576L) faults.Add($"the heap grew from at most {earlyHeap / 1048576.0:0.0} MB to {lateHeap / 1048576.0:0.0} MB");
        return faults;
    }
}
