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
        if (!_current || !commands.SequenceEqual(_lastCommands) || !foreground.SequenceEqual(_lastForeground) || !buttons.SequenceEqual(_lastButtons))
        {
            Redraw(commands, foreground, buttons);
            Keep(_lastCommands, commands);
            Keep(_lastForeground, foreground);
            Keep(_lastButtons, buttons);
            _current = true;
        }
        // The texture holds colours already multiplied by their coverage.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    private void Redraw(List<UIDrawCommand> commands, List<UIDrawCommand> foreground, List<GuiButtonLook> buttons)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        // Colour blends as on the window; coverage adds up as "over" does, so laying the texture over
        // the view later gives what painting on the view gives.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        PaintAll(commands, foreground, buttons);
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
