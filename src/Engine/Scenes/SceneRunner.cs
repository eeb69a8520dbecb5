/*
 * Scene loads happen in two steps: a request only records a registered name, and ProcessPending
 * later carries the recorded loads out, the single one before the additive ones. Both kinds end in
 * Build, which runs the scene's builder from the catalog, logs required fields left unset and then
 * tells the systems.
 */
namespace StickArena.Engine;

/// <summary>Loaded scenes and the loads requested this frame, carried out at the end of the frame.</summary>
internal sealed class SceneRunner(World world)
{
    private readonly List<string> _loaded = [];
    private readonly List<string> _pendingAdditive = [];
    private string? _pendingSingle;
    /// <summary>
    /// Set only while a builder runs, so an additive scene's objects take its name and not the
    /// active scene's.
    /// </summary>
    private string? _building;

    public string ActiveSceneName { get; private set; } = "";
    public IReadOnlyList<string> LoadedScenes => _loaded;
    public string SceneForNewObjects => _building ?? ActiveSceneName;

    public bool RequestSingle(string name)
    {
        if (!Check(name)) return false;
        // The last single request of a frame wins, and it replaces additive loads asked before it.
        _pendingSingle = name;
        _pendingAdditive.Clear();
        return true;
    }

    public bool RequestAdditive(string name)
    {
        if (!Check(name)) return false;
        _pendingAdditive.Add(name);
        return true;
    }

    private bool Check(string name)
    {
        if (world.Catalog.HasScene(name)) return true;
        Log.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
        return false;
    }

    public void ProcessPending()
    {
        if (_pendingSingle is { } single)
        {
            // Cleared before loading, so a request the builder itself makes is not wiped
            // afterwards.
            _pendingSingle = null;
            LoadSingleNow(single);
        }
        if (_pendingAdditive.Count > 0)
        {
            // Iterates a copy, because a builder may request another additive load, and changing
            // the list during the loop would throw. That request waits for the next call.
            var additive = _pendingAdditive.ToArray();
            _pendingAdditive.Clear();
            foreach (var name in additive) LoadAdditiveNow(name);
        }
    }

    /// <summary>Replaces every object not kept across loads with the scene's objects, at once.</summary>
    public void LoadSingleNow(string name)
    {
        // Checked before anything is removed, so an unknown name leaves the loaded scenes as they
        // are.
        if (!Check(name)) return;
        world.RemoveObjectsForLoad(static o => !o.KeptAcrossLoads);
        _loaded.Clear();
        ActiveSceneName = name;
        _loaded.Add(name);
        world.Clock.LevelLoaded();
        Build(name, additive: false);
    }

    public void LoadAdditiveNow(string name)
    {
        if (!Check(name)) return;
        _loaded.Add(name);
        Build(name, additive: true);
    }

    private void Build(string name, bool additive)
    {
        var build = world.Catalog.FindScene(name)!;
        // With 12 objects already present, the field check starts at index 12, which relies on new
        // objects being appended.
        var firstNew = world.Objects.Count;
        _building = name;
        try
        {
            using (world.BeginConstruction())
            {
                world.RunGuarded($"scene '{name}'", build);
            }
        }
        finally
        {
            _building = null;
        }
        var built = world.Objects.Skip(firstNew).Where(o => o.Scene == name);
        foreach (var problem in SceneFieldCheck.FindUnset(built)) Log.Error($"Scene '{name}': {problem}.");
        foreach (var system in world.Systems) world.Guard(system, (s, n) => s.SceneLoaded(n, additive), name);
    }
}
