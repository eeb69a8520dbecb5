/*
 * Runs the consent flow on the "SelectTeam" scene as StickArenaContent registers it. Start loads
 * the scene and steps one frame, after which PrivacyPolicy.Instance is ready to use; calling it
 * again plays a later start with the stored preferences kept. The tests then let time pass, work
 * the toggles and buttons, and check the stored choice, the analytics flag and the opened
 * addresses.
 */
using StickArena.Content;
using StickArena.Engine;
using StickArena.Game.Services;

namespace StickArena.Game.Tests.Services;

/// <summary>The consent flow on the real team screen, "SelectTeam", with the game's own content.</summary>
public sealed class SelectTeamConsentTests : IDisposable
{
    private readonly HeadlessHost _host = new(StickArenaContent.Register);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Take the returned instance anew after each call, because loading the scene again replaces
    /// the screen's objects.
    /// </summary>
    private PrivacyPolicy Start()
    {
        _host.LoadScene("SelectTeam");
        _host.Step();
        return PrivacyPolicy.Instance!;
    }

    /// <summary>
    /// Goes through the current Instance on each read, so after a second Start it gives the newly
    /// loaded buttons.
    /// </summary>
    private static GameObject TeamButtons => PrivacyPolicy.Instance!._selectTeamUI!;

    [Fact]
    public void The_team_screen_carries_the_consent_component_over_its_team_buttons()
    {
        var policy = Start();

        Assert.True(policy.Exists());
        Assert.Equal("SelectTeamUI", TeamButtons.Name);
        Assert.NotNull(TeamButtons.transform.Find("Teams"));
        Assert.Empty(_host.ErrorLines);
    }

    [Fact]
    public void A_first_start_hides_the_team_buttons_behind_the_start_screen_after_two_tenths()
    {
        var policy = Start();
        // 0.15 s lies just short of the 0.2 s delay, and the further 0.1 s below goes past it.
        _host.StepSeconds(0.15f);
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(TeamButtons.ActiveSelf);

        _host.StepSeconds(0.1f);
        Assert.True(policy._startPolicy.ActiveSelf);
        Assert.False(TeamButtons.ActiveSelf);
        Assert.False(policy._acceptStartPolicyButton!.Interactable);
        Assert.Equal(0.3f, policy._acceptStartPolicyButtonCanvasGroup!.Alpha);
    }

    [Fact]
    public void Accepting_stores_it_brings_the_team_buttons_back_and_a_second_start_shows_no_screen()
    {
        var policy = Start();
        _host.StepSeconds(0.3f);
        // The toggle comes first, because the accept button starts out not interactable.
        policy._startPolicyToggle!.IsOn = true;
        policy._acceptStartPolicyButton!.Click();

        Assert.Equal(1, Preferences.GetInt("AGREED_START_POLICY"));
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(TeamButtons.ActiveSelf);

        policy = Start();
        // One second is well past the delay, so a screen that stays hidden means the stored
        // consent was read.
        _host.StepSeconds(1f);
        Assert.False(policy._startPolicy!.ActiveSelf);
        Assert.True(TeamButtons.ActiveSelf);
    }

    [Fact]
    public void The_opt_out_toggle_round_trip_ends_opted_out_at_the_next_start()
    {
        var policy = Start();
        Assert.True(policy._optOutToggle!.IsOn);

        // Toggle on means opted out. Switching it off stores 0 and lifts the tracking limit at
        // once; the next start puts 1, the toggle and the limit back.
        policy._optOutToggle.IsOn = false;
        Assert.Equal(0, PrivacyPolicy.GetOptOut());
        Assert.False(Analytics.LimitUserTracking);

        policy = Start();
        Assert.Equal(1, PrivacyPolicy.GetOptOut());
        Assert.True(policy._optOutToggle!.IsOn);
        Assert.True(Analytics.LimitUserTracking);
    }

    [Fact]
    public void A_link_button_reaches_the_browser_with_an_https_address()
    {
        var policy = Start();
        // The policy window and then its page of links are opened before the link button is
        // clicked.
        policy.ActivatePolicyGUI();
        policy.OnButtonLinks();

        policy._policyLinks.transform.Find("ButtonAnalytics")!.gameObject.GetComponent<Button>()!.Click();

        var url = Assert.Single(_host.OpenedUrls);
        Assert.StartsWith("https://", url, StringComparison.Ordinal);
    }
}
