using System.Globalization;
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Game.Model;

/// <summary>
/// The one place that turns a resource path into a live object: every template the game creates by
/// code has its shortcut here; the paths themselves live in <see cref="ResourcePaths"/>. A missing
/// template is logged by the engine and gives no object (never an empty stand-in).
/// </summary>
public static class ResourceSpawner
{
    public static GameObject? Spawn(string path, Vector3 position, Quaternion rotation) =>
        Resources.Instantiate(path, position, rotation);

    public static GameObject? SpawnAt(string path, Vector3 position) => Spawn(path, position, Quaternion.Identity);

    /// <summary>Only team 1 is blue; every other team number gets the red template.</summary>
    public static GameObject? SpawnTeamEnemy(Vector3 position, int team) =>
        SpawnAt(team == 1 ? ResourcePaths.EnemyBlue : ResourcePaths.EnemyRed, position);

    public static GameObject? SpawnEnemy(Vector3 position) => SpawnAt(ResourcePaths.Enemy, position);

    public static GameObject? SpawnZombie(Vector3 position) => SpawnAt(ResourcePaths.EnemyZombie, position);

    public static GameObject? SpawnLavaBall(Vector3 position) => SpawnAt(ResourcePaths.LavaBall, position);

    public static GameObject? SpawnLavaBallExplosion(Vector3 position) => SpawnAt(ResourcePaths.ExplosionLavaBall, position);

    public static GameObject? SpawnWeaponPickup(Vector3 position, WeaponType weapon) =>
        SpawnAt(ResourcePaths.WeaponPickup(weapon), position);

    public static GameObject? SpawnFoodPickup(Vector3 position, FoodType food) =>
        SpawnAt(ResourcePaths.FoodPickup(food), position);

    public static GameObject? SpawnPickupAppearEffect(Vector3 position) => SpawnAt(ResourcePaths.SpawnPickup, position);

    public static GameObject? SpawnPickupEffect(Vector3 position) => SpawnAt(ResourcePaths.Pickup, position);

    public static GameObject? SpawnGoodKillText(Vector3 position) => SpawnAt(ResourcePaths.GoodKill, position);

    public static GameObject? SpawnDoubleKillText(Vector3 position) => SpawnAt(ResourcePaths.DoubleKill, position);

    public static GameObject? SpawnTripleKillText(Vector3 position) => SpawnAt(ResourcePaths.TripleKill, position);

    public static GameObject? SpawnMegaKillText(Vector3 position) => SpawnAt(ResourcePaths.MegaKill, position);

    public static GameObject? SpawnRagdoll(Vector3 position, Quaternion rotation) => Spawn(ResourcePaths.Ragdoll, position, rotation);

    public static GameObject? SpawnZombieRagdoll(Vector3 position, Quaternion rotation) =>
        Spawn(ResourcePaths.RagdollZombie, position, rotation);

    public static GameObject? SpawnSpiderRagdoll(Vector3 position, Quaternion rotation) =>
        Spawn(ResourcePaths.SpiderRagdoll, position, rotation);

    public static GameObject? SpawnBulletImpact(Vector3 position, Quaternion rotation) =>
        Spawn(ResourcePaths.BulletImpact, position, rotation);

    public static GameObject? SpawnBloodImpact(Vector3 position, Quaternion rotation) =>
        Spawn(ResourcePaths.BloodImpact, position, rotation);

    public static GameObject? SpawnZombieBloodImpact(Vector3 position, Quaternion rotation) =>
        Spawn(ResourcePaths.ZombieBloodImpact, position, rotation);

    /// <summary>
    /// Adds the scene "Level" + <see cref="GameModel.LevelIndex"/> to the loaded one. Only "Level1" to
    /// "Level15" exist, so an index outside 1..15 is logged and clamped (in the model too, so the
    /// controller and the HUD agree with the scene that was loaded).
    /// </summary>
    public static void LoadLevelScene()
    {
        var index = GameModel.LevelIndex;
        if (index is < 1 or > GameModel.LevelIndexMax)
        {
            var clamped = Math.Clamp(index, 1, GameModel.LevelIndexMax);
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Level index {index} is outside 1..{GameModel.LevelIndexMax}; loading level {clamped} instead."));
            GameModel.LevelIndex = index = clamped;
        }
        SceneManager.LoadSceneAdditive("Level" + index.ToString(CultureInfo.InvariantCulture));
    }
}
