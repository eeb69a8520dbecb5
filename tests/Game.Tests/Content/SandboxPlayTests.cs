/*
 * Plays whole sandbox scenes through simulated keys, mouse and button clicks, then reads the
 * results from the game model, the HUD and the world's objects. The host registers the real
 * content plus one extra scene, a biting range for the zombie. Most tests go through Load, which
 * also runs the scene for half a second so that it has settled. The shooting and biting tests then
 * chain WalkUntilRaised, which wakes a dummy, and FireAt, which attacks it until it is gone. A
 * closing check for empty ErrorLines catches errors logged on the way.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Content.Enemies;
using StickArena.Content.Hud;
using StickArena.Content.Scenes;
using StickArena.Content.Stickman;
using StickArena.Engine;
using StickArena.Game.Enemies;
using StickArena.Game.Fighter;
using StickArena.Game.Model;
using StickArena.Game.Ui;

namespace StickArena.Game.Tests.Content;

/// <summary>The sandboxes played headless with the real templates: walk onto a pad, shoot or bite the dummies down, die once.</summary>
public sealed class SandboxPlayTests : IDisposable
{
    /// <summary>The zombie biter's range: the real HUD, zombie and dummies, as a sandbox would set them out.</summary>
    private const string ZombieRange = "ZombieRange";

    private readonly HeadlessHost _host = new(catalog =>
    {
        StickArenaContent.Register(catalog);
        catalog.AddScene(ZombieRange, BuildZombieRange);
    });

    /// <summary>
    /// The pad lies at z 3.5, between the zombie at the origin and the first dummy at z 7, so
    /// walking straight ahead crosses it. The HUD has to exist before the pause can be bound to it.
    /// </summary>
    private static void BuildZombieRange()
    {
        var start = SandboxOverlays.Starter(team: 0);
        SandboxSet.Lighting(fogStart: 8f, fogEnd: 55f);
        SandboxSet.Ground(120f);
        var hud = SurvivalHud.Build();
        SandboxOverlays.BindPause(hud, start);
        Resources.Instantiate(StickmanTemplates.StickmanZombiePath, Vector3.Zero, Quaternion.Identity);
        TrainingRange.Build("BiteRange", new Vector3(0f, 0f, 3.5f), new Vector2(4f, 2f),
        [
            (new Vector3(0f, 0f, 7f), 180f),
            (new Vector3(-2.5f, 0f, 9f), 160f),
            (new Vector3(2.5f, 0f, 11f), 200f),
        ]);
    }

    public void Dispose() => _host.Dispose();

    private void Load(string scene)
    {
        _host.LoadScene(scene);
        _host.StepSeconds(0.5f);
    }

    /// <summary>Walks forward until the named dummy has been raised, then stops.</summary>
    private TrainingEnemy WalkUntilRaised(string dummy)
    {
        // The dummy is in the scene from the start, but its TrainingEnemy stays disabled until the
        // pad is stepped on. That flag is what the loop waits for.
        var enemy = GameObject.Find(dummy)!.GetComponent<TrainingEnemy>()!;
        _host.Input.PressKey(Key.W);
        // At most 240 steps, so a pad that is missed ends in the named failure below and not in an
        // endless walk.
        for (var i = 0; i < 240 && !enemy.enabled; i++) _host.Step();
        _host.Input.ReleaseKey(Key.W);
        Assert.True(enemy.enabled, $"{dummy} was not raised by walking onto its pad.");
        // Time to finish rising: the gun test expects the Stand state straight after this.
        _host.StepSeconds(1f);
        return enemy;
    }

    /// <summary>Bursts of fire until <paramref name="target"/> is down, at most <paramref name="presses"/> of them; how many it took.</summary>
    private int FireAt(TrainingEnemy target, Key key, int presses)
    {
        // The target is checked before each press, so one that falls to the second press returns
        // 2. One that falls to the very last press returns the same number as one that survives.
        for (var i = 0; i < presses; i++)
        {
            if (!target.Exists()) return i;
            // Held for the length of a burst: a press and release in one frame would stop it at once.
            _host.Input.PressKey(key);
            _host.StepSeconds(0.25f);
            _host.Input.ReleaseKey(key);
            _host.StepSeconds(0.1f);
        }
        return presses;
    }

    [Fact]
    public void The_gun_fighter_walks_onto_the_pad_raises_the_row_and_shoots_the_dummy_ahead_down()
    {
        Load("MainCharacter");
        Assert.Equal(WeaponType.Pistol1, GameModel.CurrentWeapon);
        var dummy = WalkUntilRaised("NearRangeDummy1");
        // Fetched before the shooting, because the TrainingEnemy is gone once the dummy is down
        // while its animator is still read below.
        var animator = dummy._animator;
        Assert.Equal("Stand", animator.CurrentStateName());
        // One pad raises the whole row, not only the dummy he walked towards.
        Assert.All(GameObject.Find("NearRange")!.GetComponentsInChildren<TrainingEnemy>(), d => Assert.True(d.enabled));

        // A pistol burst deals 1.1 × frame time every other frame for 0.2 s: two bursts take the 0.2 health.
        Assert.Equal(2, FireAt(dummy, Key.Z, 6));

        Assert.Equal("Death", animator.CurrentStateName());
        Assert.False(animator.GetComponentInParent<BoxCollider>()!.enabled);
        Assert.Contains(_host.World.Objects, o => o.Name == "BulletImpact");
        // Its hit volume closed as it fell: the rest of the burst flies on to the dummy behind, which still stands.
        var behind = GameObject.Find("NearRangeDummy4")!.GetComponent<TrainingEnemy>()!;
        // Both ends are allowed: stray bullets may have wounded this dummy or missed it.
        Assert.InRange(behind._health, 0f, 0.2f);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_zombie_bites_the_dummy_in_front_down_and_heals_while_biting()
    {
        Load(ZombieRange);
        var dummy = WalkUntilRaised("BiteRangeDummy1");
        // Starts him at half health, so that healing has room to show in the check against 0.5
        // below.
        GameModel.DrainHealthSilently(0.5f);
        // Close in: the bite reaches 5 units.
        _host.Input.PressKey(Key.W);
        while (GameModel.ZombiePlayer!.transform.Position.Z < 3.5f) _host.Step();
        // At z 3.5 or a little beyond, the dummy at z 7 is about 3.5 units away, within the bite's
        // 5.
        _host.Input.ReleaseKey(Key.W);

        // Fewer than six means the dummy was seen gone before the last press, since six would also
        // be the answer for a survivor.
        Assert.True(FireAt(dummy, Key.LeftControl, 6) < 6);
        Assert.True(GameModel.GetHealth() > 0.5f);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_survival_hud_shows_the_match_after_the_start_with_the_pistol_in_hand()
    {
        Load("MainCharacter");
        var view = GameUIView.Instance!;

        // The labels are compared character by character: the red one has no space after its
        // colon, the blue one does.
        Assert.Equal("红:" + GameModel.ScoreRed.ToString(System.Globalization.CultureInfo.InvariantCulture), view._scoreRedText.text);
        Assert.Equal("蓝: " + GameModel.ScoreBlue.ToString(System.Globalization.CultureInfo.InvariantCulture), view._scoreBlueText.text);
        Assert.Matches(@"^\d\d:\d\d$", view._matchTimeText.text);
        Assert.Equal("关 1", view._levelText.text);
        Assert.Equal("x0", view._labelStickmanKills._text.text);
        Assert.True(view._weaponShootButton.ActiveInHierarchy);
        // A pistol has no ammo to count; the gun team has no zombie bar.
        Assert.False(view._ammoBar.gameObject.ActiveInHierarchy);
        Assert.False(view._healthBarZombie.gameObject.ActiveInHierarchy);
        Assert.Equal(1f, view._healthBar.Value);
    }

    [Fact]
    public void The_zombie_sandbox_shows_the_zombie_bar_instead_of_health_food_and_ammo()
    {
        Load(ZombieRange);
        var view = GameUIView.Instance!;

        Assert.True(view._healthBarZombie.gameObject.ActiveInHierarchy);
        Assert.False(view._foodBar.gameObject.ActiveInHierarchy);
        Assert.False(view._ammoBar.gameObject.ActiveInHierarchy);
        Assert.True(view._weaponShootButton.ActiveInHierarchy);
    }

    [Fact]
    public void Clicking_the_fire_button_with_the_machine_gun_sprays_shells_and_its_loop_fades_after_release()
    {
        Load("MainCharacter");
        GameModel.SelectWeapon(WeaponType.MachineGun);
        GameModel.CurrentWeapon = WeaponType.MachineGun;
        _host.Step();
        var firing = GameModel.Player!._weaponsView._weaponsFiringEffects.Single(f => f.WeaponType == WeaponType.MachineGun);
        var fire = GameUIView.Instance!.ButtonShootGO!.GetComponent<UIRect>()!;

        _host.Input.SetMousePosition(fire.CanvasRect.Center);
        _host.Input.SetMouseButton(0, true);
        _host.StepSeconds(0.5f);
        Assert.True(firing._shells.ParticleCount > 0);
        Assert.True(firing._firingEffect.ActiveSelf);
        Assert.True(firing._audio!.IsPlaying);
        Assert.True(GameModel.Ammo < 350f);

        _host.Input.SetMouseButton(0, false);
        // Long enough for the last shells to vanish, the effect to switch off and the sound to
        // fade to zero.
        _host.StepSeconds(1.5f);
        Assert.Equal(0, firing._shells.ParticleCount);
        Assert.False(firing._firingEffect.ActiveSelf);
        Assert.Equal(0f, firing._audio.Volume);
    }

    [Theory]
    [InlineData(1, "TeamBlue")]
    [InlineData(2, "TeamRed")]
    public void A_death_leaves_one_ragdoll_in_the_team_colour_which_removes_itself(int team, string material)
    {
        Load("MainCharacter");
        // Set after the scene has loaded, so the ragdoll's colour has to follow the team at the
        // time of death.
        GameModel.Team = team;
        var player = GameModel.Player!;

        // The first hit already kills. The second comes in the same frame and must not leave
        // another ragdoll.
        GameModel.DamageHealth(2f);
        GameModel.DamageHealth(0.5f);
        _host.Step();

        Assert.False(player.Exists());
        var ragdoll = Assert.Single(_host.World.Objects, o => o.Name == "Ragdoll");
        // Only materials named after a team are compared; other renderers of the ragdoll may have
        // any material.
        Assert.All(ragdoll.GetComponentsInChildren<MeshRenderer>().Where(r => r.Material.Name.StartsWith("Team", StringComparison.Ordinal)),
            r => Assert.Equal(material, r.Material.Name));
        // The view must not go away with the player who died.
        Assert.True(Camera.Main.Exists());
        _host.StepSeconds(16f);
        Assert.DoesNotContain(_host.World.Objects, o => o.Name == "Ragdoll");
    }

    [Fact]
    public void The_shoved_props_move_when_the_scene_starts_and_come_to_rest()
    {
        // Loaded without the half second that Load adds, because the props would have moved before
        // their starting places were noted.
        _host.LoadScene("MainCharacter");
        var props = GameObject.Find("PushedProps")!.GetComponentsInChildren<Rigidbody>();
        var start = props.Select(p => p.transform.Position).ToList();

        _host.StepSeconds(4f);

        Assert.All(props.Zip(start), pair => Assert.True(Vector3.Distance(pair.First.transform.Position, pair.Second) > 0.05f));
        // Ground level with a small margin, so a prop that fell through the ground is caught.
        Assert.All(props, p => Assert.True(p.transform.Position.Y > -0.1f));
    }

    [Theory]
    [InlineData("MainCharacter", "ButtonMenu", "SelectTeam")]
    [InlineData("MainCharacter", "ButtonRestart", "MainCharacter")]
    [InlineData("BadGuy", "ButtonMenu", "SelectTeam")]
    [InlineData("BadGuy", "ButtonRestart", "BadGuy")]
    public void A_sandbox_pause_panel_button_leaves_for_its_scene_at_full_speed(string sandbox, string button, string scene)
    {
        Load(sandbox);
        // Kept from before the click: a restart ends in a scene of the same name, so only the loss
        // of this object shows that a new load took place.
        var first = GameObject.Find("Sandbox");
        GameObject.Find("ButtonPause")!.GetComponent<Button>()!.Click();
        _host.Step();

        GameObject.Find(button)!.GetComponent<Button>()!.Click();
        _host.Step();

        Assert.Equal(scene, SceneManager.ActiveSceneName);
        Assert.False(first.Exists());
        // Time runs at normal speed in the next scene, so the pause is not carried over.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_levels_button_leads_to_the_menu_or_is_not_shown()
    {
        Load("MainCharacter");
        GameObject.Find("ButtonPause")!.GetComponent<Button>()!.Click();
        _host.Step();
        var levels = GameObject.Find("ButtonLevels");

        // Either outcome is accepted, depending on the registered scenes: without a Menu scene the
        // button must be absent, and with one it must lead there.
        if (!SceneManager.IsRegistered("Menu"))
        {
            Assert.Null(levels);
            return;
        }
        levels!.GetComponent<Button>()!.Click();
        _host.Step();
        Assert.Equal("Menu", SceneManager.ActiveSceneName);
    }
}
