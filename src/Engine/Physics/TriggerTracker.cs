namespace StickArena.Engine;

/// <summary>
/// Finds, at every fixed step, the overlaps between triggers and the colliders of moving bodies (and between
/// a moving trigger and anything), and raises enter for new ones, stay for every current one (the entering
/// step included) and exit for those that ended, to every enabled component of both objects.
/// Colliders of one body never trigger each other; objects waiting for removal no longer take part.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly List<Collider> _candidates = [];
    private readonly List<Component> _receivers = [];
    private List<(Collider A, Collider B)> _current = [];
    private List<(Collider A, Collider B)> _next = [];
    private HashSet<long> _currentKeys = [];
    private HashSet<long> _nextKeys = [];

    public void Step(PhysicsWorld physics, BroadPhaseGrid grid)
    {
        _next.Clear();
        _nextKeys.Clear();
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var x = colliders[i];
            var xBody = x.Body;
            if (!xBody.Exists() || x.IsGoingAway) continue;
            _candidates.Clear();
            grid.Query(x.Aabb, _candidates);
            foreach (var y in _candidates)
            {
                if (ReferenceEquals(x, y) || (!x.IsTrigger && !y.IsTrigger)) continue;
                var yBody = y.Body;
                if (yBody.Exists() && (y.Id < x.Id || ReferenceEquals(xBody, yBody))) continue;
                if (!physics.Meet(x, y) || y.IsGoingAway) continue;
                if (!ShapeMath.Overlaps(x.Shape, y.Shape)) continue;
                if (_nextKeys.Add(Key(x, y))) _next.Add((x, y));
            }
        }

        var world = physics.World;
        foreach (var (a, b) in _next)
        {
            if (!_currentKeys.Contains(Key(a, b))) SendBoth(world, a, b, TriggerEvent.Enter);
        }
        foreach (var (a, b) in _next) SendBoth(world, a, b, TriggerEvent.Stay);
        foreach (var (a, b) in _current)
        {
            if (!_nextKeys.Contains(Key(a, b))) SendBoth(world, a, b, TriggerEvent.Exit);
        }

        (_current, _next) = (_next, _current);
        (_currentKeys, _nextKeys) = (_nextKeys, _currentKeys);
    }

    private static long Key(Collider a, Collider b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private void SendBoth(World world, Collider a, Collider b, TriggerEvent kind)
    {
        Send(world, a, b, kind);
        Send(world, b, a, kind);
    }

    private void Send(World world, Collider self, Collider other, TriggerEvent kind)
    {
        if (!self.Exists() || self.IsGoingAway) return;
        var go = self.gameObject;
        if (!go.ActiveInHierarchy) return;
        _receivers.Clear();
        _receivers.AddRange(go.Components);
        foreach (var c in _receivers)
        {
            if (c is Transform || !c.enabled || !c.Awoken || c.IsDestroyed || c.DestroyRequested) continue;
            switch (kind)
            {
                case TriggerEvent.Enter:
                    world.Call(c, static (x, o) => x.OnTriggerEnter(o), other);
                    break;
                case TriggerEvent.Stay:
                    world.Call(c, static (x, o) => x.OnTriggerStay(o), other);
                    break;
                default:
                    world.Call(c, static (x, o) => x.OnTriggerExit(o), other);
                    break;
            }
        }
        _receivers.Clear();
    }

    private enum TriggerEvent
    {
        Enter,
        Stay,
        Exit,
    }
}
