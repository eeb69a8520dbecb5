using System.Numerics;
using StickArena.Content.Enemies;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Model;
using static StickArena.Content.Levels.LevelKit;

namespace StickArena.Content.Levels;

// Levels 1 to 5: the training ground, the lava steps, the gate, the broken bridge and the back alley.
public static partial class LevelScenes
{
    private static readonly Material Sand = Paint("Sand", new Color(0.86f, 0.74f, 0.52f), tiled: true, tiles: 12f);
    private static readonly Material SandStone = Paint("SandStone", new Color(0.78f, 0.62f, 0.42f));
    private static readonly Material Flagstones = Paint("Flagstones", new Color(0.62f, 0.62f, 0.6f), tiled: true, tiles: 8f);
    private static readonly Material Asphalt = Paint("Asphalt", new Color(0.24f, 0.25f, 0.28f), tiled: true, tiles: 10f);
    private static readonly Material Brick = Paint("Brick", new Color(0.55f, 0.28f, 0.22f), tiled: true, tiles: 4f);
    private static readonly Material LampGlow = new(new Color(1f, 0.9f, 0.55f)) { Name = "LampGlow", Unlit = true };

    private static readonly Color Noon = new(0.62f, 0.78f, 0.95f);
    private static readonly Color Dusk = new(0.82f, 0.6f, 0.5f);
    private static readonly Color Night = new(0.08f, 0.1f, 0.18f);

    /// <summary>
    /// Level 1, the training ground: a rifle to pick up at the start, two pads that raise rows of dummies to
    /// practise on, crates that tumble as the level begins, the finish, and behind it two zombies penned in
    /// by a low wall: shoot them over it, or just cross the line.
    /// </summary>
    private static void TrainingGround()
    {
        Sky(Noon, new Color(0.5f, 0.53f, 0.6f), new Color(0.75f, 0.72f, 0.64f), new Vector3(-0.4f, -1f, 0.3f));
        SandboxSet.Ground(220f);
        SandboxSet.Patches(40f, 18, seed: 21);
        SandboxSet.Patch(new Vector3(0f, 0f, 30f), new Vector2(8f, 64f), 0f, SandboxSet.Dirt, 0.02f);
        Fence(new Vector2(-18f, -8f), new Vector2(18f, 84f), 2.4f, SandboxSet.Fence);
        PlayerStart(WeaponType.M16);

        TrainingRange.Build("Range", new Vector3(0f, 0f, 10f), new Vector2(6f, 2.5f),
        [
            (new Vector3(-3f, 0f, 20f), 180f),
            (new Vector3(0f, 0f, 22f), 180f),
            (new Vector3(3f, 0f, 20f), 180f),
            (new Vector3(-1.5f, 0f, 29f), 175f),
            (new Vector3(1.5f, 0f, 31f), 185f),
        ]);
        TrainingRange.Build("SideRange", new Vector3(11f, 0f, 16f), new Vector2(5f, 2.5f),
        [
            (new Vector3(12f, 0f, 28f), 190f),
            (new Vector3(15f, 0f, 33f), 180f),
            (new Vector3(9f, 0f, 36f), 200f),
        ], faceThePlayer: true);
        PushedProps([(new Vector3(-3.5f, 0f, 2.5f), true), (new Vector3(-4.4f, 0f, 1.2f), true), (new Vector3(-3.9f, 1f, 1.9f), true),
            (new Vector3(3.8f, 0f, 1.5f), false), (new Vector3(4.6f, 0f, 2.6f), false)]);

        SandboxSet.Wall(new Vector3(-8f, 0f, 40f), 6f, 10f);
        SandboxSet.Wall(new Vector3(8f, 0f, 44f), 6f, -12f);
        SandboxSet.Crate(new Vector3(-12f, 0f, 24f), 1.2f, 15f);
        SandboxSet.Crate(new Vector3(-12.2f, 1.2f, 24.1f), 0.9f, 40f);
        SandboxSet.Tree(new Vector3(-14f, 0f, 50f), 6f);
        SandboxSet.Tree(new Vector3(14f, 0f, 58f), 5.5f);
        SandboxSet.TreeRing(60f, 30, seed: 22);

        // Two zombies in a pen behind the finish: live targets over its low wall, which they cannot leave.
        Pen(new Vector3(0f, 0f, 76f), new Vector2(10f, 5f));
        LevelCast.Zombie(new Vector3(-2f, 0f, 76f));
        LevelCast.Zombie(new Vector3(2f, 0f, 76f));
        Finish(new Vector3(0f, 0f, 64f), 0f);
    }

