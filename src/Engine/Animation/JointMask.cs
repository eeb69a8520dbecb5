namespace StickArena.Engine;

/// <summary>Which joints a <see cref="ClipPlayer"/> drives. The hips offset goes with <see cref="Hips"/>.</summary>
[Flags]
public enum JointMask
{
    None = 0,
    Hips = 1 << (int)StickmanJoint.Hips,
    Torso = 1 << (int)StickmanJoint.Torso,
    Head = 1 << (int)StickmanJoint.Head,
    UpperArmL = 1 << (int)StickmanJoint.UpperArmL,
    LowerArmL = 1 << (int)StickmanJoint.LowerArmL,
    UpperArmR = 1 << (int)StickmanJoint.UpperArmR,
    LowerArmR = 1 << (int)StickmanJoint.LowerArmR,
    UpperLegL = 1 << (int)StickmanJoint.UpperLegL,
    LowerLegL = 1 << (int)StickmanJoint.LowerLegL,
    UpperLegR = 1 << (int)StickmanJoint.UpperLegR,
    LowerLegR = 1 << (int)StickmanJoint.LowerLegR,
    WeaponAnchor = 1 << (int)StickmanJoint.WeaponAnchor,

    /// <summary>Hips and legs.</summary>
    LowerBody = Hips | UpperLegL | LowerLegL | UpperLegR | LowerLegR,

    /// <summary>Torso, head, arms and the weapon anchor.</summary>
    UpperBody = Torso | Head | UpperArmL | LowerArmL | UpperArmR | LowerArmR | WeaponAnchor,

    All = LowerBody | UpperBody,
}
