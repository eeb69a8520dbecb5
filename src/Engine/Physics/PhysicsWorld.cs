using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The physics of one world: registered colliders with their cached world shapes in a broad-phase grid,
/// ray casts, the layer matrix, rigid bodies and triggers.
/// <para>In every fixed step it moves the rigid bodies, then raises trigger enter, stay and exit. Shapes are
/// recomputed only when something up their transform chain changed: every collider is checked once per frame
/// and at each fixed step, colliders seen moving (and those of moving bodies) before every query.</para>
/// </summary>
internal sealed class PhysicsWorld : IEngineSystem
{
    private World? _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _mobile = [];
    private readonly List<Collider> _dirty = [];
    private readonly List<Rigidbody> _rigidbodies = [];
    private readonly List<CharacterController> _controllers = [];
    private readonly BroadPhaseGrid _grid = new();
    private readonly TriggerTracker _triggers = new();
    private readonly uint[] _ignored = new uint[32];
    private long _fullSyncFrame = -1;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Raised whenever a body (controller, rigid body, agent) appears or goes, so colliders look up theirs again.</summary>
    public int BodyEpoch { get; private set; }

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The world this physics belongs to (bound when first reached through one of its objects).</summary>
    public World World => _world ??= World.Current;

    public static PhysicsWorld Of(GameObject go) => Of(go.World);

    public static PhysicsWorld Of(World world)
    {
        var physics = world.GetSystem<PhysicsWorld>();
        physics._world ??= world;
        return physics;
    }

    public void BodiesChanged() => BodyEpoch++;

    // ---- registration ----

    public void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Mobile = false;
        Compute(c);
        _colliders.Add(c);
        _grid.Add(c);
        if (c.HasBody) MakeMobile(c);
        if (c is CharacterController cc) _controllers.Add(cc);
        BodiesChanged();
    }

    public void Unregister(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders.Remove(c);
        if (c.Mobile) _mobile.Remove(c);
        c.Mobile = false;
        _dirty.Remove(c);
        _grid.Remove(c);
        if (c is CharacterController cc) _controllers.Remove(cc);
        BodiesChanged();
    }

    public void MarkDirty(Collider c)
    {
        if (!_dirty.Contains(c)) _dirty.Add(c);
    }

    public void AddRigidbody(Rigidbody body)
    {
        if (!_rigidbodies.Contains(body)) _rigidbodies.Add(body);
        BodiesChanged();
    }

    public void RemoveRigidbody(Rigidbody body)
    {
        _rigidbodies.Remove(body);
        BodiesChanged();
    }

    // ---- keeping shapes current ----

    /// <summary>Brings cached shapes up to date before a query.</summary>
    public void SyncForQuery()
    {
        if (_grid.NeedsRebuild) _grid.Rebuild(_colliders);
        if (World.FrameCount != _fullSyncFrame)
        {
            SyncAll();
            return;
        }
        for (var i = 0; i < _mobile.Count; i++)
        {
            var c = _mobile[i];
            if (c.PoseChanged()) Refresh(c);
        }
        if (_dirty.Count > 0)
        {
            foreach (var c in _dirty.ToArray()) Refresh(c);
            _dirty.Clear();
        }
    }

    public void SyncAll()
    {
        if (_grid.NeedsRebuild) _grid.Rebuild(_colliders);
        _fullSyncFrame = World.FrameCount;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.ShapeDirty)
            {
                Refresh(c);
                continue;
            }
            if (!c.PoseChanged())
            {
                if (!c.Mobile && c.HasBody) MakeMobile(c);
                continue;
            }
            // It moved although nothing said it would: watch it before every query from now on.
            if (!c.Mobile) MakeMobile(c);
            Refresh(c);
        }
        _dirty.Clear();
    }

    /// <summary>Recomputes one collider's shape and files it in the grid again.</summary>
    public void Refresh(Collider c)
    {
        if (!c.Registered) return;
        Compute(c);
        _grid.Update(c);
    }

    private static void Compute(Collider c)
    {
        c.Shape = c.ComputeShape();
        c.Aabb = c.Shape.Aabb;
        c.CapturePose();
        c.ShapeDirty = false;
    }

    private void MakeMobile(Collider c)
    {
        c.Mobile = true;
        _mobile.Add(c);
    }

    // ---- queries ----

    /// <summary>Registered colliders whose boxes meet <paramref name="box"/> (shapes must be in sync).</summary>
    public void Query(Bounds box, List<Collider> results) => _grid.Query(box, results);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-12f) || !float.IsFinite(length) || !(maxDistance >= 0f)) return false;
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z)) return false;
        SyncForQuery();
        return _grid.Raycast(origin, direction / length, maxDistance, layerMask, out hit);
    }

    // ---- layer matrix ----

    public void SetLayersIgnored(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool LayersIgnored(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_ignored[a] & (1u << b)) != 0;
    }

    public bool Meet(Collider a, Collider b) => (_ignored[a.Layer] & (1u << b.Layer)) == 0;

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---- the frame ----

    public void FixedStep(float step)
    {
        SyncAll();
        // Stepping a body raises no game callbacks, so the list holds still; no copy needed.
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var body = _rigidbodies[i];
            if (body.IsActiveAndEnabled) body.Step(this, step);
        }
        SyncForQuery();
        _triggers.Step(this, _grid);
    }

    public void FrameEnd()
    {
        var dt = World.Clock.DeltaTime;
        foreach (var cc in _controllers) cc.FinishFrame(World.FrameCount, dt);
    }
}
