using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// Moves the spider's eight legs and its body by the clip its clip player runs ("Walk", "Idle", "Shoot"):
/// each leg reaches for a foot point on the ground, its knee bent up, the legs stepping in two alternating
/// sets of four while it walks; the body breathes while it waits and lunges and rears as it throws.
/// Without a clip player (the dead body) it rolls the body over and curls the legs in. Runs after the clips
/// have advanced, in the late step.
/// </summary>
internal sealed class SpiderGait : Component
{
    public ClipPlayer? Clips;
    public Transform Body = null!;
    public Vector3 BodyRest;
    public List<SpiderLeg> Legs = [];

    /// <summary>Seconds a dead body takes to roll over.</summary>
    public const float DeathTime = 0.8f;

    // About the ground the body covers in one stance at the spider's walking speed, so the feet barely slip.
    private const float Stride = 1.6f;
    private const float Lift = 0.45f;
    private const float StanceShare = 0.6f;
    private float _deadTime;

    protected override void LateUpdate()
    {
        if (Clips is null)
        {
            _deadTime = MathF.Min(_deadTime + Time.DeltaTime, DeathTime);
            PoseDead(Smooth(_deadTime / DeathTime));
            return;
        }
        var state = Clips.CurrentState;
        var u = state is null ? 0f : state.NormalizedTime;
        switch (state?.Name)
        {
            case "Walk":
                PoseBody(new Vector3(0f, 0.05f * MathF.Cos(u * MathF.Tau * 2f), 0f), 2f * MathF.Sin(u * MathF.Tau * 2f), 0f);
                foreach (var leg in Legs) leg.Reach(Body, GroundFoot(leg, u), Vector3.UnitY);
                break;
            case "Shoot":
                Throw(u);
                break;
            default:
            {
                var breathe = MathF.Sin(u * MathF.Tau);
                PoseBody(new Vector3(0f, 0.04f * breathe, 0f), -1.5f * breathe, 0f);
                foreach (var leg in Legs) leg.Reach(Body, leg.RestFoot, Vector3.UnitY);
                break;
            }
        }
    }

    /// <summary>Lunges forward as the ball leaves, rears up with the front legs raised, then settles.</summary>
    private void Throw(float u)
    {
        var lunge = u < 0.12f ? Smooth(u / 0.12f) : 1f - Smooth((u - 0.12f) / 0.3f);
        var rear = u < 0.15f ? 0f : u < 0.45f ? Smooth((u - 0.15f) / 0.3f) : 1f - Smooth((u - 0.45f) / 0.55f);
        PoseBody(new Vector3(0f, -0.15f * lunge + 0.25f * rear, 0.35f * lunge - 0.2f * rear), 14f * lunge - 22f * rear, 0f);
        foreach (var leg in Legs)
        {
            var foot = leg.RestFoot;
            if (leg.Pair == 0) foot += new Vector3(0f, 1.3f * rear, 0.6f * lunge + 0.3f * rear);
            leg.Reach(Body, foot, Vector3.UnitY);
        }
    }

    private void PoseDead(float t)
    {
        Body.LocalPosition = Vector3.Lerp(BodyRest, new Vector3(BodyRest.X, 0.75f, BodyRest.Z), t);
        Body.LocalRotation = Mathf.Euler(0f, 0f, 180f * t);
        foreach (var leg in Legs)
        {
            // Curled against the belly, which now faces the sky.
            var curled = Vector3.Transform(leg.Hip + leg.Outward * 0.55f - Vector3.UnitY * 1.1f, Body.LocalRotation) + Body.LocalPosition;
            leg.Reach(Body, Vector3.Lerp(leg.RestFoot, curled, t), Vector3.Lerp(Vector3.UnitY, -Vector3.UnitY, t) + leg.Outward);
        }
    }

    private void PoseBody(Vector3 offset, float pitch, float roll)
    {
        Body.LocalPosition = BodyRest + offset;
        Body.LocalRotation = Mathf.Euler(pitch, 0f, roll);
    }

    /// <summary>Pushing back over the ground for most of the cycle, then lifted and swung forward.</summary>
    private static Vector3 GroundFoot(SpiderLeg leg, float u)
    {
        var phase = (u + (leg.Set == 0 ? 0f : 0.5f)) % 1f;
        float along, up;
        if (phase < StanceShare)
        {
            along = Stride * (0.5f - phase / StanceShare);
            up = 0f;
        }
        else
        {
            var swing = (phase - StanceShare) / (1f - StanceShare);
            along = Stride * (Smooth(swing) - 0.5f);
            up = Lift * MathF.Sin(MathF.PI * swing);
        }
        return leg.RestFoot + new Vector3(0f, up, along);
    }

    private static float Smooth(float x)
    {
        x = Mathf.Clamp01(x);
        return x * x * (3f - 2f * x);
    }
}

/// <summary>One spider leg: a thigh from the hip and a shin to the foot, both along their own +Z.</summary>
internal sealed class SpiderLeg(Transform femur, Transform tibia, Vector3 hip, Vector3 outward, Vector3 restFoot, float femurLength, float tibiaLength, int pair, int set)
{
    /// <summary>Where the hip sits on the body, in the body's space.</summary>
    public Vector3 Hip { get; } = hip;

    /// <summary>The leg's outward direction in the body's space.</summary>
    public Vector3 Outward { get; } = outward;

    /// <summary>The foot's resting point on the ground, in the spider's own space.</summary>
    public Vector3 RestFoot { get; } = restFoot;

    /// <summary>0 for the front pair to 3 for the rear pair.</summary>
    public int Pair { get; } = pair;

    /// <summary>Which of the two sets of four steps together.</summary>
    public int Set { get; } = set;

    /// <summary>Bends the leg so its foot reaches <paramref name="foot"/> (spider space), the knee towards <paramref name="pole"/>.</summary>
    public void Reach(Transform body, Vector3 foot, Vector3 pole)
    {
        var inverse = Quaternion.Conjugate(body.LocalRotation);
        var target = Vector3.Transform(foot - body.LocalPosition, inverse);
        var bend = Vector3.Transform(pole, inverse);
        var toFoot = target - Hip;
        var d = Math.Clamp(toFoot.Length(), MathF.Abs(femurLength - tibiaLength) + 1e-3f, (femurLength + tibiaLength) * 0.999f);
        var axis = Mathf.SafeNormalize(toFoot);
        var side = Mathf.SafeNormalize(bend - Vector3.Dot(bend, axis) * axis);
        var cos = Math.Clamp((femurLength * femurLength + d * d - tibiaLength * tibiaLength) / (2f * femurLength * d), -1f, 1f);
        var knee = Hip + femurLength * (axis * cos + side * MathF.Sqrt(1f - cos * cos));
        var femurRotation = Mathf.LookRotation(knee - Hip, side);
        femur.LocalRotation = femurRotation;
        tibia.LocalRotation = Quaternion.Conjugate(femurRotation) * Mathf.LookRotation(Hip + axis * d - knee, side);
    }
}
