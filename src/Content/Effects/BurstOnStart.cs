using StickArena.Engine;

namespace StickArena.Content.Effects;

/// <summary>Throws each emitter's particles out at once when the effect starts (impacts, splashes).</summary>
internal sealed class BurstOnStart : Component
{
    public List<(ParticleEmitter Emitter, int Count)> Bursts = [];

    protected override void Start()
    {
        foreach (var (emitter, count) in Bursts)
        {
            if (emitter.Exists()) emitter.Emit(count);
        }
    }
}
