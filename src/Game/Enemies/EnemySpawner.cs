using System.Globalization;
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Enemies;

/// <summary>
/// Fills the survival arena (and the live background of the team screen) with zombies, blue and red
/// stickmen. Each spawn point gets a team when the component starts; a spawn takes a random point whose
/// distance from the player lies strictly inside the band in force (10 to 80 for the first wave, 80 to 160
/// after it). Every frame it refills while 9 or fewer enemies live and adds one more whenever its timer runs
/// out while fewer than 30 live; the timer shortens to 1 s after the first kill of the match.
/// The survival controller starts it and disables it at game over; elsewhere it starts itself.
/// Content: <see cref="_positions"/>, at least 15 points (the fixed team overrides reach index 14).
/// </summary>
public sealed class EnemySpawner : Component
{
    public const int RefillCount = 9;
    public const int MaxAlive = 30;
    public const int MaxPickAttempts = 15;
    public const int MaxAlivePerTeam = 4;
    public const int InitialWave = 5;
    public const int EasyModeZombieKills = 14;
    public const float ZombiesOnlyTime = 3f;
    /// <summary>What a point measures when there is nothing to measure from.</summary>
    public const float NoOriginDistance = 100f;

    internal float _timer;
    internal Transform[] _positions = [];
    internal Transform? _pointToSpawn;
    internal int _pickAttempts;
    internal float _startMinDist = 10f;
    internal float _startMaxDist = 80f;
    internal float _minDist = 80f;
    internal float _maxDist = 160f;
    internal float _currentMinDist;
    internal float _currentMaxDist;
    internal int[] _teamPositions = [];
    internal float _lastDist;
    internal int _positionIndex;

    protected override void Start()
    {
        GameModel.AliveByTeam = new int[3];
        _teamPositions = new int[_positions.Length];
        for (var i = 0; i < _teamPositions.Length; i++) _teamPositions[i] = Rng.Range(0, 3);
        SetTeam(0, 0);
        SetTeam(1, 1);
        SetTeam(6, 1);
        SetTeam(10, 2);
        SetTeam(14, 2);
        // The team screen's background has no controller to start it.
        if (SceneManager.ActiveSceneName != "Survival") StartSpawn();
    }

    // A scene with fewer points than the overrides reach is not supported; it keeps the drawn teams.
    private void SetTeam(int index, int team)
    {
        if (index < _teamPositions.Length) _teamPositions[index] = team;
    }

    protected override void Update()
    {
        _timer -= Time.DeltaTime;
        if (GameModel.Enemies is not { } enemies) return;
        var alive = enemies.Count;
        if ((_timer < 0f && alive < MaxAlive) || alive <= RefillCount) SpawnEnemy();
    }

    public void StartSpawn()
    {
        _currentMinDist = _startMinDist;
        _currentMaxDist = _startMaxDist;
        GameModel.Enemies ??= [];
        Invoke(SpawnInitialWave, 0.01f + 0.01f * Rng.Value);
        Invoke(CleanEnemyList, 1f + Rng.Value);
    }

    /// <summary>Five at once, in the near band; easy mode holds them back until 14 zombies have been killed in all.</summary>
    public void SpawnInitialWave()
    {
        if (!GameModel.IsEasyMode() || GameModel.GetZombiesKilled() >= EasyModeZombieKills)
        {
            for (var i = 0; i < InitialWave; i++) SpawnEnemy();
        }
        _currentMinDist = _minDist;
        _currentMaxDist = _maxDist;
    }

    public void CleanEnemyList() => GameModel.PurgeDestroyedEnemies();

    internal void ResetSpawnTimer() => _timer = Math.Max(1, Rng.Range(1, 3) - GameModel.KillsThisMatch);

    internal void SpawnEnemy()
    {
        ResetSpawnTimer();
        _pickAttempts = 0;
        PickSpawnPoint();
        // Nothing accepted yet and nothing to fall back on.
        if (!_pointToSpawn.Exists()) return;

        var position = _pointToSpawn.Position;
        var spawned = Time.TimeSinceLevelLoad < ZombiesOnlyTime ? ResourceSpawner.SpawnZombie(position) : SpawnForPoint(position);
        // A missing template has been logged by the engine; there is nothing to name or count.
        if (spawned is null) return;
        GameModel.SpawnedEnemyCount++;
        spawned.Name = spawned.Name + "Index " + GameModel.SpawnedEnemyCount.ToString(CultureInfo.InvariantCulture)
            + " lastDist = " + _lastDist.ToString(CultureInfo.InvariantCulture);
    }

    private GameObject? SpawnForPoint(Vector3 position)
    {
        var team = _positionIndex < _teamPositions.Length ? _teamPositions[_positionIndex] : 0;
        var alive = GameModel.AliveByTeam;
        if (team is 1 or 2 && (alive is null || alive[team] < MaxAlivePerTeam)) return ResourceSpawner.SpawnTeamEnemy(position, team);
        return ResourceSpawner.SpawnZombie(position);
    }

    /// <summary>Up to 15 draws for a point inside the band; after the last failed one the previous point serves and the next timed spawn comes in 1 s.</summary>
    internal void PickSpawnPoint()
    {
        if (_positions.Length == 0)
        {
            _timer = 1f;
            return;
        }
        while (true)
        {
            _pickAttempts++;
            _positionIndex = Rng.Range(0, _positions.Length);
            var point = _positions[_positionIndex];
            var d = DistanceFromOrigin(point);
            if (d > _currentMinDist && d < _currentMaxDist)
            {
                _lastDist = d;
                _pointToSpawn = point;
                return;
            }
            if (_pickAttempts >= MaxPickAttempts)
            {
                _timer = 1f;
                return;
            }
        }
    }

    private static float DistanceFromOrigin(Transform? point)
    {
        Transform? origin = GameModel.Player.Exists() ? GameModel.Player.transform
            : GameModel.ZombiePlayer.Exists() ? GameModel.ZombiePlayer.transform
            : GameModel.ViewerTransform.Exists() ? GameModel.ViewerTransform
            : null;
        if (!origin.Exists() || !point.Exists()) return NoOriginDistance;
        return Vector3.Distance(point.Position, origin.Position);
    }
}
