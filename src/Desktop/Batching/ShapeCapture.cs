using System.Numerics;
using Raylib_cs;

namespace StickArena.Desktop.Batching;

/// <summary>
/// Records the triangles Raylib's own shape functions make, by drawing them into a render batch of our
/// own and reading its vertex buffer back, so the batched shapes have exactly the corners of the direct ones.
/// Needs the window's GL context; draws nothing that stays on screen (the first frame clears). One batch
/// serves every recording: handing it back draws and empties it.
/// </summary>
internal sealed class ShapeCapture : IDisposable
{
    // Room for 2,048 quads' worth of vertices: the finest sphere takes about 1,200.
    private RenderBatch _batch = Rlgl.LoadRenderBatch(1, 2048);

    /// <summary>The corners of the triangles <paramref name="draw"/> makes, three to a triangle.</summary>
    public unsafe List<Vector3> Record(Action draw)
    {
        var positions = new List<Vector3>();
        fixed (RenderBatch* batch = &_batch)
        {
            try
            {
                Rlgl.SetRenderBatchActive(batch);
                draw();
                var buffer = batch->VertexBuffer[0];
                var at = 0;
                for (var d = 0; d < batch->DrawCounter; d++)
                {
                    var call = batch->Draws[d];
                    if (call.VertexCount > 0 && call.Mode != DrawMode.Triangles) throw new InvalidOperationException($"A recorded shape drew mode {call.Mode}, not triangles.");
                    for (var v = at; v < at + call.VertexCount; v++)
                    {
                        positions.Add(new Vector3(buffer.Vertices[3 * v], buffer.Vertices[3 * v + 1], buffer.Vertices[3 * v + 2]));
                    }
                    at += call.VertexCount + call.VertexAlignment;
                }
            }
            finally
            {
                Rlgl.SetRenderBatchActive(null);
            }
        }
        return positions;
    }

    public void Dispose() => Rlgl.UnloadRenderBatch(_batch);
}
