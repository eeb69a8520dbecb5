using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>Both HUDs with every field set, laid out on the 1280×720 canvas (which the test screen matches).</summary>
internal static class Huds
{
    public static readonly Rect FireButton = new(1100f, 510f, 150f, 150f);
    public static readonly Rect TurnButton = new(970f, 580f, 110f, 80f);
    public static readonly Rect DragStrip = new(700f, 200f, 560f, 200f);
    public static readonly Rect Joystick = new(50f, 470f, 200f, 200f);

    public static readonly Color Red = new(1f, 0.4f, 0.4f);
    public static readonly Color Blue = new(0.4f, 0.6f, 1f);
    public static readonly Color XpFill = new(0.3f, 0.6f, 1f);
    public static readonly Color LevelColor = new(0.9f, 0.9f, 0.2f);

    public static GameUIView Survival()
    {
        var root = UIBuilder.Rect(null, "HUD", new Rect(0f, 0f, 1280f, 720f)).transform;
        var hud = root.gameObject.AddComponent<GameUIView>();
        hud._healthBar = Bar(root, "HealthBar");
        hud._healthBarZombie = Bar(root, "HealthBarZombie");
        hud._foodBar = Bar(root, "FoodBar");
        hud._foodBarEmpty = Panel(root, "FoodBarEmpty");
        hud._textTimeSurvived = Label(root, "TimeSurvived");
        hud._ammoBar = Bar(root, "AmmoBar");
        hud._uiGame = Panel(root, "UIGame");
        hud._uiGameOver = Panel(root, "UIGameOver");
        hud._uiGamePause = Panel(root, "UIGamePause");
        hud._bannerPrivacy = Panel(root, "BannerPrivacy");
        hud._labelStickmanKills = KillsLabel(root, "StickmanKills");
        hud._labelZombieKills = KillsLabel(root, "ZombieKills");
        hud._imageFriendlySpeech = UIBuilder.Image(root, "FriendlySpeech", new Rect(500f, 300f, 200f, 60f), Color.White);
        hud._imageFriendlySpeech.enabled = false;
        hud._friendlySpeechAnimator = hud._imageFriendlySpeech.gameObject.AddComponent<Animator>();
        hud._friendlySpeechAnimator.AddState(new AnimatorState("Hidden", 1f));
        hud._friendlySpeechAnimator.AddState(new AnimatorState("SpeechFriendly", 2f));
        hud._textVersion = Label(root, "Version");
        hud._scoreRedText = Label(root, "ScoreRed");
        hud._scoreRedText.Color = Red;
        hud._scoreBlueText = Label(root, "ScoreBlue");
        hud._scoreBlueText.Color = Blue;
        hud._matchTimeText = Label(root, "MatchTime");
        hud._xpSlider = Bar(root, "Xp");
        hud._levelText = Label(root, "Level");
        hud._colorXpSlider = XpFill;
        hud._colorLevelText = LevelColor;
        hud._colorXpSliderWhite = Color.White;
        hud._colorLevelTextWhite = Color.White;

        var fire = UIBuilder.Image(root, "ButtonShoot", FireButton, Color.Red);
        hud._weaponShootButton = fire.gameObject;
        hud.ButtonShootGO = fire.gameObject;
        hud.ButtonTurnGO = UIBuilder.Image(root, "ButtonTurn", TurnButton, Color.Gray).gameObject;
        hud.SliderLR = UIBuilder.Image(root, "SliderLR", DragStrip, Color.Clear).gameObject;
        hud.Joytstick = UIBuilder.Joystick(root, "Joystick", Joystick, moveSpeed: 0f);
        return hud;
    }

    public static GameUIViewLevels Levels()
    {
        var root = UIBuilder.Rect(null, "HUDLevels", new Rect(0f, 0f, 1280f, 720f)).transform;
        var hud = root.gameObject.AddComponent<GameUIViewLevels>();
        hud._healthBar = Bar(root, "HealthBar");
        hud._textTimeSurvived = Label(root, "TimeSurvived");
        hud._ammoBar = Bar(root, "AmmoBar");
        hud._uiGame = Panel(root, "UIGame");
        hud._uiGameOver = Panel(root, "UIGameOver");
        hud._uiGameWin = Panel(root, "UIGameWin");
        hud._uiGameComplete = Panel(root, "UIGameComplete");
        hud._uiGamePause = Panel(root, "UIGamePause");
        hud._weaponShootButton = Panel(root, "ButtonShoot");
        hud._bannerPrivacy = Panel(root, "BannerPrivacy");
        return hud;
    }

    private static Slider Bar(Transform parent, string name) =>
        UIBuilder.Slider(parent, name, new Rect(20f, 20f, 200f, 20f), Color.Black, Color.Green, 0.5f);

    private static Text Label(Transform parent, string name) =>
        UIBuilder.Text(parent, name, new Rect(500f, 10f, 200f, 40f), "", 30f, Color.White);

    private static GameObject Panel(Transform parent, string name) => UIBuilder.Rect(parent, name, new Rect(0f, 0f, 10f, 10f)).gameObject;

    private static KillsStatsLabel KillsLabel(Transform parent, string name)
    {
        var text = Label(parent, name);
        var label = text.gameObject.AddComponent<KillsStatsLabel>();
        label._text = text;
        return label;
    }
}
