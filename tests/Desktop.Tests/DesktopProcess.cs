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
        return display == WindowDisplay.VirtualScreen
            ? Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", DesktopAssembly, .. arguments], removeDisplay: false)
            : Run("dotnet", [DesktopAssembly, .. arguments], removeDisplay: false);
    }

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
