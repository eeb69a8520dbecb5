using StickArena.Game.Enemies;

namespace StickArena.Game.Tests.Model;

/// <summary>The smallest enemy the registry can hold.</summary>
internal sealed class TestEnemy : EnemyBase
{
}
