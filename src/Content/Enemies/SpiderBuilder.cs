using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;
using StickArena.Game.Removal;

namespace StickArena.Content.Enemies;

/// <summary>
/// "Game/EnemySpider" and "Game/SpiderRagdoll": a giant spider of charcoal chitin with glowing lava cracks on its
/// abdomen, eight red eyes and two fangs, on eight jointed legs that <see cref="SpiderGait"/> moves. The living one
/// has its "Walk", "Idle" and "Shoot" clips (the throw ends with "ShootStop"), a wide capsule and hit volume, the
/// point at its mouth the lava balls leave from and an agent that keeps its whole body clear of walls. The dead
/// one rolls onto its back, curls its legs and removes itself after <see cref="RagdollLifetime"/> seconds.
/// </summary>
public static class SpiderBuilder
{
    public const int Team = 0;
    public const float AttackDistMin = 11f;
    public const float AttackDistMax = 16f;
    public const float RagdollLifetime = 15f;
    public const float ThrowLength = 1.4f;

    /// <summary>How far (world units) the spider keeps other agents and walls from its centre.</summary>
    public const float AgentRadius = 2f;

    private const float FemurLength = 1.25f;
    private const float TibiaLength = 1.6f;
    private static readonly Vector3 BodyRest = new(0f, 1.15f, 0f);

    private static readonly Material Chitin = new(new Color(0.16f, 0.13f, 0.13f)) { Name = "Chitin" };
    private static readonly Material ChitinLight = new(new Color(0.3f, 0.22f, 0.2f)) { Name = "ChitinJoint" };
    private static readonly Material Lava = new(new Color(1f, 0.45f, 0.08f)) { Name = "LavaCrack", Unlit = true };
    private static readonly Material Ember = new(new Color(1f, 0.78f, 0.25f)) { Name = "EmberGlow", Unlit = true };
    private static readonly Material EyeRed = new(new Color(1f, 0.12f, 0.05f)) { Name = "SpiderEye", Unlit = true };
    private static readonly Material Fang = new(new Color(0.85f, 0.8f, 0.7f)) { Name = "Fang" };
    private static readonly Material Shade = new(new Color(0.05f, 0.05f, 0.04f, 0.35f)) { Name = "SpiderShade", Unlit = true };

    private static readonly AnimationClip WalkClip = new("Walk", 1f);
    private static readonly AnimationClip IdleClip = new("Idle", 2.2f);
    private static readonly AnimationClip ShootClip = new AnimationClip("Shoot", ThrowLength, WrapMode.Once).AddEvent(ThrowLength - 0.02f, nameof(EnemySpider.ShootStop));

