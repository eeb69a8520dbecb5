using System.Diagnostics;

namespace StickArena.Desktop.Tests;

/// <summary>Starts the built desktop executable (in a window where the machine has a display, see <see cref="WindowDisplays"/>) and collects what it printed.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public IEnumerable<string> Lines => Output.Split('\n').Select(static l => l.TrimEnd('\r'));
    }

    /// <summary>The desktop assembly built beside this test assembly's configuration (Debug or Release).</summary>
    public static string DesktopAssembly
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var framework = here.Name;
            var configuration = here.Parent!.Name;
            var root = here;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "StickArena.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException("The repository root (StickArena.slnx) was not found above " + AppContext.BaseDirectory);
            var path = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, "StickArena.Desktop.dll");
            if (!File.Exists(path)) throw new InvalidOperationException("The desktop executable is not built: " + path);
            return path;
        }
    }

    /// <summary>Runs it where it can open its window; skips the calling test (a skippable one) where it cannot.</summary>
    public static Result RunInWindow(params string[] arguments)
    {
        var display = WindowDisplays.Current;
        Skip.If(display == WindowDisplay.None, WindowDisplays.SkipReason);
        if (display == WindowDisplay.UserDisplay) return Run("dotnet", [DesktopAssembly, .. arguments], removeDisplay: false);
        var authority = VirtualScreenAuthority();
        try
        {
            return Run("xvfb-run", [.. VirtualScreenArguments(authority), "dotnet", DesktopAssembly, .. arguments], removeDisplay: false);
        }
        finally
        {
            File.Delete(authority);
        }
    }

    /// <summary>
    /// xvfb-run's arguments for a 1280×720 screen whose X authority is the given file: left to itself,
    /// xvfb-run keeps it in a temporary folder of its own and exits with 5, hiding the game's exit code,
    /// when that folder cannot be removed (seen with many runs at once).
    /// </summary>
    public static string[] VirtualScreenArguments(string authority) => ["-a", "-f", authority, "-s", "-screen 0 1280x720x24"];

    /// <summary>A fresh path for one virtual screen's X authority file; the caller deletes it.</summary>
    public static string VirtualScreenAuthority() => Path.Combine(Path.GetTempPath(), "stickarena-xauth-" + Guid.NewGuid().ToString("N"));

    public static Result RunWithoutDisplay(params string[] arguments) =>
        Run("dotnet", [DesktopAssembly, .. arguments], removeDisplay: true);

    private static Result Run(string program, IEnumerable<string> arguments, bool removeDisplay)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (removeDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + program);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {Timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
