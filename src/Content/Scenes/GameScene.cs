using StickArena.Engine;
using StickArena.Game.Match;

namespace StickArena.Content.Scenes;

/// <summary>The boot scene "Game": it holds nothing but the hand-over to the team screen, which it opens at once.</summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string NextScene = "SelectTeam";

    public static void Build() => new GameObject("Boot").AddComponent<LoadSceneOnStart>()._sceneName = NextScene;
}
