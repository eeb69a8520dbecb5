using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// Lays out the survival HUD like a mobile shooter: the bars top left (health, or the zombie's health;
/// food with its empty marker; ammo; experience with the level), the red and blue scores and the match
/// clock top centre with the time survived under them, the pause and speech buttons and the two kill
/// counters top right, the joystick bottom left and the fire button, the turn-around button and the
/// left-right drag strip bottom right. The pause, game-over and privacy panels lie over it, hidden.
/// The values shown before the HUD code runs are only placeholders.
/// </summary>
public static class SurvivalHud
{
    public const string RootName = "GameUI";

    /// <summary>Joystick speed in units a second at full deflection: a brisk run for a 1.8-unit stickman.</summary>
    public const float RunSpeed = 5.5f;

    // Where the touch controls sit on the reference canvas (their parent spans it from the top left).
    internal static readonly Rect JoystickRect = new(36f, 446f, 236f, 236f);
    internal static readonly Rect DragStripRect = new(560f, 628f, 380f, 70f);
    internal static readonly Rect TurnButtonRect = new(958f, 540f, 112f, 112f);
    internal static readonly Rect FireButtonRect = new(1084f, 472f, 182f, 182f);

    /// <summary>Builds the HUD with its <see cref="GameUIView"/>, each field set as its object is made.</summary>
    public static SurvivalHudObjects Build()
    {
        var root = UIBuilder.Rect(null, RootName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        var view = root.gameObject.AddComponent<GameUIView>();
        var game = UIBuilder.Rect(root, "UIGame", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        view._uiGame = game.gameObject;
        BuildBars(game, view);
        BuildScores(game, view);
        var (pause, speech) = BuildTopRight(game, view);
        BuildControls(game, view);
        ZombieHudLayout.Attach(view);

        view._uiGamePause = PausePanel(root, out var resume, out var restart, out var menu, out var levels, out var version, out view._textVersion);
        version.AddListener(view.OnButtonVersion);
        view._uiGameOver = HudStyle.Screen(root, "UIGameOver", "GAME OVER", HudStyle.Warning);
        var overRestart = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonRestart", new Rect(430f, 380f, 200f, 76f), "RESTART", HudStyle.Green);
        var overMenu = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonMenu", new Rect(650f, 380f, 200f, 76f), "MENU", HudStyle.Grey);
        Screens.ResultScreens.GameOverTexts(view._uiGameOver);
        view._bannerPrivacy = PrivacyBanner(root);

        return new SurvivalHudObjects(root.gameObject, view)
        {
            ButtonPause = pause,
            ButtonSpeech = speech,
            ButtonResume = resume,
            ButtonRestart = restart,
            ButtonMenu = menu,
            ButtonLevels = levels,
            ButtonGameOverRestart = overRestart,
            ButtonGameOverMenu = overMenu,
        };
    }

    /// <summary>Bars, top left: health (or the zombie's), food with its empty marker, ammo, and experience with the level.</summary>
    private static void BuildBars(Transform game, GameUIView view)
    {
        var bars = HudStyle.Box(game, "Bars", new Rect(16f, 14f, 370f, 160f));
        bars.RectTransform.Anchor = UIAnchor.TopLeft;
        var b = bars.transform;
        view._healthBar = Bar(b, "HealthBar", 14f, HudStyle.Health, HudIcons.Heart, new Color(1f, 0.3f, 0.3f));
        view._healthBarZombie = Bar(b, "HealthBarZombie", 14f, HudStyle.ZombieHealth, HudIcons.ZombieHead, Color.White);
        view._foodBar = Bar(b, "FoodBar", 50f, HudStyle.Food, HudIcons.Burger, Color.White);
        var foodEmpty = HudStyle.Box(b, "FoodBarEmpty", new Rect(52f, 48f, 306f, 26f), HudStyle.Warning, 0.5f);
        HudStyle.Label(foodEmpty.transform, "Label", new Rect(0f, 0f, 306f, 26f), "HUNGRY!", 18f);
        foodEmpty.gameObject.SetActive(false);
        view._foodBarEmpty = foodEmpty.gameObject;
        view._ammoBar = Bar(b, "AmmoBar", 86f, HudStyle.Ammo, HudIcons.Bullet, Color.White);
        var levelBadge = HudStyle.Box(b, "LevelBadge", new Rect(8f, 118f, 78f, 34f), new Color(0f, 0f, 0f, 0.45f), 0.5f);
        view._levelText = HudStyle.Label(levelBadge.transform, "LevelText", new Rect(0f, 0f, 78f, 34f), "关 1", 24f, HudStyle.LevelText);
        view._xpSlider = UIBuilder.Slider(b, "XpSlider", new Rect(94f, 128f, 264f, 14f), HudStyle.BarBack, HudStyle.Xp, 0.35f, inset: 2f);
        view._colorXpSlider = HudStyle.Xp;
        view._colorLevelText = HudStyle.LevelText;
        view._colorXpSliderWhite = HudStyle.Flash;
        view._colorLevelTextWhite = HudStyle.Flash;
    }

    /// <summary>Scores and the match clock, top centre, with the time survived under them.</summary>
    private static void BuildScores(Transform game, GameUIView view)
    {
        var scores = HudStyle.Box(game, "Scores", new Rect(530f, 10f, 220f, 54f), roundness: 0.45f);
        scores.RectTransform.Anchor = UIAnchor.Top;
        view._scoreRedText = HudStyle.Label(scores.transform, "ScoreRedText", new Rect(10f, 0f, 60f, 54f), "红:0", 26f, HudStyle.ScoreRed, TextAlignment.MiddleLeft);
        view._matchTimeText = HudStyle.Label(scores.transform, "MatchTimeText", new Rect(66f, 0f, 88f, 54f), "00:00", 28f, HudStyle.ScoreBlue);
        view._scoreBlueText = HudStyle.Label(scores.transform, "ScoreBlueText", new Rect(146f, 0f, 66f, 54f), "蓝: 0", 26f, HudStyle.ScoreBlue, TextAlignment.MiddleRight);
        view._textTimeSurvived = HudStyle.Label(game, "TextTimeSurvived", new Rect(560f, 66f, 160f, 50f), "Survived\n0.0", 19f, new Color(1f, 1f, 1f, 0.92f));
        view._textTimeSurvived.RectTransform.Anchor = UIAnchor.Top;
    }

    /// <summary>Pause and speech, top right, the kill counters under them, and the speech bubble.</summary>
    private static (Button Pause, Button Speech) BuildTopRight(Transform game, GameUIView view)
    {
        var pause = UIBuilder.Button(game, "ButtonPause", new Rect(1206f, 14f, 60f, 60f), "II", new Color(0.1f, 0.12f, 0.16f, 0.7f), fontSize: 30f);
        pause.RectTransform.Anchor = UIAnchor.TopRight;
        var speech = UIBuilder.Button(game, "ButtonSpeech", new Rect(1136f, 14f, 60f, 60f), "Hi!", new Color(0.95f, 0.95f, 0.98f, 0.8f), fontSize: 22f,
            labelColor: new Color(0.1f, 0.12f, 0.16f));
        speech.RectTransform.Anchor = UIAnchor.TopRight;
        view._labelStickmanKills = KillsLabel(Counter(game, "LabelStickmanKills", 80f, HudIcons.StickmanHead, new Color(0.85f, 0.9f, 1f)));
        view._labelZombieKills = KillsLabel(Counter(game, "LabelZombieKills", 168f, HudIcons.ZombieHead, Color.White));
        view._imageFriendlySpeech = SpeechBubble(game);
        view._friendlySpeechAnimator = view._imageFriendlySpeech.GetComponent<Animator>()!;
        return (pause, speech);
    }

    /// <summary>Touch controls along the bottom: the joystick left, the drag strip, turn and fire buttons right.</summary>
    private static void BuildControls(Transform game, GameUIView view)
    {
        view.Joytstick = UIBuilder.Joystick(game, "Joytstick", JoystickRect, RunSpeed);
        view.Joytstick.RectTransform.Anchor = UIAnchor.BottomLeft;
        var strip = HudStyle.Box(game, "SliderLR", DragStripRect, HudStyle.Control, 0.5f);
        strip.RectTransform.Anchor = UIAnchor.BottomRight;
        HudStyle.Label(strip.transform, "Label", new Rect(0f, 0f, DragStripRect.Width, DragStripRect.Height), "<   DRAG TO TURN   >", 22f, new Color(1f, 1f, 1f, 0.85f));
        view.SliderLR = strip.gameObject;
        var turn = HudStyle.Box(game, "ButtonTurnGO", TurnButtonRect, new Color(0.95f, 0.95f, 0.98f, 0.55f), 1f);
        turn.RectTransform.Anchor = UIAnchor.BottomRight;
        HudStyle.Icon(turn.transform, "Icon", new Rect(24f, 16f, 64f, 64f), HudIcons.TurnArrow, new Color(0.12f, 0.14f, 0.18f, 0.9f));
        HudStyle.Label(turn.transform, "Label", new Rect(0f, 76f, 112f, 28f), "180", 20f, new Color(0.12f, 0.14f, 0.18f));
        view.ButtonTurnGO = turn.gameObject;
        var fire = HudStyle.Box(game, "ButtonShootGO", FireButtonRect, HudStyle.Fire, 1f);
        fire.RectTransform.Anchor = UIAnchor.BottomRight;
        HudStyle.Icon(fire.transform, "Crosshair", new Rect(46f, 30f, 90f, 90f), HudIcons.Crosshair, new Color(1f, 1f, 1f, 0.9f));
        HudStyle.Label(fire.transform, "Label", new Rect(0f, 118f, 182f, 40f), "FIRE", 30f);
        view.ButtonShootGO = fire.gameObject;
        view._weaponShootButton = fire.gameObject;
    }

    private static KillsStatsLabel KillsLabel(Text text)
    {
        var label = text.gameObject.AddComponent<KillsStatsLabel>();
        label._text = text;
        return label;
    }

    /// <summary>A bar of the top-left panel with its picture to the left, shown and hidden with it.</summary>
    internal static Slider Bar(Transform panel, string name, float y, Color fill, Texture icon, Color tint)
    {
        var bar = UIBuilder.Slider(panel, name, new Rect(52f, y, 306f, 22f), HudStyle.BarBack, fill, 1f);
        HudStyle.Icon(bar.transform, "Icon", new Rect(-40f, -4f, 30f, 30f), icon, tint);
        return bar;
    }

    /// <summary>A kill counter: its picture and the big "x" number the counter component writes.</summary>
    private static Text Counter(Transform game, string name, float y, Texture icon, Color tint)
    {
        var holder = UIBuilder.Rect(game, name + "Row", new Rect(1026f, y, 240f, 88f), UIAnchor.TopRight).transform;
        HudStyle.Icon(holder, "Icon", new Rect(0f, 16f, 56f, 56f), icon, tint);
        return HudStyle.Label(holder, name, new Rect(60f, 0f, 180f, 88f), "x0", 80f, Color.White, TextAlignment.MiddleRight);
    }

    /// <summary>The bubble of the player's friendly speech, out of sight until its animation plays.</summary>
    private static Image SpeechBubble(Transform game)
    {
        var bubble = HudStyle.Box(game, "ImageFriendlySpeech", new Rect(470f, 236f, 210f, 64f), new Color(1f, 1f, 1f, 0.95f), 0.6f);
        UIBuilder.Image(bubble.transform, "Tail", new Rect(40f, 54f, 22f, 22f), new Color(1f, 1f, 1f, 0.95f), 1f);
        HudStyle.Label(bubble.transform, "Label", new Rect(0f, 0f, 210f, 64f), "Friends?", 28f, new Color(0.12f, 0.14f, 0.18f));
        bubble.enabled = false;
        var animator = bubble.gameObject.AddComponent<Animator>();
        // Resting far below the screen; the speech pops it up, holds it and sends it away again.
        animator.AddState(new AnimatorState("Hidden", 1f, WrapMode.Loop) { Position = _ => new Vector3(0f, -2000f, 0f) });
        animator.AddState(new AnimatorState("SpeechFriendly", 2f)
        {
            Next = "Hidden",
            Position = Keyframes.Smooth((0f, new Vector3(0f, -30f, 0f)), (0.15f, new Vector3(0f, 5f, 0f)), (0.25f, Vector3.Zero), (1.8f, Vector3.Zero), (2f, new Vector3(0f, 30f, 0f))),
            Scale = Keyframes.Smooth((0f, new Vector3(0.85f)), (0.15f, new Vector3(1.08f)), (0.25f, Vector3.One), (1.8f, Vector3.One), (2f, new Vector3(0.9f))),
        });
        return bubble;
    }

    private static GameObject PausePanel(Transform root, out Button resume, out Button restart, out Button menu, out Button levels, out Button version, out Text versionText)
    {
        var panel = HudStyle.Screen(root, "UIGamePause", "PAUSED", Color.White);
        var t = panel.transform;
        resume = HudStyle.MenuButton(t, "ButtonResume", new Rect(490f, 290f, 300f, 76f), "RESUME", HudStyle.Green);
        restart = HudStyle.MenuButton(t, "ButtonRestart", new Rect(490f, 380f, 300f, 64f), "RESTART", HudStyle.Grey);
        menu = HudStyle.MenuButton(t, "ButtonMenu", new Rect(490f, 456f, 146f, 64f), "TEAMS", HudStyle.Grey);
        levels = HudStyle.MenuButton(t, "ButtonLevels", new Rect(644f, 456f, 146f, 64f), "LEVELS", HudStyle.Grey);
        // Right of the corner that the consent banner takes while paused.
        version = UIBuilder.Button(t, "ButtonVersion", new Rect(184f, 664f, 110f, 40f), "Version", new Color(1f, 1f, 1f, 0.18f), fontSize: 18f);
        versionText = HudStyle.Label(t, "TextVersion", new Rect(304f, 664f, 400f, 40f), "", 18f, new Color(1f, 1f, 1f, 0.8f), TextAlignment.MiddleLeft);
        return panel;
    }

    internal static GameObject PrivacyBanner(Transform root)
    {
        var banner = HudStyle.Box(root, "BannerPrivacy", new Rect(340f, 640f, 600f, 60f), new Color(0.1f, 0.12f, 0.16f, 0.92f), 0.3f);
        banner.RectTransform.Anchor = UIAnchor.Bottom;
        HudStyle.Label(banner.transform, "Label", new Rect(16f, 0f, 568f, 60f), "We care about your privacy: read our privacy policy.", 18f);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }
}
