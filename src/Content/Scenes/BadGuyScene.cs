using System.Numerics;
using StickArena.Content.Enemies;
using StickArena.Content.Hud;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Scenes;

/// <summary>
/// Development sandbox "BadGuy", every enemy kind at work: the player's blue gun fighter at the near end of a
/// walled field, and ahead of him a blue squad and a red squad that close in and fight it out across crates,
/// walls and rocks in the middle, each squad topped up from its side as it loses men. Zombies come in from
/// two level spawn points at the far end and bite whoever is nearest; a melee stickman and a giant spider
/// go for the player, and the red stickmen take him on too when he is the nearest.
/// </summary>
public static class BadGuyScene
{
    public const string Name = "BadGuy";

    /// <summary>Where each squad gathers, on either side of the middle, facing across it.</summary>
    public static readonly (Vector3 Position, float Yaw)[] BlueSquad =
    [
        (new Vector3(-15f, 0f, 30f), 90f), (new Vector3(-17f, 0f, 33f), 90f), (new Vector3(-14f, 0f, 36f), 95f),
        (new Vector3(-18f, 0f, 38f), 85f), (new Vector3(-16f, 0f, 41f), 90f),
    ];

    public static readonly (Vector3 Position, float Yaw)[] RedSquad =
    [
        (new Vector3(15f, 0f, 30f), -90f), (new Vector3(17f, 0f, 33f), -90f), (new Vector3(14f, 0f, 36f), -95f),
        (new Vector3(18f, 0f, 38f), -85f), (new Vector3(16f, 0f, 41f), -90f),
    ];

    public static void Build()
    {
        var start = SandboxOverlays.Starter(team: 1);
        SandboxSet.Lighting(fogStart: 20f, fogEnd: 95f);
        Field();

        // The HUD before the player: the player's controller takes its controls from it when it starts.
        var hud = SurvivalHud.Build();
        SandboxOverlays.BindPause(hud, start);
        Resources.Instantiate(StickmanTemplates.StickmanPath, Vector3.Zero, Quaternion.Identity);
        foreach (var (position, yaw) in BlueSquad) Resources.Instantiate(EnemyStickmanTemplates.BluePath, position, Mathf.Euler(0f, yaw, 0f));
        foreach (var (position, yaw) in RedSquad) Resources.Instantiate(EnemyStickmanTemplates.RedPath, position, Mathf.Euler(0f, yaw, 0f));
        Reinforcements(1, BlueSquad);
        Reinforcements(2, RedSquad);
        // Zombies shamble in from the far end, one from each spawn point at once and more every 10 to 19 s.
        Spawner(new Vector3(-8f, 0f, 58f));
        Spawner(new Vector3(8f, 0f, 58f));
        foreach (var x in new[] { -3f, 3f }) Resources.Instantiate(ResourcePaths.EnemyZombie, new Vector3(x, 0f, 52f), Mathf.Euler(0f, 180f, 0f));
        // The melee stickman and the spider go for the player alone.
        Resources.Instantiate(ResourcePaths.EnemyMelee, new Vector3(20f, 0f, 18f), Mathf.Euler(0f, 235f, 0f));
        Resources.Instantiate(ResourcePaths.EnemySpider, new Vector3(-26f, 0f, 18f), Mathf.Euler(0f, 125f, 0f));
        SandboxOverlays.Add([hud.Root], weaponSwitch: true);
    }

    private static void Spawner(Vector3 position)
    {
        var go = new GameObject("LevelEnemySpawner");
        go.transform.Position = position;
        go.AddComponent<LevelEnemySpawner>();
    }

    private static void Reinforcements(int team, (Vector3 Position, float Yaw)[] squad)
    {
        var keeper = new GameObject(team == 1 ? "BlueReinforcements" : "RedReinforcements").AddComponent<SquadReinforcements>();
        keeper.Team = team;
        keeper.Size = squad.Length;
        keeper.Spots = [.. squad.Select(static s => s.Position)];
    }

    private static void Field()
    {
        SandboxSet.Ground(260f);
        SandboxSet.Patches(46f, 28, seed: 11);
        // The no man's land the squads fight over.
        SandboxSet.Patch(new Vector3(0f, 0f, 34f), new Vector2(34f, 16f), 0f, SandboxSet.Dirt, 0.02f);
        SandboxSet.Bounds(52f);

        SandboxSet.Wall(new Vector3(-5f, 0f, 31f), 4f, 80f);
        SandboxSet.Wall(new Vector3(5f, 0f, 39f), 4f, 100f);
        SandboxSet.Wall(new Vector3(0f, 0f, 46f), 7f, 0f);
        SandboxSet.Crate(new Vector3(-1.5f, 0f, 35f), 1.2f, 20f);
        SandboxSet.Crate(new Vector3(-1.2f, 1.2f, 35.2f), 0.9f, 45f);
        SandboxSet.Crate(new Vector3(1.8f, 0f, 28f), 1.1f, -15f);
        SandboxSet.Crate(new Vector3(9f, 0f, 26f), 1.3f, 10f);
        SandboxSet.Crate(new Vector3(-9.5f, 0f, 42f), 1.2f, 35f);
        SandboxSet.Barrel(new Vector3(-7f, 0f, 25f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(-6.3f, 0f, 25.8f), SandboxSet.BluePaint);
        SandboxSet.Barrel(new Vector3(7f, 0f, 44f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(7.8f, 0f, 43.2f), SandboxSet.RedPaint);
        SandboxSet.Rock(new Vector3(10f, 0f, 34f), 2.4f, 30f);
        SandboxSet.Rock(new Vector3(-11f, 0f, 35f), 2.1f, 60f);
        // Cover by the player's start, to the sides of his view.
        SandboxSet.Wall(new Vector3(-6f, 0f, 6f), 5f, 70f);
        SandboxSet.Crate(new Vector3(5f, 0f, 4f), 1.1f, 25f);
        SandboxSet.Tree(new Vector3(-22f, 0f, 20f), 6f);
        SandboxSet.Tree(new Vector3(23f, 0f, 22f), 5.5f);
        SandboxSet.Tree(new Vector3(-20f, 0f, 48f), 6.5f);
        SandboxSet.Tree(new Vector3(21f, 0f, 47f), 5f);
        SandboxSet.TreeRing(62f, 30, seed: 9);
    }
}
