using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>Keeps its object alive across scene loads from the moment it starts (music, services).</summary>
public sealed class DontDestroyOnLoad : Component
{
    protected override void Start() => EngineObject.DontDestroyOnLoad(gameObject);
}
