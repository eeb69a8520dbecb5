namespace StickArena.Engine;

/// <summary>Scene loading for game code. Loads take effect at the end of the frame.</summary>
public static class SceneManager
{
    /// <summary>Replaces the loaded scenes (objects kept across loads stay); the last request of a frame wins.</summary>
    public static void LoadScene(string name) => World.Current.Scenes.RequestSingle(name);

    /// <summary>Adds a scene's objects to the loaded ones.</summary>
    public static void LoadSceneAdditive(string name) => World.Current.Scenes.RequestAdditive(name);

    /// <summary>Loads the active scene again.</summary>
    public static void ReloadActive() => LoadScene(ActiveSceneName);

    public static string ActiveSceneName => World.Current.Scenes.ActiveSceneName;

    public static IReadOnlyList<string> LoadedScenes => World.Current.Scenes.LoadedScenes;

    public static bool IsRegistered(string name) => World.Current.Catalog.HasScene(name);
}