    public static void BuildSpider(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Tag = TrainingDummyBuilder.Tag;
        var body = Figure(root, out var legs);
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(WalkClip);
        clips.AddClip(IdleClip);
        clips.AddClip(ShootClip);
        clips.Clip = IdleClip;
        Gait(root, body, legs, clips);

        var controller = root.AddComponent<CharacterController>();
        // As wide as the body and the bent legs, standing just clear of the ground.
        controller.Radius = 1.4f;
        controller.Height = 2.9f;
        controller.Center = new Vector3(0f, 1.45f, -0.3f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 1.8f;
        agent.Acceleration = 5f;
        agent.AngularSpeed = 160f;
        agent.Radius = AgentRadius;
        agent.StoppingDistance = 0.5f;

        var ballPoint = new GameObject("LavaBallPos", root.transform).transform;
        ballPoint.LocalPosition = new Vector3(0f, 1.45f, 1.75f);
        var voice = StickmanBuilder.Voice(root.transform);
        voice.transform.LocalPosition = new Vector3(0f, 1.3f, 1.2f);

        var spider = root.AddComponent<EnemySpider>();
        spider.Team = Team;
        spider.BloodType = BloodType.ZombieBlood;
        spider.BloodPoint = HitZone.BloodPoint(root.transform, new Vector3(0f, 1.5f, 0.4f));
        spider._agent = agent;
        spider._characterAnimation = clips;
        spider._lavaBallPos = ballPoint;
        spider._attackDistMin = AttackDistMin;
        spider._attackDistMax = AttackDistMax;
        spider._sounds = StickmanTemplates.Sounds(root, voice, EnemySounds.SpiderHisses);
        // Holds the eye the sight test looks from (2 units up), so that ray never meets the spider itself.
        HitZone.Add(root.transform, new Vector3(0f, 1.2f, -0.2f), new Vector3(4.2f, 2.2f, 4.6f));
    }

    public static void BuildRagdoll(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var body = Figure(root, out var legs);
        Gait(root, body, legs, clips: null);
        root.AddComponent<DestroyAfterTime>().TimerMax = RagdollLifetime;
    }

    private static void Gait(GameObject root, Transform body, List<SpiderLeg> legs, ClipPlayer? clips)
    {
        var gait = root.AddComponent<SpiderGait>();
        gait.Clips = clips;
        gait.Body = body;
        gait.BodyRest = BodyRest;
        gait.Legs = legs;
    }

    /// <summary>The body on its legs, standing on the root's origin facing +Z; returns the body, whose pose moves the hips.</summary>
    private static Transform Figure(GameObject root, out List<SpiderLeg> legs)
    {
        var t = root.transform;
        Shapes.Primitive(t, "Shadow", PrimitiveType.Cylinder, new Vector3(0f, 0.015f, -0.2f), new Vector3(4.4f, 0.02f, 5f), Quaternion.Identity, Shade);
        var body = new GameObject("Body", t).transform;
        body.LocalPosition = BodyRest;

        // Front part with the head, the abdomen behind and above it.
        Shape(body, "Thorax", PrimitiveType.Sphere, new(0f, 0.1f, 0.35f), new(1.15f, 0.72f, 1.3f), Vector3.Zero, Chitin);
        Shape(body, "Head", PrimitiveType.Sphere, new(0f, 0.18f, 1.05f), new(0.78f, 0.6f, 0.7f), new(-8f, 0f, 0f), Chitin);
        Shape(body, "Waist", PrimitiveType.Cylinder, new(0f, 0.2f, -0.35f), new(0.35f, 0.4f, 0.35f), new(70f, 0f, 0f), ChitinLight);
        var abdomen = Shape(body, "Abdomen", PrimitiveType.Sphere, new(0f, 0.55f, -1.25f), new(1.75f, 1.4f, 2.1f), new(-12f, 0f, 0f), Chitin);
        // Bands of lava glowing between the plates of the abdomen, and embers along its spine.
        foreach (var z in new[] { 0.3f, 0.12f, -0.06f, -0.24f })
        {
            var ring = 2f * MathF.Sqrt(0.25f - z * z) + 0.035f;
            Shape(abdomen, "LavaBand", PrimitiveType.Sphere, new(0f, 0f, z), new(ring, ring, 0.045f), Vector3.Zero, Lava);
        }
        foreach (var z in new[] { 0.21f, 0.03f, -0.15f, -0.33f })
            Shape(abdomen, "Ember", PrimitiveType.Sphere, new(0f, MathF.Sqrt(0.25f - z * z) - 0.01f, z), new(0.09f, 0.06f, 0.1f), Vector3.Zero, Ember);

        // Eight eyes: two large ones in front, the rest smaller around them.
        foreach (var (x, y, size) in new[] { (0.11f, 0.1f, 0.14f), (0.26f, 0.14f, 0.09f), (0.07f, 0.24f, 0.08f), (0.2f, 0.26f, 0.06f) })
        {
            foreach (var side in new[] { -1f, 1f })
                Shape(body, "Eye", PrimitiveType.Sphere, new(side * x, 0.18f + y, 1.36f - y * 0.35f), new(size), Vector3.Zero, EyeRed);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(body, "Fang", PrimitiveType.Capsule, new(side * 0.12f, -0.12f, 1.34f), new(0.08f, 0.34f, 0.08f), new(-20f, 0f, side * -12f), Fang);
            Shape(body, "Palp", PrimitiveType.Capsule, new(side * 0.3f, -0.05f, 1.3f), new(0.09f, 0.5f, 0.09f), new(-55f, 0f, side * -25f), ChitinLight);
        }

        legs = [];
        float[] hipZ = [0.72f, 0.47f, 0.2f, -0.05f];
        float[] spread = [52f, 18f, -18f, -50f];
        for (var pair = 0; pair < 4; pair++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var hip = new Vector3(side * 0.45f, 0.02f, hipZ[pair]);
                var angle = spread[pair] * Mathf.Deg2Rad;
                var outward = new Vector3(side * MathF.Cos(angle), 0f, MathF.Sin(angle));
                var reach = pair is 0 or 3 ? 2.25f : 2.05f;
                var rest = BodyRest + hip + outward * reach;
                rest.Y = 0.02f;
                // Front-left with second-right and so on: neighbours never lift together.
                var set = (pair + (side < 0 ? 0 : 1)) % 2;
                legs.Add(Leg(body, pair, hip, outward, rest, set));
            }
        }
        return body;
    }

    private static SpiderLeg Leg(Transform body, int pair, Vector3 hip, Vector3 outward, Vector3 rest, int set)
    {
        var femur = new GameObject("Femur", body).transform;
        femur.LocalPosition = hip;
        Segment(femur, FemurLength, 0.16f);
        var tibia = new GameObject("Tibia", femur).transform;
        tibia.LocalPosition = new Vector3(0f, 0f, FemurLength);
        Segment(tibia, TibiaLength, 0.11f);
        Shape(tibia, "Claw", PrimitiveType.Sphere, new(0f, 0f, TibiaLength), new(0.1f), Vector3.Zero, Lava);
        return new SpiderLeg(femur, tibia, hip, outward, rest, FemurLength, TibiaLength, pair, set);
    }

    /// <summary>A leg segment along its joint's +Z, thick at the joint, with a knobbly knee.</summary>
    private static void Segment(Transform joint, float length, float thickness)
    {
        Shape(joint, "Segment", PrimitiveType.Capsule, new(0f, 0f, length * 0.5f), new(thickness, length + thickness, thickness), new(90f, 0f, 0f), Chitin);
        Shape(joint, "Joint", PrimitiveType.Sphere, Vector3.Zero, new(thickness * 1.35f), Vector3.Zero, ChitinLight);
        Shape(joint, "Band", PrimitiveType.Cylinder, new(0f, 0f, length * 0.7f), new(thickness * 1.08f, 0.05f, thickness * 1.08f), new(90f, 0f, 0f), Lava);
    }

    private static Transform Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Vector3 euler, Material material) =>
        Shapes.Primitive(parent, name, primitive, position, size, Mathf.Euler(euler), material).transform;
}
