using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Stickman;

/// <summary>
/// The clips the stickmen's controllers play by name. The gun fighter's body plays the handgun clips
/// (no weapon and the pistols) and the infantry clips (every other weapon); its arms follow in the arm set
/// of the weapon's pose. The zombie plays "Shoot" (its bite), "Run" and "Idle" on two players, the upper
/// body and the legs. The shoot clips play once: the firing step starts them again when they end.
/// </summary>
public static class StickmanClips
{
    // The names the controllers play come from the game's weapon-to-clip table, so the two cannot drift apart.
    public static readonly string HandgunShoot = WeaponAnimationSet.Handgun.Shoot;
    public static readonly string HandgunRun = WeaponAnimationSet.Handgun.Run;
    public static readonly string HandgunIdle = WeaponAnimationSet.Handgun.Idle;
    public static readonly string InfantryShoot = WeaponAnimationSet.Infantry.Shoot;
    public static readonly string InfantryRun = WeaponAnimationSet.Infantry.Run;
    public static readonly string InfantryIdle = WeaponAnimationSet.Infantry.Idle;
    public const string ZombieShoot = "Shoot";
    public const string ZombieRun = "Run";
    public const string ZombieIdle = "Idle";
    public const string Death = "Death";

    /// <summary>What the gun fighter's body clip player moves: everything but the arms, which the arm sets pose.</summary>
    public const JointMask GunBodyJoints = JointMask.LowerBody | JointMask.Torso | JointMask.Head;

    private static readonly AnimationClip[] GunClips =
    [
        new(HandgunShoot, 0.35f, WrapMode.Once, StickmanPoses.Shoot(WeaponGrip.Pistol)),
        new(HandgunRun, 0.62f, WrapMode.Loop, StickmanPoses.Run(WeaponGrip.Pistol)),
        new(HandgunIdle, 2.4f, WrapMode.Loop, StickmanPoses.Idle(WeaponGrip.Pistol)),
        new(InfantryShoot, 0.4f, WrapMode.Once, StickmanPoses.Shoot(WeaponGrip.MachineGun)),
        new(InfantryRun, 0.62f, WrapMode.Loop, StickmanPoses.Run(WeaponGrip.MachineGun)),
        new(InfantryIdle, 2.6f, WrapMode.Loop, StickmanPoses.Idle(WeaponGrip.MachineGun)),
    ];

    private static readonly AnimationClip[] ZombieClips =
    [
        new(ZombieShoot, 0.45f, WrapMode.Once, StickmanPoses.Bite()),
        new(ZombieRun, 0.7f, WrapMode.Loop, StickmanPoses.ZombieRun()),
        new(ZombieIdle, 2.8f, WrapMode.Loop, ZombieSway),
    ];

    private static readonly AnimationClip DeathClip = new(Death, 1.2f, WrapMode.Once, StickmanPoses.DeathFall());

    /// <summary>The gun fighter's body player: the six clips, standing idle until the controller plays one.</summary>
    public static ClipPlayer AddGunBody(GameObject stickman) => AddPlayer(stickman, GunBodyJoints, GunClips, HandgunIdle);

    /// <summary>One of the zombie's two players, driving <paramref name="joints"/>, with the three clips.</summary>
    public static ClipPlayer AddZombie(GameObject zombie, JointMask joints) => AddPlayer(zombie, joints, ZombieClips, ZombieIdle);

    private static ClipPlayer AddPlayer(GameObject owner, JointMask joints, AnimationClip[] clips, string idle)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var player = owner.AddComponent<ClipPlayer>();
        player.Joints = joints;
        foreach (var clip in clips) player.AddClip(clip);
        player.Clip = clips.First(c => c.Name == idle);
        return player;
    }

    /// <summary>A body that falls backwards as it is created and then lies still.</summary>
    public static ClipPlayer AddDeath(GameObject body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var player = body.AddComponent<ClipPlayer>();
        player.AddClip(DeathClip);
        player.BlendTime = 0f;
        player.Clip = DeathClip;
        return player;
    }

    /// <summary>A zombie standing: hunched, swaying from foot to foot, arms hanging forward, head lolling.</summary>
    internal static void ZombieSway(float u, StickmanPose p)
    {
        var phase = u * MathF.Tau;
        var s = MathF.Sin(phase);
        var c = MathF.Cos(phase);
        p.HipsOffset = new(0.025f * s, -0.04f + 0.01f * c, 0f);
        p.Set(StickmanJoint.Hips, 0f, 4f * s, 3f * s);
        p.Set(StickmanJoint.Torso, 24f + 3f * c, -5f * s, -4f * s);
        p.Set(StickmanJoint.Head, 14f + 4f * MathF.Sin(phase * 2f + 1f), 8f * MathF.Sin(phase + 2f), -16f - 6f * s);
        p.Set(StickmanJoint.UpperLegL, -8f, 0f, -6f - 2f * s);
        p.Set(StickmanJoint.LowerLegL, 14f + 4f * c);
        p.Set(StickmanJoint.UpperLegR, 4f, 0f, 6f - 2f * s);
        p.Set(StickmanJoint.LowerLegR, 10f - 4f * c);
        p.Set(StickmanJoint.UpperArmL, -62f - 6f * s, 0f, -10f);
        p.Set(StickmanJoint.LowerArmL, -16f - 6f * c);
        p.Set(StickmanJoint.UpperArmR, -55f + 6f * s, 0f, 12f);
        p.Set(StickmanJoint.LowerArmR, -22f + 6f * c);
    }
}
