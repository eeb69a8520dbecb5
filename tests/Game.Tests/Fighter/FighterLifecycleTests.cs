/*
 * Puts the gun and zombie fighters through HUD wiring, damage and death. Damage is not handed to
 * the fighter: the tests change health through the static GameModel, whose reports the fighter
 * listens to. The cry is heard at once, while the removal of the fighter is checked after the next
 * host step. The constructor resets GameModel so that no health, team or registered player carries
 * over between cases.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Fighter;

/// <summary>Start-up and death, which both player fighters share.</summary>
public sealed class FighterLifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();

    public FighterLifecycleTests() => GameModel.ResetMatch();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returning the shared base type lets one theory body run against both fighters.
    /// </summary>
    private static PlayerFighterBase Spawn(bool zombie) =>
        zombie ? Stickmen.Zombie(Vector3.Zero) : Stickmen.Gun(Vector3.Zero);

    [Theory]
    [InlineData(false, "Ragdoll", "Red")]
    [InlineData(true, "RagdollZombie", "Material")]
    public void Death_runs_once_however_many_damage_reports_arrive_in_its_frame(bool zombie, string ragdollName, string ragdollMaterial)
    {
        GameModel.Team = zombie ? 0 : 2;
        Huds.Survival();
        var fighter = Spawn(zombie);
        // The fighter gets a parent so that the test can see where the camera goes: on death it is
        // handed to this object and outlives the fighter.
        var parent = new GameObject("Spawn point");
        fighter.transform.SetParent(parent.transform);
        var camera = fighter._camera!;
        var died = 0;
        // What the listeners of the death find: the body, the line and the freed camera already there, the fighter not yet gone.
        (bool Logged, int Ragdolls, bool CameraFreed, bool FighterThere) seen = default;
        // The state is captured inside the handler because after the step the fighter is already
        // gone, and the order of events could no longer be seen.
        GameModel.PlayerDied += () =>
        {
            died++;
            seen = (_host.LogLines.Any(l => l.EndsWith(" Died", StringComparison.Ordinal)), TestContent.Named(ragdollName).Count,
                camera.transform.Parent == parent.transform, fighter.Exists());
        };
        _host.Step();

        // The first call takes health below zero without a cry. The three reports that follow all
        // reach a fighter already due to die, before any step has removed it, and must still
        // produce one death.
        GameModel.DrainHealthSilently(1.5f);
        GameModel.DamageHealth(0.1f);
        GameModel.DamageHealth(0.1f);
        GameModel.DrainHealth(0.1f);
        Assert.True(fighter._sounds._getDamageAudioSource.IsPlaying);
        _host.Step();

        Assert.False(fighter.Exists());
        Assert.Equal(1, died);
        Assert.Single(_host.LogLines, l => l.EndsWith(" Died", StringComparison.Ordinal));
        var ragdoll = Assert.Single(TestContent.Named(ragdollName));
        Assert.Equal(ragdollMaterial, ragdoll.GetComponentInChildren<MeshRenderer>()!.Material.Name);
        Assert.True(camera.Exists());
        Assert.Same(parent.transform, camera.transform.Parent);
        Assert.Equal((true, 1, true, true), seen);
    }

    [Theory]
    [InlineData(0f, true, false)]
    [InlineData(-0.01f, false, true)]
    [InlineData(-0.01f, true, true)]
    public void Only_health_below_zero_kills_and_only_a_loud_report_cries(float health, bool playSound, bool dies)
    {
        Huds.Survival();
        var fighter = Stickmen.Gun(Vector3.Zero);
        _host.Step();

        // Draining the difference lands on the wanted health whatever the start value was. From 1,
        // for example, a target of -0.01 drains 1.01.
        GameModel.DrainHealthSilently(GameModel.GetHealth() - health);
        GameModel.RaisePlayerDamaged(playSound);
        // The sound is checked before the step, while the fighter still exists even in the rows
        // where it dies.
        Assert.Equal(playSound, fighter._sounds._getDamageAudioSource.IsPlaying);
        _host.Step();

        Assert.Equal(!dies, fighter.Exists());
        Assert.Equal(dies, TestContent.Named("Ragdoll").Count == 1);
    }

    [Fact]
    public void A_disabled_fighter_does_not_hear_damage()
    {
        Huds.Survival();
        var fighter = Stickmen.Gun(Vector3.Zero);
        _host.Step();
        // Disabling comes after the first step, so the fighter has already started up. The loss of
        // 2 would kill an enabled one, as a drain of 1.5 does above.
        fighter.enabled = false;

        GameModel.DamageHealth(2f);
        _host.Step();

        Assert.True(fighter.Exists());
        Assert.False(fighter._sounds._getDamageAudioSource.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_HUD_the_fighter_starts_with_one_error_line_and_still_plays(bool zombie)
    {
        TestContent.Ground();
        var fighter = Spawn(zombie);
        _host.Input.PressKey(Key.D);
        _host.Input.PressKey(Key.W);
        _host.Step(10);

        // Ten steps give one line in total, so the missing HUD is reported once and not every
        // frame.
        var error = Assert.Single(_host.ErrorLines);
        Assert.Contains("GameUIView", error, StringComparison.Ordinal);
        Assert.True(zombie ? GameModel.ZombiePlayer == fighter : GameModel.Player == fighter);
        Assert.True(fighter._isRunning);
        // D is held too, but without the HUD it turns nothing. With a HUD it turns 2 degrees a
        // step, about 20 over these ten, while W still makes the fighter run.
        Assert.Equal(0f, TestContent.Yaw(fighter.transform), 3);
    }

    [Fact]
    public void A_HUD_missing_some_controls_wires_the_others_and_names_the_missing_in_one_line()
    {
        var hud = Huds.Survival();
        // The controls are removed before the gun exists, so its wiring meets the gaps from the
        // start.
        hud.SliderLR = null;
        hud.Joytstick = null;
        var gun = Stickmen.Gun(Vector3.Zero);
        GameModel.CurrentWeapon = WeaponType.Uzi;
        GameModel.Ammo = 100f;
        _host.Step();

        var error = Assert.Single(_host.ErrorLines);
        Assert.Contains("SliderLR, Joytstick", error, StringComparison.Ordinal);
        // A real pointer press on the fire button proves that this control was wired despite the
        // two gaps.
        _host.Input.SetMousePosition(Huds.FireButton.Center);
        _host.Input.SetMouseButton(0, true);
        _host.Step();
        Assert.True(gun._isShooting);
        // There is no strip left to press, so the handler is called directly. A missing joystick
        // must count as not turning, or the drag would be refused.
        gun.OnBeginPressLR();
        Assert.True(gun._isDraggingLR);
    }

    [Fact]
    public void The_zombie_has_no_drag_strip_and_registers_only_as_the_zombie_player()
    {
        var hud = Huds.Survival();
        var zombie = Stickmen.Zombie(Vector3.Zero);
        _host.Step();

        Assert.Same(zombie, GameModel.ZombiePlayer);
        Assert.Null(GameModel.Player);
        // The strip carries no PointerEvents because the zombie does not wire it, while the shoot
        // button below has its two entries.
        Assert.Null(hud.SliderLR!.GetComponent<PointerEvents>());
        Assert.Equal(2, hud.ButtonShootGO!.GetComponent<PointerEvents>()!.EntryCount);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_start_weapon_is_the_first_pistol_announced_and_filled()
    {
        Huds.Survival();
        var gun = Stickmen.Gun(Vector3.Zero);
        _host.Step();
        var events = new List<WeaponType>();
        // Subscribing after the first step keeps start-up announcements out of the list, so it
        // holds only what TryAddStartWeapon raises.
        GameModel.WeaponChanged += w => events.Add(w);

        gun.TryAddStartWeapon();

        // Comparing whole lists also checks the count: a second announcement would fail here.
        Assert.Equal([WeaponType.Pistol1], events);
        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
        Assert.Equal("Pistol1", Stickmen.Shown(gun._weaponsView._weaponsGroup));
    }
}
