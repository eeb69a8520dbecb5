namespace StickArena.Desktop.Tests;

/// <summary>
/// A per-pixel comparison with a fuzz: a pixel differs when one of its channels is off by more than
/// the fuzz, which lets rounding and a sub-pixel edge shift pass while a missing or wrongly coloured
/// shape shows as a patch of differing pixels.
/// </summary>
internal sealed record ImageDifference(int DifferingPixels, int TotalPixels, double MeanChannelError)
{
    public double DifferingShare => TotalPixels == 0 ? 0 : DifferingPixels / (double)TotalPixels;

    public static ImageDifference Of(PngImage a, PngImage b, int fuzz)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height)) throw new ArgumentException($"The images differ in size: {a.Width}×{a.Height} and {b.Width}×{b.Height}.");
        var differing = 0;
        long error = 0;
        for (var i = 0; i < a.Rgba.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 3; c++)
            {
                var d = Math.Abs(a.Rgba[i + c] - b.Rgba[i + c]);
                error += d;
                worst = Math.Max(worst, d);
            }
            if (worst > fuzz) differing++;
        }
        var pixels = a.Width * a.Height;
        return new ImageDifference(differing, pixels, error / (3.0 * pixels));
    }

    public override string ToString() => $"{DifferingShare:P2} of the pixels differ (mean channel error {MeanChannelError:0.00})";
}
