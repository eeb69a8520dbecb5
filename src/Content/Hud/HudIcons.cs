/*
 * Turns small formulas into square icon textures. Each field passes Paint a function from a canvas
 * point to a colour and a signed distance: negative inside the shape, zero on its edge, positive
 * outside. Those functions combine Circle, Box and Triangle, where Min joins shapes, Max keeps
 * their overlap, and Max with a negated distance cuts a shape out. Paint runs the function for
 * every pixel and makes the distance the alpha. Y grows downwards, so negative Y is the top of a
 * picture.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Content.Hud;

/// <summary>
/// The HUD's little pictures, painted in code from distance functions (smooth edges at any size): a heart,
/// a burger, a bullet, a stickman head, a zombie head, a crosshair, a turn-around arrow and a biting mouth. White areas
/// take the image's colour as a tint.
/// </summary>
internal static class HudIcons
{
    private const int Size = 64;

    public static readonly Texture Heart = Paint("Heart", p =>
    {
        // Folding X onto its positive side lets one circle stand for both lobes, at X 0.24 and
        // -0.24. The triangle still takes the unfolded point.
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        var lobes = Circle(q, new Vector2(0.24f, -0.16f), 0.27f);
        var point = Triangle(p, new(-0.5f, -0.05f), new(0.5f, -0.05f), new(0f, 0.62f));
        return (Color.White, MathF.Min(lobes, point));
    });

    public static readonly Texture Burger = Paint("Burger", p =>
    {
        var top = MathF.Max(Circle(p, new(0f, 0.05f), 0.55f), p.Y + 0.02f - 0.0f);
        var topBun = MathF.Max(top, -(p.Y + 0.5f));
        var patty = Box(p, new(0f, 0.14f), new(0.56f, 0.08f), 0.06f);
        var lettuce = Box(p, new(0f, 0.03f), new(0.6f, 0.04f), 0.04f);
        var bottom = Box(p, new(0f, 0.33f), new(0.52f, 0.1f), 0.1f);
        // The order of these tests is the layering: where parts overlap, the first match gives the
        // colour. Lettuce reaches down to Y 0.07 and the patty starts at 0.06, so that strip is
        // green.
        if (topBun < 0f || bottom < 0f) return (new Color(0.93f, 0.64f, 0.27f), MathF.Min(topBun, bottom));
        if (lettuce < 0f) return (new Color(0.45f, 0.8f, 0.25f), lettuce);
        if (patty < 0f) return (new Color(0.45f, 0.24f, 0.12f), patty);
        // Outside every part the nearest distance still counts, because it fades the outer half of
        // the edge pixels.
        return (new Color(0.93f, 0.64f, 0.27f), MathF.Min(MathF.Min(topBun, bottom), MathF.Min(patty, lettuce)));
    });

    public static readonly Texture Bullet = Paint("Bullet", p =>
    {
        // The tip is the part of a circle above Y -0.12, joined to a straight piece from there
        // down to 0, just short of the casing's top at 0.02.
        var tip = MathF.Min(MathF.Max(Circle(p, new(0f, -0.12f), 0.22f), p.Y + 0.12f), Box(p, new(0f, -0.06f), new(0.22f, 0.06f), 0f));
        var casing = Box(p, new(0f, 0.3f), new(0.24f, 0.28f), 0.03f);
        if (casing < 0f) return (new Color(0.95f, 0.75f, 0.3f), casing);
        return (new Color(0.8f, 0.5f, 0.25f), MathF.Min(tip, casing));
    });

    public static readonly Texture StickmanHead = Paint("StickmanHead", p =>
    {
        var head = Circle(p, new(0f, -0.2f), 0.32f);
        var neck = Box(p, new(0f, 0.22f), new(0.07f, 0.14f), 0f);
        var shoulders = Box(p, new(0f, 0.46f), new(0.46f, 0.1f), 0.1f);
        return (Color.White, MathF.Min(head, MathF.Min(neck, shoulders)));
    });

    public static readonly Texture ZombieHead = Paint("ZombieHead", p =>
    {
        var head = Circle(p, new(0f, -0.05f), 0.5f);
        var eyeLeft = Circle(p, new(-0.2f, -0.12f), 0.1f);
        var eyeRight = Circle(p, new(0.2f, -0.12f), 0.1f);
        var mouth = Box(p, new(0f, 0.22f), new(0.22f, 0.05f), 0.03f);
        if (MathF.Min(eyeLeft, eyeRight) < 0f) return (new Color(1f, 0.2f, 0.1f), MathF.Min(eyeLeft, eyeRight));
        if (mouth < 0f) return (new Color(0.15f, 0.25f, 0.1f), mouth);
        return (new Color(0.45f, 0.75f, 0.3f), head);
    });

    public static readonly Texture Crosshair = Paint("Crosshair", p =>
    {
        // Taking the absolute distance to a circle and subtracting 0.06 leaves a band, here from
        // 0.40 to 0.52 from the centre.
        var ring = MathF.Abs(Circle(p, Vector2.Zero, 0.46f)) - 0.06f;
        var cross = MathF.Min(Box(p, Vector2.Zero, new(0.62f, 0.045f), 0f), Box(p, Vector2.Zero, new(0.045f, 0.62f), 0f));
        var hole = Circle(p, Vector2.Zero, 0.12f);
        // Only the bars lose the hole, so each arm runs from 0.12 to 0.62 and crosses the ring.
        return (Color.White, MathF.Min(ring, MathF.Max(cross, -hole)));
    });

    public static readonly Texture TurnArrow = Paint("TurnArrow", p =>
    {
        // Three quarters of a ring, open at the top right, with the arrow head at the open end.
        var ring = MathF.Abs(Circle(p, new(0f, 0.06f), 0.38f)) - 0.07f;
        // The inner Max is negative only where X is above 0 and Y below 0.06, so negating it
        // removes that quarter from the ring.
        var arc = MathF.Max(ring, -MathF.Max(-p.X, p.Y - 0.06f));
        var head = Triangle(p, new(0.14f, 0.02f), new(0.64f, 0.02f), new(0.39f, 0.34f));
        return (Color.White, MathF.Min(arc, head));
    });

    /// <summary>Open jaws: a dark mouth with a row of fangs above and below, for the zombie's bite button.</summary>
    public static readonly Texture Bite = Paint("Bite", p =>
    {
        var mouth = MathF.Max(Circle(p, Vector2.Zero, 0.56f), MathF.Abs(p.Y) - 0.4f);
        var teeth = float.MaxValue;
        for (var i = 0; i < 4; i++)
        {
            // Fangs are centred at -0.36, -0.12, 0.12 and 0.36. Each is 0.2 wide, which leaves
            // gaps of 0.04 at the roots, and the tips stop at Y -0.08 and 0.08.
            var x = -0.36f + i * 0.24f;
            teeth = MathF.Min(teeth, Triangle(p, new(x - 0.1f, -0.4f), new(x + 0.1f, -0.4f), new(x, -0.08f)));
            teeth = MathF.Min(teeth, Triangle(p, new(x - 0.1f, 0.4f), new(x, 0.08f), new(x + 0.1f, 0.4f)));
        }
        if (teeth < 0f) return (Color.White, teeth);
        return (new Color(0.25f, 0.05f, 0.05f), MathF.Min(mouth, teeth));
    });

    private static Texture Paint(string name, Func<Vector2, (Color Color, float Distance)> shape) => Texture.Create(name, Size, Size, (x, y) =>
    {
        // Canvas from -0.7 to 0.7 across; distance in those units.
        var p = new Vector2((x + 0.5f) / Size * 1.4f - 0.7f, (y + 0.5f) / Size * 1.4f - 0.7f);
        var (color, d) = shape(p);
        // A pixel is 1.4 / 64, about 0.022 units, wide. Alpha is 0.5 on the edge, 1 from half a
        // pixel inside and 0 from half a pixel outside.
        var coverage = Math.Clamp(0.5f - d * Size / 1.4f, 0f, 1f);
        return color.WithAlpha(coverage);
    });

    private static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>
    /// The half size includes the rounding: the core shrinks by round and the result grows by it
    /// again. Keep round within the smaller half side; when equal, as for the lettuce, the ends are
    /// half circles.
    /// </summary>
    private static float Box(Vector2 p, Vector2 center, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - center) - half + new Vector2(round);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - round;
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Signed distance to a triangle (negative inside).
        var e0 = b - a;
        var e1 = c - b;
        var e2 = a - c;
        var v0 = p - a;
        var v1 = p - b;
        var v2 = p - c;
        var pq0 = v0 - e0 * Math.Clamp(Vector2.Dot(v0, e0) / Vector2.Dot(e0, e0), 0f, 1f);
        var pq1 = v1 - e1 * Math.Clamp(Vector2.Dot(v1, e1) / Vector2.Dot(e1, e1), 0f, 1f);
        var pq2 = v2 - e2 * Math.Clamp(Vector2.Dot(v2, e2) / Vector2.Dot(e2, e2), 0f, 1f);
        // The sign of the winding makes either corner order work. Corners on one line would give 0
        // here and lose the inside test.
        var s = MathF.Sign(e0.X * e2.Y - e0.Y * e2.X);
        var d0 = new Vector2(Vector2.Dot(pq0, pq0), s * (v0.X * e0.Y - v0.Y * e0.X));
        var d1 = new Vector2(Vector2.Dot(pq1, pq1), s * (v1.X * e1.Y - v1.Y * e1.X));
        var d2 = new Vector2(Vector2.Dot(pq2, pq2), s * (v2.X * e2.Y - v2.Y * e2.X));
        // X keeps the smallest squared distance to an edge; Y stays positive only if the point is
        // on the inner side of all three.
        var d = Vector2.Min(Vector2.Min(d0, d1), d2);
        return -MathF.Sqrt(d.X) * MathF.Sign(d.Y);
    }
}
