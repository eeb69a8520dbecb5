namespace StickArena.Game.Services;

/// <summary>
/// One publisher's account credentials for the three ad services, a setting of the build. Only the
/// label is ever written out: <see cref="ToString"/> gives nothing else.
/// </summary>
public sealed record PublisherSet(string Label, string FirstNetworkAppId, string FirstNetworkAppSignature, string VideoAdsGameId, string SecondNetworkSdkKey)
{
    public static readonly PublisherSet None = new("", "", "", "", "");

    public override string ToString() => Label;
}
