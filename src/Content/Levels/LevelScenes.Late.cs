using System.Numerics;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Model;
using static StickArena.Content.Levels.LevelKit;

namespace StickArena.Content.Levels;

// Levels 11 to 15: the canyon, the acid works, the arena, the volcano run and the last stand.
public static partial class LevelScenes
{
    private static readonly Material Canvas = Paint("CanyonRock", new Color(0.72f, 0.45f, 0.3f));
    private static readonly Material Steel = Paint("Steel", new Color(0.46f, 0.5f, 0.52f), tiled: true, tiles: 10f);
    private static readonly Material Pipe = Paint("Pipe", new Color(0.55f, 0.6f, 0.3f));
    private static readonly Material ArenaSand = Paint("ArenaSand", new Color(0.8f, 0.72f, 0.55f), tiled: true, tiles: 16f);
    private static readonly Material Marble = Paint("Marble", new Color(0.86f, 0.84f, 0.8f));
    private static readonly Material Obsidian = Paint("Obsidian", new Color(0.16f, 0.13f, 0.14f), tiled: true, tiles: 10f);
    private static readonly Material Keep = Paint("Keep", new Color(0.36f, 0.36f, 0.4f), tiled: true, tiles: 4f);

    private static readonly Color Desert = new(0.94f, 0.8f, 0.6f);
    private static readonly Color Toxic = new(0.45f, 0.58f, 0.32f);
    private static readonly Color Haze = new(0.78f, 0.7f, 0.58f);
    private static readonly Color Smoke = new(0.36f, 0.16f, 0.1f);
    private static readonly Color Moonlit = new(0.1f, 0.12f, 0.22f);

    /// <summary>Level 11, the canyon: a long gorge between red cliffs, two giant spiders and gunmen behind the boulders. Clear it.</summary>
    private static void Canyon()
    {
        Sky(Desert, new Color(0.55f, 0.46f, 0.4f), new Color(0.95f, 0.78f, 0.55f), new Vector3(0.6f, -1f, 0.1f));
        Floor(new Vector3(0f, 0f, 52f), new Vector2(26f, 126f), Sand);
        for (var z = -10f; z < 114f; z += 12f)
        {
            var wobble = MathF.Sin(z * 0.3f) * 1.5f;
            Solid("Cliff", new Vector3(-13f + wobble, 5f, z + 6f), new Vector3(4f, 10f + wobble, 12.5f), 0f, Canvas).Layer = NoImpactLayer;
            Solid("Cliff", new Vector3(13f - wobble, 5.5f, z + 6f), new Vector3(4f, 11f - wobble, 12.5f), 0f, Canvas).Layer = NoImpactLayer;
        }
        Wall(new Vector3(-11f, 0f, -10f), new Vector3(11f, 0f, -10f), 8f, Canvas);
        Wall(new Vector3(-11f, 0f, 114f), new Vector3(11f, 0f, 114f), 8f, Canvas);
        PlayerStart(WeaponType.MachineGun);
        LevelCast.Weapon(new Vector3(-6f, 0f, 50f), WeaponType.M16);

        SandboxSet.Rock(new Vector3(-5f, 0f, 24f), 3f, 20f);
        SandboxSet.Rock(new Vector3(5f, 0f, 38f), 3.4f, 60f);
        SandboxSet.Rock(new Vector3(-4f, 0f, 62f), 3.6f, 10f);
        SandboxSet.Rock(new Vector3(6f, 0f, 80f), 3f, 40f);
        SandboxSet.Rock(new Vector3(-6f, 0f, 96f), 3.2f, 80f);

        LevelCast.Gun(new Vector3(-5f, 0f, 28f));
        LevelCast.Gun(new Vector3(5f, 0f, 42f));
        LevelCast.Gun(new Vector3(-4f, 0f, 66f));
        LevelCast.Spider(new Vector3(0f, 0f, 58f));
        LevelCast.Spider(new Vector3(0f, 0f, 100f));
    }

