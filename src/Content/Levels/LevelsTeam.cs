using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Content.Levels;

/// <summary>
/// The levels mode is played by the gun fighter, so a zombie chosen on the team screen plays the levels for
/// the blue team (with its ammo, its bars and the zombies as enemies); the choice is given back when the
/// levels scene goes, so survival carries on with the side the player picked.
/// Put it first in "GameLevels", so the HUD and the player start on the side it sets.
/// </summary>
internal sealed class LevelsTeam : Component
{
    private int _chosen;

    protected override void Awake()
    {
        _chosen = GameModel.Team;
        if (GameModel.Team == 0) GameModel.Team = 1;
    }

    protected override void OnDestroy() => GameModel.Team = _chosen;
}
