using System.Diagnostics;

namespace StickArena.Desktop.Tests;

/// <summary>A real click, sent to the real window by xdotool: press and release arrive together, between two frames.</summary>
public sealed class PointerClickTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-click-" + Guid.NewGuid().ToString("N"));

    public PointerClickTests() => Directory.CreateDirectory(_folder);

    [SkippableFact]
    public void A_click_inside_one_frame_selects_a_weapon_in_the_sandbox_overlay()
    {
        // The click goes to a virtual screen of its own, never to the pointer of the user's desktop.
        Skip.If(WindowDisplays.Current == WindowDisplay.None, WindowDisplays.SkipReason);
        Skip.If(WindowDisplays.Current != WindowDisplay.VirtualScreen || !WindowDisplays.IsOnPath("xdotool"), WindowDisplays.ClickSkipReason);
        var shot = Path.Combine(_folder, "shot.png");
        var output = Path.Combine(_folder, "out.txt");
        // The weapon buttons are a column at x 1136-1266 from y 268, 22 apart: MachineGun is the fourth.
        // The click waits until the sandbox has handed out its start weapon, which would replace it.
        var script =
            $"dotnet '{DesktopProcess.DesktopAssembly}' --scene MainCharacter --frames 300 --fixed-dt 0.016666 " +
            $"--data-dir '{_folder}/data' --screenshot '{shot}' > '{output}' 2>&1 & " +
            $"for i in $(seq 300); do grep -q 'Started scene' '{output}' 2>/dev/null && break; sleep 0.1; done; " +
            "sleep 1.5; xdotool mousemove 1200 343 click 1; wait";
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in DesktopProcess.VirtualScreenArguments(Path.Combine(_folder, "xauth"))) start.ArgumentList.Add(a);
        foreach (var a in new[] { "bash", "-c", script }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), "the run did not finish");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors}\n{File.ReadAllText(output)}");
        Assert.DoesNotContain("xdotool: command not found", errors, StringComparison.Ordinal);

        var image = PngImage.Load(shot);
        Assert.True(GreenLabelPixels(image, 344) > 20, "MachineGun is not the selected weapon (its label is not green).");
        Assert.Equal(0, GreenLabelPixels(image, 300));
    }

    // The selected weapon's label and outline are drawn light green over a dark plate.
    private static int GreenLabelPixels(PngImage image, int rowCentre)
    {
        var count = 0;
        for (var y = rowCentre - 8; y <= rowCentre + 8; y++)
        {
            for (var x = 1140; x < 1262; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (g > 180 && r < 170 && b < 170) count++;
            }
        }
        return count;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }
}
