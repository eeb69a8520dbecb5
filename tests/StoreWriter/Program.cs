using System.Diagnostics;
using System.Globalization;
using StickArena.Engine;

// Another running copy of the game as far as the preference store is concerned: writes keys PREFIX0,
// PREFIX1, … for the given seconds, a pause of PAUSE_MS after each (far more often than a game saves),
// then prints what it did for the test that started it.
var pauseMs = 1;
if (args.Length is < 3 or > 4 || !double.TryParse(args[2], CultureInfo.InvariantCulture, out var seconds)
    || (args.Length == 4 && !int.TryParse(args[3], CultureInfo.InvariantCulture, out pauseMs)))
{
    Console.Error.WriteLine("usage: StickArena.StoreWriter FILE PREFIX SECONDS [PAUSE_MS]");
    return 2;
}

Log.WriteToConsole = false;
var errors = 0;
using var sink = Log.AddSink(line =>
{
    if (Log.IsError(line))
    {
        Interlocked.Increment(ref errors);
        Console.Error.WriteLine(line);
    }
});

var writes = 0;
var slowest = TimeSpan.Zero;
var times = new List<double>();
using (var store = new PreferenceStore(args[0]))
{
    var run = Stopwatch.StartNew();
    var one = new Stopwatch();
    while (run.Elapsed.TotalSeconds < seconds)
    {
        one.Restart();
        store.SetInt(args[1] + writes.ToString(CultureInfo.InvariantCulture), writes);
        one.Stop();
        if (one.Elapsed > slowest) slowest = one.Elapsed;
        times.Add(one.Elapsed.TotalMilliseconds);
        writes++;
        if (pauseMs > 0) Thread.Sleep(pauseMs);
    }
}
times.Sort();
var p99 = times.Count == 0 ? 0 : times[(int)(times.Count * 0.99)];
Console.WriteLine(FormattableString.Invariant($"writes={writes} p99_ms={p99:0.0} slowest_ms={slowest.TotalMilliseconds:0.0} errors={errors}"));
return 0;
