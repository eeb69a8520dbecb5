/*
 * Runs the desktop program as a separate process and judges it from outside, by its exit code, its
 * two output streams and the files it leaves behind. xUnit builds a new instance for each case, so
 * the constructor and Dispose give each run its own temporary folder. Tests that go through
 * RunInWindow are skippable, while those that go through RunWithoutDisplay run on a machine with
 * no screen. The refusal tests first put an obstacle in the folder or pass a bad value, then check
 * the message. Exit code 2 stands for a missing display, so a different code shows that the
 * refusal had another cause.
 */
using StickArena.Content;
using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>The real executable, in a real (virtual) window: it starts, draws, saves a screenshot and stops cleanly.</summary>
public sealed class SmokeTests : IDisposable
{
    /// <summary>
    /// The Guid keeps cases that run at the same time, or a folder left by an earlier run, from
    /// sharing files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeTests() => Directory.CreateDirectory(_folder);

    /// <summary>Every registered scene, so a scene is covered the day it is registered.</summary>
    public static TheoryData<string> Scenes
    {
        get
        {
            // Sorted by ordinal value, so the order of the cases depends neither on the catalog
            // nor on the machine's culture.
            var catalog = new ContentCatalog();
            StickArenaContent.Register(catalog);
            return [.. catalog.SceneNames.Order(StringComparer.Ordinal)];
        }
    }

