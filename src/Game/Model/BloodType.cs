namespace StickArena.Game.Model;

/// <summary>An enemy's blood, which picks the impact effect a hit on it leaves.</summary>
public enum BloodType
{
    None = 0,
    RedBlood = 1,
    ZombieBlood = 2,
}
