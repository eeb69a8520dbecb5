/*
 * Keeps the HUD palette in one place and wraps UIBuilder calls with the defaults the panels share.
 * The helpers hold no state: each builds its element under the given parent and returns it for the
 * caller to place or change further. Optional colours are nullable because a static Color cannot
 * be a default parameter value, so null selects the default inside the method.
 */
using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>The HUDs' look: colours and the few shapes every panel is made of.</summary>
public static class HudStyle
{
    public static readonly Color Panel = new(0.06f, 0.08f, 0.11f, 0.58f);
    /// <summary>
    /// Darker and more opaque than Panel, as Screen lays it over the whole view.
    /// </summary>
    public static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color BarBack = new(0f, 0f, 0f, 0.5f);
    public static readonly Color Health = new(0.36f, 0.86f, 0.36f);
    public static readonly Color ZombieHealth = new(0.66f, 0.84f, 0.16f);
    public static readonly Color Food = new(1f, 0.63f, 0.18f);
    public static readonly Color Ammo = new(1f, 0.85f, 0.3f);
    public static readonly Color Xp = new(0.36f, 0.62f, 1f);
    public static readonly Color LevelText = new(1f, 0.85f, 0.34f);
    public static readonly Color Flash = new(1f, 1f, 1f);
    public static readonly Color ScoreRed = new(1f, 0.42f, 0.38f);
    public static readonly Color ScoreBlue = new(0.45f, 0.68f, 1f);
    public static readonly Color Warning = new(0.92f, 0.2f, 0.16f);
    public static readonly Color Fire = new(0.9f, 0.2f, 0.16f, 0.88f);
    public static readonly Color Control = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Green = new(0.2f, 0.66f, 0.35f);
    public static readonly Color Grey = new(0.3f, 0.33f, 0.38f);

    /// <summary>A rounded dark panel.</summary>
    public static Image Box(Transform parent, string name, Rect rect, Color? color = null, float roundness = 0.2f) =>
        UIBuilder.Image(parent, name, rect, color ?? Panel, roundness);

    /// <summary>A picture from <see cref="HudIcons"/>.</summary>
    public static Image Icon(Transform parent, string name, Rect rect, Texture texture, Color? tint = null)
    {
        // A null tint becomes white, which keeps the painted colours. Other tints suit icons
        // painted only in white, such as the heart.
        var image = UIBuilder.Image(parent, name, rect, tint ?? Color.White);
        image.Texture = texture;
        return image;
    }

    /// <summary>
    /// The shadow is fixed on for every label made here, including the titles from Screen.
    /// </summary>
    public static Text Label(Transform parent, string name, Rect rect, string text, float size, Color? color = null,
        TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UIBuilder.Text(parent, name, rect, text, size, color ?? Color.White, alignment, shadow: true);

    /// <summary>A big rounded button of a menu panel.</summary>
    public static Button MenuButton(Transform parent, string name, Rect rect, string label, Color color) =>
        UIBuilder.Button(parent, name, rect, label, color, fontSize: 28f);

    /// <summary>A dimmed full-screen panel with a title, for pause and the end screens; shown by the HUD code only.</summary>
    public static GameObject Screen(Transform parent, string name, string title, Color titleColor)
    {
        var screen = UIBuilder.Image(parent, name, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight), Shade);
        screen.RectTransform.Anchor = UIAnchor.Center;
        // The title spans X 240 to 1040, centred on 640. These are fixed numbers and do not follow
        // a change of ReferenceWidth.
        Label(screen.transform, "Title", new Rect(240f, 150f, 800f, 100f), title, 72f, titleColor);
        // The caller receives the screen switched off and has to activate it to show it.
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
