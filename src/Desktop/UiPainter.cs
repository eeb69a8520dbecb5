using System.Numerics;
using Raylib_cs;
using StickArena.Engine;
using Rect = StickArena.Engine.Rect;

namespace StickArena.Desktop;

/// <summary>Paints the UI system's draw commands, then the immediate-mode GUI's buttons, in window pixels.</summary>
internal sealed class UiPainter(FontSet fonts, TextureCache textures)
{
    private Rect? _clip;

    public void Paint(IReadOnlyList<UIDrawCommand> commands)
    {
        foreach (var c in commands)
        {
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
                    Raylib.DrawRectangleRounded(r, c.Roundness, 8, color);
                    break;
                case UIDrawKind.Rectangle:
                    Raylib.DrawRectangleRec(r, color);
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
        SetClip(null);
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
        foreach (var b in buttons)
        {
            Raylib.DrawRectangleRounded(ToRaylib(b.Rect), 0.25f, 6, b.Plate.ToRaylib());
            Raylib.DrawRectangleRoundedLinesEx(ToRaylib(b.Rect), 0.25f, 6, 1f, b.Tint.WithAlpha(0.6f).ToRaylib());
            DrawText(b.Label, b.Rect, b.FontSize, TextAlignment.MiddleCenter, b.Tint, shadow: false);
        }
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
        if (clip == _clip) return;
        if (_clip is not null) Raylib.EndScissorMode();
        _clip = clip;
        if (clip is { } c) Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}

/// <summary>One debug overlay button as painted, in window pixels.</summary>
internal readonly record struct GuiButtonLook(Rect Rect, string Label, Engine.Color Plate, Engine.Color Tint, float FontSize);
