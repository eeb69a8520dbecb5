using StickArena.Engine;
using StickArena.Game.Removal;

namespace StickArena.Content.Stickman;

/// <summary>
/// The dead bodies "Game/Ragdoll" (a stickman in a team colour) and "Game/RagdollZombie": they fall
/// backwards as they are created, lie still and remove themselves after <see cref="Lifetime"/> seconds,
/// so a long survival run does not pile them up.
/// </summary>
public static class RagdollBuilder
{
    public const float Lifetime = 15f;

    /// <summary>A stickman body in <paramref name="team"/>'s colour; returns the renderers a team colour repaints.</summary>
    public static List<Renderer> BuildStickman(GameObject root, int team)
    {
        ArgumentNullException.ThrowIfNull(root);
        StickmanFigure.Build(root.transform, TeamMaterials.ForTeam(team));
        Finish(root);
        return TeamMaterials.PaintedRenderers(root.transform);
    }

    public static void BuildZombie(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        ZombieBuilder.Figure(root.transform);
        Finish(root);
    }

    private static void Finish(GameObject root)
    {
        StickmanClips.AddDeath(root);
        StickmanBuilder.Shadow(root.transform);
        root.AddComponent<DestroyAfterTime>().TimerMax = Lifetime;
    }
}
