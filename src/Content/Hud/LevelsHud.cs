using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// Lays out the levels HUD: health and ammo bars top left, the time under the level's title top centre,
/// a pause button top right, and five panels (game, game over, level won, all levels done, pause), each with its buttons, with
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
        view._textTimeSurvived = HudStyle.Label(game, "TextTimeSurvived", new Rect(540f, 60f, 200f, 44f), "", 20f);
        view._textTimeSurvived.RectTransform.Anchor = UIAnchor.Top;
        var pause = UIBuilder.Button(game, "ButtonPause", new Rect(1206f, 14f, 60f, 60f), "II", new Color(0.1f, 0.12f, 0.16f, 0.7f), fontSize: 30f);
        pause.RectTransform.Anchor = UIAnchor.TopRight;

        view._uiGameOver = HudStyle.Screen(root, "UIGameOver", "YOU DIED", HudStyle.Warning);
        var retry = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonRetry", new Rect(430f, 380f, 200f, 76f), "RETRY", HudStyle.Green);
        var overMenu = HudStyle.MenuButton(view._uiGameOver.transform, "ButtonMenu", new Rect(650f, 380f, 200f, 76f), "MENU", HudStyle.Grey);
        view._uiGameWin = HudStyle.Screen(root, "UIGameWin", "LEVEL COMPLETE", HudStyle.LevelText);
        var next = HudStyle.MenuButton(view._uiGameWin.transform, "ButtonNextLevel", new Rect(430f, 380f, 300f, 76f), "NEXT LEVEL", HudStyle.Green);
        var winMenu = HudStyle.MenuButton(view._uiGameWin.transform, "ButtonMenu", new Rect(750f, 380f, 160f, 76f), "MENU", HudStyle.Grey);
        view._uiGameComplete = HudStyle.Screen(root, "UIGameComplete", "ALL LEVELS DONE!", HudStyle.LevelText);
        var complete = view._uiGameComplete.transform;
        HudStyle.Label(complete, "Subtitle", new Rect(240f, 260f, 800f, 60f), "You are a true stick warrior.", 30f);
        var completeSurvival = HudStyle.MenuButton(complete, "ButtonSurvival", new Rect(430f, 380f, 240f, 76f), "SURVIVAL", HudStyle.Green);
        var completeMenu = HudStyle.MenuButton(complete, "ButtonMenu", new Rect(690f, 380f, 160f, 76f), "MENU", HudStyle.Grey);
        view._uiGamePause = HudStyle.Screen(root, "UIGamePause", "PAUSED", Color.White);
        var pausePanel = view._uiGamePause.transform;
        var resume = HudStyle.MenuButton(pausePanel, "ButtonResume", new Rect(490f, 290f, 300f, 76f), "RESUME", HudStyle.Green);
        var pauseRestart = HudStyle.MenuButton(pausePanel, "ButtonRestart", new Rect(490f, 380f, 300f, 64f), "RESTART", HudStyle.Grey);
        var pauseMenu = HudStyle.MenuButton(pausePanel, "ButtonMenu", new Rect(490f, 456f, 146f, 64f), "MENU", HudStyle.Grey);
        var pauseSurvival = HudStyle.MenuButton(pausePanel, "ButtonSurvival", new Rect(644f, 456f, 146f, 64f), "SURVIVAL", HudStyle.Grey);
        view._bannerPrivacy = SurvivalHud.PrivacyBanner(root);

        return new LevelsHudObjects(root.gameObject, view)
        {
            ButtonPause = pause,
            ButtonResume = resume,
            ButtonRetry = retry,
            ButtonNextLevel = next,
            ButtonMenu = overMenu,
            ButtonWinMenu = winMenu,
            ButtonCompleteSurvival = completeSurvival,
            ButtonCompleteMenu = completeMenu,
            ButtonPauseRestart = pauseRestart,
            ButtonPauseMenu = pauseMenu,
            ButtonPauseSurvival = pauseSurvival,
        };
    }
}
