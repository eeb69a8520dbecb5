/*
 * Checks the preference store against a real file on disk: typed values are written, the store is
 * closed or a second one is opened on the same path, and the values are read back. xUnit builds a
 * new instance of the class for each test, so each test gets its own folder under the temp path
 * and its own list of log lines. The constructor makes the folder and starts collecting the log;
 * Dispose ends both once the test's own using declarations have closed their stores.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Platform;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    private readonly IDisposable _sink;

    public PreferenceStoreTests()
    {
        Directory.CreateDirectory(_folder);
        _sink = Log.AddSink(_log.Add);
    }

    private string DbPath => Path.Combine(_folder, PreferenceStore.FileName);

    public void Dispose()
    {
        _sink.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_survive_a_reopen()
    {
        using (var store = new PreferenceStore(DbPath))
        {
            store.SetInt("LEVEL", 7);
            store.SetFloat("XP", 12.5f);
            store.SetString("NAME", "红 blue");
            // Writes the same key a second time: the later 8 must replace the 7, not sit beside it
            // or lose to it.
            store.SetInt("LEVEL", 8);
        }
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(8, reopened.GetInt("LEVEL", 1));
        Assert.Equal(12.5f, reopened.GetFloat("XP"));
        Assert.Equal("红 blue", reopened.GetString("NAME"));
        Assert.True(reopened.HasKey("XP"));
    }

    [Fact]
    public void Missing_keys_and_values_of_another_type_read_as_the_default()
    {
        using var store = new PreferenceStore(DbPath);
        store.SetFloat("HIGH_SCORE", 3.5f);
        store.SetString("WORD", "12");

        Assert.Equal(1, store.GetInt("LEVEL", 1));
        // A stored float is not converted for an int read, nor the text "12" for a float read; the
        // caller's default comes back, or 0 where none is passed.
        Assert.Equal(-4, store.GetInt("HIGH_SCORE", -4));
        Assert.Equal(0f, store.GetFloat("WORD"));
        Assert.Equal("fallback", store.GetString("HIGH_SCORE", "fallback"));
        Assert.False(store.HasKey("LEVEL"));
    }

    [Fact]
    public void Two_open_stores_see_each_others_writes_and_lose_none()
    {
        using var a = new PreferenceStore(DbPath);
        using var b = new PreferenceStore(DbPath);
        a.SetInt("XP_A", 1);
        Assert.Equal(1, b.GetInt("XP_A"));
        // The writes alternate between two open stores, so if either kept a private copy and wrote
        // it out whole, it would wipe the other's keys; a third store then looks for all 100
        // values.
        for (var i = 0; i < 50; i++)
        {
            a.SetInt($"A{i}", i);
            b.SetInt($"B{i}", i);
        }
        b.SetInt("XP_A", 2);
        Assert.Equal(2, a.GetInt("XP_A"));
        using var c = new PreferenceStore(DbPath);
        Assert.All(Enumerable.Range(0, 50), i =>
        {
            Assert.Equal(i, c.GetInt($"A{i}", -1));
            Assert.Equal(i, c.GetInt($"B{i}", -1));
        });
    }

    [Fact]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_a_fresh_store_is_used()
    {
        File.WriteAllText(DbPath, "this is not a database, just some damaged bytes that fill the header...............");

        using (var store = new PreferenceStore(DbPath))
        {
            Assert.Equal(1, store.GetInt("LEVEL", 1));
            store.SetInt("LEVEL", 3);
        }

        var aside = DbPath + ".damaged-1";
        Assert.True(File.Exists(aside));
        var line = Assert.Single(_log, Log.IsError);
        Assert.Contains(aside, line, StringComparison.Ordinal);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(3, reopened.GetInt("LEVEL", 1));
    }

    [Fact]
    public void Deleting_keys_removes_them()
    {
        using var store = new PreferenceStore(DbPath);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.DeleteKey("A");
        Assert.False(store.HasKey("A"));
        Assert.True(store.HasKey("B"));
        store.DeleteAll();
        Assert.False(store.HasKey("B"));
    }
}
