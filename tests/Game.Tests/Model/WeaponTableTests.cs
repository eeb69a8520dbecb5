/*
 * Checks the per-weapon tables of WeaponSettings, the animation clip names and the fixed order of
 * the enumerations. The WeaponSettings tables are static and exist only after Init, so a test that
 * reads their rows calls Init first. WeaponAnimationSet.CreateTable returns its own table and is
 * used here without Init. A new HeadlessHost surrounds each test case.
 */
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class WeaponTableTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Before_Init_the_tables_are_absent_and_every_class_is_None()
    {
        // GetWeaponClass has to cope with missing tables: Shotgun is of class Rifle after Init,
        // yet gives None here instead of throwing. The test also depends on tables built by other
        // tests being gone when it runs.
        Assert.Equal(WeaponClass.None, WeaponSettings.GetWeaponClass(WeaponType.Shotgun));
        Assert.Null(WeaponSettings.ArmsPoses);
        Assert.Null(WeaponSettings.WeaponClasses);
        Assert.Null(WeaponSettings.MaxAmmo);
        Assert.Null(WeaponSettings.DamagePerSecond);
    }

    [Fact]
    public void A_second_Init_keeps_the_tables_of_the_first()
    {
        WeaponSettings.Init();
        // The tables are captured before the second Init so that there is something earlier to
        // compare with.
        var tables = (WeaponSettings.ArmsPoses, WeaponSettings.WeaponClasses, WeaponSettings.MaxAmmo, WeaponSettings.DamagePerSecond);

        WeaponSettings.Init();

        Assert.Equal(tables, (WeaponSettings.ArmsPoses, WeaponSettings.WeaponClasses, WeaponSettings.MaxAmmo, WeaponSettings.DamagePerSecond));
        // Nine is the number of WeaponType values, None included, so a table that misses a weapon
        // is caught here.
        Assert.All(new[] { tables.ArmsPoses!.Count, tables.WeaponClasses!.Count, tables.MaxAmmo!.Count, tables.DamagePerSecond!.Count },
            count => Assert.Equal(9, count));
    }

    [Theory]
    [InlineData(WeaponType.None, ArmsPose.NoWeapon, WeaponClass.None, 0, 0f)]
    [InlineData(WeaponType.Pistol1, ArmsPose.Pistol, WeaponClass.Pistol, 0, 1.1f)]
    [InlineData(WeaponType.Pistol2, ArmsPose.Pistol, WeaponClass.Pistol, 0, 0.8f)]
    [InlineData(WeaponType.MachineGun, ArmsPose.MachineGun, WeaponClass.MachineGun, 350, 1.45f)]
    [InlineData(WeaponType.Sniper, ArmsPose.Rifle, WeaponClass.Rifle, 0, 0f)]
    [InlineData(WeaponType.Shotgun, ArmsPose.Rifle, WeaponClass.Rifle, 40, 6f)]
    [InlineData(WeaponType.Ak47, ArmsPose.MachineGun, WeaponClass.MachineGun, 300, 1.27f)]
    [InlineData(WeaponType.Uzi, ArmsPose.MachineGun, WeaponClass.MachineGun, 250, 1.4f)]
    [InlineData(WeaponType.M16, ArmsPose.MachineGun, WeaponClass.MachineGun, 400, 1.32f)]
    public void Each_weapon_has_its_row_in_every_table(WeaponType weapon, ArmsPose pose, WeaponClass weaponClass, int maxAmmo, float damage)
    {
        // Without this call the tables are null and the indexers below would throw.
        WeaponSettings.Init();

        Assert.Equal(pose, WeaponSettings.ArmsPoses![weapon]);
        // The class is read through the method, not the table, which also covers its lookup once
        // the tables exist.
        Assert.Equal(weaponClass, WeaponSettings.GetWeaponClass(weapon));
        Assert.Equal(maxAmmo, WeaponSettings.MaxAmmo![weapon]);
        Assert.Equal(damage, WeaponSettings.DamagePerSecond![weapon]);
    }

    [Theory]
    [InlineData(WeaponType.None, "handgun")]
    [InlineData(WeaponType.Pistol1, "handgun")]
    [InlineData(WeaponType.Pistol2, "handgun")]
    [InlineData(WeaponType.MachineGun, "infantry")]
    [InlineData(WeaponType.Sniper, "infantry")]
    [InlineData(WeaponType.Shotgun, "infantry")]
    [InlineData(WeaponType.Ak47, "infantry")]
    [InlineData(WeaponType.Uzi, "infantry")]
    [InlineData(WeaponType.M16, "infantry")]
    public void The_animation_table_names_shoot_run_and_idle_clips_per_weapon(WeaponType weapon, string family)
    {
        // The clip names are the family plus a fixed ending, so Shotgun gives
        // infantry_combat_shoot. None shares the handgun family with the two pistols.
        var set = WeaponAnimationSet.CreateTable()[weapon];

        // The constructor arguments go by position: shoot, run, idle. The two named checks that
        // follow would catch parameters that had changed places, which a comparison of two sets
        // built the same way could miss.
        Assert.Equal(new WeaponAnimationSet(family + "_combat_shoot", family + "_combat_run", family + "_combat_idle"), set);
        Assert.Equal(family + "_combat_shoot", set.Shoot);
        Assert.Equal(family + "_combat_idle", set.Idle);
    }

    [Fact]
    public void Enumeration_values_are_fixed()
    {
        // GetValues and GetNames both sort by numeric value, so the name strings below fix the
        // order as well as the spelling. The weapon and food names matter beyond this, since
        // pickup paths are built from them.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], Enum.GetValues<WeaponType>().Select(v => (int)v));
        Assert.Equal("None Pistol1 Pistol2 MachineGun Sniper Shotgun Ak47 Uzi M16", string.Join(' ', Enum.GetNames<WeaponType>()));
        Assert.Equal("NoWeapon Rifle MachineGun Pistol", string.Join(' ', Enum.GetNames<ArmsPose>()));
        Assert.Equal("None Pistol Rifle MachineGun", string.Join(' ', Enum.GetNames<WeaponClass>()));
        Assert.Equal("Burger Pizza", string.Join(' ', Enum.GetNames<FoodType>()));
        Assert.Equal("None RedBlood ZombieBlood", string.Join(' ', Enum.GetNames<BloodType>()));
    }
}
