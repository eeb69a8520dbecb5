using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The walkable grid of the loaded scenes and the agents on it. The grid is baked again, at first use, after
/// every scene load (single or additive: an added scene's area joins the rest). In the animation and navigation
/// phase of the frame every agent plans its step along its path, agents that come closer than their radii are
/// pushed apart, and each moves its body.
/// </summary>
internal sealed class NavigationSystem : IEngineSystem
{
    private World? _world;
    private readonly List<NavMeshAgent> _agents = [];
    private readonly List<NavMeshAgent> _active = [];
    private readonly Comparison<NavMeshAgent> _byX = static (a, b) => a.Planned.X.CompareTo(b.Planned.X);
    private bool _dirty = true;

    public NavGrid Grid { get; private set; } = NavGrid.Empty;

    public PathFinder Finder { get; private set; } = new(NavGrid.Empty);

    // Grids for wider agents, made from the baked one when first asked for, one per width in whole cells.
    private readonly Dictionary<int, (NavGrid Grid, PathFinder Finder)> _wide = [];

    public static NavigationSystem Of(GameObject go)
    {
        var navigation = go.World.GetSystem<NavigationSystem>();
        navigation._world ??= go.World;
        return navigation;
    }

    public void SceneLoaded(string sceneName, bool additive) => _dirty = true;

    public void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    public void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    /// <summary>Bakes the grid if a scene was loaded since the last bake.</summary>
    public void EnsureBaked()
    {
        if (!_dirty) return;
        _dirty = false;
        var physics = PhysicsWorld.Of(_world ??= World.Current);
        physics.SyncAll();
        Grid = NavGridBaker.Bake(physics.Colliders);
        Finder = new PathFinder(Grid);
        _wide.Clear();
        foreach (var agent in _agents) agent.GridReplaced();
    }

    /// <summary>
    /// The grid and path finder an agent of <paramref name="radius"/> walks by: the baked ones up to the baked
    /// agent radius, else ones whose cells leave room for that radius (rounded up to whole cells).
    /// </summary>
    public (NavGrid Grid, PathFinder Finder) ForRadius(float radius)
    {
        EnsureBaked();
        if (radius <= NavGrid.AgentRadius || Grid.CellCount == 0) return (Grid, Finder);
        var cells = (int)MathF.Ceiling((radius - NavGrid.AgentRadius) / Grid.CellSize - 1e-4f);
        if (_wide.TryGetValue(cells, out var found)) return found;
        var grid = NavGridClearance.Erode(Grid, NavGrid.AgentRadius + cells * Grid.CellSize);
        var layer = (grid, new PathFinder(grid));
        _wide[cells] = layer;
        return layer;
    }

    public void Advance(float deltaTime)
    {
        if (_agents.Count == 0 || deltaTime <= 0f) return;
        EnsureBaked();
        _active.Clear();
        // Planning and moving raise no game callbacks, so the list cannot change under the loop.
        for (var i = 0; i < _agents.Count; i++)
        {
            var agent = _agents[i];
            if (agent.IsActiveAndEnabled && agent.PlanStep(deltaTime)) _active.Add(agent);
        }
        KeepApart();
        foreach (var agent in _active) agent.ApplyStep(deltaTime);
        _active.Clear();
    }

    /// <summary>Pushes overlapping agents apart, half the overlap each, sweeping along X.</summary>
    private void KeepApart()
    {
        if (_active.Count < 2) return;
        _active.Sort(_byX);
        var maxRadius = 0f;
        foreach (var a in _active) maxRadius = MathF.Max(maxRadius, a.Radius);
        for (var i = 0; i < _active.Count; i++)
        {
            var a = _active[i];
            for (var j = i + 1; j < _active.Count; j++)
            {
                var b = _active[j];
                var reach = a.Radius + b.Radius;
                if (b.Planned.X - a.Planned.X >= a.Radius + maxRadius) break;
                var delta = new Vector2(b.Planned.X - a.Planned.X, b.Planned.Z - a.Planned.Z);
                var distanceSquared = delta.LengthSquared();
                if (distanceSquared >= reach * reach) continue;
                var distance = MathF.Sqrt(distanceSquared);
                // Agents on the very same spot part along a fixed, per-pair direction.
                var direction = distance > 1e-4f ? delta / distance : new Vector2(MathF.Cos(i * 2.39996f + j), MathF.Sin(i * 2.39996f + j));
                var push = (reach - distance) * 0.5f;
                a.Nudge(new Vector3(-direction.X * push, 0f, -direction.Y * push));
                b.Nudge(new Vector3(direction.X * push, 0f, direction.Y * push));
            }
        }
    }
}
