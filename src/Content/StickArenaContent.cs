using StickArena.Content.Scenes;
using StickArena.Engine;

namespace StickArena.Content;

/// <summary>Registers every scene and object template of the game.</summary>
public static class StickArenaContent
{
    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddScene(MainCharacterScene.Name, MainCharacterScene.Build);
        catalog.AddScene(BadGuyScene.Name, BadGuyScene.Build);
    }
}
