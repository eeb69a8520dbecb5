/*
 * Checks how GameModel keeps progress and flags in Preferences, and how AddXp turns a draw into
 * experience and levels. xUnit creates a new instance for each test case, so each case gets its
 * own HeadlessHost, which Dispose ends. Values are written through GameModel and read back through
 * it or straight from Preferences by key, which fixes the stored form as well as the behaviour.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class ProgressTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        // The defaults are not all zero: both levels and the launch count start at 1 when nothing
        // is stored.
        Assert.Equal(0f, GameModel.GetXp());
        Assert.Equal(1, GameModel.GetPlayerLevel());
        Assert.Equal(1, GameModel.GetLevelUnlocked());
        Assert.Equal(0f, GameModel.GetTopScore());
        Assert.Equal(0, GameModel.GetZombiesKilled());
        Assert.Equal(1, GameModel.GetAppLaunchCount());
        Assert.False(GameModel.IsEasyMode());
        Assert.False(GameModel.IsDifficultyModeSet());
        Assert.False(GameModel.IsInstallLogged());
    }

    [Fact]
    public void Values_go_to_the_store_under_their_keys_and_survive_a_reopen()
    {
        GameModel.SetXp(0.25f);
        GameModel.SetPlayerLevel(4);
        GameModel.SetLevelUnlocked(7);
        GameModel.SetTopScore(93.5f);
        GameModel.SetZombiesKilled(14);
        GameModel.SetAppLaunchCount(3);

        // Reopening on the same data path shows that the values reached the store. The keys are
        // spelled out below because a renamed key would leave progress that is already saved
        // unread.
        Preferences.Open(_host.DataPath);

        Assert.Equal(0.25f, Preferences.GetFloat("XP"));
        Assert.Equal(4, Preferences.GetInt("LEVEL"));
        Assert.Equal(7, Preferences.GetInt("LEVEL_UNLOCKED"));
        Assert.Equal(93.5f, Preferences.GetFloat("HIGH_SCORE"));
        Assert.Equal(14, Preferences.GetInt("ZOMBIES_KILLED"));
        Assert.Equal(3, Preferences.GetInt("APP_LAUNCH_COUNT"));
        Assert.Equal((0.25f, 4, 7, 93.5f, 14, 3), (GameModel.GetXp(), GameModel.GetPlayerLevel(), GameModel.GetLevelUnlocked(),
            GameModel.GetTopScore(), GameModel.GetZombiesKilled(), GameModel.GetAppLaunchCount()));
    }

    [Theory]
    [InlineData("EASY_MODE")]
    [InlineData("DIFFICULTY_MODE_SET")]
    [InlineData("LOGGED_INSTALLED_APP")]
    public void Flags_are_stored_as_0_or_1_and_only_1_reads_true(string key)
    {
        var (read, write) = Flag(key);

        write(true);
        // The fallback of -1 tells a stored 0 from a missing key, so the check after write(false)
        // proves that a 0 was really written.
        Assert.Equal(1, Preferences.GetInt(key, -1));
        Assert.True(read());

        write(false);
        Assert.Equal(0, Preferences.GetInt(key, -1));
        Assert.False(read());

        // Neither 2 nor -1 may read as true, so the getter has to compare with 1 and not merely
        // test for non-zero.
        foreach (var stored in new[] { 2, -1 })
        {
            Preferences.SetInt(key, stored);
            Assert.False(read());
        }
    }

    /// <summary>
    /// The discard arm serves LOGGED_INSTALLED_APP, so a new flag needs an arm of its own before
    /// it.
    /// </summary>
    private static (Func<bool> Read, Action<bool> Write) Flag(string key) => key switch
    {
        "EASY_MODE" => (GameModel.IsEasyMode, GameModel.SetEasyMode),
        "DIFFICULTY_MODE_SET" => (GameModel.IsDifficultyModeSet, GameModel.SetDifficultyModeSet),
        _ => (GameModel.IsInstallLogged, GameModel.SetInstallLogged),
    };

    [Theory]
    [InlineData(0.75f, 1, 1f, 0f, 2)] // 1.25 is above 1: the excess is dropped
    [InlineData(0.75f, 1, 0.5f, 1f, 1)] // exactly 1 is not above 1
    [InlineData(0.75f, 2, 1f, 1f, 2)] // a draw of 1 at level 2 adds 0.25
    [InlineData(0f, 1, 0f, 0f, 1)]
    [InlineData(0.2f, 4, 1f, 0.325f, 4)]
    [InlineData(0.2f, 0, 0.5f, 0.45f, 0)] // a stored level below 1 counts as 1 ...
    [InlineData(0.75f, -3, 1f, 0f, 2)] // ... also when it levels up
    public void AddXp_adds_half_the_draw_divided_by_the_level_and_levels_up_above_1(
        float xp, int level, float draw, float expectedXp, int expectedLevel)
    {
        GameModel.SetXp(xp);
        GameModel.SetPlayerLevel(level);

        GameModel.AddXp(draw);

        Assert.Equal(expectedXp, GameModel.GetXp(), 6);
        Assert.Equal(expectedLevel, GameModel.GetPlayerLevel());
    }

    [Fact]
    public void AddXp_draws_from_the_engine_random_source()
    {
        // Seeding twice with the same number makes AddXp take the draw just read. A fresh store
        // has level 1 and no experience, so the result is half the draw.
        Rng.Seed(77);
        var draw = Rng.Value;
        Rng.Seed(77);

        GameModel.AddXp();

        Assert.Equal(draw * 0.5f, GameModel.GetXp(), 6);
    }
}
