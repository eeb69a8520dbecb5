namespace StickArena.Game.Model;

/// <summary>The lighting a level scene asks for.</summary>
public enum LightingStyle
{
    Default = 0,
    FogFar = 1,
    FogMedium = 2,
}
