using System.Numerics;

namespace StickArena.Engine;

/// <summary>
/// A* over the walkable grid (eight neighbours, octile distance), then the path is pulled straight: only the
/// cells where the direction changes are kept, and each corner is joined to the farthest later one it can see.
/// Search arrays are stamped per search, so nothing is cleared between searches.
/// </summary>
internal sealed class PathFinder
{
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
        if (!Search(start, goal)) return false;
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
        Push(start, Heuristic(start, gx, gz));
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
            var count = _grid.GetNeighbours(cell, neighbours, steps);
            for (var i = 0; i < count; i++)
            {
                var n = neighbours[i];
                if (_closed[n] == stamp) continue;
                var cost = _cost[cell] + steps[i];
                if (_seen[n] == stamp && cost >= _cost[n]) continue;
                _seen[n] = stamp;
                _cost[n] = cost;
                _parent[n] = cell;
                // A hair of extra weight on the estimate breaks ties towards the goal in open ground.
                Push(n, cost + Heuristic(n, gx, gz) * 1.001f);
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
            // The farthest turn still in sight from the anchor becomes the next corner.
            var pick = next;
            for (var j = next + 1; j < _turns.Count; j++)
            {
                if (!_grid.LineWalkable(anchor, _grid.CellCenter(_turns[j]))) break;
                pick = j;
            }
            var corner = _grid.CellCenter(_turns[pick]);
            corners.Add(corner);
            anchor = corner;
            next = pick + 1;
        }
        corners.Add(to);
    }

    private float Heuristic(int cell, int gx, int gz)
    {
        var dx = Math.Abs(_grid.CellX(cell) - gx);
        var dz = Math.Abs(_grid.CellZ(cell) - gz);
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
