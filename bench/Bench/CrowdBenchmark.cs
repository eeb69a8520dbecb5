using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Bench;

/// <summary>
/// The cost of a fight: the enemy sandbox "BadGuy" with the real content, its player standing in the middle
/// (kept alive for the run) and 30 living enemies of every kind (see <see cref="Kinds"/>): blue and red
/// stickmen, zombies, melee stickmen and spiders, fighting each other and him. A fallen enemy is replaced at once at
/// one of the spawn spots, as the survival spawner keeps its cap. Full game logic, physics, navigation and
/// animation; only <see cref="World.Step"/> is timed.
/// </summary>
internal static class CrowdBenchmark
{
    public const int Living = 30;
    public const float FrameTime = 1f / 60f;

    /// <summary>The enemy templates the crowd is drawn from, in turn: of every ten, three blue, three red, two zombies, a melee stickman and a spider.</summary>
    public static readonly string[] Kinds =
    [
        ResourcePaths.EnemyBlue, ResourcePaths.EnemyRed, ResourcePaths.EnemyZombie, ResourcePaths.EnemyBlue, ResourcePaths.EnemyRed,
        ResourcePaths.EnemyZombie, ResourcePaths.EnemyBlue, ResourcePaths.EnemyRed, ResourcePaths.EnemyMelee, ResourcePaths.EnemySpider,
    ];

    public static int Run(int frames, int warmup)
    {
        using var host = new HeadlessHost(StickArenaContent.Register, new HeadlessOptions { EchoLog = false });
        host.LoadScene("BadGuy");
        host.Step();
        // The crowd keeps its own count: the sandbox's spawn points and squad waves stand down, and the player
        // stands in the middle of the field.
        foreach (var spawner in World.FindAll<LevelEnemySpawner>()) spawner.enabled = false;
        foreach (var name in new[] { "BlueReinforcements", "RedReinforcements" }) GameObject.Find(name)?.SetActive(false);
        if (GameModel.Player.Exists()) GameModel.Player.transform.Position = new Vector3(0f, 0f, 22f);
        var keeper = new GameObject("CrowdKeeper").AddComponent<CrowdKeeper>();
        host.Step(warmup, FrameTime);
        keeper.Spawned = 0;
        host.ClearLog();

        var samples = new double[frames];
        // The measured frames start on a clean heap, as every benchmark run should: what they allocate is theirs.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var gcBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = new Stopwatch();
        var minLiving = int.MaxValue;
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            host.World.Step(FrameTime);
            clock.Stop();
            samples[i] = clock.Elapsed.TotalMilliseconds;
            minLiving = Math.Min(minLiving, GameModel.Enemies?.Count ?? 0);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gcBefore;

        var (mean, median, p95, worst) = FrameStats.Of(samples);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"crowd: {Living} living enemies ({string.Join(", ", Kinds.Distinct())}), at least {minLiving} alive in every frame, {keeper.Spawned} replaced, {frames} frames of {FrameTime * 1000f:0.0} ms"));
        Console.WriteLine(string.Create(c, $"mean {mean:0.000} ms, median {median:0.000} ms, 95th percentile {p95:0.000} ms, worst {worst:0.000} ms per frame"));
        Console.WriteLine(string.Create(c, $"allocated {allocated / (double)frames:0} bytes per frame, {collections} gen-0 collections"));
        Console.WriteLine(string.Create(c, $"player alive: {GameModel.Player.Exists()}, error lines: {host.ErrorLines.Count}, objects: {host.World.Objects.Count}"));
        foreach (var line in host.ErrorLines.Distinct().Take(5)) Console.WriteLine("  " + line);
        return 0;
    }

    /// <summary>Tops the crowd up to <see cref="Living"/> every frame and keeps the player's health full.</summary>
    private sealed class CrowdKeeper : Component
    {
        private static readonly Vector3[] Spots =
        [
            new(-18f, 0f, 28f), new(-18f, 0f, 40f), new(18f, 0f, 28f), new(18f, 0f, 40f), new(0f, 0f, 50f),
            new(-30f, 0f, 10f), new(30f, 0f, 10f), new(-30f, 0f, -20f), new(30f, 0f, -20f), new(0f, 0f, -30f),
        ];

        public int Spawned;
        private readonly List<EnemyBase> _crowd = [];
        private int _next;

        protected internal override void Start()
        {
            _crowd.AddRange(World.FindAll<EnemyBase>());
            // Heard before the player's own handler, so the player never sees a fatal health.
            var player = GameModel.Player ?? throw new InvalidOperationException("The sandbox has no player.");
            GameModel.PlayerDamaged -= player.OnGetDamage;
            GameModel.PlayerDamaged += KeepAlive;
            GameModel.PlayerDamaged += player.OnGetDamage;
        }

        protected internal override void OnDestroy() => GameModel.PlayerDamaged -= KeepAlive;

        private static void KeepAlive(bool playSound) => GameModel.AddHealth(1f);

        protected internal override void Update()
        {
            // Counted by what was spawned: a new enemy joins the living list only at its set-up, 0.01 s later.
            _crowd.RemoveAll(static e => !e.Exists());
            while (_crowd.Count < Living)
            {
                var spot = Spots[_next % Spots.Length];
                var kind = Kinds[_next % Kinds.Length];
                _next++;
                var enemy = Resources.Instantiate(kind, spot + new Vector3(_next % 3, 0f, _next % 5), Quaternion.Identity)?.GetComponent<EnemyBase>()
                    ?? throw new InvalidOperationException($"'{kind}' gives no enemy.");
                _crowd.Add(enemy);
                Spawned++;
            }
        }
    }
}
