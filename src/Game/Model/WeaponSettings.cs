using StickArena.Engine;

namespace StickArena.Game.Model;

/// <summary>
/// Per-weapon tables, filled once by the first <see cref="Init"/> of the process (the main menu, every
/// stickman presentation and every enemy set-up call it) and never changed after. The tables are absent
/// until then; only <see cref="GetWeaponClass"/> copes with that.
/// </summary>
public static class WeaponSettings
{
    public static IReadOnlyDictionary<WeaponType, ArmsPose>? ArmsPoses;
    public static IReadOnlyDictionary<WeaponType, WeaponClass>? WeaponClasses;
    public static IReadOnlyDictionary<WeaponType, int>? MaxAmmo;
    public static IReadOnlyDictionary<WeaponType, float>? DamagePerSecond;

    private static bool Initialized;

    private static readonly (WeaponType Weapon, ArmsPose Pose, WeaponClass Class, int MaxAmmo, float Damage)[] Rows =
    [
        (WeaponType.None, ArmsPose.NoWeapon, WeaponClass.None, 0, 0f),
        (WeaponType.Pistol1, ArmsPose.Pistol, WeaponClass.Pistol, 0, 1.1f),
        (WeaponType.Pistol2, ArmsPose.Pistol, WeaponClass.Pistol, 0, 0.8f),
        (WeaponType.MachineGun, ArmsPose.MachineGun, WeaponClass.MachineGun, 350, 1.45f),
        (WeaponType.Sniper, ArmsPose.Rifle, WeaponClass.Rifle, 0, 0f),
        (WeaponType.Shotgun, ArmsPose.Rifle, WeaponClass.Rifle, 40, 6f),
        (WeaponType.Ak47, ArmsPose.MachineGun, WeaponClass.MachineGun, 300, 1.27f),
        (WeaponType.Uzi, ArmsPose.MachineGun, WeaponClass.MachineGun, 250, 1.4f),
        (WeaponType.M16, ArmsPose.MachineGun, WeaponClass.MachineGun, 400, 1.32f),
    ];

    // Registered on first touch: a process that never touched the tables has nothing to reset.
    static WeaponSettings() => ProcessState.RegisterReset(ResetProcessState);

    /// <summary>Fills the four tables; every call after the first does nothing.</summary>
    public static void Init()
    {
        if (Initialized) return;
        ArmsPoses = Rows.ToDictionary(r => r.Weapon, r => r.Pose);
        WeaponClasses = Rows.ToDictionary(r => r.Weapon, r => r.Class);
        MaxAmmo = Rows.ToDictionary(r => r.Weapon, r => r.MaxAmmo);
        DamagePerSecond = Rows.ToDictionary(r => r.Weapon, r => r.Damage);
        Initialized = true;
    }

    /// <summary>The weapon's firing class; <see cref="WeaponClass.None"/> before <see cref="Init"/>.</summary>
    public static WeaponClass GetWeaponClass(WeaponType weapon) =>
        WeaponClasses is not null && WeaponClasses.TryGetValue(weapon, out var weaponClass) ? weaponClass : WeaponClass.None;

    /// <summary>Back to the state of a fresh process: no tables, not initialized.</summary>
    public static void ResetProcessState()
    {
        ArmsPoses = null;
        WeaponClasses = null;
        MaxAmmo = null;
        DamagePerSecond = null;
        Initialized = false;
    }
}
