using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Hand placement for stickmen: a two-bone reach puts a hand where it should be (on a weapon's
/// fore-end) and the arm's joints take the rotations that get it there.
/// </summary>
public static class StickmanPoser
{
    private static readonly Vector3 LimbAxis = -Vector3.UnitY;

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
}
