using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A body moved by the physics at every fixed step: gravity (when <see cref="UseGravity"/>), the forces added since
/// the last step (each acts for one step and is divided by <see cref="Mass"/>), and <see cref="Drag"/>. Its solid
/// colliders (on its object and children) collide with static geometry, shed the speed into it and slide with
/// friction until they rest; they do not collide with other bodies. It can be added at run time. It does not
/// rotate.
/// </summary>
public sealed class Rigidbody : Component
{
    private const float Friction = 0.5f;
    private const float SleepSpeed = 0.05f;
    private const int StepsToSleep = 25;

    private readonly List<Collider> _own = [];
    private readonly List<Collider> _candidates = [];
    private float _mass = 1f;
    private Vector3 _force;
    private int _ownEpoch = -1;
    private Vector3 _velocity;
    private int _restingSteps;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass is a positive number.");
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Linear damping per second: the speed shrinks by 1 / (1 + drag × step) every step.</summary>
    public float Drag { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; _restingSteps = 0; }
    }

    /// <summary>Resting bodies are only checked now and then until something pushes them.</summary>
    public bool IsSleeping => _restingSteps >= StepsToSleep;

    /// <summary>Adds a world-space force applied over the next fixed step.</summary>
    public void AddForce(Vector3 force)
    {
        _force += force;
        _restingSteps = 0;
    }

    /// <summary>Adds a force in the body's own axes (as they are now), applied over the next fixed step.</summary>
    public void AddRelativeForce(Vector3 force) => AddForce(transform.TransformDirection(force));

    protected internal override void OnEnable() => PhysicsWorld.Of(gameObject).AddRigidbody(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(gameObject).RemoveRigidbody(this);

    internal void Step(PhysicsWorld physics, float dt)
    {
        // A sleeping body still takes one step in every StepsToSleep, so it falls if its support goes.
        if (IsSleeping && ++_restingSteps % StepsToSleep != 0) return;
        var gravity = UseGravity ? physics.Gravity : Vector3.Zero;
        var velocity = _velocity + (gravity + _force / _mass) * dt;
        _force = Vector3.Zero;
        if (Drag > 0f) velocity /= 1f + Drag * dt;

        var own = OwnColliders(physics);
        var motion = velocity * dt;
        var size = float.PositiveInfinity;
        foreach (var c in own) size = MathF.Min(size, SmallestExtent(c.Shape));
        if (!float.IsFinite(size)) size = 1f;
        var steps = (int)Math.Clamp(MathF.Ceiling(motion.Length() / MathF.Max(size * 0.5f, 0.01f)), 1f, 32f);
        var stepMotion = motion / steps;
        var friction = Friction * gravity.Length() * dt / steps;
        var touched = false;
        var start = transform.Position;
        for (var i = 0; i < steps; i++)
        {
            transform.Position += stepMotion;
            foreach (var c in own) physics.Refresh(c);
            for (var pass = 0; pass < 4 && Resolve(physics, own, ref velocity, ref stepMotion, friction); pass++) touched = true;
        }
        _velocity = velocity;
        var resting = touched && velocity.Length() < SleepSpeed && Vector3.Distance(start, transform.Position) < SleepSpeed * dt;
        if (!resting) _restingSteps = 0;
        else if (_restingSteps < StepsToSleep) _restingSteps++;
    }

    /// <summary>Pushes the body out of static geometry; true when anything was touched.</summary>
    private bool Resolve(PhysicsWorld physics, List<Collider> own, ref Vector3 velocity, ref Vector3 stepMotion, float friction)
    {
        var touched = false;
        foreach (var c in own)
        {
            _candidates.Clear();
            physics.Query(c.Aabb, _candidates);
            foreach (var other in _candidates)
            {
                if (other.IsTrigger || other.HasBody || !physics.Meet(c, other)) continue;
                if (!ShapeMath.Penetration(c.Shape, other.Shape, out var normal, out var depth) || depth < 1e-6f) continue;
                transform.Position += normal * depth;
                foreach (var o in own) physics.Refresh(o);
                touched = true;
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f) velocity -= normal * into;
                var stepInto = Vector3.Dot(stepMotion, normal);
                if (stepInto < 0f) stepMotion -= normal * stepInto;
                if (normal.Y > 0.5f)
                {
                    var along = velocity - normal * Vector3.Dot(velocity, normal);
                    var speed = along.Length();
                    if (speed > 0f) velocity -= along * (MathF.Min(speed, friction) / speed);
                }
            }
        }
        _candidates.Clear();
        return touched;
    }

    private List<Collider> OwnColliders(PhysicsWorld physics)
    {
        if (_ownEpoch == physics.BodyEpoch) return _own;
        _ownEpoch = physics.BodyEpoch;
        _own.Clear();
        foreach (var c in GetComponentsInChildren<Collider>())
        {
            if (c.Registered && !c.IsTrigger && ReferenceEquals(c.Body, this)) _own.Add(c);
        }
        return _own;
    }

    private static float SmallestExtent(in WorldShape s) =>
        s.Kind == ShapeKind.Capsule ? s.Radius : MathF.Min(s.HalfExtents.X, MathF.Min(s.HalfExtents.Y, s.HalfExtents.Z));
}
