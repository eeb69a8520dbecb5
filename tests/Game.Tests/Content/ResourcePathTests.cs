using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Content;

/// <summary>
/// Every resource path the game's code asks for must name a template of the game's content. Paths
/// whose templates are still to be built wait in <see cref="Pending"/>; a pending path that gets built
/// fails here until it is taken off the list, so the list only ever shrinks.
/// </summary>
public sealed class ResourcePathTests
{
    /// <summary>Not built yet. Take a path off as soon as its template is registered.</summary>
    private static readonly string[] Pending =
    [
        "Game/Enemy",
        "Game/EnemyRed",
        "Game/EnemyBlue",
        "Game/EnemyZombie",
        "Game/SpiderRagdoll",
        "Game/LavaBall",
        "Game/ExplosionLavaBall",
        "Game/Pickup",
        "Game/WeaponPickups/SpawnPickup",
        "Game/WeaponPickups/PickupNone",
        "Game/WeaponPickups/PickupPistol1",
        "Game/WeaponPickups/PickupPistol2",
        "Game/WeaponPickups/PickupMachineGun",
        "Game/WeaponPickups/PickupSniper",
        "Game/WeaponPickups/PickupShotgun",
        "Game/WeaponPickups/PickupAk47",
        "Game/WeaponPickups/PickupUzi",
        "Game/WeaponPickups/PickupM16",
        "Game/FoodPickups/PickupBurger",
        "Game/FoodPickups/PickupPizza",
        "TextEffects/GoodKill",
        "TextEffects/DoubleKill",
        "TextEffects/TripleKill",
        "TextEffects/MegaKill",
    ];

    public static TheoryData<string> Paths => [.. ResourcePaths.All];

    private static ContentCatalog Registered()
    {
        var catalog = new ContentCatalog();
        StickArenaContent.Register(catalog);
        return catalog;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Each_path_names_a_template_or_is_still_pending(string path)
    {
        var registered = Registered().HasTemplate(path);

        if (Pending.Contains(path))
            Assert.False(registered, $"'{path}' is built now: take it off the pending list.");
        else
            Assert.True(registered, $"'{path}' names no template of the content.");
    }

    [Fact]
    public void The_pending_list_holds_only_game_paths_once_each()
    {
        Assert.Empty(Pending.Except(ResourcePaths.All));
        Assert.Equal(Pending.Length, Pending.Distinct().Count());
        Assert.Equal(ResourcePaths.All.Count, ResourcePaths.All.Distinct().Count());
    }
}
