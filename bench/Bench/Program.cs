using System.Globalization;

namespace StickArena.Bench;

/// <summary>
/// Frame-cost benchmarks, by case name: <c>dotnet run -c Release --project bench/Bench -- NAME</c>, where
/// NAME is <c>nav</c> (the default), <c>crowd</c>, <c>survival</c> or <c>soak</c>. <c>--frames N</c> changes the number of
/// measured frames (3,600 by default); <c>--minutes N</c> the simulated minutes of the soak (60). <c>window</c> opens
/// the game's window with the rest of the command line as the game's own flags (see <see cref="WindowRun"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var frames = (int)Option(args, "--frames", 3600);
        var minutes = Option(args, "--minutes", 60);
        var name = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "nav";
        if (name == "window") return WindowRun.Run(args[1..]);
        switch (name)
        {
            case "nav": return ArenaBenchmark.Run(frames, warmup: 120);
            case "crowd": return CrowdBenchmark.Run(frames, warmup: 600);
            case "survival": return SurvivalBenchmark.Run(frames);
            case "soak": return SoakBenchmark.Run(minutes);
            default:
                Console.Error.WriteLine($"There is no benchmark named '{name}'. Benchmarks: nav, crowd, survival, soak, window.");
                return 2;
        }
    }

    private static float Option(string[] args, string flag, float fallback)
    {
        for (var i = 0; i < args.Length - 1; i++)
        {
            if (args[i] == flag && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        }
        return fallback;
    }
}
