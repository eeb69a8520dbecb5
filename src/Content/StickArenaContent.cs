/*
 * Fills the content catalog with the game's scenes and object templates, then installs the ad
 * services. Single scenes are added here by name, while each content group adds its own entries
 * through its Register method, so a new group must be called from here to be found in the catalog.
 */
using StickArena.Content.Effects;
using StickArena.Content.Enemies;
using StickArena.Content.Hud;
using StickArena.Content.Levels;
using StickArena.Content.Pickups;
using StickArena.Content.Scenes;
using StickArena.Content.Services;
using StickArena.Content.Sounds;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content;

/// <summary>Registers every scene and object template of the game.</summary>
public static class StickArenaContent
{
    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // The Build methods are handed over as delegates and not run here, so registering a scene
        // does not build it.
        catalog.AddScene(GameScene.Name, GameScene.Build);
        catalog.AddScene(SurvivalScene.Name, SurvivalScene.Build);
        catalog.AddScene(MainCharacterScene.Name, MainCharacterScene.Build);
        catalog.AddScene(BadGuyScene.Name, BadGuyScene.Build);
        catalog.AddScene(SelectTeamScene.Name, SelectTeamScene.Build);
        catalog.AddScene(TeamVictoryScene.Name, TeamVictoryScene.Build);
        catalog.AddScene(MenuScene.Name, MenuScene.Build);
        catalog.AddScene(GameLevelsScene.Name, GameLevelsScene.Build);
        LevelScenes.Register(catalog);
        StickmanTemplates.Register(catalog);
        ImpactEffects.Register(catalog);
        SoundTemplates.Register(catalog);
        EnemyTemplates.Register(catalog);
        EnemyStickmanTemplates.Register(catalog);
        MusicTemplate.Register(catalog);
        PickupTemplates.Register(catalog);
        KillTexts.Register(catalog);
        // Takes no catalog: it sets the shared service settings and ad services instead.
        HouseAds.Install();
    }
}
