using System.Globalization;

namespace StickArena.Bench;

/// <summary>
/// The soak: <see cref="SurvivalSoak"/> for the given simulated minutes, printed minute by minute. It fails
/// on an exception or an error line, without a death, a reload or a team victory, and when the objects
/// alive or the managed heap keep growing after the warm-up.
/// </summary>
internal static class SoakBenchmark
{
    public static int Run(float minutes)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"soak: {minutes:0} simulated minutes at {SurvivalSoak.FrameTime * 1000f:0.0} ms a frame, from \"Game\" through \"SelectTeam\" into \"Survival\""));
        Console.WriteLine("minute  most objects  objects  heap MB  deaths  victories");
        SoakReport report;
        try
        {
            report = SurvivalSoak.Run(new SoakOptions(minutes), m =>
                Console.WriteLine(string.Create(c, $"{m.Minute,6}  {m.MostObjects,12}  {m.Objects,7}  {m.HeapBytes / 1048576.0,7:0.0}  {m.Deaths,6}  {m.Victories,9}")));
        }
        catch (Exception e)
        {
            Console.WriteLine("soak failed with an exception: " + e);
            return 1;
        }

        Console.WriteLine(string.Create(c, $"frames {report.Frames}, runs {report.Runs}, deaths {report.Deaths}, victories {report.Victories}, most objects alive {report.MostObjects}"));
        Console.WriteLine(string.Create(c, $"scripted player: {report.Bursts} bursts, {report.Pauses} pauses, {report.Speeches} speeches, {report.WeaponChanges} weapons taken (start pistols included)"));
        var t = report.Timing;
        Console.WriteLine(string.Create(c, $"mean {t.Mean:0.000} ms, median {t.Median:0.000} ms, 95th percentile {t.P95:0.000} ms, worst {t.Worst:0.000} ms per frame"));
        Console.WriteLine(string.Create(c, $"allocated {report.BytesPerFrame:0} bytes per frame"));
        var faults = SoakChecks.Faults(report);
        foreach (var line in report.Errors.Take(10)) Console.WriteLine(line);
        foreach (var fault in faults) Console.WriteLine("fault: " + fault);
        Console.WriteLine(faults.Count == 0 ? "soak passed" : "soak failed");
        return faults.Count == 0 ? 0 : 1;
    }
}
