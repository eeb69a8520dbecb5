using StickArena.Engine;

namespace StickArena.Game.Services;

/// <summary>
/// The three ad services the game talks to. The content installs the real ones; until then (and after
/// a process reset) they are services that were never set up: nothing is ever ready and every request
/// is taken without effect.
/// </summary>
public static class AdServices
{
    static AdServices() => ProcessState.RegisterReset(Reset);

    public static IVideoAdService Video { get; private set; } = new NoVideoAds();
    public static IFirstAdNetwork FirstNetwork { get; private set; } = new NoFirstNetwork();
    public static ISecondAdNetwork SecondNetwork { get; private set; } = new NoSecondNetwork();

    public static void Install(IVideoAdService video, IFirstAdNetwork firstNetwork, ISecondAdNetwork secondNetwork)
    {
        ArgumentNullException.ThrowIfNull(video);
        ArgumentNullException.ThrowIfNull(firstNetwork);
        ArgumentNullException.ThrowIfNull(secondNetwork);
        Video = video;
        FirstNetwork = firstNetwork;
        SecondNetwork = secondNetwork;
    }

    private static void Reset() => Install(new NoVideoAds(), new NoFirstNetwork(), new NoSecondNetwork());

    private sealed class NoVideoAds : IVideoAdService
    {
        public void Initialize(string gameId, bool testMode) { }
        public bool IsReady() => false;
        public void Show() { }
    }

    private sealed class NoFirstNetwork : IFirstAdNetwork
    {
        public void Create(string appId, string appSignature) { }
        public void CacheInterstitial(string placement) { }
        public bool HasInterstitial(string placement) => false;
        public void ShowInterstitial(string placement) { }
        public void SetRestrictDataCollection(bool restrict) { }
        public void SetPersonalDataConsent(PersonalDataConsent consent) { }
    }

    private sealed class NoSecondNetwork : ISecondAdNetwork
    {
        public void Initialize() { }
        public void SetSdkKey(string sdkKey) { }
        public void PreloadInterstitial(string? zone) { }
        public bool IsInterstitialReady(string? zone) => false;
        public void ShowInterstitial() { }
        public void SetUserConsent(string consent) { }
        public void SetIsAgeRestrictedUser(string ageRestricted) { }
    }
}
