using StickArena.Engine;

namespace StickArena.Content.Stickman;

/// <summary>The stickmen's colours by team number: 0 zombie green, 1 blue, 2 red.</summary>
public static class TeamColors
{
    public static readonly Color Zombie = new(0.42f, 0.68f, 0.27f);
    public static readonly Color Blue = new(0.18f, 0.42f, 0.93f);
    public static readonly Color Red = new(0.90f, 0.20f, 0.17f);
}
