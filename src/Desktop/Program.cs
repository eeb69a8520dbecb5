using StickArena.Content;
using StickArena.Engine;

namespace StickArena.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, prepare: null);

    /// <summary>
    /// Runs the game as <see cref="Main"/> does. <paramref name="prepare"/>, when given, sees the world once the
    /// first scene is loaded and before the first frame is drawn: a benchmark sets its scene up this way.
    /// </summary>
    public static int Run(string[] args, Action<World>? prepare)
    {
        var catalog = new ContentCatalog();
        StickArenaContent.Register(catalog);
        return CommandLine.Build(catalog, options => Launch(catalog, options, prepare)).Parse(args).Invoke();
    }

    private static int Launch(ContentCatalog catalog, LaunchOptions options, Action<World>? prepare)
    {
        // The display first: a start that cannot open a window touches no file (the last run's log stays).
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(DisplayCheck.Message(problem));
            return DisplayCheck.NoDisplayExitCode;
        }
        if (LaunchChecks.OpenDataFolder(options) is { } badData)
        {
            Console.Error.WriteLine(badData);
            return LaunchChecks.BadPathExitCode;
        }
        try
        {
            if (LaunchChecks.PrepareScreenshot(options.ScreenshotPath) is { } badShot)
            {
                Console.Error.WriteLine(badShot);
                return LaunchChecks.BadPathExitCode;
            }
            var (frameTimes, badTimes) = FrameTimeLog.Open(options.FrameTimesPath);
            if (badTimes is not null)
            {
                Console.Error.WriteLine(badTimes);
                return LaunchChecks.BadPathExitCode;
            }
            // The frame loop lives in an ordinary instance method: a loop inside an unsafe Main crashed at random.
            using var host = new DesktopHost(catalog, options, frameTimes, prepare);
            return host.Run();
        }
        finally
        {
            LaunchChecks.CloseDataFolder();
        }
    }
}
