/*
 * Checks the stickman's procedural poses by sampling them at moments from 0 to 1 and measuring the
 * result. Limb and the tests multiply joint rotations from the hips outwards to learn where a
 * limb, the torso or the weapon points, with Y up and positive Z ahead. One test holds every pose
 * in the table to general limits; the others check what a certain movement should look like, and
 * the last covers blending and joint names.
 */
using System.Numerics;
using StickArena.Content.Stickman;
using StickArena.Engine;

namespace StickArena.Game.Tests.Stickman;

public class StickmanPoseTests
{
    /// <summary>
    /// The theory rows carry only names, and the test looks the function up in Poses. As a property
    /// this is evaluated on access, so the static table below is filled by then.
    /// </summary>
    public static TheoryData<string> AllPoses => new(Poses.Keys);

    private static readonly Dictionary<string, (StickmanPoseFunction Pose, bool Loops)> Poses = new()
    {
        ["run"] = (StickmanPoses.Run(WeaponGrip.NoWeapon), true),
        ["run pistol"] = (StickmanPoses.Run(WeaponGrip.Pistol), true),
        ["run rifle"] = (StickmanPoses.Run(WeaponGrip.Rifle), true),
        ["run machine gun"] = (StickmanPoses.Run(WeaponGrip.MachineGun), true),
        ["idle"] = (StickmanPoses.Idle(WeaponGrip.NoWeapon), true),
        ["idle pistol"] = (StickmanPoses.Idle(WeaponGrip.Pistol), true),
        ["idle rifle"] = (StickmanPoses.Idle(WeaponGrip.Rifle), true),
        ["idle machine gun"] = (StickmanPoses.Idle(WeaponGrip.MachineGun), true),
        ["shoot"] = (StickmanPoses.Shoot(WeaponGrip.NoWeapon), false),
        ["shoot pistol"] = (StickmanPoses.Shoot(WeaponGrip.Pistol), false),
        ["shoot rifle"] = (StickmanPoses.Shoot(WeaponGrip.Rifle), false),
        ["shoot machine gun"] = (StickmanPoses.Shoot(WeaponGrip.MachineGun), false),
        ["melee"] = (StickmanPoses.MeleeAttack(), false),
        ["zombie walk 0"] = (StickmanPoses.ZombieWalk(0), true),
        ["zombie walk 1"] = (StickmanPoses.ZombieWalk(1), true),
        ["zombie run"] = (StickmanPoses.ZombieRun(), true),
        ["bite 0"] = (StickmanPoses.Bite(0), false),
        ["bite 1"] = (StickmanPoses.Bite(1), false),
        ["death"] = (StickmanPoses.DeathFall(), false),
    };

    /// <summary>
    /// A new pose for each sample lets two moments be held side by side and compared.
    /// </summary>
    private static StickmanPose Sample(StickmanPoseFunction f, float u)
    {
        var pose = new StickmanPose();
        f(u, pose);
        return pose;
    }

    /// <summary>Direction of a hanging segment (upper arm or leg) in the figure's space.</summary>
    private static Vector3 Limb(StickmanPose p, params StickmanJoint[] chain)
    {
        // List the chain from parent to child: in a quaternion product the right-hand rotation
        // applies first, so another order gives another direction. With no rotation the result is
        // (0, -1, 0), a limb hanging straight down.
        var q = Quaternion.Identity;
        foreach (var joint in chain) q *= p[joint];
        return Vector3.Transform(-Vector3.UnitY, q);
    }

    /// <summary>
    /// Brings the angle into a range around zero so that slight backward bends show up as negative:
    /// 350 becomes -10.
    /// </summary>
    private static float Bend(StickmanPose p, StickmanJoint lower) => Mathf.ToEuler(p[lower]).X is var x && x > 180f ? x - 360f : x;

    [Theory]
    [MemberData(nameof(AllPoses))]
    public void Every_pose_is_sound_at_every_moment_and_loops_join_up(string name)
    {
        var (f, loops) = Poses[name];
        // 41 samples, with both ends included.
        for (var i = 0; i <= 40; i++)
        {
            var p = Sample(f, i / 40f);
            for (var j = 0; j < StickmanPose.JointCount; j++)
            {
                var q = p[(StickmanJoint)j];
                // One NaN or infinite part makes the whole sum non-finite, so a single check
                // covers all four.
                Assert.True(float.IsFinite(q.X + q.Y + q.Z + q.W));
                Assert.Equal(1f, q.Length(), 3);
            }
            Assert.True(p.HipsOffset.Length() < 1.5f);
            // Knees bend forwards only; elbows never bend backwards.
            Assert.InRange(Bend(p, StickmanJoint.LowerLegL), -0.01f, 120f);
            Assert.InRange(Bend(p, StickmanJoint.LowerLegR), -0.01f, 120f);
            // Elbows turn about X the opposite way from knees, hence the minus sign. The -0.01
            // leaves room for rounding.
            Assert.InRange(-Bend(p, StickmanJoint.LowerArmL), -0.01f, 150f);
            Assert.InRange(-Bend(p, StickmanJoint.LowerArmR), -0.01f, 150f);
        }
        if (!loops) return;
        var start = Sample(f, 0f);
        var end = Sample(f, 1f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The limit allows a difference of roughly 1.6 degrees.
        for (var j = 0; j < StickmanPose.JointCount; j++) Assert.True(MathF.Abs(Quaternion.Dot(start[(StickmanJoint)j], end[(StickmanJoint)j])) > 0.9999f, $"joint {(StickmanJoint)j} jumps at the loop");
        Assert.True(Vector3.Distance(start.HipsOffset, end.HipsOffset) < 1e-3f);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.75f)]
    public void Running_arms_swing_against_the_legs_and_the_body_bobs_twice_a_stride(float u)
    {
        var p = Sample(StickmanPoses.Run(WeaponGrip.NoWeapon), u);
        // Z is positive for a limb swung ahead and negative for one swung back, so a negative
        // product below means that two limbs point opposite ways.
        var legL = Limb(p, StickmanJoint.Hips, StickmanJoint.UpperLegL).Z;
        var legR = Limb(p, StickmanJoint.Hips, StickmanJoint.UpperLegR).Z;
        var armL = Limb(p, StickmanJoint.Hips, StickmanJoint.Torso, StickmanJoint.UpperArmL).Z;
        var armR = Limb(p, StickmanJoint.Hips, StickmanJoint.Torso, StickmanJoint.UpperArmR).Z;

        Assert.True(legL * legR < 0f, "one leg forward, the other back");
        Assert.True(armL * legL < 0f, "left arm against left leg");
        Assert.True(armR * legR < 0f, "right arm against right leg");
        // Beyond 0.5 the leg is at least 30 degrees away from hanging straight down.
        Assert.True(MathF.Abs(legL) > 0.5f);

        // Highest at the strides' extremes, lowest where the legs pass.
        Assert.True(p.HipsOffset.Y > Sample(StickmanPoses.Run(WeaponGrip.NoWeapon), u - 0.25f).HipsOffset.Y);
    }

