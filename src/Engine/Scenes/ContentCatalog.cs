namespace StickArena.Engine;

/// <summary>
/// What the content registers: scene builders by scene name and object templates by resource path.
/// A scene builder creates the scene's objects; a template builder fills the root object it is given.
/// </summary>
public sealed class ContentCatalog
{
    private readonly Dictionary<string, Action> _scenes = new(StringComparer.Ordinal);
    // Each template keeps the name its copies' root takes (the path's last step), worked out once.
    private readonly Dictionary<string, (Action<GameObject> Build, string RootName)> _templates = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;
    public IReadOnlyCollection<string> TemplatePaths => _templates.Keys;

    public void AddScene(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!_scenes.TryAdd(name, build)) throw new InvalidOperationException($"The scene '{name}' is registered twice.");
    }

    public void AddTemplate(string path, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (!_templates.TryAdd(path, (build, RootNameOf(path)))) throw new InvalidOperationException($"The template '{path}' is registered twice.");
    }

    /// <summary>Puts a builder in the place of the one registered at <paramref name="path"/>, or adds it: a test swaps in a stand-in this way.</summary>
    public void ReplaceTemplate(string path, Action<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _templates[path] = (build, RootNameOf(path));
    }

    public bool HasScene(string name) => _scenes.ContainsKey(name);
    public bool HasTemplate(string path) => _templates.ContainsKey(path);

    internal Action? FindScene(string name) => _scenes.GetValueOrDefault(name);
    internal (Action<GameObject> Build, string RootName)? FindTemplate(string path) => _templates.TryGetValue(path, out var t) ? t : null;

    private static string RootNameOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
