using StickArena.Engine;

namespace StickArena.Content;

/// <summary>Registers every scene and object template of the game.</summary>
public static class StickArenaContent
{
    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
    }
}
