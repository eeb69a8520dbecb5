using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>Stand-ins for the templates the fighters spawn, a host that knows them, and the ground.</summary>
internal static class TestContent
{
    public static readonly string[] EffectPaths =
        ["Game/BulletImpact", "Game/BloodImpact", "Game/ZombieBloodImpact", "Sounds/Pistol", "Sounds/Shotgun"];

    public static readonly string[] TeamMaterialNames = ["Zombie", "Blue", "Red"];

    public static HeadlessHost Host(bool editor = false, Action<ContentCatalog>? more = null) =>
        new(catalog =>
        {
            foreach (var path in EffectPaths) catalog.AddTemplate(path, static _ => { });
            catalog.AddTemplate("Game/Ragdoll", Ragdoll);
            catalog.AddTemplate("Game/RagdollZombie", Ragdoll);
            more?.Invoke(catalog);
        }, new HeadlessOptions { IsEditor = editor });

    /// <summary>A body with a painted limb, so a test sees which team colour it got.</summary>
    private static void Ragdoll(GameObject root)
    {
        var setter = root.AddComponent<TeamMaterialSetter>();
        setter._materials = [.. TeamMaterialNames.Select(n => new Material { Name = n })];
        setter._renderers = [new GameObject("Body", root.transform).AddComponent<MeshRenderer>()];
    }

    /// <summary>The root objects of that name alive now (spawned templates are named after the last segment of their path).</summary>
    public static List<GameObject> Named(string name) =>
        World.Current.Objects.Where(o => o.Name == name && o.Exists() && o.transform.Parent is null).ToList();

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public static BoxCollider Ground()
    {
        var ground = new GameObject("Ground");
        ground.transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(400f, 1f, 400f);
        return box;
    }

    public static float Yaw(Transform t) => Mathf.Repeat(t.EulerAngles.Y, 360f);
}
