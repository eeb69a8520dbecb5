using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>
/// The stickman templates: the player's gun fighter "Game/Stickman" (tagged "Player", with its camera),
/// the player's zombie "Game/StickmanZombie", and the bodies they leave, "Game/Ragdoll" and "Game/RagdollZombie".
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
        catalog.AddTemplate(RagdollPath, root => RagdollBuilder.BuildStickman(root, team: 1));
        catalog.AddTemplate(RagdollZombiePath, RagdollBuilder.BuildZombie);
    }

    private static void BuildPlayer(GameObject root)
    {
        root.Tag = PlayerTag;
        StickmanBuilder.Build(root, team: 1, withCamera: true);
    }

    private static void BuildZombiePlayer(GameObject root)
    {
        root.Tag = PlayerTag;
        ZombieBuilder.Build(root, withCamera: true);
    }
}
