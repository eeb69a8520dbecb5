/*
 * Checks what the player sees and hears of the gun fighter: weapon model, arms, firing effects,
 * shot sounds, cries and team colours. Each test gets a fresh fighter, stepped once, and calls its
 * weapons view, sounds or material setter directly instead of firing. Weapon models can also
 * follow GameModel's change event, while effects are switched through SetWeaponFiring, which
 * remembers the active effect so that it can end it when another weapon fires. Loop volume fades
 * over frames, so those tests step the host.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Fighter;

public sealed class StickmanPresentationTests : IDisposable
{
    private readonly HeadlessHost _host = TestContent.Host();
    private readonly StickmanController _gun;
    private readonly StickmanWeaponsView _view;

    public StickmanPresentationTests()
    {
        GameModel.ResetMatch();
        Huds.Survival();
        _gun = Stickmen.Gun(Vector3.Zero);
        _view = _gun._weaponsView;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Single throws unless exactly one effect belongs to the weapon, so this cannot be asked for
    /// one without an effect, such as M16.
    /// </summary>
    private WeaponFiring Effect(WeaponType weapon) => _view._weaponsFiringEffects.Single(e => e.WeaponType == weapon);

    /// <summary>
    /// An effect is on only when its shells emit and its effect object is active.
    /// </summary>
    private static bool IsOn(WeaponFiring effect) => effect._shells.Emitting && effect._firingEffect.ActiveSelf;

    [Theory]
    [InlineData(WeaponType.None, "ArmsNoWeapon")]
    [InlineData(WeaponType.Pistol2, "ArmsPistol")]
    [InlineData(WeaponType.Sniper, "ArmsRifle")]
    [InlineData(WeaponType.Shotgun, "ArmsRifle")]
    [InlineData(WeaponType.Uzi, "ArmsMachineGun")]
    [InlineData(WeaponType.M16, "ArmsMachineGun")]
    public void SetWeapon_shows_the_weapon_model_and_the_arms_of_its_pose(WeaponType weapon, string arms)
    {
        _view.SetWeapon(weapon);

        Assert.Equal(weapon.ToString(), Stickmen.Shown(_view._weaponsGroup));
        Assert.Equal(arms, Stickmen.Shown(_view._armsGroup));
    }

    [Theory]
    [InlineData(true, true, "Uzi")]
    [InlineData(true, false, "None")]
    [InlineData(false, true, "None")]
    public void Only_the_player_view_follows_weapon_changes_and_only_while_enabled(bool isPlayer, bool enabled, string shown)
    {
        _view.SetWeapon(WeaponType.None);
        // The view is switched off while the flag changes, so that enabling it again runs with the
        // new value.
        _view.enabled = false;
        _view._isPlayer = isPlayer;
        _view.enabled = enabled;

        GameModel.SelectWeapon(WeaponType.Uzi);

        Assert.Equal(shown, Stickmen.Shown(_view._weaponsGroup));
    }

    [Fact]
    public void Effects_start_switched_off()
    {
        Assert.All(_view._weaponsFiringEffects, e => Assert.False(IsOn(e)));
        // An effect may have no audio source, so those are left out before the loop is checked.
        Assert.All(_view._weaponsFiringEffects.Where(e => e._audio.Exists()), e => Assert.False(e._audio!.IsPlaying));
    }

    [Fact]
    public void Firing_again_keeps_the_loop_playing_without_a_restart_at_full_firing_volume()
    {
        var uzi = Effect(WeaponType.Uzi);
        _view.SetWeaponFiring(true, false, WeaponType.Uzi);
        _host.Step(5);
        var starts = uzi._audio!.PlayCount;
        // Lowered by hand, so that the full volume below can only come from the second firing
        // call.
        uzi._audio.Volume = 0.3f;

        _view.SetWeaponFiring(true, true, WeaponType.Uzi);

        Assert.True(IsOn(uzi));
        Assert.Same(uzi, _view._activeFiringEffect);
        Assert.Equal(starts, uzi._audio.PlayCount);
        Assert.Equal(0.75f, uzi._audio.Volume);
    }

    [Fact]
    public void Stopping_fades_the_loop_to_silence_in_0_375_s_and_the_next_burst_resumes_it()
    {
        var gun = Effect(WeaponType.MachineGun);
        _view.SetWeaponFiring(true, false, WeaponType.MachineGun);
        _host.Step(3);
        var starts = gun._audio!.PlayCount;

        _view.SetWeaponFiring(false, false, WeaponType.MachineGun);
        Assert.False(IsOn(gun));
        _host.Step(1, 0.1f);
        // The fade takes 2 a second from 0.75: after 0.1 s that leaves 0.55, and 0.375 s reaches
        // zero.
        Assert.Equal(0.55f, gun._audio.Volume, 3);
        // Now 0.4 s in, past the end of the fade, so the volume has to stop at zero and not go
        // below.
        _host.Step(3, 0.1f);
        Assert.Equal(0f, gun._audio.Volume);
        _host.Step(1, 0.1f);

        Assert.Equal(0f, gun._audio.Volume);
        // The silent loop keeps running, so the next burst only raises the volume and needs no new
        // start.
        Assert.True(gun._audio.IsPlaying);
        _view.SetWeaponFiring(true, false, WeaponType.MachineGun);
        Assert.Equal(0.75f, gun._audio.Volume);
        Assert.Equal(starts, gun._audio.PlayCount);
    }

    [Fact]
    public void Switching_weapons_while_firing_stops_the_last_effect_and_starts_the_new_one()
    {
        _view.SetWeaponFiring(true, false, WeaponType.Uzi);
        // No stop comes between the two calls; the view itself has to end the Uzi's effect.
        _view.SetWeaponFiring(true, false, WeaponType.Pistol1);

        Assert.False(IsOn(Effect(WeaponType.Uzi)));
        Assert.True(IsOn(Effect(WeaponType.Pistol1)));

        // A weapon without an effect only stops the last one.
        _view.SetWeaponFiring(true, false, WeaponType.M16);
        Assert.All(_view._weaponsFiringEffects, e => Assert.False(IsOn(e)));
    }

    [Fact]
    public void While_paused_the_firing_switch_changes_nothing()
    {
        _view.SetWeaponFiring(true, false, WeaponType.Uzi);
        Time.TimeScale = 0f;

        // Neither the switch to another weapon nor the stop gets through at a time scale of zero,
        // so the Uzi stays on.
        _view.SetWeaponFiring(true, false, WeaponType.MachineGun);
        _view.SetWeaponFiring(false, false, WeaponType.MachineGun);

        Assert.True(IsOn(Effect(WeaponType.Uzi)));
        Assert.False(IsOn(Effect(WeaponType.MachineGun)));
    }

    [Theory]
    [InlineData(WeaponType.Pistol1, "Pistol")]
    [InlineData(WeaponType.Pistol2, "Pistol")]
    [InlineData(WeaponType.Shotgun, "Shotgun")]
    [InlineData(WeaponType.M16, null)]
    [InlineData(WeaponType.None, null)]
    public void Single_shot_sounds_are_spawned_for_pistols_and_the_shotgun_only(WeaponType weapon, string? sound)
    {
        // Away from the origin, so a sound spawned at a default position would not pass.
        _gun.transform.Position = new Vector3(3f, 0f, 4f);

        _gun._sounds.PlaySound(weapon);

        var spawned = TestContent.Named("Pistol").Concat(TestContent.Named("Shotgun")).ToList();
        if (sound is null)
        {
            Assert.Empty(spawned);
            return;
        }
        Assert.Equal(sound, Assert.Single(spawned).Name);
        Assert.Equal(new Vector3(3f, 0f, 4f), spawned[0].transform.Position);
    }

    [Fact]
    public void A_cry_is_not_cut_by_another_and_each_cry_is_drawn_about_equally()
    {
        var sounds = _gun._sounds;
        var source = sounds._getDamageAudioSource;
        sounds.PlayGetDamage();
        var first = source.Clip;
        sounds.PlayGetDamage();
        // The second call came while the first cry was playing, so it neither started the source
        // again nor changed its clip.
        Assert.Equal(1, source.PlayCount);
        Assert.Same(first, source.Clip);

        var counts = new Dictionary<string, int>();
        for (var i = 0; i < 600; i++)
        {
            // Without this stop the source could still be playing, and the next call would draw
            // nothing.
            source.Stop();
            sounds.PlayGetDamage();
            counts[source.Clip!.Name] = counts.GetValueOrDefault(source.Clip.Name) + 1;
        }

        Assert.Equal(3, counts.Count);
        // An even draw gives each of the three clips about 200 of 600; the range allows 50 either
        // way.
        Assert.All(counts.Values, n => Assert.InRange(n, 150, 250));
    }

    [Theory]
    [InlineData(0, "Zombie")]
    [InlineData(2, "Red")]
    public void The_team_painter_gives_every_renderer_the_team_material(int team, string material)
    {
        var setter = _gun._materialSetter;
        // Adds one more renderer to the list, so that painting just those the fighter came with is
        // not enough.
        setter._renderers.Add(new GameObject("Arm").AddComponent<MeshRenderer>());

        setter.SetTeam(team);

        Assert.All(setter._renderers, r => Assert.Equal(material, r.Material.Name));
    }
}
