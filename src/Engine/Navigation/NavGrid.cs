using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// The baked walkable grid: square cells on the ground plane, each with the height of its walkable surface
/// (NaN where nothing is walkable) and the number of the connected area it belongs to. Neighbouring cells
/// (eight ways, no corner cutting) connect when their heights differ by at most <see cref="StepHeight"/>.
/// </summary>
internal sealed class NavGrid
{
    public const float StepHeight = 0.45f;
    public const float AgentRadius = 0.5f;
    public const float AgentHeight = 1.8f;

    public NavGrid(float cellSize, float originX, float originZ, int width, int depth, float[] heights)
    {
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        Heights = heights;
        Areas = new int[heights.Length];
        LabelAreas();
    }

    public static NavGrid Empty { get; } = new(1f, 0f, 0f, 0, 0, []);

    public float CellSize { get; }
    public float OriginX { get; }
    public float OriginZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => Width * Depth;

    /// <summary>Surface height per cell; NaN: not walkable.</summary>
    public float[] Heights { get; }

    /// <summary>Connected-area number per cell; -1: not walkable.</summary>
    public int[] Areas { get; }

    public bool IsWalkable(int cell) => cell >= 0 && cell < Heights.Length && !float.IsNaN(Heights[cell]);

    public int CellX(int cell) => cell % Width;
    public int CellZ(int cell) => cell / Width;

    public int CellAt(int x, int z) => x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;

    /// <summary>The cell under <paramref name="p"/>, or -1 outside the grid.</summary>
    public int CellOf(Vector3 p) => CellAt((int)MathF.Floor((p.X - OriginX) / CellSize), (int)MathF.Floor((p.Z - OriginZ) / CellSize));

    public Vector3 CellCenter(int cell) =>
        new(OriginX + (CellX(cell) + 0.5f) * CellSize, Heights[cell], OriginZ + (CellZ(cell) + 0.5f) * CellSize);

    /// <summary>Whether one can walk straight from walkable cell <paramref name="a"/> to its neighbour <paramref name="b"/>.</summary>
    public bool CanStep(int a, int b) => a >= 0 && b >= 0 && CanStep(CellX(a), CellZ(a), CellX(b), CellZ(b));

    /// <summary>Whether one can walk from cell (ax, az) to its neighbour (bx, bz): both open, heights within a step.</summary>
    public bool CanStep(int ax, int az, int bx, int bz)
    {
        if ((uint)ax >= (uint)Width || (uint)az >= (uint)Depth || (uint)bx >= (uint)Width || (uint)bz >= (uint)Depth) return false;
        var h = Heights[az * Width + ax];
        if (float.IsNaN(h) || !Open(bz * Width + bx, h)) return false;
        if (ax == bx || az == bz) return true;
        // Diagonal: both side cells must be open too, so paths never shave an obstacle's corner.
        return Open(az * Width + bx, h) && Open(bz * Width + ax, h);
    }

    /// <summary>Walkable and within a step of height <paramref name="from"/>.</summary>
    private bool Open(int cell, float from)
    {
        var h = Heights[cell];
        return !float.IsNaN(h) && MathF.Abs(h - from) <= StepHeight;
    }

    /// <summary>
    /// Every neighbour of walkable cell (<paramref name="x"/>, <paramref name="z"/>) reachable in one step, with its
    /// step cost in cells; orthogonal ones first.
    /// </summary>
    public int GetNeighbours(int x, int z, Span<int> into, Span<float> costs)
    {
        var cell = z * Width + x;
        var h = Heights[cell];
        var count = 0;
        var east = x + 1 < Width && Open(cell + 1, h);
        var west = x > 0 && Open(cell - 1, h);
        var north = z + 1 < Depth && Open(cell + Width, h);
        var south = z > 0 && Open(cell - Width, h);
        if (east) Add(cell + 1, 1f, into, costs, ref count);
        if (west) Add(cell - 1, 1f, into, costs, ref count);
        if (north) Add(cell + Width, 1f, into, costs, ref count);
        if (south) Add(cell - Width, 1f, into, costs, ref count);
        const float diagonal = 1.41421356f;
        if (east && north && Open(cell + Width + 1, h)) Add(cell + Width + 1, diagonal, into, costs, ref count);
        if (west && north && Open(cell + Width - 1, h)) Add(cell + Width - 1, diagonal, into, costs, ref count);
        if (east && south && Open(cell - Width + 1, h)) Add(cell - Width + 1, diagonal, into, costs, ref count);
        if (west && south && Open(cell - Width - 1, h)) Add(cell - Width - 1, diagonal, into, costs, ref count);
        return count;
    }

    private static void Add(int cell, float cost, Span<int> into, Span<float> costs, ref int count)
    {
        into[count] = cell;
        costs[count] = cost;
        count++;
    }

