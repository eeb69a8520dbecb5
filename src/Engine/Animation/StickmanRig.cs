/*
 * Finds a figure's joints by object name, records their current local transforms as the rest, and
 * later writes poses relative to it. Bind must therefore run while the figure stands at rest,
 * before any Apply.
 */
using System.Numerics;

namespace StickArena.Engine;

/// <summary>The joint transforms of a stickman figure under an object, with their rest poses, for putting poses on.</summary>
internal sealed class StickmanRig
{
    private readonly Transform?[] _joints = new Transform?[StickmanPose.JointCount];
    private readonly Quaternion[] _rest = new Quaternion[StickmanPose.JointCount];
    private Vector3 _hipsRest;
    private float _hipHeight = 1f;

    public bool IsEmpty { get; private set; } = true;

    public static StickmanRig Bind(Transform root)
    {
        var rig = new StickmanRig();
        rig.Collect(root);
        for (var i = 0; i < StickmanPose.JointCount; i++)
        {
            var joint = rig._joints[i];
            if (!joint.Exists()) continue;
            rig.IsEmpty = false;
            rig._rest[i] = joint.LocalRotation;
        }
        if (rig._joints[(int)StickmanJoint.Hips] is { } hips)
        {
            rig._hipsRest = hips.LocalPosition;
            // Scales offsets given in hip heights: with the hips at Y 0.9, an offset of -0.5
            // lowers them by 0.45. A height of almost zero counts as 1, so offsets still have an
            // effect.
            rig._hipHeight = MathF.Abs(hips.LocalPosition.Y) > 1e-4f ? MathF.Abs(hips.LocalPosition.Y) : 1f;
        }
        return rig;
    }

    private void Collect(Transform t)
    {
        for (var i = 0; i < StickmanPose.JointCount; i++)
        {
            // The first match in depth-first order keeps the joint; later objects of the same name
            // are ignored.
            if (!_joints[i].Exists() && t.Name == StickmanPose.NameOf((StickmanJoint)i))
            {
                _joints[i] = t;
                break;
            }
        }
        foreach (var child in t.ChildList) Collect(child);
    }

    public void Apply(StickmanPose pose, JointMask mask)
    {
        for (var i = 0; i < StickmanPose.JointCount; i++)
        {
            var joint = _joints[i];
            if (!joint.Exists() || ((int)mask & (1 << i)) == 0) continue;
            // Starts from the stored rest, not the current rotation, so repeated calls don't
            // accumulate. Joints outside the mask keep their rotation.
            joint.LocalRotation = _rest[i] * pose[(StickmanJoint)i];
        }
        if (((int)mask & (int)JointMask.Hips) != 0 && _joints[(int)StickmanJoint.Hips] is { } hips && hips.Exists())
        {
            hips.LocalPosition = _hipsRest + pose.HipsOffset * _hipHeight;
        }
    }
}
