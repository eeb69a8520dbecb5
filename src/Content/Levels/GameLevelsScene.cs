using StickArena.Content.Hud;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Content.Levels;

/// <summary>
/// "GameLevels": the frame every level is played in. It holds the levels controller (on "GameController"),
/// the levels HUD with its five panels, the survival HUD's touch controls (the player's fighter takes them
/// from there; its own bars and scores stay hidden), and the lighting component with a stand-in camera. The level
/// itself, with its player, camera and enemies, is added on top by the controller.
/// </summary>
public static class GameLevelsScene
{
    public const string Name = GameControllerLevels.SceneName;

    /// <summary>The survival HUD's objects that the levels mode uses: the four touch controls.</summary>
    private static readonly HashSet<string> Controls = ["Joytstick", "SliderLR", "ButtonTurnGO", "ButtonShootGO"];

    public static void Build()
    {
        new GameObject("LevelsTeam").AddComponent<LevelsTeam>();
        // The controller first: its start resets the run before the HUDs read it in theirs.
        var controller = new GameObject(GameControllerLevels.ObjectName).AddComponent<GameControllerLevels>();
        var controls = SurvivalHud.Build();
        foreach (var child in controls.View._uiGame.transform.Children.ToList())
        {
            if (!Controls.Contains(child.Name)) child.gameObject.SetActive(false);
        }
        var hud = LevelsHud.Build(controls.View.ButtonShootGO!);
        var view = hud.View;
        LevelTitle(view);

        var lighting = new GameObject("LevelLighting").AddComponent<ApplyLevelSettings>();
        lighting._camera = StandInCamera();
        controller._gameView = view;
        controller._musicTemplate = ResourcePaths.Music;
        controller._applyLevelSettings = lighting;
        hud.ButtonPause.AddListener(controller.OnPauseGame);
        hud.ButtonResume.AddListener(controller.OnUnPauseGame);
        hud.ButtonPauseRestart.AddListener(controller.OnRestart);
        hud.ButtonPauseMenu.AddListener(controller.OnLoadMenu);
        hud.ButtonPauseSurvival.AddListener(controller.OnLoadSurvival);
        hud.ButtonRetry.AddListener(controller.OnRestart);
        hud.ButtonMenu.AddListener(controller.OnLoadMenu);
        hud.ButtonNextLevel.AddListener(controller.OnNextLevel);
        hud.ButtonWinMenu.AddListener(controller.OnLoadMenu);
        hud.ButtonCompleteSurvival.AddListener(controller.OnLoadSurvival);
        hud.ButtonCompleteMenu.AddListener(controller.OnLoadMenu);
        // The level sets' pictures, made once and kept with the scene that every level is played in.
        new GameObject("PreloadStuff").AddComponent<PreloadStuff>()._textures = [.. LevelTextures.All];
    }

    /// <summary>
    /// The level's number and name in the HUD's top-centre line: nothing in the levels mode writes the time
    /// there, so the line is free for it.
    /// </summary>
    private static void LevelTitle(GameUIViewLevels view)
    {
        var level = Math.Clamp(GameModel.LevelIndex, 1, GameModel.LevelIndexMax);
        view._textTimeSurvived.text = "LEVEL " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "  -  " + LevelScenes.Title(level);
        view._textTimeSurvived.Color = HudStyle.LevelText;
    }

    /// <summary>The view until the level's player (with his own following camera) is in: the sky over the fade.</summary>
    private static Camera StandInCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.transform.Position = new System.Numerics.Vector3(0f, 3f, -5f);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = Scenes.SandboxSet.Sky;
        return camera;
    }
}
