using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Model;

namespace StickArena.Content.Enemies;

/// <summary>
/// "Game/EnemyZombie": a small green zombie of team 0 (its code shrinks it to 0.4 to 0.5) with glowing eyes,
/// the six clips, a snarling bite voice and a second voice that never stops moaning. Its agent waits switched
/// off until the zombie's set-up turns it on; its capsule is as wide as its arms reach, so it stops at what it
/// walks into instead of standing inside it.
/// </summary>
public static class ZombieEnemyBuilder
{
    /// <summary>Capsule radius in the zombie's own units: the outstretched arms reach this far ahead.</summary>
    public const float BodyRadius = 0.62f;

    public static void Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.Tag = TrainingDummyBuilder.Tag;
        var controller = StickmanBuilder.Capsule(root);
        controller.Radius = BodyRadius;
        ZombieBuilder.Figure(root.transform);
        StickmanBuilder.Shadow(root.transform);
        var clips = EnemyClips.AddZombie(root);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.enabled = false;
        agent.Radius = 0.3f;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 420f;
        agent.StoppingDistance = 0.3f;

        var bite = StickmanBuilder.Voice(root.transform);
        var moan = StickmanBuilder.Voice(root.transform);
        moan.Volume = 0.35f;
        var idle = root.AddComponent<ZombieIdleSounds>();
        idle._audioSource = moan;
        idle._clips = [.. EnemySounds.ZombieMoans];

        var zombie = root.AddComponent<EnemyStickmanZombie>();
        zombie.Team = 0;
        zombie.BloodType = BloodType.ZombieBlood;
        zombie.BloodPoint = HitZone.BloodPoint(root.transform, new Vector3(0f, 1.35f, 0.1f));
        zombie._agent = agent;
        zombie._characterAnimation = clips;
        zombie._audioSourceAttack = bite;
        zombie._clipsAttack = [.. EnemySounds.ZombieBites];
        // From 1.3 below the feet to 2.7 above them: even the smallest zombie (0.4) meets the fighter's ray a unit up.
        HitZone.Add(root.transform, new Vector3(0f, 0.7f, 0.1f), new Vector3(1.5f, 4f, 1.3f));
    }
}
