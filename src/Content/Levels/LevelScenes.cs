using System.Globalization;
using StickArena.Engine;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Content.Levels;

/// <summary>
/// The fifteen level scenes "Level1" … "Level15", each added on top of "GameLevels" by the levels controller.
/// Every level carries its boot (so "--scene Level7" opens the levels mode on level 7) and its lighting style;
/// opened by itself, a level builds only its boot, which then brings in "GameLevels".
/// </summary>
public static partial class LevelScenes
{
    public const string Prefix = "Level";

    private static readonly (string Title, LightingStyle Style, Action Layout)[] Table =
    [
        ("Training Ground", LightingStyle.Default, TrainingGround),
        ("Lava Steps", LightingStyle.Default, LavaSteps),
        ("The Gate", LightingStyle.FogFar, TheGate),
        ("Broken Bridge", LightingStyle.Default, BrokenBridge),
        ("Back Alley", LightingStyle.FogMedium, BackAlley),
        ("Spider Pit", LightingStyle.FogMedium, SpiderPit),
        ("Crossfire", LightingStyle.FogFar, Crossfire),
        ("Fallen Wall", LightingStyle.Default, FallenWall),
        ("Twin Gates", LightingStyle.FogFar, TwinGates),
        ("Graveyard", LightingStyle.FogMedium, Graveyard),
        ("Canyon", LightingStyle.Default, Canyon),
        ("Acid Works", LightingStyle.FogMedium, AcidWorks),
        ("The Arena", LightingStyle.FogFar, Arena),
        ("Volcano Run", LightingStyle.FogMedium, VolcanoRun),
        ("Last Stand", LightingStyle.Default, LastStand),
    ];

    public static string SceneName(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name the menu and the HUD give level <paramref name="level"/> (1 to 15); empty for any other number.</summary>
    public static string Title(int level) => level >= 1 && level <= Table.Length ? Table[level - 1].Title : "";

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        for (var level = 1; level <= Table.Length; level++)
        {
            var index = level;
            catalog.AddScene(SceneName(index), () => Build(index));
        }
    }

    private static void Build(int level)
    {
        var boot = new GameObject("LevelBoot").AddComponent<LoadGameController>();
        boot._levelIndex = level;
        // Opened by itself: the boot brings in "GameLevels", which adds this level again.
        if (!GameObject.Find(GameControllerLevels.ObjectName).Exists()) return;
        var (_, style, layout) = Table[level - 1];
        new GameObject("LevelSettings").AddComponent<LevelSettings>().LightingStyle = style;
        layout();
    }
}
