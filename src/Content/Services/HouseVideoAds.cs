using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>The video-ad service on the desktop: a house ad for the fifteen levels, loaded after set-up and again after each showing.</summary>
internal sealed class HouseVideoAds() : HouseAdService(HouseAdLook.Levels, seed: 1301, minDelay: 2f, maxDelay: 4f), IVideoAdService
{
    private bool _testMode;

    public override string DebugLine => $"house video ads  |  {(Initialized ? "set up" : "not set up")}  |  test mode {(_testMode ? "on" : "off")}";

    public void Initialize(string gameId, bool testMode)
    {
        _testMode = testMode;
        Initialized = true;
        Load();
    }

    public bool IsReady() => AdReady;

    public void Show() => ShowAd();

    protected override void AdClosed() => Load();
}
