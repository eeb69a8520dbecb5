/*
 * Narrows box queries and ray casts to nearby colliders before the exact test. Add, Update and
 * Rebuild all file through Place, which picks one of three slots: the cells, the big list or the
 * outside list; Take undoes that from what the collider itself recorded. Query and Raycast scan
 * both lists first and then the cells they need, sharing a stamp counter that stops a collider
 * filed in several cells from being tested twice. The grid has no cells until Rebuild sizes it, so
 * until then colliders land in the two lists. Filing reads the collider's Aabb, which must be
 * current before the call.
 */
using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A uniform grid over the ground plane (X, Z) holding every registered collider in the cells its box covers.
/// Colliders covering very many cells (the ground) sit in a short list tested by every query, as do colliders
/// outside the grid until the grid is rebuilt around them.
/// </summary>
internal sealed class BroadPhaseGrid
{
    public const float CellSize = 4f;
    /// <summary>
    /// A box over 16 x 16 cells (256) is still filed in cells; 17 x 16 (272) goes to the big list.
    /// </summary>
    private const int BigCellCount = 256;
    private const float Margin = 32f;
    /// <summary>
    /// Caps a side at 4096 world units, which bounds the cell array; colliders past the cap are
    /// filed as outside.
    /// </summary>
    private const int MaxCellsPerSide = 1024;

    private readonly List<Collider> _big = [];
    private readonly List<Collider> _outside = [];
    private List<Collider>?[] _cells = [];
    /// <summary>
    /// Lowest cell of the grid in cell units, not world units; it is subtracted from a cell
    /// coordinate to get an array index.
    /// </summary>
    private int _minX;
    private int _minZ;
    private int _width;
    private int _depth;
    private int _stamp;
    private int _count;
    /// <summary>
    /// Outside count that the last rebuild could not bring in. NeedsRebuild measures growth against
    /// it, so colliders that stay outside do not ask for a rebuild again and again. With 0 left
    /// over, the 17th outside collider asks for one if fewer than 68 are registered.
    /// </summary>
    private int _outsideAfterRebuild;

    /// <summary>True when so many colliders lie outside the grid that it should be rebuilt around them.</summary>
    public bool NeedsRebuild => _outside.Count > _outsideAfterRebuild * 2 + 16 && _outside.Count * 4 > _count;

    public void Add(Collider c)
    {
        _count++;
        Place(c);
    }

    /// <summary>
    /// The count drops whatever slot the collider is in, so call this once per Add.
    /// </summary>
    public void Remove(Collider c)
    {
        Take(c);
        _count--;
    }

    /// <summary>Re-files a collider whose box changed.</summary>
    public void Update(Collider c)
    {
        var (x0, z0, x1, z1) = CellRange(c.Aabb);
        var slot = SlotFor(x0, z0, x1, z1);
        // The two lists store no position, so staying in one needs no work. In the cells, a move
        // within the same range needs none either, because queries read the live Aabb.
        if (slot == c.Slot && (slot != GridSlot.Cells || (x0 == c.CellMinX && z0 == c.CellMinZ && x1 == c.CellMaxX && z1 == c.CellMaxZ))) return;
        Take(c);
        Place(c);
    }

