using System.Globalization;

namespace StickArena.Bench;

/// <summary>
/// Frame-cost benchmarks. <c>dotnet run -c Release --project bench/Bench</c> runs them all;
/// <c>--frames N</c> changes the number of measured frames (3,600 by default).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = 3600;
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) frames = n;
        }
        if (args.Contains("crowd")) return CrowdBenchmark.Run(frames, warmup: 600);
        return ArenaBenchmark.Run(frames, warmup: 120);
    }
}
