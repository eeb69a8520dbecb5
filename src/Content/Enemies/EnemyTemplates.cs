using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// The templates of the melee stickman, the zombie, the giant spider and what they leave or throw. "Game/Enemy",
/// which the levels' spawn points spawn, is a zombie: the melee stickman and the spider are placed by hand, never
/// spawned, and a zombie of team 0 fights the player whichever side he is on.
/// </summary>
public static class EnemyTemplates
{
    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(ResourcePaths.EnemyZombie, ZombieEnemyBuilder.Build);
        catalog.AddTemplate(ResourcePaths.Enemy, ZombieEnemyBuilder.Build);
        catalog.AddTemplate(ResourcePaths.EnemyMelee, MeleeEnemyBuilder.Build);
        catalog.AddTemplate(ResourcePaths.EnemySpider, SpiderBuilder.BuildSpider);
        catalog.AddTemplate(ResourcePaths.SpiderRagdoll, SpiderBuilder.BuildRagdoll);
        catalog.AddTemplate(ResourcePaths.LavaBall, LavaBallTemplates.BuildBall);
        catalog.AddTemplate(ResourcePaths.ExplosionLavaBall, LavaBallTemplates.BuildExplosion);
    }
}
