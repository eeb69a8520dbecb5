using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>The arm motions of <see cref="StickmanArms"/>: the engine's pose functions per grip, made once.</summary>
internal static class StickmanArmMotion
{
    public enum Kind
    {
        Idle,
        Run,
        Shoot,
    }

    private static readonly Dictionary<(WeaponGrip, Kind), StickmanPoseFunction> Functions = Build();

    public static StickmanPoseFunction For(WeaponGrip grip, Kind kind) => Functions[(grip, kind)];

    /// <summary>A pistol runs one-handed, the free arm swinging; every other armed motion holds with both hands.</summary>
    public static bool TwoHanded(WeaponGrip grip, Kind kind) => grip != WeaponGrip.NoWeapon && !(grip == WeaponGrip.Pistol && kind == Kind.Run);

    private static Dictionary<(WeaponGrip, Kind), StickmanPoseFunction> Build()
    {
        var functions = new Dictionary<(WeaponGrip, Kind), StickmanPoseFunction>();
        foreach (var grip in Enum.GetValues<WeaponGrip>())
        {
            functions[(grip, Kind.Idle)] = StickmanPoses.Idle(grip);
            functions[(grip, Kind.Run)] = StickmanPoses.Run(grip);
            functions[(grip, Kind.Shoot)] = StickmanPoses.Shoot(grip);
        }
        return functions;
    }
}