    // 75 frames: past the levels' one-second loading fade, so the screenshot shows the scene itself.
    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void A_scene_runs_for_a_few_frames_and_saves_a_screenshot_where_asked(string scene)
    {
        // Neither "shots" nor "nested" exists yet, so the image can be loaded below only if the
        // program creates missing parent folders.
        var screenshot = Path.Combine(_folder, "shots", "nested", scene + ".png");
        var data = Path.Combine(_folder, "data");

        var times = Path.Combine(_folder, "times", scene + ".txt");

        // 75 frames of 0.0166667 s make about 1.25 s of game time, however fast the machine draws
        // them.
        var run = DesktopProcess.RunInWindow("--scene", scene, "--frames", "75", "--fixed-dt", "0.0166667",
            "--seed", "7", "--data-dir", data, "--screenshot", screenshot, "--renderer", "batched", "--frame-times", times);

        // The failure happens in another process, so its output goes into the message; otherwise
        // only a number would be left to look at.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // An exit code of 0 does not rule out errors that were logged while the scene went on
        // running, so the output is searched too, and the log file below.
        Assert.DoesNotContain(run.Lines, static l => l.StartsWith("Error: ", StringComparison.Ordinal));
        Assert.Contains($"Started scene '{scene}'", run.Output, StringComparison.Ordinal);

        var log = File.ReadAllLines(Path.Combine(data, "stickarena.log"));
        Assert.Contains(log, l => l.Contains("Stopped after 75 frames.", StringComparison.Ordinal));
        Assert.DoesNotContain(log, static l => l.StartsWith("Error: ", StringComparison.Ordinal));

        var image = PngImage.Load(screenshot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Every seventh pixel both ways gives 183 columns by 103 rows, 18,849 samples: enough to
        // tell a drawn scene from a blank window, which would give a single colour.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 7)
        {
            for (var x = 0; x < image.Width; x += 7) colours.Add(image.Pixel(x, y));
        }
        Assert.True(colours.Count > 200, $"The screenshot looks flat: {colours.Count} colours.");

        // One line per frame, written with a decimal point, hence the invariant culture when
        // parsing; a time of zero fails as well.
        var frameTimes = File.ReadAllLines(times);
        Assert.Equal(75, frameTimes.Length);
        Assert.All(frameTimes, t => Assert.True(double.Parse(t, System.Globalization.CultureInfo.InvariantCulture) > 0, t));
    }

    [SkippableFact]
    public void A_seeded_stepped_run_repeats_exactly_weapon_picks_included()
    {
        // The menu's stickman shows a weapon drawn from the tick count.
        var shots = Enumerable.Range(0, 2).Select(i => Task.Run(() =>
        {
            // The two processes run side by side, so each needs its own screenshot and data
            // folder; shared ones would let one run overwrite the other's files.
            var shot = Path.Combine(_folder, $"menu-{i}.png");
            var run = DesktopProcess.RunInWindow("--scene", "Menu", "--frames", "40", "--fixed-dt", "0.0166667", "--seed", "11",
                "--data-dir", Path.Combine(_folder, "data-" + i), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
            return File.ReadAllBytes(shot);
        })).ToArray();

        // GetResult rethrows a failed assertion as it is, where Task.Wait would wrap it in an
        // AggregateException.
        var images = Task.WhenAll(shots).GetAwaiter().GetResult();
        Assert.Equal(images[0], images[1]);
    }

    /// <summary>
    /// A number is among the bad values because Enum.TryParse accepts digits as well as names.
    /// </summary>
    [Theory]
    [InlineData("--renderer", "sideways", "--renderer takes batched or direct; 'sideways' is not one.")]
    [InlineData("--renderer", "1", "--renderer takes batched or direct; '1' is not one.")]
    [InlineData("--frame-times", "", "--frame-times takes the path of a file")]
    public void A_bad_renderer_or_frame_times_flag_is_refused(string flag, string value, string message)
    {
        var run = DesktopProcess.RunWithoutDisplay("--scene", "MainCharacter", "--frames", "1", "--data-dir", Path.Combine(_folder, "data"), flag, value);

        // Refused while reading the flags: no display is needed to say so.
        Assert.NotEqual(0, run.ExitCode);
        // Code 2 would mean that the display was looked for before the flags were checked.
        Assert.NotEqual(2, run.ExitCode);
        Assert.Contains(message, run.Errors + run.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_frame_times_file_that_cannot_be_written_is_refused_before_the_window_opens()
    {
        // A folder now stands where the frame times file should go, so the file cannot be created.
        Block("times/");

        var run = DesktopProcess.RunInWindow("--scene", "MainCharacter", "--frames", "1",
            "--data-dir", Path.Combine(_folder, "data"), "--frame-times", Path.Combine(_folder, "times"));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot write the frame times", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Started scene", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_it_explains_and_exits_with_code_2()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // Stands in for an earlier run's log, to be compared after the failed start.
        File.WriteAllText(Path.Combine(data, "stickarena.log"), "the last run");

        var run = DesktopProcess.RunWithoutDisplay("--scene", "MainCharacter", "--frames", "1", "--data-dir", data);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("needs a graphical display", run.Errors, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", run.Errors, StringComparison.Ordinal);
        // A start that cannot open a window leaves the last run's log as it was.
        Assert.Equal("the last run", File.ReadAllText(Path.Combine(data, "stickarena.log")));
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        var run = DesktopProcess.RunWithoutDisplay("--scene", "Nowhere");

        Assert.NotEqual(0, run.ExitCode);
        // Not 2, although there is no display: the scene name is checked first.
        Assert.NotEqual(2, run.ExitCode);
        Assert.Contains("There is no scene named 'Nowhere'", run.Errors + run.Output, StringComparison.Ordinal);
        Assert.Contains("MainCharacter", run.Errors + run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// The three obstacles differ: the data folder's own path is a file, its parent is a file, or
    /// the folder is usable but a folder sits where the log file belongs.
    /// </summary>
    [SkippableTheory]
    [InlineData("file", "file")]
    [InlineData("file", "file/data")]
    [InlineData("data/stickarena.log/", "data")]
    public void A_data_folder_that_cannot_be_written_is_refused_before_the_window_opens(string blocker, string dataDir)
    {
        Block(blocker);
        var data = Path.Combine(_folder, dataDir);

        var run = DesktopProcess.RunInWindow("--scene", "MainCharacter", "--frames", "1", "--data-dir", data);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot use the data folder", run.Errors, StringComparison.Ordinal);
        Assert.Contains("--data-dir", run.Errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin this way, so the user must get a plain message and not
        // an exception dump.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two cases have a good name but a blocked path; the last two have nothing in the
    /// way and are refused for the name alone.
    /// </summary>
    [SkippableTheory]
    [InlineData("shots.png/", "shots.png", "cannot write the screenshot")]
    [InlineData("file", "file/shot.png", "cannot write the screenshot")]
    [InlineData(null, "shot.jpg", "ending in .png")]
    [InlineData(null, "shots/", "ending in .png")]
    public void A_screenshot_path_that_cannot_take_a_png_is_refused_before_the_window_opens(string? blocker, string shot, string message)
    {
        if (blocker is not null) Block(blocker);

        var run = DesktopProcess.RunInWindow("--scene", "MainCharacter", "--frames", "1",
            "--data-dir", Path.Combine(_folder, "data"), "--screenshot", Path.Combine(_folder, shot));

        Assert.NotEqual(0, run.ExitCode);
        Assert.NotEqual(2, run.ExitCode);
        Assert.Contains(message, run.Errors + run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    // A path ending in '/' becomes a folder, any other a file, so a later folder cannot be made there.
    private void Block(string relative)
    {
        var path = Path.Combine(_folder, relative);
        if (relative.EndsWith('/')) Directory.CreateDirectory(path);
        else
        {
            // For "file" the parent is the test folder itself, for a nested path a folder below
            // it; it is never null, since the path lies under the test folder.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "in the way");
        }
    }

    /// <summary>
    /// xUnit calls this after each case, failed ones included.
    /// </summary>
    public void Dispose()
    {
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
