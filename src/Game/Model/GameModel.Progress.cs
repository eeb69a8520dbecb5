using StickArena.Engine;

namespace StickArena.Game.Model;

// Persisted progress: every read asks the preference store and every write goes to it at once.
public static partial class GameModel
{
    public const string XpKey = "XP";
    public const string LevelKey = "LEVEL";
    public const string LevelUnlockedKey = "LEVEL_UNLOCKED";
    public const string HighScoreKey = "HIGH_SCORE";
    public const string ZombiesKilledKey = "ZOMBIES_KILLED";
    public const string LoggedInstalledAppKey = "LOGGED_INSTALLED_APP";
    private const string EasyModeKey = "EASY_MODE";
    private const string DifficultyModeSetKey = "DIFFICULTY_MODE_SET";
    private const string AppLaunchCountKey = "APP_LAUNCH_COUNT";

    public static float GetXp() => Preferences.GetFloat(XpKey, 0f);
    public static void SetXp(float value) => Preferences.SetFloat(XpKey, value);

    public static int GetPlayerLevel() => Preferences.GetInt(LevelKey, 1);
    public static void SetPlayerLevel(int value) => Preferences.SetInt(LevelKey, value);

    public static int GetLevelUnlocked() => Preferences.GetInt(LevelUnlockedKey, 1);
    public static void SetLevelUnlocked(int value) => Preferences.SetInt(LevelUnlockedKey, value);

    public static float GetTopScore() => Preferences.GetFloat(HighScoreKey, 0f);
    public static void SetTopScore(float value) => Preferences.SetFloat(HighScoreKey, value);

    public static int GetZombiesKilled() => Preferences.GetInt(ZombiesKilledKey, 0);
    public static void SetZombiesKilled(int value) => Preferences.SetInt(ZombiesKilledKey, value);

    public static int GetAppLaunchCount() => Preferences.GetInt(AppLaunchCountKey, 1);
    public static void SetAppLaunchCount(int value) => Preferences.SetInt(AppLaunchCountKey, value);

    public static bool IsEasyMode() => GetFlag(EasyModeKey);
    public static void SetEasyMode(bool value) => SetFlag(EasyModeKey, value);

    public static bool IsDifficultyModeSet() => GetFlag(DifficultyModeSetKey);
    public static void SetDifficultyModeSet(bool value) => SetFlag(DifficultyModeSetKey, value);

    public static bool IsInstallLogged() => GetFlag(LoggedInstalledAppKey);
    public static void SetInstallLogged(bool value) => SetFlag(LoggedInstalledAppKey, value);

    /// <summary>
    /// One kill's experience: a random half-share divided by the player level; the first call that takes
    /// the experience above 1 drops the excess and raises the level.
    /// </summary>
    public static void AddXp() => AddXp(Rng.Value);

    /// <summary><see cref="AddXp()"/> with the random draw (0 to 1) given.</summary>
    internal static void AddXp(float draw)
    {
        // A damaged or hand-edited store may hold a level below 1; counting it as 1 keeps the share finite.
        var level = Math.Max(1, GetPlayerLevel());
        SetXp(GetXp() + draw * 0.5f / level);
        if (GetXp() > 1f)
        {
            SetXp(0f);
            SetPlayerLevel(level + 1);
        }
    }

    // Flags are 0/1 ints; anything but 1 reads false.
    private static bool GetFlag(string key) => Preferences.GetInt(key, 0) == 1;

    private static void SetFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}
