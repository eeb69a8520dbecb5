using System.Globalization;

namespace StickArena.Desktop;

/// <summary>
/// Collects each frame's wall time for --frame-times and writes them, in milliseconds one a line, when
/// the run ends. The file is made (and so proven writable) before the window opens.
/// </summary>
internal sealed class FrameTimeLog
{
    private readonly string _path;
    private readonly List<double> _milliseconds = [];

    private FrameTimeLog(string path) => _path = path;

    /// <summary>Null with no path; otherwise a log, or the message why its file cannot be written.</summary>
    public static (FrameTimeLog? Log, string? Problem) Open(string? path)
    {
        if (path is null) return (null, null);
        var full = Path.GetFullPath(path);
        try
        {
            if (Directory.Exists(full)) throw new IOException("it is a folder, not a file.");
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(full, "");
            return (new FrameTimeLog(full), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"StickArena cannot write the frame times to '{full}': {e.Message}");
        }
    }

    public void Add(TimeSpan frame) => _milliseconds.Add(frame.TotalMilliseconds);

    /// <summary>Writes every frame's time; false (and the error logged) when the file could not be written.</summary>
    public bool Save()
    {
        try
        {
            File.WriteAllLines(_path, _milliseconds.Select(static ms => ms.ToString("0.000", CultureInfo.InvariantCulture)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"The frame times could not be written to {_path}: {e.Message}");
            return false;
        }
    }
}
