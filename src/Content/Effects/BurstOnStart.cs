using StickArena.Engine;

namespace StickArena.Content.Effects;

/// <summary>Throws each emitter's particles out at once when the effect starts (impacts, splashes).</summary>
internal sealed class BurstOnStart : Component
{
    // Sized for the usual pair of emitters, so an impact does not grow it twice.
    public List<(ParticleEmitter Emitter, int Count)> Bursts = new(2);

    protected override void Start()
    {
        foreach (var (emitter, count) in Bursts)
        {
            if (emitter.Exists()) emitter.Emit(count);
        }
    }
}
