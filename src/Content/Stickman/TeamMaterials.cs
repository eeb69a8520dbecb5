using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>The stickmen's team materials, indexed by team number (0 zombie green, 1 blue, 2 red), shared by every stickman.</summary>
public static class TeamMaterials
{
    public static readonly Material Zombie = new(TeamColors.Zombie) { Name = "TeamZombie" };
    public static readonly Material Blue = new(TeamColors.Blue) { Name = "TeamBlue" };
    public static readonly Material Red = new(TeamColors.Red) { Name = "TeamRed" };

    /// <summary>A fresh list in team order, for a material setter to index.</summary>
    public static List<Material> All() => [Zombie, Blue, Red];

    public static Material ForTeam(int team) => team switch
    {
        0 => Zombie,
        2 => Red,
        _ => Blue,
    };

    /// <summary>Every renderer under <paramref name="root"/> (inactive ones included) painted in a team material.</summary>
    public static List<Renderer> PaintedRenderers(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(static r => r.Material == Zombie || r.Material == Blue || r.Material == Red)
            .Cast<Renderer>()
            .ToList();
    }
}
