/*
 * Holds the looks of the house ads as plain data: each shared, read-only instance pairs colours
 * and words with a picture kind and a running time in seconds.
 */
using StickArena.Engine;

namespace StickArena.Content.Services;

/// <summary>What a house ad shows.</summary>
internal enum HouseAdPicture
{
    LevelGrid,
    Zombie,
    Weapon,
}

/// <summary>One service's look for its house ad: colours, words, the picture and how long it runs.</summary>
internal sealed record HouseAdLook(
    string Badge,
    Color Background,
    Color Band,
    Color Accent,
    string Headline,
    string Tagline,
    string Footer,
    HouseAdPicture Picture,
    float Seconds)
{
    /// <summary>
    /// The arguments are positional and neighbours share a type, so swapping two colours or two
    /// texts still compiles and only shows on screen. Line breaks in the tagline are set by hand.
    /// </summary>
    public static readonly HouseAdLook Levels = new(
        "AD  |  VIDEO",
        new Color(0.05f, 0.08f, 0.2f),
        new Color(0.1f, 0.16f, 0.36f),
        new Color(1f, 0.78f, 0.2f),
        "15 LEVELS OF STICKMAN MAYHEM",
        "From the training yard to the lava caves.\nGates, spiders, melee brutes. Can you clear them all?",
        "Pick a level in the LEVELS menu",
        HouseAdPicture.LevelGrid,
        6f);

    public static readonly HouseAdLook Zombie = new(
        "AD  |  LUMAVANT",
        new Color(0.03f, 0.08f, 0.04f),
        new Color(0.08f, 0.18f, 0.07f),
        new Color(0.58f, 0.96f, 0.3f),
        "PLAY THE ZOMBIE SIDE",
        "Pick the zombie team, bite the blue and red stickmen\nand heal with every bite.",
        "Choose ZOMBIE on the team screen",
        HouseAdPicture.Zombie,
        5f);

    /// <summary>
    /// The weapons are listed as plain text, so a change to the weapons on offer has to be repeated
    /// here.
    /// </summary>
    public static readonly HouseAdLook Weapon = new(
        "AD  |  KESTRIO",
        new Color(0.17f, 0.04f, 0.03f),
        new Color(0.32f, 0.08f, 0.05f),
        new Color(1f, 0.6f, 0.16f),
        "GRAB THE SHOTGUN",
        "Weapons turn up all over the arena: pistols, uzi,\nAK-47, M16, machine gun, sniper and the shotgun.",
        "Walk over a weapon to pick it up",
        HouseAdPicture.Weapon,
        5f);
}
