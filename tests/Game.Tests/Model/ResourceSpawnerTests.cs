/*
 * Checks which template path each ResourceSpawner shortcut uses, where and how the spawned object
 * is placed, and how LoadLevelScene picks a level. The constructor fills a headless catalog with
 * templates that name their root after their path, plus a controller scene and fifteen level
 * scenes, and then loads the controller scene. The spawn tests therefore need only the name of the
 * returned object to know its path. The level tests set the shared GameModel.LevelIndex, load,
 * step one frame and look at the list of loaded scenes.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Tests.Content;

namespace StickArena.Game.Tests.Model;

public sealed class ResourceSpawnerTests : IDisposable
{
    private static readonly Vector3 Where = new(4f, 0f, -2f);
    /// <summary>
    /// A quarter turn about the vertical axis, far enough from identity that a shortcut which
    /// dropped its rotation would be noticed.
    /// </summary>
    private static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    private readonly HeadlessHost _host;

    public ResourceSpawnerTests()
    {
        // Union drops paths that occur in both lists, so a path is registered once even when
        // ResourcePaths.All already holds that weapon's pickup.
        _host = new HeadlessHost(catalog =>
        {
            // Each stand-in template names its root after its own path, so a spawn shows which path it used.
            // Every weapon's path, not only the ones a pickup is offered for: each value name completes one.
            foreach (var path in ResourcePaths.All.Union(Enum.GetValues<WeaponType>().Select(ResourcePaths.WeaponPickup)))
                catalog.AddTemplate(path, root => root.Name = path);
            catalog.AddScene("GameLevels", () => new GameObject("controller"));
            for (var i = 1; i <= 15; i++)
            {
                // The name is copied inside the loop body because the scene builder runs later. A
                // lambda that captured i itself would see the one shared loop variable, which is
                // 16 once the loop has ended.
                var name = "Level" + i;
                catalog.AddScene(name, () => new GameObject(name + "-object"));
            }
        });
        // The controller scene has to be loaded first, since the level tests expect the level to
        // be added after it and not to replace it.
        _host.LoadScene("GameLevels");
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("SpawnEnemy", "Game/Enemy")]
    [InlineData("SpawnZombie", "Game/EnemyZombie")]
    [InlineData("SpawnLavaBall", "Game/LavaBall")]
    [InlineData("SpawnLavaBallExplosion", "Game/ExplosionLavaBall")]
    [InlineData("SpawnPickupAppearEffect", "Game/WeaponPickups/SpawnPickup")]
    [InlineData("SpawnPickupEffect", "Game/Pickup")]
    [InlineData("SpawnGoodKillText", "TextEffects/GoodKill")]
    [InlineData("SpawnDoubleKillText", "TextEffects/DoubleKill")]
    [InlineData("SpawnTripleKillText", "TextEffects/TripleKill")]
    [InlineData("SpawnMegaKillText", "TextEffects/MegaKill")]
    public void Unrotated_shortcuts_spawn_their_path_at_the_position_with_no_turn(string shortcut, string path)
    {
        // Method groups replace reflection here, so renaming a shortcut breaks the build. The last
        // arm takes any unmatched name, so a new row needs its own arm or it will call
        // SpawnMegaKillText and fail on the path.
        Func<Vector3, GameObject?> spawn = shortcut switch
        {
            "SpawnEnemy" => ResourceSpawner.SpawnEnemy,
            "SpawnZombie" => ResourceSpawner.SpawnZombie,
            "SpawnLavaBall" => ResourceSpawner.SpawnLavaBall,
            "SpawnLavaBallExplosion" => ResourceSpawner.SpawnLavaBallExplosion,
            "SpawnPickupAppearEffect" => ResourceSpawner.SpawnPickupAppearEffect,
            "SpawnPickupEffect" => ResourceSpawner.SpawnPickupEffect,
            "SpawnGoodKillText" => ResourceSpawner.SpawnGoodKillText,
            "SpawnDoubleKillText" => ResourceSpawner.SpawnDoubleKillText,
            "SpawnTripleKillText" => ResourceSpawner.SpawnTripleKillText,
            _ => ResourceSpawner.SpawnMegaKillText,
        };

        // Spawning returns null when the template is missing; the null-forgiving mark relies on
        // the constructor having registered the path.
        var spawned = spawn(Where)!;

        Assert.Equal(path, spawned.Name);
        Assert.Equal(Where, spawned.transform.Position);
        Assert.Equal(Quaternion.Identity, spawned.transform.Rotation);
    }

    [Theory]
    [InlineData("SpawnRagdoll", "Game/Ragdoll")]
    [InlineData("SpawnZombieRagdoll", "Game/RagdollZombie")]
    [InlineData("SpawnSpiderRagdoll", "Game/SpiderRagdoll")]
    [InlineData("SpawnBulletImpact", "Game/BulletImpact")]
    [InlineData("SpawnBloodImpact", "Game/BloodImpact")]
    [InlineData("SpawnZombieBloodImpact", "Game/ZombieBloodImpact")]
    public void Rotated_shortcuts_keep_the_rotation_they_are_given(string shortcut, string path)
    {
        // As above, the discard arm stands for the last row, here SpawnZombieBloodImpact.
        Func<Vector3, Quaternion, GameObject?> spawn = shortcut switch
        {
            "SpawnRagdoll" => ResourceSpawner.SpawnRagdoll,
            "SpawnZombieRagdoll" => ResourceSpawner.SpawnZombieRagdoll,
            "SpawnSpiderRagdoll" => ResourceSpawner.SpawnSpiderRagdoll,
            "SpawnBulletImpact" => ResourceSpawner.SpawnBulletImpact,
            "SpawnBloodImpact" => ResourceSpawner.SpawnBloodImpact,
            _ => ResourceSpawner.SpawnZombieBloodImpact,
        };

        // The rotation check below uses the absolute dot product because a quaternion and its
        // negation are the same turn. The dot product is the cosine of half the angle between the
        // two, so 0.99999 allows about half a degree, while an identity rotation would give only
        // about 0.71.
        var spawned = spawn(Where, Turned)!;

        Assert.Equal(path, spawned.Name);
        Assert.Equal(Where, spawned.transform.Position);
        // The transform keeps rotations normalised, so compare by angle.
        Assert.True(MathF.Abs(Quaternion.Dot(Turned, spawned.transform.Rotation)) > 0.99999f);
    }

    /// <summary>
    /// Team 0 is included to show that the choice is a test for 1 with red as the fallback, not a
    /// lookup of known teams.
    /// </summary>
    [Theory]
    [InlineData(1, "Game/EnemyBlue")]
    [InlineData(2, "Game/EnemyRed")]
    [InlineData(0, "Game/EnemyRed")]
    public void Only_team_1_spawns_the_blue_enemy(int team, string path) =>
        Assert.Equal(path, ResourceSpawner.SpawnTeamEnemy(Where, team)!.Name);

    /// <summary>
    /// The expected paths are written out in full, so renaming a WeaponType value fails here: the
    /// path is completed with the value's name, and the template would no longer be found.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.None, "Game/WeaponPickups/PickupNone")]
    [InlineData(WeaponType.Pistol1, "Game/WeaponPickups/PickupPistol1")]
    [InlineData(WeaponType.Pistol2, "Game/WeaponPickups/PickupPistol2")]
    [InlineData(WeaponType.MachineGun, "Game/WeaponPickups/PickupMachineGun")]
    [InlineData(WeaponType.Sniper, "Game/WeaponPickups/PickupSniper")]
    [InlineData(WeaponType.Shotgun, "Game/WeaponPickups/PickupShotgun")]
    [InlineData(WeaponType.Ak47, "Game/WeaponPickups/PickupAk47")]
    [InlineData(WeaponType.Uzi, "Game/WeaponPickups/PickupUzi")]
    [InlineData(WeaponType.M16, "Game/WeaponPickups/PickupM16")]
    public void Weapon_pickup_paths_end_in_the_weapon_value_name(WeaponType weapon, string path) =>
        Assert.Equal(path, ResourceSpawner.SpawnWeaponPickup(Where, weapon)!.Name);

    [Theory]
    [InlineData(FoodType.Burger, "Game/FoodPickups/PickupBurger")]
    [InlineData(FoodType.Pizza, "Game/FoodPickups/PickupPizza")]
    public void Food_pickup_paths_end_in_the_food_value_name(FoodType food, string path) =>
        Assert.Equal(path, ResourceSpawner.SpawnFoodPickup(Where, food)!.Name);

    [Fact]
    public void A_missing_template_gives_no_object_and_an_error_naming_the_path()
    {
        // Counted after the constructor has loaded the controller scene, so its object is part of
        // the number and only a leftover from the failed spawn could change it.
        var before = _host.World.Objects.Count;

        Assert.Null(ResourceSpawner.SpawnAt("Game/Nothing", Where));

        Assert.Equal(before, _host.World.Objects.Count);
        Assert.Contains(_host.ErrorLines, line => line.Contains("Game/Nothing", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadLevelScene_adds_the_current_level_beside_the_controller_scene()
    {
        GameModel.LevelIndex = 3;

        // The loaded scenes are checked after one frame, by which time the added level must be in
        // place. Finding the controller object then proves that the first scene was kept.
        ResourceSpawner.LoadLevelScene();
        _host.Step();

        Assert.Equal(["GameLevels", "Level3"], SceneManager.LoadedScenes);
        Assert.NotNull(GameObject.Find("controller"));
        Assert.Empty(_host.ErrorLines);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(16, 15)]
    public void LoadLevelScene_clamps_an_index_outside_1_to_15_and_says_so(int index, int loaded)
    {
        // An index below the range becomes 1 and one above it becomes 15, so -4 loads Level1 and
        // 16 loads Level15.
        GameModel.LevelIndex = index;

        ResourceSpawner.LoadLevelScene();
        _host.Step();

        Assert.Equal(["GameLevels", "Level" + loaded], SceneManager.LoadedScenes);
        // The corrected index is written back to GameModel, so later readers see the level that
        // was really loaded. The error line names the index that was asked for.
        Assert.Equal(loaded, GameModel.LevelIndex);
        var error = Assert.Single(_host.ErrorLines);
        Assert.Contains("Level index " + index, error, StringComparison.Ordinal);
    }
}
