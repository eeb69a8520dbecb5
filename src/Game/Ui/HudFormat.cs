using System.Globalization;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Ui;

/// <summary>What both HUDs show the same way: the ammo fraction, the time-survived text and the privacy banner.</summary>
internal static class HudFormat
{
    /// <summary>Ammo over the current weapon's maximum; 0 for a weapon without ammo (the pistols), never NaN.</summary>
    public static float AmmoFraction(IReadOnlyDictionary<WeaponType, int> maxAmmo)
    {
        var max = maxAmmo.GetValueOrDefault(GameModel.CurrentWeapon);
        return max == 0 ? 0f : GameModel.Ammo / max;
    }

    public static string TimeSurvivedText() =>
        "Survived\n" + GameModel.TimeSurvived.ToString("#0.0", CultureInfo.InvariantCulture);

    /// <summary>Hides the consent banner; a HUD built without one says so and carries on.</summary>
    public static void HidePrivacyBanner(GameObject? banner, Component hud)
    {
        if (banner.Exists()) banner.SetActive(false);
        else Log.Error($"{hud.GetType().Name} on '{hud.Name}' has no privacy banner to hide.");
    }

    public static void SetFillShown(Slider bar, bool shown)
    {
        if (bar.Fill.Exists()) bar.Fill.gameObject.SetActive(shown);
    }
}
