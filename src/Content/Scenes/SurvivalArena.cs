using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Match;

namespace StickArena.Content.Scenes;

/// <summary>
/// The survival arena, 300 × 300 inside its fence: grass worn by dirt roads and sandy patches, a ruined
/// village round the middle, a crate yard, rock fields and woods towards the edges, and the enemy spawner
/// with its points. Every player start finds enemy points in both of the spawner's bands (10 to 80 and
/// 80 to 160). The survival scene and the team screen's background are both built on it.
/// </summary>
public static class SurvivalArena
{
    public const float Half = 150f;
    public const string SpawnerName = "EnemySpawner";

    /// <summary>Player starts round the village, each in an open spot, so the following camera has room whichever way the player faces.</summary>
    public static readonly Vector3[] PlayerStarts =
    [
        new(0f, 0f, -20f), new(24f, 0f, 0f), new(-28f, 0f, 4f), new(0f, 0f, 24f), new(-32f, 0f, -20f), new(24f, 0f, -32f),
    ];

    /// <summary>
    /// Enemy points on four rings round the middle (50, 78, 122 and 135 units out): from every start the inner
    /// ring and some of the near ring lie inside 80, most of the outer rings between 80 and 160. The rings are
    /// interleaved, so the spawner's fixed team overrides (indices 0 to 14) fall on all of them.
    /// </summary>
    public static readonly Vector3[] EnemySpawnPoints = BuildEnemyPoints();

    public static readonly Vector3[] WeaponSpots =
    [
        new(8f, 0f, 8f), new(-30f, 0f, -8f), new(34f, 0f, -6f), new(-6f, 0f, 44f), new(10f, 0f, -46f), new(-52f, 0f, 40f), new(56f, 0f, 44f),
    ];

    public static readonly Vector3[] FoodSpots =
    [
        new(-10f, 0f, 4f), new(28f, 0f, 26f), new(-36f, 0f, -30f), new(40f, 0f, -36f), new(-44f, 0f, 22f),
    ];

    public static readonly Vector3[] HealthSpots =
    [
        new(22f, 0f, -6f), new(-20f, 0f, 26f), new(48f, 0f, 8f), new(-50f, 0f, -4f),
    ];

    private static readonly (Vector3 Position, Vector3 Target)[] ViewpointPoses =
    [
        (new Vector3(-40f, 14f, -58f), new Vector3(0f, 1f, 0f)),
        (new Vector3(52f, 9f, 30f), new Vector3(-4f, 1f, -2f)),
        (new Vector3(-30f, 6f, 38f), new Vector3(10f, 1f, -6f)),
        (new Vector3(12f, 22f, -20f), new Vector3(-12f, 0f, 18f)),
    ];

    public static SurvivalArenaObjects Build()
    {
        var root = new GameObject("SurvivalArena");
        SandboxSet.Lighting(fogStart: 30f, fogEnd: 150f);
        Ground();
        var clear = new List<Vector3>([.. PlayerStarts, .. EnemySpawnPoints, .. WeaponSpots, .. FoodSpots, .. HealthSpots]);
        Village();
        CrateYard(new Vector3(70f, 0f, -70f));
        CrateYard(new Vector3(-80f, 0f, 62f));
        Scatter(clear);
        SandboxSet.TreeRing(Half + 14f, 48, seed: 21);

        var spawner = new GameObject(SpawnerName, root.transform).AddComponent<EnemySpawner>();
        spawner._positions = [.. EnemySpawnPoints.Select((p, i) => Point(spawner.transform, "EnemySpawnPoint" + i, p))];
        var starts = new GameObject("PlayerSpawnPositions", root.transform).AddComponent<PlayerSpawnPositions>();
        starts.Positions = [.. PlayerStarts.Select((p, i) => Point(starts.transform, "PlayerSpawnPoint" + i, p))];
        var viewpoints = new GameObject("Viewpoints", root.transform).transform;
        var views = ViewpointPoses.Select((pose, i) =>
        {
            var view = Point(viewpoints, "Viewpoint" + i, pose.Position);
            view.Rotation = Mathf.LookRotation(pose.Target - pose.Position);
            return view;
        }).ToList();

        return new SurvivalArenaObjects(root)
        {
            EnemySpawner = spawner,
            PlayerSpawnPositions = starts,
            WeaponSpots = WeaponSpots,
            FoodSpots = FoodSpots,
            HealthSpots = HealthSpots,
            Viewpoints = views,
        };
    }

