using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Builds the walkable grid from the static solid colliders (see <see cref="NavMeshAgent"/> for the rules).
/// First every collider leaves, in each cell whose centre lies over it, a vertical span (its underside and
/// top there). A span's top is a walkable surface unless something stands within the agent's height above it
/// in the same cell, or any static collider comes within the agent's radius of the cell centre between one step
/// and one agent height above it. Each cell keeps its lowest walkable surface.
/// </summary>
internal static class NavGridBaker
{
    public const float CellSize = 0.5f;
    private const int MaxCells = 1 << 20;

    public static NavGrid Bake(IReadOnlyList<Collider> colliders)
    {
        var statics = CollectStatics(colliders, out var min, out var max);
        if (statics.Count == 0) return NavGrid.Empty;
        var (cell, width, depth) = ChooseCellSize(min, max);
        var originX = min.X;
        var originZ = min.Y;
        var spans = new SpanStore(width * depth);

        AddSpans(statics, spans, originX, originZ, cell, width, depth);
        BlockCoveredSurfaces(spans, width * depth);
        // Pass 3: obstacles within the agent's radius, between a step and an agent height above a surface.
        for (var i = 0; i < statics.Count; i++) BlockAround(statics[i].Shape, i, spans, originX, originZ, cell, width, depth);
        return new NavGrid(cell, originX, originZ, width, depth, LowestSurfaces(spans, width * depth));
    }

    /// <summary>The static solid colliders and the ground-plane rectangle they cover.</summary>
    private static List<Collider> CollectStatics(IReadOnlyList<Collider> colliders, out Vector2 min, out Vector2 max)
    {
        var statics = new List<Collider>();
        min = new Vector2(float.PositiveInfinity);
        max = new Vector2(float.NegativeInfinity);
        foreach (var c in colliders)
        {
            if (!IsStaticSolid(c)) continue;
            statics.Add(c);
            min = Vector2.Min(min, new Vector2(c.Aabb.Min.X, c.Aabb.Min.Z));
            max = Vector2.Max(max, new Vector2(c.Aabb.Max.X, c.Aabb.Max.Z));
        }
        return statics;
    }

    /// <summary>The finest cell that keeps the grid within <see cref="MaxCells"/>.</summary>
    private static (float Cell, int Width, int Depth) ChooseCellSize(Vector2 min, Vector2 max)
    {
        var cell = CellSize;
        while (true)
        {
            var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
            var depth = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
            if ((long)width * depth <= MaxCells) return (cell, width, depth);
            cell *= 2f;
        }
    }

