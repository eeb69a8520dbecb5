using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>Loads another scene as soon as it starts: the boot scene "Game" hands over to the team screen this way.</summary>
public sealed class LoadSceneOnStart : Component
{
    public string _sceneName = null!;

    protected override void Start() => SceneManager.LoadScene(_sceneName);
}
