using StickArena.Content.Hud;
using StickArena.Engine;

namespace StickArena.Content.Screens;

/// <summary>
/// The team screen's user interface: the game's title, three big team cards (red, blue, zombie) side by
/// side over the live arena, a line on how the run goes, and the black loading overlay on top of it all.
/// </summary>
public static class TeamScreen
{
    public const string RootName = "SelectTeamUI";
    public const string LoadingName = "BlackLoadingUI";

    public static readonly Color Red = new(0.78f, 0.16f, 0.14f, 0.86f);
    public static readonly Color Blue = new(0.16f, 0.34f, 0.78f, 0.86f);
    public static readonly Color Zombie = new(0.28f, 0.52f, 0.16f, 0.86f);

    private const float CardWidth = 290f;
    private const float CardHeight = 250f;

    public static TeamScreenObjects Build()
    {
        var root = UIBuilder.Rect(null, RootName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        var top = UIBuilder.Rect(root, "Title", new Rect(0f, 0f, UICanvas.ReferenceWidth, 170f), UIAnchor.Top).transform;
        HudStyle.Label(top, "GameTitle", new Rect(240f, 24f, 800f, 96f), "STICK ARENA", 84f, Color.White);
        HudStyle.Label(top, "Subtitle", new Rect(240f, 116f, 800f, 44f), "CHOOSE YOUR SIDE", 32f, new Color(1f, 0.86f, 0.36f));

        // Low on the screen, so the fight in the arena shows above them.
        var cards = UIBuilder.Rect(root, "Teams", new Rect(170f, 352f, 940f, CardHeight), UIAnchor.Bottom).transform;
        var red = Card(cards, "ButtonRed", 0f, Red, "RED TEAM", "红  Guns and grit", HudIcons.StickmanHead, new Color(1f, 0.85f, 0.82f));
        var blue = Card(cards, "ButtonBlue", 325f, Blue, "BLUE TEAM", "蓝  Guns and grit", HudIcons.StickmanHead, new Color(0.85f, 0.9f, 1f));
        var zombie = Card(cards, "ButtonZombie", 650f, Zombie, "ZOMBIES", "Bite to stay alive", HudIcons.ZombieHead, Color.White);

        var hint = HudStyle.Box(root, "Hint", new Rect(340f, 622f, 600f, 50f), HudStyle.Panel, 0.5f);
        hint.RectTransform.Anchor = UIAnchor.Bottom;
        HudStyle.Label(hint.transform, "Label", new Rect(0f, 0f, 600f, 50f), "Survive the waves. Grab weapons, food and hearts.", 22f);

        var loading = UIBuilder.Image(null, LoadingName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight), Color.Black);
        loading.RectTransform.Anchor = UIAnchor.Center;
        HudStyle.Label(loading.transform, "Label", new Rect(440f, 320f, 400f, 80f), "LOADING...", 44f, new Color(1f, 1f, 1f, 0.85f));
        loading.gameObject.SetActive(false);

        return new TeamScreenObjects(root.gameObject)
        {
            ButtonRed = red,
            ButtonBlue = blue,
            ButtonZombie = zombie,
            BlackLoadingUI = loading.gameObject,
        };
    }

    /// <summary>A team card: the whole card is the button, with the side's picture, name and a line about it.</summary>
    private static Button Card(Transform parent, string name, float x, Color color, string title, string line, Texture icon, Color tint)
    {
        var card = UIBuilder.Image(parent, name, new Rect(x, 0f, CardWidth, CardHeight), color, 0.18f);
        var button = card.gameObject.AddComponent<Button>();
        var t = card.transform;
        UIBuilder.Image(t, "Frame", new Rect(18f, 16f, CardWidth - 36f, 130f), new Color(0f, 0f, 0f, 0.22f), 0.2f);
        HudStyle.Icon(t, "Icon", new Rect(CardWidth / 2f - 60f, 21f, 120f, 120f), icon, tint);
        HudStyle.Label(t, "Label", new Rect(0f, 152f, CardWidth, 52f), title, 40f);
        HudStyle.Label(t, "Line", new Rect(0f, 202f, CardWidth, 34f), line, 22f, new Color(1f, 1f, 1f, 0.85f));
        return button;
    }
}
