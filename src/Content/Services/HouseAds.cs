using StickArena.Game.Services;

namespace StickArena.Content.Services;

/// <summary>Makes the game's own house ads the three ad services and installs the build's service settings. No network is contacted.</summary>
public static class HouseAds
{
    public static void Install()
    {
        ServiceSettings.Current = ServiceBuildSettings.Services;
        AdServices.Install(new HouseVideoAds(), new HouseFirstNetwork(), new HouseSecondNetwork());
    }
}
