/*
 * Checks triangle data once, at construction, and keeps it with its local bounds behind get-only
 * properties. Code that holds a mesh can thus index Vertices through Triangles without checking
 * again.
 */
using System.Numerics;

namespace StickArena.Engine;

/// <summary>Triangles in an object's local space, for shapes the primitives do not cover.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, int[] triangles, Vector2[]? uv = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangles come in threes of vertex indices.", nameof(triangles));
        foreach (var index in triangles)
        {
            if (index < 0 || index >= vertices.Length) throw new ArgumentException($"Vertex index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
        }
        if (uv is not null && uv.Length != vertices.Length) throw new ArgumentException("One texture coordinate per vertex.", nameof(uv));
        Name = name;
        // The arrays are kept, not copied, so callers must leave them unchanged: a later edit
        // would skip the checks above and leave LocalBounds stale.
        Vertices = vertices;
        Triangles = triangles;
        Uv = uv;
        // Aggregate without a seed throws on an empty array, so a mesh without vertices gets
        // zero-size bounds at the origin.
        LocalBounds = vertices.Length == 0
            ? new Bounds(Vector3.Zero, Vector3.Zero)
            : Bounds.FromMinMax(vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Vertices { get; }
    public IReadOnlyList<int> Triangles { get; }
    public IReadOnlyList<Vector2>? Uv { get; }
    public Bounds LocalBounds { get; }
}
