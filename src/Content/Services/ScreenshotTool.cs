using StickArena.Engine;
using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>
/// The editor's screenshot tool, kept across scene loads: a small "Screenshot" button at the foot of the
/// window and the F12 key, both calling <see cref="ScreenShotMaker.CaptureScreenshot"/>.
/// </summary>
public static class ScreenshotTool
{
    public const string RootName = "ScreenshotTool";

    public static ScreenShotMaker Add()
    {
        var root = UIBuilder.Rect(null, RootName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight));
        var maker = root.gameObject.AddComponent<ScreenShotMaker>();
        root.gameObject.AddComponent<ScreenshotKey>().Maker = maker;
        var button = UIBuilder.Button(root.transform, "ButtonScreenshot", new Rect(580f, 686f, 120f, 28f), "Screenshot",
            new Color(0.1f, 0.12f, 0.16f, 0.75f), maker.CaptureScreenshot, fontSize: 16f);
        button.RectTransform.Anchor = UIAnchor.Bottom;
        EngineObject.DontDestroyOnLoad(root.gameObject);
        return maker;
    }

    /// <summary>F12 takes a screenshot.</summary>
    internal sealed class ScreenshotKey : Component
    {
        public ScreenShotMaker? Maker;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.F12) && Maker.Exists()) Maker.CaptureScreenshot();
        }
    }
}
