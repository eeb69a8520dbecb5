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
    private readonly List<Particle> _particles = [];
    private Random? _random;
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

    public IReadOnlyList<Particle> Particles => _particles;
    public int ParticleCount => _particles.Count;

    /// <summary>Emitting or still showing particles.</summary>
    public bool IsAlive => Emitting || _particles.Count > 0;

    public override Bounds WorldBounds
    {
        get
        {
            if (_particles.Count == 0) return new Bounds(transform.Position, Vector3.Zero);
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
        if (count > 0) _particles.EnsureCapacity(Math.Min(_particles.Count + count, MaxParticles));
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) Spawn();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _particles.Clear();

    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            var age = p.Age + deltaTime;
            if (age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            var velocity = p.Velocity + gravity * deltaTime;
            _particles[i] = p with { Position = p.Position + velocity * deltaTime, Velocity = velocity, Age = age };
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
            if (_particles.Count < MaxParticles) Spawn();
        }
    }

    private void Spawn()
    {
        _random ??= new Random(unchecked((int)CreationId * 7919 + 17));
        var direction = RandomDirectionInCone(transform.Forward, SpreadAngle * Mathf.Deg2Rad, _random);
        _particles.Add(new Particle(transform.Position, direction * Speed, 0f, Lifetime));
    }

    private static Vector3 RandomDirectionInCone(Vector3 axis, float halfAngle, Random random)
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
