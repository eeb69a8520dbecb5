using System.Diagnostics;

namespace StickArena.Engine;

/// <summary>Process-level services: quitting, the browser, the development flag and the data folder.</summary>
public static class Application
{
    private static string? _dataPath;

    /// <summary>True when started with the development flag (--editor): development-only behaviours run.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>How URLs are opened; replaceable so tests do not start a browser.</summary>
    public static Action<string> UrlOpener { get; set; } = OpenWithXdg;

    /// <summary>
    /// Where progress, the log and screenshots live: --data-dir, else $XDG_DATA_HOME/stickarena,
    /// else ~/.local/share/stickarena.
    /// </summary>
    public static string DataPath
    {
        get => _dataPath ??= DefaultDataPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        set => _dataPath = Path.GetFullPath(value);
    }

    /// <summary>Back to a fresh process: no development flag, the browser opener, the default data folder.</summary>
    public static void ResetProcessState()
    {
        IsEditor = false;
        UrlOpener = OpenWithXdg;
        _dataPath = null;
    }

    public static string DefaultDataPath(string? xdgDataHome, string home) =>
        !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "stickarena")
            : Path.Combine(home, ".local", "share", "stickarena");

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit()
    {
        if (World.HasCurrent) World.Current.QuitRequested = true;
    }

    /// <summary>Opens an http or https address in the browser; anything else is refused with a log line.</summary>
    public static bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Error($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        UrlOpener(url);
        return true;
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);

    private static void OpenWithXdg(string url)
    {
        try
        {
            // One argument, no shell: the address cannot become a command.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open '{url}': {e.Message}");
        }
    }
}
