using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>The kept UI skips a changed command only when the pixels it lights are the same.</summary>
public sealed class UiRepaintTests
{
    private static readonly Color Orange = new(1f, 0.63f, 0.18f, 1f);

    private static UIDrawCommand Bar(float x, float width, float roundness = 0f) =>
        new(UIDrawKind.Rectangle, new Rect(x, 67f, width, 16f), Orange, Roundness: roundness);

    [Theory]
    // A bar shrinking by a fraction of a pixel whose right edge stays between the same pixel centres.
    [InlineData(71f, 299.955f, 71f, 299.91f, true)]
    [InlineData(71f, 299.2f, 71f, 298.8f, true)]
    // The right edge crosses the centre of pixel 370 (370.5).
    [InlineData(71f, 299.6f, 71f, 299.4f, false)]
    // The left edge crosses the centre of pixel 70 (70.5), the width kept.
    [InlineData(70.6f, 300f, 70.4f, 300f, false)]
    // An edge on a centre may go either way under the fill rule: not trusted.
    [InlineData(71f, 299.5f, 71f, 299.45f, false)]
    public void A_moved_edge_counts_as_a_change_only_across_a_pixel_centre(float x0, float w0, float x1, float w1, bool alike) =>
        Assert.Equal(alike, UiPainter.PaintsAlike(Bar(x0, w0), Bar(x1, w1)));

    [Fact]
    public void Anything_but_a_plain_rectangle_of_one_colour_counts_as_a_change()
    {
        var bar = Bar(71f, 299.955f);
        var shrunk = Bar(71f, 299.91f);
        Assert.False(UiPainter.PaintsAlike(bar with { Color = Color.White }, shrunk));
        Assert.False(UiPainter.PaintsAlike(Bar(71f, 299.955f, roundness: 0.5f), Bar(71f, 299.91f, roundness: 0.5f)));
        Assert.False(UiPainter.PaintsAlike(bar with { Kind = UIDrawKind.Circle }, shrunk with { Kind = UIDrawKind.Circle }));
        Assert.False(UiPainter.PaintsAlike(bar with { Clip = new Rect(0f, 0f, 200f, 200f) }, shrunk));
        Assert.False(UiPainter.PaintsAlike(bar with { Kind = UIDrawKind.Text, Text = "8.3" }, shrunk with { Kind = UIDrawKind.Text, Text = "8.3" }));
    }
}
