namespace StickArena.Game.Services;

/// <summary>
/// The build's settings for the outside services: the two publisher sets the ad set-up draws from and
/// the privacy pages. The content installs them; until then every value is empty.
/// </summary>
public sealed record ServiceSettings(PublisherSet Tamblin, PublisherSet Orvessa, PrivacyAddresses Privacy)
{
    public static readonly ServiceSettings None = new(PublisherSet.None, PublisherSet.None, PrivacyAddresses.None);

    static ServiceSettings() => Engine.ProcessState.RegisterReset(static () => Current = None);

    public static ServiceSettings Current { get; set; } = None;
}
