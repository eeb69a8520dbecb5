using System.Numerics;
using Raylib_cs;
using StickArena.Engine;
using Rect = StickArena.Engine.Rect;

namespace StickArena.Desktop;

/// <summary>Paints the UI system's draw commands, then the immediate-mode GUI's buttons, in window pixels.</summary>
internal sealed class UiPainter(FontSet fonts, TextureCache textures)
{
    private (int X, int Y, int Width, int Height)? _scissor;

    /// <summary>When set, nothing is painted outside these window pixels (x, y, width, height).</summary>
    public (int X, int Y, int Width, int Height)? Limit { get; set; }

    public void Paint(IReadOnlyList<UIDrawCommand> commands)
    {
        foreach (var c in commands)
        {
            // Painting again inside a limit, what cannot reach it is left out.
            if (Limit is { } limit && !Overlaps(Bounds(c), limit)) continue;
            SetClip(c.Clip);
            var color = c.Color.ToRaylib();
            var r = ToRaylib(c.Rect);
            switch (c.Kind)
            {
                case UIDrawKind.Rectangle when c.Texture is { } texture:
                {
                    var gpu = textures.Get(texture);
                    Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), r, Vector2.Zero, 0f, color);
                    break;
                }
                case UIDrawKind.Rectangle when c.Roundness > 0f:
                    Raylib.DrawRectangleRounded(ToRaylib(Snap(c.Rect)), c.Roundness, 8, color);
                    break;
                case UIDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(ToRaylib(Snap(c.Rect)), color);
                    break;
                case UIDrawKind.Outline when c.Roundness > 0f:
                    Raylib.DrawRectangleRoundedLinesEx(r, c.Roundness, 8, c.Thickness, color);
                    break;
                case UIDrawKind.Outline:
                    Raylib.DrawRectangleLinesEx(r, c.Thickness, color);
                    break;
                case UIDrawKind.Circle:
                    Raylib.DrawCircleV(c.Rect.Center, MathF.Min(c.Rect.Width, c.Rect.Height) / 2f, color);
                    break;
                case UIDrawKind.Ring:
                {
                    var outer = MathF.Min(c.Rect.Width, c.Rect.Height) / 2f;
                    Raylib.DrawRing(c.Rect.Center, MathF.Max(0f, outer - c.Thickness), outer, 0f, 360f, 48, color);
                    break;
                }
                case UIDrawKind.Text:
                    DrawText(c.Text, c.Rect, c.FontSize, c.Alignment, c.Color, c.Shadow);
                    break;
            }
        }
        EndClip();
    }

    /// <summary>
    /// The debug overlay buttons as they look this frame: dark plates with their label, tinted by the GUI
    /// colour; lit while the pointer pressed on one is held over it.
    /// </summary>
    public static void LookOfGui(Gui gui, float scale, Vector2? hover, Vector2? heldFrom, List<GuiButtonLook> into)
    {
        into.Clear();
        foreach (var (rect, label, tint) in gui.Buttons)
        {
            var r = new Rect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            var hot = hover is { } h && rect.Contains(h);
            var plate = new Engine.Color(0.12f * tint.R, 0.13f * tint.G, 0.16f * tint.B, hot ? 0.9f : 0.75f);
            if (hot && heldFrom is { } p && rect.Contains(p)) plate = PressedTint.Apply(plate);
            into.Add(new GuiButtonLook(r, label, plate, tint, MathF.Min(r.Height * 0.6f, 20f * scale)));
        }
    }

    public void PaintGui(IReadOnlyList<GuiButtonLook> buttons)
    {
        SetClip(null);
        foreach (var b in buttons)
        {
            Raylib.DrawRectangleRounded(ToRaylib(b.Rect), 0.25f, 6, b.Plate.ToRaylib());
            Raylib.DrawRectangleRoundedLinesEx(ToRaylib(b.Rect), 0.25f, 6, 1f, b.Tint.WithAlpha(0.6f).ToRaylib());
            DrawText(b.Label, b.Rect, b.FontSize, TextAlignment.MiddleCenter, b.Tint, shadow: false);
        }
        EndClip();
    }

    private void DrawText(string text, Rect rect, float size, TextAlignment alignment, Engine.Color color, bool shadow)
    {
        if (size <= 0.5f) return;
        var lines = text.Split('\n');
        var lineHeight = size * 1.15f;
        var total = lineHeight * (lines.Length - 1) + size;
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - total) / 2f,
            _ => rect.YMax - total,
        };
        var tint = color.ToRaylib();
        var shade = new Raylib_cs.Color(0, 0, 0, (int)(color.A * 140));
        for (var i = 0; i < lines.Length; i++)
        {
            var width = fonts.Measure(lines[i], size).X;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.XMax - width,
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            if (shadow) fonts.Draw(lines[i], position + new Vector2(MathF.Max(1f, size * 0.06f)), size, shade);
            fonts.Draw(lines[i], position, size, tint);
        }
    }

    private void SetClip(Rect? clip)
    {
        (int X, int Y, int Width, int Height)? want = clip is { } c ? ((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height)) : null;
        if (Limit is { } l) want = want is { } w ? Intersect(w, l) : l;
        if (want == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = want;
        if (want is { } s) Raylib.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
    }

    private void EndClip()
    {
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = null;
    }

    private static (int X, int Y, int Width, int Height) Intersect((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        return (x, y, Math.Max(0, Math.Min(a.X + a.Width, b.X + b.Width) - x), Math.Max(0, Math.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }

    /// <summary>
    /// Every pixel the command can touch, in window pixels: its rectangle with the outline's width, and
    /// for text the laid-out lines with their shadow, which may run past the rectangle.
    /// </summary>
    public Rect Bounds(in UIDrawCommand c)
    {
        var margin = 2f + c.Thickness;
        var box = new Rect(c.Rect.X - margin, c.Rect.Y - margin, c.Rect.Width + 2f * margin, c.Rect.Height + 2f * margin);
        if (c.Kind != UIDrawKind.Text || c.FontSize <= 0.5f) return box;
        var lines = c.Text.Split('\n');
        var lineHeight = c.FontSize * 1.15f;
        var total = lineHeight * (lines.Length - 1) + c.FontSize;
        var widest = 0f;
        foreach (var line in lines) widest = MathF.Max(widest, fonts.Measure(line, c.FontSize).X);
        // Wherever the alignment puts the lines, they stay within the text's size of the rectangle.
        var reach = MathF.Max(widest, total) + MathF.Max(1f, c.FontSize * 0.06f) + 2f;
        return new Rect(box.X - reach, box.Y - reach, box.Width + 2f * reach, box.Height + 2f * reach);
    }

    /// <summary>Every pixel a debug button can touch: its plate, outline and label.</summary>
    public Rect Bounds(in GuiButtonLook b) => Bounds(new UIDrawCommand(UIDrawKind.Text, b.Rect, b.Tint, Text: b.Label, FontSize: b.FontSize));

    /// <summary>
    /// True when two commands paint the same pixels: filled, untextured rectangles alike but for less than
    /// half a pixel at their edges, as a bar shrinking by a fraction of a pixel a frame is. They are painted
    /// with their edges on whole pixels (<see cref="Snap"/>), so such a change changes nothing.
    /// </summary>
    public static bool PaintsAlike(in UIDrawCommand a, in UIDrawCommand b) =>
        a.Kind == UIDrawKind.Rectangle && b.Kind == UIDrawKind.Rectangle && a.Texture is null && b.Texture is null
        && a.Color == b.Color && a.Clip == b.Clip && a.Roundness == b.Roundness && a.Shadow == b.Shadow
        && Snap(a.Rect) == Snap(b.Rect);

    /// <summary>
    /// The rectangle with its edges moved to the nearest pixel edges. A plain rectangle fills the same
    /// pixels either way (the rasteriser fills a pixel whose centre lies inside); a rounded one keeps its
    /// corners from shimmering as it slides.
    /// </summary>
    internal static Rect Snap(Rect r)
    {
        var x0 = MathF.Floor(r.X + 0.5f);
        var y0 = MathF.Floor(r.Y + 0.5f);
        return new Rect(x0, y0, MathF.Floor(r.XMax + 0.5f) - x0, MathF.Floor(r.YMax + 0.5f) - y0);
    }

    private static bool Overlaps(Rect r, (int X, int Y, int Width, int Height) l) =>
        r.X < l.X + l.Width && r.XMax > l.X && r.Y < l.Y + l.Height && r.YMax > l.Y;

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}

/// <summary>One debug overlay button as painted, in window pixels.</summary>
internal readonly record struct GuiButtonLook(Rect Rect, string Label, Engine.Color Plate, Engine.Color Tint, float FontSize);
