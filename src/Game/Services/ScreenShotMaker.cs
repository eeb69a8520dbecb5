using System.Globalization;
using StickArena.Engine;

namespace StickArena.Game.Services;

/// <summary>
/// Development tool: <see cref="CaptureScreenshot"/> saves the window as "Screens/N.png" in the data folder,
/// at most one capture per 0.1 s of scene time. Numbering continues after the highest number already in
/// the folder, so an earlier session's pictures are never overwritten. Does nothing outside the editor.
/// </summary>
public sealed class ScreenShotMaker : Component
{
    public const string FolderName = "Screens";
    public const float MinimumInterval = 0.1f;

    private static int _screenshotIndex;
    private static float _lastCaptureTime;

    static ScreenShotMaker() => ProcessState.RegisterReset(static () =>
    {
        _screenshotIndex = 0;
        _lastCaptureTime = 0f;
    });

    public static string Folder => Path.Combine(Application.DataPath, FolderName);

    public void CaptureScreenshot()
    {
        if (!Application.IsEditor) return;
        // Scene time restarts at a load while the last capture time does not: after a load, captures
        // wait until the new scene has run past it.
        if (!(Time.TimeSinceLevelLoad > _lastCaptureTime + MinimumInterval)) return;
        _screenshotIndex = Math.Max(_screenshotIndex, NextFreeNumber(Folder));
        var path = Path.Combine(Folder, _screenshotIndex.ToString(CultureInfo.InvariantCulture) + ".png");
        Log.Write(path);
        ScreenCapture.CaptureScreenshot(path, 1);
        _screenshotIndex++;
        _lastCaptureTime = Time.TimeSinceLevelLoad;
    }

    /// <summary>One more than the highest "N.png" in <paramref name="folder"/>; 0 when there is none.</summary>
    internal static int NextFreeNumber(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var next = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png"))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            if (stem.Length > 0 && stem.All(char.IsAsciiDigit) && int.TryParse(stem, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < int.MaxValue)
                next = Math.Max(next, n + 1);
        }
        return next;
    }
}
