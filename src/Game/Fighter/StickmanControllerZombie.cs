// Completed with the fighters; the game model only needs the type for GameModel.ZombiePlayer.
using StickArena.Engine;

namespace StickArena.Game.Fighter;

/// <summary>The player's zombie biter; it publishes itself in <see cref="Model.GameModel.ZombiePlayer"/> when it starts.</summary>
public class StickmanControllerZombie : Component
{
}
