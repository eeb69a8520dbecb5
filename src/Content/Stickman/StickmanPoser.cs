using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Hand-made poses for still stickmen (sandboxes, menus): a two-bone reach puts a hand where it
/// should be and the joints take the rotations that get it there.
/// </summary>
public static class StickmanPoser
{
    private static readonly Vector3 LimbAxis = -Vector3.UnitY;

    /// <summary>
    /// A shooting stance: feet apart, left foot forward, the rifle at shoulder height along the
    /// figure's facing with the right hand on its grip and the left under its fore-end.
    /// <paramref name="foreEnd"/> is where the left hand holds the weapon, in the anchor's space.
    /// </summary>
    public static void AimRifle(Transform hips, Vector3 foreEnd)
    {
        ArgumentNullException.ThrowIfNull(hips);
        var root = hips.Parent ?? hips;
        Set(hips, StickmanFigure.UpperLegLeft, Mathf.Euler(-14f, 0f, -5f));
        Set(hips, StickmanFigure.LowerLegLeft, Mathf.Euler(12f, 0f, 0f));
        Set(hips, StickmanFigure.UpperLegRight, Mathf.Euler(16f, 0f, 6f));
        Set(hips, StickmanFigure.LowerLegRight, Mathf.Euler(6f, 0f, 0f));
        hips.LocalPosition = new Vector3(0f, StickmanFigure.HipHeight - 0.03f, 0f);
        Set(hips, StickmanFigure.Torso, Mathf.Euler(5f, -12f, 0f));
        Set(hips, StickmanFigure.Head, Mathf.Euler(6f, 10f, 0f));

        var upperRight = Joint(hips, StickmanFigure.UpperArmRight);
        var lowerRight = Joint(hips, StickmanFigure.LowerArmRight);
        var anchor = Joint(hips, StickmanFigure.WeaponAnchor);
        var grip = root.TransformPoint(new Vector3(0.07f, 1.33f, 0.22f));
        Reach(upperRight, lowerRight, grip, root.TransformDirection(new Vector3(1f, -1.1f, -0.3f)));
        anchor.Rotation = root.Rotation;

        var upperLeft = Joint(hips, StickmanFigure.UpperArmLeft);
        var lowerLeft = Joint(hips, StickmanFigure.LowerArmLeft);
        Reach(upperLeft, lowerLeft, anchor.TransformPoint(foreEnd), root.TransformDirection(new Vector3(-0.7f, -1f, 0f)));
    }

    /// <summary>Turns a two-joint limb so its end reaches <paramref name="target"/>, bending towards <paramref name="pole"/>.</summary>
    public static void Reach(Transform upper, Transform lower, Vector3 target, Vector3 pole)
    {
        ArgumentNullException.ThrowIfNull(upper);
        ArgumentNullException.ThrowIfNull(lower);
        var a = lower.LocalPosition.Length() * upper.LossyScale.Y;
        var b = LimbEnd(lower);
        var start = upper.Position;
        var toTarget = target - start;
        var d = Math.Clamp(toTarget.Length(), MathF.Abs(a - b) + 1e-3f, (a + b) * 0.999f);
        var u = Mathf.SafeNormalize(toTarget);
        var v = Mathf.SafeNormalize(pole - Vector3.Dot(pole, u) * u);
        var cos = Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f);
        var elbow = start + a * (u * cos + v * MathF.Sqrt(1f - cos * cos));
        upper.Rotation = FromTo(LimbAxis, elbow - start);
        lower.Rotation = FromTo(LimbAxis, start + u * d - elbow);
    }

    private static float LimbEnd(Transform lower) => lower.gameObject.Name.StartsWith("LowerArm", StringComparison.Ordinal)
        ? StickmanFigure.LowerArmLength
        : StickmanFigure.LowerLegLength;

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Mathf.SafeNormalize(to);
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    private static Transform Joint(Transform hips, string name) =>
        StickmanFigure.FindJoint(hips, name) ?? throw new InvalidOperationException($"The figure has no joint '{name}'.");

    private static void Set(Transform hips, string name, Quaternion rotation) => Joint(hips, name).LocalRotation = rotation;
}
