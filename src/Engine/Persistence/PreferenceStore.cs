using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace StickArena.Engine;

/// <summary>
/// Int, float and string values under string keys in one SQLite file (WAL journal, so a reader never
/// holds up a writer). Every set is a short immediate transaction, retried with backoff while another
/// copy writes; when it returns, the value is committed. A value that still cannot be written is kept in
/// memory (this run reads it, the next set writes it again) and logged as an error naming its key.
/// Every read asks the file, so two running copies see each other's writes. A missing key, or a value
/// stored as another type, reads as the caller's default. Only a file that is damaged (corrupt, not a
/// database, failing the quick check, or holding a table of another shape) is moved aside for a fresh
/// one; a busy, read-only or otherwise unusable file makes the constructor throw
/// <see cref="PreferenceStoreException"/>. After that, no call throws into game code.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    private const int DeletedKind = 0;
    private const int IntKind = 1;
    private const int FloatKind = 2;
    private const int StringKind = 3;

    // The lock wait of each open attempt (reads are waited on by the driver for up to a second more).
    private const int OpenWaitMs = 1000;

    // Attempts of a write at the lock, a short pause apart. Another copy holds the lock for a millisecond
    // or two per write, so polling often finds a gap soon even while it writes without pause (SQLite's own
    // wait backs off to 100 ms sleeps, which a busy writer can starve for seconds). About 2.6 s in all.
    private const int WriteAttempts = 1000;

    // Once a write has failed, the next ones try briefly, so a store locked for long does not freeze the game.
    private const int RetryAttempts = 20;

    // Attempts at the write lock of each open attempt: about a second, like its reads' wait.
    private const int OpenLockAttempts = 470;

    private readonly Dictionary<string, (int Kind, object? Value)> _pending = new(StringComparer.Ordinal);
    private bool _pendingClear;
    private bool _troubled;
    private SqliteConnection _connection;
    private bool _disposed;

    /// <summary>Opens (or creates) the store at <paramref name="path"/>, waiting up to <paramref name="busyWaitSeconds"/> for a lock another program holds.</summary>
    public PreferenceStore(string path, int busyWaitSeconds = 5)
    {
        Path = System.IO.Path.GetFullPath(path);
        BusyWaitSeconds = Math.Max(1, busyWaitSeconds);
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        _connection = OpenOrReplace();
    }

    public string Path { get; }

    public int BusyWaitSeconds { get; }

    /// <summary>Values set in this run that are not in the file yet.</summary>
    public int UnsavedCount => _pending.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind, out var value) && value is long l ? unchecked((int)l) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind, out var value) && value is double d ? (float)d : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StringKind, out var value) && PreferenceText.FromDatabase(value) is { } s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, IntKind, (long)value);

    public void SetFloat(string key, float value)
    {
        // SQLite has no NaN; the value in the file stays as it was.
        if (float.IsNaN(value))
        {
            Log.Error($"Preference '{key}' was not saved: NaN is not a number that can be stored; the previous value is kept.");
            return;
        }
        Write(key, FloatKind, (double)value);
    }

    public void SetString(string key, string value) => Write(key, StringKind, PreferenceText.ToDatabase(value ?? ""));

    public bool HasKey(string key) => Read(key, null, out _);

    public void DeleteKey(string key) => Write(key, DeletedKind, null);

    public void DeleteAll()
    {
        if (_disposed) return;
        _pending.Clear();
        _pendingClear = true;
        Save("(all keys)");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_pending.Count > 0 || _pendingClear)
        {
            try
            {
                if (!TryCommit(WriteAttempts))
                    Log.Error($"Preferences {string.Join(", ", _pending.Keys.Select(static k => $"'{k}'"))} were lost: {Path} stayed busy.");
            }
            catch (Exception e) when (IsStoreFault(e))
            {
                Log.Error($"Preferences {string.Join(", ", _pending.Keys.Select(static k => $"'{k}'"))} were lost: {OneLine(e.Message)}");
            }
        }
        _connection.Dispose();
    }

    // ---- reads ----

    /// <summary>True when <paramref name="key"/> holds a value of <paramref name="kind"/> (any kind when null).</summary>
    private bool Read(string key, int? kind, out object? value)
    {
        value = null;
        if (key is null || _disposed) return false;
        if (_pending.TryGetValue(key, out var unsaved))
        {
            value = unsaved.Value;
            return unsaved.Kind != DeletedKind && (kind is null || unsaved.Kind == kind);
        }
        if (_pendingClear) return false;
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", PreferenceText.ToDatabase(key));
            using var reader = command.ExecuteReader();
            if (!reader.Read() || (kind is { } k && reader.GetInt32(0) != k)) return false;
            value = reader.GetValue(1);
            return true;
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            Log.Error($"Preference '{key}' could not be read from {Path}: {OneLine(e.Message)}");
            return false;
        }
    }

    // ---- writes ----

    private void Write(string key, int kind, object? value)
    {
        if (_disposed) return;
        if (key is null)
        {
            Log.Error("A preference with no key was not saved.");
            return;
        }
        _pending[key] = (kind, value);
        Save(key);
    }

    /// <summary>Commits every unsaved value, <paramref name="key"/>'s last; says so when it cannot.</summary>
    private void Save(string key)
    {
        var troubled = _troubled;
        _troubled = true;
        try
        {
            if (!File.Exists(Path)) Recover();
            if (TryCommit(troubled ? RetryAttempts : WriteAttempts))
            {
                _troubled = false;
                if (troubled) Log.Write($"Preferences kept in memory are saved to {Path} now.");
                return;
            }
            Log.Error($"Preference '{key}' was not saved: {Path} is busy (another program holds it locked). " +
                      "The value is kept for this run and written again at the next save.");
        }
        catch (Exception e) when (IsStoreFault(e))
        {
            Log.Error($"Preference '{key}' was not saved to {Path}: {OneLine(e.Message)} " +
                      "The value is kept for this run and written again at the next save.");
        }
    }

    /// <summary>Writes the unsaved values in one immediate transaction; false when the file stayed locked.</summary>
    private bool TryCommit(int attempts)
    {
        if (!WithWriteLock(_connection, attempts, WritePending)) return false;
        _pending.Clear();
        _pendingClear = false;
        return true;
    }

    /// <summary>
    /// Runs <paramref name="work"/> in an immediate transaction and commits it (with no work, only checks
    /// that the lock can be had); false when the lock stayed with another program for every attempt.
    /// </summary>
    private static bool WithWriteLock(SqliteConnection connection, int attempts, Action? work)
    {
        var db = connection.Handle!;
        raw.sqlite3_busy_timeout(db, 0);
        try
        {
            for (var attempt = 0; attempt < attempts; attempt++)
            {
                // Backoff: 1 ms pauses at first, then 3 ms ones for a lock held longer.
                if (attempt > 0) Thread.Sleep(attempt < 200 ? 1 : 3);
                var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
                if (IsBusy(rc)) continue;
                SqliteException.ThrowExceptionForRC(rc, db);
                try
                {
                    work?.Invoke();
                    rc = raw.sqlite3_exec(db, work is null ? "ROLLBACK" : "COMMIT");
                    if (IsBusy(rc))
                    {
                        raw.sqlite3_exec(db, "ROLLBACK");
                        continue;
                    }
                    SqliteException.ThrowExceptionForRC(rc, db);
                }
                catch
                {
                    raw.sqlite3_exec(db, "ROLLBACK");
                    throw;
                }
                return true;
            }
            return false;
        }
        finally
        {
            raw.sqlite3_busy_timeout(db, OpenWaitMs);
        }
    }

    private void WritePending()
    {
        if (_pendingClear) Execute(_connection, "DELETE FROM prefs");
        foreach (var (key, (kind, value)) in _pending)
        {
            using var command = _connection.CreateCommand();
            command.CommandText = kind == DeletedKind
                ? "DELETE FROM prefs WHERE key = $key"
                : "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                  "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            command.Parameters.AddWithValue("$key", PreferenceText.ToDatabase(key));
            if (kind != DeletedKind)
            {
                command.Parameters.AddWithValue("$kind", kind);
                command.Parameters.AddWithValue("$value", value);
            }
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The file (or its whole folder) was removed while the game ran: make it again, with a fresh log.</summary>
    private void Recover()
    {
        var directory = System.IO.Path.GetDirectoryName(Path)!;
        var folderGone = !Directory.Exists(directory);
        Directory.CreateDirectory(directory);
        var logReopened = Log.ReopenFileIfMissing();
        var fresh = OpenOrReplace();
        _connection.Dispose();
        _connection = fresh;
        var what = folderGone ? $"The data folder {directory} was removed while the game ran" : $"{Path} was removed while the game ran";
        Log.Error($"{what}: made it again{(logReopened ? ", reopened the log" : "")} and started a fresh preference file; values set from now on are saved there.");
    }

    // ---- opening ----

    private SqliteConnection OpenOrReplace()
    {
        if (Directory.Exists(Path)) throw new PreferenceStoreException($"'{Path}' is a folder, not a preference file.");
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return OpenChecked();
            }
            catch (SqliteException e) when (IsBusy(e.SqliteErrorCode))
            {
                // Each attempt has waited a second for the lock already.
                if (attempt >= BusyWaitSeconds)
                    throw new PreferenceStoreException($"'{Path}' is busy: another program (a backup tool, another copy of the game, an open database shell) " +
                                                       $"has held it locked for {BusyWaitSeconds} s. The file is left as it is.", e) { IsBusy = true };
                if (attempt == 1) Log.Write($"Waiting up to {BusyWaitSeconds} s for {Path}: another program holds it locked.");
            }
            catch (DamagedException e)
            {
                var aside = MoveAside();
                Log.Error($"Preferences at {Path} were unreadable ({e.Message}); moved to {aside}, starting with fresh preferences.");
            }
            catch (SqliteException e) when (IsDamage(e.SqliteErrorCode))
            {
                var aside = MoveAside();
                Log.Error($"Preferences at {Path} were unreadable ({OneLine(e.Message)}); moved to {aside}, starting with fresh preferences.");
            }
            catch (SqliteException e)
            {
                throw new PreferenceStoreException($"'{Path}' cannot be opened: {OneLine(e.Message)}", e);
            }
        }
    }

    private SqliteConnection OpenChecked()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            raw.sqlite3_busy_timeout(connection.Handle!, OpenWaitMs);
            QuickCheck(connection);
            // Known only once the file's first page is read: a file the user cannot write, or of a newer format.
            if (raw.sqlite3_db_readonly(connection.Handle!, "main") == 1)
                throw new PreferenceStoreException($"'{Path}' is read-only: progress could not be saved.");
            CheckShape(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            // Take the write lock once, so a file that another program keeps locked is found now, not at the first save.
            if (!WithWriteLock(connection, OpenLockAttempts, null)) throw new SqliteException("database is locked", raw.SQLITE_BUSY);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        string? first = null;
        var problems = 0;
        while (reader.Read())
        {
            var line = reader.GetString(0);
            if (problems == 0 && string.Equals(line, "ok", StringComparison.OrdinalIgnoreCase)) return;
            first ??= line;
            problems++;
        }
        if (problems > 0)
            throw new DamagedException($"the quick check found {problems} problem{(problems == 1 ? "" : "s")}, the first: {OneLine(first!)}");
    }

    /// <summary>Creates the table in a new file; a table of another shape is damage.</summary>
    private static void CheckShape(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type FROM sqlite_master WHERE name = 'prefs'";
        var type = command.ExecuteScalar() as string;
        if (type is null)
        {
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            return;
        }
        if (type != "table") throw new DamagedException($"'prefs' is a {type}, not a table");
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid";
        var columns = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read()) columns.Add($"{reader.GetString(0)}{(reader.GetInt32(1) > 0 ? "*" : "")}");
        }
        var shape = string.Join(", ", columns);
        if (shape != "key*, kind, value") throw new DamagedException($"the 'prefs' table has the columns ({shape}) instead of (key*, kind, value)");
    }

    private string MoveAside()
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{Path}.damaged-{n}";
            if (File.Exists(aside)) continue;
            File.Move(Path, aside);
            foreach (var suffix in new[] { "-journal", "-wal", "-shm" })
            {
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, aside + suffix);
            }
            return aside;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static bool IsBusy(int rc) => (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    private static bool IsDamage(int rc) => (rc & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static bool IsStoreFault(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException;

    /// <summary>Log entries are single lines: a multi-line driver message is joined.</summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" / ");

    private sealed class DamagedException(string message) : Exception(message);
}
