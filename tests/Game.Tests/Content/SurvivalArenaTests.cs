/*
 * Builds the survival arena alone in a headless host and checks its lists of points against the
 * loaded scene. xUnit creates the class anew for each test case, so every case gets its own
 * freshly loaded arena and disposes it afterwards. The checks cover distances between starts and
 * enemy points, the wiring of the points into the spawner, clearance from cover, and the position
 * of the fence.
 */
using System.Numerics;
using StickArena.Content.Scenes;
using StickArena.Engine;
using StickArena.Game.Enemies;

namespace StickArena.Game.Tests.Content;

/// <summary>The arena's layout against what the spawner and the run controller need of it.</summary>
public sealed class SurvivalArenaTests : IDisposable
{
    private readonly HeadlessHost _host = new(catalog => catalog.AddScene("Arena", () => SurvivalArena.Build()));

    public SurvivalArenaTests() => _host.LoadScene("Arena");

    public void Dispose() => _host.Dispose();

    public static TheoryData<int> Starts => [.. Enumerable.Range(0, SurvivalArena.PlayerStarts.Length)];

    [Theory]
    [MemberData(nameof(Starts))]
    public void Every_start_finds_enemy_points_in_both_bands(int start)
    {
        var from = SurvivalArena.PlayerStarts[start];
        var distances = SurvivalArena.EnemySpawnPoints.Select(p => Vector3.Distance(p, from)).ToList();

        // Both bands leave out their limits, so a point exactly 80 units away counts in neither.
        // On failure the message lists all the distances from this start.
        Assert.True(distances.Count(d => d is > 10f and < 80f) >= 6, $"start {start}: {string.Join(", ", distances)}");
        Assert.True(distances.Count(d => d is > 80f and < 160f) >= 8, $"start {start}: {string.Join(", ", distances)}");
    }

    [Fact]
    public void The_spawner_and_the_starts_are_wired_to_the_points()
    {
        var spawner = World.FindFirst<EnemySpawner>()!;

        Assert.True(spawner._positions.Length >= EnemySpawner.MaxPickAttempts);
        // The sequences are compared in order, so the scene must hold the points in the same order
        // as the static lists.
        Assert.Equal(SurvivalArena.EnemySpawnPoints, spawner._positions.Select(p => p.Position));
        Assert.Equal(SurvivalArena.PlayerStarts, World.FindFirst<StickArena.Game.Match.PlayerSpawnPositions>()!.Positions.Select(p => p.Position));
    }

    [Fact]
    public void Every_point_stands_on_open_walkable_ground()
    {
        Vector3[] points = [.. SurvivalArena.PlayerStarts, .. SurvivalArena.EnemySpawnPoints, .. SurvivalArena.WeaponSpots,
            .. SurvivalArena.FoodSpots, .. SurvivalArena.HealthSpots];
        // Each point gets a probe with a navigation agent, whose placement after one step shows
        // whether the point is walkable.
        var agents = points.Select(p =>
        {
            var go = new GameObject("Probe");
            go.transform.Position = p;
            return go.AddComponent<NavMeshAgent>();
        }).ToList();
        // Triggers do not block movement, and the ground would put every point above it at
        // distance 0 from cover.
        var solids = World.FindAll<Collider>().Where(c => !c.IsTrigger && c.Name is not ("Ground" or "Bounds")).ToList();

        _host.Step();

        var faults = new List<string>();
        foreach (var (agent, p) in agents.Zip(points))
        {
            if (!agent.IsOnNavMesh) faults.Add($"{p} is off the walkable grid.");
            // An agent placed inside cover would be moved out to the nearest walkable cell.
            else if (Vector3.Distance(Flat(agent.transform.Position), Flat(p)) > 0.5f) faults.Add($"{p} stands in cover.");
            // Clamping the point into a collider's bounds gives the nearest spot of that box, and
            // height is then dropped. A point at x 10 beside a box spanning x 12 to 14, level in
            // z, is 2 from cover and passes.
            var nearest = solids.Min(c => Flat(Vector3.Clamp(p, c.Bounds.Min, c.Bounds.Max) - p).Length());
            if (nearest < 1.5f) faults.Add($"{p} is {nearest} from cover.");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_start_has_room_round_it_for_the_following_camera()
    {
        // Same measure as for the walkable points, but for the starts only and with 7 units of
        // clearance instead of 1.5.
        var solids = World.FindAll<Collider>().Where(c => !c.IsTrigger && c.Name is not ("Ground" or "Bounds")).ToList();

        var cramped = SurvivalArena.PlayerStarts
            .Select(p => (p, nearest: solids.Min(c => Flat(Vector3.Clamp(p, c.Bounds.Min, c.Bounds.Max) - p).Length())))
            .Where(s => s.nearest < 7f).Select(s => $"{s.p} is {s.nearest} from cover").ToList();

        Assert.Empty(cramped);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    [Fact]
    public void The_arena_is_300_units_a_side_inside_its_fence()
    {
        var bounds = _host.World.Objects.Where(o => o.Name == "Bounds").Select(o => o.GetComponent<BoxCollider>()!.Bounds).ToList();

        Assert.Equal(4, bounds.Count);
        // The wall on the +X side has the largest Min.X, which is its inner face; the opposite
        // wall's inner face is the smallest Max.X. Faces at 150 and -150 leave 300 units between
        // them.
        Assert.Equal(150f, bounds.Max(b => b.Min.X), 0.5f);
        Assert.Equal(-150f, bounds.Min(b => b.Max.X), 0.5f);
    }
}
