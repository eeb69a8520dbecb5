using Xunit.Abstractions;

namespace StickArena.Desktop.Tests;

/// <summary>
/// Every registered scene looks the same through the batched renderer as through the direct one:
/// the same frame of the same seeded run, compared pixel by pixel with a fuzz (see <see cref="ImageDifference"/>).
/// The frame is late enough for the scenery to have been merged.
/// </summary>
public sealed class RendererComparisonTests(ITestOutputHelper output) : IDisposable
{
    // Rounding, and the coarser segments of far round shapes, stay under these.
    private const int Fuzz = 24;
    private const double AllowedShare = 0.005;
    private const int Frames = 75;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-compare-" + Guid.NewGuid().ToString("N"));
    private bool _keep;

    [SkippableTheory]
    [MemberData(nameof(SmokeTests.Scenes), MemberType = typeof(SmokeTests))]
    public void The_batched_renderer_draws_a_scene_as_the_direct_one_does(string scene)
    {
        // Both at once: each run has its own virtual screen.
        var runs = new[] { "direct", "batched" }.Select(renderer => Task.Run(() =>
        {
            var shot = Path.Combine(_folder, $"{scene}-{renderer}.png");
            var run = DesktopProcess.RunInWindow("--scene", scene, "--renderer", renderer, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--fixed-dt", "0.0166667", "--seed", "7", "--data-dir", Path.Combine(_folder, "data-" + renderer), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, $"{renderer}: exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
            return PngImage.Load(shot);
        })).ToArray();
        var images = Task.WhenAll(runs).GetAwaiter().GetResult();

        var difference = ImageDifference.Of(images[0], images[1], Fuzz);
        output.WriteLine($"'{scene}': {difference}");
        _keep = difference.DifferingShare > AllowedShare;
        Assert.True(!_keep, $"'{scene}': {difference}; the screenshots are kept in {_folder}");
    }

    public void Dispose()
    {
        if (_keep || !Directory.Exists(_folder)) return;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
