namespace StickArena.Game.Model;

/// <summary>
/// Every resource path of an object template the game creates by code, written once: the spawner, the
/// content that registers the templates and the test that checks they resolve all read these.
/// </summary>
public static class ResourcePaths
{
    public const string Stickman = "Game/Stickman";
    public const string StickmanZombie = "Game/StickmanZombie";
    public const string Enemy = "Game/Enemy";
    public const string EnemyRed = "Game/EnemyRed";
    public const string EnemyBlue = "Game/EnemyBlue";
    public const string EnemyZombie = "Game/EnemyZombie";
    public const string EnemyMelee = "Game/EnemyMelee";
    public const string EnemySpider = "Game/EnemySpider";
    public const string Ragdoll = "Game/Ragdoll";
    public const string RagdollZombie = "Game/RagdollZombie";
    public const string SpiderRagdoll = "Game/SpiderRagdoll";
    public const string BloodImpact = "Game/BloodImpact";
    public const string ZombieBloodImpact = "Game/ZombieBloodImpact";
    public const string BulletImpact = "Game/BulletImpact";
    public const string LavaBall = "Game/LavaBall";
    public const string ExplosionLavaBall = "Game/ExplosionLavaBall";
    public const string Pickup = "Game/Pickup";
    public const string SpawnPickup = "Game/WeaponPickups/SpawnPickup";
    public const string WeaponPickupPrefix = "Game/WeaponPickups/Pickup";
    public const string FoodPickupPrefix = "Game/FoodPickups/Pickup";
    public const string GoodKill = "TextEffects/GoodKill";
    public const string DoubleKill = "TextEffects/DoubleKill";
    public const string TripleKill = "TextEffects/TripleKill";
    public const string MegaKill = "TextEffects/MegaKill";
    public const string SoundsPrefix = "Sounds/";
    public const string PistolSound = SoundsPrefix + "Pistol";
    public const string ShotgunSound = SoundsPrefix + "Shotgun";

    /// <summary>The music loop; its object keeps the template's name, "Music", which the match controller looks for.</summary>
    public const string Music = SoundsPrefix + "Music";

    /// <summary>
    /// The weapons a pickup path is ever asked for: the spawner's draw turns no weapon, the pistols and the
    /// sniper into the M16, enemies never carry no weapon or the sniper, and pistol enemies drop nothing.
    /// </summary>
    public static readonly WeaponType[] PickupWeapons =
        [WeaponType.MachineGun, WeaponType.Shotgun, WeaponType.Ak47, WeaponType.Uzi, WeaponType.M16];

    // The enum value names complete the paths ("Game/WeaponPickups/PickupAk47").
    public static string WeaponPickup(WeaponType weapon) => WeaponPickupPrefix + weapon;

    public static string FoodPickup(FoodType food) => FoodPickupPrefix + food;

    /// <summary>Every path above, with one pickup path per offered weapon and per food.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Stickman, StickmanZombie, Enemy, EnemyRed, EnemyBlue, EnemyZombie, EnemyMelee, EnemySpider, Ragdoll, RagdollZombie, SpiderRagdoll,
        BloodImpact, ZombieBloodImpact, BulletImpact, LavaBall, ExplosionLavaBall, Pickup, SpawnPickup,
        .. PickupWeapons.Select(WeaponPickup),
        .. Enum.GetValues<FoodType>().Select(FoodPickup),
        GoodKill, DoubleKill, TripleKill, MegaKill, PistolSound, ShotgunSound, Music,
    ];
}
