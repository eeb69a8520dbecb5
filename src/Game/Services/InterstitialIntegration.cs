using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Services;

/// <summary>
/// Full-screen interstitials between survival runs, over the three services of <see cref="AdServices"/>.
/// All state is static and lives for the whole process: the first start of any instance sets the services
/// up (drawing one of the two publisher sets), every start caches an interstitial, and every third call of
/// <see cref="ShowInterstial"/> shows an ad from the first ready service: video, second network, first network.
/// Nothing here runs in the development editor.
/// </summary>
public sealed class InterstitialIntegration : Component
{
    public const string Placement = "Default";
    public const int RequestsPerShow = 3;
    public const int HighestLevelWithAds = 60;
    public const float TamblinShare = 0.3f;

    /// <summary>A deferred request, run by the next start of an instance.</summary>
    public static bool AllowShowInterstitial;

    /// <summary>Whether the last request passed the counter.</summary>
    public static bool ShowingInterstitial;

    private static bool _adsInitialized;
    private static string _secondNetworkSdkKey = "";
    private static string _videoAdsGameId = "";
    private static string _publisherLabel = "";
    private static string _firstNetworkAppId = "";
    private static string _firstNetworkAppSignature = "";
    private static int _showRequestCount;

    static InterstitialIntegration() => ProcessState.RegisterReset(ResetProcessState);

    internal static bool AdsInitialized => _adsInitialized;
    internal static string PublisherLabel => _publisherLabel;
    internal static int ShowRequestCount => _showRequestCount;

    protected override void Start()
    {
        if (Application.IsEditor) return;
        if (!_adsInitialized && !SetUp()) return;
        AdServices.FirstNetwork.CacheInterstitial(Placement);
        AdServices.SecondNetwork.PreloadInterstitial(null);
        Log.Write("ADS ReturnedFromGame = " + (AllowShowInterstitial ? "True" : "False"));
        if (AllowShowInterstitial)
        {
            ShowInterstial();
            AllowShowInterstitial = false;
        }
    }

    // Once per process; skipped (and tried again at the next start) while the player is above level 60.
    private static bool SetUp()
    {
        if (GameModel.GetPlayerLevel() > HighestLevelWithAds) return false;
        var second = AdServices.SecondNetwork;
        second.Initialize();
        var set = PublisherSetFor(Rng.Value);
        _firstNetworkAppId = set.FirstNetworkAppId;
        _firstNetworkAppSignature = set.FirstNetworkAppSignature;
        _videoAdsGameId = set.VideoAdsGameId;
        _secondNetworkSdkKey = set.SecondNetworkSdkKey;
        _publisherLabel = set.Label;
        AdServices.Video.Initialize(_videoAdsGameId, testMode: false);
        AdServices.FirstNetwork.Create(_firstNetworkAppId, _firstNetworkAppSignature);
        _adsInitialized = true;
        second.Initialize();
        second.SetSdkKey(_secondNetworkSdkKey);
        Log.Write("ADS inited " + _publisherLabel);
        return true;
    }

    /// <summary>The set a draw from 0 to 1 selects: Tamblin up to and including 0.3, Orvessa above.</summary>
    internal static PublisherSet PublisherSetFor(float draw) =>
        draw <= TamblinShare ? ServiceSettings.Current.Tamblin : ServiceSettings.Current.Orvessa;

    /// <summary>A game-over request: every third one shows an ad from the first ready service.</summary>
    // The name's spelling is the game's own (callers and log lines use it); kept as it is on purpose.
    public static void ShowInterstial()
    {
        if (Application.IsEditor) return;
        _showRequestCount++;
        if (_showRequestCount < RequestsPerShow)
        {
            Log.Write("ADS Don't display Interstitial");
            ShowingInterstitial = false;
            return;
        }
        _showRequestCount = 0;
        ShowingInterstitial = true;
        AllowShowInterstitial = false;
        Log.Write("ADS ShowInterstialGameOverSurvival");
        var first = AdServices.FirstNetwork.HasInterstitial(Placement);
        Log.Write("ADS hasCachedKestrio = " + (first ? "True" : "False"));
        var second = AdServices.SecondNetwork.IsInterstitialReady(null);
        Log.Write("ADS hasCachedLumavant = " + (second ? "True" : "False"));
        if (AdServices.Video.IsReady()) AdServices.Video.Show();
        else if (second) ShowSecondNetworkInterstitial();
        else if (first) ShowFirstNetworkInterstitial();
    }

    private static void ShowFirstNetworkInterstitial()
    {
        Log.Write("ADS Show " + _publisherLabel + " KestrioAndroid!");
        if (!Application.IsEditor) AdServices.FirstNetwork.ShowInterstitial(Placement);
    }

    private static void ShowSecondNetworkInterstitial()
    {
        Log.Write("ADS Show " + _publisherLabel + " Lumavant ad!");
        if (!Application.IsEditor) AdServices.SecondNetwork.ShowInterstitial();
        AdServices.SecondNetwork.PreloadInterstitial(null);
    }

    /// <summary>For a button: shows the first network's interstitial.</summary>
    public void ShowInterstitialFirstNetwork1() => ShowFirstNetworkInterstitial();

    /// <summary>For a button: caches an interstitial of the first network.</summary>
    public void CacheInterstitialFirstNetwork() => AdServices.FirstNetwork.CacheInterstitial(Placement);

    private static void ResetProcessState()
    {
        AllowShowInterstitial = false;
        ShowingInterstitial = false;
        _adsInitialized = false;
        _secondNetworkSdkKey = "";
        _videoAdsGameId = "";
        _publisherLabel = "";
        _firstNetworkAppId = "";
        _firstNetworkAppSignature = "";
        _showRequestCount = 0;
    }
}
