namespace StickArena.Engine;

/// <summary>
/// Grids for agents wider than the one the grid was baked for: a cell stays walkable only if its centre is at
/// least the agent's radius, less half a cell, from the centre of every cell that is not (the grid's outside
/// included). Since a baked grid already keeps its cells half a unit clear of obstacles, a cell kept here has
/// about the agent's radius of room, so paths of a large agent keep its body off walls and corners.
/// </summary>
internal static class NavGridClearance
{
    /// <summary>The grid as a <paramref name="radius"/>-wide agent may walk it; the grid itself for radii up to the baked one.</summary>
    public static NavGrid Erode(NavGrid grid, float radius)
    {
        if (radius <= NavGrid.AgentRadius || grid.CellCount == 0) return grid;
        var heights = (float[])grid.Heights.Clone();
        var need = radius - grid.CellSize * 0.5f;
        BlockNearEdges(grid, heights, need);
        BlockNearOpenings(grid, heights, need);
        return new NavGrid(grid.CellSize, grid.OriginX, grid.OriginZ, grid.Width, grid.Depth, heights);
    }

    /// <summary>The grid's outside counts as blocked: cells closer than <paramref name="need"/> to it go.</summary>
    private static void BlockNearEdges(NavGrid grid, float[] heights, float need)
    {
        // The outside's nearest cell centre lies one cell beyond the edge cell.
        var keep = (int)MathF.Ceiling(need / grid.CellSize - 1e-4f) - 1;
        if (keep < 0) return;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var fromEdge = Math.Min(Math.Min(x, grid.Width - 1 - x), Math.Min(z, grid.Depth - 1 - z));
                if (fromEdge < keep) heights[z * grid.Width + x] = float.NaN;
            }
        }
    }

    /// <summary>Around every blocked cell that borders a walkable one, the walkable cells within reach go.</summary>
    private static void BlockNearOpenings(NavGrid grid, float[] heights, float need)
    {
        var reach = (int)MathF.Ceiling(need / grid.CellSize);
        var limit = need / grid.CellSize;
        var limitSquared = limit * limit - 1e-4f;
        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                if (grid.IsWalkable(z * grid.Width + x) || !BordersWalkable(grid, x, z)) continue;
                for (var dz = -reach; dz <= reach; dz++)
                {
                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        if (dx * dx + dz * dz >= limitSquared) continue;
                        var cell = grid.CellAt(x + dx, z + dz);
                        if (cell >= 0) heights[cell] = float.NaN;
                    }
                }
            }
        }
    }

    private static bool BordersWalkable(NavGrid grid, int x, int z)
    {
        for (var dz = -1; dz <= 1; dz++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var cell = grid.CellAt(x + dx, z + dz);
                if (cell >= 0 && grid.IsWalkable(cell)) return true;
            }
        }
        return false;
    }
}
