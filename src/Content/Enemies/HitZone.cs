using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// The volume the player's shots and bites find an enemy by: a trigger box on a child tagged "EnemyHitZone".
/// The fighter's rays run level at his feet and every unit above; the one at his feet starts just outside his own
/// capsule (which stands a little ahead of his feet) and stops in it, so a small enemy's zone must reach a unit up.
/// Being a trigger, it blocks nobody.
/// </summary>
public static class HitZone
{
    public const string Tag = "EnemyHitZone";

    public static BoxCollider Add(Transform enemy, Vector3 center, Vector3 size)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var zone = new GameObject("HitZone", enemy) { Tag = Tag };
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        return box;
    }

    /// <summary>Where a hit on the enemy shows its blood.</summary>
    public static Transform BloodPoint(Transform enemy, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var point = new GameObject("BloodPoint", enemy).transform;
        point.LocalPosition = localPosition;
        return point;
    }
}
