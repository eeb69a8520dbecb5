using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Keeps the following camera out of the props: each frame it casts from the stickman's head and from its
/// chest towards the camera's place and, when a solid prop stands in the way of either, pulls the camera in
/// along the head's ray to just short of it (so a low wall behind him does not hide his body either); once
/// clear it eases back out. Stickmen and trigger volumes never push it. It acts only while the camera is the
/// stickman's child (a dead stickman leaves its camera where it was).
/// </summary>
internal sealed class FollowCameraClearance : Component
{
    /// <summary>Where the camera's ray starts, in the stickman's space: the head, over the right shoulder.</summary>
    public static readonly Vector3 Pivot = new(0.35f, 1.7f, 0f);

    /// <summary>The second ray's start: the chest.</summary>
    public static readonly Vector3 Chest = new(0.2f, 1.05f, 0f);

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
        // The share of the way out that is clear, from the head and from the chest; the camera keeps to the shorter.
        var clear = MathF.Min(ClearShare(stickman, Pivot), ClearShare(stickman, Chest));
        var wanted = MathF.Max(MinDistance, clear * full - Margin);
        // In at once, so nothing is ever seen from inside a prop; out gently, so the view does not jump.
        _distance = _distance < 0f || wanted < _distance ? wanted : MathF.Min(wanted, _distance + EaseOutSpeed * Time.UnscaledDeltaTime);
        var local = Pivot + (Offset - Pivot) * (MathF.Min(_distance, full) / full);
        transform.LocalPosition = local;
        transform.LocalRotation = Mathf.LookRotation(LookTarget - local);
    }

    /// <summary>
    /// How much of the way from <paramref name="from"/> (in the stickman's space) to the camera's place is clear of
    /// props: 1 and a margin when nothing is met.
    /// </summary>
    private float ClearShare(Transform stickman, Vector3 from)
    {
        var origin = stickman.TransformPoint(from);
        var direction = stickman.TransformPoint(Offset) - origin;
        var length = direction.Length();
        if (length < 1e-4f) return 2f;
        direction /= length;
        var reach = length * (1f + Margin);
        var travelled = 0f;
        for (var i = 0; i <= MaxSkips; i++)
        {
            if (!Physics.Raycast(origin + direction * travelled, direction, out var hit, reach - travelled)) break;
            travelled += hit.Distance;
            if (!IsCharacterOrVolume(hit.Collider)) return travelled / length;
            travelled += 0.01f;
        }
        return 2f;
    }

    private static bool IsCharacterOrVolume(Collider collider) =>
        collider.IsTrigger || collider is CharacterController || collider.GetComponentInParent<NavMeshAgent>() is not null;
}
