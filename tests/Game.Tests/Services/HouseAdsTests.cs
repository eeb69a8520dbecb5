/*
 * Exercises the ad services that HouseAds.Install puts behind AdServices, inside a headless host.
 * A typical test sets a service up, asks it to load, steps the host until the ad is ready and then
 * shows it. A shown ad sits in ForegroundScreen.Shown, and while it is there the host's steps
 * drive the ad and leave the world alone. The remaining tests check the form of the publisher sets
 * and privacy addresses in ServiceBuildSettings.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using StickArena.Content.Services;
using StickArena.Engine;
using StickArena.Game.Services;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Services;

/// <summary>The desktop's house ads behind the three service interfaces, and the frozen world behind them.</summary>
public sealed partial class HouseAdsTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host already exists when
    /// HouseAds.Install is called. xUnit creates a new instance for each test case, which gives
    /// every case its own host.
    /// </summary>
    private readonly HeadlessHost _host = TestContent.Host();

    public HouseAdsTests() => HouseAds.Install();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Assert.IsType fails on null and on any other type, so reading this also asserts that a house
    /// ad is up. Keep the ad in a local if it is needed after closing.
    /// </summary>
    private static HouseInterstitialScreen ShownAd => Assert.IsType<HouseInterstitialScreen>(ForegroundScreen.Shown);

    [Fact]
    public void A_service_never_set_up_ignores_loads_and_has_nothing_ready()
    {
        AdServices.FirstNetwork.CacheInterstitial("Default");
        AdServices.SecondNetwork.PreloadInterstitial(null);
        // Ten seconds is longer than any load wait in this class, so a false answer below can't
        // just mean a slow load.
        _host.StepSeconds(10f);

        Assert.False(AdServices.Video.IsReady());
        Assert.False(AdServices.FirstNetwork.HasInterstitial("Default"));
        Assert.False(AdServices.SecondNetwork.IsInterstitialReady(null));
        AdServices.Video.Show();
        AdServices.FirstNetwork.ShowInterstitial("Default");
        AdServices.SecondNetwork.ShowInterstitial();
        Assert.Null(ForegroundScreen.Shown);
    }

    [Fact]
    public void An_ad_is_ready_a_short_while_after_it_was_cached_and_only_at_its_placement()
    {
        var first = AdServices.FirstNetwork;
        first.Create("id", "signature");
        first.CacheInterstitial("Default");
        Assert.False(first.HasInterstitial("Default"));

        // Loading takes stepped time: 2.6 s is enough here, while the second network gets 3.1 s
        // and the video service 4.1 s.
        _host.StepSeconds(2.6f);
        Assert.True(first.HasInterstitial("Default"));
        Assert.False(first.HasInterstitial("Other"));

        first.ShowInterstitial("Default");
        Assert.Equal(HouseAdLook.Weapon, ShownAd.Look);
        // Showing uses the cached ad up, so the placement needs another cache request.
        Assert.False(first.HasInterstitial("Default"));
    }

    [Fact]
    public void The_world_stands_still_behind_an_ad_and_goes_on_where_it_stopped_when_it_closes()
    {
        AdServices.Video.Initialize("0000000", testMode: false);
        _host.StepSeconds(4.1f);
        Assert.True(AdServices.Video.IsReady());
        var frames = _host.World.FrameCount;
        var time = Time.UnscaledTime;

        AdServices.Video.Show();
        var ad = ShownAd;
        Assert.Equal(HouseAdLook.Levels, ad.Look);
        _host.StepSeconds(2.5f);
        Assert.Equal(frames, _host.World.FrameCount);
        Assert.Equal(time, Time.UnscaledTime);
        Assert.Equal(4, ad.SecondsShown);

        // The countdown runs out and the ad closes itself; the next frame steps the world again.
        var left = 0;
        while (ad.IsShown && left++ < 1000) _host.Step();
        Assert.InRange(left, 205, 215);
        // The step that closes the ad must not also step the world.
        Assert.Equal(frames, _host.World.FrameCount);
        _host.Step();
        Assert.Equal(frames + 1, _host.World.FrameCount);

        // The video service loads its next ad once the last one is closed.
        Assert.False(AdServices.Video.IsReady());
        _host.StepSeconds(4.1f);
        Assert.True(AdServices.Video.IsReady());
    }

    /// <summary>
    /// The first point hits the close button; the second lands elsewhere on the ad and must leave
    /// it open.
    /// </summary>
    [Theory]
    [InlineData(1220f, 58f, true)]
    [InlineData(640f, 360f, false)]
    public void A_click_on_the_close_button_closes_the_ad_at_once(float x, float y, bool closes)
    {
        AdServices.SecondNetwork.Initialize();
        AdServices.SecondNetwork.PreloadInterstitial(null);
        _host.StepSeconds(3.1f);
        AdServices.SecondNetwork.ShowInterstitial();
        var ad = ShownAd;
        Assert.Equal(HouseAdLook.Zombie, ad.Look);

        ad.Click(new Vector2(x, y));

        // No step lies between click and check, so Click itself has to close the ad.
        Assert.Equal(!closes, ad.IsShown);
    }

    [Fact]
    public void An_ad_shows_its_countdown_and_its_service_line_with_the_consent_flags()
    {
        var second = AdServices.SecondNetwork;
        second.Initialize();
        second.SetSdkKey("SecretKey123");
        second.SetUserConsent("false");
        second.SetIsAgeRestrictedUser("true");
        second.PreloadInterstitial(null);
        _host.StepSeconds(3.1f);
        second.ShowInterstitial();

        var commands = new List<UIDrawCommand>();
        ShownAd.Draw(commands);
        var texts = commands.Where(c => c.Kind == UIDrawKind.Text).Select(c => c.Text).ToList();

        Assert.Contains("Closes in 5", texts);
        Assert.Contains("PLAY THE ZOMBIE SIDE", texts);
        Assert.Contains(texts, t => t.Contains("user consent: false", StringComparison.Ordinal) && t.Contains("age restricted: true", StringComparison.Ordinal));
        // The key was handed to the service above, yet no drawn text may contain it.
        Assert.DoesNotContain(texts, t => t.Contains("SecretKey123", StringComparison.Ordinal));
    }

    [Fact]
    public void A_third_game_over_request_puts_a_house_ad_in_front_of_the_game()
    {
        new GameObject("Ads").AddComponent<InterstitialIntegration>();
        // Long enough for the component to start and for the video ad to load.
        _host.StepSeconds(4.5f);

        // Only every third request passes the counter, so two would show nothing.
        for (var i = 0; i < 3; i++) InterstitialIntegration.ShowInterstial();

        Assert.Equal(HouseAdLook.Levels, ShownAd.Look);
        ShownAd.KeyDown(Key.Escape);
        Assert.Null(ForegroundScreen.Shown);
    }

    [Fact]
    public void The_publisher_sets_have_the_forms_the_services_take()
    {
        foreach (var set in new[] { ServiceBuildSettings.Tamblin, ServiceBuildSettings.Orvessa })
        {
            Assert.Matches(Hex24(), set.FirstNetworkAppId);
            Assert.Matches(Hex40(), set.FirstNetworkAppSignature);
            Assert.Matches(Digits7(), set.VideoAdsGameId);
        }
        Assert.Matches(LettersAndDigits86(), ServiceBuildSettings.Tamblin.SecondNetworkSdkKey);
        Assert.Matches(WithHyphens86(), ServiceBuildSettings.Orvessa.SecondNetworkSdkKey);
        // The pattern above would also accept a key without a hyphen, so its presence is asserted
        // separately.
        Assert.Contains('-', ServiceBuildSettings.Orvessa.SecondNetworkSdkKey);
        Assert.Equal("Tamblin GooglePlay", ServiceBuildSettings.Tamblin.Label);
        Assert.Equal("Orvessa GooglePlay", ServiceBuildSettings.Orvessa.Label);
    }

    [Fact]
    public void The_privacy_pages_are_six_distinct_https_addresses()
    {
        var p = ServiceBuildSettings.Privacy;
        string[] pages = [p.AppStore, p.VideoAds, p.FirstNetwork, p.SecondNetwork, p.ThirdNetwork, p.Analytics];
        Assert.All(pages, page => Assert.True(Application.IsWebAddress(page) && page.StartsWith("https://", StringComparison.Ordinal), page));
        Assert.Equal(6, pages.Distinct().Count());
    }

    /// <summary>
    /// The regex source generator writes the bodies of these partial methods, which is why the
    /// class is partial too.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex Hex24();

    [GeneratedRegex("^[0-9a-f]{40}$")]
    private static partial Regex Hex40();

    [GeneratedRegex("^[0-9]{7}$")]
    private static partial Regex Digits7();

    [GeneratedRegex("^[A-Za-z0-9]{86}$")]
    private static partial Regex LettersAndDigits86();

    [GeneratedRegex("^[A-Za-z0-9-]{86}$")]
    private static partial Regex WithHyphens86();
}
