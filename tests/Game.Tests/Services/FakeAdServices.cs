/*
 * Stands in for the video service and both ad networks, so that tests can see what the game asks
 * of them and in what order. Install registers one object in all three roles, and a prefix of
 * video, first or second tells the callers apart in the shared list. Tests set the three readiness
 * flags and compare the recorded text exactly, so changing a message here breaks them.
 */
using StickArena.Game.Services;

namespace StickArena.Game.Tests.Services;

/// <summary>The three ad services as recorders: every call lands in one list, readiness is set by the test.</summary>
internal sealed class FakeAdServices : IVideoAdService, IFirstAdNetwork, ISecondAdNetwork
{
    /// <summary>
    /// Grows in call order across all three services. A test may clear it to look only at what
    /// follows.
    /// </summary>
    public List<string> Calls { get; } = [];
    public bool VideoReady { get; set; }
    public bool FirstReady { get; set; }
    public bool SecondReady { get; set; }

    /// <summary>
    /// Call this before loading a scene whose objects talk to the services while starting, or those
    /// calls are not recorded.
    /// </summary>
    public static FakeAdServices Install()
    {
        var fake = new FakeAdServices();
        AdServices.Install(fake, fake, fake);
        return fake;
    }

    void IVideoAdService.Initialize(string gameId, bool testMode) => Calls.Add($"video init {gameId} test={testMode}");
    /// <summary>
    /// Readiness questions are recorded too, with a question mark, so a test can tell asking from
    /// showing.
    /// </summary>
    bool IVideoAdService.IsReady() { Calls.Add("video ready?"); return VideoReady; }
    void IVideoAdService.Show() => Calls.Add("video show");

    void IFirstAdNetwork.Create(string appId, string appSignature) => Calls.Add($"first create {appId} {appSignature}");
    void IFirstAdNetwork.CacheInterstitial(string placement) => Calls.Add($"first cache {placement}");
    bool IFirstAdNetwork.HasInterstitial(string placement) { Calls.Add($"first has {placement}?"); return FirstReady; }
    void IFirstAdNetwork.ShowInterstitial(string placement) => Calls.Add($"first show {placement}");
    /// <summary>
    /// A bool is written as True or False with a capital, unlike the lower-case strings that the
    /// second network receives and that are recorded unchanged.
    /// </summary>
    void IFirstAdNetwork.SetRestrictDataCollection(bool restrict) => Calls.Add($"first restrict {restrict}");
    void IFirstAdNetwork.SetPersonalDataConsent(PersonalDataConsent consent) => Calls.Add($"first consent {consent}");

    void ISecondAdNetwork.Initialize() => Calls.Add("second init");
    void ISecondAdNetwork.SetSdkKey(string sdkKey) => Calls.Add($"second key {sdkKey}");
    /// <summary>
    /// A null zone is written as a dash, which keeps it visible in the recorded text.
    /// </summary>
    void ISecondAdNetwork.PreloadInterstitial(string? zone) => Calls.Add($"second preload {zone ?? "-"}");
    bool ISecondAdNetwork.IsInterstitialReady(string? zone) { Calls.Add($"second ready {zone ?? "-"}?"); return SecondReady; }
    void ISecondAdNetwork.ShowInterstitial() => Calls.Add("second show");
    void ISecondAdNetwork.SetUserConsent(string consent) => Calls.Add($"second consent {consent}");
    void ISecondAdNetwork.SetIsAgeRestrictedUser(string ageRestricted) => Calls.Add($"second age {ageRestricted}");
}
