using System.Numerics;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Model;
using static StickArena.Content.Levels.LevelKit;

namespace StickArena.Content.Levels;

// Levels 6 to 10: the spider pit, the crossfire, the fallen wall, the twin gates and the graveyard.
public static partial class LevelScenes
{
    private static readonly Material Basalt = Paint("Basalt", new Color(0.28f, 0.24f, 0.24f), tiled: true, tiles: 10f);
    private static readonly Material Ash = Paint("Ash", new Color(0.4f, 0.36f, 0.36f));
    private static readonly Material Snow = Paint("Snow", new Color(0.93f, 0.95f, 0.98f), tiled: true, tiles: 14f);
    private static readonly Material Ice = Paint("Ice", new Color(0.7f, 0.82f, 0.92f));
    private static readonly Material Moss = Paint("Moss", new Color(0.22f, 0.32f, 0.2f), tiled: true, tiles: 12f);
    private static readonly Material Tomb = Paint("Tomb", new Color(0.5f, 0.52f, 0.54f));

    private static readonly Color Ember = new(0.42f, 0.16f, 0.1f);
    private static readonly Color Overcast = new(0.72f, 0.75f, 0.78f);
    private static readonly Color Frost = new(0.82f, 0.88f, 0.96f);
    private static readonly Color GraveFog = new(0.2f, 0.28f, 0.24f);

