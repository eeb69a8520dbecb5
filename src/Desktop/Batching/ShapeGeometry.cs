using System.Numerics;

namespace StickArena.Desktop.Batching;

/// <summary>Indexed triangles of one shape in its own space: positions, texture coordinates, 16-bit indices.</summary>
internal sealed class ShapeGeometry(Vector3[] positions, Vector2[] uv, ushort[] indices)
{
    public Vector3[] Positions { get; } = positions;
    public Vector2[] Uv { get; } = uv;
    public ushort[] Indices { get; } = indices;

    // Raylib's shape code steps its rotations, so copies of one corner differ by rounding.
    private const float WeldTolerance = 1e-4f;

    /// <summary>Joins the copies of each corner of an unindexed triangle list (same place, same texture spot).</summary>
    public static ShapeGeometry Weld(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector2> uv)
    {
        var keys = new Dictionary<(int, int, int, int, int), ushort>();
        var outPositions = new List<Vector3>();
        var outUv = new List<Vector2>();
        var indices = new ushort[positions.Count];
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var t = uv[i];
            var key = (Snap(p.X), Snap(p.Y), Snap(p.Z), Snap(t.X), Snap(t.Y));
            if (!keys.TryGetValue(key, out var index))
            {
                if (outPositions.Count == ushort.MaxValue) throw new InvalidOperationException("A shape has more corners than 16-bit indices reach.");
                index = (ushort)outPositions.Count;
                keys.Add(key, index);
                outPositions.Add(p);
                outUv.Add(t);
            }
            indices[i] = index;
        }
        return new ShapeGeometry([.. outPositions], [.. outUv], indices);
    }

    /// <summary>Quads (four corners each, in drawing order) as two triangles each, the way Raylib splits them.</summary>
    public static ShapeGeometry FromQuads(Vector3[] corners, Vector2[] quadUv)
    {
        var positions = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var q = 0; q < corners.Length; q += 4)
        {
            foreach (var k in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
            {
                positions.Add(corners[q + k] * 0.5f);
                uv.Add(quadUv[k]);
            }
        }
        return Weld(positions, uv);
    }

    /// <summary>The triangles of the ones whose corners all pass <paramref name="keep"/>, moved by <paramref name="offset"/> and scaled by <paramref name="scale"/>.</summary>
    public ShapeGeometry Select(Func<Vector3, Vector3, Vector3, bool> keep, Vector3 offset, Vector3 scale)
    {
        var positions = new List<Vector3>();
        var uv = new List<Vector2>();
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var a = Positions[Indices[i]];
            var b = Positions[Indices[i + 1]];
            var c = Positions[Indices[i + 2]];
            if (!keep(a, b, c)) continue;
            for (var k = 0; k < 3; k++)
            {
                positions.Add((Positions[Indices[i + k]] + offset) * scale);
                uv.Add(Uv[Indices[i + k]]);
            }
        }
        return Weld(positions, uv);
    }

    private static int Snap(float v) => (int)MathF.Round(v / WeldTolerance);
}
