/*
 * Checks the rules InterstitialIntegration follows: which publisher set it draws, what it asks of
 * the ad services on first and later starts, which request shows an ad, and what it logs.
 * FakeAdServices records the calls as lines of text, so a test can compare their order as a list,
 * and its Ready flags decide which service has an ad. StartInstance adds a component and steps one
 * frame so that its start runs. The request count and set-up state are static and outlive a
 * component, so several starts in one host play through returns to a scene.
 */
using StickArena.Engine;
using StickArena.Game.Model;
using StickArena.Game.Services;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Services;

public sealed class InterstitialIntegrationTests : IDisposable
{
    /// <summary>
    /// The two sets share no value, so a recorded call shows which set it was fed from.
    /// </summary>
    private static readonly PublisherSet Tamblin = new("Tamblin GooglePlay", "aaaa", "bbbb", "1111111", "TamblinKey");
    private static readonly PublisherSet Orvessa = new("Orvessa GooglePlay", "cccc", "dddd", "2222222", "Orvessa-Key");

    private readonly HeadlessHost _host;
    private readonly FakeAdServices _ads;

    public InterstitialIntegrationTests() : this(editor: false) { }

    /// <summary>
    /// xUnit wants a single public constructor, so the one with the argument is private. Settings
    /// and services must be in place before a component starts, because its start reads both.
    /// </summary>
    private InterstitialIntegrationTests(bool editor)
    {
        _host = TestContent.Host(editor);
        ServiceSettings.Current = new ServiceSettings(Tamblin, Orvessa, PrivacyAddresses.None);
        _ads = FakeAdServices.Install();
    }

    public void Dispose() => _host.Dispose();

    private void StartInstance()
    {
        new GameObject("Ads").AddComponent<InterstitialIntegration>();
        _host.Step();
    }

