using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// "Game/EnemyMelee": a brawler of the blue team in a black bandana, carrying a bat, a machete, a pipe and an
/// axe in his right fist, of which his code keeps one. He is blue because the body he leaves, "Game/Ragdoll",
/// is blue unless painted, and his code does not paint it.
/// </summary>
public static class MeleeEnemyBuilder
{
    public const int Team = 1;

    /// <summary>Capsule radius in the stickman's own units: his arms and the carried weapon stay inside it.</summary>
    public const float BodyRadius = 0.5f;

    private static readonly Material Bandana = new(new Color(0.08f, 0.08f, 0.09f)) { Name = "Bandana" };

    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Tag = TrainingDummyBuilder.Tag;
        var controller = StickmanBuilder.Capsule(root);
        controller.Radius = BodyRadius;
        var hips = StickmanFigure.Build(root.transform, TeamMaterials.ForTeam(Team));
        StickmanBuilder.Shadow(root.transform);
        BandanaOn(StickmanFigure.FindJoint(hips, StickmanFigure.Head)!);
        var hand = StickmanFigure.FindJoint(hips, StickmanFigure.WeaponAnchor)!;
        var clips = EnemyClips.AddMelee(root);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 3.5f;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 480f;
        agent.Radius = 0.4f;
        agent.StoppingDistance = 0.5f;

        var melee = root.AddComponent<EnemyStickmanMelee>();
        melee.Team = Team;
        melee.BloodType = BloodType.RedBlood;
        melee.BloodPoint = HitZone.BloodPoint(root.transform, new Vector3(0f, 1.3f, 0.1f));
        melee._agent = agent;
        melee._characterAnimation = clips;
        melee._weapons = MeleeWeaponModels.BuildAll(hand);
        // Up to 2.4 in his own units: even the smallest (0.45) meets the fighter's ray a unit up.
        HitZone.Add(root.transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 3.2f, 0.8f));
    }

    private static void BandanaOn(Transform head)
    {
        var center = StickmanFigure.HeadRadius + 0.02f;
        Shapes.Primitive(head, "Bandana", PrimitiveType.Cylinder, new Vector3(0f, center + 0.06f, 0f),
            new Vector3(StickmanFigure.HeadRadius * 2.08f, 0.07f, StickmanFigure.HeadRadius * 2.08f), Mathf.Euler(-8f, 0f, 0f), Bandana);
        Shapes.Primitive(head, "Knot", PrimitiveType.Box, new Vector3(0.02f, center + 0.02f, -StickmanFigure.HeadRadius - 0.04f),
            new Vector3(0.05f, 0.1f, 0.08f), Mathf.Euler(30f, 10f, 0f), Bandana);
    }
}
