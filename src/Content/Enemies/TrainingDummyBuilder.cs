using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// Straw training dummies on a post. A dummy lies on its back until it is switched on; its animator
/// then plays "Start" (it swings up, overshoots and settles, then sways on its post) and, when it is shot
/// down, "Death" (it jerks back and falls flat). The hit volume stands around the upright dummy.
/// </summary>
public static class TrainingDummyBuilder
{
    public const string Tag = "Enemy";

    private static readonly Material Straw = new(new Color(0.82f, 0.68f, 0.4f)) { Name = "Straw" };
    private static readonly Material Sack = new(new Color(0.7f, 0.56f, 0.34f)) { Name = "Sack" };
    private static readonly Material Post = new(new Color(0.42f, 0.28f, 0.16f)) { Name = "Post" };
    private static readonly Material Base = new(new Color(0.28f, 0.29f, 0.31f)) { Name = "DummyBase" };
    private static readonly Material TargetRed = new(new Color(0.86f, 0.16f, 0.13f)) { Name = "TargetRed" };
    private static readonly Material TargetWhite = new(new Color(0.95f, 0.93f, 0.88f)) { Name = "TargetWhite" };
    private static readonly Material Rope = new(new Color(0.55f, 0.42f, 0.25f)) { Name = "Rope" };

    /// <summary>A dummy standing at <paramref name="position"/> and facing <paramref name="yaw"/> degrees.</summary>
    public static TrainingDummyObjects Build(string name, Vector3 position, float yaw)
    {
        var root = new GameObject(name) { Tag = Tag };
        root.transform.Position = position;
        root.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        Shape(root.transform, "Base", PrimitiveType.Cylinder, new(0f, 0.05f, 0f), new(0.8f, 0.1f, 0.8f), Vector3.Zero, Base);
        BlobShadow.Add(root.transform, 1.15f, 1.15f);

        // Everything above the base pivots at the foot of the post.
        var body = new GameObject("Body", root.transform);
        body.transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        var b = body.transform;
        Shape(b, "Post", PrimitiveType.Cylinder, new(0f, 0.5f, 0f), new(0.1f, 1f, 0.1f), Vector3.Zero, Post);
        Shape(b, "Torso", PrimitiveType.Capsule, new(0f, 1.15f, 0f), new(0.46f, 0.8f, 0.32f), Vector3.Zero, Sack);
        Shape(b, "Belt", PrimitiveType.Cylinder, new(0f, 0.88f, 0f), new(0.44f, 0.05f, 0.32f), Vector3.Zero, Rope);
        Shape(b, "Arms", PrimitiveType.Capsule, new(0f, 1.38f, 0f), new(0.12f, 1.1f, 0.12f), new(0f, 0f, 90f), Straw);
        Shape(b, "Neck", PrimitiveType.Cylinder, new(0f, 1.6f, 0f), new(0.09f, 0.1f, 0.09f), Vector3.Zero, Rope);
        Shape(b, "Head", PrimitiveType.Sphere, new(0f, 1.78f, 0f), new(0.32f, 0.34f, 0.32f), Vector3.Zero, Straw);
        // A target painted on the chest, facing the way the dummy faces.
        Shape(b, "TargetOuter", PrimitiveType.Cylinder, new(0f, 1.2f, 0.155f), new(0.3f, 0.012f, 0.3f), new(90f, 0f, 0f), TargetRed);
        Shape(b, "TargetMiddle", PrimitiveType.Cylinder, new(0f, 1.2f, 0.162f), new(0.2f, 0.012f, 0.2f), new(90f, 0f, 0f), TargetWhite);
        Shape(b, "TargetInner", PrimitiveType.Cylinder, new(0f, 1.2f, 0.169f), new(0.09f, 0.012f, 0.09f), new(90f, 0f, 0f), TargetRed);

        var animator = body.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Down", 1f, WrapMode.Loop) { Rotation = _ => new Vector3(-86f, 0f, 0f) });
        animator.AddState(new AnimatorState("Start", 0.7f)
        {
            Next = "Stand",
            Rotation = Keyframes.Smooth((0f, new Vector3(-86f, 0f, 0f)), (0.38f, new Vector3(8f, 0f, 0f)), (0.55f, new Vector3(-3f, 0f, 0f)), (0.7f, Vector3.Zero)),
        });
        animator.AddState(new AnimatorState("Stand", 3f, WrapMode.Loop)
        {
            Rotation = t => new Vector3(1.2f * MathF.Sin(t * MathF.Tau / 3f * 2f), 0f, 1.8f * MathF.Sin(t * MathF.Tau / 3f)),
        });
        animator.AddState(new AnimatorState("Death", 1f)
        {
            Rotation = Keyframes.Smooth((0f, Vector3.Zero), (0.08f, new Vector3(6f, 0f, 4f)), (0.2f, new Vector3(-14f, 0f, -3f)),
                (0.6f, new Vector3(-88f, 0f, -6f)), (0.75f, new Vector3(-79f, 0f, -5f)), (1f, new Vector3(-87f, 0f, -6f))),
        });

        var hit = root.AddComponent<BoxCollider>();
        hit.Center = new Vector3(0f, 1.05f, 0f);
        hit.Size = new Vector3(0.8f, 1.9f, 0.5f);
        var bloodPoint = new GameObject("BloodPoint", root.transform).transform;
        bloodPoint.LocalPosition = new Vector3(0f, 1.25f, 0.18f);
        return new TrainingDummyObjects(root, animator, hit, bloodPoint);
    }

    private static void Shape(Transform parent, string name, PrimitiveType primitive, Vector3 position, Vector3 size, Vector3 euler, Material material) =>
        Shapes.Primitive(parent, name, primitive, position, size, Mathf.Euler(euler), material);
}
