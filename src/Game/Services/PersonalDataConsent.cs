namespace StickArena.Game.Services;

/// <summary>What the first network may do with the player's personal data.</summary>
public enum PersonalDataConsent
{
    /// <summary>Nothing was said yet.</summary>
    Unknown,

    /// <summary>Ads may not be chosen by the player's behaviour.</summary>
    NoBehavioural,

    Behavioural,
}
