/*
 * Assembles the start screen in one pass: world first, then interface. Build sets the light, has
 * Backdrop and BackgroundStickman fill the 3D scene, and creates a MainMenuController that ties
 * the rest together. MainPanel and LevelsPanel draw the two screens, wire their buttons to that
 * controller's methods and store the objects it needs in its fields. Build reads two of those
 * fields afterwards, so both panel methods must run before it chooses which screen is visible.
 */
using System.Globalization;
using System.Numerics;
using StickArena.Content.Hud;
using StickArena.Content.Scenes;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Ui;
using StickArena.Game.Ui.BlinksImageSequence;

namespace StickArena.Content.Levels;

/// <summary>
/// "Menu": the main panel (survival, levels, version) sliding in on the left, the level list of fifteen
/// buttons in a scroll view, the loading panel, and on the right a stickman on a sunny lawn holding the
/// weapon the menu draws for him, blinking now and then.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";

    private static readonly Color Blue = new(0.2f, 0.45f, 0.85f);
    private static readonly Material Eye = new(Color.White) { Name = "EyeWhite", Unlit = true };
    private static readonly Material Pupil = new(new Color(0.05f, 0.05f, 0.07f)) { Name = "Pupil", Unlit = true };

    /// <summary>
    /// Expects GameModel.Team to hold the player's side already, since the stickman and its eyelids
    /// take their colour from it while the scene is built.
    /// </summary>
    public static void Build()
    {
        SandboxSet.Lighting(fogStart: 20f, fogEnd: 90f);
        var camera = Backdrop();
        var stickman = BackgroundStickman();

        var root = UIBuilder.Rect(null, "MenuUI", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        var menu = new GameObject("MainMenu").AddComponent<MainMenuController>();
        menu._weaponsView = stickman;
        MainPanel(root, menu);
        LevelsPanel(root, menu);
        var loading = HudStyle.Screen(root, "LoadingUI", "LOADING...", Color.White);
        menu._loadingUI = loading;
        // MainPanel assigns _mainMenuUI and LevelsPanel assigns _levelsUI, so switching them any
        // earlier would hit an unset field. The main screen starts visible and the level list
        // hidden.
        menu._mainMenuUI.SetActive(true);
        menu._levelsUI.SetActive(false);
        _ = camera;
        FadeCover.Build();
    }

    /// <summary>The lawn, a few props and the camera that looks at the stickman from the left.</summary>
    private static Camera Backdrop()
    {
        SandboxSet.Ground(160f);
        SandboxSet.Patches(30f, 14, seed: 5);
        SandboxSet.Crate(new Vector3(3.6f, 0f, 2.4f), 1.1f, 20f);
        // Its height of 1.1 equals the size given to the crate before it, so the small crate rests
        // on the large one; change the two numbers together.
        SandboxSet.Crate(new Vector3(3.4f, 1.1f, 2.5f), 0.8f, 45f);
        SandboxSet.Barrel(new Vector3(-0.4f, 0f, 3.2f), SandboxSet.RedPaint);
        SandboxSet.Wall(new Vector3(1f, 0f, 6f), 8f, 0f);
        SandboxSet.Tree(new Vector3(-3f, 0f, 9f), 6f);
        SandboxSet.Tree(new Vector3(6f, 0f, 11f), 5.5f);
        SandboxSet.TreeRing(24f, 24, seed: 8);
        // A golden marker turning beside him.
        LevelKit.Spinner(null, new Vector3(7.5f, 3.2f, 7f));

        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.transform.Position = new Vector3(-0.4f, 1.7f, -3.8f);
        // The direction is target minus camera position, so the position has to be set first. Here
        // it is (2.7, -0.6, 4.3): to the right, slightly down and forward, at about chest height
        // of the stickman standing at x 2.3, z 0.6.
        go.transform.Rotation = Mathf.LookRotation(new Vector3(2.3f, 1.1f, 0.5f) - go.transform.Position);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = SandboxSet.Sky;
        return camera;
    }

    /// <summary>The stickman the menu arms, turned towards the camera, with eyes that blink every 2 to 5 s.</summary>
    private static StickmanWeaponsView BackgroundStickman()
    {
        var root = new GameObject("MenuStickman");
        root.transform.Position = new Vector3(2.3f, 0f, 0.6f);
        // A turn of 215 degrees points the face, which lies on the local +Z side, back along
        // (-0.57, -0.82) in x and z. The camera lies along about (-0.52, -0.85), so he looks
        // almost straight into it.
        root.transform.Rotation = Mathf.Euler(0f, 215f, 0f);
        // Any team other than 2, including 0 when no side is chosen, gives the team 1 look. The
        // lid colour below repeats this test and must stay in step with it, or the eyelids would
        // not match the body.
        var figure = StickmanBuilder.Build(root, team: GameModel.Team == 2 ? 2 : 1, withCamera: false);
        var view = StickmanTemplates.Presentation(figure, isPlayer: false);
        figure.Body.Play(StickmanClips.InfantryIdle);

        var head = StickmanFigure.FindJoint(root.transform, StickmanFigure.Head)!;
        var lid = TeamMaterials.ForTeam(GameModel.Team == 2 ? 2 : 1).Color;
        var eyes = new List<BlinkImageSequenceEye>();
        foreach (var side in new[] { -1f, 1f })
        {
            // Mirrors the eye to x -0.06 and 0.06 and sets it at the front of the head. The pupil
            // and lid are offset forward from this centre: taking sizes as full extents, the pupil
            // ends 0.0195 in front of it and the lid begins at 0.020, so a thicker pupil would
            // poke through the lid.
            var center = new Vector3(side * 0.06f, StickmanFigure.HeadRadius + 0.05f, StickmanFigure.HeadRadius - 0.01f);
            Shapes.Primitive(head, "Eye", PrimitiveType.Sphere, center, new Vector3(0.07f, 0.08f, 0.03f), Quaternion.Identity, Eye);
            Shapes.Primitive(head, "Pupil", PrimitiveType.Sphere, center + new Vector3(0f, -0.005f, 0.012f), new Vector3(0.035f, 0.04f, 0.015f), Quaternion.Identity, Pupil);
            // Each eye gets a material of its own, while Eye and Pupil are shared. The lid frames
            // are near white where closed and clear elsewhere, which lets the team colour tint
            // only the covered part.
            var overlay = Shapes.Primitive(head, "Lid", PrimitiveType.Box, center + new Vector3(0f, 0f, 0.022f), new Vector3(0.085f, 0.09f, 0.004f), Quaternion.Identity,
                new Material(lid, LevelTextures.BlinkFrames[0]) { Name = "Lid", Unlit = true });
            overlay.gameObject.AddComponent<SetSortingOrder>()._setSortingOrderLayer = 5;
            var eye = overlay.gameObject.AddComponent<BlinkImageSequenceEye>();
            // Copies the frames into a separate collection for each eye. At 0.06 s a frame, one
            // pass through the three takes 0.18 s.
            eye._eyeAnimationSequence = [.. LevelTextures.BlinkFrames];
            eye._timePerFrame = 0.06f;
            eyes.Add(eye);
        }
        var blinks = root.AddComponent<BlinksImageSequenceController>();
        blinks._blinks = eyes;
        blinks._maxInterval = 5f;
        return view;
    }

    /// <summary>
    /// Needs a live controller, because the buttons are bound to methods of this very instance. The
    /// fields set at the end are what Build and the controller use to reach the panel, its animator
    /// and the version text.
    /// </summary>
    private static void MainPanel(Transform root, MainMenuController menu)
    {
        var panel = UIBuilder.Rect(root, "MainMenuUI", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight));
        var t = panel.transform;
        var column = HudStyle.Box(t, "Column", new Rect(60f, 90f, 460f, 540f), HudStyle.Panel, 0.08f);
        column.RectTransform.Anchor = UIAnchor.Left;
        var c = column.transform;
        HudStyle.Label(c, "Title", new Rect(0f, 30f, 460f, 90f), "STICK ARENA", 64f, HudStyle.LevelText);
        HudStyle.Label(c, "Subtitle", new Rect(0f, 112f, 460f, 40f), "fight, survive, conquer fifteen levels", 22f, new Color(1f, 1f, 1f, 0.8f));
        var survival = HudStyle.MenuButton(c, "ButtonSurvival", new Rect(60f, 190f, 340f, 90f), "SURVIVAL", HudStyle.Green);
        survival.AddListener(menu.OnButtonSurvival);
        var levels = HudStyle.MenuButton(c, "ButtonLevels", new Rect(60f, 300f, 340f, 90f), "LEVELS", Blue);
        levels.AddListener(menu.OnButtonLevels);
        var version = UIBuilder.Button(c, "ButtonVersion", new Rect(150f, 440f, 160f, 50f), "VERSION", new Color(1f, 1f, 1f, 0.18f), fontSize: 22f);
        version.AddListener(menu.OnButtonVersion);

        // The version card drops in and out with each press of the version button.
        var card = HudStyle.Box(t, "VersionCard", new Rect(560f, 20f, 360f, 70f), new Color(0.08f, 0.1f, 0.14f, 0.9f), 0.3f);
        card.RectTransform.Anchor = UIAnchor.Top;
        var text = HudStyle.Label(card.transform, "TextVersion", new Rect(0f, 0f, 360f, 70f), "", 26f, HudStyle.LevelText);
        var slide = card.gameObject.AddComponent<Animator>();
        // The card's lower edge lies 90 below the top (20 + 70), so a shift of 160 takes it wholly
        // out of view.
        var away = new Vector3(0f, 160f, 0f);
        // The four states form a ring: hidden, in, shown, out. Only the two resting states react
        // to the click trigger; the sliding ones define no reaction and move on through Next.
        // States refer to each other by name, so a rename must be made in both places.
        slide.AddState(new AnimatorState("CardHidden", 1f, WrapMode.Loop) { Position = _ => away }).On(AnimationActivator.ClickTrigger, "CardIn");
        slide.AddState(new AnimatorState("CardIn", 0.35f) { Next = "CardShown", Position = Keyframes.Smooth((0f, away), (0.35f, Vector3.Zero)) });
        slide.AddState(new AnimatorState("CardShown", 1f, WrapMode.Loop)).On(AnimationActivator.ClickTrigger, "CardOut");
        slide.AddState(new AnimatorState("CardOut", 0.35f) { Next = "CardHidden", Position = Keyframes.Smooth((0f, Vector3.Zero), (0.35f, away)) });
        var toggle = card.gameObject.AddComponent<AnimationActivator>();
        // This is the second listener on the version button, beside OnButtonVersion: one press
        // both calls the controller and moves the card.
        version.AddListener(toggle.PlayToggleAnimation);

        // The panel slides in from the left.
        var animator = panel.gameObject.AddComponent<Animator>();
        // The column's right edge is at 520 (60 + 460), so starting at -560 puts it 40 beyond the
        // left side. It overshoots to 12 at 0.38 s and settles at 0 by 0.45 s.
        animator.AddState(new AnimatorState("PanelMain", 0.45f) { Position = Keyframes.Smooth((0f, new Vector3(-560f, 0f, 0f)), (0.38f, new Vector3(12f, 0f, 0f)), (0.45f, Vector3.Zero)) });
        menu._mainMenuUI = panel.gameObject;
        menu._mainMenuAnimator = animator;
        menu._textVersion = text;
    }

    /// <summary>
    /// Lays the buttons out from GameModel.LevelIndexMax, while their titles come from the table in
    /// LevelScenes. A level beyond that table would still get a button, but with an empty title.
    /// </summary>
    private static void LevelsPanel(Transform root, MainMenuController menu)
    {
        const int columns = 3;
        const float cell = 150f;
        var panel = UIBuilder.Image(root, "LevelsUI", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight), new Color(0.02f, 0.03f, 0.05f, 0.55f));
        panel.RectTransform.Anchor = UIAnchor.Center;
        var t = panel.transform;
        HudStyle.Label(t, "Title", new Rect(340f, 40f, 600f, 80f), "SELECT LEVEL", 52f, HudStyle.LevelText);
        // Integer division rounded up, so a partly filled last row still counts: 15 levels give 17
        // / 3 = 5 rows, 16 would give 6.
        var rows = (GameModel.LevelIndexMax + columns - 1) / columns;
        // Five rows make the content 770 high in a window of 440, so the list scrolls. The last
        // button ends at 748, inside the content.
        var scroll = UIBuilder.ScrollView(t, "LevelList", new Rect(390f, 140f, 500f, 440f), new Vector2(500f, rows * cell + 20f), new Color(0f, 0f, 0f, 0.35f));
        var buttons = new List<Transform>();
        for (var level = 1; level <= GameModel.LevelIndexMax; level++)
        {
            // Levels count from 1 but rows and columns from 0, hence the subtraction. Level 5
            // lands in row 1, column 1, at x 182 and y 170. Columns are 160 apart and rows 150,
            // which leaves a margin of 22 on both sides of the 500 width.
            var row = (level - 1) / columns;
            var col = (level - 1) % columns;
            var label = level.ToString(CultureInfo.InvariantCulture);
            var button = UIBuilder.Button(scroll.Content!.transform, "Level" + label, new Rect(22f + col * 160f, 20f + row * cell, 136f, 128f), label, Blue, fontSize: 54f);
            // Shortens the number's label to the top 100 of the button's 128, making room for the
            // title beneath it.
            button.transform.Find("Label")!.GetComponent<UIRect>()!.LocalRect = new Rect(0f, 0f, 136f, 100f);
            HudStyle.Label(button.transform, "Title", new Rect(4f, 90f, 128f, 30f), LevelScenes.Title(level), 17f, new Color(1f, 1f, 1f, 0.9f));
            // The level is passed as a value, so each button keeps its own number; a lambda
            // capturing the loop variable would see its final value in all of them.
            button.AddListener(menu.OnButtonLoadLevel, level);
            button.gameObject.AddComponent<LevelButton>()._levelIndex = level;
            // Added in level order, so index 0 holds level 1.
            buttons.Add(button.transform);
        }
        var back = HudStyle.MenuButton(t, "ButtonBack", new Rect(540f, 600f, 200f, 70f), "BACK", HudStyle.Grey);
        back.AddListener(menu.SetUIMainMenu);
        // A 2 by 2 mark whose centre falls exactly on the middle of the reference screen, hence
        // the minus 1. It hangs on the panel and not on the scroll content, so it stays put while
        // the list moves.
        var middle = UIBuilder.Rect(t, "MiddleScreenPos", new Rect(UICanvas.ReferenceWidth / 2f - 1f, UICanvas.ReferenceHeight / 2f - 1f, 2f, 2f));
        menu._levelsUI = panel.gameObject;
        menu._scrollRect = scroll;
        menu._buttons = [.. buttons];
        menu._middleScreenPos = middle.transform;
    }
}
