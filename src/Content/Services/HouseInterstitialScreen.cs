/*
 * Draws a full-window ad, counts it down and closes it on timeout, on a click on the button or on
 * Escape. Advance lowers Remaining, and Draw turns that value into the countdown text and the
 * fading ring. Layout is written in reference canvas units; ToScreenCanvas moves it to fit the
 * window's canvas, and Painter scales the result to pixels and appends it to the command list.
 * Draw and Click place the close button through the same helper, so the hit area stays on the
 * drawn button.
 */
using System.Globalization;
using System.Numerics;
using StickArena.Content.Hud;
using StickArena.Engine;

namespace StickArena.Content.Services;

/// <summary>
/// A house interstitial in front of the frozen game: the look's picture and words over the whole
/// window, a countdown, and a close button (Escape closes too). It closes by itself when the countdown
/// runs out. The service's debug line (its consent flags) sits small at the foot.
/// </summary>
internal sealed class HouseInterstitialScreen(HouseAdLook look, Func<string> debugLine, Action closed) : ForegroundScreen
{
    /// <summary>The close button on the reference canvas (a wider window keeps it at the top right).</summary>
    public static readonly Rect CloseButton = new(1186f, 22f, 72f, 72f);

    private static readonly Color Muted = new(1f, 1f, 1f, 0.45f);

    public HouseAdLook Look { get; } = look;

    public float Remaining { get; private set; } = look.Seconds;

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsShown => (int)MathF.Ceiling(Remaining);

    public override void Advance(float unscaledDelta)
    {
        // Stops at zero, so a long frame cannot give a negative countdown or ring strength.
        Remaining = MathF.Max(0f, Remaining - unscaledDelta);
        if (Remaining <= 0f) Close();
    }

    public override void Click(Vector2 canvasPoint)
    {
        // The button is tested where it is drawn, shifted to the right edge, and not at its
        // reference position.
        if (ToScreenCanvas(CloseButton, right: true).Contains(canvasPoint)) Close();
    }

    public override void KeyDown(Key key)
    {
        if (key == Key.Escape) Close();
    }

    /// <summary>
    /// Tells the owner through its callback; for an ad shown by HouseAdService this runs AdClosed,
    /// where a service may load its next ad.
    /// </summary>
    protected override void OnClosed() => closed();

    // The window may be wider or taller than the reference canvas: the ad fills it and keeps its
    // content centred, the close button in the top right corner.
    private static Rect ToScreenCanvas(Rect r, bool right = false)
    {
        // With a canvas 320 units wider than the reference and equally tall, extra is (320, 0):
        // centred content moves right by 160 and the close button by the full 320. Only the
        // position changes; rectangles are not stretched.
        var extra = UICanvas.Size - new Vector2(UICanvas.ReferenceWidth, UICanvas.ReferenceHeight);
        var shift = right ? new Vector2(extra.X, 0f) : extra / 2f;
        return r with { X = r.X + shift.X, Y = r.Y + shift.Y };
    }

