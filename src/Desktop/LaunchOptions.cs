namespace StickArena.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public string Scene { get; init; } = "Game";

    /// <summary>Frames to run before exiting; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; init; }

    /// <summary>A fixed frame time in seconds instead of the measured one (repeatable runs).</summary>
    public float? FixedDelta { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Seed { get; init; }
    public string? DataDirectory { get; init; }
    public bool Editor { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }

    /// <summary>How the 3-D view is drawn; the direct way stays for side-by-side measurements.</summary>
    public RendererKind Renderer { get; init; } = RendererKind.Batched;

    /// <summary>A file that takes each frame's time in milliseconds, one a line (the frame rate is then not capped).</summary>
    public string? FrameTimesPath { get; init; }
}
