/*
 * Pins the clock to chosen ticks so that weapon and food draws can be repeated and their spread
 * counted. DrawWeapon and TickSeededDraw take their seed from that clock, and Remap folds the
 * drawn weapon into those a pickup may offer, which explains the uneven weapon shares. Respawn
 * delays are sampled without pinning the clock.
 */
using StickArena.Engine;
using StickArena.Game.Fighter.Pickups;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Fighter;

/// <summary>The pickups' draws: tick-seeded weapon and food picks with the weapon remap, and the respawn delays.</summary>
public sealed class PickupDrawTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Over_many_ticks_the_M16_comes_up_five_times_in_nine_and_the_other_four_once_each()
    {
        const int draws = 18_000;
        var counts = new Dictionary<WeaponType, int>();
        for (var tick = 0; tick < draws; tick++)
        {
            // The stride keeps the seeds distinct and well apart, and the largest, 142,534,081,
            // still fits an int.
            var seed = tick * 7919;
            Clock.SetSource(() => seed);
            var weapon = WeaponSpawner.DrawWeapon();
            counts[weapon] = counts.GetValueOrDefault(weapon) + 1;
        }

        Assert.Equal([WeaponType.MachineGun, WeaponType.Shotgun, WeaponType.Ak47, WeaponType.Uzi, WeaponType.M16], counts.Keys.Order());
        // Of the nine weapon values, Remap turns four into M16, and M16 itself makes five: about
        // 10,000 of 18,000 draws, with a margin of 360.
        Assert.InRange(counts[WeaponType.M16] / (float)draws, 5f / 9f - 0.02f, 5f / 9f + 0.02f);
        foreach (var weapon in new[] { WeaponType.MachineGun, WeaponType.Shotgun, WeaponType.Ak47, WeaponType.Uzi })
            Assert.InRange(counts[weapon] / (float)draws, 1f / 9f - 0.015f, 1f / 9f + 0.015f);
        // Every weapon a pickup can offer has its path.
        Assert.Equal(ResourcePaths.PickupWeapons.Order(), counts.Keys.Order());
    }

    [Fact]
    public void Draws_within_one_millisecond_offer_the_same_weapon_and_food_whatever_the_engine_source_did_between()
    {
        for (var tick = 100; tick < 140; tick++)
        {
            // Copied to a local because the lambda would otherwise share the loop variable and
            // follow it as it changes.
            var pinned = tick;
            Clock.SetSource(() => pinned);
            var weapon = WeaponSpawner.DrawWeapon();
            var food = TickSeededDraw.Value<FoodType>();
            // Moves the engine's random source on between the two pairs of draws; the repeats must
            // not notice.
            _ = Rng.Value;
            Assert.Equal(weapon, WeaponSpawner.DrawWeapon());
            Assert.Equal(food, TickSeededDraw.Value<FoodType>());
        }
    }

    [Fact]
    public void Both_foods_come_up_about_half_the_time()
    {
        var burgers = 0;
        for (var tick = 0; tick < 4000; tick++)
        {
            var seed = tick * 104729;
            Clock.SetSource(() => seed);
            if (TickSeededDraw.Value<FoodType>() == FoodType.Burger) burgers++;
        }
        // Allows 1880 to 2120 burgers out of 4000.
        Assert.InRange(burgers / 4000f, 0.47f, 0.53f);
    }

    [Theory]
    [InlineData(WeaponType.None, WeaponType.M16)]
    [InlineData(WeaponType.Pistol1, WeaponType.M16)]
    [InlineData(WeaponType.Pistol2, WeaponType.M16)]
    [InlineData(WeaponType.Sniper, WeaponType.M16)]
    [InlineData(WeaponType.MachineGun, WeaponType.MachineGun)]
    [InlineData(WeaponType.Shotgun, WeaponType.Shotgun)]
    [InlineData(WeaponType.Ak47, WeaponType.Ak47)]
    [InlineData(WeaponType.Uzi, WeaponType.Uzi)]
    [InlineData(WeaponType.M16, WeaponType.M16)]
    public void The_remap_leaves_only_the_five_pickup_weapons(WeaponType drawn, WeaponType offered) =>
        Assert.Equal(offered, WeaponSpawner.Remap(drawn));

    [Fact]
    public void Respawn_delays_are_whole_seconds_from_10_to_49_with_both_ends_reached()
    {
        var seen = new HashSet<float>();
        for (var i = 0; i < 4000; i++) seen.Add(PickupRules.DrawRespawnDelay());

        Assert.All(seen, d => Assert.Equal(MathF.Round(d), d));
        // Range takes a start and a count, so this is 10 to 49. With about 100 draws for each of
        // 40 values, missing one by chance is very unlikely.
        Assert.Equal(Enumerable.Range(10, 40).Select(static s => (float)s), seen.Order());
    }
}
