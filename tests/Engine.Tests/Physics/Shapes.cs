/*
 * Builds the objects that the physics tests place in their worlds, and two small components that
 * watch or drive them. Each builder makes a game object, positions it, adds the collider or
 * controller and then sets its dimensions, returning the component so that a test can reach the
 * object through it. TriggerLog turns callbacks into strings that tests compare in order, while
 * EveryFrame hands Update to a delegate.
 */
using System.Numerics;

namespace StickArena.Engine.Tests.Physics;

/// <summary>Small builders for test worlds: boxes, spheres, ground and walking bodies.</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.transform.Position = center;
        // Size is assigned after the component is added, so it replaces whatever size the new box
        // took for itself.
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 center, float radius, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.transform.Position = center;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    public static CapsuleCollider Capsule(string name, Vector3 center, float radius, float height, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.Position = center;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    /// <summary>A flat ground box whose top is at y = <paramref name="top"/>.</summary>
    public static BoxCollider Ground(float size = 60f, float top = 0f, Vector3? center = null) =>
        Box("Ground", new Vector3(center?.X ?? 0f, top - 0.5f, center?.Z ?? 0f), new Vector3(size, 1f, size));

    /// <summary>
    /// The position given is that of the feet, so a walker on ground with its top at 0 is placed at
    /// y = 0.
    /// </summary>
    public static CharacterController Walker(string name, Vector3 feet, float radius = 0.4f)
    {
        var go = new GameObject(name);
        go.transform.Position = feet;
        var cc = go.AddComponent<CharacterController>();
        cc.Radius = radius;
        return cc;
    }
}

/// <summary>Records trigger callbacks with the frame time seen inside them.</summary>
internal sealed class TriggerLog : Component
{
    public List<string> Entries { get; } = [];

    /// <summary>
    /// The invariant culture keeps the decimal point, so a 0.02 s step reads "enter Walker 0.02" on
    /// a machine of any locale. Stay and exit entries carry no time.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Entries.Add("enter " + other.Name + " " + Time.DeltaTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));

    protected internal override void OnTriggerStay(Collider other) => Entries.Add("stay " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Entries.Add("exit " + other.Name);
}

/// <summary>Runs an action in every Update, for driving controllers and agents frame by frame.</summary>
internal sealed class EveryFrame : Component
{
    public Action? OnUpdate { get; set; }

    /// <summary>
    /// With no action set, the update does nothing.
    /// </summary>
    protected internal override void Update() => OnUpdate?.Invoke();
}
