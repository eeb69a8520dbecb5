/*
 * Drives PrivacyPolicy through the screens that ConsentScreens builds, covering the delayed start
 * screen, the opt-out toggle, the link buttons and the stored answers. The constructor registers a
 * stage scene and installs recording ad services before any scene loads, because the policy
 * already sends its settings while starting. Start loads the stage and steps one frame; calling it
 * again acts as a second launch over the same Preferences. Results are read from the visible
 * objects, the stored keys, the recorded calls and the host's error lines.
 */
using StickArena.Content.Services;
using StickArena.Engine;
using StickArena.Game.Services;
using StickArena.Game.Tests.Fixtures;

namespace StickArena.Game.Tests.Services;

/// <summary>The consent flow on the screens the content builds, in a scene with a stand-in team UI.</summary>
public sealed class ConsentTests : IDisposable
{
    private const string SceneName = "ConsentStage";

    private readonly HeadlessHost _host;
    private readonly FakeAdServices _ads;

    public ConsentTests()
    {
        _host = TestContent.Host(more: catalog => catalog.AddScene(SceneName, Stage));
        // Only the privacy addresses are replaced. All six differ, so a button wired to the wrong
        // page is caught.
        ServiceSettings.Current = ServiceSettings.Current with
        {
            Privacy = new PrivacyAddresses("https://a.example/1", "https://a.example/2", "https://a.example/3", "https://a.example/4",
                "https://a.example/5", "https://a.example/6"),
        };
        _ads = FakeAdServices.Install();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs at each load of the scene, so a second start gets new objects and only stored values
    /// carry over. The team UI is built first because the consent screens are given it to hide and
    /// show.
    /// </summary>
    private static void Stage()
    {
        var canvas = UIBuilder.Rect(null, "Canvas", new Rect(0f, 0f, 1280f, 720f)).transform;
        var teams = UIBuilder.Rect(canvas, "SelectTeamUI", new Rect(0f, 0f, 1280f, 720f)).gameObject;
        UIBuilder.Button(teams.transform, "ButtonBlue", new Rect(100f, 300f, 200f, 80f), "BLUE", Color.White);
        ConsentScreens.Build(canvas, teams);
    }

    /// <summary>
    /// Returns the policy of the newly loaded scene. After a second call, use the new return value,
    /// since the earlier policy belonged to the scene that was replaced.
    /// </summary>
    private PrivacyPolicy Start()
    {
        _host.LoadScene(SceneName);
        _host.Step();
        return PrivacyPolicy.Instance!;
    }

    private static GameObject Team => PrivacyPolicy.Instance!._selectTeamUI!;

    [Fact]
    public void A_first_start_shows_the_start_screen_after_two_tenths_over_hidden_team_buttons()
    {
        var policy = Start();
        Assert.True(policy._UIBanner.ActiveSelf);
        Assert.False(policy._UI.ActiveSelf);
        Assert.True(policy._mainText.ActiveSelf);
        Assert.False(policy._policyLinks.ActiveSelf);

        // The start screen is due after 0.2 s: 0.15 s is too early, and the further 0.1 s below
        // goes past it. Until then the team buttons stay visible.
        _host.StepSeconds(0.15f);
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(Team.ActiveSelf);

        _host.StepSeconds(0.1f);
        Assert.True(policy._startPolicy.ActiveSelf);
        Assert.False(Team.ActiveSelf);
        // IsPolicyActive counts the start screen as well as the panel, whereas IsUIActive is about
        // the panel alone.
        Assert.True(policy.IsPolicyActive());
        Assert.False(policy.IsUIActive());
        Assert.False(policy._acceptStartPolicyButton!.Interactable);
        Assert.Equal(0.3f, policy._acceptStartPolicyButtonCanvasGroup!.Alpha);
        Assert.True(policy._startPolicyArrowA!.ActiveSelf);
        Assert.False(policy._startPolicyArrowB!.ActiveSelf);
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void The_agree_toggle_brings_the_accept_button_and_accepting_brings_the_team_buttons_for_good()
    {
        var policy = Start();
        _host.StepSeconds(0.3f);

        // Setting IsOn also runs the toggle's handler, which enables the accept button; the click
        // below depends on that having happened.
        policy._startPolicyToggle!.IsOn = true;
        Assert.True(policy._acceptStartPolicyButton!.Interactable);
        Assert.Equal(1f, policy._acceptStartPolicyButtonCanvasGroup!.Alpha);
        Assert.False(policy._startPolicyArrowA!.ActiveSelf);
        Assert.True(policy._startPolicyArrowB!.ActiveSelf);

        policy._acceptStartPolicyButton.Click();
        Assert.Equal(1, Preferences.GetInt("AGREED_START_POLICY"));
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(Team.ActiveSelf);

        // A second start: no screen, and the banner and panel still work.
        policy = Start();
        // One second is well past the 0.2 s delay, so a hidden start screen here means that the
        // stored agreement was honoured and not that it is still waiting.
        _host.StepSeconds(1f);
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(Team.ActiveSelf);
        policy.ActivatePolicyGUI();
        Assert.True(policy._UI.ActiveSelf);
        Assert.False(policy._UIBanner.ActiveSelf);
        policy.OnButtonLinks();
        Assert.False(policy._mainText.ActiveSelf);
        Assert.True(policy._policyLinks.ActiveSelf);
        policy.ClosePolicyGUI();
        Assert.False(policy._UI.ActiveSelf);
        Assert.True(policy._UIBanner.ActiveSelf);
    }

    [Fact]
    public void The_start_screen_waits_while_the_game_is_paused()
    {
        _host.LoadScene(SceneName);
        // Time is stopped after the load but before the first frame, so the delay cannot begin.
        // The second stepped here must add nothing to it, and 0.25 s at normal speed must then be
        // enough.
        _host.World.Clock.TimeScale = 0f;
        _host.StepSeconds(1f);
        Assert.False(PrivacyPolicy.Instance!._startPolicy!.ActiveSelf);
        _host.World.Clock.TimeScale = 1f;
        _host.StepSeconds(0.25f);
        Assert.True(PrivacyPolicy.Instance._startPolicy.ActiveSelf);
    }

    [Fact]
    public void Every_start_opts_out_again_and_tells_both_networks()
    {
        var policy = Start();
        // Starting writes 1 even though nothing was stored, so opting out is the state a launch
        // begins with.
        Assert.Equal(1, Preferences.GetInt("OPT_OUT_TOGGLE"));
        Assert.True(policy._optOutToggle!.IsOn);
        Assert.True(Analytics.LimitUserTracking);
        string[] deny = ["first restrict True", "first consent NoBehavioural", "second consent false", "second age true"];
        // A start sends the same four messages twice, in this order. The comparison is exact, so
        // sending them once, or in another order, fails here.
        Assert.Equal([.. deny, .. deny], _ads.Calls);

        // The player switches the opt-out off: tracking is allowed, the deny-only settings stay as sent.
        _ads.Calls.Clear();
        policy._optOutToggle.IsOn = false;
        Assert.Equal(0, Preferences.GetInt("OPT_OUT_TOGGLE"));
        Assert.False(Analytics.LimitUserTracking);
        Assert.Equal(["first restrict False"], _ads.Calls);

        // The stored 0 from the toggle does not survive this start, which sets the opt-out back to
        // 1. Allowing tracking therefore lasts only until the next launch.
        policy = Start();
        Assert.Equal(1, Preferences.GetInt("OPT_OUT_TOGGLE"));
        Assert.True(policy._optOutToggle!.IsOn);
        Assert.True(Analytics.LimitUserTracking);
    }

    [Theory]
    [InlineData("ButtonAppStore", "https://a.example/1")]
    [InlineData("ButtonVideoAds", "https://a.example/2")]
    [InlineData("ButtonFirstNetwork", "https://a.example/3")]
    [InlineData("ButtonSecondNetwork", "https://a.example/4")]
    [InlineData("ButtonThirdNetwork", "https://a.example/5")]
    [InlineData("ButtonAnalytics", "https://a.example/6")]
    public void Each_link_button_opens_its_page(string button, string address)
    {
        var policy = Start();
        // The links lie behind two steps, first the panel and then its links page, so the test
        // opens both before it clicks.
        policy.ActivatePolicyGUI();
        policy.OnButtonLinks();

        GameObject.Find(button)!.GetComponent<Button>()!.Click();

        // Comparing the whole list also rules out a second page opened by the same click.
        Assert.Equal([address], _host.OpenedUrls);
    }

    [Fact]
    public void The_quit_button_asks_the_host_to_end()
    {
        var policy = Start();
        policy.OnButtonOptOutQuit();
        Assert.True(_host.World.QuitRequested);
    }

    [Fact]
    public void Agreeing_stores_the_answer_before_the_boot_scene_loads()
    {
        // Agreeing loads the scene called Game, so an empty one has to be registered first.
        _host.World.Catalog.AddScene("Game", static () => { });
        var policy = Start();

        policy.AgreePolicy();
        // Read before the next frame, because the scene change that follows removes the policy
        // object. The answer must already be stored by then.
        Assert.Equal(1, PrivacyPolicy.GetAgreedPolicy());
        _host.Step();
        Assert.Equal("Game", SceneManager.ActiveSceneName);
        Assert.False(PrivacyPolicy.Instance.Exists());

        // Static like GetAgreedPolicy, so both work here although the policy object is gone.
        PrivacyPolicy.AgreePolicyReset();
        Assert.Equal(0, PrivacyPolicy.GetAgreedPolicy());
    }

    [Fact]
    public void Without_a_start_screen_only_the_panel_counts_as_active()
    {
        // Built with neither a team UI nor a start screen, so both references stay empty. The half
        // second below is longer than the start delay, so a start screen would have been due.
        _host.World.Catalog.AddScene("PanelOnly", static () =>
            ConsentScreens.Build(UIBuilder.Rect(null, "Canvas", new Rect(0f, 0f, 1280f, 720f)).transform, null, startPolicy: false));
        _host.LoadScene("PanelOnly");
        _host.StepSeconds(0.5f);
        var policy = PrivacyPolicy.Instance!;

        Assert.False(policy.IsPolicyActive());
        policy.ActivatePolicyGUI();
        Assert.True(policy.IsPolicyActive());
        // Accepting must tolerate the missing start screen and team UI without logging an error.
        policy.OnClickAcceptStartPolicy();
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void Missing_required_objects_are_named_in_one_error_line_at_start()
    {
        // Added directly and not through ConsentScreens, so none of the component's references are
        // set.
        new GameObject("Bare").AddComponent<PrivacyPolicy>();
        _host.StepSeconds(0.5f);

        var error = Assert.Single(_host.ErrorLines);
        Assert.Contains("_mainText, _policyLinks, _UI, _UIBanner", error, StringComparison.Ordinal);
        // These three calls must not throw on the bare component. Together they add exactly one
        // error line to the one from the start, which makes two.
        PrivacyPolicy.Instance!.ActivatePolicyGUI();
        PrivacyPolicy.Instance.OpenPolicyBannerGUI();
        PrivacyPolicy.Instance.OnToggleTrackingOptOut();
        Assert.Equal(2, _host.ErrorLines.Count);
    }

    /// <summary>
    /// xUnit treats a nested class as a test class of its own, so the outer constructor does not
    /// run for it. That is why it creates its own host, with the editor flag set, and installs the
    /// ad recorders itself.
    /// </summary>
    public sealed class InTheEditor : IDisposable
    {
        private readonly HeadlessHost _host = TestContent.Host(editor: true, more: c => c.AddScene(SceneName, Stage));

        public void Dispose() => _host.Dispose();

        [Fact]
        public void The_toggle_and_the_store_change_but_nothing_is_sent()
        {
            var ads = FakeAdServices.Install();
            _host.LoadScene(SceneName);
            _host.Step();
            var policy = PrivacyPolicy.Instance!;
            policy._optOutToggle!.IsOn = false;

            Assert.Equal(0, Preferences.GetInt("OPT_OUT_TOGGLE"));
            // Stays empty for the start, which outside the editor sends eight messages, and for
            // the toggle change, which would send one more.
            Assert.Empty(ads.Calls);
            Assert.False(Analytics.LimitUserTracking);
        }
    }
}