    public override void Draw(List<UIDrawCommand> into)
    {
        var scale = UICanvas.Scale;
        var size = UICanvas.Size;
        // The background skips Painter because it must cover the whole window, while Painter would
        // shift the rectangle as centred content. It goes in first, ahead of what is laid on it.
        into.Add(new UIDrawCommand(UIDrawKind.Rectangle, new Rect(0f, 0f, size.X * scale, size.Y * scale), Look.Background));

        var painter = new Painter(into, scale);
        // The band spans y 150 to 480, and the two 4-unit accent lines touch its edges at 146 and
        // 480. The pictures drawn below are laid out to fit between them.
        painter.Fill(new Rect(0f, 150f, 1280f, 330f), Look.Band);
        painter.Fill(new Rect(0f, 146f, 1280f, 4f), Look.Accent);
        painter.Fill(new Rect(0f, 480f, 1280f, 4f), Look.Accent);

        painter.Fill(new Rect(24f, 26f, 190f, 40f), new Color(0f, 0f, 0f, 0.45f), 0.5f);
        painter.Text(new Rect(24f, 26f, 190f, 40f), Look.Badge, 20f, Look.Accent);
        painter.Text(new Rect(140f, 60f, 1000f, 80f), Look.Headline, 54f, Color.White, shadow: true);

        switch (Look.Picture)
        {
            case HouseAdPicture.LevelGrid:
                LevelGrid(painter);
                break;
            case HouseAdPicture.Zombie:
                ZombieSide(painter);
                break;
            default:
                Shotgun(painter);
                break;
        }

        painter.Text(new Rect(140f, 500f, 1000f, 90f), Look.Tagline, 28f, Color.White);
        painter.Fill(new Rect(390f, 604f, 500f, 56f), Look.Accent, 0.5f);
        painter.Text(new Rect(390f, 604f, 500f, 56f), Look.Footer, 24f, new Color(0.08f, 0.08f, 0.1f));
        // The line is asked for on each draw, so it shows the service's values of that moment and
        // not those from when the ad opened.
        painter.Text(new Rect(140f, 680f, 1000f, 28f), debugLine(), 15f, Muted);

        // Countdown and close button, top right.
        var close = ToScreenCanvas(CloseButton, right: true);
        // Placed from the already shifted button, hence absolute below; shifting again would push
        // it off its place. It ends 10 units left of the button, and both have their middle 36
        // units below the button's top.
        var countdown = new Rect(close.X - 200f, close.Y + 16f, 190f, 40f);
        painter.Text(countdown, "Closes in " + SecondsShown.ToString(CultureInfo.InvariantCulture), 22f, Color.White, TextAlignment.MiddleRight, absolute: true);
        painter.Fill(close, new Color(0f, 0f, 0f, 0.6f), 1f, absolute: true);
        // Runs from 1 down to 0, so the ring's opacity falls from 1 to 0.35 and is 0.675 at half
        // time.
        var progress = Remaining / Look.Seconds;
        painter.Ring(close, Muted, 3f);
        // Moving in by 4 and shrinking by 8 keeps this ring centred inside the outer one.
        painter.Ring(close with { X = close.X + 4f, Y = close.Y + 4f, Width = close.Width - 8f, Height = close.Height - 8f },
            Look.Accent.WithAlpha(0.35f + 0.65f * progress), 4f);
        painter.Text(close, "X", 34f, Color.White, absolute: true);
    }

    private static void LevelGrid(Painter p)
    {
        for (var i = 0; i < 15; i++)
        {
            // Five columns by three rows, using integer division for the row: i = 7 is column 2,
            // row 1, at x 578, y 272. The grid runs from x 290 to 990, centred on 640.
            var tile = new Rect(290f + i % 5 * 144f, 172f + i / 5 * 100f, 124f, 84f);
            var cleared = i < 4;
            // The last tile is tested first and is red; the first four are green and the rest
            // blue.
            var color = i == 14 ? new Color(0.85f, 0.2f, 0.16f) : cleared ? new Color(0.2f, 0.62f, 0.34f) : new Color(0.16f, 0.22f, 0.42f);
            p.Fill(tile, color, 0.25f);
            p.Outline(tile, new Color(1f, 0.78f, 0.2f, cleared ? 0.9f : 0.5f), 2f, 0.25f);
            p.Text(tile, (i + 1).ToString(CultureInfo.InvariantCulture), 38f, Color.White, shadow: true);
        }
    }

