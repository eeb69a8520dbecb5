using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Builds zombie stickmen: a green figure with glowing eyes, an upper-body and a legs clip player that both
/// hold "Shoot" (the bite), "Run" and "Idle", a voice for its groans and, for the player, the following camera.
/// </summary>
public static class ZombieBuilder
{
    private static readonly Material Skin = TeamMaterials.Zombie;
    private static readonly Material Eye = new(new Color(1f, 0.25f, 0.1f)) { Name = "ZombieEye", Unlit = true };

    public static ZombieObjects Build(GameObject root, bool withCamera)
    {
        ArgumentNullException.ThrowIfNull(root);
        var controller = StickmanBuilder.Capsule(root);
        var top = StickmanClips.AddZombie(root, JointMask.UpperBody);
        var legs = StickmanClips.AddZombie(root, JointMask.LowerBody);
        Figure(root.transform);
        StickmanBuilder.Shadow(root.transform);
        var voice = StickmanBuilder.Voice(root.transform);
        var camera = withCamera ? StickmanBuilder.FollowCamera(root.transform) : null;
        return new ZombieObjects(root, controller, top, legs, voice, camera);
    }

    /// <summary>The zombie's body: the stickman figure in zombie green with two red eyes.</summary>
    public static Transform Figure(Transform root)
    {
        var hips = StickmanFigure.Build(root, Skin);
        var head = StickmanFigure.FindJoint(hips, StickmanFigure.Head)!;
        var center = StickmanFigure.HeadRadius + 0.02f;
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Primitive(head, "Eye", PrimitiveType.Sphere, new Vector3(side * 0.055f, center + 0.03f, StickmanFigure.HeadRadius * 0.86f),
                new Vector3(0.05f, 0.035f, 0.04f), Quaternion.Identity, Eye);
        }
        return hips;
    }
}
