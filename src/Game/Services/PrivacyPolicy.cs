using StickArena.Engine;

namespace StickArena.Game.Services;

/// <summary>
/// The consent component. At every start it publishes itself in <see cref="Instance"/>, closes the
/// policy panel, shows the banner, schedules the first-start policy screen (until it has been accepted
/// once), stores the tracking opt-out as on and tells the tracking switch and both ad networks so.
/// Its handlers are bound to the screens' buttons and toggles by the scene; the survival controller
/// shows the banner through <see cref="Instance"/>.
/// </summary>
public sealed partial class PrivacyPolicy : Component
{
    public const string AgreedStartPolicyKey = "AGREED_START_POLICY";
    public const string OptOutToggleKey = "OPT_OUT_TOGGLE";
    public const string AgreedPolicyKey = "AGREED_POLICY";
    public const float StartPolicyDelay = 0.2f;
    public const float FadedAcceptAlpha = 0.3f;
    public const string AgreedPolicyScene = "Game";

    internal GameObject _mainText = null!;
    internal GameObject _policyLinks = null!;
    internal GameObject _UI = null!;
    internal GameObject _UIBanner = null!;
    internal GameObject? _startPolicy;
    internal GameObject? _startPolicyArrowA;
    internal GameObject? _startPolicyArrowB;
    internal Toggle? _startPolicyToggle;
    internal Button? _acceptStartPolicyButton;
    internal Toggle? _optOutToggle;
    internal CanvasGroup? _acceptStartPolicyButtonCanvasGroup;
    internal GameObject? _selectTeamUI;

    /// <summary>The consent component that started last; test it with Exists() before use.</summary>
    public static PrivacyPolicy? Instance;

    /// <summary>Read and written by nothing; kept for the screens that may bind it.</summary>
    public static bool TempAgreedPolicy;

    static PrivacyPolicy() => ProcessState.RegisterReset(static () =>
    {
        Instance = null;
        TempAgreedPolicy = false;
    });

    protected override void Start()
    {
        Instance = this;
        ReportMissingObjects();
        if (_startPolicy.Exists()) _startPolicy!.SetActive(false);
        SetActive(_UI, false);
        SetActive(_mainText, true);
        SetActive(_policyLinks, false);
        SetActive(_UIBanner, true);
        if (GetAgreedStartPolicy() == 0) Invoke(ShowStartPolicy, StartPolicyDelay);
        SetOptOut(1);
        ApplyTrackingConsent(false);
        RefreshOptOutToggle();
    }

    // Checked once here, so a scene that lacks an object says so in one line instead of failing later.
    private void ReportMissingObjects()
    {
        var missing = new List<string>();
        if (!_mainText.Exists()) missing.Add(nameof(_mainText));
        if (!_policyLinks.Exists()) missing.Add(nameof(_policyLinks));
        if (!_UI.Exists()) missing.Add(nameof(_UI));
        if (!_UIBanner.Exists()) missing.Add(nameof(_UIBanner));
        if (_startPolicy.Exists())
        {
            if (!_startPolicyToggle.Exists()) missing.Add(nameof(_startPolicyToggle));
            if (!_acceptStartPolicyButtonCanvasGroup.Exists()) missing.Add(nameof(_acceptStartPolicyButtonCanvasGroup));
        }
        if (missing.Count > 0) Log.Error($"PrivacyPolicy on '{Name}' is missing {string.Join(", ", missing)}; those parts of the consent screens are skipped.");
    }

    private static void SetActive(GameObject? target, bool active)
    {
        if (target.Exists()) target!.SetActive(active);
    }

    /// <summary>Shows the first-start policy screen over the hidden team selection.</summary>
    public void ShowStartPolicy()
    {
        SetActive(_startPolicy, true);
        UpdateStartPolicyUI();
        SetActive(_selectTeamUI, false);
    }

    /// <summary>Hints, accept button and its fade follow the agree toggle.</summary>
    public void UpdateStartPolicyUI()
    {
        var on = _startPolicyToggle.Exists() && _startPolicyToggle!.IsOn;
        SetActive(_startPolicyArrowA, !on);
        SetActive(_startPolicyArrowB, on);
        if (_acceptStartPolicyButton.Exists()) _acceptStartPolicyButton!.Interactable = on;
        if (_acceptStartPolicyButtonCanvasGroup.Exists()) _acceptStartPolicyButtonCanvasGroup!.Alpha = on ? 1f : FadedAcceptAlpha;
    }

