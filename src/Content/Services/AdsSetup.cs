using StickArena.Engine;
using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>Puts the ad component into a scene that is being built.</summary>
public static class AdsSetup
{
    public const string ObjectName = "Ads";

    /// <summary>An object "Ads" carrying the ad component, under <paramref name="parent"/> or at the root.</summary>
    public static InterstitialIntegration Add(Transform? parent = null) =>
        new GameObject(ObjectName, parent).AddComponent<InterstitialIntegration>();
}
