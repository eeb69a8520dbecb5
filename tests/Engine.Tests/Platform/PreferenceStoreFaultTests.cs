/*
 * Checks how the SQLite preference store behaves when its file is damaged, locked, read-only,
 * replaced by a folder or removed, and when values or keys do not fit SQLite. MakeDamaged and
 * MakeUnusable prepare the fault, the store is then opened or written, and the tests read its
 * values, its log lines and the file itself. Damage leads to a move aside and a fresh file, while
 * a file that cannot be used leads to an exception and is left alone. Reopening the path with a
 * second store shows what really reached the disk.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using StickArena.Engine;
using Xunit.Abstractions;

namespace StickArena.Engine.Tests.Platform;

/// <summary>The store against files it did not write, locks it does not hold, and values SQLite cannot keep as given.</summary>
public sealed class PreferenceStoreFaultTests : IDisposable
{
    /// <summary>
    /// The random name gives each test case a folder of its own, so leftovers or parallel runs
    /// cannot mix.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = [];
    /// <summary>
    /// Disposing this ends the subscription to the process-wide log, so later tests do not write
    /// into this list.
    /// </summary>
    private readonly IDisposable _sink;
    private readonly ITestOutputHelper _output;

    public PreferenceStoreFaultTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
        _sink = Log.AddSink(_log.Add);
    }

    private string DbPath => Path.Combine(_folder, PreferenceStore.FileName);

    private List<string> Errors => _log.Where(Log.IsError).ToList();

    /// <summary>
    /// The log file may lie inside the folder, so it is closed before the folder is deleted. The
    /// existence check is needed because deleting a missing folder throws.
    /// </summary>
    public void Dispose()
    {
        _sink.Dispose();
        Log.CloseFile();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData("not a database", "not a database")]
    [InlineData("a damaged page", "")]
    [InlineData("thirty bad rows", "30 problems")]
    [InlineData("a table of another shape", "columns (a, b)")]
    [InlineData("a view in the table's place", "is a view")]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_a_fresh_store_is_used(string damage, string reason)
    {
        MakeDamaged(damage);
        // Taken before the store opens the file, so that the copy moved aside can be shown to be
        // byte for byte the damaged one.
        var before = File.ReadAllBytes(DbPath);

        // The default of 1 shows that nothing was read from the damaged file. The block closes the
        // store before the files are inspected.
        using (var store = new PreferenceStore(DbPath))
        {
            Assert.Equal(1, store.GetInt("LEVEL", 1));
            store.SetInt("LEVEL", 3);
        }

        var aside = DbPath + ".damaged-1";
        Assert.Equal(before, File.ReadAllBytes(aside));
        var line = Assert.Single(Errors);
        Assert.Contains(aside, line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // Even thirty reported problems must fit in one log line.
        Assert.DoesNotContain('\n', line);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(3, reopened.GetInt("LEVEL", 1));
    }

    [Theory]
    [InlineData("busy", "is busy")]
    [InlineData("busy in the old journal mode", "is busy")]
    [InlineData("read-only", "is read-only")]
    [InlineData("a folder", "is a folder, not a preference file")]
    public void A_file_that_cannot_be_used_is_refused_and_left_as_it_is(string fault, string reason)
    {
        // Holds the lock, where the fault has one, until the test ends. It is null for the
        // read-only and folder faults, which a using declaration accepts.
        using var hold = MakeUnusable(fault, out var before);

        // The one-second wait keeps the busy cases short, since the lock is not released while the
        // store is opening.
        var refused = Assert.Throws<PreferenceStoreException>(() => new PreferenceStore(DbPath, busyWaitSeconds: 1));

        Assert.Contains(DbPath, refused.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(_folder, "*.damaged-*"));
        // Compared only after the refusal, since reading and closing the file here may drop the
        // lock being tested. There are no bytes to compare when the path is a folder.
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A locked file must not be mistaken for a damaged one: had it been moved aside, the last open
    /// would find a fresh store instead of 9.
    /// </summary>
    [Fact]
    public void A_busy_file_that_frees_up_keeps_its_values()
    {
        using (var store = new PreferenceStore(DbPath)) store.SetInt("LEVEL", 9);
        using (Lock(DbPath, "BEGIN EXCLUSIVE"))
        {
            Assert.Throws<PreferenceStoreException>(() => new PreferenceStore(DbPath, busyWaitSeconds: 1));
        }
        using var freed = new PreferenceStore(DbPath);
        Assert.Equal(9, freed.GetInt("LEVEL"));
    }

    [Fact]
    public void A_write_that_cannot_be_committed_says_so_keeps_the_value_and_is_written_by_the_next_save()
    {
        using var store = new PreferenceStore(DbPath);
        store.SetInt("LEVEL", 3);
        // An immediate transaction takes the write lock but still lets others read, so the store's
        // commits fail while the test can look at the row on disk.
        using (Lock(DbPath, "BEGIN IMMEDIATE"))
        {
            store.SetInt("LEVEL", 4);
            store.DeleteKey("GONE");

            // Filtered by key because the failed delete may log a line of its own.
            var line = Assert.Single(Errors, l => l.Contains("'LEVEL'", StringComparison.Ordinal));
            Assert.Contains("not saved", line, StringComparison.Ordinal);
            Assert.Equal(4, store.GetInt("LEVEL"));
            // The changed LEVEL and the deleted GONE both wait, although GONE never existed. In
            // memory LEVEL is already 4, while the disk still holds 3.
            Assert.Equal(2, store.UnsavedCount);
            Assert.Equal(3L, Scalar(DbPath, "SELECT value FROM prefs WHERE key = 'LEVEL'"));
        }
        // No explicit retry is made: writing another key carries the waiting changes with it, so
        // the count drops to 0.
        store.SetInt("XP", 1);

        Assert.Equal(0, store.UnsavedCount);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(4, reopened.GetInt("LEVEL"));
        Assert.Equal(1, reopened.GetInt("XP"));
    }

    /// <summary>
    /// SQLite turns NaN into NULL, so it is refused and the earlier 2.5 stays. Positive infinity
    /// can be kept and is not an error. The two errors are therefore the NaN and the null key, in
    /// that order.
    /// </summary>
    [Fact]
    public void Values_sqlite_cannot_keep_are_refused_with_an_error_naming_the_key_and_nothing_throws()
    {
        using var store = new PreferenceStore(DbPath);
        store.SetFloat("XP", 2.5f);

        store.SetFloat("XP", float.NaN);
        store.SetInt(null!, 1);
        store.SetFloat("FAR", float.PositiveInfinity);

        Assert.Equal(2, Errors.Count);
        Assert.Contains("'XP'", Errors[0], StringComparison.Ordinal);
        Assert.Equal(2.5f, store.GetFloat("XP"));
        Assert.Equal(0, store.GetInt(null!, 0));
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(2.5f, reopened.GetFloat("XP"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("FAR"));
    }

    /// <summary>
    /// UTF-8 has no form for half a surrogate pair, and a plain conversion would turn each into
    /// U+FFFD. The first three keys would then collapse into one. The list also holds a valid pair
    /// and the same two halves reversed, and the row count proves that all seven stay apart.
    /// </summary>
    [Fact]
    public void Keys_and_values_with_lone_surrogates_round_trip_and_stay_distinct()
    {
        string[] keys = ["\uD800", "\uDC00", "\uFFFD", "a\uD800b", "a\uDBFF\uDFFFb", "a\uDFFF\uDBFFb", "a\uFFFDb"];
        using (var store = new PreferenceStore(DbPath))
        {
            foreach (var key in keys) store.SetString(key, key + "|" + key);
        }

        using var reopened = new PreferenceStore(DbPath);
        Assert.All(keys, key => Assert.Equal(key + "|" + key, reopened.GetString(key, "missing")));
        Assert.Equal((long)keys.Length, Scalar(DbPath, "SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void A_data_folder_removed_while_running_is_made_again_at_the_next_write_with_the_log()
    {
        var logFile = Path.Combine(_folder, "stickarena.log");
        Log.OpenFile(logFile);
        using var store = new PreferenceStore(DbPath);
        store.SetInt("LEVEL", 2);

        // Removes the database and the log file while both are open.
        Directory.Delete(_folder, recursive: true);
        store.SetInt("LEVEL", 5);
        store.SetInt("XP", 7);

        Assert.Equal(0, store.UnsavedCount);
        // The first write after the removal reports it and the second adds nothing. Finding that
        // line in the log file shows that the log was made again too, not just the database.
        var line = Assert.Single(Errors);
        Assert.Contains("was removed while the game ran", line, StringComparison.Ordinal);
        Assert.Contains(line, File.ReadAllText(logFile), StringComparison.Ordinal);
        using var reopened = new PreferenceStore(DbPath);
        Assert.Equal(5, reopened.GetInt("LEVEL"));
        Assert.Equal(7, reopened.GetInt("XP"));
    }

    [Fact]
    public void A_folder_where_the_log_file_goes_is_named_as_a_folder()
    {
        var logFile = Path.Combine(_folder, "stickarena.log");
        // A folder is put at the very path the log wants, and the error has to say so.
        Directory.CreateDirectory(logFile);

        var refused = Assert.Throws<IOException>(() => Log.OpenFile(logFile));

        Assert.Contains("is a folder, not a log file", refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Separate processes are used because the point is locking between programs. Each writes its
    /// own prefix, so a missing value means a lost write and not one overwritten by the other copy.
    /// </summary>
    [Fact]
    public async Task Two_running_copies_writing_at_once_lose_nothing()
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "StickArena.StoreWriter.dll");
        var copies = new[] { "A", "B" }.Select(prefix => Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { helper, DbPath, prefix, "3" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!).ToList();
        // Reading starts before the wait. A child that fills its output pipe would otherwise
        // block, and the wait would not end until the timeout.
        var reports = copies.Select(p => (Out: p.StandardOutput.ReadToEndAsync(), Err: p.StandardError.ReadToEndAsync())).ToList();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        // If a copy hangs, the token cancels the wait after a minute and the test fails with an
        // exception.
        foreach (var p in copies) await p.WaitForExitAsync(timeout.Token);

        using var store = new PreferenceStore(DbPath);
        for (var c = 0; c < copies.Count; c++)
        {
            var prefix = c == 0 ? "A" : "B";
            var report = (await reports[c].Out).Trim();
            _output.WriteLine($"{prefix}: {report}");
            Assert.True(copies[c].ExitCode == 0, await reports[c].Err);
            Assert.EndsWith("errors=0", report, StringComparison.Ordinal);
            // Takes the first word of the report and drops its label, so "writes=250 errors=0"
            // gives 250.
            var writes = int.Parse(report.Split(' ')[0]["writes=".Length..], System.Globalization.CultureInfo.InvariantCulture);
            // With too few writes the two copies might hardly have met, and finding no loss would
            // prove little.
            Assert.True(writes > 100, report);
            // Key A0 must hold 0, A1 must hold 1 and so on. The default of -1 matches no index, so
            // a missing key counts as lost.
            var lost = Enumerable.Range(0, writes).Count(i => store.GetInt(prefix + i, -1) != i);
            Assert.Equal(0, lost);
        }
    }

    // ---- fixtures ----

    private void MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(DbPath, "this is not a database, just some damaged bytes that fill the header...............");
                break;
            case "a damaged page":
            {
                using (var store = new PreferenceStore(DbPath))
                {
                    for (var i = 0; i < 200; i++) store.SetString("KEY" + i, new string('x', 100));
                }
                // Moves everything into the main file and leaves WAL mode, so that SQLite cannot
                // find intact pages in a side file.
                Checkpoint(DbPath);
                using var file = new FileStream(DbPath, FileMode.Open, FileAccess.Write);
                // With 4096-byte pages this is 8 bytes into the second page. The 2000 bytes
                // written end at 6103, inside that page, so the file header stays intact and the
                // damage lies in the content.
                file.Position = 4096 + 8;
                file.Write(Enumerable.Repeat((byte)0xA5, 2000).ToArray());
                break;
            }
            // The order matters: the rows go in while kind may be NULL, and the stored schema is
            // rewritten afterwards. With NOT NULL in place from the start, the inserts would be
            // refused.
            case "thirty bad rows":
                // Rows that break the table's NOT NULL: the quick check reports each on a line of its own.
                Execute(DbPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER, value) WITHOUT ROWID;" +
                                string.Concat(Enumerable.Range(0, 30).Select(i => $"INSERT INTO prefs VALUES ('K{i}', NULL, {i});")) +
                                "PRAGMA writable_schema = ON;" +
                                "UPDATE sqlite_master SET sql = 'CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID' WHERE name = 'prefs';");
                break;
            // A healthy database with the right table name but the wrong columns, so an integrity
            // check alone would not find the fault.
            case "a table of another shape":
                Execute(DbPath, "CREATE TABLE prefs (a, b); INSERT INTO prefs VALUES (1, 2);");
                break;
            // The view offers the expected column names, so what gives it away is its type and not
            // its columns.
            case "a view in the table's place":
                Execute(DbPath, "CREATE VIEW prefs AS SELECT 1 AS key, 2 AS kind, 3 AS value;");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
        Assert.True(File.Exists(DbPath));
        // With no side file left, the bytes the test compares are the whole database.
        Assert.False(File.Exists(DbPath + "-wal"));
    }

    /// <summary>The fault, and the file's bytes (read before any lock: closing a file drops this process's locks on it).</summary>
    private IDisposable? MakeUnusable(string fault, out byte[]? before)
    {
        before = null;
        switch (fault)
        {
            case "busy":
                // The store makes this file itself and is closed before the lock is taken.
                using (var store = new PreferenceStore(DbPath)) store.SetInt("LEVEL", 2);
                before = File.ReadAllBytes(DbPath);
                return Lock(DbPath, "BEGIN EXCLUSIVE");
            case "busy in the old journal mode":
                // Created over a plain connection, so the file uses a rollback journal. There an
                // exclusive transaction shuts out readers as well, unlike in WAL mode.
                Execute(DbPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
                                "INSERT INTO prefs VALUES ('LEVEL', 1, 2);");
                before = File.ReadAllBytes(DbPath);
                return Lock(DbPath, "BEGIN EXCLUSIVE");
            case "read-only":
            {
                // A file format newer than this SQLite writes: read-only whoever runs the game, even root.
                Execute(DbPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
                var bytes = File.ReadAllBytes(DbPath);
                // In the SQLite header, byte 18 is the write version and byte 19 the read version.
                // Raising only the first leaves the file readable but not writable.
                bytes[18] = 3;
                File.WriteAllBytes(DbPath, bytes);
                before = bytes;
                return null;
            }
            case "a folder":
                Directory.CreateDirectory(DbPath);
                return null;
            default:
                throw new ArgumentOutOfRangeException(nameof(fault));
        }
    }

    /// <summary>
    /// Pooling is off so that disposing really closes the file. A pooled connection would keep its
    /// handle, and any locks with it, past the end of the helper.
    /// </summary>
    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// TRUNCATE copies the log into the database and empties it, and the switch to DELETE mode then
    /// removes the side file. The switch needs the file to itself, so no store may be open on it.
    /// </summary>
    private static void Checkpoint(string path) => Execute(path, "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode = DELETE;");

    /// <summary>Another program holding the file: a connection inside a transaction until disposed.</summary>
    private static SqliteConnection Lock(string path, string begin)
    {
        var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = begin + "; SELECT count(*) FROM sqlite_master;";
        command.ExecuteScalar();
        return connection;
    }

    /// <summary>
    /// Reads the file over its own connection, past the values the store holds in memory. SQLite
    /// integers come back as long, which is why callers compare with 3L or cast the length.
    /// </summary>
    private static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
