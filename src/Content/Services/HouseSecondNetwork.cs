/*
 * Answers the second ad network's calls with the timed house ad of HouseAdService. Initialize must
 * come before PreloadInterstitial, whose load is otherwise ignored. There is a single ad, so the
 * zone arguments have no effect.
 */
using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>The second network on the desktop: a house ad for the zombie side, preloaded without zones.</summary>
internal sealed class HouseSecondNetwork() : HouseAdService(HouseAdLook.Zombie, seed: 1303, minDelay: 1.5f, maxDelay: 3f), ISecondAdNetwork
{
    private bool _hasKey;

    public string? UserConsent { get; private set; }
    public string? AgeRestricted { get; private set; }

    public override string DebugLine =>
        $"Lumavant house ads  |  {(_hasKey ? "key set" : "no key")}  |  user consent: {Flag(UserConsent)}  |  age restricted: {Flag(AgeRestricted)}";

    public void Initialize() => Initialized = true;

    /// <summary>
    /// Only whether a key was given is kept, for the debug line; null or empty counts as none, and
    /// loading does not depend on it.
    /// </summary>
    public void SetSdkKey(string sdkKey) => _hasKey = !string.IsNullOrEmpty(sdkKey);

    public void PreloadInterstitial(string? zone) => Load();

    public bool IsInterstitialReady(string? zone) => AdReady;

    public void ShowInterstitial() => ShowAd();

    public void SetUserConsent(string consent) => UserConsent = consent;

    public void SetIsAgeRestrictedUser(string ageRestricted) => AgeRestricted = ageRestricted;
}
