namespace StickArena.Engine;

/// <summary>
/// Delayed calls owned by components, on scaled time. Calls are named by their method; every call
/// runs (no merging of equal calls); a call due now runs at the next dispatch, never inside Invoke.
/// Calls still run while their component is disabled and are dropped when it is removed.
/// </summary>
internal sealed class InvokeScheduler(World world)
{
    private sealed class Entry
    {
        public required Component Owner;
        public required Action Method;
        public required string Name;
        public double Due;
        public float Period;
        public long Order;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private long _order;

    public void Schedule(Component owner, Action method, float delay, float period)
    {
        if (!owner.Exists()) return;
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay is a finite number of seconds.");
        _entries.Add(new Entry
        {
            Owner = owner,
            Method = method,
            Name = method.Method.Name,
            Due = world.Clock.ScaledTime + Math.Max(0f, delay),
            Period = period,
            Order = _order++,
        });
    }

    public void Cancel(Component owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) e.Cancelled = true;
        }
        _entries.RemoveAll(static e => e.Cancelled);
    }

    public bool IsPending(Component owner, string? name)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (name is null || e.Name == name)) return true;
        }
        return false;
    }

    public int Count => _entries.Count;

    /// <summary>Runs the calls due at <paramref name="now"/>, by due time then scheduling order.</summary>
    public void Dispatch(double now)
    {
        if (_entries.Count == 0) return;
        var due = _due;
        due.Clear();
        foreach (var e in _entries)
        {
            if (!e.Cancelled && e.Due <= now + 1e-9) due.Add(e);
        }
        if (due.Count == 0) return;
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            // A call cancelled or whose owner went away during this dispatch does not run.
            if (e.Cancelled || e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Period > 0f)
            {
                e.Due += e.Period;
                if (e.Due <= now) e.Due = now + e.Period;
            }
            else
            {
                e.Cancelled = true;
            }
            world.Call(e.Owner, static (_, method) => method(), e.Method);
        }
        due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
