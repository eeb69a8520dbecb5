/*
 * Builds the command-line parser and turns a successful parse into one LaunchOptions, which goes
 * to the caller's run delegate. Each flag is checked while parsing, either by a custom parser that
 * reads the raw token or by a validator that looks at the converted value. Both report through
 * AddError, and a parse with errors never reaches run, so run sees only values that passed these
 * checks. The number run returns becomes the result of the invocation.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>The executable's flags. Any registered scene can be started by name (the launch table).</summary>
internal static class CommandLine
{
    public static RootCommand Build(ContentCatalog catalog, Func<LaunchOptions, int> run)
    {
        // Ordinal order keeps the list the same under every culture; the help text and the
        // unknown-scene error both quote this one string.
        var scenes = string.Join(", ", catalog.SceneNames.Order(StringComparer.Ordinal));
        var defaultScene = BootScene;
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to start with (default \"{BootScene}\", the boot scene, which opens the team screen). Scenes: {scenes}.",
            DefaultValueFactory = _ => defaultScene,
            HelpName = "NAME",
        };
        // The name is looked up in the same catalog that supplied the list, so a mistyped scene
        // ends in a message here and not in a failed load after the window is open.
        scene.Validators.Add(result =>
        {
            var name = result.GetValueOrDefault<string>();
            if (!catalog.HasScene(name)) result.AddError($"There is no scene named '{name}'. Scenes: {scenes}.");
        });
        // Without the flag the value is int's default, 0, which the host's frame loop takes as no
        // limit.
        var frames = new Option<int>("--frames")
        {
            Description = "Run this many frames, then exit (0: until the window closes).",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--frames", 0, int.MaxValue, "a count of frames"),
        };
        // Nullable so that leaving the flag out stays distinct from any number: on null the host
        // steps by the measured frame time.
        var fixedDt = new Option<float?>("--fixed-dt")
        {
            Description = "Step every frame by this many seconds instead of the measured frame time.",
            HelpName = "SECONDS",
            CustomParser = PositiveSeconds,
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file at this path.", HelpName = "PATH" };
        screenshot.Validators.Add(result =>
        {
            // Raylib picks the format by the extension and writes nothing for one it does not know.
            var path = result.GetValueOrDefault<string?>();
            // The blank test comes first, so GetExtension is only asked about a real path. Case is
            // ignored: "shot.PNG" passes, "shot.jpg" and "shot" do not.
            if (string.IsNullOrWhiteSpace(path) || !Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"--screenshot takes the path of a PNG file ending in .png, not '{path}'.");
        });
        // Nullable because every int, 0 and negatives included, is a usable seed; null makes the
        // host seed from the tick count.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the game's random source.",
            HelpName = "N",
            CustomParser = result => WholeNumber(result, "--seed", int.MinValue, int.MaxValue, "a seed"),
        };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder for progress, the log and screenshots (default: $XDG_DATA_HOME/stickarena or ~/.local/share/stickarena).", HelpName = "DIR" };
        dataDir.Validators.Add(result =>
        {
            // Catches an empty or blank argument, such as an unset shell variable in quotes, which
            // would otherwise count as a given path.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError("--data-dir takes the path of a folder.");
        });
        var editor = new Option<bool>("--editor") { Description = "Turn on the development behaviours." };
        var width = new Option<int>("--width")
        {
            Description = "Window width in pixels.",
            DefaultValueFactory = _ => 1280,
            HelpName = "PIXELS",
            CustomParser = result => WholeNumber(result, "--width", MinSize, MaxSize, "a size in pixels"),
        };
        var height = new Option<int>("--height")
        {
            Description = "Window height in pixels.",
            DefaultValueFactory = _ => 720,
            HelpName = "PIXELS",
            CustomParser = result => WholeNumber(result, "--height", MinSize, MaxSize, "a size in pixels"),
        };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen." };
        var renderer = new Option<RendererKind>("--renderer") { Description = "How the 3-D view is drawn: batched (the default) or direct, shape by shape.", DefaultValueFactory = _ => RendererKind.Batched, HelpName = "batched|direct", CustomParser = Renderer };
        var frameTimes = new Option<string?>("--frame-times") { Description = "Write each frame's time in milliseconds to this file, one a line, with the frame rate uncapped.", HelpName = "FILE" };
        frameTimes.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string?>())) result.AddError("--frame-times takes the path of a file.");
        });

        // An option must be listed here as well as created above, or the parser does not recognise
        // its flag.
        var root = new RootCommand("StickArena: a third-person stickman shooter.")
        {
            scene, frames, fixedDt, screenshot, seed, dataDir, editor, width, height, fullscreen,
            renderer,
            frameTimes,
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
            Renderer = parsed.GetValue(renderer),
            FrameTimesPath = parsed.GetValue(frameTimes),
        }));
        return root;
    }

    /// <summary>
    /// Both bounds are inclusive and apply to width and height alike.
    /// </summary>
    private const int MinSize = 64;
    private const int MaxSize = 16384;

    // Numbers are parsed here rather than by the library, so a value that is not a number, or one out of
    // range, gets the same one-line message and exit code as any other bad flag.
    private static int WholeNumber(ArgumentResult result, string flag, int min, int max, string what)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // Only a leading sign is allowed, so "1,280", "12.0" and " 5" are refused whatever the
        // system's culture. A number too big for int, such as 3000000000, fails in TryParse and
        // gets the same message.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        // A minimum of int.MinValue marks a flag without a practical range, so its message leaves
        // the bounds out. For "--width 50" the text reads "--width takes a size in pixels, a whole
        // number from 64 to 16384; '50' is not one."
        var range = min == int.MinValue ? "a whole number" : $"a whole number from {min} to {max}";
        result.AddError($"{flag} takes {what}, {range}; '{text}' is not one.");
        // The parser has to return something, but the error just added keeps this 0 from reaching
        // run.
        return 0;
    }

    private static RendererKind Renderer(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // Case does not matter, so "Direct" and "direct" both pass. Enum.TryParse also accepts a
        // member's number, so the int test turns away input such as "1" and leaves names as the
        // way to choose.
        if (Enum.TryParse<RendererKind>(text, ignoreCase: true, out var kind) && Enum.IsDefined(kind) && !int.TryParse(text, CultureInfo.InvariantCulture, out _)) return kind;
        result.AddError($"--renderer takes batched or direct; '{text}' is not one.");
        return RendererKind.Batched;
    }

        private static float? PositiveSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        // The Float style admits exponents, so "1e-2" gives 0.01. It can also yield NaN or
        // infinity: NaN fails the comparison with 0, and infinity fails IsFinite. Zero and
        // negative steps are refused too, so simulated time always moves forward.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0f && float.IsFinite(value))
            return value;
        result.AddError($"--fixed-dt takes a positive number of seconds, such as 0.016666; '{text}' is not one.");
        return null;
    }

    /// <summary>The boot scene, where a plain start begins.</summary>
    public const string BootScene = "Game";
}
