/*
 * Click handlers that take their address from one shared property and pass it to the engine to
 * open, leaving the stored consent choices untouched.
 */
using StickArena.Engine;

namespace StickArena.Game.Services;

// The link list's six buttons, each opening one privacy page of the build's settings.
public sealed partial class PrivacyPolicy
{
    /// <summary>
    /// Evaluated on each press, not cached, so replacing ServiceSettings.Current changes the next
    /// page opened.
    /// </summary>
    private static PrivacyAddresses Addresses => ServiceSettings.Current.Privacy;

    /// <summary>
    /// Uses the AppStore entry; the handler's name differs from the setting's.
    /// </summary>
    public void ButtonGooglePrivacyPolicy() => Application.OpenUrl(Addresses.AppStore);

    public void ButtonVideoAdsPrivacyPolicy() => Application.OpenUrl(Addresses.VideoAds);

    public void ButtonFirstNetworkPrivacyPolicy() => Application.OpenUrl(Addresses.FirstNetwork);

    public void ButtonSecondNetworkPrivacyPolicy() => Application.OpenUrl(Addresses.SecondNetwork);

    public void ButtonThirdNetworkPrivacyPolicy() => Application.OpenUrl(Addresses.ThirdNetwork);

    public void ButtonAnalyticsPrivacyPolicy() => Application.OpenUrl(Addresses.Analytics);
}
