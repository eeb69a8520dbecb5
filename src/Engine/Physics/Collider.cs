using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Base of the physics shapes (<see cref="BoxCollider"/>, <see cref="SphereCollider"/>, <see cref="CapsuleCollider"/>,
/// <see cref="CharacterController"/>). A collider takes part in ray casts, contacts and triggers while it is enabled
/// on an active object; its size follows the object's scale. Its layer is its object's layer.
/// Triggers report overlaps instead of blocking movement; they are still hit by ray casts. A collider belongs to the
/// moving body (character controller, rigid body or navigation agent) on its object or nearest ancestor; colliders
/// without one are static.
/// <para>At every fixed step (with <see cref="Time.DeltaTime"/> reading the step) the physics raises
/// <see cref="Component.OnTriggerEnter"/> when a trigger and a collider start to overlap (also when one was just created
/// or activated inside the other), <see cref="Component.OnTriggerStay"/> on every step of the overlap, the first one
/// included, and <see cref="Component.OnTriggerExit"/> when it ends (also when one of them is disabled or removed).
/// At least one of the two must belong to a moving body: static colliders never trigger each other, nor do the
/// colliders of one body. Every enabled component of both objects hears it, with the other collider; objects waiting
/// for removal take no further part.</para>
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    private readonly PoseStamp _pose = new();
    private bool _isTrigger;
    private Component? _body;
    private int _bodyEpoch = -1;
    private PhysicsWorld? _world;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal WorldShape Shape;
    internal Bounds Aabb;
    internal bool ShapeDirty = true;
    internal bool Mobile;
    internal bool Registered;

    // Broad-phase bookkeeping.
    internal GridSlot Slot;
    internal int CellMinX;
    internal int CellMinZ;
    internal int CellMaxX;
    internal int CellMaxZ;
    internal int QueryStamp;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps and never blocks; ray casts still hit it.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Rigid bodies collide with their solid colliders only: let them look again.
            if (Registered) _world?.BodiesChanged();
        }
    }

    /// <summary>The object's layer (0-31), which the ray masks and the layer matrix test.</summary>
    public int Layer => gameObject.Layer;

    /// <summary>World-space box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Registered) PhysicsWorld.Of(gameObject).SyncForQuery();
            return Registered ? Aabb : ComputeShape().Aabb;
        }
    }

    /// <summary>The moving body this collider belongs to, or null for static geometry.</summary>
    internal Component? Body
    {
        get
        {
            var world = _world ?? PhysicsWorld.Of(gameObject);
            if (_bodyEpoch != world.BodyEpoch)
            {
                _body = FindBody();
                _bodyEpoch = world.BodyEpoch;
            }
            return _body;
        }
    }

    internal bool HasBody => Body.Exists();

    /// <summary>The shape in world space from the current transform chain.</summary>
    internal abstract WorldShape ComputeShape();

    internal bool PoseChanged() => _pose.Changed(transform);

    internal void CapturePose()
    {
        if (_pose.Capture(transform)) _bodyEpoch = -1;
    }

    /// <summary>Size or placement settings changed: the cached shape is recomputed at the next query.</summary>
    private protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        if (Registered) _world?.MarkDirty(this);
    }

    protected internal override void OnEnable()
    {
        _world = PhysicsWorld.Of(gameObject);
        _world.Register(this);
    }

    protected internal override void OnDisable() => _world?.Unregister(this);

    /// <summary>True while this collider or an object above it is waiting to be removed.</summary>
    internal bool IsGoingAway
    {
        get
        {
            if (DestroyRequested || IsDestroyed) return true;
            for (var t = transform; t is not null; t = t.Parent)
            {
                if (t.gameObject.DestroyRequested) return true;
            }
            return false;
        }
    }

    private Component? FindBody()
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            Component? rigid = null;
            Component? agent = null;
            foreach (var c in t.gameObject.ComponentList)
            {
                if (!c.enabled || c.IsDestroyed) continue;
                switch (c)
                {
                    case CharacterController:
                        return c;
                    case Rigidbody:
                        rigid ??= c;
                        break;
                    case NavMeshAgent:
                        agent ??= c;
                        break;
                }
            }
            if (rigid.Exists()) return rigid;
            if (agent.Exists()) return agent;
        }
        return null;
    }

    /// <summary>Largest absolute scale component, which scales radii.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    private protected static Vector3 AbsScale(Transform t) => Vector3.Abs(t.LossyScale);
}

internal enum GridSlot : byte
{
    None,
    Cells,
    Big,
    Outside,
}
