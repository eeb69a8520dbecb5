using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Match;

/// <summary>The finish volume of a level: the player entering it finishes the level (every time it enters).</summary>
public sealed class GameFinishTrigger : Component
{
    public const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        Log.Write("OnTriggerEnter");
        GameModel.RaiseLevelFinished();
    }
}
