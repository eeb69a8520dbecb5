using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Sprays small cubes from its object along its forward axis (shells, sparks, blood). While
/// <see cref="Emitting"/> it emits <see cref="Rate"/> particles a second; switched off, the live ones
/// fly on until their lifetime ends. Particles live in world space and advance with the engine's
/// scaled frame time in the animation phase; their randomness is the emitter's own, seeded, so it
/// never disturbs the game's random source.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    // Both lent by the rendering system (the list as it wakes, the generator at the first particle) and handed back when the emitter is removed.
    private List<Particle>? _particles;
    private EmitterRandom _random;
    private RenderingSystem? _system;
    private float _toEmit;

    public bool Emitting { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 20f;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;

    /// <summary>Half-angle in degrees of the cone the particles leave in (180: every direction).</summary>
    public float SpreadAngle { get; set; } = 20f;
    public float StartSize { get; set; } = 0.06f;
    public float EndSize { get; set; } = 0.06f;

    /// <summary>Colour at birth (the material's colour tints it) and at death; alpha fades too.</summary>
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>How strongly gravity (9.81 units/s² down) pulls the particles: 0 none, 1 full.</summary>
    public float GravityScale { get; set; }
    public int MaxParticles { get; set; } = 200;

    public IReadOnlyList<Particle> Particles => (IReadOnlyList<Particle>?)_particles ?? [];
    public int ParticleCount => _particles?.Count ?? 0;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => Emitting || ParticleCount > 0;

    public override Bounds WorldBounds
    {
        get
        {
            if (_particles is not { Count: > 0 }) return new Bounds(transform.Position, Vector3.Zero);
            var min = _particles[0].Position;
            var max = min;
            foreach (var p in _particles)
            {
                min = Vector3.Min(min, p.Position);
                max = Vector3.Max(max, p.Position);
            }
            var pad = new Vector3(MathF.Max(StartSize, EndSize));
            return Bounds.FromMinMax(min - pad, max + pad);
        }
    }

    /// <summary>Releases <paramref name="count"/> particles at once (impacts, bursts), emitting or not.</summary>
    public void Emit(int count)
    {
        // Sized once for the burst: a shot's impact would otherwise grow the list three times.
        if (count <= 0) return;
        var particles = _particles ??= Rent();
        particles.EnsureCapacity(Math.Min(particles.Count + count, MaxParticles));
        for (var i = 0; i < count && particles.Count < MaxParticles; i++) Spawn();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles?.Clear();

    protected internal override void Awake()
    {
        base.Awake();
        _system = World.Current.GetSystem<RenderingSystem>();
        _particles ??= _system.RentParticles();
    }

    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        var particles = _particles;
        for (var i = (particles?.Count ?? 0) - 1; i >= 0; i--)
        {
            var p = particles![i];
            var age = p.Age + deltaTime;
            if (age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity + gravity * deltaTime;
            particles[i] = p with { Position = p.Position + velocity * deltaTime, Velocity = velocity, Age = age };
        }
        if (!Emitting || !IsActiveAndEnabled)
        {
            _toEmit = 0f;
            return;
        }
        _toEmit += Rate * deltaTime;
        while (_toEmit >= 1f)
        {
            _toEmit -= 1f;
            if (ParticleCount < MaxParticles) Spawn();
        }
    }

    private void Spawn()
    {
        var particles = _particles ??= Rent();
        if (!_random.IsSeeded) _random.Seed(unchecked((int)CreationId * 7919 + 17), _system?.RentRandomState() ?? new int[EmitterRandom.StateLength]);
        var direction = RandomDirectionInCone(transform.Forward, SpreadAngle * Mathf.Deg2Rad, ref _random);
        particles.Add(new Particle(transform.Position, direction * Speed, 0f, Lifetime));
    }

    private List<Particle> Rent() => _system?.RentParticles() ?? [];

    /// <summary>Called by the rendering system as the emitter is removed: its particles and generator go back to the system.</summary>
    internal void ReturnBuffers(RenderingSystem system)
    {
        if (_particles is { } particles)
        {
            _particles = null;
            system.ReturnParticles(particles);
        }
        if (_random.Release() is { } state) system.ReturnRandomState(state);
        _system = null;
    }

    private static Vector3 RandomDirectionInCone(Vector3 axis, float halfAngle, ref EmitterRandom random)
    {
        // Uniform over the cap of the cone on the unit sphere.
        var cosMax = MathF.Cos(Math.Clamp(halfAngle, 0f, MathF.PI));
        var cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var phi = (float)random.NextDouble() * MathF.Tau;
        var a = Mathf.SafeNormalize(axis);
        if (a == Vector3.Zero) a = Vector3.UnitZ;
        var helper = MathF.Abs(a.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, a));
        var v = Vector3.Cross(a, u);
        return a * cos + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sin;
    }
}
