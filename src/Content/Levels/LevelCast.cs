using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Levels;

/// <summary>
/// Who a level puts in the player's way, and the weapons it leaves lying about. Every enemy is hostile to
/// the player whatever side was chosen on the team screen: the gun stickmen come in the other team's colour
/// (red for a blue player, blue for a red one; "GameLevels" plays a zombie choice as blue), and zombies,
/// melee stickmen and spiders are never of the player's side in the levels mode.
/// </summary>
internal static class LevelCast
{
    /// <summary>A gun stickman of the team the player fights, facing <paramref name="yaw"/>.</summary>
    public static GameObject? Gun(Vector3 position, float yaw = 180f) =>
        Place(GameModel.Team == 2 ? ResourcePaths.EnemyBlue : ResourcePaths.EnemyRed, position, yaw);

    public static GameObject? Zombie(Vector3 position, float yaw = 180f) => Place(ResourcePaths.EnemyZombie, position, yaw);

    public static GameObject? Melee(Vector3 position, float yaw = 180f) => Place(ResourcePaths.EnemyMelee, position, yaw);

    public static GameObject? Spider(Vector3 position, float yaw = 180f) => Place(ResourcePaths.EnemySpider, position, yaw);

    /// <summary>A spawn point that keeps sending "Game/Enemy" for as long as the level runs: only a finish wins there.</summary>
    public static LevelEnemySpawner Spawner(Vector3 position)
    {
        var go = new GameObject("LevelEnemySpawner");
        go.transform.Position = position;
        return go.AddComponent<LevelEnemySpawner>();
    }

    /// <summary>A weapon pickup lying at <paramref name="position"/>.</summary>
    public static GameObject? Weapon(Vector3 position, WeaponType weapon) =>
        Resources.Exists(ResourcePaths.WeaponPickup(weapon)) ? ResourceSpawner.SpawnWeaponPickup(position, weapon) : null;

    // PENDING-TEMPLATES: skip what is not registered yet.
    private static GameObject? Place(string path, Vector3 position, float yaw) =>
        Resources.Exists(path) ? ResourceSpawner.Spawn(path, position, Mathf.Euler(0f, yaw, 0f)) : null;
}
