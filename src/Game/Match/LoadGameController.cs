using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Match;

/// <summary>
/// The boot of a level scene: opened by itself (no "GameController" of "GameLevels" around), it starts the
/// levels mode on its own level, which adds this scene again on top of "GameLevels".
/// Content: <see cref="_levelIndex"/>, the number of the level scene it sits in.
/// </summary>
public sealed class LoadGameController : Component
{
    internal int _levelIndex = 1;

    protected override void Start()
    {
        if (GameObject.Find(GameControllerLevels.ObjectName).Exists()) return;
        GameModel.LevelIndex = _levelIndex;
        SceneManager.LoadScene(GameControllerLevels.SceneName);
    }
}