    /// <summary>Level 2, the lava steps: a desert path cut by four lava pools; the dry way zigzags between them.</summary>
    private static void LavaSteps()
    {
        Sky(new Color(0.95f, 0.82f, 0.62f), new Color(0.56f, 0.5f, 0.44f), new Color(0.85f, 0.74f, 0.58f), new Vector3(0.5f, -1f, 0.2f));
        Floor(new Vector3(0f, 0f, 44f), new Vector2(26f, 110f), Sand);
        Fence(new Vector2(-13f, -10f), new Vector2(13f, 98f), 3f, SandStone);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-9f, 0f, 44f), WeaponType.Shotgun);

        Hazard(new Vector3(-4f, 0f, 18f), new Vector2(18f, 4f));
        Hazard(new Vector3(4f, 0f, 34f), new Vector2(18f, 4f));
        Hazard(new Vector3(-7.5f, 0f, 52f), new Vector2(10f, 4f));
        Hazard(new Vector3(7.5f, 0f, 52f), new Vector2(10f, 4f));
        Hazard(new Vector3(0f, 0f, 68f), new Vector2(14f, 5f));

        SandboxSet.Rock(new Vector3(9f, 0f, 10f), 2.4f, 20f);
        SandboxSet.Rock(new Vector3(-9f, 0f, 27f), 2f, 70f);
        SandboxSet.Rock(new Vector3(10f, 0f, 60f), 2.8f, 10f);
        SandboxSet.Barrel(new Vector3(-10f, 0f, 62f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(-9.2f, 0f, 63f), SandboxSet.RedPaint);

        LevelCast.Zombie(new Vector3(6f, 0f, 60f));
        LevelCast.Zombie(new Vector3(-3f, 0f, 78f));
        Finish(new Vector3(0f, 0f, 90f), 0f);
    }

    /// <summary>Level 3, the gate: a walled yard at dusk; a pressure button in the far corner opens the gate to the finish, two gunmen guard it.</summary>
    private static void TheGate()
    {
        Sky(Dusk, new Color(0.5f, 0.45f, 0.48f), new Color(0.9f, 0.62f, 0.45f), new Vector3(0.7f, -0.6f, 0.2f));
        SandboxSet.Ground(200f);
        SandboxSet.Patches(30f, 14, seed: 31);
        Fence(new Vector2(-25f, -8f), new Vector2(25f, 62f), 4f, Brick);
        PlayerStart(WeaponType.M16);
        LevelCast.Weapon(new Vector3(-15f, 0f, 10f), WeaponType.Ak47);

        // The inner wall with its gate; the finish lies behind it.
        Wall(new Vector3(-25f, 0f, 40f), new Vector3(-3.8f, 0f, 40f), 4f, Brick);
        Wall(new Vector3(3.8f, 0f, 40f), new Vector3(25f, 0f, 40f), 4f, Brick);
        var gate = Gate(new Vector3(0f, 0f, 40f), 6f, 3.6f, 0f);
        PressureButton(new Vector3(19f, 0f, 26f), gate);

        SandboxSet.Crate(new Vector3(15f, 0f, 22f), 1.3f, 10f);
        SandboxSet.Crate(new Vector3(16.4f, 0f, 23.5f), 1.1f, 35f);
        SandboxSet.Wall(new Vector3(-10f, 0f, 26f), 5f, 0f);
        SandboxSet.Wall(new Vector3(9f, 0f, 14f), 4f, 90f);
        SandboxSet.Barrel(new Vector3(-20f, 0f, 36f), SandboxSet.BluePaint);

        LevelCast.Gun(new Vector3(12f, 0f, 31f));
        LevelCast.Gun(new Vector3(-12f, 0f, 32f));
        Finish(new Vector3(0f, 0f, 54f), 0f);
    }

    /// <summary>
    /// Level 4, the broken bridge: stone platforms over a deep drop. The bridge over the first gap comes down
    /// when the player walks up to it; a narrow walkway with a fall on either side leads on. A fall restarts.
    /// </summary>
    private static void BrokenBridge()
    {
        Sky(Noon, new Color(0.5f, 0.52f, 0.58f), new Color(0.78f, 0.74f, 0.66f), new Vector3(-0.3f, -1f, 0.5f));
        Floor(new Vector3(0f, 0f, 6f), new Vector2(20f, 28f), Flagstones);
        Floor(new Vector3(0f, 0f, 37.5f), new Vector2(20f, 15f), Flagstones);
        Floor(new Vector3(0f, 0f, 51f), new Vector2(4f, 12f), Flagstones);
        Floor(new Vector3(0f, 0f, 70f), new Vector2(24f, 26f), Flagstones);
        PitCatcher(new Vector2(-20f, -10f), new Vector2(20f, 90f));
        PlayerStart(WeaponType.M16);

        DrawBridge(new Vector3(0f, 0f, 20f), 10.4f, 4f, 0f, new Vector3(0f, 0f, 14f), SandboxSet.Wood);
        // Low walls on the platform edges, a gap where the way goes on.
        Wall(new Vector3(-10f, 0f, -8f), new Vector3(-10f, 0f, 20f), 1f, SandboxSet.Stone);
        Wall(new Vector3(10f, 0f, -8f), new Vector3(10f, 0f, 20f), 1f, SandboxSet.Stone);
        Wall(new Vector3(-10f, 0f, 30f), new Vector3(-10f, 0f, 45f), 1f, SandboxSet.Stone);
        Wall(new Vector3(10f, 0f, 30f), new Vector3(10f, 0f, 45f), 1f, SandboxSet.Stone);
        SandboxSet.Crate(new Vector3(-6f, 0f, 38f), 1.2f, 20f);
        SandboxSet.Crate(new Vector3(6f, 0f, 40f), 1.2f, -10f);
        SandboxSet.Rock(new Vector3(-8f, 0f, 75f), 2.5f, 30f);
        SandboxSet.Tree(new Vector3(9f, 0f, 77f), 5f);

        LevelCast.Zombie(new Vector3(-4f, 0f, 40f));
        LevelCast.Zombie(new Vector3(-6f, 0f, 66f));
        LevelCast.Zombie(new Vector3(6f, 0f, 70f));
        Finish(new Vector3(0f, 0f, 78f), 0f);
    }

    /// <summary>Level 5, the back alley: a narrow street at night between brick walls, with melee thugs and zombies among the crates. Clear it.</summary>
    private static void BackAlley()
    {
        Sky(Night, new Color(0.32f, 0.34f, 0.45f), new Color(0.45f, 0.48f, 0.62f), new Vector3(0.2f, -1f, 0.4f));
        Floor(new Vector3(0f, 0f, 36f), new Vector2(18f, 96f), Asphalt);
        Fence(new Vector2(-8f, -10f), new Vector2(8f, 82f), 7f, Brick);
        PlayerStart(WeaponType.Shotgun);
        LevelCast.Weapon(new Vector3(5f, 0f, 36f), WeaponType.Uzi);

        for (var z = 6f; z < 80f; z += 14f)
        {
            StreetLamp(new Vector3(-7f, 0f, z));
            StreetLamp(new Vector3(7f, 0f, z + 7f));
        }
        SandboxSet.Crate(new Vector3(-5f, 0f, 16f), 1.3f, 10f);
        SandboxSet.Crate(new Vector3(-5.2f, 1.3f, 16.2f), 1f, 30f);
        SandboxSet.Crate(new Vector3(5f, 0f, 26f), 1.2f, -15f);
        SandboxSet.Barrel(new Vector3(-5.5f, 0f, 44f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(-4.7f, 0f, 45f), SandboxSet.RedPaint);
        SandboxSet.Wall(new Vector3(3f, 0f, 54f), 4f, 0f);
        SandboxSet.Crate(new Vector3(-4f, 0f, 66f), 1.4f, 25f);

        LevelCast.Melee(new Vector3(0f, 0f, 30f));
        LevelCast.Melee(new Vector3(-3f, 0f, 48f));
        LevelCast.Melee(new Vector3(3f, 0f, 62f));
        LevelCast.Zombie(new Vector3(-2f, 0f, 72f));
        LevelCast.Zombie(new Vector3(2f, 0f, 76f));
    }

    /// <summary>A low-walled pen, chest high: what is inside cannot walk out, but can be shot over the wall.</summary>
    private static void Pen(Vector3 center, Vector2 size)
    {
        var min = new Vector2(center.X - size.X / 2f, center.Z - size.Y / 2f);
        var max = new Vector2(center.X + size.X / 2f, center.Z + size.Y / 2f);
        Wall(new Vector3(min.X, 0f, min.Y), new Vector3(max.X, 0f, min.Y), 1f, SandboxSet.DarkWood, 0.3f);
        Wall(new Vector3(min.X, 0f, max.Y), new Vector3(max.X, 0f, max.Y), 1f, SandboxSet.DarkWood, 0.3f);
        Wall(new Vector3(min.X, 0f, min.Y), new Vector3(min.X, 0f, max.Y), 1f, SandboxSet.DarkWood, 0.3f);
        Wall(new Vector3(max.X, 0f, min.Y), new Vector3(max.X, 0f, max.Y), 1f, SandboxSet.DarkWood, 0.3f);
    }

    private static void StreetLamp(Vector3 foot)
    {
        SandboxSet.Prop("LampPole", PrimitiveType.Cylinder, foot + new Vector3(0f, 2.2f, 0f), new Vector3(0.16f, 4.4f, 0.16f), 0f, SandboxSet.Iron);
        SandboxSet.Prop("Lamp", PrimitiveType.Sphere, foot + new Vector3(0f, 4.5f, 0f), new Vector3(0.55f), 0f, LampGlow);
    }
}
