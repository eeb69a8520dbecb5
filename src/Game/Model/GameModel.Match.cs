using StickArena.Engine;
using StickArena.Game.Enemies;

namespace StickArena.Game.Model;

// Runs, the team match, weapons and the living-enemy registry.
public static partial class GameModel
{
    /// <summary>
    /// Announces the weapon and fills the ammo from its table (a zombie keeps its ammo). Leaves
    /// <see cref="CurrentWeapon"/> alone: callers set it right after, so handlers still see the old one.
    /// </summary>
    public static void SelectWeapon(WeaponType weapon)
    {
        // Normally a presentation or the menu has filled the tables already; a weapon given before them
        // (a scene without a stickman view) fills them here rather than failing, so handlers see them too.
        WeaponSettings.Init();
        WeaponChanged?.Invoke(weapon);
        if (Team == 0) return;
        if (WeaponSettings.MaxAmmo is { } maxAmmo) Ammo = maxAmmo[weapon];
    }

    /// <summary>
    /// Prepares a survival run or a level attempt. The team match is set up only when none is running,
    /// so its scores, clock and alive counts carry on across deaths and levels.
    /// </summary>
    public static void ResetMatch()
    {
        CurrentWeapon = WeaponType.None;
        Health = 1f;
        SetFood(1f);
        TimeSurvived = 0f;
        KillsThisMatch = 0;
        NewRecord = false;
        Enemies = [];
        LastKillTime = 0f;
        if (MatchStarted) return;

        // Both ends included: scores 3 to 16, a clock of 403 to 839 s.
        ScoreRed = Rng.Range(3, 17);
        ScoreBlue = Rng.Range(3, 17);
        MatchTime = Rng.Range(403, 840);
        MatchStarted = true;
        AliveByTeam = new int[3];
        if (ResetScoresNextMatch)
        {
            // The team-victory screen asked for a clean slate.
            ScoreRed = 0;
            ScoreBlue = 0;
            KillsThisMatch = 0;
            StickmenKilled = 0;
            ResetScoresNextMatch = false;
        }
    }

    /// <summary>Appends the enemy; there is no duplicate check, so one registered twice needs two removals.</summary>
    public static void RegisterEnemy(EnemyBase enemy) => (Enemies ??= []).Add(enemy);

    public static void UnregisterEnemy(EnemyBase enemy) => (Enemies ??= []).Remove(enemy);

    public static void ResetEnemies() => Enemies = [];

    /// <summary>Drops entries whose object went away without unregistering (a scene unload), keeping the order.</summary>
    public static void PurgeDestroyedEnemies()
    {
        if (Enemies is null)
        {
            Enemies = [];
            return;
        }
        Enemies.RemoveAll(static enemy => !enemy.Exists());
    }

    public static bool IsOpponent(int teamA, int teamB) => teamA != teamB;
}
