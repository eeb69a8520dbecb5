using System.Diagnostics;
using System.Globalization;
using StickArena.Content;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Bench;

/// <summary>
/// The survival arena at the 30-enemy cap: the real scene, templates and spawner, with a blue player who
/// stands his ground and cannot die, so the enemies fight him and each other for the whole measure.
/// Only <see cref="World.Step"/> is timed; the goal is a median at or below 1 ms with no collections.
/// </summary>
internal static class SurvivalBenchmark
{
    public const float FrameTime = SurvivalAtCap.FrameTime;

    public static int Run(int frames)
    {
        using var host = new HeadlessHost(StickArenaContent.Register, new HeadlessOptions { EchoLog = false, Seed = 7 });
        GameModel.Team = 1;
        host.LoadScene(SurvivalScene.Name);
        var warmup = SurvivalAtCap.Fill(() => host.Step(1, FrameTime));

        var samples = new double[frames];
        var alive = new int[frames];
        var gen0 = GC.CollectionCount(0);
        var gen2 = GC.CollectionCount(2);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.World.Step(FrameTime);
            clock.Stop();
            samples[i] = clock.Elapsed.TotalMilliseconds;
            alive[i] = GameModel.Enemies?.Count ?? 0;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gen0;
        var full = GC.CollectionCount(2) - gen2;

        var stats = FrameStats.Of(samples);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"survival: the arena at the cap, {frames} frames of {FrameTime * 1000f:0.0} ms after {warmup} frames of warm-up"));
        Console.WriteLine(string.Create(c, $"enemies alive: {alive.Min()} to {alive.Max()}, mean {alive.Average():0.0}; {host.World.Objects.Count} objects; player alive: {GameModel.Player.Exists()}"));
        Console.WriteLine(string.Create(c, $"mean {stats.Mean:0.000} ms, median {stats.Median:0.000} ms, 95th percentile {stats.P95:0.000} ms, worst {stats.Worst:0.000} ms per frame"));
        Console.WriteLine(string.Create(c, $"allocated {allocated / (double)frames:0} bytes per frame, {collections} gen-0 and {full} gen-2 collections while measured"));
        var errors = host.ErrorLines;
        foreach (var line in errors.Take(5)) Console.WriteLine(line);
        var met = stats.Median <= 1.0 && collections == 0;
        Console.WriteLine(met ? "goal met: median at or below 1 ms, no collections" : "goal missed: median above 1 ms or collections while measured");
        return errors.Count == 0 && GameModel.Player.Exists() ? 0 : 1;
    }
}
