/*
 * Drives a small yard of boxes frame by frame and looks at how the batch sorts the shown renderers
 * into merged cells and a list of moving ones. Run does the work for the tests: it optionally
 * changes the world, steps the host, then hands that frame's shown renderers to the batch. Merged
 * and Moving read the outcome back as sorted names. Frame counts are written in terms of
 * SettleFrames and JoinEvery, so they follow the batch when those change.
 */
using System.Numerics;
using StickArena.Engine;

namespace StickArena.Engine.Tests.Rendering;

/// <summary>Which renderers the host may merge as still scenery, and that nothing merged is drawn where it no longer is.</summary>
public sealed class SceneryBatchTests : IDisposable
{
    /// <summary>
    /// Static and shared by the wooden boxes, so recolouring it reaches them all at once and
    /// outlives the test unless it is put back.
    /// </summary>
    private static readonly Material Wood = new(new Color(0.6f, 0.4f, 0.2f));

    private readonly HeadlessHost _host;
    private readonly SceneryBatch _batch = new(static r => r.Material.Texture, static _ => true);
    private readonly List<RenderPose> _moving = [];

    public SceneryBatchTests()
    {
        _host = new HeadlessHost(c => c.AddScene("Yard", () =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            Box("Crate", new Vector3(0f, 0f, 5f), Wood);
            Box("FarCrate", new Vector3(40f, 0f, 5f), Wood);
            Box("Glass", new Vector3(1f, 0f, 5f), new Material(new Color(1f, 1f, 1f, 0.4f)));
            Box("Mover", new Vector3(-1f, 0f, 5f), Wood);
        }));
        _host.LoadScene("Yard");
    }

    private static void Box(string name, Vector3 position, Material material)
    {
        var go = new GameObject(name);
        go.transform.Position = position;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    private static Transform Find(string name) => GameObject.Find(name)!.transform;

    /// <summary>Steps the world and sorts its shown renderers, <paramref name="frames"/> times; <paramref name="each"/> runs before each step.</summary>
    private void Run(int frames, Action? each = null)
    {
        for (var i = 0; i < frames; i++)
        {
            each?.Invoke();
            _host.Step(1);
            _batch.Update(_host.World.GetSystem<RenderingSystem>().Shown, _moving);
        }
    }

    private List<string> Merged() => [.. _batch.Cells.SelectMany(c => c.Members).Select(m => m.Renderer.gameObject.Name).Order(StringComparer.Ordinal)];

    private List<string> Moving() => [.. _moving.Select(p => p.Renderer.gameObject.Name).Order(StringComparer.Ordinal)];

    private void Wiggle() => Find("Mover").Position += new Vector3(0f, 0.01f, 0f);

    [Fact]
    public void Still_opaque_renderers_join_after_settling_by_ground_cell_while_moving_and_see_through_ones_never_do()
    {
        // Mover shifts by 0.01 before each step and so never settles; the still crates have not
        // joined after SettleFrames frames but have two frames later.
        Run(SceneryBatch.SettleFrames, Wiggle);
        Assert.Empty(Merged());

        Run(2, Wiggle);
        Assert.Equal(["Crate", "FarCrate"], Merged());
        // The crates at x 0 and x 40 fall into different ground cells.
        Assert.Equal(2, _batch.Cells.Count);
        Assert.All(_batch.Cells, c => Assert.True(c.Changed));
        Assert.Equal(["Glass", "Mover"], Moving());
    }

    public static TheoryData<string, Action> Changes => new()
    {
        { "moved", () => Find("Crate").Position += new Vector3(0.5f, 0f, 0f) },
        { "hidden", () => Find("Crate").GetComponent<MeshRenderer>()!.Visible = false },
        { "destroyed", () => EngineObject.Destroy(Find("Crate").gameObject) },
        { "recoloured", () => Wood.Color = new Color(0.1f, 0.1f, 0.1f) },
        { "retextured", () => Find("Crate").GetComponent<MeshRenderer>()!.Material = new Material(Wood.Color, new Texture("White", 1, 1, [Color.White])) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_member_that_changes_leaves_its_cell_in_the_same_frame(string change, Action act)
    {
        var woodColor = Wood.Color;
        try
        {
            Run(SceneryBatch.SettleFrames + 2);
            var cell = _batch.Cells.Single(c => c.Members.Any(m => m.Renderer.gameObject.Name == "Crate"));
            // Clears the flag left by the join, so that finding it set again can only come from
            // what happens after this point.
            cell.Changed = false;

            act();
            Run(1);

            Assert.DoesNotContain("Crate", Merged());
            Assert.True(cell.Changed || cell.Members.Count == 0, change);
            // A hidden or destroyed crate is no longer shown and so belongs in neither list; in
            // the other cases it must be drawn as a moving one.
            var shown = change is "hidden" or "destroyed" ? [] : new[] { "Crate" };
            Assert.Equal(shown, Moving().Intersect(["Crate"]));
        }
        finally
        {
            Wood.Color = woodColor;
        }
    }

    [Fact]
    public void A_member_that_moved_stays_with_the_moving_ones_and_an_emptied_cell_is_dropped()
    {
        Run(SceneryBatch.SettleFrames + 2);
        Find("FarCrate").Position += Vector3.UnitY;

        // Long enough for a newcomer to settle and join, so FarCrate's absence comes from having
        // moved once, not from too few frames.
        Run(SceneryBatch.SettleFrames + SceneryBatch.JoinEvery * 2);

        Assert.DoesNotContain("FarCrate", Merged());
        Assert.Contains("FarCrate", Moving());
        var dropped = new List<SceneryCell>();
        _batch.DropEmptyCells(dropped);
        Assert.Equal(1, Assert.Single(dropped).Key.X);
        Assert.DoesNotContain(_batch.Cells, c => c.Key.X == 1);
    }

    [Fact]
    public void Newcomers_join_together_at_most_once_per_join_period()
    {
        Run(SceneryBatch.SettleFrames + 2);
        Box("Late", new Vector3(2f, 0f, 5f), Wood);

        Run(SceneryBatch.SettleFrames + 1);
        Assert.DoesNotContain("Late", Merged());

        // Late has had its settling time by now but waits for the next join; one more period is
        // sure to contain it.
        Run(SceneryBatch.JoinEvery);
        Assert.Contains("Late", Merged());
    }

    public void Dispose() => _host.Dispose();
}
