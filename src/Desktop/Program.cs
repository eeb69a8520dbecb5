using StickArena.Content;
using StickArena.Engine;

namespace StickArena.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var catalog = new ContentCatalog();
        StickArenaContent.Register(catalog);
        return CommandLine.Build(catalog, options => Launch(catalog, options)).Parse(args).Invoke();
    }

    private static int Launch(ContentCatalog catalog, LaunchOptions options)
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
            using var host = new DesktopHost(catalog, options, frameTimes);
            return host.Run();
        }
        finally
        {
            LaunchChecks.CloseDataFolder();
        }
    }
}
