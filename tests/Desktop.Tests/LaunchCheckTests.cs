/*
 * Starts the desktop program with a bad flag value or an unusable preference file and checks its
 * exit code and what it printed. The flag cases run without a display; the preference cases need
 * one, because only then does a missing "Started scene" show that the start was refused for the
 * file. Make prepares each fault and hands back the file's bytes, which are compared again after
 * the run, and a connection where the fault lasts only as long as it stays open.
 */
using Microsoft.Data.Sqlite;

namespace StickArena.Desktop.Tests;

/// <summary>Starts that cannot go well end before the window opens with one clear message and exit code 1, never a stack trace.</summary>
public sealed class LaunchCheckTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "stickarena-launch-" + Guid.NewGuid().ToString("N"));

    public LaunchCheckTests() => Directory.CreateDirectory(_folder);

    [Theory]
    [InlineData("--seed", "abc")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "99999999999")]
    [InlineData("--frames", "-1")]
    [InlineData("--width", "abc")]
    [InlineData("--width", "1e3")]
    [InlineData("--height", "20")]
    [InlineData("--fixed-dt", "abc")]
    [InlineData("--fixed-dt", "NaN")]
    [InlineData("--fixed-dt", "-0.5")]
    public void A_flag_value_that_does_not_parse_or_is_out_of_range_is_named_with_exit_code_1(string flag, string value)
    {
        // The other arguments are valid, so the message can only concern the flag under test.
        var run = DesktopProcess.RunWithoutDisplay("--scene", "MainCharacter", flag, value);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"{flag} takes", run.Errors, StringComparison.Ordinal);
        Assert.Contains($"'{value}' is not one", run.Errors, StringComparison.Ordinal);
        // Lines of a .NET stack trace begin with this text, and the runtime announces a crash with
        // "Unhandled".
        Assert.DoesNotContain("   at ", run.Errors + run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled", run.Errors + run.Output, StringComparison.Ordinal);
    }

    [SkippableTheory]
    [InlineData("busy", "is busy", "start again")]
    [InlineData("a folder", "is a folder, not a preference file", "--data-dir")]
    [InlineData("read-only", "is read-only", "--data-dir")]
    public void A_preference_file_that_cannot_be_used_is_refused_before_the_window_opens_and_left_alone(string fault, string reason, string advice)
    {
        // Each case gets its own instance of the class and so its own folder; no fault leaks into
        // the next case.
        var data = Path.Combine(_folder, "data");
        var file = Path.Combine(data, "preferences.db");
        Directory.CreateDirectory(data);
        // Keeps the lock of the "busy" case until the test method ends, after the game has exited.
        // The other cases return null, which a using declaration accepts.
        using var hold = Make(fault, file, out var before);

        var run = DesktopProcess.RunInWindow("--scene", "MainCharacter", "--frames", "1", "--data-dir", data);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot use its preference file", run.Errors, StringComparison.Ordinal);
        Assert.Contains(file, run.Errors, StringComparison.Ordinal);
        Assert.Contains(reason, run.Errors, StringComparison.Ordinal);
        Assert.Contains(advice, run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("Started scene", run.Output, StringComparison.Ordinal);
        // Being left alone also means that no entry with a "damaged" name has appeared beside the
        // file.
        Assert.Empty(Directory.GetFileSystemEntries(data, "*.damaged-*"));
        // A folder has no bytes to compare, so that case leaves this null.
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(file));
    }

    /// <summary>The fault, and the file's bytes (read before any lock: closing a file drops this process's locks on it).</summary>
    private static SqliteConnection? Make(string fault, string file, out byte[]? before)
    {
        before = null;
        if (fault == "a folder")
        {
            Directory.CreateDirectory(file);
            return null;
        }
        // With pooling on, Dispose could keep the file open in the pool, and the bytes are
        // rewritten below after it.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
                              "INSERT INTO prefs VALUES ('LEVEL', 1, 7);";
        command.ExecuteNonQuery();
        if (fault == "busy")
        {
            before = File.ReadAllBytes(file);
            // Another program in a long write, as a database shell with BEGIN EXCLUSIVE would be.
            command.CommandText = "BEGIN EXCLUSIVE; UPDATE prefs SET value = 8;";
            // The transaction stays open on purpose: the lock lasts as long as the returned
            // connection, and the value 8 is never committed.
            command.ExecuteNonQuery();
            return connection;
        }
        connection.Dispose();
        // A file format newer than this SQLite writes: read-only whoever runs the game, even root.
        var bytes = File.ReadAllBytes(file);
        // Offset 18 of the SQLite header is the write version. The read version beside it stays as
        // it was, so the file can still be read but not written.
        bytes[18] = 3;
        File.WriteAllBytes(file, bytes);
        before = bytes;
        return null;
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