    public void OnClickAcceptStartPolicy()
    {
        SetAgreedStartPolicy(1);
        AnalyticsIntegration.LogEvent(nameof(OnClickAcceptStartPolicy));
        SetActive(_startPolicy, false);
        SetActive(_selectTeamUI, true);
    }

    public void ActivatePolicyGUI()
    {
        gameObject.SetActive(true);
        SetActive(_UI, true);
        SetActive(_mainText, true);
        SetActive(_policyLinks, false);
        SetActive(_UIBanner, false);
        AnalyticsIntegration.LogEvent(nameof(ActivatePolicyGUI));
    }

    public void OnButtonLinks()
    {
        SetActive(_mainText, false);
        SetActive(_policyLinks, true);
    }

    public void ClosePolicyGUI()
    {
        SetActive(_UI, false);
        SetActive(_UIBanner, true);
    }

    public void OpenPolicyBannerGUI() => SetActive(_UIBanner, true);

    public void ClosePolicyBannerGUI() => SetActive(_UIBanner, false);

    public void OnToggleTrackingOptOut()
    {
        if (!_optOutToggle.Exists())
        {
            Log.Error($"PrivacyPolicy on '{Name}' has no opt-out toggle; the change is not stored.");
            return;
        }
        SetOptOut(_optOutToggle!.IsOn ? 1 : 0);
        RefreshOptOutToggle();
    }

    public void RefreshOptOutToggle()
    {
        if (GetOptOut() != 0)
        {
            ApplyTrackingConsent(false);
            if (_optOutToggle.Exists()) _optOutToggle!.IsOn = true;
        }
        else
        {
            if (_optOutToggle.Exists()) _optOutToggle!.IsOn = false;
            ApplyTrackingConsent(true);
        }
    }

    /// <summary>Tells the tracking switch and both ad networks whether the player may be tracked; not in the editor.</summary>
    public void ApplyTrackingConsent(bool allow)
    {
        if (Application.IsEditor) return;
        Analytics.LimitUserTracking = !allow;
        AdServices.FirstNetwork.SetRestrictDataCollection(!allow);
        if (allow) return;
        // Allowing tracking leaves these as last sent.
        AdServices.FirstNetwork.SetPersonalDataConsent(PersonalDataConsent.NoBehavioural);
        AdServices.SecondNetwork.SetUserConsent("false");
        AdServices.SecondNetwork.SetIsAgeRestrictedUser("true");
    }

    public void OnButtonOptOutQuit()
    {
        AnalyticsIntegration.LogEvent(nameof(OnButtonOptOutQuit));
        Application.Quit();
    }

    /// <summary>For an agree button: stores the answer before the scene changes.</summary>
    public void AgreePolicy()
    {
        SetAgreedPolicy(1);
        SceneManager.LoadScene(AgreedPolicyScene);
    }

    public static void AgreePolicyReset() => SetAgreedPolicy(0);

    /// <summary>The panel is open, or else a start-policy screen is up.</summary>
    public bool IsPolicyActive()
    {
        if (_UI.Exists() && _UI.ActiveSelf) return true;
        return _startPolicy.Exists() && _startPolicy!.ActiveSelf;
    }

    public bool IsUIActive() => _UI.Exists() && _UI.ActiveSelf;

    public static int GetAgreedStartPolicy() => Preferences.GetInt(AgreedStartPolicyKey, 0);
    public static void SetAgreedStartPolicy(int value) => Preferences.SetInt(AgreedStartPolicyKey, value);
    public static int GetOptOut() => Preferences.GetInt(OptOutToggleKey, 0);
    public static void SetOptOut(int value) => Preferences.SetInt(OptOutToggleKey, value);
    public static int GetAgreedPolicy() => Preferences.GetInt(AgreedPolicyKey, 0);
    public static void SetAgreedPolicy(int value) => Preferences.SetInt(AgreedPolicyKey, value);
}
