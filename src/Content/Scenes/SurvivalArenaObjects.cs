using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Match;

namespace StickArena.Content.Scenes;

/// <summary>
/// What <see cref="SurvivalArena.Build"/> made that a scene wires up: the enemy spawner over its points,
/// the player's start points, the places kept clear for weapon, food and health spawners, and viewpoints
/// over the arena for a background camera (each looks into the arena from its position).
/// </summary>
public sealed record SurvivalArenaObjects(GameObject Root)
{
    public required EnemySpawner EnemySpawner { get; init; }
    public required PlayerSpawnPositions PlayerSpawnPositions { get; init; }
    public required IReadOnlyList<Vector3> WeaponSpots { get; init; }
    public required IReadOnlyList<Vector3> FoodSpots { get; init; }
    public required IReadOnlyList<Vector3> HealthSpots { get; init; }
    public required IReadOnlyList<Transform> Viewpoints { get; init; }
}
