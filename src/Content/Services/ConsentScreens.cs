/*
 * Builds the consent widgets and wires them to one PrivacyPolicy component, which receives the
 * presses and holds the references needed to show and hide the screens. Build creates the root and
 * the component first, because the button callbacks are bound to that component, then the banner,
 * the optional start screen and last the panel. The two large screens are each a Shade with a
 * CardAt on it, and both leave here switched off, while the banner stays on. The panel has two
 * pages in the same place, of which only the main text starts active.
 */
using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>
/// The consent screens under a canvas: the small privacy banner (bottom right), the first-start policy
/// screen with its agree toggle and accept button, and the policy panel with its main text, the opt-out
/// toggle, the quit button and the list of six privacy links. The panel lies over the start screen (it
/// opens from there too); both swallow clicks, so nothing behind them is pressed by accident.
/// </summary>
public static class ConsentScreens
{
    public const string RootName = "PrivacyPolicy";

    private static readonly Color Card = new(0.09f, 0.11f, 0.15f, 0.97f);
    private static readonly Color CardEdge = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Body = new(0.9f, 0.92f, 0.96f);
    private static readonly Color Hint = new(1f, 0.82f, 0.3f);
    private static readonly Color LinkButton = new(0.2f, 0.3f, 0.46f);
    private static readonly Color Accept = new(0.2f, 0.66f, 0.35f);

    /// <summary>
    /// Builds the screens and their consent component under <paramref name="canvas"/> (none: as a UI root of
    /// their own, drawn over the roots built before). <paramref name="selectTeamUi"/> is hidden while the
    /// start screen is up; without <paramref name="startPolicy"/> only the banner and the panel are made.
    /// </summary>
    public static PrivacyPolicy Build(Transform? canvas, GameObject? selectTeamUi, bool startPolicy = true)
    {
        var root = UIBuilder.Rect(canvas, RootName, FullCanvas).gameObject;
        var policy = root.AddComponent<PrivacyPolicy>();
        // Null in the survival scene, which has no team screen to hide; that scene also passes
        // startPolicy as false.
        policy._selectTeamUI = selectTeamUi;

        var banner = UIBuilder.Button(root.transform, "PolicyBanner", new Rect(1114f, 668f, 150f, 38f), "Privacy", new Color(0.08f, 0.1f, 0.14f, 0.72f),
            policy.ActivatePolicyGUI, fontSize: 20f);
        banner.RectTransform.Anchor = UIAnchor.BottomRight;
        policy._UIBanner = banner.gameObject;

        // Order decides the layering: the panel is made after the start screen under the same
        // root, so it draws over it when opened by the start screen's read button.
        if (startPolicy) BuildStartPolicy(root.transform, policy);
        BuildPanel(root.transform, policy);
        return policy;
    }

    private static Rect FullCanvas => new(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight);

    // A full-window shade that takes presses, so buttons behind it stay untouched.
    private static Transform Shade(Transform parent, string name)
    {
        var shade = UIBuilder.Image(parent, name, FullCanvas, new Color(0.01f, 0.02f, 0.04f, 0.78f));
        // Being empty, the handler looks removable, but it is what makes the shade take the press.
        PointerEvents.Add(shade.gameObject, PointerEventType.Down, static () => { });
        return shade.transform;
    }

    /// <summary>
    /// The edge is a box 3 units larger on each side, with the card laid inside it at (3, 3). For
    /// the start screen, (290, 110, 700, 500) gives an edge of (287, 107, 706, 506), and the card
    /// lands back on 290, 110. The card is what is returned, so callers place their content
    /// relative to its corner, not the screen's.
    /// </summary>
    private static Transform CardAt(Transform parent, Rect rect)
    {
        var edge = UIBuilder.Image(parent, "CardEdge", new Rect(rect.X - 3f, rect.Y - 3f, rect.Width + 6f, rect.Height + 6f), CardEdge, 0.08f);
        return UIBuilder.Image(edge.transform, "Card", new Rect(3f, 3f, rect.Width, rect.Height), Card, 0.08f).transform;
    }

    private static void BuildStartPolicy(Transform root, PrivacyPolicy policy)
    {
        var screen = Shade(root, "StartPolicy");
        var card = CardAt(screen, new Rect(290f, 110f, 700f, 500f));
        HudStyle.Label(card, "Title", new Rect(0f, 22f, 700f, 56f), "Before you play", 44f, Hint);
        UIBuilder.Text(card, "Text", new Rect(50f, 92f, 600f, 150f),
            "StickArena keeps your progress on this computer.\n" +
            "Please read our Privacy Policy: it says what the game\n" +
            "stores, which services it works with and how to\n" +
            "opt out of tracking. Tick the box to agree, then accept.",
            22f, Body, TextAlignment.UpperLeft);
        UIBuilder.Button(card, "ButtonReadPolicy", new Rect(50f, 250f, 300f, 46f), "Read the Privacy Policy", LinkButton, policy.ActivatePolicyGUI, fontSize: 20f);

        var toggle = UIBuilder.Toggle(card, "AgreeToggle", new Rect(50f, 322f, 480f, 40f), "I have read and agree to the Privacy Policy", false, 21f, Body);
        // The new value is dropped here, so the component has to get it from the toggle handed
        // over as _startPolicyToggle.
        toggle.AddListener(_ => policy.UpdateStartPolicyUI());
        var arrowA = HudStyle.Label(card, "ArrowA", new Rect(400f, 322f, 160f, 40f), "<  tick here", 22f, Hint, TextAlignment.MiddleLeft);

        var accept = UIBuilder.Button(card, "ButtonAccept", new Rect(200f, 400f, 300f, 64f), "ACCEPT", Accept, policy.OnClickAcceptStartPolicy, fontSize: 30f);
        // The group sits on the button's own object, so the component can fade background and
        // caption as one.
        var fade = accept.gameObject.AddComponent<CanvasGroup>();
        var arrowB = HudStyle.Label(card, "ArrowB", new Rect(510f, 400f, 180f, 64f), "<  now accept", 22f, Hint, TextAlignment.MiddleLeft);

        // Switched off only after its content is built; showing it is left to the component, which
        // is handed the screen below.
        screen.gameObject.SetActive(false);
        policy._startPolicy = screen.gameObject;
        policy._startPolicyToggle = toggle;
        policy._startPolicyArrowA = arrowA.gameObject;
        policy._startPolicyArrowB = arrowB.gameObject;
        policy._acceptStartPolicyButton = accept;
        policy._acceptStartPolicyButtonCanvasGroup = fade;
    }

