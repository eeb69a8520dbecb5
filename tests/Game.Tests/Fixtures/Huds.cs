using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>Both HUDs as the game builds them, on the 1280×720 canvas (which the test screen matches).</summary>
internal static class Huds
{
    public static Rect FireButton => SurvivalHud.FireButtonRect;
    public static Rect TurnButton => SurvivalHud.TurnButtonRect;
    public static Rect DragStrip => SurvivalHud.DragStripRect;
    public static Rect Joystick => SurvivalHud.JoystickRect;

    public static Color Red => HudStyle.ScoreRed;
    public static Color Blue => HudStyle.ScoreBlue;
    public static Color XpFill => HudStyle.Xp;
    public static Color LevelColor => HudStyle.LevelText;

    public static GameUIView Survival() => SurvivalHud.Build().View;

    /// <summary>The levels HUD over <paramref name="shootButton"/> (a stand-in fire button when none is given).</summary>
    public static GameUIViewLevels Levels(GameObject? shootButton = null) =>
        LevelsHud.Build(shootButton ?? UIBuilder.Rect(null, "ButtonShoot", SurvivalHud.FireButtonRect).gameObject).View;
}
