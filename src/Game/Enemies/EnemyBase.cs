// Completed with the enemies; the game model only needs the type for its living-enemy list.
using StickArena.Engine;

namespace StickArena.Game.Enemies;

/// <summary>The base of every enemy; <see cref="Model.GameModel.Enemies"/> holds the living ones.</summary>
public abstract class EnemyBase : Component
{
}
