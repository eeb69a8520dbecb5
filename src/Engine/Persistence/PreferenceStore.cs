using Microsoft.Data.Sqlite;

namespace StickArena.Engine;

/// <summary>
/// Int, float and string values under string keys in one SQLite file. Every write is committed
/// before it returns and every read asks the file, so two running copies see each other's writes.
/// A missing key, or a value stored as another type, reads as the caller's default. A file that is
/// not a readable database is moved aside (logged) and a fresh one is used.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "preferences.db";

    private const int IntKind = 1;
    private const int FloatKind = 2;
    private const int StringKind = 3;

    private SqliteConnection _connection;

    public PreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        var directory = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        _connection = OpenOrReplace();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, IntKind, out var value) && value is long l ? unchecked((int)l) : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, FloatKind, out var value) && value is double d ? (float)d : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StringKind, out var value) && value is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Write(key, IntKind, (long)value);
    public void SetFloat(string key, float value) => Write(key, FloatKind, (double)value);
    public void SetString(string key, string value) => Write(key, StringKind, value ?? "");

    public bool HasKey(string key)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT 1 FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return Guarded(() => command.ExecuteScalar() is not null, false);
    }

    public void DeleteKey(string key)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "DELETE FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        Guarded(() => command.ExecuteNonQuery(), 0);
    }

    public void DeleteAll()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "DELETE FROM prefs";
        Guarded(() => command.ExecuteNonQuery(), 0);
    }

    public void Dispose() => _connection.Dispose();

    private bool Read(string key, int kind, out object? value)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT kind, value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        object? found = null;
        var ok = Guarded(() =>
        {
            using var reader = command.ExecuteReader();
            if (!reader.Read() || reader.GetInt32(0) != kind) return false;
            found = reader.GetValue(1);
            return true;
        }, false);
        value = found;
        return ok;
    }

    private void Write(string key, int kind, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        using var command = _connection.CreateCommand();
        // A single statement in autocommit mode: committed to the file when it returns.
        command.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$value", value);
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"Preference '{key}' was not saved: {e.Message}");
        }
    }

    private T Guarded<T>(Func<T> action, T fallback)
    {
        try
        {
            return action();
        }
        catch (SqliteException e)
        {
            Log.Error($"Preferences could not be read from {Path}: {e.Message}");
            return fallback;
        }
    }

    private SqliteConnection OpenOrReplace()
    {
        try
        {
            return OpenChecked();
        }
        catch (SqliteException e)
        {
            var aside = MoveAside();
            Log.Error($"Preferences at {Path} were unreadable ({e.Message}); moved to {aside}, starting with fresh preferences.");
            return OpenChecked();
        }
    }

    private SqliteConnection OpenChecked()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText =
                "PRAGMA busy_timeout = 5000;" +
                "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;";
            command.ExecuteNonQuery();
            command.CommandText = "PRAGMA quick_check";
            var verdict = command.ExecuteScalar() as string;
            if (!string.Equals(verdict, "ok", StringComparison.OrdinalIgnoreCase))
                throw new SqliteException($"integrity check failed: {verdict}", 11);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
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
}
