using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// Puts a frame's UI on the window. Kept (the batched renderer's choice), the UI is painted into a
/// window-sized texture only when its draw commands differ from the last frame's, and that texture is
/// laid over the view: the HUD's many translucent panels cost the software rasteriser several
/// milliseconds a frame, yet they change a few times a second at most. Otherwise it paints straight
/// to the window, as the direct renderer always did.
/// </summary>
internal sealed class UiLayer(UiPainter painter, bool kept) : IDisposable
{
    // OpenGL blend factors, for the separate alpha blend below.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly List<UIDrawCommand> _lastCommands = [];
    private readonly List<UIDrawCommand> _lastForeground = [];
    private readonly List<GuiButtonLook> _lastButtons = [];
    // More changes than this in one frame and the whole UI is painted again.
    private const int MaxAreas = 8;

    // Window pixels a side of the squares the laying over is cut into.
    private const int Tile = 32;

    private readonly List<(int X, int Y, int Width, int Height)> _areas = [];
    private readonly List<Rectangle> _runs = [];
    private bool[] _tiles = [];
    private RenderTexture2D _target;
    private bool _current;

    public void Paint(List<UIDrawCommand> commands, List<UIDrawCommand> foreground, List<GuiButtonLook> buttons, int width, int height)
    {
        if (!kept || width <= 0 || height <= 0)
        {
            PaintAll(commands, foreground, buttons);
            return;
        }
        if (commands.Count == 0 && foreground.Count == 0 && buttons.Count == 0) return;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            _current = false;
            if (!Raylib.IsRenderTextureValid(_target))
            {
                _target = default;
                PaintAll(commands, foreground, buttons);
                return;
            }
        }
        if (!_current || commands.Count != _lastCommands.Count || !foreground.SequenceEqual(_lastForeground) || !buttons.SequenceEqual(_lastButtons))
        {
            Redraw(commands, foreground, buttons, null);
        }
        else if (ChangedAreas(commands))
        {
            foreach (var area in _areas) Redraw(commands, foreground, buttons, area);
        }
        else
        {
            Redraw(commands, foreground, buttons, null);
        }
        var changed = !_current || !commands.SequenceEqual(_lastCommands) || !foreground.SequenceEqual(_lastForeground) || !buttons.SequenceEqual(_lastButtons);
        Keep(_lastCommands, commands);
        Keep(_lastForeground, foreground);
        Keep(_lastButtons, buttons);
        _current = true;
        if (changed) FindRuns(commands, buttons, foreground.Count > 0, width, height);
        // The texture holds colours already multiplied by their coverage.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var r in _runs)
        {
            // Render textures are stored bottom row first.
            var source = new Rectangle(r.X, height - r.Y - r.Height, r.Width, -r.Height);
            Raylib.DrawTexturePro(_target.Texture, source, r, Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Rows of the tiles the UI reaches, so the laying over leaves the rest of the window alone: the HUD
    /// keeps to the edges, and a full-window blend is a full window of pixels for the rasteriser.
    /// </summary>
    private void FindRuns(List<UIDrawCommand> commands, List<GuiButtonLook> buttons, bool whole, int width, int height)
    {
        _runs.Clear();
        if (whole)
        {
            _runs.Add(new Rectangle(0, 0, width, height));
            return;
        }
        var columns = (width + Tile - 1) / Tile;
        var rows = (height + Tile - 1) / Tile;
        if (_tiles.Length < columns * rows) _tiles = new bool[columns * rows];
        Array.Clear(_tiles);
        foreach (var c in commands) MarkTiles(painter.Bounds(c), columns, rows);
        foreach (var button in buttons) MarkTiles(painter.Bounds(button), columns, rows);
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                if (!_tiles[y * columns + x]) continue;
                var start = x;
                while (x + 1 < columns && _tiles[y * columns + x + 1]) x++;
                var left = start * Tile;
                var top = y * Tile;
                _runs.Add(new Rectangle(left, top, Math.Min(width, (x + 1) * Tile) - left, Math.Min(height, top + Tile) - top));
            }
        }
    }

    private void MarkTiles(Rect b, int columns, int rows)
    {
        var x0 = Math.Clamp((int)MathF.Floor(b.X / Tile), 0, columns);
        var x1 = Math.Clamp((int)MathF.Ceiling(b.XMax / Tile), 0, columns);
        var y0 = Math.Clamp((int)MathF.Floor(b.Y / Tile), 0, rows);
        var y1 = Math.Clamp((int)MathF.Ceiling(b.YMax / Tile), 0, rows);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++) _tiles[y * columns + x] = true;
        }
    }

    /// <summary>
    /// The window pixels that differ from the kept texture when the commands changed in place (a bar
    /// shrinking, a number ticking): each changed command's old and new reach. False when so many
    /// changed that painting everything is simpler.
    /// </summary>
    private bool ChangedAreas(List<UIDrawCommand> commands)
    {
        _areas.Clear();
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Equals(_lastCommands[i]) || UiPainter.PaintsAlike(commands[i], _lastCommands[i])) continue;
            if (_areas.Count == MaxAreas) return false;
            var a = painter.Bounds(commands[i]);
            var b = painter.Bounds(_lastCommands[i]);
            var x0 = (int)MathF.Floor(MathF.Min(a.X, b.X));
            var y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
            var x1 = (int)MathF.Ceiling(MathF.Max(a.XMax, b.XMax));
            var y1 = (int)MathF.Ceiling(MathF.Max(a.YMax, b.YMax));
            _areas.Add((x0, y0, x1 - x0, y1 - y0));
        }
        return true;
    }

    /// <summary>Paints the whole UI into the texture, or, given an area, only that area's pixels afresh.</summary>
    private void Redraw(List<UIDrawCommand> commands, List<UIDrawCommand> foreground, List<GuiButtonLook> buttons, (int X, int Y, int Width, int Height)? area)
    {
        Raylib.BeginTextureMode(_target);
        // The clear keeps to the scissor, so only the area loses what it had.
        if (area is { } s) Raylib.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        if (area is not null) Raylib.EndScissorMode();
        painter.Limit = area;
        // Colour blends as on the window; coverage adds up as "over" does, so laying the texture over
        // the view later gives what painting on the view gives.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        PaintAll(commands, foreground, buttons);
        painter.Limit = null;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    private void PaintAll(List<UIDrawCommand> commands, List<UIDrawCommand> foreground, List<GuiButtonLook> buttons)
    {
        painter.Paint(commands);
        if (foreground.Count > 0) painter.Paint(foreground);
        painter.PaintGui(buttons);
    }

    private static void Keep<T>(List<T> into, List<T> from)
    {
        into.Clear();
        into.AddRange(from);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
