// Completed with the fighters; the game model only needs the type for GameModel.Player.
using StickArena.Engine;

namespace StickArena.Game.Fighter;

/// <summary>The player's gun fighter; it publishes itself in <see cref="Model.GameModel.Player"/> when it starts.</summary>
public class StickmanController : Component
{
}