    /// <summary>
    /// Keeps only the lines with this prefix, in logged order, so that other log output can't upset
    /// the exact list comparisons.
    /// </summary>
    private List<string> AdsLines() => _host.LogLines.Where(l => l.StartsWith("ADS ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_first_start_sets_the_services_up_in_order_then_caches()
    {
        StartInstance();

        // The draw is random, so the expected set is found from the label; every other value must
        // then come from that same set.
        var set = InterstitialIntegration.PublisherLabel == Tamblin.Label ? Tamblin : Orvessa;
        // The order is part of the contract. The second network is initialised twice: ahead of the
        // video service, and again right before it gets its key.
        Assert.Equal(
            [
                "second init",
                $"video init {set.VideoAdsGameId} test=False",
                $"first create {set.FirstNetworkAppId} {set.FirstNetworkAppSignature}",
                "second init",
                $"second key {set.SecondNetworkSdkKey}",
                "first cache Default",
                "second preload -",
            ], _ads.Calls);
        Assert.Equal(["ADS inited " + set.Label, "ADS ReturnedFromGame = False"], AdsLines());
        Assert.True(InterstitialIntegration.AdsInitialized);
    }

    [Fact]
    public void The_draw_follows_the_engine_seed()
    {
        // Seeding with 42 again makes the component draw the same number that was read here. This
        // holds only while nothing else takes a random number between the seeding and the start.
        Rng.Seed(42);
        var draw = Rng.Value;
        Rng.Seed(42);

        StartInstance();

        Assert.Equal(draw <= 0.3f ? Tamblin.Label : Orvessa.Label, InterstitialIntegration.PublisherLabel);
    }

    /// <summary>
    /// The limit itself belongs to the first set: 0.3f still takes it, and 0.30000004f, the next
    /// float above, takes the other.
    /// </summary>
    [Theory]
    [InlineData(0f, "Tamblin GooglePlay")]
    [InlineData(0.3f, "Tamblin GooglePlay")]
    [InlineData(0.30000004f, "Orvessa GooglePlay")]
    [InlineData(1f, "Orvessa GooglePlay")]
    public void A_draw_up_to_and_including_three_tenths_takes_the_tamblin_set(float draw, string label) =>
        Assert.Equal(label, InterstitialIntegration.PublisherSetFor(draw).Label);

    [Fact]
    public void Later_starts_only_cache_preload_and_log_the_return()
    {
        StartInstance();
        // Both records are emptied after the first start, so the lists below hold only the two
        // later starts: two calls and one log line each.
        _ads.Calls.Clear();
        _host.ClearLog();
        var label = InterstitialIntegration.PublisherLabel;

        StartInstance();
        StartInstance();

        Assert.Equal(["first cache Default", "second preload -", "first cache Default", "second preload -"], _ads.Calls);
        Assert.Equal(["ADS ReturnedFromGame = False", "ADS ReturnedFromGame = False"], AdsLines());
        // An unchanged label shows that later starts keep the set already drawn.
        Assert.Equal(label, InterstitialIntegration.PublisherLabel);
    }

    [Fact]
    public void Above_level_sixty_a_start_does_nothing_and_requests_find_nothing_ready()
    {
        Preferences.SetInt(GameModel.LevelKey, 61);
        // These services throw on any set-up, caching or show call, so the start must leave them
        // alone at level 61.
        AdServices.Install(new NeverSetUp(), new NeverSetUp(), new NeverSetUp());

        StartInstance();
        // Requests are still counted above the limit. The third one passes, asks the networks,
        // finds nothing and logs no show line.
        for (var i = 0; i < 3; i++) InterstitialIntegration.ShowInterstial();

        Assert.False(InterstitialIntegration.AdsInitialized);
        Assert.Equal(
            [
                "ADS Don't display Interstitial",
                "ADS Don't display Interstitial",
                "ADS ShowInterstialGameOverSurvival",
                "ADS hasCachedKestrio = False",
                "ADS hasCachedLumavant = False",
            ], AdsLines());

        // The level is checked again at the next start.
        Preferences.SetInt(GameModel.LevelKey, 60);
        // Level 60 is still allowed, so the next start must do the set-up that was skipped. The
        // recording services have to go in first, as the others would throw.
        AdServices.Install(_ads, _ads, _ads);
        StartInstance();
        Assert.True(InterstitialIntegration.AdsInitialized);
    }

    [Fact]
    public void Only_every_third_request_passes_the_counter()
    {
        StartInstance();
        _ads.FirstReady = true;
        _host.ClearLog();
        var passed = new List<bool>();

        // The count goes 1, 2, 3 and starts over, so requests three and six pass and the seventh
        // opens a new round.
        for (var i = 0; i < 7; i++)
        {
            InterstitialIntegration.ShowInterstial();
            passed.Add(InterstitialIntegration.ShowingInterstitial);
        }

        Assert.Equal([false, false, true, false, false, true, false], passed);
        Assert.Equal(2, _ads.Calls.Count(c => c == "first show Default"));
        // Six lines cover the first round: two refusals, then four lines from the request that
        // passed.
        Assert.Equal(
            [
                "ADS Don't display Interstitial",
                "ADS Don't display Interstitial",
                "ADS ShowInterstialGameOverSurvival",
                "ADS hasCachedKestrio = True",
                "ADS hasCachedLumavant = False",
                "ADS Show " + InterstitialIntegration.PublisherLabel + " KestrioAndroid!",
            ], AdsLines().Take(6));
    }

    /// <summary>
    /// The order of preference is video, second network, first network. The first three rows drop
    /// the leading service one at a time, so with video not ready and both networks ready the
    /// result is "second show". The last two rows have a single service ready.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "video show")]
    [InlineData(false, true, true, "second show")]
    [InlineData(false, false, true, "first show Default")]
    [InlineData(true, false, false, "video show")]
    [InlineData(false, true, false, "second show")]
    public void The_third_request_shows_from_the_first_ready_service(bool video, bool second, bool first, string shown)
    {
        StartInstance();
        (_ads.VideoReady, _ads.SecondReady, _ads.FirstReady) = (video, second, first);
        InterstitialIntegration.ShowInterstial();
        InterstitialIntegration.ShowInterstial();
        // Cleared after the two refused requests, so the list holds only what the third one asks
        // and shows.
        _ads.Calls.Clear();

        InterstitialIntegration.ShowInterstial();

        // Both networks are asked before the video service.
        Assert.Equal(["first has Default?", "second ready -?", "video ready?"], _ads.Calls.Take(3));
        Assert.Single(_ads.Calls, c => c.Contains(" show", StringComparison.Ordinal));
        Assert.Contains(shown, _ads.Calls);
        // Showing the second network's ad uses it up, so the next one is preloaded straight away,
        // as the last call.
        if (shown == "second show") Assert.Equal("second preload -", _ads.Calls[^1]);
    }

    [Fact]
    public void With_nothing_ready_the_request_still_resets_the_count()
    {
        StartInstance();
        for (var i = 0; i < 3; i++) InterstitialIntegration.ShowInterstial();

        // The flag tells that a request passed the counter, not that an ad is visible: here it is
        // true with nothing shown.
        Assert.True(InterstitialIntegration.ShowingInterstitial);
        Assert.DoesNotContain(_ads.Calls, c => c.Contains(" show", StringComparison.Ordinal));

        InterstitialIntegration.ShowInterstial();
        InterstitialIntegration.ShowInterstial();
        Assert.False(InterstitialIntegration.ShowingInterstitial);
        // Five requests were made, but the third reset the count, which leaves 2.
        Assert.Equal(2, InterstitialIntegration.ShowRequestCount);
    }

    [Fact]
    public void A_deferred_request_runs_at_the_next_start_and_is_cleared()
    {
        StartInstance();
        InterstitialIntegration.ShowInterstial();
        InterstitialIntegration.ShowInterstial();
        _ads.VideoReady = true;
        _host.ClearLog();
        // Two requests are already counted, so the one that the next start makes on behalf of this
        // flag is the third and may show.
        InterstitialIntegration.AllowShowInterstitial = true;

        StartInstance();

        // The start logs the flag's value before clearing it, hence True here and false at the
        // end.
        Assert.Equal("ADS ReturnedFromGame = True", AdsLines()[0]);
        Assert.Contains("video show", _ads.Calls);
        Assert.False(InterstitialIntegration.AllowShowInterstitial);
    }

    [Fact]
    public void The_count_survives_a_scene_load()
    {
        // Each load of this scene builds a new component. Two requests before the reload and one
        // after it add up to three only if the count lives outside the component.
        _host.World.Catalog.AddScene("Arena", static () => new GameObject("Ads").AddComponent<InterstitialIntegration>());
        _host.LoadScene("Arena");
        _host.Step();
        InterstitialIntegration.ShowInterstial();
        InterstitialIntegration.ShowInterstial();

        _host.LoadScene("Arena");
        _host.Step();
        InterstitialIntegration.ShowInterstial();

        Assert.True(InterstitialIntegration.ShowingInterstitial);
    }

    [Fact]
    public void No_log_line_carries_a_credential()
    {
        StartInstance();
        // With an ad ready the show path runs as well, so its log lines are checked too.
        _ads.SecondReady = true;
        for (var i = 0; i < 3; i++) InterstitialIntegration.ShowInterstial();

        // Both sets are listed because either may have been drawn. The labels are left out, since
        // they are meant to be logged.
        string[] secrets = [Tamblin.FirstNetworkAppId, Tamblin.FirstNetworkAppSignature, Tamblin.VideoAdsGameId, Tamblin.SecondNetworkSdkKey,
            Orvessa.FirstNetworkAppId, Orvessa.FirstNetworkAppSignature, Orvessa.VideoAdsGameId, Orvessa.SecondNetworkSdkKey];
        Assert.All(_host.LogLines, line => Assert.DoesNotContain(secrets, s => line.Contains(s, StringComparison.Ordinal)));
        // ToString gives the label alone, so writing a whole set to the log reveals none of its
        // other values.
        Assert.Equal(Tamblin.Label, Tamblin.ToString());
    }

    /// <summary>
    /// xUnit runs a nested class as a test class of its own without the outer constructor, so this
    /// one builds its editor host and installs the fakes itself.
    /// </summary>
    public sealed class InTheEditor : IDisposable
    {
        private readonly HeadlessHost _host = TestContent.Host(editor: true);

        public void Dispose() => _host.Dispose();

        [Fact]
        public void Neither_start_nor_a_request_does_anything()
        {
            var ads = FakeAdServices.Install();
            new GameObject("Ads").AddComponent<InterstitialIntegration>();
            _host.Step();
            for (var i = 0; i < 3; i++) InterstitialIntegration.ShowInterstial();

            Assert.Empty(ads.Calls);
            Assert.DoesNotContain(_host.LogLines, l => l.StartsWith("ADS ", StringComparison.Ordinal));
            // In the editor a request returns before it is counted, so three of them leave zero.
            Assert.Equal(0, InterstitialIntegration.ShowRequestCount);
            Assert.False(InterstitialIntegration.AdsInitialized);
        }
    }

    // A service nobody set up: what the game must see when the set-up was skipped.
    private sealed class NeverSetUp : IVideoAdService, IFirstAdNetwork, ISecondAdNetwork
    {
        /// <summary>
        /// Set-up, caching and showing throw, so an unwanted call fails where it is made. Asking
        /// for readiness is allowed and answers false.
        /// </summary>
        public void Initialize(string gameId, bool testMode) => throw new InvalidOperationException("no set-up expected");
        public bool IsReady() => false;
        public void Show() => throw new InvalidOperationException("nothing to show");
        public void Create(string appId, string appSignature) => throw new InvalidOperationException("no set-up expected");
        public void CacheInterstitial(string placement) => throw new InvalidOperationException("no caching expected");
        public bool HasInterstitial(string placement) => false;
        public void ShowInterstitial(string placement) => throw new InvalidOperationException("nothing to show");
        /// <summary>
        /// The consent setters accept calls silently, so the test does not depend on whether they
        /// are made.
        /// </summary>
        public void SetRestrictDataCollection(bool restrict) { }
        public void SetPersonalDataConsent(PersonalDataConsent consent) { }
        public void Initialize() => throw new InvalidOperationException("no set-up expected");
        public void SetSdkKey(string sdkKey) => throw new InvalidOperationException("no set-up expected");
        public void PreloadInterstitial(string? zone) => throw new InvalidOperationException("no preload expected");
        public bool IsInterstitialReady(string? zone) => false;
        public void ShowInterstitial() => throw new InvalidOperationException("nothing to show");
        public void SetUserConsent(string consent) { }
        public void SetIsAgeRestrictedUser(string ageRestricted) { }
    }
}
