namespace StickArena.Game.Model;

/// <summary>The clips a stickman plays with a weapon: while firing, while moving and while standing.</summary>
public sealed record WeaponAnimationSet(string Shoot, string Run, string Idle)
{
    /// <summary>The clips of no weapon and the pistols.</summary>
    public static readonly WeaponAnimationSet Handgun = new("handgun_combat_shoot", "handgun_combat_run", "handgun_combat_idle");

    /// <summary>The clips of every other weapon.</summary>
    public static readonly WeaponAnimationSet Infantry = new("infantry_combat_shoot", "infantry_combat_run", "infantry_combat_idle");

    /// <summary>
    /// A fresh weapon-to-clips table. The player controllers and the enemy gun stickman each keep their
    /// own copy, all with the same rows: handgun clips for no weapon and the pistols, infantry clips else.
    /// </summary>
    public static Dictionary<WeaponType, WeaponAnimationSet> CreateTable()
    {
        var table = new Dictionary<WeaponType, WeaponAnimationSet>();
        foreach (var weapon in Enum.GetValues<WeaponType>())
        {
            table[weapon] = weapon is WeaponType.None or WeaponType.Pistol1 or WeaponType.Pistol2 ? Handgun : Infantry;
        }
        return table;
    }
}
