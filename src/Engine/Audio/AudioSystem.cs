namespace StickArena.Engine;

/// <summary>Advances every playing source by the unscaled frame time in the animation phase; hosts mirror the sources to a device.</summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly ComponentList<AudioSource> _sources = new();

    /// <summary>Every source that has woken and not been removed.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources.Items;

    internal void Register(AudioSource source) => _sources.Add(source);

    public void Advance(float deltaTime)
    {
        var seconds = World.Current.Clock.UnscaledDeltaTime;
        for (var i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.Exists()) s.Advance(seconds);
        }
    }

    public void ComponentRemoved(Component component) => _sources.Removed(component);

    public void FrameEnd() => _sources.Compact();
}
