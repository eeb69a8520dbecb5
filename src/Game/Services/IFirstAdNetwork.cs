namespace StickArena.Game.Services;

/// <summary>
/// The first interstitial network: created with an app id and signature, it caches, reports and shows
/// interstitials at a named placement, and keeps the consent settings it is given.
/// </summary>
public interface IFirstAdNetwork
{
    void Create(string appId, string appSignature);

    /// <summary>Without effect before <see cref="Create"/>.</summary>
    void CacheInterstitial(string placement);

    /// <summary>True when a cached interstitial can be shown at the placement.</summary>
    bool HasInterstitial(string placement);

    void ShowInterstitial(string placement);

    void SetRestrictDataCollection(bool restrict);

    void SetPersonalDataConsent(PersonalDataConsent consent);
}
