using System.Data.Common;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// Readies the files a run writes before any frame runs: the data folder (log and preferences) and the
/// folder of the --screenshot file. A folder that cannot be made or written, or a preference file that is
/// busy, read-only or a folder, is a clear message and an exit, not a crash halfway through or a run
/// whose progress silently goes nowhere.
/// </summary>
internal static class LaunchChecks
{
    public const int BadPathExitCode = 1;

    /// <summary>Opens the data folder, its log file and its preferences; null when all went well, else the message.</summary>
    public static string? OpenDataFolder(LaunchOptions options)
    {
        try
        {
            if (options.DataDirectory is { } dir) Application.DataPath = dir;
            Directory.CreateDirectory(Application.DataPath);
            Log.OpenFile(Path.Combine(Application.DataPath, DesktopHost.LogFileName));
            Preferences.Open(Application.DataPath);
            return null;
        }
        catch (PreferenceStoreException e)
        {
            CloseDataFolder();
            return $"StickArena cannot use its preference file: {e.Message} " + (e.IsBusy
                ? "Close the program that holds it (or the other copy of StickArena) and start again."
                : "Move the file away, or choose another folder with --data-dir DIR.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            CloseDataFolder();
            return $"StickArena cannot use the data folder '{Application.DataPath}': {e.Message} " +
                "Choose a folder you can write to with --data-dir DIR.";
        }
    }

    public static void CloseDataFolder()
    {
        Preferences.Close();
        Log.CloseFile();
    }

    /// <summary>Makes the screenshot's folder and checks that the file can be written there; null when it can.</summary>
    public static string? PrepareScreenshot(string? path)
    {
        if (path is null) return null;
        var full = Path.GetFullPath(path);
        try
        {
            if (Directory.Exists(full)) throw new IOException("it is a folder, not a file.");
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"StickArena cannot write the screenshot '{full}': {e.Message}";
        }
    }
}
