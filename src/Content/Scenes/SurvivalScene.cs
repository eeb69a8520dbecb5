using StickArena.Content.Hud;
using StickArena.Content.Services;
using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Content.Scenes;

/// <summary>
/// "Survival": a run in the full arena. The controller comes first, so the run is reset before the HUD
/// starts and shows it; the HUD still starts (and publishes itself) before the player that the
/// controller's start spawns, who takes his controls from it.
/// </summary>
public static class SurvivalScene
{
    public const string Name = GameController.SceneName;

    public static void Build()
    {
        var controller = new GameObject("GameController").AddComponent<GameController>();
        var arena = SurvivalArena.Build();
        var hud = SurvivalHud.Build();
        controller._gameView = hud.View;
        controller._enemySpawner = arena.EnemySpawner;
        controller._playerPositions = arena.PlayerSpawnPositions;
        controller._musicTemplate = "Game/Music";
        BindHud(hud, controller);
        // The policy banner belongs to the pause panel: it shows with it, and opens the policy from there.
        ConsentScreens.Build(hud.View._uiGamePause.transform, selectTeamUi: null, startPolicy: false);
        AdsSetup.Add();
    }

    /// <summary>Every button of the HUD's panels: the game-over panel is never shown in survival, but its buttons still do what they say.</summary>
    private static void BindHud(SurvivalHudObjects hud, GameController controller)
    {
        hud.ButtonPause.AddListener(controller.OnPauseGame);
        hud.ButtonResume.AddListener(controller.OnUnPauseGame);
        hud.ButtonSpeech.AddListener(controller.OnSpeechFriendly);
        SceneButtons.BindPausePanel(hud, controller.OnRestart, controller.OnLoadMenu, controller.OnLoadLevels);
    }
}
