using System.Diagnostics.CodeAnalysis;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Fighter;

namespace StickArena.Game.Model;

/// <summary>
/// The process-wide store every component talks through: the player's health, food, ammo and weapon,
/// the player's team, the simulated team match, the level index, the living enemies and nine events.
/// Nothing here is saved (persisted progress reads the preference store directly) and scene loads do
/// not touch it. Main thread only.
/// <para>
/// Handlers run in the order they were added, with the delegates subscribed when the raise began;
/// removing takes away the most recently added equal handler. C# multicast delegates behave exactly so.
/// </para>
/// </summary>
public static partial class GameModel
{
    public delegate void GameEventHandler();

    public delegate void PlayerDamagedHandler(bool playSound);

    public delegate void WeaponChangedHandler(WeaponType weapon);

    public const int LevelIndexMax = 15;

    // The state, in declaration order; the initial values live in ResetProcessState alone.
    public static event WeaponChangedHandler? WeaponChanged;
    public static WeaponType CurrentWeapon;
    public static event GameEventHandler? HealthChanged;
    public static event PlayerDamagedHandler? PlayerDamaged;
    public static event GameEventHandler? EnemyKilled;
    public static event GameEventHandler? PlayerDied;
    public static event GameEventHandler? LevelFinished;
    public static event GameEventHandler? StickmenKillsChanged;
    public static event GameEventHandler? ZombieKillsChanged;
    public static event GameEventHandler? FriendlySpeech;
    private static float Health;
    private static float Food;
    public static float Ammo;
    public static StickmanController? Player;
    public static StickmanControllerZombie? ZombiePlayer;
    public static int KillsThisMatch;
    public static bool NewRecord;
    public static bool LaunchLogged;
    public static int StartedLevelIndex;
    public static int LevelIndex;

    /// <summary>The living enemies in registration order; null until something creates the list.</summary>
    public static List<EnemyBase>? Enemies;

    public static string VersionText;
    public static int SpawnedEnemyCount;
    public static int Team;
    public static Transform? ViewerTransform;
    public static int ScoreRed;
    public static int ScoreBlue;
    public static bool MatchStarted;
    public static float MatchTime;
    public static int[]? AliveByTeam;
    public static bool ResetScoresNextMatch;
    public static float LastKillTime;
    public static int StickmenKilled;
    public static float TimeSurvived;

    // Registered on first touch: state that no code has touched yet is already at its initial values,
    // so every HeadlessHost built after the first use starts from a fresh process.
    static GameModel()
    {
        ProcessState.RegisterReset(ResetProcessState);
        ResetProcessState();
    }

    /// <summary>Every field back to the value a new process starts with; every event without handlers.</summary>
    [MemberNotNull(nameof(VersionText))]
    public static void ResetProcessState()
    {
        WeaponChanged = null;
        CurrentWeapon = WeaponType.None;
        HealthChanged = null;
        PlayerDamaged = null;
        EnemyKilled = null;
        PlayerDied = null;
        LevelFinished = null;
        StickmenKillsChanged = null;
        ZombieKillsChanged = null;
        FriendlySpeech = null;
        Health = 0f;
        Food = 0f;
        Ammo = 0f;
        Player = null;
        ZombiePlayer = null;
        KillsThisMatch = 0;
        NewRecord = false;
        LaunchLogged = false;
        StartedLevelIndex = 0;
        LevelIndex = 10;
        Enemies = null;
        VersionText = "v1.06 ";
        SpawnedEnemyCount = 0;
        Team = 1;
        ViewerTransform = null;
        ScoreRed = 0;
        ScoreBlue = 0;
        MatchStarted = false;
        MatchTime = 0f;
        AliveByTeam = null;
        ResetScoresNextMatch = false;
        LastKillTime = 0f;
        StickmenKilled = 0;
        TimeSurvived = 0f;
    }

    // ---- health and food ----

    public static float GetHealth() => Health;

    public static float GetFood() => Food;

    /// <summary>Held at most 1; no lower bound, since hunger keeps lowering it.</summary>
    public static void SetFood(float value) => Food = Math.Min(value, 1f);

    /// <summary>Hunger: no lower bound and no death check here, the player's listener decides.</summary>
    public static void DrainHealth(float amount)
    {
        Health -= amount;
        RaisePlayerDamaged(false);
    }

    public static void DamageHealth(float amount)
    {
        Health -= amount;
        RaisePlayerDamaged(true);
    }

    public static void DrainHealthSilently(float amount) => Health -= amount;

    public static void AddHealth(float amount) => Health = Math.Min(Health + amount, 1f);

    // ---- raisers ----

    public static void AddKill()
    {
        KillsThisMatch++;
        EnemyKilled?.Invoke();
    }

    public static void RaisePlayerDamaged(bool playSound) => PlayerDamaged?.Invoke(playSound);

    public static void RaisePlayerDied() => PlayerDied?.Invoke();

    public static void RaiseLevelFinished() => LevelFinished?.Invoke();

    public static void RaiseStickmenKillsChanged() => StickmenKillsChanged?.Invoke();

    public static void RaiseZombieKillsChanged() => ZombieKillsChanged?.Invoke();

    public static void RaiseFriendlySpeech() => FriendlySpeech?.Invoke();

    public static void RaiseHealthChanged() => HealthChanged?.Invoke();
}
