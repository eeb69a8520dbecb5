using System.CommandLine;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>The executable's flags. Any registered scene can be started by name (the launch table).</summary>
internal static class CommandLine
{
    public static RootCommand Build(ContentCatalog catalog, Func<LaunchOptions, int> run)
    {
        var scenes = string.Join(", ", catalog.SceneNames.Order(StringComparer.Ordinal));
        var defaultScene = BootScene;
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to start with (default \"{BootScene}\", the boot scene, which opens the team screen). Scenes: {scenes}.",
            DefaultValueFactory = _ => defaultScene,
            HelpName = "NAME",
        };
        scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string>();
            if (!catalog.HasScene(name)) result.AddError($"There is no scene named '{name}'. Scenes: {scenes}.");
        });
        var frames = new Option<int>("--frames") { Description = "Run this many frames, then exit (0: until the window closes).", HelpName = "N" };
        frames.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 0) result.AddError("--frames takes a count of 0 or more.");
        });
        var fixedDt = new Option<float?>("--fixed-dt") { Description = "Step every frame by this many seconds instead of the measured frame time.", HelpName = "SECONDS" };
        fixedDt.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<float?>() is { } dt && !(dt > 0f && float.IsFinite(dt))) result.AddError("--fixed-dt takes a positive number of seconds.");
        });
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file at this path.", HelpName = "PATH" };
        screenshot.Validators.Add(result =>
        {
            // Raylib picks the format by the extension and writes nothing for one it does not know.
            var path = result.GetValueOrDefault<string?>();
            if (string.IsNullOrWhiteSpace(path) || !Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot takes the path of a PNG file ending in .png, not '{path}'.");
        });
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source.", HelpName = "N" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for progress, the log and screenshots (default: $XDG_DATA_HOME/stickarena or ~/.local/share/stickarena).", HelpName = "DIR" };
        dataDir.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError("--data-dir takes the path of a folder.");
        });
        var editor = new Option<bool>("--editor") { Description = "Turn on the development behaviours." };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280, HelpName = "PIXELS" };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720, HelpName = "PIXELS" };
        foreach (var size in new[] { width, height })
        {
            size.Validators.Add(result =>
            {
                var v = result.GetValueOrDefault<int>();
                if (v is < 64 or > 16384) result.AddError($"{result.Option.Name} takes a size from 64 to 16384 pixels.");
            });
        }
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen." };

        var root = new RootCommand("StickArena: a third-person stickman shooter.")
        {
            scene, frames, fixedDt, screenshot, seed, dataDir, editor, width, height, fullscreen,
        };
        root.SetAction(parsed => run(new LaunchOptions
        {
            Scene = parsed.GetValue(scene) ?? defaultScene,
            Frames = parsed.GetValue(frames),
            FixedDelta = parsed.GetValue(fixedDt),
            ScreenshotPath = parsed.GetValue(screenshot),
            Seed = parsed.GetValue(seed),
            DataDirectory = parsed.GetValue(dataDir),
            Editor = parsed.GetValue(editor),
            Width = parsed.GetValue(width),
            Height = parsed.GetValue(height),
            Fullscreen = parsed.GetValue(fullscreen),
        }));
        return root;
    }

    /// <summary>The boot scene, where a plain start begins.</summary>
    public const string BootScene = "Game";
}
