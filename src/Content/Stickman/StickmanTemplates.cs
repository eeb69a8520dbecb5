using StickArena.Content.Sounds;
using StickArena.Engine;
using StickArena.Game.Fighter;

namespace StickArena.Content.Stickman;

/// <summary>
/// The stickman templates: the player's gun fighter "Game/Stickman" (tagged "Player", with its camera),
/// the player's zombie "Game/StickmanZombie", and the bodies they leave, "Game/Ragdoll" (painted by its
/// material setter) and "Game/RagdollZombie".
/// </summary>
public static class StickmanTemplates
{
    public const string StickmanPath = "Game/Stickman";
    public const string StickmanZombiePath = "Game/StickmanZombie";
    public const string RagdollPath = "Game/Ragdoll";
    public const string RagdollZombiePath = "Game/RagdollZombie";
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
        var parts = StickmanBuilder.Build(root, team: 1, withCamera: true);
        var view = Presentation(parts, isPlayer: true);
        var sounds = Sounds(root, parts.Voice, GameSounds.HurtCries);
        var materials = MaterialSetter(root, parts.TeamRenderers);
        var controller = root.AddComponent<StickmanController>();
        controller._characterAnimationTop = parts.Body;
        controller._weaponsView = view;
        controller._sounds = sounds;
        controller._materialSetter = materials;
        controller._camera = parts.Camera;
    }

    private static void BuildZombiePlayer(GameObject root)
    {
        root.Tag = PlayerTag;
        var parts = ZombieBuilder.Build(root, withCamera: true);
        var sounds = Sounds(root, parts.Voice, GameSounds.ZombieGroans);
        var controller = root.AddComponent<StickmanControllerZombie>();
        controller._characterAnimationTop = parts.Top;
        controller._characterAnimationLegs = parts.Legs;
        controller._sounds = sounds;
        controller._camera = parts.Camera;
    }

    private static void BuildRagdoll(GameObject root) => MaterialSetter(root, RagdollBuilder.BuildStickman(root, team: 1));

    /// <summary>The weapon view over a built gun stickman: its two group controllers and one firing component per weapon model.</summary>
    public static StickmanWeaponsView Presentation(StickmanParts parts, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var view = parts.Root.AddComponent<StickmanWeaponsView>();
        view._armsGroup = parts.ArmsGroups;
        view._weaponsGroup = parts.WeaponGroups;
        view._isPlayer = isPlayer;
        foreach (var effect in parts.FiringEffects)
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
