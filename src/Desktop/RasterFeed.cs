using Raylib_cs;

namespace StickArena.Desktop;

/// <summary>
/// Hands the drawing to the GPU a share at a time while a frame is still being built. Software GL rasterises
/// on worker threads only what has been flushed, so a frame flushed once, at the swap, leaves them idle
/// while the shapes are sent and the sender idle while they rasterise; flushed as it goes, the two overlap.
/// </summary>
internal sealed class RasterFeed
{
    // Triangles sent between flushes: enough that a flush's own cost stays small.
    private const int TrianglesPerFlush = 6000;

    private int _pending;

    /// <summary>Counts triangles just sent, flushing once enough have gathered.</summary>
    public void Sent(int triangles)
    {
        _pending += triangles;
        if (_pending >= TrianglesPerFlush) Flush();
    }

    /// <summary>Flushes what has been sent, however little: after a step that covers many pixels with few triangles.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        NativeMethods.GlFlush();
        _pending = 0;
    }
}
