using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Content.Hud;

/// <summary>
/// The kill-streak popups "TextEffects/GoodKill", "DoubleKill", "TripleKill" and "MegaKill": a big word
/// that pops up where the kill texts sit, rises a little, fades and removes itself at the end of its
/// animation (the streak queue waits for that). Each step of the series is hotter in colour and larger.
/// </summary>
public static class KillTexts
{
    public const string PopState = "Pop";
    public const float PopLength = 1.25f;

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(ResourcePaths.GoodKill, root => Popup(root, "GOOD KILL!", 56f, new Color(1f, 0.95f, 0.55f)));
        catalog.AddTemplate(ResourcePaths.DoubleKill, root => Popup(root, "DOUBLE KILL!", 64f, new Color(1f, 0.7f, 0.2f)));
        catalog.AddTemplate(ResourcePaths.TripleKill, root => Popup(root, "TRIPLE KILL!", 72f, new Color(1f, 0.4f, 0.15f)));
        catalog.AddTemplate(ResourcePaths.MegaKill, root => Popup(root, "MEGA KILL!!", 84f, new Color(1f, 0.2f, 0.45f)));
    }

    private static void Popup(GameObject root, string word, float size, Color color)
    {
        var go = new GameObject("Text", root.transform);
        var rect = go.AddComponent<UIRect>();
        rect.Size = new Vector2(900f, 130f);
        // Anchored like the spot the texts are spawned at.
        rect.Anchor = UIAnchor.Top;
        var text = go.AddComponent<Text>();
        text.text = word;
        text.FontSize = size;
        text.Color = color;
        text.Shadow = true;
        go.AddComponent<KillTextPop>().BaseSize = size;
        var animator = go.AddComponent<Animator>();
        animator.AddState(new AnimatorState(PopState, PopLength)
        {
            // Canvas y points up in the transform: the word drifts up the screen.
            Position = Keyframes.Smooth((0f, new Vector3(0f, -12f, 0f)), (0.25f, Vector3.Zero), (PopLength, new Vector3(0f, 46f, 0f))),
            Scale = Keyframes.Smooth((0f, new Vector3(0.35f)), (0.12f, new Vector3(1.25f)), (0.24f, Vector3.One), (PopLength, new Vector3(1.05f))),
            Color = Keyframes.Of((0f, color), (0.85f, color), (PopLength, color.WithAlpha(0f))),
        }).AddEvent(PopLength, nameof(DestroyOnAnimationFinished.OnFinished));
        go.AddComponent<DestroyOnAnimationFinished>();
    }
}
