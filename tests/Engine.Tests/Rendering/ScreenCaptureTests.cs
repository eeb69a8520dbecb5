/*
 * Follows a screenshot request made by a component in its Update: it waits in the rendering
 * system's pending list, where a host can collect it after the step, and lapses if nobody does.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Rendering;

public class ScreenCaptureTests
{
    private sealed class Shooter : Component
    {
        public string Folder { get; set; } = "";

        protected internal override void Update()
        {
            if (Input.GetKeyDown(Key.Z)) ScreenCapture.CaptureScreenshot(Path.Combine(Folder, "Screens", "0.png"));
        }
    }

    [Fact]
    public void A_capture_asked_for_in_a_frame_waits_for_the_host_until_the_next_frame_ends()
    {
        Shooter shooter = null!;
        using var host = new HeadlessHost(c => c.AddScene("Shots", () => shooter = new GameObject("Shooter").AddComponent<Shooter>()));
        host.LoadScene("Shots");
        shooter.Folder = host.DataPath;
        var rendering = host.World.GetSystem<RenderingSystem>();

        host.Input.TapKey(Key.Z);
        host.Step();
        var pending = Assert.Single(rendering.PendingCaptures);
        Assert.Equal(Path.Combine(host.DataPath, "Screens", "0.png"), pending.Path);

        // No key is tapped and nothing takes the capture here, yet the list is empty once this
        // second frame ends.
        host.Step();
        Assert.Empty(rendering.PendingCaptures);

        host.Input.TapKey(Key.Z);
        host.Step();
        Assert.Single(rendering.TakeCaptures());
        Assert.Empty(rendering.PendingCaptures);
    }
}
