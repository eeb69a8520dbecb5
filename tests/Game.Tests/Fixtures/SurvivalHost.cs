using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>
/// A host with the game's real content, and stand-ins only where a test needs its enemies to hold still:
/// the three enemy templates of the survival spawner become enemies that register and do nothing else.
/// </summary>
internal static class SurvivalHost
{
    public static HeadlessHost Create(bool passiveEnemies = true, int seed = 1) =>
        new(catalog =>
        {
            StickArenaContent.Register(catalog);
            if (!passiveEnemies) return;
            Replace(catalog, ResourcePaths.EnemyZombie, 0);
            Replace(catalog, ResourcePaths.EnemyBlue, 1);
            Replace(catalog, ResourcePaths.EnemyRed, 2);
        }, new HeadlessOptions { Seed = seed });

    private static void Replace(ContentCatalog catalog, string path, int team) =>
        catalog.ReplaceTemplate(path, root => root.AddComponent<PassiveEnemy>().Team = team);
}

/// <summary>An enemy that only joins the living list.</summary>
internal sealed class PassiveEnemy : EnemyBase
{
    protected override void OnStart() => GameModel.RegisterEnemy(this);
}
