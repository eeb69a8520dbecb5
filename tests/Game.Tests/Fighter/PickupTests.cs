/*
 * Puts pickups and their spawners in a headless scene and checks what a touch gives, what stays
 * and when the spawner refills. The constructor sets up weapon limits, match state and ground
 * before anything spawns. Tests of a touch start the player away from the spot, step once so that
 * the spawner fills, then move the player there and step three frames for the touch to register.
 * What lies under the spawner shows whether the pickup was taken, and its countdown shows whether
 * the touch restarted it.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Content.Hud;
using StickArena.Content.Pickups;
using StickArena.Engine;
using StickArena.Game.Fighter.Pickups;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fighter;

/// <summary>Weapon, food and health pickups taken, refused and restarted, with the game's own templates and spawners.</summary>
public sealed class PickupTests : IDisposable
{
    private static readonly Vector3 Spot = new(10f, 0f, 0f);
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public PickupTests()
    {
        // Fills MaxAmmo, which is nullable and is read for the full magazine check.
        WeaponSettings.Init();
        GameModel.ResetMatch();
        TestContent.Ground();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A gun player (team 1 or 2) with its HUD, or a zombie with a zombie tip unless <paramref name="withTip"/> is false.</summary>
    private Transform Player(int team, Vector3 position, bool withTip = true)
    {
        // Set before the figure is built, so that the match's team and the figure agree from its
        // first frame.
        GameModel.Team = team;
        Huds.Survival();
        if (team == 0 && withTip) SurvivalOverlays.ZombieTip();
        var player = team == 0 ? Stickmen.Zombie(position).transform : Stickmen.Gun(position).transform;
        _host.Step();
        return player;
    }

    /// <summary>Something that moves but is not the player: an enemy, say.</summary>
    private static Transform Stranger(Vector3 position)
    {
        var go = new GameObject("Stranger");
        go.transform.Position = position;
        // Gives it a body that a pickup's trigger can notice, without anything that marks it as
        // the player.
        go.AddComponent<CharacterController>();
        return go.transform;
    }

    /// <summary>
    /// Inactive children count too, so a pickup that was merely hidden would still be found.
    /// </summary>
    private static List<T> Under<T>(Component spawner) where T : Component =>
        spawner.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>
    /// Compares only the end of a line, so whatever the log puts in front does not matter.
    /// </summary>
    private List<string> Lines(string text) => _host.LogLines.Where(l => l.EndsWith(text, StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_gun_player_takes_the_weapon_with_a_full_magazine_and_the_spawner_counts_down()
    {
        var player = Player(team: 2, new Vector3(-20f, 0f, 0f));
        var spawner = PickupSpawners.Weapon(Spot);
        _host.Step();
        var pickup = Assert.Single(Under<WeaponPickup>(spawner));
        var weapon = pickup.WeaponType;
        WeaponType? currentWhenAnnounced = null;
        // Records the model's weapon at the moment of the event. It is still None then, so a
        // listener has to use the event's argument and not CurrentWeapon.
        GameModel.WeaponChanged += _ => currentWhenAnnounced = GameModel.CurrentWeapon;
        Assert.Single(TestContent.Named("SpawnPickup"));

        player.Position = Spot;
        _host.Step(3);

        Assert.Equal(WeaponType.None, currentWhenAnnounced);
        Assert.Equal(weapon, GameModel.CurrentWeapon);
        Assert.Equal(WeaponSettings.MaxAmmo![weapon], GameModel.Ammo);
        Assert.Single(Lines(" Pickup Weapon " + weapon));
        Assert.False(pickup.Exists());
        var effect = Assert.Single(TestContent.Named("Pickup"));
        Assert.Equal(Spot + new Vector3(0f, 0.5f, 0f), effect.transform.Position);
        Assert.True(spawner.IsCountingDown);
        // Delays are 10 to 49 s and up to three frames have already run off, so the lower bound
        // leaves some room.
        Assert.InRange(spawner._respawnTimer, 9f, 49f);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_zombie_sees_the_tip_the_weapon_stays_and_a_second_one_joins_it_later()
    {
        var player = Player(team: 0, new Vector3(-20f, 0f, 0f));
        var spawner = PickupSpawners.Weapon(Spot);
        _host.Step();
        Assert.False(ZombieTip.Instance!._visuals.ActiveSelf);

        player.Position = Spot;
        _host.Step(3);

        Assert.True(ZombieTip.Instance._visuals.ActiveSelf);
        Assert.Single(Under<WeaponPickup>(spawner));
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        // The refused touch starts the countdown as well, which is why a second weapon later
        // appears beside the first.
        Assert.True(spawner.IsCountingDown);
        // Out of the way, or the new pickup would be touched as it appears.
        player.Position = new Vector3(-20f, 0f, 0f);
        // Longer than the longest delay of 49 s.
        _host.StepSeconds(50f);
        Assert.Equal(2, Under<WeaponPickup>(spawner).Count);
        Assert.False(spawner.IsCountingDown);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_zombie_touch_in_a_scene_without_a_tip_is_one_error_line_and_the_pickup_stays()
    {
        var player = Player(team: 0, new Vector3(-20f, 0f, 0f), withTip: false);
        var weapons = PickupSpawners.Weapon(Spot);
        // Set 30 away so that a figure on one pickup cannot touch the other.
        var food = PickupSpawners.Food(Spot + new Vector3(0f, 0f, 30f));
        _host.Step();

        player.Position = Spot;
        _host.Step(3);
        player.Position = food.transform.Position;
        _host.Step(3);

        Assert.Collection(_host.ErrorLines,
            l => Assert.Contains("WeaponPickup on 'PickupM16'".Replace("M16", Under<WeaponPickup>(weapons)[0].WeaponType.ToString()), l),
            l => Assert.Contains("FoodPickup", l));
        Assert.All(_host.ErrorLines, l => Assert.Contains("ZombieTip", l));
        Assert.Single(Under<WeaponPickup>(weapons));
        Assert.Single(Under<FoodPickup>(food));
        // The error must not keep either spawner from starting its countdown.
        Assert.True(weapons.IsCountingDown && food.IsCountingDown);
    }

    [Fact]
    public void Anything_else_entering_restarts_the_countdown_without_taking_the_pickup()
    {
        Player(team: 1, new Vector3(-20f, 0f, 0f));
        var weapons = PickupSpawners.Weapon(Spot);
        var food = PickupSpawners.Food(Spot + new Vector3(0f, 0f, 30f));
        _host.Step();

        Stranger(Spot);
        Stranger(food.transform.Position);
        _host.Step(3);

        Assert.True(weapons.IsCountingDown && food.IsCountingDown);
        Assert.Single(Under<WeaponPickup>(weapons));
        Assert.Single(Under<FoodPickup>(food));
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Empty(TestContent.Named("Pickup"));
    }

    [Theory]
    [InlineData(0.2f, 0.5f, 0.9f, 0f)]
    [InlineData(0.7f, 0.5f, 1f, 0.3f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(-0.3f, 1f, 0.6f, 0f)]
    public void A_meal_fills_the_food_and_spills_the_excess_without_the_extra_tenth_into_health(float food, float draw, float foodAfter, float healthGain)
    {
        GameModel.SetFood(food);
        // Leaves health at one half, so that a gain is not hidden by the cap.
        GameModel.DrainHealthSilently(0.5f);

        FoodPickup.Eat(draw);

        Assert.Equal(foodAfter, GameModel.GetFood(), 4);
        Assert.Equal(0.5f + healthGain, GameModel.GetHealth(), 4);
    }

    [Fact]
    public void The_gun_player_eats_the_food_and_the_spawner_counts_down()
    {
        var player = Player(team: 1, new Vector3(-20f, 0f, 0f));
        var spawner = PickupSpawners.Food(Spot);
        _host.Step();
        GameModel.SetFood(0.1f);

        player.Position = Spot;
        _host.Step(3);

        // The upper bound stays below full, so the meal is not cut off by the cap.
        Assert.InRange(GameModel.GetFood(), 0.58f, 0.91f);
        Assert.Single(Lines(" Pickup Food"));
        Assert.Empty(Under<FoodPickup>(spawner));
        Assert.True(spawner.IsCountingDown);
        Assert.Single(TestContent.Named("Pickup"));
    }

    [Theory]
    [InlineData(120f, false)]
    [InlineData(120.5f, true)]
    public void Food_comes_back_only_once_the_gun_player_is_more_than_120_away(float distance, bool back)
    {
        var player = Player(team: 1, Spot + new Vector3(0f, 0f, 5f));
        var spawner = PickupSpawners.Food(Spot);
        _host.Step();

        // The spawner has filled already, so this only starts the countdown; the first food stays,
        // and a return shows as a count of two.
        spawner.StartEmpty();
        _host.StepSeconds(50f);
        // The delay has run out, yet the spawner still waits, because the player is only 5 away.
        Assert.True(spawner._respawnTimer < 0f);
        Assert.Single(Under<FoodPickup>(spawner));

        player.Position = Spot + new Vector3(distance, 0f, 0f);
        _host.Step(2);

        Assert.Equal(back ? 2 : 1, Under<FoodPickup>(spawner).Count);
        Assert.Equal(!back, spawner.IsCountingDown);
    }

    [Fact]
    public void No_food_comes_back_while_there_is_no_gun_player()
    {
        // Well beyond 120, so distance cannot be what holds the food back.
        Player(team: 0, Spot + new Vector3(200f, 0f, 0f));
        var spawner = PickupSpawners.Food(Spot);
        _host.Step();

        spawner.StartEmpty();
        _host.StepSeconds(60f);

        Assert.Single(Under<FoodPickup>(spawner));
        Assert.True(spawner.IsCountingDown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_player_of_either_side_is_healed_by_the_heart_which_then_hides(int team)
    {
        var player = Player(team, new Vector3(-20f, 0f, 0f));
        var spawner = PickupSpawners.Health(Spot);
        _host.Step();
        // Leaves 0.1 health, so even the largest heal of 0.8 stays below full and can be measured.
        GameModel.DrainHealthSilently(0.9f);

        player.Position = Spot;
        _host.Step(3);

        Assert.InRange(GameModel.GetHealth(), 0.1f + 0.3f, 0.1f + 0.8f);
        // The heart is switched off and not destroyed, unlike a weapon or food that is taken.
        Assert.False(spawner._health.ActiveSelf);
        Assert.True(spawner.IsCountingDown);
        Assert.Single(TestContent.Named("Pickup"));
    }

    [Fact]
    public void A_heart_touched_by_an_enemy_vanishes_heals_nobody_and_comes_back_after_its_delay()
    {
        Player(team: 1, new Vector3(-20f, 0f, 0f));
        var spawner = PickupSpawners.Health(Spot);
        _host.Step();
        GameModel.DrainHealthSilently(0.5f);

        var stranger = Stranger(Spot);
        _host.Step(3);
        // Taken out of the way, or it could touch the heart again as soon as that came back.
        stranger.gameObject.SetActive(false);
        // This is the time left after three frames, so even the shortest delay of 10 s still reads
        // about 9.95.
        var delay = spawner._respawnTimer;

        Assert.Equal(0.5f, GameModel.GetHealth());
        Assert.False(spawner._health.ActiveSelf);
        Assert.Empty(TestContent.Named("Pickup"));
        Assert.InRange(delay, 9.9f, 49f);
        // Stops 0.1 s short of the return; the 0.2 s step below then passes it, which pins the
        // moment from both sides.
        _host.StepSeconds(delay - 0.1f);
        Assert.False(spawner._health.ActiveSelf);
        _host.StepSeconds(0.2f);
        Assert.True(spawner._health.ActiveSelf);
        Assert.False(spawner.IsCountingDown);
    }
}
