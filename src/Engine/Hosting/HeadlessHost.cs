using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Runs a world without a window, for tests and benchmarks: a fresh process state, a temporary data
/// folder, registered content, a manual clock, injected input and the log captured. Disposing it returns
/// the process to the start.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private readonly IDisposable _logSink;
    private readonly List<string> _log = [];
    private readonly bool _ownsDataPath;
    private bool _disposed;

    public HeadlessHost(Action<ContentCatalog>? registerContent = null, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        ProcessState.ResetAll();
        Clock.SetSource(() => options.TickCount);
        Log.WriteToConsole = options.EchoLog;
        _logSink = Log.AddSink(line => { lock (_log) _log.Add(line); });

        _ownsDataPath = options.DataPath is null;
        DataPath = options.DataPath ?? Path.Combine(Path.GetTempPath(), "stickarena-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Application.DataPath = DataPath;
        Application.IsEditor = options.IsEditor;
        Application.UrlOpener = url => { lock (_log) OpenedUrls.Add(url); };
        Preferences.Open(DataPath);

        var catalog = new ContentCatalog();
        registerContent?.Invoke(catalog);
        World = new World(catalog, new WorldOptions { RethrowExceptions = options.RethrowExceptions, Seed = options.Seed });
        Gui = new Gui();
        World.Input.SetScreenSize(options.ScreenWidth, options.ScreenHeight);
    }

    public World World { get; }
    public InputState Input => World.Input;
    public Gui Gui { get; }
    public string DataPath { get; }
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Every log line written since the host started.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return [.. _log]; }
    }

    public IReadOnlyList<string> ErrorLines => LogLines.Where(Log.IsError).ToList();

    public void ClearLog()
    {
        lock (_log) _log.Clear();
    }

    /// <summary>Loads a scene at once (as the end of a frame would) without stepping.</summary>
    public void LoadScene(string name)
    {
        World.MakeCurrent();
        World.Scenes.LoadSingleNow(name);
    }

    /// <summary>
    /// Runs <paramref name="frames"/> frames of <paramref name="delta"/> seconds, each followed by the GUI pass.
    /// A frame in which a <see cref="ForegroundScreen"/> is up advances that screen and leaves the world as it is.
    /// </summary>
    public void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            if (ForegroundScreen.Shown is { } screen)
            {
                screen.Advance(Math.Clamp(delta, 0f, 0.1f));
                continue;
            }
            World.Step(delta);
            World.RunGuiPass(Gui);
        }
    }

    /// <summary>Runs frames of <paramref name="delta"/> until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds, float delta = DefaultDelta)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        Step(frames, delta);
    }

    /// <summary>A click of the immediate-mode GUI at a canvas point, seen by the next GUI pass.</summary>
    public void ClickGui(Vector2 point) => Gui.Click = point;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        World.Retire();
        _logSink.Dispose();
        Preferences.Close();
        ProcessState.ResetAll();
        if (_ownsDataPath)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }
    }
}

public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;
    public int TickCount { get; init; } = 1000;
    public string? DataPath { get; init; }
    public bool IsEditor { get; init; }
    public bool EchoLog { get; init; }
    public bool RethrowExceptions { get; init; } = true;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}
