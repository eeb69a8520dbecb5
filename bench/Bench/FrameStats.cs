using System.Globalization;

namespace StickArena.Bench;

/// <summary>Mean, median and 95th percentile of a set of frame times in milliseconds.</summary>
internal readonly record struct FrameStats(double Mean, double Median, double P95, double Worst)
{
    public static FrameStats Of(double[] samples)
    {
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        var n = sorted.Length;
        if (n == 0) return default;
        var median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2.0;
        return new FrameStats(sorted.Average(), median, sorted[(int)(n * 0.95)], sorted[^1]);
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"mean {Mean:0.000} ms, median {Median:0.000} ms, 95th percentile {P95:0.000} ms, worst {Worst:0.000} ms per frame");
}