    private static void ZombieSide(Painter p)
    {
        p.Circle(new Rect(520f, 162f, 240f, 240f), new Color(0.58f, 0.96f, 0.3f, 0.18f));
        p.Picture(new Rect(530f, 172f, 220f, 220f), HudIcons.ZombieHead, Color.White);
        (float X, float Y, Color Tint)[] victims =
        [
            (300f, 230f, new Color(0.45f, 0.68f, 1f)),
            (390f, 320f, new Color(1f, 0.42f, 0.38f)),
            (820f, 320f, new Color(0.45f, 0.68f, 1f)),
            (910f, 230f, new Color(1f, 0.42f, 0.38f)),
        ];
        foreach (var (x, y, tint) in victims) p.Picture(new Rect(x, y, 90f, 90f), HudIcons.StickmanHead, tint);
        p.Text(new Rect(440f, 404f, 400f, 60f), "+ HEALTH ON EVERY BITE", 26f, new Color(0.58f, 0.96f, 0.3f), shadow: true);
    }

    private static void Shotgun(Painter p)
    {
        var metal = new Color(0.16f, 0.17f, 0.2f);
        var wood = new Color(0.55f, 0.32f, 0.16f);
        p.Fill(new Rect(380f, 262f, 430f, 26f), metal, 0.5f);
        p.Fill(new Rect(380f, 292f, 380f, 18f), metal, 0.5f);
        p.Fill(new Rect(560f, 288f, 150f, 30f), wood, 0.4f);
        p.Fill(new Rect(800f, 256f, 150f, 62f), metal, 0.2f);
        p.Fill(new Rect(930f, 262f, 140f, 84f), wood, 0.35f);
        p.Fill(new Rect(845f, 316f, 34f, 64f), wood, 0.4f);
        p.Fill(new Rect(372f, 258f, 14f, 34f), metal);
        // Bullets start 80 units apart and are 64 wide, leaving gaps of 16; the row runs from x
        // 420 to 884.
        for (var i = 0; i < 6; i++) p.Picture(new Rect(420f + i * 80f, 380f, 64f, 64f), HudIcons.Bullet, Color.White);
        p.Picture(new Rect(200f, 230f, 140f, 140f), HudIcons.Crosshair, new Color(1f, 0.6f, 0.16f));
    }

    // Draws on the reference canvas, centred in the window, in window pixels.
    private readonly struct Painter(List<UIDrawCommand> into, float scale)
    {
        /// <summary>
        /// Pass absolute only for a rectangle that has been through ToScreenCanvas already; others
        /// are centred here first. Scaling comes last because the shift is in canvas units.
        /// </summary>
        private Rect Screen(Rect r, bool absolute)
        {
            var c = absolute ? r : ToScreenCanvas(r);
            return new Rect(c.X * scale, c.Y * scale, c.Width * scale, c.Height * scale);
        }

        public void Fill(Rect r, Color color, float roundness = 0f, bool absolute = false) =>
            into.Add(new UIDrawCommand(UIDrawKind.Rectangle, Screen(r, absolute), color, Roundness: roundness));

        /// <summary>
        /// Thickness is scaled like the rectangle, so lines keep their proportions at any window
        /// size; Ring and the font size in Text do the same.
        /// </summary>
        public void Outline(Rect r, Color color, float thickness, float roundness = 0f) =>
            into.Add(new UIDrawCommand(UIDrawKind.Outline, Screen(r, false), color, Thickness: thickness * scale, Roundness: roundness));

        public void Circle(Rect r, Color color) => into.Add(new UIDrawCommand(UIDrawKind.Circle, Screen(r, false), color));

        public void Ring(Rect absoluteRect, Color color, float thickness) =>
            into.Add(new UIDrawCommand(UIDrawKind.Ring, Screen(absoluteRect, true), color, Thickness: thickness * scale));

        public void Picture(Rect r, Texture texture, Color tint) =>
            into.Add(new UIDrawCommand(UIDrawKind.Rectangle, Screen(r, false), tint, Texture: texture));

        public void Text(Rect r, string text, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool shadow = false, bool absolute = false) =>
            into.Add(new UIDrawCommand(UIDrawKind.Text, Screen(r, absolute), color, Text: text, FontSize: size * scale, Alignment: alignment, Shadow: shadow));
    }
}
