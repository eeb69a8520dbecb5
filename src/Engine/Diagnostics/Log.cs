namespace StickArena.Engine;

/// <summary>
/// The debug log: every line goes to standard output, to the log file in the data folder (once one
/// is opened) and to every attached sink. Error lines start with <see cref="ErrorPrefix"/>.
/// </summary>
public static class Log
{
    public const string ErrorPrefix = "Error: ";

    private static readonly object Gate = new();
    private static readonly List<Action<string>> Sinks = [];
    private static StreamWriter? _file;

    /// <summary>False silences standard output (tests and benchmarks keep their output readable).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static string? FilePath { get; private set; }

    public static void Write(string text)
    {
        Action<string>[] sinks;
        lock (Gate)
        {
            if (WriteToConsole) Console.Out.WriteLine(text);
            _file?.WriteLine(text);
            sinks = [.. Sinks];
        }
        foreach (var sink in sinks) sink(text);
    }

    /// <summary>Back to a fresh process: echoing to standard output. Sinks are detached by their owners.</summary>
    public static void ResetProcessState() => WriteToConsole = true;

    public static void Error(string text) => Write(ErrorPrefix + text);

    public static bool IsError(string line) => line.StartsWith(ErrorPrefix, StringComparison.Ordinal);

    /// <summary>Attaches a sink; disposing the result detaches it.</summary>
    public static IDisposable AddSink(Action<string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Detach(sink);
    }

    /// <summary>Starts a fresh log file (the previous run's is kept beside it as ".previous").</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            // Opening a folder reads as "access denied"; say what it is.
            if (Directory.Exists(path)) throw new IOException($"'{path}' is a folder, not a log file.");
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
            if (File.Exists(path)) File.Move(path, path + ".previous", overwrite: true);
            OpenWriterLocked(path, FileMode.Create);
        }
    }

    /// <summary>
    /// Opens the log file again when it (or its folder) was removed while the game ran, which would
    /// otherwise send every later line to a deleted file. True when it was reopened.
    /// </summary>
    public static bool ReopenFileIfMissing()
    {
        lock (Gate)
        {
            if (FilePath is not { } path || File.Exists(path)) return false;
            try
            {
                var directory = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
                _file?.Dispose();
                OpenWriterLocked(path, FileMode.Append);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFileLocked();
                return false;
            }
        }
    }

    private static void OpenWriterLocked(string path, FileMode mode)
    {
        _file = new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        FilePath = path;
    }

    public static void CloseFile()
    {
        lock (Gate) CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
        FilePath = null;
    }

    private sealed class Detach(Action<string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Sinks.Remove(sink);
        }
    }
}
