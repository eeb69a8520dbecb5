/*
 * Checks the content templates through the same paths and components that the game code uses. The
 * weapon tests load the MainCharacter scene and inspect the player's weapons view; the others
 * create a template by its resource path in a host without a scene. Steps are run between creation
 * and assertion wherever a component needs frames to start, emit, play or remove itself. Each case
 * has its own host, disposed at the end.
 */
using System.Numerics;
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Content;

/// <summary>The stickman, effect and sound templates as the game code finds them.</summary>
public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Arm sets are shared between weapons while models are not: Uzi and M16 both use the machine
    /// gun arms, yet only the model named after the chosen weapon may be active.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.None, "ArmsNoWeapon")]
    [InlineData(WeaponType.Pistol1, "ArmsPistol")]
    [InlineData(WeaponType.Pistol2, "ArmsPistol")]
    [InlineData(WeaponType.Sniper, "ArmsRifle")]
    [InlineData(WeaponType.Shotgun, "ArmsRifle")]
    [InlineData(WeaponType.MachineGun, "ArmsMachineGun")]
    [InlineData(WeaponType.Ak47, "ArmsMachineGun")]
    [InlineData(WeaponType.Uzi, "ArmsMachineGun")]
    [InlineData(WeaponType.M16, "ArmsMachineGun")]
    public void Each_weapon_shows_only_its_model_in_the_hands_of_its_arm_set_pointing_the_way_the_stickman_faces(WeaponType weapon, string arms)
    {
        _host.LoadScene("MainCharacter");
        _host.StepSeconds(0.5f);
        var player = GameModel.Player!;
        // The turn of 40 degrees makes the heading check below meaningful, since a model that
        // merely faced world forward would now fail it.
        player.transform.Rotation = Mathf.Euler(0f, 40f, 0f);

        player._weaponsView.SetWeapon(weapon);
        _host.StepSeconds(0.3f);

        // The models are reached through the firing effects, each of which is a direct child of
        // its weapon's model.
        var models = player._weaponsView._weaponsFiringEffects.Select(f => f.transform.Parent!.gameObject).ToList();
        var shown = models.Where(m => m.ActiveInHierarchy).ToList();
        // With no weapon the expected list is empty; otherwise it holds exactly one name, equal to
        // the enum member's.
        Assert.Equal(weapon == WeaponType.None ? [] : [weapon.ToString()], shown.Select(m => m.Name));
        var armSets = player.transform.GetComponentsInChildren<Transform>(includeInactive: true).Where(t => t.Name.EndsWith("Arms", StringComparison.Ordinal)).ToList();
        // The expected name is rebuilt from the case's text: "ArmsPistol" without its first four
        // letters is "Pistol", which gives "PistolArms". Comparing whole lists also fails when a
        // second arm set is active.
        Assert.Equal([arms[4..] + "Arms"], armSets.Where(t => t.gameObject.ActiveInHierarchy).Select(t => t.Name));
        foreach (var model in shown)
        {
            Assert.Equal("WeaponAnchor", model.transform.Parent!.Name);
            // Its heading is the stickman's; only its tilt changes (a pistol is lowered at rest).
            var heading = Vector3.Normalize(model.transform.Forward with { Y = 0f });
            // A dot product of 0.995 between unit vectors allows a deviation of a little under 6
            // degrees.
            Assert.True(Vector3.Dot(heading, player.transform.Forward) > 0.995f);
        }
    }

    [Theory]
    [InlineData(WeaponType.Pistol1, false)]
    [InlineData(WeaponType.Shotgun, false)]
    [InlineData(WeaponType.Sniper, true)]
    [InlineData(WeaponType.Uzi, true)]
    [InlineData(WeaponType.MachineGun, true)]
    public void A_firing_effect_loops_a_sound_only_for_a_weapon_without_a_single_shot(WeaponType weapon, bool loops)
    {
        _host.LoadScene("MainCharacter");
        _host.StepSeconds(0.5f);
        // Single throws unless exactly one effect carries this weapon type.
        var effect = GameModel.Player!._weaponsView._weaponsFiringEffects.Single(f => f.WeaponType == weapon);

        // The firing component takes the loop from its own object when its weapon is first shown.
        Assert.Equal(loops, effect.GetComponent<AudioSource>() is { Loop: true, Clip: not null });
        // No shot has been fired yet, so the flash must be off and no shells may be thrown out.
        Assert.False(effect._firingEffect.ActiveSelf);
        Assert.False(effect._shells.Emitting);
    }

    [Theory]
    [InlineData("Game/BloodImpact")]
    [InlineData("Game/ZombieBloodImpact")]
    [InlineData("Game/BulletImpact")]
    public void An_impact_throws_its_particles_along_its_facing_and_removes_itself(string path)
    {
        // With no rotation the impact faces +Z, so a positive Z velocity means along its facing.
        var impact = Resources.Instantiate(path, new Vector3(0f, 1f, 0f), Quaternion.Identity)!;
        _host.Step(3);

        var emitters = impact.GetComponentsInChildren<ParticleEmitter>();
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0));
        // Only the average has to point forward, so single particles may fly back. Average throws
        // on an empty sequence, so an impact without emitters fails here even though the check
        // above would pass it.
        Assert.True(emitters.SelectMany(e => e.Particles).Average(p => p.Velocity.Z) > 0f);
        _host.StepSeconds(1.2f);
        Assert.False(impact.Exists());
    }

    [Theory]
    [InlineData("Sounds/Pistol")]
    [InlineData("Sounds/Shotgun")]
    public void A_shot_sound_plays_as_it_is_created_and_removes_itself_when_done(string path)
    {
        var sound = Resources.Instantiate(path, Vector3.Zero, Quaternion.Identity)!;
        var audio = sound.GetComponent<AudioSource>()!;
        _host.Step(2);
        Assert.True(audio.IsPlaying);

        // The wait is the clip's own length plus a tenth of a second, so replacing the clip needs
        // no change here.
        _host.StepSeconds(audio.Clip!.Length + 0.1f);
        Assert.False(sound.Exists());
    }

    [Fact]
    public void The_zombie_player_template_holds_its_clips_on_both_players_and_groans_when_hurt()
    {
        GameModel.Team = 0;
        var zombie = Resources.Instantiate("Game/StickmanZombie", Vector3.Zero, Quaternion.Identity)!.GetComponent<StickmanControllerZombie>()!;

        // The body is animated by separate players for the top and the legs, and each must know
        // all three clips.
        foreach (var clip in new[] { zombie.SHOOT, zombie.RUN, zombie.IDLE })
        {
            Assert.True(zombie._characterAnimationTop.HasClip(clip));
            Assert.True(zombie._characterAnimationLegs.HasClip(clip));
        }
        Assert.Equal(3, zombie._sounds._getDamageClips.Count);
        Assert.Equal("Player", zombie.gameObject.Tag);
        Assert.True(zombie._camera.Exists());
    }
    // Every body that stands, lies or floats over the ground (add new ones here).
    [Theory]
    [InlineData(ResourcePaths.Stickman)]
    [InlineData(ResourcePaths.StickmanZombie)]
    [InlineData(ResourcePaths.Ragdoll)]
    [InlineData(ResourcePaths.RagdollZombie)]
    [InlineData(ResourcePaths.EnemyRed)]
    [InlineData(ResourcePaths.EnemyBlue)]
    [InlineData(ResourcePaths.EnemyZombie)]
    [InlineData(ResourcePaths.EnemyMelee)]
    [InlineData(ResourcePaths.EnemySpider)]
    [InlineData(ResourcePaths.SpiderRagdoll)]
    [InlineData(ResourcePaths.WeaponPickupPrefix + "Ak47")]
    [InlineData(ResourcePaths.FoodPickupPrefix + "Burger")]
    [InlineData(ResourcePaths.FoodPickupPrefix + "Pizza")]
    public void A_body_stands_on_its_blob_shadow(string path)
    {
        var body = Resources.Instantiate(path, new Vector3(3f, 0f, 4f), Quaternion.Identity)!;

        AssertShadowAtFeet(body.transform);
    }

    /// <summary>
    /// The dummy comes from a builder and not from a resource path, so it cannot be a row of the
    /// theory above.
    /// </summary>
    [Fact]
    public void A_training_dummy_stands_on_its_blob_shadow() =>
        AssertShadowAtFeet(StickArena.Content.Enemies.TrainingDummyBuilder.Build("Dummy", new Vector3(3f, 0f, 4f), 30f).Root.transform);

    private static void AssertShadowAtFeet(Transform root)
    {
        // Inactive renderers are searched too, so a hidden second shadow would also break the rule
        // of exactly one.
        var shadow = Assert.Single(root.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => r.gameObject.Name == BlobShadow.Name);
        // As a direct child of the root, the shadow moves along with the body.
        Assert.Same(root, shadow.transform.Parent);
        // The shadow may lie level with the root or up to 0.05 above it, but not below.
        Assert.InRange(shadow.transform.Position.Y - root.Position.Y, 0f, 0.05f);
        Assert.True(shadow.Material.Color.A < 1f, "A shadow darkens the ground under it, it does not hide it.");
    }
}
