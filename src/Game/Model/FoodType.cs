namespace StickArena.Game.Model;

/// <summary>The foods; the value name completes the food pickup's resource path.</summary>
public enum FoodType
{
    Burger = 0,
    Pizza = 1,
}
