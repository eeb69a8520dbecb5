using System.Numerics;
using StickArena.Content.Sounds;
using StickArena.Engine;
using StickArena.Game.Fighter;
using StickArena.Game.Model;

namespace StickArena.Content.Stickman;

/// <summary>
/// The stickman templates: the player's gun fighter "Game/Stickman" (tagged "Player", with its camera),
/// the player's zombie "Game/StickmanZombie", and the bodies they leave, "Game/Ragdoll" (painted by its
/// material setter) and "Game/RagdollZombie".
/// </summary>
public static class StickmanTemplates
{
    public const string StickmanPath = ResourcePaths.Stickman;
    public const string StickmanZombiePath = ResourcePaths.StickmanZombie;
    public const string RagdollPath = ResourcePaths.Ragdoll;
    public const string RagdollZombiePath = ResourcePaths.RagdollZombie;
    public const string PlayerTag = "Player";

    public static void Register(ContentCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.AddTemplate(StickmanPath, BuildPlayer);
        catalog.AddTemplate(StickmanZombiePath, BuildZombiePlayer);
        catalog.AddTemplate(RagdollPath, BuildRagdoll);
        catalog.AddTemplate(RagdollZombiePath, RagdollBuilder.BuildZombie);
    }

    private static void BuildPlayer(GameObject root)
    {
        root.Tag = PlayerTag;
        var figure = StickmanBuilder.Build(root, team: 1, withCamera: true);
        CoverReach(figure.Controller, GunFighterReach, 0.45f);
        var view = Presentation(figure, isPlayer: true);
        var sounds = Sounds(root, figure.Voice, GameSounds.HurtCries);
        var materials = MaterialSetter(root, figure.TeamRenderers);
        var controller = root.AddComponent<StickmanController>();
        controller._characterAnimationTop = figure.Body;
        controller._weaponsView = view;
        controller._sounds = sounds;
        controller._materialSetter = materials;
        controller._camera = figure.Camera;
    }

    private static void BuildZombiePlayer(GameObject root)
    {
        root.Tag = PlayerTag;
        var figure = ZombieBuilder.Build(root, withCamera: true);
        CoverReach(figure.Controller, ZombieReach, 0.52f);
        var sounds = Sounds(root, figure.Voice, GameSounds.ZombieGroans);
        var controller = root.AddComponent<StickmanControllerZombie>();
        controller._characterAnimationTop = figure.Top;
        controller._characterAnimationLegs = figure.Legs;
        controller._sounds = sounds;
        controller._camera = figure.Camera;
    }

    /// <summary>
    /// The player's capsule reaches as far ahead as his gun or his reaching arms, so he stops where they touch
    /// a wall, a dummy or another stickman instead of sinking them into it. It stands a little ahead of his feet,
    /// his back still inside it. His feet stay well inside it too: the rays of his shots and bites start there, and a
    /// ray leaving from outside his own capsule would meet it.
    /// </summary>
    public static void CoverReach(CharacterController controller, float reach, float radius)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.Radius = radius;
        controller.Center = new Vector3(0f, controller.Center.Y, reach - radius);
    }

    /// <summary>How far ahead of his feet the gun fighter's gun and the zombie's reaching arms come.</summary>
    public const float GunFighterReach = 0.8f;

    public const float ZombieReach = 0.92f;

    private static void BuildRagdoll(GameObject root) => MaterialSetter(root, RagdollBuilder.BuildStickman(root, team: 1));

    /// <summary>The weapon view over a built gun stickman: its two group controllers and one firing component per weapon model.</summary>
    public static StickmanWeaponsView Presentation(StickmanObjects figure, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var view = figure.Root.AddComponent<StickmanWeaponsView>();
        view._armsGroup = figure.ArmsGroups;
        view._weaponsGroup = figure.WeaponGroups;
        view._isPlayer = isPlayer;
        foreach (var effect in figure.FiringEffects)
        {
            var firing = effect.Effect.AddComponent<WeaponFiring>();
            firing._shells = effect.Shells;
            firing._firingEffect = effect.Flash;
            firing.WeaponType = effect.Weapon;
            view._weaponsFiringEffects.Add(firing);
        }
        return view;
    }

    public static StickmanSounds Sounds(GameObject root, AudioSource voice, IEnumerable<AudioClip> cries)
    {
        ArgumentNullException.ThrowIfNull(root);
        var sounds = root.AddComponent<StickmanSounds>();
        sounds._getDamageAudioSource = voice;
        sounds._getDamageClips = [.. cries];
        return sounds;
    }

    public static TeamMaterialSetter MaterialSetter(GameObject root, IEnumerable<Renderer> renderers)
    {
        ArgumentNullException.ThrowIfNull(root);
        var setter = root.AddComponent<TeamMaterialSetter>();
        setter._materials = TeamMaterials.All();
        setter._renderers = [.. renderers];
        return setter;
    }
}
