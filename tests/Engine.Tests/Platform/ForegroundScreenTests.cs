/*
 * Checks that a screen shown in the foreground takes the host's frames away from the world until
 * it is closed. Panel counts the time it receives and how often it is closed, and Ticker counts
 * world updates, so comparing them tells who got a frame. The shown screen is static state, which
 * is why a new host has to clear it.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Platform;

public sealed class ForegroundScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Panel : ForegroundScreen
    {
        public float Seconds { get; private set; }
        public int Closes { get; private set; }

        public override void Advance(float unscaledDelta) => Seconds += unscaledDelta;
        /// <summary>
        /// A click at any point closes the panel, so the first test can close it by that path and
        /// then again directly.
        /// </summary>
        public override void Click(Vector2 canvasPoint) => Close();
        public override void Draw(List<UIDrawCommand> into) { }
        protected override void OnClosed() => Closes++;
    }

    private sealed class Ticker : Component
    {
        public int Updates { get; private set; }
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void While_a_screen_is_up_the_host_advances_it_and_leaves_the_world_alone()
    {
        var ticker = new GameObject("Ticker").AddComponent<Ticker>();
        _host.Step(3);
        var panel = new Panel();
        Assert.True(panel.Show());

        _host.Step(30, 0.5f);
        Assert.Equal(3, ticker.Updates);
        // 30 frames of 0.5 s would add up to 15, but the panel sees 3, which is 0.1 a frame. The
        // world stays at the 3 frames it ran before.
        Assert.Equal(3, _host.World.FrameCount);
        // Each frame's delta is clamped as the world would clamp it.
        Assert.Equal(3f, panel.Seconds, 3);

        panel.Click(Vector2.Zero);
        // The second close finds the panel already down and must not call OnClosed again.
        panel.Close();
        Assert.Equal(1, panel.Closes);
        _host.Step();
        Assert.Equal(4, ticker.Updates);
    }

    [Fact]
    public void Only_one_screen_is_up_at_a_time()
    {
        var first = new Panel();
        var second = new Panel();
        Assert.True(first.Show());
        Assert.False(second.Show());
        Assert.Same(first, ForegroundScreen.Shown);

        // Closing a screen that was refused must not take down the one that is up.
        second.Close();
        Assert.Same(first, ForegroundScreen.Shown);
        first.Close();
        Assert.True(second.Show());
    }

    [Fact]
    public void A_new_host_starts_with_no_screen_up()
    {
        new Panel().Show();
        using var fresh = new HeadlessHost();
        Assert.Null(ForegroundScreen.Shown);
    }
}