    /// <summary>
    /// Level 12, the acid works: a factory floor of acid tanks. The button that opens the way out lies across a
    /// narrow catwalk between two vats; melee stickmen and gunmen work the floor, and more keep coming.
    /// </summary>
    private static void AcidWorks()
    {
        Sky(Toxic, new Color(0.42f, 0.48f, 0.38f), new Color(0.75f, 0.85f, 0.6f), new Vector3(-0.3f, -1f, 0.4f));
        Floor(new Vector3(0f, 0f, 34f), new Vector2(44f, 92f), Steel);
        Fence(new Vector2(-22f, -10f), new Vector2(22f, 78f), 6f, Steel);
        PlayerStart(WeaponType.Ak47);
        LevelCast.Weapon(new Vector3(-16f, 0f, 8f), WeaponType.Shotgun);

        // The vats, with a catwalk between the two on the right.
        Hazard(new Vector3(-10f, 0f, 24f), new Vector2(14f, 10f), acid: true);
        Hazard(new Vector3(9f, 0f, 22f), new Vector2(8f, 12f), acid: true);
        Hazard(new Vector3(18f, 0f, 22f), new Vector2(6f, 12f), acid: true);
        Hazard(new Vector3(-8f, 0f, 46f), new Vector2(18f, 6f), acid: true);
        PressureButton(new Vector3(16f, 0f, 34f), Gate(new Vector3(0f, 0f, 62f), 6f, 4f, 0f));
        Wall(new Vector3(-22f, 0f, 62f), new Vector3(-3.8f, 0f, 62f), 6f, Steel);
        Wall(new Vector3(3.8f, 0f, 62f), new Vector3(22f, 0f, 62f), 6f, Steel);
        for (var x = -18f; x <= 18f; x += 9f)
            SandboxSet.Prop("Pipe", PrimitiveType.Cylinder, new Vector3(x, 5f, 30f), new Vector3(0.8f, 40f, 0.8f), 0f, Pipe).transform.Rotation = Mathf.Euler(90f, 0f, 0f);
        SandboxSet.Barrel(new Vector3(-18f, 0f, 36f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(-17f, 0f, 37f), SandboxSet.BluePaint);
        SandboxSet.Crate(new Vector3(4f, 0f, 40f), 1.4f, 10f);
        SandboxSet.Crate(new Vector3(-4f, 0f, 54f), 1.2f, 25f);

        LevelCast.Melee(new Vector3(-4f, 0f, 36f));
        LevelCast.Melee(new Vector3(6f, 0f, 50f));
        LevelCast.Melee(new Vector3(-12f, 0f, 56f));
        LevelCast.Gun(new Vector3(12f, 0f, 46f));
        LevelCast.Gun(new Vector3(-16f, 0f, 32f));
        LevelCast.Gun(new Vector3(0f, 0f, 56f));
        LevelCast.Spawner(new Vector3(18f, 0f, 56f));
        Finish(new Vector3(0f, 0f, 72f), 0f);
    }

    /// <summary>Level 13, the arena: a round of sand under hazy light with marble pillars and every kind of enemy at once. Clear it.</summary>
    private static void Arena()
    {
        Sky(Haze, new Color(0.55f, 0.52f, 0.48f), new Color(0.9f, 0.82f, 0.66f), new Vector3(0.2f, -1f, -0.4f));
        Floor(new Vector3(0f, 0f, 26f), new Vector2(74f, 74f), ArenaSand);
        Fence(new Vector2(-36f, -10f), new Vector2(36f, 62f), 4f, Marble);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-10f, 0f, 2f), WeaponType.MachineGun);
        LevelCast.Weapon(new Vector3(10f, 0f, 2f), WeaponType.Shotgun);

        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10f;
            Solid("Pillar", new Vector3(MathF.Cos(angle) * 20f, 3f, 28f + MathF.Sin(angle) * 20f), new Vector3(1.6f, 6f, 1.6f), 0f, Marble);
        }
        Hazard(new Vector3(0f, 0f, 28f), new Vector2(6f, 6f));

        LevelCast.Gun(new Vector3(-14f, 0f, 40f));
        LevelCast.Gun(new Vector3(14f, 0f, 42f));
        LevelCast.Gun(new Vector3(0f, 0f, 52f));
        LevelCast.Zombie(new Vector3(-20f, 0f, 20f));
        LevelCast.Zombie(new Vector3(20f, 0f, 22f));
        LevelCast.Zombie(new Vector3(-8f, 0f, 32f));
        LevelCast.Melee(new Vector3(8f, 0f, 30f));
        LevelCast.Melee(new Vector3(-4f, 0f, 46f));
        LevelCast.Spider(new Vector3(0f, 0f, 44f));
    }

    /// <summary>
    /// Level 14, the volcano run: black rock between lava channels under a smoking sky. A wall topples over the
    /// first channel, a drawbridge spans the chasm after it; spiders throw from the heights while the spawn
    /// points keep sending more. Only the finish wins here.
    /// </summary>
    private static void VolcanoRun()
    {
        Sky(Smoke, new Color(0.42f, 0.28f, 0.26f), new Color(1f, 0.5f, 0.3f), new Vector3(-0.2f, -1f, 0.3f));
        Floor(new Vector3(0f, 0f, 11f), new Vector2(30f, 42f), Obsidian);
        Floor(new Vector3(0f, 0f, 35f), new Vector2(30f, 6f), Basalt, top: -1.2f);
        Hazard(new Vector3(0f, -1.2f, 35f), new Vector2(30f, 6f));
        Floor(new Vector3(0f, 0f, 52f), new Vector2(30f, 28f), Obsidian);
        Floor(new Vector3(0f, 0f, 94f), new Vector2(30f, 36f), Obsidian);
        FencedOverPit(new Vector2(-15f, -10f), new Vector2(15f, 112f), 3f, Ash);
        PlayerStart(WeaponType.MachineGun);
        LevelCast.Weapon(new Vector3(8f, 0f, 54f), WeaponType.Ak47);

        Hazard(new Vector3(-9f, 0f, 14f), new Vector2(8f, 14f));
        Hazard(new Vector3(9f, 0f, 8f), new Vector2(8f, 8f));
        FallingWall(new Vector3(0f, 0f, 31.3f), 9f, 5f, 0f, new Vector3(0f, 0f, 24f), Ash);
        Hazard(new Vector3(-8f, 0f, 56f), new Vector2(10f, 10f));
        DrawBridge(new Vector3(0f, 0f, 66f), 10.4f, 4f, 0f, new Vector3(0f, 0f, 60f), Basalt);
        SandboxSet.Rock(new Vector3(9f, 0f, 46f), 3f, 30f);
        SandboxSet.Rock(new Vector3(-10f, 0f, 88f), 3.6f, 70f);

        LevelCast.Spider(new Vector3(6f, 0f, 90f));
        LevelCast.Spider(new Vector3(-6f, 0f, 100f));
        LevelCast.Zombie(new Vector3(-4f, 0f, 48f));
        LevelCast.Zombie(new Vector3(4f, 0f, 52f));
        LevelCast.Spawner(new Vector3(-10f, 0f, 60f));
        LevelCast.Spawner(new Vector3(10f, 0f, 96f));
        Finish(new Vector3(0f, 0f, 104f), 0f);
    }

    /// <summary>
    /// Level 15, the last stand: a night fortress. Over the lava moat by the drawbridge, through the courtyard
    /// whose button opens the keep, past every kind of enemy, to the flag on the far side. Only the finish wins.
    /// </summary>
    private static void LastStand()
    {
        Sky(Moonlit, new Color(0.3f, 0.32f, 0.42f), new Color(0.5f, 0.55f, 0.75f), new Vector3(0.3f, -1f, 0.5f));
        Floor(new Vector3(0f, 0f, 4f), new Vector2(40f, 28f), Flagstones);
        Floor(new Vector3(0f, 0f, 23f), new Vector2(40f, 10f), Basalt, top: -1.2f);
        Hazard(new Vector3(0f, -1.2f, 23f), new Vector2(40f, 10f));
        Floor(new Vector3(0f, 0f, 70f), new Vector2(40f, 84f), Flagstones);
        FencedOverPit(new Vector2(-20f, -10f), new Vector2(20f, 112f), 5f, Keep);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-10f, 0f, 6f), WeaponType.MachineGun);
        LevelCast.Weapon(new Vector3(10f, 0f, 6f), WeaponType.Shotgun);

        DrawBridge(new Vector3(0f, 0f, 18f), 10.4f, 5f, 0f, new Vector3(0f, 0f, 12f), SandboxSet.DarkWood);
        // The courtyard wall with its gate, the button in the courtyard's corner.
        Wall(new Vector3(-20f, 0f, 70f), new Vector3(-3.8f, 0f, 70f), 6f, Keep);
        Wall(new Vector3(3.8f, 0f, 70f), new Vector3(20f, 0f, 70f), 6f, Keep);
        PressureButton(new Vector3(-15f, 0f, 60f), Gate(new Vector3(0f, 0f, 70f), 6f, 4.5f, 0f));
        Hazard(new Vector3(10f, 0f, 46f), new Vector2(10f, 6f));
        SandboxSet.Crate(new Vector3(-8f, 0f, 40f), 1.4f, 20f);
        SandboxSet.Crate(new Vector3(6f, 0f, 56f), 1.4f, -10f);
        SandboxSet.Wall(new Vector3(0f, 0f, 50f), 6f, 0f);
        SandboxSet.Wall(new Vector3(-8f, 0f, 88f), 6f, 20f);
        SandboxSet.Wall(new Vector3(8f, 0f, 94f), 6f, -20f);

        LevelCast.Gun(new Vector3(-12f, 0f, 44f));
        LevelCast.Gun(new Vector3(12f, 0f, 58f));
        LevelCast.Melee(new Vector3(0f, 0f, 40f));
        LevelCast.Zombie(new Vector3(-6f, 0f, 52f));
        LevelCast.Zombie(new Vector3(6f, 0f, 62f));
        LevelCast.Spawner(new Vector3(16f, 0f, 40f));
        LevelCast.Melee(new Vector3(-4f, 0f, 84f));
        LevelCast.Gun(new Vector3(6f, 0f, 90f));
        LevelCast.Spider(new Vector3(0f, 0f, 100f));
        LevelCast.Spawner(new Vector3(-16f, 0f, 98f));
        Finish(new Vector3(0f, 0f, 106f), 0f);
    }
}
