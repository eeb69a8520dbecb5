using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>The survival arena's start points; the run controller draws one for the player. Content: at least one.</summary>
public sealed class PlayerSpawnPositions : Component
{
    public List<Transform> Positions = [];
}
