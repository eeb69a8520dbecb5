/*
 * Runs the desktop program twice on the team scene, each run with a data folder of its own, and
 * judges the saved screenshots by the colour of single pixels. The first data folder does not
 * exist yet, while the second already holds a preference store with the acceptance in it.
 * Screenshots and data share one temporary folder per test instance, deleted afterwards.
 */
using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>The first-start consent screen in the real window, over the team screen.</summary>
public sealed class ConsentWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-consent-" + Guid.NewGuid().ToString("N"));

    public ConsentWindowTests() => Directory.CreateDirectory(_folder);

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

    private PngImage TeamScreen(string data, string name)
    {
        var shot = Path.Combine(_folder, name + ".png");
        // Thirty frames of a fixed 0.0166667 s make half a second of game time, however fast the
        // machine is.
        var run = DesktopProcess.RunInWindow("--scene", "SelectTeam", "--frames", "30", "--fixed-dt", "0.0166667", "--data-dir", data, "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain(run.Lines, static l => l.StartsWith("Error: ", StringComparison.Ordinal));
        return PngImage.Load(shot);
    }

    private static bool IsRedCard((byte R, byte G, byte B) p) => p.R > 150 && p.G < 100 && p.B < 100;

    [SkippableFact]
    public void A_fresh_data_folder_shows_the_consent_card_instead_of_the_team_cards_until_it_is_accepted()
    {
        var fresh = TeamScreen(Path.Combine(_folder, "fresh"), "fresh");
        // The dark card of the start screen, and no red team card where it would be.
        var card = fresh.Pixel(400, 590);
        Assert.True(card.R < 60 && card.G < 60 && card.B < 70, $"no consent card at (400, 590): {card}");
        // The second run must find red at this same point, which proves that the absence is
        // checked in the right place.
        Assert.False(IsRedCard(fresh.Pixel(170, 530)));

        var accepted = Path.Combine(_folder, "accepted");
        Directory.CreateDirectory(accepted);
        // Disposed before the game starts, so that this process no longer holds the file when the
        // other one opens it.
        using (var store = new PreferenceStore(Path.Combine(accepted, PreferenceStore.FileName))) store.SetInt("AGREED_START_POLICY", 1);
        var teams = TeamScreen(accepted, "accepted");
        Assert.True(IsRedCard(teams.Pixel(170, 530)), $"no red team card at (170, 530): {teams.Pixel(170, 530)}");
    }
}
