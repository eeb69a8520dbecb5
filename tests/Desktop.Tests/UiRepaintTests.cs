using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>The kept UI skips a changed command only when the pixels it paints are the same.</summary>
public sealed class UiRepaintTests
{
    private static readonly Color Orange = new(1f, 0.63f, 0.18f, 1f);

    private static UIDrawCommand Bar(float x, float width, float roundness = 0.5f) =>
        new(UIDrawKind.Rectangle, new Rect(x, 67f, width, 16f), Orange, Roundness: roundness);

    [Theory]
    // A bar shrinking by a fraction of a pixel, its right edge staying nearest the same pixel edge.
    [InlineData(71f, 299.955f, 71f, 299.91f, 0.5f, true)]
    [InlineData(71f, 299.955f, 71f, 299.91f, 0f, true)]
    [InlineData(71f, 299.4f, 71f, 299.1f, 0.5f, true)]
    // The right edge passes half a pixel (370.5).
    [InlineData(71f, 299.6f, 71f, 299.4f, 0.5f, false)]
    [InlineData(71f, 299.6f, 71f, 299.4f, 0f, false)]
    // The left edge passes 70.5, the width kept.
    [InlineData(70.6f, 300f, 70.4f, 300f, 0.5f, false)]
    public void A_moved_edge_counts_as_a_change_only_past_half_a_pixel(float x0, float w0, float x1, float w1, float roundness, bool alike) =>
        Assert.Equal(alike, UiPainter.PaintsAlike(Bar(x0, w0, roundness), Bar(x1, w1, roundness)));

    [Fact]
    public void Anything_but_a_filled_untextured_rectangle_of_one_look_counts_as_a_change()
    {
        var bar = Bar(71f, 299.955f);
        var shrunk = Bar(71f, 299.91f);
        Assert.False(UiPainter.PaintsAlike(bar with { Color = Color.White }, shrunk));
        Assert.False(UiPainter.PaintsAlike(bar with { Roundness = 0.3f }, shrunk));
        Assert.False(UiPainter.PaintsAlike(bar with { Clip = new Rect(0f, 0f, 200f, 200f) }, shrunk));
        Assert.False(UiPainter.PaintsAlike(bar with { Kind = UIDrawKind.Outline }, shrunk with { Kind = UIDrawKind.Outline }));
        Assert.False(UiPainter.PaintsAlike(bar with { Kind = UIDrawKind.Text, Text = "8.3" }, shrunk with { Kind = UIDrawKind.Text, Text = "8.3" }));
        var icon = Texture.Create("Icon", 2, 2, static (_, _) => Color.White);
        Assert.False(UiPainter.PaintsAlike(bar with { Texture = icon }, shrunk with { Texture = icon }));
    }

    [Theory]
    [InlineData(70.4f, 70f)]
    [InlineData(70.6f, 71f)]
    [InlineData(70.5f, 71f)]
    public void Edges_go_to_the_nearest_pixel_edge(float x, float snapped)
    {
        var r = UiPainter.Snap(new Rect(x, 10.2f, 20f, 5.6f));
        Assert.Equal(snapped, r.X);
        Assert.Equal(MathF.Floor(x + 20f + 0.5f) - snapped, r.Width);
        Assert.Equal(new Rect(r.X, 10f, r.Width, 6f), r);
    }
}