    /// <summary>Level 6, the spider pit: a ring of dark rock round lava pools, where a giant spider and its zombie brood wait. Clear it.</summary>
    private static void SpiderPit()
    {
        Sky(Ember, new Color(0.45f, 0.32f, 0.3f), new Color(1f, 0.55f, 0.35f), new Vector3(0.3f, -1f, -0.2f));
        Floor(new Vector3(0f, 0f, 22f), new Vector2(56f, 64f), Basalt);
        Fence(new Vector2(-28f, -10f), new Vector2(28f, 54f), 5f, Ash);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-8f, 0f, 6f), WeaponType.MachineGun);

        Hazard(new Vector3(-12f, 0f, 20f), new Vector2(8f, 10f));
        Hazard(new Vector3(13f, 0f, 18f), new Vector2(7f, 7f));
        Hazard(new Vector3(0f, 0f, 44f), new Vector2(16f, 5f));
        SandboxSet.Rock(new Vector3(-4f, 0f, 16f), 3f, 40f);
        SandboxSet.Rock(new Vector3(6f, 0f, 28f), 3.4f, 10f);
        SandboxSet.Rock(new Vector3(-18f, 0f, 38f), 4f, 60f);
        SandboxSet.Rock(new Vector3(20f, 0f, 40f), 3.6f, 20f);

        LevelCast.Spider(new Vector3(0f, 0f, 34f));
        LevelCast.Zombie(new Vector3(-10f, 0f, 30f));
        LevelCast.Zombie(new Vector3(10f, 0f, 32f));
    }

    /// <summary>Level 7, the crossfire: an open field under a grey sky, five gunmen behind staggered walls. Clear it.</summary>
    private static void Crossfire()
    {
        Sky(Overcast, new Color(0.52f, 0.54f, 0.58f), new Color(0.68f, 0.68f, 0.66f), new Vector3(-0.2f, -1f, 0.6f));
        SandboxSet.Ground(220f);
        SandboxSet.Patches(40f, 20, seed: 71);
        Fence(new Vector2(-26f, -10f), new Vector2(26f, 70f), 2.5f, SandboxSet.Fence);
        PlayerStart(WeaponType.Ak47);
        LevelCast.Weapon(new Vector3(14f, 0f, 12f), WeaponType.M16);

        SandboxSet.Wall(new Vector3(-8f, 0f, 14f), 6f, 0f);
        SandboxSet.Wall(new Vector3(8f, 0f, 20f), 6f, 0f);
        SandboxSet.Wall(new Vector3(-14f, 0f, 30f), 5f, 20f);
        SandboxSet.Wall(new Vector3(2f, 0f, 32f), 7f, 0f);
        SandboxSet.Wall(new Vector3(16f, 0f, 38f), 5f, -20f);
        SandboxSet.Wall(new Vector3(-6f, 0f, 46f), 6f, 0f);
        SandboxSet.Wall(new Vector3(10f, 0f, 52f), 6f, 0f);
        SandboxSet.Crate(new Vector3(-20f, 0f, 20f), 1.3f, 10f);
        SandboxSet.Crate(new Vector3(20f, 0f, 26f), 1.2f, 40f);
        SandboxSet.TreeRing(56f, 26, seed: 72);

        LevelCast.Gun(new Vector3(-6f, 0f, 49f));
        LevelCast.Gun(new Vector3(10f, 0f, 55f));
        LevelCast.Gun(new Vector3(2f, 0f, 35f));
        LevelCast.Gun(new Vector3(-14f, 0f, 33f));
        LevelCast.Gun(new Vector3(16f, 0f, 41f));
    }

    /// <summary>
    /// Level 8, the fallen wall: a snowfield cut by a lava moat. A tall wall on the near bank topples across
    /// when the player comes close and becomes the way over; melee stickmen and zombies hold the far bank.
    /// </summary>
    private static void FallenWall()
    {
        Sky(Frost, new Color(0.6f, 0.64f, 0.7f), new Color(0.8f, 0.82f, 0.86f), new Vector3(0.4f, -1f, 0.3f));
        Floor(new Vector3(0f, 0f, 11f), new Vector2(24f, 42f), Snow);
        Floor(new Vector3(0f, 0f, 64f), new Vector2(24f, 52f), Snow);
        // The moat: its floor lies lower, the lava on it.
        Floor(new Vector3(0f, 0f, 35f), new Vector2(24f, 6f), Basalt, top: -1.2f);
        Hazard(new Vector3(0f, -1.2f, 35f), new Vector2(24f, 6f));
        Fence(new Vector2(-12f, -10f), new Vector2(12f, 90f), 3f, Ice);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-6f, 0f, 20f), WeaponType.Shotgun);

        FallingWall(new Vector3(0f, 0f, 31.3f), 9f, 5f, 0f, new Vector3(0f, 0f, 24f), SandboxSet.Concrete);
        SandboxSet.Rock(new Vector3(-8f, 0f, 12f), 2.2f, 20f);
        SandboxSet.Rock(new Vector3(8f, 0f, 55f), 2.8f, 60f);
        SandboxSet.Tree(new Vector3(-8f, 0f, 70f), 5f);
        SandboxSet.Crate(new Vector3(6f, 0f, 74f), 1.2f, 20f);

        LevelCast.Melee(new Vector3(-4f, 0f, 50f));
        LevelCast.Melee(new Vector3(4f, 0f, 58f));
        LevelCast.Zombie(new Vector3(-6f, 0f, 64f));
        LevelCast.Zombie(new Vector3(0f, 0f, 70f));
        LevelCast.Zombie(new Vector3(6f, 0f, 76f));
        Finish(new Vector3(0f, 0f, 84f), 0f);
    }

    /// <summary>Level 9, the twin gates: three yards one behind the other; a button in each of the first two opens the gate onward. Gunmen, then melee stickmen.</summary>
    private static void TwinGates()
    {
        Sky(Dusk, new Color(0.48f, 0.44f, 0.48f), new Color(0.88f, 0.6f, 0.46f), new Vector3(-0.6f, -0.7f, 0.3f));
        Floor(new Vector3(0f, 0f, 42f), new Vector2(36f, 110f), Flagstones);
        Fence(new Vector2(-17f, -10f), new Vector2(17f, 96f), 4f, Brick);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(12f, 0f, 8f), WeaponType.Uzi);

        Wall(new Vector3(-17f, 0f, 30f), new Vector3(-3.8f, 0f, 30f), 4f, Brick);
        Wall(new Vector3(3.8f, 0f, 30f), new Vector3(17f, 0f, 30f), 4f, Brick);
        PressureButton(new Vector3(-12f, 0f, 20f), Gate(new Vector3(0f, 0f, 30f), 6f, 3.6f, 0f));
        Wall(new Vector3(-17f, 0f, 64f), new Vector3(-3.8f, 0f, 64f), 4f, Brick);
        Wall(new Vector3(3.8f, 0f, 64f), new Vector3(17f, 0f, 64f), 4f, Brick);
        PressureButton(new Vector3(12f, 0f, 56f), Gate(new Vector3(0f, 0f, 64f), 6f, 3.6f, 0f));

        SandboxSet.Crate(new Vector3(-6f, 0f, 42f), 1.3f, 10f);
        SandboxSet.Crate(new Vector3(7f, 0f, 46f), 1.3f, 30f);
        SandboxSet.Wall(new Vector3(0f, 0f, 50f), 5f, 0f);
        SandboxSet.Barrel(new Vector3(-12f, 0f, 80f), SandboxSet.RedPaint);
        SandboxSet.Crate(new Vector3(10f, 0f, 78f), 1.2f, 15f);

        LevelCast.Gun(new Vector3(-8f, 0f, 52f));
        LevelCast.Gun(new Vector3(8f, 0f, 54f));
        LevelCast.Gun(new Vector3(0f, 0f, 58f));
        LevelCast.Melee(new Vector3(-5f, 0f, 80f));
        LevelCast.Melee(new Vector3(5f, 0f, 82f));
        Finish(new Vector3(0f, 0f, 90f), 0f);
    }

    /// <summary>
    /// Level 10, the graveyard: a misty night among tombstones where the dead keep coming; a ravine with a
    /// drawbridge stands between the player and the gate of the cemetery. Only the finish wins here.
    /// </summary>
    private static void Graveyard()
    {
        Sky(GraveFog, new Color(0.3f, 0.38f, 0.34f), new Color(0.5f, 0.6f, 0.55f), new Vector3(0.3f, -1f, 0.2f));
        Floor(new Vector3(0f, 0f, 20f), new Vector2(40f, 60f), Moss);
        Floor(new Vector3(0f, 0f, 76f), new Vector2(40f, 32f), Moss);
        FencedOverPit(new Vector2(-20f, -10f), new Vector2(20f, 92f), 2.2f, SandboxSet.Iron);
        PlayerStart(WeaponType.MachineGun);
        LevelCast.Weapon(new Vector3(10f, 0f, 20f), WeaponType.Shotgun);

        var random = new Random(101);
        for (var i = 0; i < 26; i++)
        {
            var x = -17f + (float)random.NextDouble() * 34f;
            var z = 8f + (float)random.NextDouble() * 38f;
            if (MathF.Abs(x) < 3f) x += x < 0f ? -3f : 3f;
            Solid("Tombstone", new Vector3(x, 0.6f, z), new Vector3(0.9f, 1.2f, 0.25f), (float)random.NextDouble() * 20f - 10f, Tomb);
        }
        DrawBridge(new Vector3(0f, 0f, 50f), 10.4f, 4f, 0f, new Vector3(0f, 0f, 44f), SandboxSet.DarkWood);
        SandboxSet.Tree(new Vector3(-14f, 0f, 70f), 6f);
        SandboxSet.Tree(new Vector3(14f, 0f, 80f), 5f);

        LevelCast.Spawner(new Vector3(-15f, 0f, 34f));
        LevelCast.Spawner(new Vector3(15f, 0f, 40f));
        LevelCast.Zombie(new Vector3(-8f, 0f, 20f));
        LevelCast.Zombie(new Vector3(8f, 0f, 26f));
        LevelCast.Zombie(new Vector3(-4f, 0f, 36f));
        LevelCast.Zombie(new Vector3(4f, 0f, 40f));
        LevelCast.Zombie(new Vector3(-8f, 0f, 72f));
        LevelCast.Zombie(new Vector3(8f, 0f, 76f));
        Finish(new Vector3(0f, 0f, 86f), 0f);
    }
}