    /// <summary>Pass 1: the vertical span every collider leaves under each cell centre it covers.</summary>
    private static void AddSpans(List<Collider> statics, SpanStore spans, float originX, float originZ, float cell, int width, int depth)
    {
        for (var i = 0; i < statics.Count; i++)
        {
            var shape = statics[i].Shape;
            var box = shape.Aabb;
            var (x0, z0, x1, z1) = CenterRange(box.Min.X, box.Min.Z, box.Max.X, box.Max.Z, originX, originZ, cell, width, depth);
            var height = box.Size.Y + 2f;
            var upright = IsUprightBox(shape);
            var right = Vector3.Transform(Vector3.UnitX, shape.Rotation);
            var forward = Vector3.Transform(Vector3.UnitZ, shape.Rotation);
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var cx = originX + (x + 0.5f) * cell;
                    var cz = originZ + (z + 0.5f) * cell;
                    if (upright)
                    {
                        // A level box spans its whole height over its footprint: no rays needed.
                        if (FootprintDistance(shape, right, forward, cx, cz) > 0f) continue;
                        spans.Add(z * width + x, box.Min.Y, box.Max.Y, i);
                        continue;
                    }
                    if (!ShapeMath.Raycast(shape, new Vector3(cx, box.Max.Y + 1f, cz), -Vector3.UnitY, height, out var down, out _)) continue;
                    var top = box.Max.Y + 1f - down;
                    var bottom = ShapeMath.Raycast(shape, new Vector3(cx, box.Min.Y - 1f, cz), Vector3.UnitY, height, out var up, out _) ? box.Min.Y - 1f + up : top;
                    spans.Add(z * width + x, bottom, top, i);
                }
            }
        }
    }

    /// <summary>Pass 2: surfaces with something right above them in their own cell are covered.</summary>
    private static void BlockCoveredSurfaces(SpanStore spans, int cells)
    {
        for (var c = 0; c < cells; c++)
        {
            for (var s = spans.First[c]; s >= 0; s = spans.Next[s])
            {
                var top = spans.Top[s];
                for (var o = spans.First[c]; o >= 0; o = spans.Next[o])
                {
                    if (o != s && spans.Bottom[o] < top + NavGrid.AgentHeight && spans.Top[o] > top + 1e-3f) spans.Blocked[s] = true;
                }
            }
        }
    }

    /// <summary>Each cell's lowest surface left walkable; NaN where none is.</summary>
    private static float[] LowestSurfaces(SpanStore spans, int cells)
    {
        var heights = new float[cells];
        for (var c = 0; c < heights.Length; c++)
        {
            var best = float.NaN;
            for (var s = spans.First[c]; s >= 0; s = spans.Next[s])
            {
                if (!spans.Blocked[s] && (float.IsNaN(best) || spans.Top[s] < best)) best = spans.Top[s];
            }
            heights[c] = best;
        }
        return heights;
    }

    /// <summary>Solid, enabled, belonging to no moving body and not animated: what the grid is baked from.</summary>
    public static bool IsStaticSolid(Collider c) =>
        c.Registered && !c.IsTrigger && !c.HasBody && !c.IsGoingAway && !c.GetComponentInParent<Animator>().Exists();

    private static void BlockAround(in WorldShape shape, int owner, SpanStore spans, float originX, float originZ, float cell, int width, int depth)
    {
        var r = NavGrid.AgentRadius;
        var box = shape.Aabb;
        var (x0, z0, x1, z1) = CenterRange(box.Min.X - r, box.Min.Z - r, box.Max.X + r, box.Max.Z + r, originX, originZ, cell, width, depth);
        var uprightBox = IsUprightBox(shape);
        var uprightCapsule = shape.Kind == ShapeKind.Capsule && MathF.Abs(shape.A.X - shape.B.X) < 1e-3f && MathF.Abs(shape.A.Z - shape.B.Z) < 1e-3f;
        if (!uprightBox && !uprightCapsule)
        {
            BlockAroundSpans(owner, spans, cell, width, depth, x0, z0, x1, z1);
            return;
        }
        var right = Vector3.Transform(Vector3.UnitX, shape.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, shape.Rotation);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var index = z * width + x;
                if (spans.First[index] < 0) continue;
                var p = new Vector3(originX + (x + 0.5f) * cell, 0f, originZ + (z + 0.5f) * cell);
                float distance;
                if (uprightBox)
                {
                    distance = FootprintDistance(shape, right, forward, p.X, p.Z);
                }
                else
                {
                    distance = MathF.Sqrt((p.X - shape.A.X) * (p.X - shape.A.X) + (p.Z - shape.A.Z) * (p.Z - shape.A.Z)) - shape.Radius;
                }
                if (distance >= r) continue;
                BlockBand(spans, index, box.Min.Y, box.Max.Y);
            }
        }
    }

    /// <summary>A box turned about the vertical axis only, whose footprint is a rectangle.</summary>
    private static bool IsUprightBox(in WorldShape shape) =>
        shape.Kind == ShapeKind.Box && MathF.Abs(Vector3.Transform(Vector3.UnitY, shape.Rotation).Y) > 0.999f;

    /// <summary>Horizontal distance from (x, z) to an upright box's footprint (0 inside it).</summary>
    private static float FootprintDistance(in WorldShape box, Vector3 right, Vector3 forward, float x, float z)
    {
        var dx = x - box.Center.X;
        var dz = z - box.Center.Z;
        var u = MathF.Max(0f, MathF.Abs(dx * right.X + dz * right.Z) - box.HalfExtents.X);
        var v = MathF.Max(0f, MathF.Abs(dx * forward.X + dz * forward.Z) - box.HalfExtents.Z);
        return MathF.Sqrt(u * u + v * v);
    }

    /// <summary>Tilted shapes block around the spans they left, which keeps ramps walkable.</summary>
    private static void BlockAroundSpans(int owner, SpanStore spans, float cell, int width, int depth, int x0, int z0, int x1, int z1)
    {
        var reach = (int)MathF.Floor(NavGrid.AgentRadius / cell + 1e-4f);
        var reachSquared = NavGrid.AgentRadius * NavGrid.AgentRadius / (cell * cell) + 1e-4f;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                for (var s = spans.First[z * width + x]; s >= 0; s = spans.Next[s])
                {
                    if (spans.Owner[s] != owner) continue;
                    for (var dz = -reach; dz <= reach; dz++)
                    {
                        for (var dx = -reach; dx <= reach; dx++)
                        {
                            if ((dx != 0 || dz != 0) && dx * dx + dz * dz <= reachSquared)
                            {
                                var nx = x + dx;
                                var nz = z + dz;
                                if (nx >= 0 && nz >= 0 && nx < width && nz < depth) BlockBand(spans, nz * width + nx, spans.Bottom[s], spans.Top[s]);
                            }
                        }
                    }
                }
            }
        }
    }

    private static void BlockBand(SpanStore spans, int cell, float bottom, float top)
    {
        for (var s = spans.First[cell]; s >= 0; s = spans.Next[s])
        {
            var surface = spans.Top[s];
            if (top > surface + NavGrid.StepHeight && bottom < surface + NavGrid.AgentHeight) spans.Blocked[s] = true;
        }
    }

    /// <summary>Cells whose centres lie within the given rectangle, clipped to the grid.</summary>
    private static (int X0, int Z0, int X1, int Z1) CenterRange(float minX, float minZ, float maxX, float maxZ, float originX, float originZ, float cell, int width, int depth) =>
        (Math.Max(0, (int)MathF.Ceiling((minX - originX) / cell - 0.5f)),
         Math.Max(0, (int)MathF.Ceiling((minZ - originZ) / cell - 0.5f)),
         Math.Min(width - 1, (int)MathF.Floor((maxX - originX) / cell - 0.5f)),
         Math.Min(depth - 1, (int)MathF.Floor((maxZ - originZ) / cell - 0.5f)));

    /// <summary>Spans per cell as linked lists in flat arrays.</summary>
    private sealed class SpanStore
    {
        public readonly int[] First;
        public float[] Bottom = new float[1024];
        public float[] Top = new float[1024];
        public int[] Next = new int[1024];
        public int[] Owner = new int[1024];
        public bool[] Blocked = new bool[1024];
        private int _count;

        public SpanStore(int cells)
        {
            First = new int[cells];
            Array.Fill(First, -1);
        }

        public void Add(int cell, float bottom, float top, int owner)
        {
            if (_count == Top.Length)
            {
                var size = _count * 2;
                Array.Resize(ref Bottom, size);
                Array.Resize(ref Top, size);
                Array.Resize(ref Next, size);
                Array.Resize(ref Owner, size);
                Array.Resize(ref Blocked, size);
            }
            Bottom[_count] = bottom;
            Top[_count] = top;
            Owner[_count] = owner;
            Next[_count] = First[cell];
            First[cell] = _count;
            _count++;
        }
    }
}
