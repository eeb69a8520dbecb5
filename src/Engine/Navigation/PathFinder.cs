using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// Paths over the walkable grid: a straight line when one is clear, else A* (eight neighbours, octile distance
/// weighted by 1.5, which searches several times fewer cells around obstacles for paths at most a little longer),
/// then pulled straight: only the cells where the direction changes are kept, and each corner is joined to the
/// farthest later one it can see. Search arrays are stamped per search, so nothing is cleared between searches.
/// </summary>
internal sealed class PathFinder
{
    private const float HeuristicWeight = 1.5f;

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly List<int> _cells = [];
    private readonly List<int> _turns = [];
    private (int Cell, float Priority)[] _heap = new (int, float)[256];
    private int _heapCount;
    private int _stamp;

    public PathFinder(NavGrid grid)
    {
        _grid = grid;
        var n = grid.CellCount;
        _cost = new float[n];
        _parent = new int[n];
        _seen = new int[n];
        _closed = new int[n];
    }

    /// <summary>Number of cells expanded by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Paths looked for so far (straight shortcuts included).</summary>
    public int Searches { get; private set; }

    /// <summary>Searches so far that needed A*, and the cells they expanded in all.</summary>
    public int GridSearches { get; private set; }

    public long CellsExpanded { get; private set; }

    /// <summary>
    /// Corners from <paramref name="from"/> to <paramref name="to"/> (both on walkable cells of one area), the last
    /// being <paramref name="to"/>; false when no path exists.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        Searches++;
        var start = _grid.CellOf(from);
        var goal = _grid.CellOf(to);
        if (!_grid.IsWalkable(start) || !_grid.IsWalkable(goal) || _grid.Areas[start] != _grid.Areas[goal]) return false;
        if (_grid.LineWalkable(from, to))
        {
            corners.Add(to);
            return true;
        }
        GridSearches++;
        var found = Search(start, goal);
        CellsExpanded += LastExpanded;
        if (!found) return false;
        Smooth(from, to, corners);
        return true;
    }

    private bool Search(int start, int goal)
    {
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _stamp = 1;
        }
        var stamp = _stamp;
        _heapCount = 0;
        LastExpanded = 0;
        var gx = _grid.CellX(goal);
        var gz = _grid.CellZ(goal);
        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = stamp;
        Push(start, Heuristic(_grid.CellX(start), _grid.CellZ(start), gx, gz));
        Span<int> neighbours = stackalloc int[8];
        Span<float> steps = stackalloc float[8];
        while (_heapCount > 0)
        {
            var cell = Pop();
            if (_closed[cell] == stamp) continue;
            _closed[cell] = stamp;
            LastExpanded++;
            if (cell == goal)
            {
                _cells.Clear();
                for (var c = goal; c >= 0; c = _parent[c]) _cells.Add(c);
                _cells.Reverse();
                return true;
            }
            var width = _grid.Width;
            var cx = cell % width;
            var cz = cell / width;
            var count = _grid.GetNeighbours(cx, cz, neighbours, steps);
            for (var i = 0; i < count; i++)
            {
                var n = neighbours[i];
                if (_closed[n] == stamp) continue;
                var cost = _cost[cell] + steps[i];
                if (_seen[n] == stamp && cost >= _cost[n]) continue;
                _seen[n] = stamp;
                _cost[n] = cost;
                _parent[n] = cell;
                var offset = n - cell;
                var nx = cx + (offset == 1 || offset == width + 1 || offset == -width + 1 ? 1 : offset == -1 || offset == width - 1 || offset == -width - 1 ? -1 : 0);
                var nz = cz + (offset > 1 ? 1 : offset < -1 ? -1 : 0);
                Push(n, cost + Heuristic(nx, nz, gx, gz) * HeuristicWeight);
            }
        }
        return false;
    }

    private void Smooth(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        // Keep the cells where the step direction changes.
        _turns.Clear();
        for (var i = 1; i < _cells.Count - 1; i++)
        {
            var a = _cells[i - 1];
            var b = _cells[i];
            var c = _cells[i + 1];
            var d1 = (_grid.CellX(b) - _grid.CellX(a), _grid.CellZ(b) - _grid.CellZ(a));
            var d2 = (_grid.CellX(c) - _grid.CellX(b), _grid.CellZ(c) - _grid.CellZ(b));
            if (d1 != d2) _turns.Add(b);
        }
        var anchor = from;
        var next = 0;
        while (next < _turns.Count)
        {
            if (_grid.LineWalkable(anchor, to)) break;
            // The farthest turn still in sight from the anchor becomes the next corner: gallop ahead while the
            // turns stay in sight, then halve the gap to the first one out of sight.
            var pick = next;
            var blocked = _turns.Count;
            for (var step = 1; pick + step < blocked; step *= 2)
            {
                if (_grid.LineWalkable(anchor, _grid.CellCenter(_turns[pick + step]))) pick += step;
                else blocked = pick + step;
            }
            while (blocked - pick > 1)
            {
                var mid = (pick + blocked) / 2;
                if (_grid.LineWalkable(anchor, _grid.CellCenter(_turns[mid]))) pick = mid;
                else blocked = mid;
            }
            var corner = _grid.CellCenter(_turns[pick]);
            corners.Add(corner);
            anchor = corner;
            next = pick + 1;
        }
        corners.Add(to);
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + 0.41421356f * Math.Min(dx, dz);
    }

    private void Push(int cell, float priority)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heap[parent].Priority <= priority) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = (cell, priority);
    }

    private int Pop()
    {
        var top = _heap[0].Cell;
        var last = _heap[--_heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heap[child + 1].Priority < _heap[child].Priority) child++;
            if (_heap[child].Priority >= last.Priority) break;
            _heap[i] = _heap[child];
            i = child;
        }
        _heap[i] = last;
        return top;
    }
}
