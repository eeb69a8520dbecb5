using System.Numerics;
using StickArena.Content.Enemies;
using StickArena.Content.Hud;
using StickArena.Content.Pickups;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development sandbox "MainCharacter": the player's gun fighter on a fenced training ground with the
/// survival HUD. Ahead of him lies a yellow pad; stepping onto it raises a row of straw dummies to shoot
/// down, and a second pad to the right raises another row farther off. Crates and barrels near the start
/// get a shove as the scene begins; walls, rocks and trees give cover; a weapon, a food and a health
/// pickup wait to the sides of the start. Damage flashes the blood screen and K pops up a kill text.
/// </summary>
public static class MainCharacterScene
{
    public const string Name = "MainCharacter";

    public static void Build()
    {
        var start = SandboxOverlays.Starter(team: 1);
        SandboxSet.Lighting(fogStart: 16f, fogEnd: 85f);
        Field();
        // The blood screen under the HUD; the HUD before the player: the player's controller takes its controls from it when it starts.
        SurvivalOverlays.BloodScreen();
        var hud = SurvivalHud.Build();
        // Kill texts over it all; K pops one up.
        SurvivalOverlays.KillTexts();
        SandboxOverlays.BindPause(hud, start);
        Resources.Instantiate(StickmanTemplates.StickmanPath, Vector3.Zero, Quaternion.Identity);
        var near = TrainingRange.Build("NearRange", new Vector3(0f, 0f, 4.5f), new Vector2(5f, 2.5f),
        [
            (new Vector3(0f, 0f, 15f), 180f),
            (new Vector3(-2.8f, 0f, 18f), 175f),
            (new Vector3(2.8f, 0f, 20f), 190f),
            (new Vector3(0f, 0f, 26f), 180f),
        ]);
        // The far row turns to face the player wherever he goes.
        var far = TrainingRange.Build("FarRange", new Vector3(10f, 0f, 6f), new Vector2(4f, 2.5f),
        [
            (new Vector3(12f, 0f, 22f), 190f),
            (new Vector3(9f, 0f, 28f), 180f),
            (new Vector3(15f, 0f, 32f), 200f),
        ], faceThePlayer: true);
        var props = PushedProps();
        var pickups = Pickups();
        SandboxOverlays.Add([hud.Root, near, far, props, pickups], weaponSwitch: true);
    }

    private static void Field()
    {
        SandboxSet.Ground(300f);
        SandboxSet.Patches(42f, 26, seed: 4);
        // A trodden lane from the start down the first range.
        SandboxSet.Patch(new Vector3(0f, 0f, 13f), new Vector2(7f, 30f), 0f, SandboxSet.Dirt, 0.02f);
        SandboxSet.Patch(new Vector3(11f, 0f, 14f), new Vector2(5f, 22f), 12f, SandboxSet.Dirt, 0.018f);
        SandboxSet.Bounds(46f);

        SandboxSet.Wall(new Vector3(-6f, 0f, 22f), 5f, 10f);
        SandboxSet.Wall(new Vector3(7f, 0f, 30f), 6f, -15f);
        SandboxSet.Wall(new Vector3(-14f, 0f, 6f), 7f, 80f);
        SandboxSet.Wall(new Vector3(-3f, 0f, -12f), 8f, 0f);
        SandboxSet.Crate(new Vector3(-8.5f, 0f, 14f), 1.2f, 15f);
        SandboxSet.Crate(new Vector3(-8.2f, 1.2f, 14.1f), 0.9f, 40f);
        SandboxSet.Crate(new Vector3(-9.8f, 0f, 15.2f), 1.1f, -10f);
        SandboxSet.Crate(new Vector3(15.5f, 0f, 8f), 1.3f, 25f);
        SandboxSet.Barrel(new Vector3(5.5f, 0f, 18f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(6.3f, 0f, 18.7f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(-12f, 0f, -4f), SandboxSet.RedPaint);
        SandboxSet.Rock(new Vector3(4f, 0f, 36f), 2.6f, 20f);
        SandboxSet.Rock(new Vector3(-20f, 0f, 24f), 3.2f, 70f);
        SandboxSet.Rock(new Vector3(20f, 0f, -10f), 2.2f, 10f);
        SandboxSet.Tree(new Vector3(-11f, 0f, 30f), 6f);
        SandboxSet.Tree(new Vector3(14f, 0f, 34f), 5.5f);
        SandboxSet.Tree(new Vector3(-18f, 0f, -8f), 5f);
        SandboxSet.Tree(new Vector3(22f, 0f, 16f), 6.5f);
        SandboxSet.TreeRing(30f, 22, seed: 3);
        SandboxSet.TreeRing(58f, 34, seed: 5);
    }

    /// <summary>A weapon, a food and a health spawner off to the sides of the start, clear of the ranges' lanes.</summary>
    private static GameObject Pickups()
    {
        var holder = new GameObject("Pickups");
        PickupSpawners.Weapon(new Vector3(-10f, 0f, 5f), holder.transform);
        PickupSpawners.Health(new Vector3(-10f, 0f, -5f), holder.transform);
        PickupSpawners.Food(new Vector3(10f, 0f, -5f), holder.transform);
        return holder;
    }

    /// <summary>Loose crates and barrels by the start, which get one shove when the scene begins.</summary>
    private static GameObject PushedProps()
    {
        var holder = new GameObject("PushedProps");
        foreach (var (position, crate) in new[] { (new Vector3(-3.5f, 0f, 2.5f), true), (new Vector3(-4.4f, 0f, 1.2f), true), (new Vector3(-3.9f, 1.0f, 1.9f), true), (new Vector3(3.8f, 0f, 1.5f), false), (new Vector3(4.6f, 0f, 2.6f), false) })
        {
            var prop = crate ? SandboxSet.Crate(position, 0.9f, 30f) : SandboxSet.Barrel(position, SandboxSet.BluePaint);
            prop.transform.SetParent(holder.transform);
            var body = prop.AddComponent<Rigidbody>();
            body.Mass = crate ? 1f : 2f;
            body.Drag = 0.5f;
            var push = prop.AddComponent<AddRandomForce>();
            push._rigidbody = body;
            push._force = crate ? 120 : 200;
        }
        return holder;
    }
}
