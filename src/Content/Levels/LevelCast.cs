using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Levels;

/// <summary>
/// Who a level puts in the player's way, and the weapons it leaves lying about. Every enemy is hostile to
/// the player whatever side was chosen on the team screen: the gun stickmen come in the other team's colour
/// and so do the melee stickmen (red for a blue player, blue for a red one; "GameLevels" plays a zombie
/// choice as blue), zombies are never of the player's side in the levels mode, and spiders go for the
/// player's fighter whatever its side.
/// </summary>
internal static class LevelCast
{
    /// <summary>The side the level's stickmen fight for: the other colour than the player's.</summary>
    private static int OtherSide => GameModel.Team == 2 ? 1 : 2;

    /// <summary>A gun stickman of the team the player fights, facing <paramref name="yaw"/>.</summary>
    public static GameObject? Gun(Vector3 position, float yaw = 180f) =>
        Place(OtherSide == 1 ? ResourcePaths.EnemyBlue : ResourcePaths.EnemyRed, position, yaw);

    public static GameObject? Zombie(Vector3 position, float yaw = 180f) => Place(ResourcePaths.EnemyZombie, position, yaw);

    /// <summary>
    /// A melee stickman, in the other side's colour like the gunmen: it goes for the player whatever its
    /// side, but a thug in the player's own blue would read as a friend.
    /// </summary>
    public static GameObject? Melee(Vector3 position, float yaw = 180f)
    {
        var melee = Place(ResourcePaths.EnemyMelee, position, yaw);
        if (!melee.Exists()) return melee;
        var side = OtherSide;
        melee.GetComponent<EnemyBase>()!.Team = side;
        foreach (var renderer in TeamMaterials.PaintedRenderers(melee.transform)) renderer.Material = TeamMaterials.ForTeam(side);
        return melee;
    }

    public static GameObject? Spider(Vector3 position, float yaw = 180f) => Place(ResourcePaths.EnemySpider, position, yaw);

    /// <summary>A spawn point that keeps sending "Game/Enemy" for as long as the level runs: only a finish wins there.</summary>
    public static LevelEnemySpawner Spawner(Vector3 position)
    {
        var go = new GameObject("LevelEnemySpawner");
        go.transform.Position = position;
        return go.AddComponent<LevelEnemySpawner>();
    }

    /// <summary>A weapon pickup lying at <paramref name="position"/>.</summary>
    public static GameObject? Weapon(Vector3 position, WeaponType weapon) => ResourceSpawner.SpawnWeaponPickup(position, weapon);

    private static GameObject? Place(string path, Vector3 position, float yaw) =>
        ResourceSpawner.Spawn(path, position, Mathf.Euler(0f, yaw, 0f));
}
