namespace StickArena.Game.Model;

/// <summary>The kinds of enemy; kept for completeness, nothing switches on it.</summary>
public enum EnemyType
{
    StickmanGun = 0,
    StickmanMelee = 1,
    Spider = 2,
}
