using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>Buttons that leave for another scene: bound when this build holds the scene, hidden otherwise, so no button does nothing.</summary>
internal static class SceneButtons
{
    public const string TeamScreen = "SelectTeam";
    public const string MainMenu = "Menu";

    /// <summary>The pause panel's way out: RESTART, TEAMS and LEVELS, and the same two on the game-over panel.</summary>
    public static void BindPausePanel(SurvivalHudObjects hud, Action restart, Action teams, Action levels)
    {
        hud.ButtonRestart.AddListener(restart);
        hud.ButtonGameOverRestart.AddListener(restart);
        Bind(hud.ButtonMenu, TeamScreen, teams);
        Bind(hud.ButtonGameOverMenu, TeamScreen, teams);
        Bind(hud.ButtonLevels, MainMenu, levels);
    }

    public static void Bind(Button button, string scene, Action leave)
    {
        if (SceneManager.IsRegistered(scene)) button.AddListener(leave);
        else button.gameObject.SetActive(false);
    }
}
