/*
 * Builds a synthetic arena, steps it for a set number of frames and prints the timing, path
 * search, ray and allocation figures. Run registers BuildArena as a scene, loads it, bakes the
 * walkable grid, warms up and then measures. BuildArena finishes by handing the player and the
 * agents to an ArenaDriver, whose Update supplies the load from inside World.Step. Run finds that
 * driver again through the world and shares its ray counters, so they must be cleared after the
 * warm-up and read after the last measured frame.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Bench;

/// <summary>
/// The navigation and ray-cast frame cost: 30 agents on a 160 × 160 arena with about 270 obstacles chase a
/// player that runs a circle, each setting the player's position as its destination every frame; every frame
/// also casts the player's 17-ray fan and one sight ray per agent. Only <see cref="World.Step"/> is timed.
/// </summary>
internal static class ArenaBenchmark
{
    public const int Agents = 30;
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Needs at least one frame: with zero there are no samples, and FrameStats.Of throws on the
    /// empty array.
    /// </summary>
    public static int Run(int frames, int warmup)
    {
        using var host = new HeadlessHost(catalog => catalog.AddScene("Arena", BuildArena), new HeadlessOptions { EchoLog = false });
        host.LoadScene("Arena");
        var bake = Stopwatch.StartNew();
        // Baking ahead of the first step gives it a time of its own and keeps it out of the frame
        // samples.
        host.World.GetSystem<NavigationSystem>().EnsureBaked();
        bake.Stop();
        host.Step(warmup, FrameTime);
        var driver = World.FindFirst<ArenaDriver>() ?? throw new InvalidOperationException("The arena has no driver.");
        // The warm-up frames have already cast rays, and the report divides these totals by the
        // measured frames alone.
        driver.Rays = 0;
        driver.Hits = 0;

        // Allocated before the byte count is read, so the array does not show up as a per-frame
        // cost.
        var samples = new double[frames];
        var gcBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        var finder = host.World.GetSystem<NavigationSystem>().Finder;
        // The finder's counters run on from the warm-up, so their values are kept here and
        // subtracted after the loop.
        var (searches, gridSearches, expanded) = (finder.Searches, finder.GridSearches, finder.CellsExpanded);
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.World.Step(FrameTime);
            clock.Stop();
            samples[i] = clock.Elapsed.TotalMilliseconds;
        }
        (searches, gridSearches, expanded) = (finder.Searches - searches, finder.GridSearches - gridSearches, finder.CellsExpanded - expanded);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        // Sorts the samples in place, so their frame order is lost from here on.
        var (mean, median, p95, worst) = FrameStats.Of(samples);
        var colliders = host.World.GetSystem<PhysicsWorld>().Colliders.Count;
        var onMesh = World.FindAll<NavMeshAgent>().Count(a => a.IsOnNavMesh);
        var c = CultureInfo.InvariantCulture;
        // Rays per frame is an integer division: 17 fan rays and 30 sight rays give 47.
        Console.WriteLine(string.Create(c, $"arena: {Agents} agents ({onMesh} on the grid), {colliders} colliders, {driver.Rays / frames} rays per frame ({driver.Hits * 100.0 / Math.Max(1, driver.Rays):0}% hit), {frames} frames of {FrameTime * 1000f:0.0} ms"));
        Console.WriteLine(string.Create(c, $"mean {mean:0.000} ms, median {median:0.000} ms, 95th percentile {p95:0.000} ms, worst {worst:0.000} ms per frame"));
        Console.WriteLine(string.Create(c, $"share of the 16.7 ms frame budget: mean {mean / 16.7 * 100:0.0}%, median {median / 16.7 * 100:0.0}%"));
        var grid = host.World.GetSystem<NavigationSystem>().Grid;
        Console.WriteLine(string.Create(c, $"walkable grid {grid.Width} x {grid.Depth} cells baked in {bake.Elapsed.TotalMilliseconds:0.0} ms (once per scene load)"));
        // With no grid search in the run, the divisor of 1 makes the last figure 0 rather than
        // NaN.
        Console.WriteLine(string.Create(c, $"path searches {searches / (double)frames:0.0} per frame, {gridSearches / (double)frames:0.00} of them A* over {expanded / Math.Max(1.0, gridSearches):0} cells each"));
        Console.WriteLine(string.Create(c, $"allocated {allocated / (double)frames:0} bytes per frame, {collections} gen-0 collections"));
        return 0;
    }

    private static void BuildArena()
    {
        // The fixed seed repeats the same layout on each run. Adding, removing or reordering a
        // draw shifts the obstacles after it and makes timings incomparable with earlier ones.
        var random = new Random(42);
        var ground = new GameObject("Ground");
        // Half the slab's thickness down, which puts its top face at height 0.
        ground.transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(160f, 1f, 160f);
        for (var side = 0; side < 4; side++)
        {
            var wall = new GameObject("Bound" + side);
            var along = side < 2;
            // Sides 0 and 1 run along X, sides 2 and 3 along Z. A wall 1 thick centred at 80.5 has
            // its inner face at 80, the ground's edge, and the length of 162 closes the corners.
            var offset = side % 2 == 0 ? -80.5f : 80.5f;
            wall.transform.Position = along ? new Vector3(0f, 2f, offset) : new Vector3(offset, 2f, 0f);
            wall.AddComponent<BoxCollider>().Size = along ? new Vector3(162f, 4f, 1f) : new Vector3(1f, 4f, 162f);
        }
        var placed = 0;
        while (placed < 266)
        {
            var p = new Vector3(random.NextSingle() * 150f - 75f, 0f, random.NextSingle() * 150f - 75f);
            // A rejected spot leaves the placed count alone, so the loop still ends with 266
            // obstacles. The test uses the obstacle's centre: the ring reaches 6 either side of
            // the radius 40 track, and the longest walls reach almost 6 from their centre.
            if (new Vector2(p.X, p.Z).Length() is > 34f and < 46f) continue; // keep the player's track clear
            var obstacle = new GameObject("Obstacle" + placed);
            // Of every ten, six are cubes, two are trunks and two are long thin walls; 266 gives
            // 162, 52 and 52.
            switch (placed % 10)
            {
                case < 6:
                    var size = 1f + random.NextSingle() * 2f;
                    obstacle.transform.Position = p + new Vector3(0f, size * 0.5f, 0f);
                    obstacle.transform.Rotation = Mathf.Euler(0f, random.NextSingle() * 90f, 0f);
                    obstacle.AddComponent<BoxCollider>().Size = new Vector3(size);
                    break;
                case < 8:
                    obstacle.transform.Position = p + new Vector3(0f, 2.5f, 0f);
                    var trunk = obstacle.AddComponent<CapsuleCollider>();
                    trunk.Radius = 0.4f;
                    trunk.Height = 5f;
                    break;
                default:
                    obstacle.transform.Position = p + new Vector3(0f, 1.25f, 0f);
                    obstacle.transform.Rotation = Mathf.Euler(0f, random.NextSingle() * 180f, 0f);
                    obstacle.AddComponent<BoxCollider>().Size = new Vector3(6f + random.NextSingle() * 6f, 2.5f, 0.5f);
                    break;
            }
            placed++;
        }

        var player = new GameObject("Player") { Tag = "Player" };
        player.transform.Position = new Vector3(40f, 0f, 0f);
        player.AddComponent<CharacterController>();

        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < Agents; i++)
        {
            var enemy = new GameObject("Enemy" + i) { Tag = "Enemy" };
            // Spreads the agents evenly, 12 degrees apart, on a circle of radius 70 outside the
            // player's track.
            var angle = i / (float)Agents * MathF.Tau;
            enemy.transform.Position = new Vector3(MathF.Cos(angle) * 70f, 0f, MathF.Sin(angle) * 70f);
            var cc = enemy.AddComponent<CharacterController>();
            cc.Radius = 0.35f;
            var agent = enemy.AddComponent<NavMeshAgent>();
            // Speeds cycle through 5, 6, 7 and 8, so the agents do not move in step.
            agent.Speed = 5f + i % 4;
            agent.StoppingDistance = 1.5f;
            var hitZone = new GameObject("HitZone", enemy.transform) { Tag = "EnemyHitZone" };
            hitZone.transform.LocalPosition = new Vector3(0f, 1f, 0f);
            var zone = hitZone.AddComponent<CapsuleCollider>();
            zone.IsTrigger = true;
            zone.Radius = 0.45f;
            zone.Height = 2f;
            agents.Add(agent);
        }

        var driver = new GameObject("Driver").AddComponent<ArenaDriver>();
        driver.Player = player.GetComponent<CharacterController>();
        driver.Agents = agents;
    }
}

/// <summary>Moves the player round its track and does what the game does every frame: chase, fan and sight rays.</summary>
internal sealed class ArenaDriver : Component
{
    public CharacterController? Player;
    public List<NavMeshAgent> Agents = [];
    public long Rays;
    public long Hits;
    private float _angle;

    protected internal override void Update()
    {
        if (Player is null) return;
        // Speed 6 over radius 40 is 0.15 radians a second, about 0.1 units a frame and 42 seconds
        // a lap.
        _angle += Time.DeltaTime * 6f / 40f;
        var target = new Vector3(MathF.Cos(_angle) * 40f, 0f, MathF.Sin(_angle) * 40f);
        var p = Player.transform.Position;
        // Measured from where the player really stands, not from the last target, so a blocked
        // move is made up later instead of adding up as drift.
        var step = new Vector3(target.X - p.X, 0f, target.Z - p.Z);
        Player.Move(step + new Vector3(0f, -0.3f * Time.DeltaTime, 0f));
        // A step of almost no length has no usable direction, so the old heading stays.
        if (step.LengthSquared() > 1e-6f) Player.transform.Forward = step;

        // Read again because the move may have ended short of the target; agents and rays use the
        // position actually reached.
        p = Player.transform.Position;
        foreach (var agent in Agents) agent.SetDestination(p);

        var forward = Player.transform.Forward;
        // The rays are parallel and stacked one unit apart in height, from 9 below the player's
        // position to 7 above it.
        for (var k = -9; k <= 7; k++) Cast(new Vector3(p.X, p.Y + k, p.Z), forward, 400f);
        foreach (var agent in Agents)
        {
            var origin = agent.transform.Position + new Vector3(0f, 2f, 0f);
            // The range is unlimited, so a ray is not cut off at the player's distance and may
            // count a hit on something behind him.
            Cast(origin, p - origin, float.PositiveInfinity);
        }
    }

    private void Cast(Vector3 origin, Vector3 direction, float range)
    {
        Rays++;
        if (Physics.Raycast(origin, direction, out _, range)) Hits++;
    }
}
