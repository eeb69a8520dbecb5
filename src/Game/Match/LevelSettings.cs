using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Match;

/// <summary>The lighting a level scene asks for; "GameLevels" applies it (<see cref="ApplyLevelSettings"/>). No behaviour of its own.</summary>
public sealed class LevelSettings : Component
{
    public LightingStyle LightingStyle;
}
