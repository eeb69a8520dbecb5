namespace StickArena.Bench;

/// <summary>What the cases report of their measured frame times, in milliseconds.</summary>
internal readonly record struct FrameStats(double Mean, double Median, double P95, double Worst)
{
    /// <summary>Sorts <paramref name="samples"/> in place and reads the figures off them.</summary>
    public static FrameStats Of(double[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Array.Sort(samples);
        var n = samples.Length;
        var median = n % 2 == 1 ? samples[n / 2] : (samples[n / 2 - 1] + samples[n / 2]) / 2.0;
        return new FrameStats(samples.Average(), median, samples[(int)(n * 0.95)], samples[^1]);
    }
}
