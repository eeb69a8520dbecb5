using StickArena.Engine;

namespace StickArena.Game.Fighter;

/// <summary>
/// Paints a stickman (or its ragdoll) in a team's colour.
/// Content: <see cref="_materials"/> indexed by team (0 zombie, 1 blue, 2 red) and every renderer to paint.
/// </summary>
public sealed class TeamMaterialSetter : Component
{
    internal List<Material> _materials = [];
    internal List<Renderer> _renderers = [];

    public void SetTeam(int team)
    {
        var material = _materials[team];
        foreach (var renderer in _renderers) renderer.Material = material;
    }
}
