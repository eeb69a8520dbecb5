using System.Diagnostics;
using Raylib_cs;
using StickArena.Content.Services;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// The real window: seeds the game's random source (the data folder, log file and preferences are
/// opened by <see cref="LaunchChecks"/> before), then runs the frame loop: input into the engine, one <see cref="World.Step"/> with the
/// measured (or fixed) frame time, sounds, then the 3-D views, the UI and the immediate-mode GUI.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const string LogFileName = "stickarena.log";

    private readonly LaunchOptions _options;
    private readonly FrameTimeLog? _frameTimes;
    private double _steppedSeconds;
    private readonly World _world;
    private readonly Gui _gui = new();
    private readonly InputFeeder _input = new();
    private bool _windowOpen;
    private SceneShader? _shader;
    private TextureCache? _textures;
    private FontSet? _fonts;
    private AudioMirror? _audio;

    private readonly Action<World>? _prepare;

    public DesktopHost(ContentCatalog catalog, LaunchOptions options, FrameTimeLog? frameTimes, Action<World>? prepare = null)
    {
        _options = options;
        _prepare = prepare;
        _frameTimes = frameTimes;
        Application.IsEditor = options.Editor;
        _world = new World(catalog, new WorldOptions { RethrowExceptions = false, Seed = options.Seed ?? Environment.TickCount });
        // A stepped run repeats exactly: the tick count that seeds the weapon and food picks follows the stepped time.
        if (options.FixedDelta is not null)
        {
            var start = options.Seed ?? Environment.TickCount;
            Clock.SetSource(() => unchecked(start + (int)(_steppedSeconds * 1000.0)));
        }
    }

    public int Run()
    {
        OpenWindow();
        _input.Feed(_world.Input);
        // The first scene is built while the GL side is set up: scene builders touch only the engine,
        // and both take a good part of the start.
        var firstScene = Task.Run(() => _world.Scenes.LoadSingleNow(_options.Scene));
        _shader = SceneShader.ForWorld();
        if (!_shader.IsValid) Log.Error("The scene shader did not compile; the 3-D view is drawn without light and fog.");
        _textures = new TextureCache();
        _fonts = new FontSet();
        _audio = new AudioMirror();
        using var scene = CreateSceneRenderer();
        using var ui = new UiLayer(new UiPainter(_fonts, _textures), kept: _options.Renderer != RendererKind.Direct);

        firstScene.GetAwaiter().GetResult();
        if (_options.Editor) ScreenshotTool.Add();
        _prepare?.Invoke(_world);
        Log.Write($"Started scene '{_options.Scene}' in a {Raylib.GetScreenWidth()}×{Raylib.GetScreenHeight()} window.");

        var frame = 0;
        var shotSaved = true;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var frameStart = clock.Elapsed;
            var delta = _options.FixedDelta ?? Raylib.GetFrameTime();
            _steppedSeconds += delta;
            if (ForegroundScreen.Shown is { } front)
            {
                // The game stands still behind a full-window screen, sounds included; only that screen hears the devices.
                _audio.SetPaused(true);
                AdvanceForeground(front, delta);
            }
            else
            {
                _audio.SetPaused(false);
                _input.Feed(_world.Input);
                _world.Step(delta);
                _audio.Sync(_world.GetSystem<AudioSystem>());
            }

            Raylib.BeginDrawing();
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            scene.Draw(_world.GetSystem<RenderingSystem>(), width, height);
            var commands = _world.GetSystem<UISystem>().BuildDrawList();
            _foreground.Clear();
            _buttons.Clear();
            if (ForegroundScreen.Shown is { } shown) shown.Draw(_foreground);
            else RunGui();
            ui.Paint(commands, _foreground, _buttons, width, height);

            foreach (var request in _world.GetSystem<RenderingSystem>().TakeCaptures()) SaveScreenshot(request.Path, request.SizeFactor);
            frame++;
            // A close request arrives with the events of the previous frame, so this frame is the last one drawn.
            var last = (_options.Frames > 0 && frame >= _options.Frames) || _world.QuitRequested || Raylib.WindowShouldClose();
            if (last && _options.ScreenshotPath is { } path) shotSaved = SaveScreenshot(path, 1);
            Raylib.EndDrawing();
            _frameTimes?.Add(clock.Elapsed - frameStart);
            if (last) break;
        }
        Log.Write($"Stopped after {frame} frames.");
        var timesSaved = _frameTimes?.Save() ?? true;
        // Asked for a screenshot or the frame times and got none: the run did not do what it was asked.
        return shotSaved && timesSaved ? 0 : LaunchChecks.BadPathExitCode;
    }

    private ISceneRenderer CreateSceneRenderer() => _options.Renderer == RendererKind.Direct
        ? new SceneRenderer(_shader!, _textures!)
        : new BatchedSceneRenderer(_shader!, _textures!);

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: under software GL it doubled the frame time (measured side by side), on every renderer.
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.Width, _options.Height, "StickArena");
        _windowOpen = true;
        Raylib.SetWindowMinSize(320, 180);
        // Escape belongs to the game (pause, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // Measured frames run as fast as they can, so the times show the cost and not the cap.
        Raylib.SetTargetFPS(_frameTimes is null ? 60 : 0);
    }

    private void AdvanceForeground(ForegroundScreen front, float delta)
    {
        _world.Input.SetScreenSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            foreach (var (key, raylib) in KeyMap.All)
            {
                if ((int)raylib == k) front.KeyDown(key);
            }
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) front.Click(Raylib.GetMousePosition() / UICanvas.Scale);
        if (front.IsShown) front.Advance(Math.Clamp(delta, 0f, 0.1f));
    }

    private readonly List<UIDrawCommand> _foreground = [];
    private readonly List<GuiButtonLook> _buttons = [];

    private void RunGui()
    {
        var scale = UICanvas.Scale;
        var input = _world.Input;
        _gui.Hover = input.MousePosition / scale;
        if (input.GetMouseButtonUp(0))
        {
            _gui.Click = input.MousePosition / scale;
            _gui.Press = input.PressPosition / scale;
        }
        _world.RunGuiPass(_gui);
        UiPainter.LookOfGui(_gui, scale, _gui.Hover, input.GetMouseButton(0) ? input.PressPosition / scale : null, _buttons);
    }

    private static bool SaveScreenshot(string path, int sizeFactor)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be written to {full}: {e.Message}");
            return false;
        }
        // TakeScreenshot would drop the folder; read the finished frame back instead.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        if (sizeFactor > 1) Raylib.ImageResize(ref image, image.Width * sizeFactor, image.Height * sizeFactor);
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved) Log.Write($"Screenshot saved to {full}");
        else Log.Error($"The screenshot could not be written to {full}");
        return saved;
    }

    public void Dispose()
    {
        _input.Dispose();
        _audio?.Dispose();
        _fonts?.Dispose();
        _textures?.Dispose();
        _shader?.Dispose();
        if (_windowOpen) Raylib.CloseWindow();
        _world.Retire();
    }
}
