namespace StickArena.Game.Services;

/// <summary>The six privacy pages the policy panel links to, settings of the build.</summary>
public sealed record PrivacyAddresses(
    string AppStore,
    string VideoAds,
    string FirstNetwork,
    string SecondNetwork,
    string ThirdNetwork,
    string Analytics)
{
    public static readonly PrivacyAddresses None = new("", "", "", "", "", "");
}
