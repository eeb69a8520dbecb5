using System.Numerics;
using StickArena.Content.Sounds;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// The enemy gun stickmen "Game/EnemyBlue" (team 1) and "Game/EnemyRed" (team 2): the stickman the player
/// fights as, in its team's colour, walked by a navigation agent that its set-up switches on. Its shoot clips
/// raise "ShootStop" at their end; the player's shots find it through the trigger "EnemyHitZone" round its
/// body, which the friend mechanic narrows; a speech bubble with a heart pops up over its head.
/// </summary>
public static class EnemyStickmanTemplates
{
    public const string BluePath = ResourcePaths.EnemyBlue;
    public const string RedPath = ResourcePaths.EnemyRed;
    public const string HitZoneTag = "EnemyHitZone";
    public const string HitZoneName = "EnemyHitZone";
    public const string SpeechName = "FriendSpeech";
    public const string DropPointName = "WeaponDropPos";
    public const string ShootStopEvent = nameof(EnemyStickman.ShootStop);

    /// <summary>The hit zone's box in its own space: at the template's scale (4.27, 5, 4.27) it wraps the body, 0.64 wide and 1.9 tall.</summary>
    public static readonly Vector3 HitZoneSize = new(0.15f, 0.38f, 0.15f);

    private static readonly Material Bubble = new(new Color(0.98f, 0.98f, 0.96f)) { Name = "SpeechBubble", Unlit = true };
    private static readonly Material Heart = new(new Color(0.92f, 0.16f, 0.3f)) { Name = "SpeechHeart", Unlit = true };

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(BluePath, root => Build(root, team: 1));
        catalog.AddTemplate(RedPath, root => Build(root, team: 2));
    }

    private static void Build(GameObject root, int team)
    {
        var figure = StickmanBuilder.Build(root, team, withCamera: false);
        // Rays pass the body's capsule and meet the hit zone, so a friend's narrowed zone lets the player's shots by.
        root.Layer = Physics.IgnoreRaycastLayer;
        AddShootStopEvents(figure.Body);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.5f;
        agent.Acceleration = 24f;
        agent.AngularSpeed = 540f;
        agent.enabled = false;

        var enemy = root.AddComponent<EnemyStickman>();
        enemy.Team = team;
        enemy.BloodType = BloodType.RedBlood;
        enemy.BloodPoint = Point(root.transform, "BloodPoint", new Vector3(0f, 1.3f, 0.08f));
        enemy._agent = agent;
        enemy._characterAnimationTop = figure.Body;
        enemy._weaponsView = StickmanTemplates.Presentation(figure, isPlayer: false);
        enemy._sounds = StickmanTemplates.Sounds(root, figure.Voice, GameSounds.HurtCries);
        enemy._weaponDropPos = Point(root.transform, DropPointName, new Vector3(0f, 0.4f, 0.9f));
        enemy._enemyHitZone = HitZone(root.transform);
        enemy._friendSpeechAnimator = SpeechBubble(root.transform);
        enemy._headRenderer = HeadRenderer(root.transform);
    }

    /// <summary>The body's shoot clips, copied with "ShootStop" at their end: the player's own clips stay without it.</summary>
    private static void AddShootStopEvents(ClipPlayer body)
    {
        foreach (var state in body.States.Where(static s => s.WrapMode == WrapMode.Once).ToList())
        {
            var clip = state.Clip;
            body.AddClip(new AnimationClip(clip.Name, clip.Length, clip.WrapMode, clip.Pose).AddEvent(clip.Length, ShootStopEvent), state.Name);
        }
    }

    private static Transform Point(Transform root, string name, Vector3 localPosition)
    {
        var point = new GameObject(name, root).transform;
        point.LocalPosition = localPosition;
        return point;
    }

    private static Transform HitZone(Transform root)
    {
        var zone = new GameObject(HitZoneName, root) { Tag = HitZoneTag };
        zone.transform.LocalScale = EnemyStickman.EnemyHitZoneScale;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = HitZoneSize;
        box.Center = new Vector3(0f, HitZoneSize.Y / 2f, 0f);
        return zone.transform;
    }

    private static Renderer HeadRenderer(Transform root)
    {
        var head = StickmanFigure.FindJoint(root, StickmanFigure.Head)
            ?? throw new InvalidOperationException("The stickman figure has no head joint.");
        return head.Find(StickmanFigure.ShapeName)?.GetComponent<MeshRenderer>()
            ?? throw new InvalidOperationException("The stickman's head joint has no shape.");
    }

    /// <summary>
    /// A white bubble with a red heart on both faces and a tail towards the head. "EnemyFriendSpeech" pops it up,
    /// holds it bobbing for two seconds and shrinks it away; it rests hidden.
    /// </summary>
    private static Animator SpeechBubble(Transform root)
    {
        var bubble = new GameObject(SpeechName, root);
        bubble.transform.LocalPosition = new Vector3(0f, 2.45f, 0f);
        var b = bubble.transform;
        Shapes.Primitive(b, "Bubble", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.78f, 0.52f, 0.3f), Quaternion.Identity, Bubble);
        Shapes.Primitive(b, "Tail", PrimitiveType.Capsule, new Vector3(-0.12f, -0.27f, 0f), new Vector3(0.1f, 0.26f, 0.1f), Mathf.Euler(0f, 0f, -28f), Bubble);
        foreach (var side in new[] { 1f, -1f })
        {
            var z = side * 0.15f;
            Shapes.Primitive(b, "HeartL", PrimitiveType.Sphere, new Vector3(-0.055f, 0.035f, z), new Vector3(0.13f, 0.13f, 0.03f), Quaternion.Identity, Heart);
            Shapes.Primitive(b, "HeartR", PrimitiveType.Sphere, new Vector3(0.055f, 0.035f, z), new Vector3(0.13f, 0.13f, 0.03f), Quaternion.Identity, Heart);
            Shapes.Primitive(b, "HeartTip", PrimitiveType.Box, new Vector3(0f, -0.03f, z), new Vector3(0.12f, 0.12f, 0.03f), Mathf.Euler(0f, 0f, 45f), Heart);
        }

        var animator = bubble.AddComponent<Animator>();
        animator.AddState(new AnimatorState("Hidden", 1f, WrapMode.Loop) { Visible = static _ => false });
        animator.AddState(new AnimatorState(EnemyStickman.FriendSpeechState, 2f)
        {
            Next = "Hidden",
            Scale = Keyframes.Smooth((0f, new Vector3(0.05f)), (0.16f, new Vector3(1.18f)), (0.28f, Vector3.One), (1.7f, Vector3.One), (2f, new Vector3(0.05f))),
            Position = t => new Vector3(0f, 0.06f * MathF.Sin(t * MathF.Tau * 1.5f), 0f),
            Visible = static t => t < 1.99f,
        });
        return animator;
    }
}
