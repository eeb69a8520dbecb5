using StickArena.Content.Levels;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>
/// The real "GameLevels" over bare levels: each "Level" + number holds only its lighting (no player, no
/// enemies), so the controller's rules show on their own. "Menu" and "Survival" are empty scenes.
/// </summary>
internal static class LevelsStage
{
    public static HeadlessHost Host(bool editor = false, Action<int>? level = null) =>
        TestContent.Host(editor, catalog =>
        {
            catalog.AddScene(GameControllerLevels.SceneName, GameLevelsScene.Build);
            catalog.AddScene("Menu", static () => { });
            catalog.AddScene("Survival", static () => { });
            catalog.AddTemplate(ResourcePaths.Music, static _ => { });
            for (var i = 1; i <= GameModel.LevelIndexMax; i++)
            {
                var index = i;
                catalog.AddScene("Level" + index, () =>
                {
                    new GameObject("LevelSettings").AddComponent<LevelSettings>().LightingStyle = (LightingStyle)(index % 3);
                    level?.Invoke(index);
                });
            }
        });

    /// <summary>Starts level <paramref name="index"/> in "GameLevels" and runs its first frame.</summary>
    public static GameControllerLevels Start(HeadlessHost host, int index)
    {
        GameModel.LevelIndex = index;
        host.LoadScene(GameControllerLevels.SceneName);
        host.Step();
        return Controller;
    }

    public static GameControllerLevels Controller => GameObject.Find(GameControllerLevels.ObjectName)!.GetComponent<GameControllerLevels>()!;

    public static GameUIViewLevels View => Controller._gameView;
}
