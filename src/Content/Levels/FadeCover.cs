using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Levels;

/// <summary>A full-screen white cover over everything that fades out in the first second of its scene and then goes.</summary>
internal static class FadeCover
{
    public static UILoading Build()
    {
        var image = UIBuilder.Image(null, "UILoading", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight), Color.White);
        image.RectTransform.Anchor = UIAnchor.Center;
        var fade = image.gameObject.AddComponent<UILoading>();
        fade._image = image;
        return fade;
    }
}
