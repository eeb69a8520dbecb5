using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// The stickman's body: a hierarchy of joint objects, each carrying its primitive shape as a child
/// "Shape" object so a joint's rotation poses the limb without scaling its children. In the rest pose
/// the figure stands 1.8 units tall on its root's origin facing +Z, arms and legs hanging straight
/// down (each limb runs along its joint's −Y). A pose is one local rotation per joint; the joint
/// names below are what poses and clips address.
/// </summary>
public static class StickmanFigure
{
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";
    public const string WeaponAnchor = "WeaponAnchor";
    public const string ShapeName = "Shape";

    public static readonly IReadOnlyList<string> JointNames =
    [
        Hips, Torso, Head, UpperArmLeft, LowerArmLeft, UpperArmRight, LowerArmRight,
        UpperLegLeft, LowerLegLeft, UpperLegRight, LowerLegRight, WeaponAnchor,
    ];

    // Proportions of the rest pose, in world units.
    public const float HipHeight = 0.99f;
    public const float TorsoLength = 0.54f;
    public const float ShoulderHalfWidth = 0.19f;
    public const float HipHalfWidth = 0.09f;
    public const float UpperArmLength = 0.31f;
    public const float LowerArmLength = 0.29f;
    public const float UpperLegLength = 0.47f;
    public const float LowerLegLength = 0.46f;
    public const float LimbRadius = 0.055f;
    public const float TorsoRadius = 0.075f;
    public const float HeadRadius = 0.155f;

    /// <summary>
    /// Builds the body under <paramref name="root"/> (the stickman's object, at its feet) and returns
    /// the "Hips" joint. Every shape gets <paramref name="body"/>, the head <paramref name="head"/> when given.
    /// Without <paramref name="arms"/> the torso gets none: a stickman that swaps arm sets per weapon
    /// adds them with <see cref="BuildArms"/>.
    /// </summary>
    public static Transform Build(Transform root, Material body, Material? head = null, bool arms = true)
    {
        ArgumentNullException.ThrowIfNull(root);
        var hips = Joint(root, Hips, new Vector3(0f, HipHeight, 0f));
        Bar(hips, "Pelvis", new Vector3(0f, 0f, 0f), HipHalfWidth * 2f, LimbRadius, body);

        var torso = Joint(hips, Torso, Vector3.Zero);
        Shape(torso, PrimitiveType.Capsule, new Vector3(0f, TorsoLength / 2f, 0f), new Vector3(TorsoRadius * 2f, TorsoLength + TorsoRadius * 2f, TorsoRadius * 2f), body);
        Bar(torso, "Shoulders", new Vector3(0f, TorsoLength - 0.03f, 0f), ShoulderHalfWidth * 2f, LimbRadius, body);

        var neck = Joint(torso, Head, new Vector3(0f, TorsoLength + 0.04f, 0f));
        Shape(neck, PrimitiveType.Sphere, new Vector3(0f, HeadRadius + 0.02f, 0f), new Vector3(HeadRadius * 2f), head ?? body);

        if (arms) BuildArms(torso, body);

        Leg(hips, UpperLegLeft, LowerLegLeft, -1f, body);
        Leg(hips, UpperLegRight, LowerLegRight, 1f, body);
        return hips;
    }

    /// <summary>
    /// A pair of arms, shoulders at the torso's top, under <paramref name="holder"/> (the "Torso" joint or an
    /// object placed at its origin); returns the right hand's "WeaponAnchor".
    /// </summary>
    public static Transform BuildArms(Transform holder, Material body)
    {
        ArgumentNullException.ThrowIfNull(holder);
        Arm(holder, UpperArmLeft, LowerArmLeft, -1f, body);
        var lowerRight = Arm(holder, UpperArmRight, LowerArmRight, 1f, body);
        return Joint(lowerRight, WeaponAnchor, new Vector3(0f, -LowerArmLength, 0f));
    }

    /// <summary>A joint of the figure under <paramref name="root"/> by name (searched depth-first), or none.</summary>
    public static Transform? FindJoint(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Name == name) return root;
        foreach (var child in root.Children)
        {
            var found = FindJoint(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static Transform Arm(Transform torso, string upperName, string lowerName, float side, Material body)
    {
        var upper = Joint(torso, upperName, new Vector3(side * ShoulderHalfWidth, TorsoLength - 0.03f, 0f));
        Limb(upper, UpperArmLength, body);
        var lower = Joint(upper, lowerName, new Vector3(0f, -UpperArmLength, 0f));
        Limb(lower, LowerArmLength, body);
        return lower;
    }

    private static void Leg(Transform hips, string upperName, string lowerName, float side, Material body)
    {
        var upper = Joint(hips, upperName, new Vector3(side * HipHalfWidth, 0f, 0f));
        Limb(upper, UpperLegLength, body);
        var lower = Joint(upper, lowerName, new Vector3(0f, -UpperLegLength, 0f));
        Limb(lower, LowerLegLength, body);
    }

    private static Transform Joint(Transform parent, string name, Vector3 localPosition)
    {
        var joint = new GameObject(name, parent).transform;
        joint.LocalPosition = localPosition;
        return joint;
    }

    /// <summary>A limb along the joint's −Y; its round ends cover the joints at both ends.</summary>
    private static void Limb(Transform joint, float length, Material body) =>
        Shape(joint, PrimitiveType.Capsule, new Vector3(0f, -length / 2f, 0f), new Vector3(LimbRadius * 2f, length + LimbRadius * 2f, LimbRadius * 2f), body);

    /// <summary>A sideways capsule (shoulders, pelvis) joining the limbs to the body line.</summary>
    private static void Bar(Transform joint, string name, Vector3 center, float width, float radius, Material body)
    {
        var shape = Shape(joint, PrimitiveType.Capsule, center, new Vector3(radius * 2f, width + radius * 2f, radius * 2f), body);
        shape.gameObject.Name = name;
        shape.LocalRotation = Mathf.Euler(0f, 0f, 90f);
    }

    private static Transform Shape(Transform joint, PrimitiveType primitive, Vector3 center, Vector3 size, Material material) =>
        Shapes.Primitive(joint, ShapeName, primitive, center, size, Quaternion.Identity, material).transform;
}
