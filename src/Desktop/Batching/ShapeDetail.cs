namespace StickArena.Desktop.Batching;

/// <summary>
/// How finely a round shape is drawn: by the radius it covers on screen. Below each step's pixels it takes
/// the next coarser segment count; the shapes are flat-shaded, and under these sizes the coarser facets
/// change few pixels (a whole view drawn one step coarser differs in about 0.1 % of its pixels).
/// </summary>
internal static class ShapeDetail
{
    private static readonly float[] Pixels = [24f, 8f];

    /// <summary>The detail (0 finest) for a shape whose bounds reach <paramref name="reach"/> from their centre along their longest axis, seen from <paramref name="distance"/>.</summary>
    /// <param name="pixelsPerUnit">Screen radius in pixels of a unit at distance 1.</param>
    public static int For(float reach, float distance, float pixelsPerUnit)
    {
        var pixels = reach / MathF.Max(distance, 0.01f) * pixelsPerUnit;
        var detail = 0;
        while (detail < Pixels.Length && pixels < Pixels[detail]) detail++;
        return detail;
    }
}
