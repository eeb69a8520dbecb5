namespace StickArena.Game.Model;

/// <summary>How a stickman holds its arms; the arm model group is "Arms" followed by the value name.</summary>
public enum ArmsPose
{
    NoWeapon = 0,
    Rifle = 1,
    MachineGun = 2,
    Pistol = 3,
}
