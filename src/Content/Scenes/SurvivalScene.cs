using StickArena.Content.Hud;
using StickArena.Content.Pickups;
using StickArena.Content.Services;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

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
        Pickups(arena);
        // The blood screen under the HUD, the kill texts and the zombie tip over it.
        SurvivalOverlays.BloodScreen();
        var hud = SurvivalHud.Build();
        SurvivalOverlays.KillTexts();
        SurvivalOverlays.ZombieTip();
        controller._gameView = hud.View;
        controller._enemySpawner = arena.EnemySpawner;
        controller._playerPositions = arena.PlayerSpawnPositions;
        controller._musicTemplate = ResourcePaths.Music;
        BindHud(hud, controller);
        // The policy banner belongs to the pause panel: it shows with it, and opens the policy from there.
        ConsentScreens.Build(hud.View._uiGamePause.transform, selectTeamUi: null, startPolicy: false);
        AdsSetup.Add();
    }

    private static void Pickups(SurvivalArenaObjects arena)
    {
        var holder = new GameObject("Pickups").transform;
        foreach (var spot in arena.WeaponSpots) PickupSpawners.Weapon(spot, holder);
        foreach (var spot in arena.FoodSpots) PickupSpawners.Food(spot, holder);
        foreach (var spot in arena.HealthSpots) PickupSpawners.Health(spot, holder);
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