    [Theory]
    [InlineData(WeaponGrip.Pistol, 30f)]
    [InlineData(WeaponGrip.Rifle, 15f)]
    [InlineData(WeaponGrip.MachineGun, 15f)]
    public void Aiming_points_the_held_weapon_ahead(WeaponGrip grip, float tolerance)
    {
        foreach (var u in new[] { 0f, 0.5f, 1f })
        {
            var p = Sample(StickmanPoses.Shoot(grip), u);
            // Follows the whole chain from the hips to the weapon, whose own Z axis must then
            // point ahead within the tolerance in degrees.
            var q = p[StickmanJoint.Hips] * p[StickmanJoint.Torso] * p[StickmanJoint.UpperArmR] * p[StickmanJoint.LowerArmR] * p[StickmanJoint.WeaponAnchor];
            Assert.True(Mathf.Angle(Vector3.Transform(Vector3.UnitZ, q), Vector3.UnitZ) < tolerance);
        }
        // The pistol is held out at shoulder height.
        var pistol = Sample(StickmanPoses.Shoot(WeaponGrip.Pistol), 1f);
        // The hips are left out here, so the arm is measured relative to them.
        Assert.True(Limb(pistol, StickmanJoint.Torso, StickmanJoint.UpperArmR).Z > 0.95f);
    }

    [Fact]
    public void The_death_fall_ends_lying_on_the_back()
    {
        var p = Sample(StickmanPoses.DeathFall(), 1f);
        // The torso's up axis ends pointing backwards, which means lying on the back rather than
        // on the face.
        var torsoUp = Vector3.Transform(Vector3.UnitY, p[StickmanJoint.Hips] * p[StickmanJoint.Torso]);

        Assert.True(torsoUp.Z < -0.95f, $"torso points {torsoUp}");
        // With the standing hips taken at height 1, an offset of -0.9 leaves them 0.1 above the
        // ground.
        Assert.InRange(1f + p.HipsOffset.Y, 0.05f, 0.2f);
        // The feet stay where they stood: the hips went back by the fall.
        Assert.True(p.HipsOffset.Z < -0.9f);
    }

    [Fact]
    public void Zombies_reach_ahead_with_level_arms_and_lean_into_the_walk()
    {
        foreach (var u in new[] { 0f, 0.3f, 0.6f })
        {
            var p = Sample(StickmanPoses.ZombieWalk(0), u);
            // Above 0.9 the arm is within about 26 degrees of straight ahead.
            Assert.True(Limb(p, StickmanJoint.Hips, StickmanJoint.Torso, StickmanJoint.UpperArmL).Z > 0.9f);
            Assert.True(Limb(p, StickmanJoint.Hips, StickmanJoint.Torso, StickmanJoint.UpperArmR).Z > 0.9f);
            // Taken from the torso's own rotation, without the hips; 0.25 is a lean of about 14
            // degrees.
            Assert.True(Vector3.Transform(Vector3.UnitY, p[StickmanJoint.Torso]).Z > 0.25f);
        }
        var bite = Sample(StickmanPoses.Bite(0), 0.5f);
        Assert.True(Limb(bite, StickmanJoint.Hips, StickmanJoint.Torso, StickmanJoint.UpperArmL).Z > 0.9f);
    }

    [Fact]
    public void Blending_halfway_meets_in_the_middle()
    {
        var a = new StickmanPose().Set(StickmanJoint.Head, 0f, 0f, 0f);
        a.HipsOffset = Vector3.Zero;
        var b = new StickmanPose().Set(StickmanJoint.Head, 60f, 0f, 0f);
        b.HipsOffset = new Vector3(0f, -1f, 0f);
        var mid = new StickmanPose();

        // The result goes into the last argument. Halfway between 0 and 60 degrees is 30, and
        // between offsets 0 and -1 it is -0.5.
        StickmanPose.Blend(a, b, 0.5f, mid);

        Assert.Equal(30f, Mathf.ToEuler(mid[StickmanJoint.Head]).X, 2);
        Assert.Equal(-0.5f, mid.HipsOffset.Y, 4);
        // Joint names put a dot before the side letter, unlike the enum members, so they can't be
        // had from ToString.
        Assert.Equal("UpperArm.L", StickmanPose.NameOf(StickmanJoint.UpperArmL));
        Assert.Equal("WeaponAnchor", StickmanPose.NameOf(StickmanJoint.WeaponAnchor));
    }
}
