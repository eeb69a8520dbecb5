using System.Numerics;

namespace StickArena.Engine;

/// <summary>The closest collider a ray met: where (<see cref="Point"/>), how far along the ray and the surface normal there.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    public GameObject GameObject => Collider.gameObject;
    public Transform Transform => Collider.transform;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
}
