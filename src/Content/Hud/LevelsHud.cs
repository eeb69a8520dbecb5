using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// Lays out the levels HUD: health and ammo bars top left, the time under the level's title top centre,
/// a pause button top right, and five panels (game, game over, level won, all levels done, pause) with
/// the privacy banner over them. The touch controls come from the survival HUD that a levels scene
/// carries as well; <paramref name="shootButton"/> is its fire button, which this HUD shows and hides.
/// </summary>
public static class LevelsHud
{
    public const string RootName = "GameUILevels";

    /// <summary>Builds the HUD with its <see cref="GameUIViewLevels"/>, each field set as its object is made.</summary>
    public static LevelsHudObjects Build(GameObject shootButton)
    {
        ArgumentNullException.ThrowIfNull(shootButton);
        var root = UIBuilder.Rect(null, RootName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        var view = root.gameObject.AddComponent<GameUIViewLevels>();
        view._weaponShootButton = shootButton;
        var game = UIBuilder.Rect(root, "UIGame", new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight)).transform;
        view._uiGame = game.gameObject;
        var bars = HudStyle.Box(game, "Bars", new Rect(16f, 14f, 370f, 88f));
        bars.RectTransform.Anchor = UIAnchor.TopLeft;
        view._healthBar = SurvivalHud.Bar(bars.transform, "HealthBar", 14f, HudStyle.Health, HudIcons.Heart, new Color(1f, 0.3f, 0.3f));
        view._ammoBar = SurvivalHud.Bar(bars.transform, "AmmoBar", 52f, HudStyle.Ammo, HudIcons.Bullet, Color.White);
        view._textTimeSurvived = HudStyle.Label(game, "TextTimeSurvived", new Rect(540f, 14f, 200f, 54f), "", 20f);
        view._textTimeSurvived.RectTransform.Anchor = UIAnchor.Top;
        var pause = UIBuilder.Button(game, "ButtonPause", new Rect(1206f, 14f, 60f, 60f), "II", new Color(0.1f, 0.12f, 0.16f, 0.7f), fontSize: 30f);
        pause.RectTransform.Anchor = UIAnchor.TopRight;

        view._uiGameOver = HudStyle.Screen(root, "UIGameOver", "YOU DIED", HudStyle.Warning);
        var retry = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonRetry", new Rect(430f, 380f, 200f, 76f), "RETRY", HudStyle.Green);
        var overMenu = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonMenu", new Rect(650f, 380f, 200f, 76f), "MENU", HudStyle.Grey);
        view._uiGameWin = HudStyle.Screen(root, "UIGameWin", "LEVEL COMPLETE", HudStyle.LevelText);
        var next = HudStyle.MenuButton(view._uiGameWin.transform, "ButtonNextLevel", new Rect(490f, 380f, 300f, 76f), "NEXT LEVEL", HudStyle.Green);
        view._uiGameComplete = HudStyle.Screen(root, "UIGameComplete", "ALL LEVELS DONE!", HudStyle.LevelText);
        HudStyle.Label(view._uiGameComplete.transform, "Subtitle", new Rect(240f, 260f, 800f, 60f), "You are a true stick warrior.", 30f);
        view._uiGamePause = HudStyle.Screen(root, "UIGamePause", "PAUSED", Color.White);
        var resume = HudStyle.MenuButton(view._uiGamePause.transform, "ButtonResume", new Rect(490f, 300f, 300f, 76f), "RESUME", HudStyle.Green);
        view._bannerPrivacy = SurvivalHud.PrivacyBanner(root);

        return new LevelsHudObjects(root.gameObject, view)
        {
            ButtonPause = pause,
            ButtonResume = resume,
            ButtonRetry = retry,
            ButtonNextLevel = next,
            ButtonMenu = overMenu,
        };
    }
}
