/*
 * Runs particle emitters in a headless host, so that particle counts follow from rate, lifetime
 * and frames stepped. The first class covers continuous emission, pausing and the particle limit;
 * the second covers reuse, where a generator is seeded over used state and an emitter is created
 * after another was destroyed. In both reuse tests the result must equal that of a fresh start.
 */
using StickArena.Engine;

namespace StickArena.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    private static (HeadlessHost Host, ParticleEmitter Emitter) Host()
    {
        ParticleEmitter emitter = null!;
        var host = new HeadlessHost(c => c.AddScene("Fx", () =>
        {
            emitter = new GameObject("Shells").AddComponent<ParticleEmitter>();
            emitter.Rate = 30f;
            emitter.Lifetime = 0.5f;
        }));
        host.LoadScene("Fx");
        return (host, emitter);
    }

    [Fact]
    public void An_emitter_emits_at_its_rate_and_its_particles_finish_after_it_stops()
    {
        var (host, emitter) = Host();
        using var _host = host;

        // 12 frames of 1/60 s make 0.2 s, which at 30 per second gives 6 particles, and none has
        // reached the 0.5 s lifetime.
        host.Step(12, 1f / 60f);
        Assert.Equal(6, emitter.ParticleCount);

        emitter.Emitting = false;
        host.Step(6, 1f / 60f);
        Assert.InRange(emitter.ParticleCount, 1, 6);
        Assert.True(emitter.IsAlive);

        // After these steps 36 frames, 0.6 s, have passed since emission stopped, so even the
        // youngest particle has outlived its 0.5 s.
        host.Step(30, 1f / 60f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void Particles_freeze_while_the_game_is_paused_and_a_burst_respects_the_limit()
    {
        var (host, emitter) = Host();
        using var _host = host;
        emitter.Emitting = false;
        emitter.MaxParticles = 10;

        emitter.Emit(25);
        Time.TimeScale = 0f;
        host.Step(60);

        Assert.Equal(10, emitter.ParticleCount);
        Assert.All(emitter.Particles, p => Assert.Equal(0f, p.Age));
    }
}

public class EmitterBufferTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(-123456)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void The_emitters_generator_draws_what_a_seeded_runtime_generator_draws(int seed)
    {
        var expected = new Random(seed);
        var random = new EmitterRandom();
        var state = new int[EmitterRandom.StateLength];
        // Junk in the state array shows that Seed overwrites all it depends on; a leftover 99
        // would change the drawn numbers.
        Array.Fill(state, 99);
        random.Seed(seed, state);

        for (var i = 0; i < 500; i++) Assert.Equal(expected.NextDouble(), random.NextDouble());
    }

    [Fact]
    public void An_emitter_on_buffers_left_by_a_removed_one_sprays_as_a_fresh_one()
    {
        // Same creation order in both worlds; only the first one has a spent emitter's buffers to hand on.
        var recycled = Spray(spendFirst: true);
        var fresh = Spray(spendFirst: false);

        // The count guards the comparison below, which two empty lists would also pass.
        Assert.Equal(12, recycled.Count);
        Assert.Equal(fresh, recycled);
    }

    private static List<Particle> Spray(bool spendFirst)
    {
        using var host = new HeadlessHost(c => c.AddScene("Fx", () => { }));
        host.LoadScene("Fx");
        var spent = new GameObject("Spent").AddComponent<ParticleEmitter>();
        spent.Emitting = false;
        if (spendFirst)
        {
            spent.Emit(30);
            host.Step(3, 1f / 60f);
            EngineObject.Destroy(spent.gameObject);
        }
        host.Step(1, 1f / 60f);
        var emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Emitting = false;
        emitter.SpreadAngle = 90f;
        Assert.Equal(0, emitter.ParticleCount);
        emitter.Emit(12);
        host.Step(2, 1f / 60f);
        return [.. emitter.Particles];
    }
}
