namespace StickArena.Game.Model;

/// <summary>How a weapon fires: pistols and rifles fire a short burst per press, machine guns while held.</summary>
public enum WeaponClass
{
    None = 0,
    Pistol = 1,
    Rifle = 2,
    MachineGun = 3,
}