    /// <summary>
    /// Sizes the grid around the colliders (the static ones when there are any, so a body that flew off the
    /// map does not stretch it) and files them all again.
    /// </summary>
    public void Rebuild(IReadOnlyList<Collider> all)
    {
        // Must run before the origin and width change, since Take turns the recorded cells into
        // indices with the old values.
        foreach (var c in all) Take(c);
        _big.Clear();
        _outside.Clear();
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        var anyStatic = false;
        foreach (var c in all) anyStatic |= !c.Mobile;
        foreach (var c in all)
        {
            if (anyStatic && c.Mobile) continue;
            var b = c.Aabb;
            var (x0, z0, x1, z1) = CellRange(b);
            // Big colliders are filed outside the cells, so they have no say in the grid's size.
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BigCellCount) continue;
            // The Y of these vectors carries world Z.
            min = Vector2.Min(min, new Vector2(b.Min.X, b.Min.Z));
            max = Vector2.Max(max, new Vector2(b.Max.X, b.Max.Z));
        }
        // Both stay infinite when nothing was measured; the grid then gets no cells. Otherwise,
        // boxes spanning X 0 to 40 give _minX = floor(-32 / 4) = -8 and _width = 18 + 8 + 1 = 27.
        if (float.IsFinite(min.X) && float.IsFinite(max.X))
        {
            _minX = (int)MathF.Floor((min.X - Margin) / CellSize);
            _minZ = (int)MathF.Floor((min.Y - Margin) / CellSize);
            _width = Math.Min(MaxCellsPerSide, (int)MathF.Floor((max.X + Margin) / CellSize) - _minX + 1);
            _depth = Math.Min(MaxCellsPerSide, (int)MathF.Floor((max.Y + Margin) / CellSize) - _minZ + 1);
        }
        else
        {
            _width = _depth = 0;
        }
        _cells = new List<Collider>?[_width * _depth];
        foreach (var c in all) Place(c);
        _outsideAfterRebuild = _outside.Count;
    }

    /// <summary>Colliders whose boxes meet <paramref name="box"/>, each once.</summary>
    public void Query(Bounds box, List<Collider> results)
    {
        var stamp = ++_stamp;
        foreach (var c in _big) Consider(c, box, stamp, results);
        foreach (var c in _outside) Consider(c, box, stamp, results);
        if (_width == 0) return;
        var (x0, z0, x1, z1) = CellRange(box);
        // A box wholly beside the grid ends up with its start above its end, so the loops do not
        // run.
        x0 = Math.Max(x0 - _minX, 0);
        z0 = Math.Max(z0 - _minZ, 0);
        x1 = Math.Min(x1 - _minX, _width - 1);
        z1 = Math.Min(z1 - _minZ, _depth - 1);
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = _cells[z * _width + x];
                if (cell is null) continue;
                foreach (var c in cell) Consider(c, box, stamp, results);
            }
        }
    }

    /// <summary>The closest collider hit by the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 dir, float maxDistance, int layerMask, out RaycastHit hit)
    {
        // Best starts as the distance limit and shrinks with each closer hit. Distances count in
        // lengths of dir, so they are world units only for a unit vector.
        var ray = new RayState { Origin = origin, Dir = dir, Mask = layerMask, Stamp = ++_stamp, Best = maxDistance };
        foreach (var c in _big) Test(c, ref ray);
        foreach (var c in _outside) Test(c, ref ray);

        if (_width > 0 && ClipToGrid(origin, dir, ray.Best, out var tStart, out var tEnd))
        {
            var p = origin + dir * tStart;
            // A ray entering at the far border floors to one cell past the end; the clamp brings
            // it back.
            var ix = Math.Clamp((int)MathF.Floor(p.X / CellSize) - _minX, 0, _width - 1);
            var iz = Math.Clamp((int)MathF.Floor(p.Z / CellSize) - _minZ, 0, _depth - 1);
            var stepX = dir.X > 0f ? 1 : -1;
            var stepZ = dir.Z > 0f ? 1 : -1;
            var tDeltaX = MathF.Abs(dir.X) > 1e-9f ? CellSize / MathF.Abs(dir.X) : float.PositiveInfinity;
            var tDeltaZ = MathF.Abs(dir.Z) > 1e-9f ? CellSize / MathF.Abs(dir.Z) : float.PositiveInfinity;
            // Distance along the ray to the next X border. From x = 1 in cell 0 with dir.X = 1 the
            // border is 4, so 3, and then 4 more per cell; with dir.X = -1 the border is 0, so 1.
            // A ray with no X motion gets infinity and never steps in X.
            var tMaxX = MathF.Abs(dir.X) > 1e-9f ? tStart + (((ix + _minX + (stepX > 0 ? 1 : 0)) * CellSize) - p.X) / dir.X : float.PositiveInfinity;
            var tMaxZ = MathF.Abs(dir.Z) > 1e-9f ? tStart + (((iz + _minZ + (stepZ > 0 ? 1 : 0)) * CellSize) - p.Z) / dir.Z : float.PositiveInfinity;
            while (true)
            {
                var cell = _cells[iz * _width + ix];
                if (cell is not null)
                {
                    foreach (var c in cell) Test(c, ref ray);
                }
                var cellExit = MathF.Min(tMaxX, tMaxZ);
                // Anything in later cells lies farther along the ray than this cell's exit.
                if (cellExit >= MathF.Min(ray.Best, tEnd)) break;
                if (tMaxX < tMaxZ)
                {
                    ix += stepX;
                    tMaxX += tDeltaX;
                    if (ix < 0 || ix >= _width) break;
                }
                else
                {
                    iz += stepZ;
                    tMaxZ += tDeltaZ;
                    if (iz < 0 || iz >= _depth) break;
                }
            }
        }

        if (ray.Hit is null)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(ray.Hit, origin + dir * ray.Best, ray.Normal, ray.Best);
        return true;
    }

    /// <summary>
    /// Passed by reference through the tests, so a hit on one collider shortens the search for the
    /// next.
    /// </summary>
    private struct RayState
    {
        public Vector3 Origin;
        public Vector3 Dir;
        public int Mask;
        public int Stamp;
        public float Best;
        public Collider? Hit;
        public Vector3 Normal;
    }

    private static void Test(Collider c, ref RayState ray)
    {
        if (c.QueryStamp == ray.Stamp) return;
        c.QueryStamp = ray.Stamp;
        if ((ray.Mask & (1 << c.Layer)) == 0) return;
        if (!ShapeMath.Raycast(c.Shape, ray.Origin, ray.Dir, ray.Best, out var t, out var n)) return;
        // The first hit is taken as reported; later ones must be strictly closer, so on a tie the
        // collider tested first wins.
        if (ray.Hit is not null && t >= ray.Best) return;
        ray.Best = t;
        ray.Hit = c;
        ray.Normal = n;
    }

    /// <summary>
    /// Cuts the ray to the part above or below the grid's rectangle. Height is ignored because
    /// cells are columns without limit in Y.
    /// </summary>
    private bool ClipToGrid(Vector3 origin, Vector3 dir, float maxDistance, out float tStart, out float tEnd)
    {
        tStart = 0f;
        tEnd = maxDistance;
        var minX = _minX * CellSize;
        var maxX = (_minX + _width) * CellSize;
        var minZ = _minZ * CellSize;
        var maxZ = (_minZ + _depth) * CellSize;
        return Slab(origin.X, dir.X, minX, maxX, ref tStart, ref tEnd) && Slab(origin.Z, dir.Z, minZ, maxZ, ref tStart, ref tEnd);
    }

    private static bool Slab(float o, float d, float min, float max, ref float tStart, ref float tEnd)
    {
        // A ray parallel to this pair of borders cannot cross them: it is either between them all
        // along or misses.
        if (MathF.Abs(d) < 1e-9f) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        // A ray running toward negative values meets the max border first; from 30 with d = -1,
        // borders 0 and 20 give 30 and 10, swapped to 10 and 30.
        if (t1 > t2) (t1, t2) = (t2, t1);
        tStart = MathF.Max(tStart, t1);
        tEnd = MathF.Min(tEnd, t2);
        return tStart <= tEnd;
    }

    private static void Consider(Collider c, Bounds box, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (c.Aabb.Intersects(box)) results.Add(c);
    }

    private static (int X0, int Z0, int X1, int Z1) CellRange(Bounds b)
    {
        // Floor, not a plain cast, puts -1 in cell -1 instead of 0. The clamp keeps huge
        // coordinates within int, and range sizes too.
        static int Cell(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e8f, 1e8f);
        return (Cell(b.Min.X), Cell(b.Min.Z), Cell(b.Max.X), Cell(b.Max.Z));
    }

    private GridSlot SlotFor(int x0, int z0, int x1, int z1)
    {
        // Tested first, so a big collider does not count as outside. The long product holds even
        // the widest clamped ranges.
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > BigCellCount) return GridSlot.Big;
        // One cell over the edge sends the whole collider outside, which lets Place index the
        // array without checks.
        if (_width == 0 || x0 < _minX || z0 < _minZ || x1 >= _minX + _width || z1 >= _minZ + _depth) return GridSlot.Outside;
        return GridSlot.Cells;
    }

    private void Place(Collider c)
    {
        var (x0, z0, x1, z1) = CellRange(c.Aabb);
        c.Slot = SlotFor(x0, z0, x1, z1);
        switch (c.Slot)
        {
            case GridSlot.Big:
                _big.Add(c);
                break;
            case GridSlot.Outside:
                _outside.Add(c);
                break;
            default:
                // Recorded for Take, because the Aabb may have changed by the time the collider is
                // removed.
                c.CellMinX = x0;
                c.CellMinZ = z0;
                c.CellMaxX = x1;
                c.CellMaxZ = z1;
                for (var z = z0; z <= z1; z++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        // Rows run along X: with _minX = _minZ = -8 and _width = 27, cell (0, 0)
                        // is 8 * 27 + 8 = 224.
                        var index = (z - _minZ) * _width + (x - _minX);
                        (_cells[index] ??= []).Add(c);
                    }
                }
                break;
        }
    }

    private void Take(Collider c)
    {
        switch (c.Slot)
        {
            case GridSlot.Big:
                _big.Remove(c);
                break;
            case GridSlot.Outside:
                _outside.Remove(c);
                break;
            case GridSlot.Cells:
                for (var z = c.CellMinZ; z <= c.CellMaxZ; z++)
                {
                    for (var x = c.CellMinX; x <= c.CellMaxX; x++)
                    {
                        _cells[(z - _minZ) * _width + (x - _minX)]?.Remove(c);
                    }
                }
                break;
        }
        // Makes a second Take do nothing until Place files the collider again.
        c.Slot = GridSlot.None;
    }
}
