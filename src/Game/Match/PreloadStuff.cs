using StickArena.Engine;

namespace StickArena.Game.Match;

/// <summary>Keeps a list of textures loaded with its scene. Content: the textures.</summary>
public sealed class PreloadStuff : Component
{
    internal List<Texture> _textures = [];
}
