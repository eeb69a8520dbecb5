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

    private static readonly (LightingStyle Style, Action Layout)[] Table =
    [
        (LightingStyle.Default, TrainingGround),
        (LightingStyle.Default, LavaSteps),
        (LightingStyle.FogFar, TheGate),
        (LightingStyle.Default, BrokenBridge),
        (LightingStyle.FogMedium, BackAlley),
        (LightingStyle.FogMedium, SpiderPit),
        (LightingStyle.FogFar, Crossfire),
        (LightingStyle.Default, FallenWall),
        (LightingStyle.FogFar, TwinGates),
        (LightingStyle.FogMedium, Graveyard),
        (LightingStyle.Default, Canyon),
        (LightingStyle.FogMedium, AcidWorks),
        (LightingStyle.FogFar, Arena),
        (LightingStyle.FogMedium, VolcanoRun),
        (LightingStyle.Default, LastStand),
    ];

    public static string SceneName(int level) => Prefix + level.ToString(CultureInfo.InvariantCulture);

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
        var (style, layout) = Table[level - 1];
        new GameObject("LevelSettings").AddComponent<LevelSettings>().LightingStyle = style;
        layout();
    }
}
