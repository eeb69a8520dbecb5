using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// A level's spawn point: one "Game/Enemy" at its own position on the first frame, then one every 10 to 19 s,
/// shortened by the kills of the match (never below 11 s once the draw falls under 10). No cap, no distance test.
/// </summary>
public sealed class LevelEnemySpawner : Component
{
    internal float _timer;

    /// <summary>Set in the scene; not used.</summary>
    internal Camera? _camera;

    internal int _pickAttempts;

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (_timer < 0f) SpawnEnemy();
    }

    internal void SpawnEnemy()
    {
        ResetSpawnTimer();
        _pickAttempts = 0;
        ResourceSpawner.SpawnEnemy(transform.Position);
    }

    internal void ResetSpawnTimer() => _timer = SpawnInterval(Rng.Range(10, 20), GameModel.KillsThisMatch);

    /// <summary>The draw (10 to 19) less the kills; below 10 it becomes 11, not 10.</summary>
    internal static float SpawnInterval(int draw, int kills)
    {
        var t = draw - kills;
        return t < 10 ? 11f : t;
    }
}
