
namespace StickArena.Content.Stickman;

/// <summary>How a stickman's hands hold what it carries; picks the arm poses of <see cref="StickmanPoses"/>.</summary>
public enum WeaponGrip
{
    NoWeapon,
    Rifle,
    MachineGun,
    Pistol,
}
