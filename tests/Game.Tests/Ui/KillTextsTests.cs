/*
 * Feeds kills to GameTextsEffects and compares the order in which popups appear. The constructor
 * registers a template for each of the four popup paths that adds its name to _shown and destroys
 * itself after _lifetime, so the list records the queue's output. Kills come from
 * GameModel.AddKill or from the K key, and stepping the host lets one popup end and the next
 * begin.
 */
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Ui;

/// <summary>The kill-text queue: the rising series of a burst, the K key, and the 3 s streak window.</summary>
public sealed class KillTextsTests : IDisposable
{
    private readonly List<string> _shown = [];
    private readonly HeadlessHost _host;
    /// <summary>
    /// Read when a popup is created, not when the template is registered, so a test can still
    /// change it after the constructor has run.
    /// </summary>
    private float _lifetime = 0.5f;

    public KillTextsTests()
    {
        // Stand-ins that note their showing and remove themselves after _lifetime.
        _host = new HeadlessHost(catalog =>
        {
            foreach (var path in new[] { ResourcePaths.GoodKill, ResourcePaths.DoubleKill, ResourcePaths.TripleKill, ResourcePaths.MegaKill })
            {
                catalog.AddTemplate(path, root =>
                {
                    _shown.Add(root.Name);
                    root.AddComponent<AutoDestruct>()._timerMax = _lifetime;
                });
            }
        });
        new GameObject("Texts").AddComponent<GameTextsEffects>();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static void Kills(int n)
    {
        for (var i = 0; i < n; i++) GameModel.AddKill();
    }

    /// <summary>
    /// The popups are not one per kill: 2 kills give three, 3 give four, and 5 give the full six
    /// ending in MegaKill. Kills beyond the fifth add nothing, as the row with 8 shows.
    /// </summary>
    [Theory]
    [InlineData(1, "GoodKill")]
    [InlineData(2, "GoodKill GoodKill DoubleKill")]
    [InlineData(3, "GoodKill GoodKill DoubleKill TripleKill")]
    [InlineData(4, "GoodKill GoodKill DoubleKill TripleKill TripleKill")]
    [InlineData(5, "GoodKill GoodKill DoubleKill TripleKill TripleKill MegaKill")]
    [InlineData(8, "GoodKill GoodKill DoubleKill TripleKill TripleKill MegaKill")]
    public void A_burst_of_kills_plays_a_rising_series_that_starts_with_two_good_kills(int kills, string series)
    {
        Kills(kills);
        // Six popups of 0.5 s need about 3 s, so 8 s lets the longest series finish.
        _host.StepSeconds(8f);

        Assert.Equal(series, string.Join(' ', _shown));
        // The queue is empty again: the next kill starts a new series.
        _shown.Clear();
        Kills(1);
        // The first popup of a series appears within the AddKill call, with no step needed.
        Assert.Equal(["GoodKill"], _shown);
    }

    [Fact]
    public void The_K_key_counts_as_a_kill()
    {
        _host.Input.PressKey(Key.K);
        _host.Step();
        _host.Input.ReleaseKey(Key.K);
        _host.Step();

        Assert.Equal(["GoodKill"], _shown);
    }

    /// <summary>
    /// The window runs from the previous kill, not the first: three gaps of 2 s span 6 s and still
    /// count as four kills. In the last row the 3.5 s gap breaks the streak, so the third kill adds
    /// nothing to the series of two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.9f }, "GoodKill GoodKill DoubleKill")]
    [InlineData(new[] { 3.1f }, "GoodKill")]
    [InlineData(new[] { 2f, 2f, 2f }, "GoodKill GoodKill DoubleKill TripleKill TripleKill")]
    [InlineData(new[] { 2f, 3.5f }, "GoodKill GoodKill DoubleKill")]
    public void A_kill_joins_the_streak_only_within_3_s_of_the_one_before(float[] gaps, string series)
    {
        // A long popup, so every later kill finds it still on screen.
        _lifetime = 20f;
        Kills(1);
        foreach (var gap in gaps)
        {
            _host.StepSeconds(gap);
            Kills(1);
        }
        // With 20 s per popup the fifth begins about 80 s after the first, so 100 s is enough for
        // the longest series here.
        _host.StepSeconds(100f);

        Assert.Equal(series, string.Join(' ', _shown));
    }
}
