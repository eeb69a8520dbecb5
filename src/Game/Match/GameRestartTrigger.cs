using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>A volume (the bottom of a pit) that reloads the running scene when the player enters it; in the levels mode that restarts the level.</summary>
public sealed class GameRestartTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(GameFinishTrigger.PlayerTag)) SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }
}
