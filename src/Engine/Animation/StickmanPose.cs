using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A stickman's pose: a rotation per joint, relative to the figure's rest pose, and an offset of the hips.
/// <para>At rest the figure stands upright facing +Z: the torso and head point up, arms and legs hang straight down
/// from their joints, and a weapon under "WeaponAnchor" points along +Z. Angles are Euler degrees (X, Y, Z) applied
/// Z, then X, then Y, as for transforms. For a hanging limb a negative X swings it forward and a positive X backward
/// (so knees bend with a positive X on the lower leg, elbows with a negative X on the lower arm); a positive Z swings
/// it towards the figure's right (+X). For the torso and head a positive X leans forward and a negative Z leans right.
/// A positive Y turns a joint to its right.</para>
/// <para><see cref="HipsOffset"/> moves the hips in their parent's space, in units of the hips' rest height (so 1 is
/// a full hip height and the same pose fits stickmen of any size): small values bob, (0, −0.9, 0) lowers the body
/// almost to the ground.</para>
/// </summary>
public sealed class StickmanPose
{
    public const int JointCount = 12;

    private static readonly string[] Names =
        ["Hips", "Torso", "Head", "UpperArm.L", "LowerArm.L", "UpperArm.R", "LowerArm.R", "UpperLeg.L", "LowerLeg.L", "UpperLeg.R", "LowerLeg.R", "WeaponAnchor"];

    private readonly Quaternion[] _rotations = new Quaternion[JointCount];

    public StickmanPose() => Reset();

    public Vector3 HipsOffset { get; set; }

    /// <summary>The rotation of <paramref name="joint"/> relative to its rest orientation.</summary>
    public Quaternion this[StickmanJoint joint]
    {
        get => _rotations[(int)joint];
        set => _rotations[(int)joint] = Quaternion.Normalize(value);
    }

    /// <summary>The object name of <paramref name="joint"/> in a stickman figure ("UpperArm.L").</summary>
    public static string NameOf(StickmanJoint joint) => Names[(int)joint];

    /// <summary>Sets <paramref name="joint"/> from Euler degrees.</summary>
    public StickmanPose Set(StickmanJoint joint, float x, float y = 0f, float z = 0f)
    {
        _rotations[(int)joint] = Mathf.Euler(x, y, z);
        return this;
    }

    /// <summary>Back to the rest pose.</summary>
    public void Reset()
    {
        Array.Fill(_rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
    }

    public void CopyTo(StickmanPose other)
    {
        Array.Copy(_rotations, other._rotations, JointCount);
        other.HipsOffset = HipsOffset;
    }

    /// <summary>Writes into <paramref name="into"/> the pose <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static void Blend(StickmanPose a, StickmanPose b, float t, StickmanPose into)
    {
        t = Mathf.Clamp01(t);
        for (var i = 0; i < JointCount; i++) into._rotations[i] = Quaternion.Slerp(a._rotations[i], b._rotations[i], t);
        into.HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t);
    }

    /// <summary>
    /// Turns the weapon anchor so a held weapon points along the body's forward, pitched down by
    /// <paramref name="pitchDown"/> degrees, whatever the arm does (the figure's rest rotations being identity).
    /// </summary>
    public StickmanPose AimWeapon(float pitchDown = 0f)
    {
        var arm = this[StickmanJoint.Hips] * this[StickmanJoint.Torso] * this[StickmanJoint.UpperArmR] * this[StickmanJoint.LowerArmR];
        var body = this[StickmanJoint.Hips];
        this[StickmanJoint.WeaponAnchor] = Quaternion.Inverse(arm) * body * Mathf.Euler(pitchDown, 0f, 0f);
        return this;
    }
}
