using System.Numerics;
using StickArena.Desktop.Batching;
using StickArena.Engine;

namespace StickArena.Desktop.Tests;

/// <summary>Still scenery is merged per distance band; a band must never draw a shape coarser than the rule gives where it is seen.</summary>
public sealed class SceneryDetailTests
{
    [Theory]
    [InlineData(600f)]
    // A narrow view on a tall window (more pixels per unit) and a wide one on a small window.
    [InlineData(1400f)]
    [InlineData(250f)]
    public void A_cell_is_never_merged_coarser_than_its_nearest_point_would_draw(float pixelsPerUnit)
    {
        foreach (var radius in (float[])[0.05f, 0.3f, 1f, 2.5f, 8f])
        {
            var bounds = new Bounds(Vector3.Zero, new Vector3(2f * radius));
            for (var distance = 0f; distance < 400f; distance += 0.25f)
            {
                var band = StaticScenery.Band(StaticScenery.ReferenceDistance(distance, pixelsPerUnit));
                var rule = ShapeDetail.For(radius, distance, pixelsPerUnit);
                Assert.True(StaticScenery.MemberDetail(bounds, band) <= rule,
                    $"a shape of radius {radius} at {distance} drawn at detail {StaticScenery.MemberDetail(bounds, band)}, the rule gives {rule}");
            }
        }
    }

    [Fact]
    public void Far_cells_do_take_coarser_shapes()
    {
        var tree = new Bounds(Vector3.Zero, new Vector3(4f));
        Assert.Equal(0, StaticScenery.MemberDetail(tree, StaticScenery.Band(StaticScenery.ReferenceDistance(20f, 600f))));
        Assert.True(StaticScenery.MemberDetail(tree, StaticScenery.Band(StaticScenery.ReferenceDistance(170f, 600f))) > 0);
    }
}
