using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Ray casts, gravity and the layer matrix of the current world.
/// <para>Ray casts return the closest hit. Trigger colliders are hit like solid ones; a ray that starts inside a
/// collider does not report that collider. The default mask skips layer 2 (<see cref="IgnoreRaycastLayer"/>).</para>
/// <para>Colliders of moving bodies, and any collider once it has been seen to move, are always queried where they
/// are. A static collider is checked for changes once per frame and at every fixed step, so the first time one is
/// moved by a script it is seen at its new place from the next frame on.</para>
/// <para>The layer matrix says which layers meet: a pair of ignored layers neither reaches each other's triggers
/// nor blocks each other's character controllers and rigid bodies. Every pair meets unless told otherwise.</para>
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>Acceleration applied to rigid bodies that use gravity; (0, -9.81, 0) unless changed.</summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    private static PhysicsWorld Current => PhysicsWorld.Of(World.Current);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> (any length but zero) up to
    /// <paramref name="maxDistance"/> (unlimited by default) against the layers in <paramref name="layerMask"/>.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Current.Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Makes the layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or meet again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.SetLayersIgnored(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => Current.LayersIgnored(a, b);
}
