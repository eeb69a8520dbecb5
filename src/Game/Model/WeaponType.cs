namespace StickArena.Game.Model;

/// <summary>The weapons. The value names complete pickup resource paths and name weapon models, so they are data too.</summary>
public enum WeaponType
{
    None = 0,
    Pistol1 = 1,
    Pistol2 = 2,
    MachineGun = 3,
    Sniper = 4,
    Shotgun = 5,
    Ak47 = 6,
    Uzi = 7,
    M16 = 8,
}
