/*
 * Answers the first ad network's calls with the timed house ad of HouseAdService. Create must come
 * before CacheInterstitial, which starts the load; ShowInterstitial then works once the delay has
 * passed. AdClosed is not overridden here, so each further ad needs a new CacheInterstitial call.
 */
using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>The first network on the desktop: a house ad for the weapons, cached at one placement.</summary>
internal sealed class HouseFirstNetwork() : HouseAdService(HouseAdLook.Weapon, seed: 1302, minDelay: 1f, maxDelay: 2.5f), IFirstAdNetwork
{
    private string? _placement;

    public bool? RestrictDataCollection { get; private set; }
    public PersonalDataConsent Consent { get; private set; }

    public override string DebugLine =>
        $"Kestrio house ads  |  restrict data collection: {Flag(RestrictDataCollection)}  |  personal data: {(Consent == PersonalDataConsent.Unknown ? "not sent" : Consent.ToString())}";

    public void Create(string appId, string appSignature) => Initialized = true;

    public void CacheInterstitial(string placement)
    {
        if (!Initialized) return;
        // Load keeps an ad that is already loading, so caching "A" and then "B" leaves one ad,
        // which now answers to "B" alone.
        _placement = placement;
        Load();
    }

    public bool HasInterstitial(string placement) => placement == _placement && AdReady;

    public void ShowInterstitial(string placement)
    {
        if (placement == _placement) ShowAd();
    }

    public void SetRestrictDataCollection(bool restrict) => RestrictDataCollection = restrict;

    public void SetPersonalDataConsent(PersonalDataConsent consent) => Consent = consent;
}
