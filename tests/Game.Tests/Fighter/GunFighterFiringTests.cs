/*
 * Drives the gun fighter's shooting in a headless scene and checks who is hit, what a tick deals,
 * what firing costs and when it stops. The constructor resets the static match state first, then
 * builds ground, both HUDs and the fighter, and steps once so that they are live. A test then arms
 * a weapon, starts fire through ShootShart or by key or mouse, and steps the host, since hits,
 * costs and stops only come about as frames run.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fighter;

public sealed class GunFighterFiringTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();
    private readonly GameUIView _hud;
    private readonly GameUIViewLevels _levelsHud;
    private readonly StickmanController _gun;
    /// <summary>
    /// Filled only once Arm has subscribed, so an empty list means that no change was announced
    /// after arming.
    /// </summary>
    private readonly List<WeaponType> _weaponEvents = [];

    public GunFighterFiringTests()
    {
        GameModel.ResetMatch();
        TestContent.Ground();
        _hud = Huds.Survival();
        _levelsHud = Huds.Levels();
        _gun = Stickmen.Gun(Vector3.Zero);
        // Wired by hand so that the ammo fallback can be checked on both HUDs.
        _gun._gameViewLevels = _levelsHud;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Subscribes last, so the selection made here does not land in the event list. The default of
    /// 1000 outlasts these tests: a machine gun uses 60 a second.
    /// </summary>
    private void Arm(WeaponType weapon, float ammo = 1000f)
    {
        GameModel.SelectWeapon(weapon);
        GameModel.CurrentWeapon = weapon;
        GameModel.Ammo = ammo;
        GameModel.WeaponChanged += _weaponEvents.Add;
    }

    [Fact]
    public void The_lowest_ray_that_meets_an_enemy_decides_even_past_a_nearer_one()
    {
        var near = TargetEnemy.Box(new Vector3(0f, 0f, 5f));
        // Placed 6 lower and 25 further off than the other enemy, so that taking the nearest
        // target and taking the lowest ray give different answers.
        var far = TargetEnemy.Box(new Vector3(0f, -6f, 30f), team: 0, blood: BloodType.ZombieBlood);
        Arm(WeaponType.MachineGun);

        _gun.ShootShart();
        _host.Step();

        Assert.Empty(near.Hits);
        Assert.True(Assert.Single(far.Hits).ByPlayer);
        var impact = Assert.Single(TestContent.Named("ZombieBloodImpact"));
        Assert.Equal(far.BloodPoint!.Position, impact.transform.Position);
        Assert.Equal(_gun.transform.Rotation, impact.transform.Rotation);
        Assert.Empty(TestContent.Named("BloodImpact"));
    }

    [Fact]
    public void A_hit_zone_below_an_enemy_makes_that_enemy_the_target()
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 8f), blood: BloodType.None);
        // With the tag and collider gone, only the child zone can be met, so the hit has to be
        // traced from the zone to its parent.
        enemy.gameObject.Tag = "Untagged";
        enemy.GetComponent<BoxCollider>()!.enabled = false;
        var zone = new GameObject("HitZone", enemy.transform) { Tag = "EnemyHitZone" };
        zone.transform.LocalPosition = new Vector3(0f, 1f, 0f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        Arm(WeaponType.MachineGun);

        _gun.ShootShart();
        _host.Step();

        Assert.Single(enemy.Hits);
        Assert.Single(TestContent.Named("BulletImpact"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 0)]
    public void A_disabled_enemy_is_no_target_and_the_miss_ray_leaves_an_impact_off_layer_10(int layer, int impacts)
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 6f), layer: layer);
        // Disabling the component leaves the collider in place, so rays still strike the box and
        // only its role as a target is gone.
        enemy.enabled = false;
        TargetEnemy.Box(new Vector3(0f, 3f, 12f));
        Arm(WeaponType.MachineGun);

        _gun.ShootShart();
        _host.Step();

        Assert.Empty(enemy.Hits);
        var spawned = TestContent.Named("BulletImpact");
        Assert.Equal(impacts, spawned.Count);
        foreach (var impact in spawned)
        {
            // Half a unit in front of the box's centre at 6, which is where the shot strikes it.
            Assert.Equal(5.5f, impact.transform.Position.Z, 3);
            // Turned to face back along the shot.
            Assert.Equal(-1f, impact.transform.Forward.Z, 3);
        }
    }

    [Fact]
    public void A_miss_into_nothing_spawns_nothing()
    {
        Arm(WeaponType.MachineGun);
        _gun.ShootShart();
        _host.Step(10);

        Assert.Empty(TestContent.Named("BulletImpact"));
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(-1, 1f)]
    [InlineData(1, 3f)]
    [InlineData(2, 3f)]
    public void A_tick_deals_one_frame_of_the_weapon_rate_three_times_against_blue_and_red(int team, float factor)
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 5f), team);
        // Enough to outlast all ten ticks, which take 2.175 at most.
        enemy.Health = 100f;
        Arm(WeaponType.MachineGun);

        _gun.ShootShart();
        _host.Step(10, 0.05f);

        Assert.Equal(10, enemy.Hits.Count);
        // For example 1.45 × 0.05 = 0.0725 a tick, or 0.2175 against teams 1 and 2.
        Assert.All(enemy.Hits, h => Assert.Equal(factor * 1.45f * 0.05f, h.Amount, 5));
    }

    [Fact]
    public void A_pistol_burst_lasts_0_2_s_and_an_earlier_press_stop_cuts_a_later_burst()
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 5f), team: 0);
        enemy.Health = 100f;
        Arm(WeaponType.Pistol1);
        var firing = new List<bool>();

        _gun.ShootShart();
        for (var frame = 1; frame <= 40; frame++)
        {
            _host.Step(1, 0.01f);
            firing.Add(_gun._isShooting);
            // Pressed at 0.15 s, this burst would run to 0.35 s by itself, so an end near 0.2 s
            // can only come from the first press.
            if (frame == 15) _gun.ShootShart();
        }

        // The first press's stop, 0.2 s in (frame 20), ends the second press's burst 0.05 s after it began.
        Assert.All(firing[..19], Assert.True);
        // Frame 20, at index 19, is left unchecked because the stop falls right on it and rounding
        // may put it on either side.
        Assert.All(firing[20..], Assert.False);
        var times = enemy.Hits.Select(h => h.Time).ToList();
        Assert.NotEmpty(times);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 0.03f - 1e-4f, $"ticks {gap} s apart"));
        // A tick deals one frame's share, 1.1 × 0.01 = 0.011, although the ticks are at least 0.03
        // s apart.
        Assert.All(enemy.Hits, h => Assert.Equal(1.1f * 0.01f, h.Amount, 5));
    }

    [Theory]
    [InlineData(WeaponType.MachineGun, 60f, 0.002f)]
    [InlineData(WeaponType.Uzi, 60f, 0.002f)]
    [InlineData(WeaponType.Pistol1, 0f, 0f)]
    [InlineData(WeaponType.Pistol2, 0f, 0f)]
    public void Firing_costs_ammo_and_food_per_second_except_with_pistols(WeaponType weapon, float ammo, float food)
    {
        Arm(weapon);
        _host.Input.PressKey(Key.Z);
        // Thirty default frames are half a second, hence the halved rates: 60 a second leaves 970
        // ammo, and 0.002 leaves 0.999 food.
        _host.Step(30);

        Assert.Equal(1000f - ammo / 2f, GameModel.Ammo, 2);
        Assert.Equal(1f - food / 2f, GameModel.GetFood(), 6);
    }

    [Fact]
    public void A_machine_gun_out_of_ammo_falls_back_to_the_pistol_silently_and_fires_on()
    {
        var enemy = TargetEnemy.Box(new Vector3(0f, 0f, 5f), team: 0);
        enemy.Health = 100f;
        // Ten rounds last about ten frames at 60 a second, so the gun is still in hand after 3
        // frames and long empty after 63.
        Arm(WeaponType.MachineGun, ammo: 10f);
        _hud.SetAmmoBarEnabled(true);
        _levelsHud.SetAmmoBarEnabled(true);
        _host.Input.PressKey(Key.LeftControl);
        _host.Step(3);
        Assert.Equal(WeaponType.MachineGun, GameModel.CurrentWeapon);

        _host.Step(60);

        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
        // The last frame's cost may take ammo below zero, and the fallback does not set it back.
        Assert.True(GameModel.Ammo < 0f);
        Assert.Empty(_weaponEvents);
        Assert.Equal("Pistol1", Stickmen.Shown(_gun._weaponsView._weaponsGroup));
        Assert.Equal("ArmsPistol", Stickmen.Shown(_gun._weaponsView._armsGroup));
        Assert.False(_hud._ammoBar.gameObject.ActiveSelf);
        Assert.False(_levelsHud._ammoBar.gameObject.ActiveSelf);
        Assert.True(_gun._isShooting);
        // The last hit carries the pistol's rate, which shows that fire went on after the swap and
        // not just that the flag stayed up.
        Assert.Equal(1.1f / 60f, enemy.Hits[^1].Amount, 5);

        _host.Input.ReleaseKey(Key.LeftControl);
        _host.Step();
        Assert.False(_gun._isShooting);
    }

    [Fact]
    public void A_weapon_without_ammo_that_is_no_pistol_falls_back_in_the_first_frame()
    {
        // Ammo of exactly zero already counts as empty.
        Arm(WeaponType.Sniper, ammo: 0f);

        _gun.ShootShart();
        _host.Step();

        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
    }

    [Fact]
    public void Without_a_weapon_nothing_fires()
    {
        // Arm is left out, so the match still has no weapon, and both keys and the fire button are
        // tried against that.
        _host.Input.PressKey(Key.LeftControl);
        _host.Input.PressKey(Key.Z);
        _host.Step();
        _host.Input.SetMousePosition(Huds.FireButton.Center);
        _host.Input.SetMouseButton(0, true);
        _host.Step();

        Assert.False(_gun._isShooting);
    }

    [Fact]
    public void The_fire_button_fires_while_held()
    {
        Arm(WeaponType.Uzi);
        _host.Input.SetMousePosition(Huds.FireButton.Center);
        _host.Input.SetMouseButton(0, true);
        _host.Step(30);
        Assert.True(_gun._isShooting);
        Assert.Equal("infantry_combat_shoot", _gun._characterAnimationTop.CurrentState?.Name);

        _host.Input.SetMouseButton(0, false);
        _host.Step();

        Assert.False(_gun._isShooting);
    }

    [Fact]
    public void The_shoot_clip_starts_again_whenever_it_has_run_out()
    {
        Arm(WeaponType.Uzi);
        _gun.ShootShart();
        var restarts = 0;
        var last = 0f;
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            var t = _gun._characterAnimationTop["infantry_combat_shoot"].Time;
            // Clip time only grows while the clip plays on, so a drop from one frame to the next
            // means it began again.
            if (t < last) restarts++;
            last = t;
        }

        Assert.True(restarts >= 2, $"{restarts} restarts in 1 s of a {Stickmen.ShootClipLength} s clip");
    }
}