    /// <summary>
    /// The walkable cell nearest to <paramref name="p"/> (height difference included) within <paramref name="maxDistance"/>,
    /// in area <paramref name="area"/> (or any area when negative); -1 if there is none.
    /// </summary>
    public int NearestWalkable(Vector3 p, float maxDistance, int area = -1)
    {
        if (CellCount == 0) return -1;
        var cx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        var cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        var maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = -1;
        var bestDistance = maxDistance * maxDistance;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // A cell in ring r is at least (r - 1) cells away horizontally: stop once that beats the best.
            var ringDistance = MathF.Max(0f, (ring - 1) * CellSize);
            if (best >= 0 && ringDistance * ringDistance > bestDistance) break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var edge = dz == -ring || dz == ring;
                for (var dx = -ring; dx <= ring; dx += edge ? 1 : 2 * ring)
                {
                    var cell = CellAt(cx + dx, cz + dz);
                    if (cell >= 0 && IsWalkable(cell) && (area < 0 || Areas[cell] == area))
                    {
                        var d = Vector3.DistanceSquared(ClosestPointInCell(cell, p), p);
                        if (d < bestDistance || (best < 0 && d <= bestDistance))
                        {
                            bestDistance = d;
                            best = cell;
                        }
                    }
                    if (ring == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary><paramref name="p"/> moved into the square of <paramref name="cell"/> (just inside its edges) at its surface height.</summary>
    public Vector3 ClosestPointInCell(int cell, Vector3 p)
    {
        if (CellOf(p) == cell) return new Vector3(p.X, Heights[cell], p.Z);
        var inset = CellSize * 0.002f;
        var x0 = OriginX + CellX(cell) * CellSize;
        var z0 = OriginZ + CellZ(cell) * CellSize;
        return new Vector3(Math.Clamp(p.X, x0 + inset, x0 + CellSize - inset), Heights[cell], Math.Clamp(p.Z, z0 + inset, z0 + CellSize - inset));
    }

    /// <summary>Whether the straight line from <paramref name="a"/> to <paramref name="b"/> stays on connected walkable cells.</summary>
    public bool LineWalkable(Vector3 a, Vector3 b)
    {
        var from = CellOf(a);
        var to = CellOf(b);
        if (!IsWalkable(from) || !IsWalkable(to)) return false;
        if (from == to) return true;
        var fx = (a.X - OriginX) / CellSize;
        var fz = (a.Z - OriginZ) / CellSize;
        var dx = (b.X - OriginX) / CellSize - fx;
        var dz = (b.Z - OriginZ) / CellSize - fz;
        var x = CellX(from);
        var z = CellZ(from);
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var tDeltaX = MathF.Abs(dx) > 1e-9f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var tDeltaZ = MathF.Abs(dz) > 1e-9f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var tMaxX = MathF.Abs(dx) > 1e-9f ? ((x + (stepX > 0 ? 1 : 0)) - fx) / dx : float.PositiveInfinity;
        var tMaxZ = MathF.Abs(dz) > 1e-9f ? ((z + (stepZ > 0 ? 1 : 0)) - fz) / dz : float.PositiveInfinity;
        var current = from;
        var px = x;
        var pz = z;
        var guard = Width + Depth + 4;
        while (current != to && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: the diagonal step checks both side cells.
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!CanStep(px, pz, x, z)) return false;
            px = x;
            pz = z;
            current = z * Width + x;
            if (tMaxX > 1f && tMaxZ > 1f && current != to) return false;
        }
        return current == to;
    }

    /// <summary>Surface height under <paramref name="p"/>, blended with the neighbours it connects to so ramps are smooth.</summary>
    public float SampleHeight(Vector3 p, int cell)
    {
        var gx = (p.X - OriginX) / CellSize - 0.5f;
        var gz = (p.Z - OriginZ) / CellSize - 0.5f;
        var x0 = (int)MathF.Floor(gx);
        var z0 = (int)MathF.Floor(gz);
        var tx = gx - x0;
        var tz = gz - z0;
        var own = Heights[cell];
        float H(int x, int z)
        {
            var c = CellAt(x, z);
            return c >= 0 && IsWalkable(c) && MathF.Abs(Heights[c] - own) <= StepHeight ? Heights[c] : own;
        }
        var h0 = H(x0, z0) + (H(x0 + 1, z0) - H(x0, z0)) * tx;
        var h1 = H(x0, z0 + 1) + (H(x0 + 1, z0 + 1) - H(x0, z0 + 1)) * tx;
        return h0 + (h1 - h0) * tz;
    }

    private void LabelAreas()
    {
        Array.Fill(Areas, -1);
        var queue = new Queue<int>();
        Span<int> neighbours = stackalloc int[8];
        Span<float> costs = stackalloc float[8];
        var next = 0;
        for (var start = 0; start < Heights.Length; start++)
        {
            if (Areas[start] >= 0 || float.IsNaN(Heights[start])) continue;
            var area = next++;
            Areas[start] = area;
            queue.Enqueue(start);
            while (queue.Count > 0)
            {
                var cell = queue.Dequeue();
                var count = GetNeighbours(CellX(cell), CellZ(cell), neighbours, costs);
                for (var i = 0; i < count; i++)
                {
                    if (Areas[neighbours[i]] >= 0) continue;
                    Areas[neighbours[i]] = area;
                    queue.Enqueue(neighbours[i]);
                }
            }
        }
    }
}
