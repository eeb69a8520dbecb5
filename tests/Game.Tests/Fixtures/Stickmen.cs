/*
 * Builds the gun and the zombie player fighter by hand in the current world, so a test can have
 * one without loading a scene for it. Gun and Zombie each open a construction scope, get a tagged
 * root from Body, hang child objects on it through the small helpers and store the results in the
 * controller's fields. The helpers return the component they made, and the caller does the wiring.
 * Shown reads a finished group controller back by name.
 */
using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Match;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Fixtures;

/// <summary>
/// The two player fighters as the templates build them, minus the looks: a character controller, the
/// clip players with the clip names the controllers play, the weapon view with its arm and weapon groups,
/// firing effects for the machine gun, the Uzi and the first pistol (the pistol without a sound), the
/// sounds with three cries, the team painter and a camera child.
/// </summary>
internal static class Stickmen
{
    /// <summary>
    /// Length in seconds of each shoot clip made here, public so tests can time a shot against it.
    /// </summary>
    public const float ShootClipLength = 0.3f;
    /// <summary>
    /// WeaponsView makes one firing effect for each of these; a weapon left out gets a model group
    /// but no effect.
    /// </summary>
    public static readonly WeaponType[] FiringEffectWeapons = [WeaponType.MachineGun, WeaponType.Uzi, WeaponType.Pistol1];

    public static StickmanController Gun(Vector3 position, float yaw = 0f)
    {
        // The scope closes when the method returns, so every field below is set while construction
        // is still open. Keep new wiring inside the method.
        using var _ = World.Current.BeginConstruction();
        var root = Body("Stickman", position, yaw);
        var controller = root.AddComponent<StickmanController>();
        // Two prefixes give six clips, from "handgun_combat_shoot" to "infantry_combat_idle".
        controller._characterAnimationTop = Clips(root, "Body", "handgun_combat", "infantry_combat");
        controller._sounds = Sounds(root);
        controller._camera = new GameObject("Camera", root.transform).AddComponent<Camera>();
        controller._weaponsView = WeaponsView(root);
        var setter = root.AddComponent<TeamMaterialSetter>();
        // The order is Zombie, Blue, Red, which matches the team numbers 0, 1 and 2 used by the
        // other fixtures.
        setter._materials = [.. TestContent.TeamMaterialNames.Select(n => new Material { Name = n })];
        setter._renderers = [new GameObject("Torso", root.transform).AddComponent<MeshRenderer>()];
        controller._materialSetter = setter;
        return controller;
    }

    public static StickmanControllerZombie Zombie(Vector3 position, float yaw = 0f)
    {
        using var _ = World.Current.BeginConstruction();
        var root = Body("StickmanZombie", position, yaw);
        var controller = root.AddComponent<StickmanControllerZombie>();
        // The brackets matter: a bare null would be taken as the whole params array, and the loop
        // in Clips would throw on it.
        controller._characterAnimationTop = Clips(root, "Top", [null]);
        var legs = new GameObject("Legs", root.transform).AddComponent<ClipPlayer>();
        legs.PlayAutomatically = false;
        // The legs get the same clip objects under the same names as the top, but in a player of
        // their own, so each half keeps its own playback. The top must be filled first.
        foreach (var state in controller._characterAnimationTop.States) legs.AddClip(state.Clip, state.Name);
        controller._characterAnimationLegs = legs;
        controller._sounds = Sounds(root);
        controller._camera = new GameObject("Camera", root.transform).AddComponent<Camera>();
        return controller;
    }

    /// <summary>
    /// The part both fighters share: a root tagged "Player", placed and turned (yaw in degrees)
    /// before its character controller is added.
    /// </summary>
    private static GameObject Body(string name, Vector3 position, float yaw)
    {
        var root = new GameObject(name) { Tag = "Player" };
        root.transform.Position = position;
        root.transform.Rotation = Mathf.Euler(0f, yaw, 0f);
        root.AddComponent<CharacterController>();
        return root;
    }

    /// <summary>"prefix_shoot" (once), "prefix_run" and "prefix_idle" for each prefix; null: the zombie's "Shoot", "Run", "Idle".</summary>
    private static ClipPlayer Clips(GameObject root, string name, params string?[] prefixes)
    {
        var player = new GameObject(name, root.transform).AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var prefix in prefixes)
        {
            var (shoot, run, idle) = prefix is null ? ("Shoot", "Run", "Idle") : (prefix + "_shoot", prefix + "_run", prefix + "_idle");
            // Only the shoot clip is given a wrap mode; run and idle take the constructor's
            // default.
            player.AddClip(new AnimationClip(shoot, ShootClipLength, WrapMode.Once));
            player.AddClip(new AnimationClip(run, 0.8f));
            player.AddClip(new AnimationClip(idle, 2f));
        }
        return player;
    }

    private static StickmanSounds Sounds(GameObject root)
    {
        var sounds = root.AddComponent<StickmanSounds>();
        sounds._getDamageAudioSource = new GameObject("Cries", root.transform).AddComponent<AudioSource>();
        // Three silent cries, "Cry0" to "Cry2", of 4410 samples at 44100 Hz, so 0.1 s each.
        sounds._getDamageClips = [.. Enumerable.Range(0, 3).Select(i => new AudioClip("Cry" + i, new float[4410], 44100))];
        return sounds;
    }

    private static StickmanWeaponsView WeaponsView(GameObject root)
    {
        var view = new GameObject("Weapons", root.transform).AddComponent<StickmanWeaponsView>();
        view._isPlayer = true;
        view._weaponsGroup = Groups(view.transform, "WeaponModels", Enum.GetNames<WeaponType>());
        // Arm groups carry the view's prefix before the pose name, while weapon groups use the
        // bare enum name. Shown returns these same names.
        view._armsGroup = Groups(view.transform, "ArmModels", Enum.GetNames<ArmsPose>().Select(p => StickmanWeaponsView.ArmsPrefix + p));
        foreach (var weapon in FiringEffectWeapons)
        {
            var effect = new GameObject("Firing" + weapon, view.transform);
            var firing = effect.AddComponent<WeaponFiring>();
            firing.WeaponType = weapon;
            firing._shells = new GameObject("Shells", effect.transform).AddComponent<ParticleEmitter>();
            firing._firingEffect = new GameObject("Muzzle", effect.transform);
            view._weaponsFiringEffects.Add(firing);
            // The effect is already in the list here; the pistol only goes without the looping
            // audio source.
            if (weapon == WeaponType.Pistol1) continue;
            var loop = effect.AddComponent<AudioSource>();
            loop.Clip = new AudioClip("Loop" + weapon, new float[44100], 44100);
            loop.Loop = true;
            loop.Volume = 0.75f;
        }
        return view;
    }

    /// <summary>
    /// Makes one group per name, each a child holding a single model object: "M16" gets "M16Model".
    /// The groups keep the order of the names.
    /// </summary>
    private static ObjectGroupController Groups(Transform parent, string name, IEnumerable<string> groupNames)
    {
        var controller = new GameObject(name, parent).AddComponent<ObjectGroupController>();
        foreach (var groupName in groupNames)
        {
            var group = new GameObject(groupName, controller.transform).AddComponent<ObjectGroup>();
            group._objects = [new GameObject(groupName + "Model", group.transform)];
            controller._objects.Add(group);
        }
        return controller;
    }

    /// <summary>The name of the single enabled group of a controller, or null.</summary>
    public static string? Shown(ObjectGroupController groups) =>
        groups._objects.Where(g => g.IsGroupEnabled).Select(g => g.Name).SingleOrDefault();
}
