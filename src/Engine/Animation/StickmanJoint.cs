namespace StickArena.Engine;

/// <summary>
/// The joints of a stickman figure. The figure is a hierarchy of transforms with exactly these object names:
/// "Hips" (root of the body) with "Torso" (with "Head", "UpperArm.L" > "LowerArm.L" and "UpperArm.R" >
/// "LowerArm.R" > "WeaponAnchor") and "UpperLeg.L" > "LowerLeg.L", "UpperLeg.R" > "LowerLeg.R".
/// </summary>
public enum StickmanJoint
{
    Hips,
    Torso,
    Head,
    UpperArmL,
    LowerArmL,
    UpperArmR,
    LowerArmR,
    UpperLegL,
    LowerLegL,
    UpperLegR,
    LowerLegR,
    WeaponAnchor,
}
