namespace StickArena.Game.Services;

/// <summary>
/// The second interstitial network: initialised, given an SDK key, asked to preload an interstitial
/// (optionally for a zone) and to show it. Its consent settings are texts, "true" or "false".
/// </summary>
public interface ISecondAdNetwork
{
    void Initialize();

    void SetSdkKey(string sdkKey);

    /// <summary>Without effect before <see cref="Initialize"/>.</summary>
    void PreloadInterstitial(string? zone);

    /// <summary>True when an interstitial can be shown now.</summary>
    bool IsInterstitialReady(string? zone);

    void ShowInterstitial();

    void SetUserConsent(string consent);

    void SetIsAgeRestrictedUser(string ageRestricted);
}
