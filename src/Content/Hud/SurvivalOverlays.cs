using System.Numerics;
using StickArena.Engine;
using StickArena.Game.Ui;

namespace StickArena.Content.Hud;

/// <summary>
/// The presentation layers of a play scene beside the HUD: the blood screen (build it before the HUD, so
/// the HUD draws over it), the kill texts' spot under the scores, and the zombie tip. Each builder makes
/// a root UI object with its component wired.
/// </summary>
public static class SurvivalOverlays
{
    public const string BloodScreenName = "BloodScreen";
    public const string KillTextsName = "GameTextsEffects";
    public const string ZombieTipName = "ZombieTip";

    /// <summary>Where the kill texts pop up, on the reference canvas: under the scores, above the crosshair line.</summary>
    public static readonly Vector2 KillTextsCenter = new(640f, 190f);

    /// <summary>The three layers in their drawing order: blood, kill texts, tip.</summary>
    public static void Build()
    {
        BloodScreen();
        KillTexts();
        ZombieTip();
    }

    public static BloodScreen BloodScreen()
    {
        var image = UIBuilder.Image(null, BloodScreenName, new Rect(0f, 0f, UICanvas.ReferenceWidth, UICanvas.ReferenceHeight), Color.White.WithAlpha(0f));
        image.Texture = BloodVignette.Texture;
        // Stretched over any window shape, like the game panels.
        image.RectTransform.Anchor = UIAnchor.Center;
        var blood = image.gameObject.AddComponent<BloodScreen>();
        blood._bloodImage = image;
        return blood;
    }

    public static GameTextsEffects KillTexts()
    {
        var spot = UIBuilder.Rect(null, KillTextsName, new Rect(KillTextsCenter.X - 2f, KillTextsCenter.Y - 2f, 4f, 4f), UIAnchor.Top);
        return spot.gameObject.AddComponent<GameTextsEffects>();
    }

    /// <summary>
    /// A card low in the middle telling a zombie that it bites: weapons and food are for the gun teams. It stays
    /// once shown, so it sits clear of the scores, the kill texts and the controls.
    /// </summary>
    public static ZombieTip ZombieTip()
    {
        var holder = UIBuilder.Rect(null, ZombieTipName, new Rect(390f, 516f, 500f, 96f), UIAnchor.Bottom);
        var card = HudStyle.Box(holder.transform, "Visuals", new Rect(0f, 0f, 500f, 96f), new Color(0.1f, 0.2f, 0.08f, 0.86f), 0.3f);
        HudStyle.Icon(card.transform, "Icon", new Rect(14f, 14f, 68f, 68f), HudIcons.ZombieHead, Color.White);
        HudStyle.Label(card.transform, "Title", new Rect(92f, 10f, 396f, 40f), "ZOMBIES DON'T USE THAT!", 26f, new Color(0.75f, 1f, 0.35f), TextAlignment.MiddleLeft);
        HudStyle.Label(card.transform, "Hint", new Rect(92f, 48f, 396f, 36f), "Bite enemies to stay alive.", 21f, Color.White, TextAlignment.MiddleLeft);
        var tip = holder.gameObject.AddComponent<ZombieTip>();
        tip._visuals = card.gameObject;
        return tip;
    }
}