    private static void BuildPanel(Transform root, PrivacyPolicy policy)
    {
        var panel = Shade(root, "PolicyPanel");
        var card = CardAt(panel, new Rect(240f, 70f, 800f, 580f));
        HudStyle.Label(card, "Title", new Rect(0f, 18f, 800f, 54f), "Privacy Policy", 40f, Color.White);
        UIBuilder.Button(card, "ButtonClose", new Rect(736f, 14f, 50f, 50f), "X", HudStyle.Warning, policy.ClosePolicyGUI, fontSize: 26f);

        // Same rectangle as the PolicyLinks page below, so the two pages must not be active
        // together.
        var main = UIBuilder.Rect(card, "MainText", new Rect(0f, 80f, 800f, 500f)).transform;
        UIBuilder.Text(main, "Text", new Rect(50f, 0f, 700f, 230f),
            "Your progress, scores and settings are stored only on this\n" +
            "computer. Between survival runs the game may show a\n" +
            "full-screen ad. Ad and analytics partners may collect data\n" +
            "about how the game is used; you can stop that below.\n" +
            "Every start of the game switches the opt-out on again.\n" +
            "The partners' own policies are under Privacy links.",
            22f, Body, TextAlignment.UpperLeft);
        // Starts ticked, that is, opted out. The listener is attached afterwards, so this starting
        // value does not call OnToggleTrackingOptOut.
        var optOut = UIBuilder.Toggle(main, "OptOutToggle", new Rect(50f, 250f, 700f, 40f), "Do not track me (opt out of personalised ads)", true, 22f, Body);
        optOut.AddListener(_ => policy.OnToggleTrackingOptOut());
        UIBuilder.Button(main, "ButtonLinks", new Rect(50f, 330f, 330f, 58f), "Privacy links", LinkButton, policy.OnButtonLinks, fontSize: 24f);
        UIBuilder.Button(main, "ButtonOptOutQuit", new Rect(420f, 330f, 330f, 58f), "Opt out and quit", HudStyle.Grey, policy.OnButtonOptOutQuit, fontSize: 24f);

        var links = UIBuilder.Rect(card, "PolicyLinks", new Rect(0f, 80f, 800f, 500f)).transform;
        (string Name, string Label, Action Open)[] pages =
        [
            ("ButtonAppStore", "App store", policy.ButtonGooglePrivacyPolicy),
            ("ButtonVideoAds", "Video ads", policy.ButtonVideoAdsPrivacyPolicy),
            ("ButtonFirstNetwork", "Kestrio ads", policy.ButtonFirstNetworkPrivacyPolicy),
            ("ButtonSecondNetwork", "Lumavant ads", policy.ButtonSecondNetworkPrivacyPolicy),
            ("ButtonThirdNetwork", "Brightbay ads", policy.ButtonThirdNetworkPrivacyPolicy),
            ("ButtonAnalytics", "Analytics opt-out", policy.ButtonAnalyticsPrivacyPolicy),
        ];
        UIBuilder.Text(links, "Text", new Rect(50f, 0f, 700f, 40f), "Each button opens the partner's page in your browser.", 21f, Body, TextAlignment.MiddleLeft);
        for (var i = 0; i < pages.Length; i++)
        {
            var (name, label, open) = pages[i];
            var x = i % 2 == 0 ? 50f : 420f;
            // Fills two columns row by row: even indexes go left, odd ones right. i / 2 is a
            // whole-number division made before the multiplication, so a pair shares a row: i = 2
            // and i = 3 both give 60 + 1 * 86 = 146. The sixth entry starts at 232 and ends at
            // 296, inside the page's 500 units.
            var y = 60f + i / 2 * 86f;
            UIBuilder.Button(links, name, new Rect(x, y, 330f, 64f), label, LinkButton, open, fontSize: 24f);
        }

        // The panel is hidden as a whole and the links page also on its own, so the main text is
        // what appears when only the panel is switched on.
        panel.gameObject.SetActive(false);
        links.gameObject.SetActive(false);
        policy._UI = panel.gameObject;
        policy._mainText = main.gameObject;
        policy._policyLinks = links.gameObject;
        policy._optOutToggle = optOut;
    }
}
