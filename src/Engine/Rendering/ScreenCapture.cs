namespace StickArena.Engine;

/// <summary>
/// Saving what the window shows. A request made during a frame is carried out by the host once that
/// frame is drawn (UI and GUI included); a host without a window just lets it lapse at the end of the
/// next frame.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Saves the current frame as a PNG at <paramref name="path"/>, <paramref name="sizeFactor"/> times the window size.</summary>
    public static void CaptureScreenshot(string path, int sizeFactor = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        World.Current.GetSystem<RenderingSystem>().RequestCapture(new CaptureRequest(Path.GetFullPath(path), Math.Max(1, sizeFactor), World.Current.FrameCount));
    }
}

/// <summary>A screenshot the host is to save: where, how large, and the frame that asked.</summary>
public readonly record struct CaptureRequest(string Path, int SizeFactor, long Frame);
