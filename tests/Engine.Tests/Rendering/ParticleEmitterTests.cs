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

        host.Step(12, 1f / 60f);
        Assert.Equal(6, emitter.ParticleCount);

        emitter.Emitting = false;
        host.Step(6, 1f / 60f);
        Assert.InRange(emitter.ParticleCount, 1, 6);
        Assert.True(emitter.IsAlive);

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
