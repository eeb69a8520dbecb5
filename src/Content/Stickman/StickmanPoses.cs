using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// Ready-made stickman pose functions for clips: run, idle and shooting per grip, melee strike, zombie walk and run,
/// bite and claw, and the death fall. Looping ones cover one cycle over the clip (a run clip of about 0.6 s is one
/// stride of two steps; idle one breath of 2 to 3 s); once ones play their motion over the clip's length (shoot
/// 0.3 to 0.5 s, melee about 0.7 s, bite about 0.6 s, death fall about 1.2 s). Arms swing against the legs, knees
/// bend through the swing, the body bobs twice a stride and the head stays level; a held weapon is kept pointing
/// along the body's forward through "WeaponAnchor".
/// </summary>
public static class StickmanPoses
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>Standing and breathing, arms holding what <paramref name="grip"/> says.</summary>
    public static StickmanPoseFunction Idle(WeaponGrip grip) => (u, p) =>
    {
        var breathe = MathF.Sin(u * Tau);
        p.HipsOffset = new(0.008f * breathe, -0.01f, 0f);
        p.Set(StickmanJoint.Hips, 0f, 0f, 1.2f * breathe);
        Upright(p, StickmanJoint.Torso, 3f + 1.2f * breathe);
        Upright(p, StickmanJoint.Head, -2f + 1.5f * MathF.Sin(u * Tau + 1f), 4f * MathF.Sin(u * Tau + 2f));
        Leg(p, left: true, 3f, 5f, 4f + breathe);
        Leg(p, left: false, -2f, 5f, 4f);
        Hold(p, grip, breathe, running: false);
    };

    /// <summary>A running stride: legs and hips driving, arms swinging against the legs or holding the weapon.</summary>
    public static StickmanPoseFunction Run(WeaponGrip grip) => (u, p) =>
    {
        var phase = u * Tau;
        var s = MathF.Sin(phase);
        var bounce = MathF.Cos(2f * phase);
        Leg(p, left: true, 40f * s, 3f, Knee(phase));
        Leg(p, left: false, -40f * s, 3f, Knee(phase + MathF.PI));
        p.Set(StickmanJoint.Hips, 0f, 8f * s, 2f * MathF.Cos(phase));
        // Highest in the flight between steps, lowest over the standing leg.
        p.HipsOffset = new(0f, -0.06f + 0.05f * MathF.Abs(s), 0f);
        var armed = grip != WeaponGrip.NoWeapon;
        Upright(p, StickmanJoint.Torso, 14f + 2f * bounce, (armed ? -6f : -16f) * s);
        Upright(p, StickmanJoint.Head, -8f, (armed ? 4f : 12f) * s);
        if (armed)
        {
            Hold(p, grip, bounce, running: true);
            if (grip == WeaponGrip.Pistol) Arm(p, left: true, -40f * s, 10f, 85f - 15f * s);
        }
        else
        {
            Arm(p, left: true, -48f * s, 10f, 85f - 15f * s);
            Arm(p, left: false, 48f * s, 10f, 85f + 15f * s);
        }
    };

    /// <summary>Aiming and firing: recoil at the start of every pass (a jab for <see cref="WeaponGrip.NoWeapon"/>).</summary>
    public static StickmanPoseFunction Shoot(WeaponGrip grip) => (u, p) =>
    {
        Leg(p, left: true, 14f, 6f, 12f);
        Leg(p, left: false, -12f, 6f, 10f);
        p.Set(StickmanJoint.Hips, 0f, 10f, 0f);
        p.HipsOffset = new(0f, -0.03f, 0f);
        switch (grip)
        {
            case WeaponGrip.Pistol:
            {
                var kick = 14f * MathF.Exp(-u * 9f);
                Arm(p, left: false, 86f + kick * 0.6f, -6f, 4f + kick * 0.5f);
                Arm(p, left: true, 80f + kick * 0.5f, -34f, 22f);
                Upright(p, StickmanJoint.Torso, 4f - kick * 0.15f, -4f);
                Upright(p, StickmanJoint.Head, 6f, -6f);
                p.AimWeapon(-kick * 0.4f);
                break;
            }
            case WeaponGrip.Rifle:
            {
                var kick = 10f * MathF.Exp(-u * 10f);
                Arm(p, left: false, 62f, 32f, 112f + kick * 0.3f);
                Arm(p, left: true, 82f + kick * 0.3f, -28f, 18f);
                Upright(p, StickmanJoint.Torso, 6f - kick * 0.2f, 4f);
                Upright(p, StickmanJoint.Head, 8f, -14f, 10f);
                p.AimWeapon(-kick * 0.3f);
                break;
            }
            case WeaponGrip.MachineGun:
            {
                var shake = MathF.Sin(u * Tau * 6f);
                Leg(p, left: true, 18f, 10f, 16f);
                Leg(p, left: false, -14f, 10f, 14f);
                p.HipsOffset = new(0f, -0.05f, 0f);
                Arm(p, left: false, 26f, 12f, 72f + 3f * shake);
                Arm(p, left: true, 52f, -30f, 40f + 2f * shake);
                Upright(p, StickmanJoint.Torso, -3f + 1.5f * shake, -2f);
                Upright(p, StickmanJoint.Head, 4f, -8f);
                p.AimWeapon(-2f + shake);
                break;
            }
            default:
            {
                var reach = u < 0.3f ? Smooth(u / 0.3f) : 1f - Smooth((u - 0.3f) / 0.7f);
                Arm(p, left: false, 35f + 52f * reach, 8f - 10f * reach, 105f - 95f * reach, -10f * reach);
                Arm(p, left: true, 45f, -5f, 120f);
                Upright(p, StickmanJoint.Torso, 8f + 6f * reach, -20f * reach);
                Upright(p, StickmanJoint.Head, 0f, 15f * reach);
                break;
            }
        }
    };

    /// <summary>An overhead strike with the right hand: wind up, swing down with a step, recover.</summary>
    public static StickmanPoseFunction MeleeAttack() => (u, p) =>
    {
        float armForward, elbow, lean, turn;
        if (u < 0.35f)
        {
            var w = Smooth(u / 0.35f);
            armForward = Lerp(30f, 165f, w);
            elbow = Lerp(40f, 80f, w);
            lean = Lerp(6f, -6f, w);
            turn = Lerp(0f, 18f, w);
        }
        else if (u < 0.6f)
        {
            var s = Smooth((u - 0.35f) / 0.15f);
            armForward = Lerp(165f, 35f, s);
            elbow = Lerp(80f, 8f, s);
            lean = Lerp(-6f, 26f, s);
            turn = Lerp(18f, -22f, s);
        }
        else
        {
            var r = Smooth((u - 0.6f) / 0.4f);
            armForward = Lerp(35f, 30f, r);
            elbow = Lerp(8f, 40f, r);
            lean = Lerp(26f, 6f, r);
            turn = Lerp(-22f, 0f, r);
        }
        var step = u < 0.35f ? 0.25f * Smooth(u / 0.35f) : u < 0.6f ? Lerp(0.25f, 1f, Smooth((u - 0.35f) / 0.15f)) : 1f - Smooth((u - 0.6f) / 0.4f);
        Arm(p, left: false, armForward, 10f, elbow);
        Arm(p, left: true, Lerp(30f, 5f, step), 25f, 50f);
        Upright(p, StickmanJoint.Torso, lean, turn);
        Upright(p, StickmanJoint.Head, -lean * 0.5f, -turn * 0.6f);
        Leg(p, left: true, 4f + 22f * step, 5f, 10f + 18f * step);
        Leg(p, left: false, -4f - 12f * step, 5f, 8f + 4f * step);
        p.HipsOffset = new(0f, -0.03f - 0.07f * step, 0.05f * step);
        // The weapon runs on from the fist along the forearm, tipped forward.
        p.Set(StickmanJoint.WeaponAnchor, 60f);
    };

    /// <summary>A zombie's stagger; variant 0 reaches out with both arms, variant 1 limps with one arm hanging.</summary>
    public static StickmanPoseFunction ZombieWalk(int variant = 0) => (u, p) =>
    {
        var phase = u * Tau;
        var s = MathF.Sin(phase);
        var limp = variant % 2 == 1;
        Leg(p, left: true, 20f * s, 6f, 10f + 28f * Bump(MathF.Cos(phase + 0.3f)));
        if (limp) Leg(p, left: false, -12f * s, 8f, 6f + 8f * Bump(MathF.Cos(phase + MathF.PI + 0.3f)));
        else Leg(p, left: false, -20f * s, 6f, 10f + 28f * Bump(MathF.Cos(phase + MathF.PI + 0.3f)));
        p.Set(StickmanJoint.Hips, 0f, 6f * s, 4f * s);
        p.HipsOffset = new(0.03f * s, -0.05f + 0.03f * MathF.Abs(s), 0f);
        Upright(p, StickmanJoint.Torso, 20f + 3f * MathF.Cos(2f * phase), -4f * s, 5f * s);
        if (limp)
        {
            Upright(p, StickmanJoint.Head, 28f, 0f, -6f);
            Arm(p, left: true, 104f + 4f * s, 10f, 10f);
            Arm(p, left: false, 12f - 6f * s, 12f, 18f);
        }
        else
        {
            Upright(p, StickmanJoint.Head, 10f, 0f, 18f + 4f * MathF.Sin(phase + 1f));
            Arm(p, left: true, 100f + 5f * MathF.Sin(phase + 0.5f), 8f, 12f + 6f * s);
            Arm(p, left: false, 96f + 5f * MathF.Sin(phase + 2f), 8f, 16f - 6f * s);
        }
    };

    /// <summary>A zombie's lurching run, arms flailing ahead.</summary>
    public static StickmanPoseFunction ZombieRun() => (u, p) =>
    {
        var phase = u * Tau;
        var s = MathF.Sin(phase);
        Leg(p, left: true, 36f * s, 5f, Knee(phase));
        Leg(p, left: false, -36f * s, 5f, Knee(phase + MathF.PI));
        p.Set(StickmanJoint.Hips, 0f, 8f * s, 3f * s);
        p.HipsOffset = new(0f, -0.07f + 0.05f * MathF.Abs(s), 0f);
        Upright(p, StickmanJoint.Torso, 28f, -10f * s, 4f * s);
        Upright(p, StickmanJoint.Head, 15f, 6f * s, 10f);
        Arm(p, left: true, 98f + 15f * s, 12f, 20f);
        Arm(p, left: false, 98f - 15f * s, 12f, 20f);
    };

    /// <summary>A zombie's attack: variant 0 lunges and bites, variant 1 claws across with the right arm.</summary>
    public static StickmanPoseFunction Bite(int variant = 0) => (u, p) =>
    {
        var lunge = u < 0.4f ? Smooth(u / 0.4f) : u < 0.6f ? 1f : 1f - Smooth((u - 0.6f) / 0.4f);
        Leg(p, left: true, 8f + 22f * lunge, 6f, 12f + 20f * lunge);
        Leg(p, left: false, -6f - 14f * lunge, 6f, 10f);
        p.HipsOffset = new(0f, -0.04f - 0.06f * lunge, 0.06f * lunge);
        if (variant % 2 == 0)
        {
            var snap = u is > 0.35f and < 0.55f ? MathF.Sin(MathF.PI * (u - 0.35f) / 0.2f) : 0f;
            Upright(p, StickmanJoint.Torso, 18f + 30f * lunge);
            Upright(p, StickmanJoint.Head, 10f + 18f * lunge + 20f * snap);
            Arm(p, left: true, 85f + 50f * lunge, 8f - 20f * lunge, 30f - 20f * lunge);
            Arm(p, left: false, 85f + 50f * lunge, 8f - 20f * lunge, 30f - 20f * lunge);
        }
        else
        {
            var sweep = u < 0.3f ? 0f : u < 0.5f ? Smooth((u - 0.3f) / 0.2f) : 1f;
            var raise = u < 0.3f ? Smooth(u / 0.3f) : 1f - Smooth((u - 0.3f) / 0.7f) * 0.6f;
            Upright(p, StickmanJoint.Torso, 18f + 16f * lunge, Lerp(15f, -20f, sweep) * raise);
            Upright(p, StickmanJoint.Head, 15f, Lerp(-8f, 10f, sweep) * raise);
            Arm(p, left: false, Lerp(30f, Lerp(80f, 110f, sweep), raise), Lerp(10f, Lerp(60f, -35f, sweep), raise), 25f);
            Arm(p, left: true, 80f, 10f, 25f);
        }
    };

    /// <summary>Falling backwards about the feet, knees buckling and arms flung up, then lying still.</summary>
    public static StickmanPoseFunction DeathFall() => (u, p) =>
    {
        var fall = MathF.Min(u / 0.7f, 1f);
        fall *= fall;
        var bounce = u > 0.7f ? MathF.Sin(MathF.PI * MathF.Min((u - 0.7f) / 0.15f, 1f)) * 4f : 0f;
        var angle = 84f * fall - bounce;
        var radians = angle * Mathf.Deg2Rad;
        p.Set(StickmanJoint.Hips, -angle);
        p.HipsOffset = new(0f, MathF.Cos(radians) - 1f, -MathF.Sin(radians));
        var buckle = 30f * MathF.Sin(MathF.PI * MathF.Min(u / 0.5f, 1f)) + 8f * fall;
        Leg(p, left: true, 6f * fall, 6f, buckle);
        Leg(p, left: false, 2f * fall, 10f, buckle * 0.8f);
        var fling = Smooth(MathF.Min(u / 0.4f, 1f)) * 150f - 40f * Smooth(MathF.Max(0f, (u - 0.5f) / 0.5f));
        Arm(p, left: true, fling, 30f + 20f * fall, 20f);
        Arm(p, left: false, fling * 0.9f, 34f + 20f * fall, 25f);
        Upright(p, StickmanJoint.Torso, 10f * (1f - fall));
        Upright(p, StickmanJoint.Head, -25f * MathF.Sin(MathF.PI * MathF.Min(u / 0.6f, 1f)) + 8f * fall);
    };

    // ---- building blocks ----

    /// <summary>Arms per grip for standing and running; <paramref name="sway"/> in -1..1 adds life.</summary>
    private static void Hold(StickmanPose p, WeaponGrip grip, float sway, bool running)
    {
        var bob = running ? 3f * sway : sway;
        switch (grip)
        {
            case WeaponGrip.Pistol:
                Arm(p, left: false, 38f + bob, 0f, running ? 55f : 42f, -5f);
                Arm(p, left: true, 34f + bob, -22f, 50f, 12f);
                p.AimWeapon(running ? 30f : 35f);
                break;
            case WeaponGrip.Rifle:
                Arm(p, left: false, 25f + bob, 18f, 95f);
                Arm(p, left: true, 48f + bob, -28f, 42f, 15f);
                p.AimWeapon(running ? 20f : 15f);
                break;
            case WeaponGrip.MachineGun:
                Arm(p, left: false, 12f + bob, 14f, 78f);
                Arm(p, left: true, 40f + bob, -30f, 55f, 15f);
                p.AimWeapon(running ? 8f : 5f);
                break;
            default:
                Arm(p, left: true, 4f + 2f * sway, 8f, 14f + 2f * sway);
                Arm(p, left: false, 4f - 2f * sway, 8f, 14f - 2f * sway);
                break;
        }
    }

    /// <summary>
    /// A hanging arm: swung forward, out to its side (negative: across the body), bent at the elbow. The swing is from
    /// the torso's own axis, so a torso leaning forward by some degrees needs that much more to hold an arm level.
    /// </summary>
    private static void Arm(StickmanPose p, bool left, float forward, float outward, float elbow, float twist = 0f)
    {
        p.Set(left ? StickmanJoint.UpperArmL : StickmanJoint.UpperArmR, -forward, twist, left ? -outward : outward);
        p.Set(left ? StickmanJoint.LowerArmL : StickmanJoint.LowerArmR, -elbow);
    }

    /// <summary>A leg: thigh swung forward and out to its side, knee bent.</summary>
    private static void Leg(StickmanPose p, bool left, float forward, float outward, float knee)
    {
        p.Set(left ? StickmanJoint.UpperLegL : StickmanJoint.UpperLegR, -forward, 0f, left ? -outward : outward);
        p.Set(left ? StickmanJoint.LowerLegL : StickmanJoint.LowerLegR, knee);
    }

    /// <summary>Torso or head: lean forward, turn right, tilt right.</summary>
    private static void Upright(StickmanPose p, StickmanJoint joint, float lean, float turn = 0f, float tiltRight = 0f) =>
        p.Set(joint, lean, turn, -tiltRight);

    /// <summary>Knee bend over a stride: most early in the leg's forward swing, a little while it carries the body.</summary>
    private static float Knee(float phase) => 16f + 78f * Bump(MathF.Cos(phase + 0.35f));

    private static float Bump(float x) => Smooth(MathF.Max(0f, x));

    private static float Smooth(float x)
    {
        x = Mathf.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
