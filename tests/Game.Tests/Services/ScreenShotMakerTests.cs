/*
 * Checks when ScreenShotMaker takes a picture and how it numbers the file, judged mainly by the
 * paths it logs. The host runs as the editor with an empty scene, "Shots", which can be loaded
 * again to restart scene time. Captures are spaced by scene time, so tests step the host between
 * them. A nested class covers a host outside the editor, and a separate class at the end covers
 * analytics events.
 */
using StickArena.Content.Services;
using StickArena.Engine;
using StickArena.Game.Services;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Services;

public sealed class ScreenShotMakerTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host(editor: true, more: c => c.AddScene("Shots", static () => { }));
    private readonly ScreenShotMaker _maker;

    public ScreenShotMakerTests()
    {
        _host.LoadScene("Shots");
        _maker = ScreenshotTool.Add();
    }

    public void Dispose() => _host.Dispose();

    private string Shot(int n) => Path.Combine(_host.DataPath, "Screens", n + ".png");

    // The paths asked for since the last look, as the log has them (a headless host saves no picture).
    private List<string> Requested()
    {
        var paths = _host.LogLines.Where(static l => l.EndsWith(".png", StringComparison.Ordinal)).ToList();
        _host.ClearLog();
        return paths;
    }

    [Fact]
    public void Numbering_continues_after_the_highest_picture_in_the_folder_and_the_path_is_logged()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_host.DataPath, "Screens")).FullName;
        // Only 0.png and 7.png are plain numbers with the right extension, so the next picture is
        // 8. Counting 12a.png or 30.txt would give 13 or 31.
        foreach (var name in new[] { "0.png", "7.png", "12a.png", "notes.png", "30.txt" }) File.WriteAllText(Path.Combine(folder, name), "");
        _host.StepSeconds(0.2f);

        _maker.CaptureScreenshot();
        _host.StepSeconds(0.2f);
        _maker.CaptureScreenshot();

        Assert.Equal([Shot(8), Shot(9)], Requested());
    }

    [Fact]
    public void Captures_closer_than_a_tenth_of_a_second_of_scene_time_save_once()
    {
        // The spacing also applies from the start of the scene: at 0.05 s even a first capture is
        // refused.
        _host.StepSeconds(0.05f);
        _maker.CaptureScreenshot();
        Assert.Empty(Requested());

        _host.StepSeconds(0.1f);
        _maker.CaptureScreenshot();
        _maker.CaptureScreenshot();
        // The last picture was taken at 0.15 s and this brings the time to 0.20 s, which is too
        // soon. At 0.30 s the next one succeeds as number 1, so refused captures use up no number.
        _host.StepSeconds(0.05f);
        _maker.CaptureScreenshot();
        Assert.Equal([Shot(0)], Requested());

        _host.StepSeconds(0.1f);
        _maker.CaptureScreenshot();
        Assert.Equal([Shot(1)], Requested());
    }

    [Fact]
    public void After_a_scene_load_captures_wait_until_the_new_scene_has_run_past_the_last_one()
    {
        _host.StepSeconds(1f);
        _maker.CaptureScreenshot();
        // Scene time starts again at zero while the maker still remembers its capture at 1 s. At
        // 0.5 s it therefore refuses, and at 1.2 s it is past that moment by more than a tenth.
        _host.LoadScene("Shots");
        _host.StepSeconds(0.5f);
        _maker.CaptureScreenshot();
        Assert.Equal([Shot(0)], Requested());

        _host.StepSeconds(0.7f);
        _maker.CaptureScreenshot();
        Assert.Equal([Shot(1)], Requested());
    }

    [Fact]
    public void F12_and_the_button_take_a_screenshot()
    {
        _host.StepSeconds(0.2f);
        _host.Input.TapKey(Key.F12);
        // A tapped key is only seen when a frame runs, whereas the button's Click below acts at
        // once.
        _host.Step();
        Assert.Equal(Shot(0), Assert.Single(_host.World.GetSystem<RenderingSystem>().PendingCaptures).Path);
        Assert.Equal([Shot(0)], Requested());

        _host.StepSeconds(0.2f);
        GameObject.Find("ButtonScreenshot")!.GetComponent<Button>()!.Click();
        Assert.Equal([Shot(1)], Requested());
    }

    public sealed class OutsideTheEditor : IDisposable
    {
        private readonly HeadlessHost _host = TestContent.Host();

        public void Dispose() => _host.Dispose();

        [Fact]
        public void Nothing_is_captured()
        {
            var maker = new GameObject("Maker").AddComponent<ScreenShotMaker>();
            // A full second rules out the spacing rule as the reason for the missing picture.
            _host.StepSeconds(1f);
            maker.CaptureScreenshot();
            Assert.Empty(_host.World.GetSystem<RenderingSystem>().PendingCaptures);
            Assert.Empty(_host.LogLines);
        }
    }
}

public sealed class AnalyticsIntegrationTests
{
    [Fact]
    public void Events_before_and_after_init_change_nothing_and_init_is_idempotent()
    {
        using var host = new HeadlessHost();
        // An event sent before Init must neither initialise the service nor write to the log.
        AnalyticsIntegration.LogEvent("OnClickAcceptStartPolicy");
        Assert.False(AnalyticsIntegration.Initialized);
        AnalyticsIntegration.Init();
        AnalyticsIntegration.Init();
        AnalyticsIntegration.LogEvent("ActivatePolicyGUI");
        Assert.True(AnalyticsIntegration.Initialized);
        Assert.Empty(host.LogLines);
    }
}
