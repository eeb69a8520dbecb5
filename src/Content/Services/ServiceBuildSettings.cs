using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>
/// The build's settings for the outside services, in one place: the two publishers' credentials (made-up
/// values of the forms the services use; this build contacts none of them) and the six privacy pages.
/// </summary>
internal static class ServiceBuildSettings
{
    public static readonly PublisherSet Tamblin = new(
        Label: "Tamblin GooglePlay",
        FirstNetworkAppId: "d6b89ba55f6288bcee94306a",
        FirstNetworkAppSignature: "9f8317b3fee572daa20ecee7809cce177af9e74d",
        VideoAdsGameId: "0551466",
        SecondNetworkSdkKey: "dMQm3LI9jq9Ti4vJtfBXzcPB2dZkjWbeJcOrNu6xHt92k4RXj1hI1p2ykPGvkAfPMriJQidiGZ5QGE1p92X8YZ");

    public static readonly PublisherSet Orvessa = new(
        Label: "Orvessa GooglePlay",
        FirstNetworkAppId: "23cdcc80fa0604666d819ac0",
        FirstNetworkAppSignature: "c565276b738ac670aa990e9307e52072d222b7db",
        VideoAdsGameId: "0190924",
        SecondNetworkSdkKey: "JcajwUOCLs-zCbl4LUgVTyRUZ-BEkcdunMhiC7Ex-Skhq88RpiMC8qa0B-mH6VFM4L2cah-fjHaE3SKvXH17Yd");

    public static readonly PrivacyAddresses Privacy = new(
        AppStore: "https://policies.appstore.example/privacy",
        VideoAds: "https://www.videoads.example/legal/privacy-policy",
        FirstNetwork: "https://help.kestrio.example/search?q=privacy+policy",
        SecondNetwork: "https://www.lumavant.example/privacy-policy",
        ThirdNetwork: "https://www.brightbay-ads.example/privacy",
        Analytics: "https://analytics.example/end-user-opt-out");

    public static readonly ServiceSettings Services = new(Tamblin, Orvessa, Privacy);
}
