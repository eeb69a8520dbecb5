using System.Numerics;

namespace StickArena.Engine;

/// <summary>Object templates by resource path ("Game/Stickman").</summary>
public static class Resources
{
    /// <summary>
    /// Builds a fresh copy of the template at <paramref name="path"/>; its components get Awake and
    /// OnEnable before this returns. An unknown path is logged and gives no object.
    /// </summary>
    public static GameObject? Instantiate(string path, Vector3 position, Quaternion rotation)
    {
        var world = World.Current;
        var template = world.Catalog.FindTemplate(path);
        if (template is not { } found)
        {
            Log.Error($"Resource '{path}' cannot be instantiated: no template is registered at that path.");
            return null;
        }
        GameObject root;
        using (world.BeginConstruction())
        {
            root = new GameObject(found.RootName);
            root.transform.Position = position;
            root.transform.Rotation = rotation;
            found.Build(root);
        }
        return root;
    }

    public static GameObject? Instantiate(string path) => Instantiate(path, Vector3.Zero, Quaternion.Identity);

    public static bool Exists(string path) => World.Current.Catalog.HasTemplate(path);
}
