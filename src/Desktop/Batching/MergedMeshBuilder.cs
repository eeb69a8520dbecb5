/*
 * Gathers shapes into shared lists that one upload turns into a mesh and empties for the next;
 * Fits has to be asked before each Append, which does not check the room itself.
 */
using System.Numerics;

namespace StickArena.Desktop.Batching;

/// <summary>Bakes shapes into one world-space mesh: corners placed, texture repeats applied, colours in the vertices.</summary>
internal sealed class MergedMeshBuilder
{
    /// <summary>
    /// Positions, texture coordinates and colours run in parallel: entry i of each describes corner
    /// i.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Raylib_cs.Color> _colors = [];
    private readonly List<ushort> _indices = [];

    public bool IsEmpty => _positions.Count == 0;

    /// <summary>False when the shape's corners would pass what 16-bit indices reach.</summary>
    public bool Fits(ShapeGeometry geometry) => _positions.Count + geometry.Positions.Length <= ushort.MaxValue;

    public void Append(ShapeGeometry geometry, in Matrix4x4 world, in Surface surface)
    {
        var first = _positions.Count;
        for (var i = 0; i < geometry.Positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(geometry.Positions[i], world));
            // An unlit corner carries the marker in both components instead of its texture
            // coordinates, so its place in the texture is lost.
            _uv.Add(surface.Unlit ? new Vector2(SceneShader.UnlitMarker) : geometry.Uv[i] * surface.UvScale);
            _colors.Add(surface.Tint);
        }
        // Indices count from the shape's own first corner, so they shift past those already
        // stored: after 100 corners, index 2 becomes 102.
        foreach (var index in geometry.Indices) _indices.Add((ushort)(first + index));
    }

    public Raylib_cs.Mesh UploadAndReset()
    {
        // The spans look straight into the lists' storage, so the lists may only be cleared once
        // the upload has returned.
        var mesh = ShapeLibrary.Upload(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_positions),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_uv),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_colors),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices));
        _positions.Clear();
        _uv.Clear();
        _colors.Clear();
        _indices.Clear();
        return mesh;
    }
}