    private static Vector3[] BuildEnemyPoints()
    {
        var points = new List<Vector3>();
        for (var i = 0; i < 8; i++)
        {
            // Inner, near, middle and outer ring in turn; each ring turned a little against the others.
            if (i % 2 == 1) points.Add(OnRing(50f, i * 45f + 20f));
            points.Add(OnRing(78f, i * 45f + 10f));
            points.Add(OnRing(122f, i * 45f + 30f));
            if (i % 2 == 0) points.Add(OnRing(135f, i * 45f + 5f));
        }
        return [.. points];
    }

    private static Vector3 OnRing(float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }

    private static Transform Point(Transform parent, string name, Vector3 position)
    {
        var point = new GameObject(name, parent).transform;
        point.Position = position;
        return point;
    }

    private static void Ground()
    {
        SandboxSet.Ground(Half * 2f + 40f);
        SandboxSet.Patches(Half - 10f, 70, seed: 17);
        // Dirt roads crossing the middle and one round the village.
        SandboxSet.Patch(new Vector3(0f, 0f, 0f), new Vector2(7f, Half * 2f - 4f), 0f, SandboxSet.Dirt, 0.02f);
        SandboxSet.Patch(new Vector3(0f, 0f, 0f), new Vector2(Half * 2f - 4f, 6f), 0f, SandboxSet.Dirt, 0.021f);
        SandboxSet.Patch(new Vector3(50f, 0f, 50f), new Vector2(5f, 120f), 45f, SandboxSet.Dirt, 0.019f);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            SandboxSet.Patch(new Vector3(MathF.Cos(a) * 40f, 0f, MathF.Sin(a) * 40f), new Vector2(22f, 5f), 90f - i * 30f, SandboxSet.Dirt, 0.018f);
        }
        // A sandy square in the village and sand by the crate yards.
        SandboxSet.Patch(new Vector3(0f, 0f, 0f), new Vector2(26f, 26f), 0f, Sand, 0.022f);
        SandboxSet.Patch(new Vector3(70f, 0f, -70f), new Vector2(30f, 24f), 10f, Sand, 0.015f);
        SandboxSet.Patch(new Vector3(-80f, 0f, 62f), new Vector2(28f, 26f), -12f, Sand, 0.015f);
        SandboxSet.Bounds(Half);
    }

    private static readonly Material Sand = new(new Color(0.78f, 0.70f, 0.50f)) { Name = "Sand" };
    private static readonly Material Brick = new(new Color(0.62f, 0.36f, 0.28f)) { Name = "Brick" };

    /// <summary>Ruined houses round the sandy square, with walls to hide behind and a fountain in the middle.</summary>
    private static void Village()
    {
        Ruin(new Vector3(-14f, 0f, 16f), 0f);
        Ruin(new Vector3(16f, 0f, 18f), 90f);
        Ruin(new Vector3(-18f, 0f, -14f), -90f);
        Ruin(new Vector3(14f, 0f, -16f), 180f);
        Ruin(new Vector3(40f, 0f, 52f), 30f);
        Ruin(new Vector3(-46f, 0f, -54f), 200f);
        Ruin(new Vector3(-60f, 0f, 10f), 75f);
        Ruin(new Vector3(62f, 0f, -10f), -70f);
        // The fountain.
        var basin = SandboxSet.Prop("Fountain", PrimitiveType.Cylinder, new Vector3(4f, 0.35f, 4f), new Vector3(4f, 0.7f, 4f), 0f, SandboxSet.Stone).gameObject;
        var body = basin.AddComponent<CapsuleCollider>();
        body.Radius = 0.5f;
        body.Height = 1f;
        SandboxSet.Prop("Water", PrimitiveType.Cylinder, new Vector3(4f, 0.72f, 4f), new Vector3(3.4f, 0.05f, 3.4f), 0f, Water);
        SandboxSet.Prop("Column", PrimitiveType.Cylinder, new Vector3(4f, 1.3f, 4f), new Vector3(0.5f, 1.6f, 0.5f), 0f, SandboxSet.Concrete);
        SandboxSet.Wall(new Vector3(-6f, 0f, -3f), 4f, 20f);
        SandboxSet.Wall(new Vector3(8f, 0f, -6f), 5f, -30f);
        SandboxSet.Barrel(new Vector3(-4f, 0f, 7f), SandboxSet.RedPaint);
        SandboxSet.Barrel(new Vector3(-3.2f, 0f, 7.8f), SandboxSet.BluePaint);
    }

    private static readonly Material Water = new(new Color(0.30f, 0.52f, 0.72f)) { Name = "Water" };

    /// <summary>A broken house: two walls of brick at a corner, a stub of a third, a pillar and rubble.</summary>
    private static void Ruin(Vector3 center, float yaw)
    {
        var turn = Mathf.Euler(0f, yaw, 0f);
        Vector3 At(float x, float z) => center + Vector3.Transform(new Vector3(x, 0f, z), turn);
        BrickWall(At(0f, 3f), 8f, 2.6f, yaw);
        BrickWall(At(-4f, -0.5f), 7f, 1.8f, yaw + 90f);
        BrickWall(At(2.5f, -4f), 3f, 1.1f, yaw);
        var pillar = SandboxSet.Prop("Pillar", PrimitiveType.Box, At(4f, -4f) + new Vector3(0f, 1.5f, 0f), new Vector3(0.7f, 3f, 0.7f), yaw, SandboxSet.Concrete).gameObject;
        pillar.AddComponent<BoxCollider>().Size = Vector3.One;
        SandboxSet.Rock(At(1.5f, 1f), 1.1f, yaw + 20f);
        SandboxSet.Crate(At(-2.5f, 1.5f), 1f, yaw + 15f);
    }

    private static void BrickWall(Vector3 groundPosition, float length, float height, float yaw)
    {
        var wall = SandboxSet.Prop("RuinWall", PrimitiveType.Box, groundPosition + new Vector3(0f, height / 2f, 0f), new Vector3(length, height, 0.5f), yaw, Brick).gameObject;
        wall.AddComponent<BoxCollider>().Size = Vector3.One;
        Shapes.Primitive(wall.transform, "Cap", PrimitiveType.Box, new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.06f, 1.2f), Quaternion.Identity, SandboxSet.Stone);
    }

    /// <summary>Stacks of crates and barrels with lanes between them.</summary>
    private static void CrateYard(Vector3 center)
    {
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                if (row == 0 && column == 0) continue;
                var at = center + new Vector3(column * 8f, 0f, row * 7f);
                var size = 1.3f + (row + column + 2) % 3 * 0.2f;
                SandboxSet.Crate(at, size, 10f * (row + 2 * column));
                SandboxSet.Crate(at + new Vector3(size + 0.1f, 0f, 0.2f), size * 0.9f, -8f * column);
                if ((row + column) % 2 == 0) SandboxSet.Crate(at + new Vector3(0.1f, size, 0f), size * 0.8f, 25f);
            }
        }
        SandboxSet.Wall(center + new Vector3(0f, 0f, -13f), 12f, 0f);
        SandboxSet.Barrel(center + new Vector3(2f, 0f, 0f), SandboxSet.RedPaint);
        SandboxSet.Barrel(center + new Vector3(-2f, 0f, 1f), SandboxSet.BluePaint);
    }

    /// <summary>Trees, rocks, walls and crates over the open ground, kept a few units off every point that must stay clear.</summary>
    private static void Scatter(List<Vector3> clear)
    {
        var random = new Random(29);
        var placed = 0;
        for (var tries = 0; placed < 150 && tries < 2000; tries++)
        {
            var p = new Vector3((float)(random.NextDouble() * 2 - 1) * (Half - 6f), 0f, (float)(random.NextDouble() * 2 - 1) * (Half - 6f));
            // The village square stays open, and nothing lands on a point.
            if (p.Length() < 30f || clear.Exists(c => Vector3.Distance(c, p) < 6f)) continue;
            var yaw = (float)random.NextDouble() * 360f;
            var outer = p.Length() > 90f;
            switch (random.Next(outer ? 6 : 8))
            {
                case 0 or 1 or 2:
                    SandboxSet.Tree(p, 4f + (float)random.NextDouble() * 3f);
                    break;
                case 3 or 4:
                    SandboxSet.Rock(p, 1.6f + (float)random.NextDouble() * 2.4f, yaw);
                    break;
                case 5:
                    SandboxSet.Wall(p, 3f + (float)random.NextDouble() * 4f, yaw);
                    break;
                default:
                    SandboxSet.Crate(p, 1f + (float)random.NextDouble() * 0.5f, yaw);
                    break;
            }
            clear.Add(p);
            placed++;
        }
    }
}
