/*
 * Lets the real player take weapon pickups and checks the weapon in hand, its ammo and its firing
 * effects. The constructor loads the sandbox and runs it for half a second, so each test begins
 * with a settled player. Pickups are either walked onto at a spawner or dropped at the player's
 * feet by DropPickup, while HoldFire works the on-screen fire button with the mouse. Effect and
 * Fires then read the state of the weapon's own firing effect.
 */
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Fighter.Pickups;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Content;

/// <summary>Weapon pickups taken by the real player stickman in the sandbox, firing or not.</summary>
public sealed class PickupPlayTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public PickupPlayTests()
    {
        _host.LoadScene("MainCharacter");
        _host.StepSeconds(0.5f);
    }

    public void Dispose() => _host.Dispose();

    private static StickmanController Player => GameModel.Player!;

    /// <summary>
    /// Single throws unless exactly one effect belongs to the weapon, so a missing or doubled
    /// effect fails the test here.
    /// </summary>
    private static WeaponFiring Effect(WeaponType weapon) =>
        Player._weaponsView._weaponsFiringEffects.Single(e => e.WeaponType == weapon);

    /// <summary>
    /// Shells, the effect object and the sound must all agree. A weapon without an audio source is
    /// judged by the first two alone.
    /// </summary>
    private static bool Fires(WeaponType weapon)
    {
        var effect = Effect(weapon);
        return effect._shells.Emitting && effect._firingEffect.ActiveInHierarchy && (!effect._audio.Exists() || effect._audio.Volume == WeaponFiring._firingVolume);
    }

    /// <summary>
    /// The pointer is put on the button for the release as well, so press and release both land on
    /// it.
    /// </summary>
    private void HoldFire(bool down)
    {
        _host.Input.SetMousePosition(GameUIView.Instance!.ButtonShootGO!.GetComponent<UIRect>()!.ScreenRect.Center);
        _host.Input.SetMouseButton(0, down);
    }

    /// <summary>A pickup of <paramref name="weapon"/> dropped where the player stands, touched at the next fixed step.</summary>
    private static void DropPickup(WeaponType weapon) => ResourceSpawner.SpawnWeaponPickup(Player.transform.Position, weapon);

    [Fact]
    public void Walking_onto_the_weapon_pickup_arms_the_player_and_its_spawner_brings_another_later()
    {
        var spawner = _host.World.Objects.Select(o => o.GetComponent<WeaponSpawner>()).Single(s => s is not null)!;
        var pickup = spawner.GetComponentInChildren<WeaponPickup>()!;
        var weapon = pickup.WeaponType;
        var target = spawner.transform.Position;
        // The target takes the player's own height, so he turns towards the spawner without
        // tilting.
        Player.transform.LookAt(target with { Y = Player.transform.Position.Y });

        _host.Input.PressKey(Key.W);
        // Stops as soon as the weapon changes. After 300 steps it gives up, and the weapon check
        // below fails instead of the test hanging.
        for (var i = 0; i < 300 && GameModel.CurrentWeapon != weapon; i++) _host.Step();
        _host.Input.ReleaseKey(Key.W);
        _host.Step();

        Assert.Equal(weapon, GameModel.CurrentWeapon);
        Assert.Equal(WeaponSettings.MaxAmmo![weapon], GameModel.Ammo, 0);
        Assert.True(Effect(weapon).transform.Parent!.gameObject.ActiveInHierarchy);
        Assert.False(pickup.Exists());
        Assert.True(spawner.IsCountingDown);
        // Off the spot, so the next pickup is not taken as it appears.
        Player.transform.Position += Player.transform.Forward * -6f;
        _host.StepSeconds(spawner._respawnTimer + 0.5f);
        Assert.Single(spawner.GetComponentsInChildren<WeaponPickup>());
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_weapon_taken_while_the_fire_button_is_held_fires_with_its_own_effect()
    {
        GameModel.SelectWeapon(WeaponType.MachineGun);
        GameModel.CurrentWeapon = WeaponType.MachineGun;
        _host.Step();
        HoldFire(true);
        _host.Step(3);
        Assert.True(Fires(WeaponType.MachineGun));

        // The button stays down throughout, so the Uzi has to start firing without a new press.
        DropPickup(WeaponType.Uzi);
        _host.StepSeconds(0.5f);

        Assert.Equal(WeaponType.Uzi, GameModel.CurrentWeapon);
        Assert.True(Fires(WeaponType.Uzi));
        Assert.False(Effect(WeaponType.MachineGun)._shells.Emitting);
        HoldFire(false);
        _host.Step(2);
        Assert.False(Effect(WeaponType.Uzi)._shells.Emitting);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_weapon_first_shown_in_the_frame_of_a_press_fires_with_its_effect_for_the_whole_hold()
    {
        // The machine gun must not be in hand yet, or its effect would not be first shown in the
        // frame of the press.
        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
        DropPickup(WeaponType.MachineGun);
        // Pickup and press are both set up before the one step below, so they meet in the same
        // frame.
        HoldFire(true);
        // Long enough for a fixed step: the pickup is taken in the physics of the frame whose pointer phase presses.
        _host.Step(1, 0.025f);

        Assert.Equal(WeaponType.MachineGun, GameModel.CurrentWeapon);
        // A second later the effect must still be running, not just have flashed on at the press.
        _host.StepSeconds(1f);
        Assert.True(Fires(WeaponType.MachineGun));
        Assert.True(Effect(WeaponType.MachineGun)._audio!.IsPlaying);
    }
}
