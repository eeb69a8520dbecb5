using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Content.Enemies;

/// <summary>
/// The clips of the enemy stickmen. The zombie's player holds "Idle", "Run", the walks "Walk0" (arms reaching)
/// and "Walk1" (a limp) and the attacks "Attack0" (a lunging bite) and "Attack1" (a claw); the melee stickman's
/// holds "Idle", "Run" and "Attack" (an overhead strike), its weapon carried along the forearm throughout.
/// The attacks play once: the state machines start them again when they end.
/// </summary>
public static class EnemyClips
{
    /// <summary>How far the hand weapon tips forward from the fist while carried.</summary>
    private const float CarryAngle = 55f;

    private static readonly AnimationClip[] ZombieClips =
    [
        new("Idle", 2.8f, WrapMode.Loop, StickmanClips.ZombieSway),
        new("Run", 0.7f, WrapMode.Loop, StickmanPoses.ZombieRun()),
        new("Walk0", 1.2f, WrapMode.Loop, StickmanPoses.ZombieWalk(0)),
        new("Walk1", 1.4f, WrapMode.Loop, StickmanPoses.ZombieWalk(1)),
        new("Attack0", 0.6f, WrapMode.Once, StickmanPoses.Bite(0)),
        new("Attack1", 0.65f, WrapMode.Once, StickmanPoses.Bite(1)),
    ];

    private static readonly AnimationClip[] MeleeClips =
    [
        new("Idle", 2.4f, WrapMode.Loop, Carrying(StickmanPoses.Idle(WeaponGrip.NoWeapon))),
        new("Run", 0.62f, WrapMode.Loop, Carrying(StickmanPoses.Run(WeaponGrip.NoWeapon))),
        new("Attack", 0.7f, WrapMode.Once, StickmanPoses.MeleeAttack()),
    ];

    public static ClipPlayer AddZombie(GameObject zombie) => Add(zombie, ZombieClips, "Idle");

    public static ClipPlayer AddMelee(GameObject stickman) => Add(stickman, MeleeClips, "Idle");

    private static ClipPlayer Add(GameObject owner, AnimationClip[] clips, string idle)
    {
        var player = owner.AddComponent<ClipPlayer>();
        foreach (var clip in clips) player.AddClip(clip);
        player.Clip = clips.First(c => c.Name == idle);
        return player;
    }

    private static StickmanPoseFunction Carrying(StickmanPoseFunction pose) => (u, p) =>
    {
        pose(u, p);
        p.Set(StickmanJoint.WeaponAnchor, CarryAngle);
    };
}
