using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Keeps the following camera out of the props: each frame it casts from the stickman's head towards the
/// camera's place and, when a solid prop stands in between, pulls the camera in along that ray to just short
/// of it; once clear it eases back out. Stickmen and trigger volumes never push it. It acts only while the
/// camera is the stickman's child (a dead stickman leaves its camera where it was).
/// </summary>
internal sealed class FollowCameraClearance : Component
{
    /// <summary>Where the ray starts, in the stickman's space: the head, over the right shoulder.</summary>
    public static readonly Vector3 Pivot = new(0.35f, 1.7f, 0f);

    private const float Margin = 0.3f;
    private const float MinDistance = 0.5f;
    private const float EaseOutSpeed = 5f;
    private const int MaxSkips = 6;

    public Vector3 Offset = StickmanBuilder.CameraOffset;
    public Vector3 LookTarget = StickmanBuilder.CameraTarget;

    private float _distance = -1f;

    protected override void LateUpdate()
    {
        var stickman = transform.Parent;
        if (stickman is null) return;
        var full = Vector3.Distance(Pivot, Offset);
        var wanted = MathF.Max(MinDistance, ClearDistance(stickman, full) - Margin);
        // In at once, so nothing is ever seen from inside a prop; out gently, so the view does not jump.
        _distance = _distance < 0f || wanted < _distance ? wanted : MathF.Min(wanted, _distance + EaseOutSpeed * Time.UnscaledDeltaTime);
        var local = Pivot + (Offset - Pivot) * (MathF.Min(_distance, full) / full);
        transform.LocalPosition = local;
        transform.LocalRotation = Mathf.LookRotation(LookTarget - local);
    }

    /// <summary>How far the ray from the pivot goes towards the camera's place before a prop stops it (plus the margin when clear).</summary>
    private float ClearDistance(Transform stickman, float full)
    {
        var origin = stickman.TransformPoint(Pivot);
        var direction = stickman.TransformPoint(Offset) - origin;
        var length = direction.Length();
        if (length < 1e-4f) return full + Margin;
        direction /= length;
        // The stickman's scale stretches its space; the answer is in its local units.
        var toLocal = full / length;
        var travelled = 0f;
        for (var i = 0; i <= MaxSkips; i++)
        {
            if (!Physics.Raycast(origin + direction * travelled, direction, out var hit, length + Margin - travelled)) break;
            travelled += hit.Distance;
            if (!IsCharacterOrVolume(hit.Collider)) return travelled * toLocal;
            travelled += 0.01f;
        }
        return full + Margin;
    }

    private static bool IsCharacterOrVolume(Collider collider) =>
        collider.IsTrigger || collider is CharacterController || collider.GetComponentInParent<NavMeshAgent>() is not null;
}
