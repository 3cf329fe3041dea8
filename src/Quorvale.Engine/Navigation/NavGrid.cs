/*
 * Turns obstacles into a grid that tells where one can stand and which places are connected.
 * NavigationWorld has it rebuilt when the obstacles have changed: inner cells are opened, those
 * near an obstacle blocked, and each patch left over is flooded with its own number. Queries
 * compare these numbers, so no search is needed to learn whether two points connect. Costs lie in
 * a second array, indexed row by row like the first, which a rebuild leaves alone.
 */
namespace Quorvale.Engine;

/// <summary>The floor as small squares, each either blocked or part of a numbered region within which one can walk.</summary>
public sealed class NavGrid
{
    public const float CellSize = 0.25f;

    /// <summary>How far the middle of a walker stays from an obstacle.</summary>
    public const float Clearance = 0.4f;

    private const short Blocked = 0;
    /// <summary>
    /// Exists only during Rebuild, which ends with each such cell flooded; region numbers start at
    /// 1.
    /// </summary>
    private const short Unlabelled = -1;

    private readonly Rect _area;
    private readonly short[] _regions;
    private readonly float[] _costs;
    private readonly Stack<int> _flood = new();

    internal NavGrid(Rect area)
    {
        _area = area;
        Columns = (int)(area.Width / CellSize);
        Rows = (int)(area.Height / CellSize);
        // Starts as zeros, which mean Blocked, so nothing is walkable before the first Rebuild.
        _regions = new short[Columns * Rows];
        _costs = new float[Columns * Rows];
        ClearCosts();
    }

    internal int Columns { get; }
    internal int Rows { get; }

    public bool IsWalkable(Vector2 point) => RegionAt(point) != Blocked;

    /// <summary>Whether one can walk from the one point to the other.</summary>
    public bool AreConnected(Vector2 a, Vector2 b) => IsWalkable(a) && RegionAt(a) == RegionAt(b);

    public bool IsClearBetween(Vector2 from, Vector2 to)
    {
        // Samples lie less than a third of a cell apart: 0.2 m gives 2 + 1 = 3. The end is tested,
        // the start is not.
        var samples = (int)(Vector2.Distance(from, to) / (CellSize / 3)) + 1;
        for (var i = 1; i <= samples; i++)
        {
            if (!IsWalkable(Vector2.Lerp(from, to, (float)i / samples))) return false;
        }

        return true;
    }

    public float CostAt(Vector2 point)
    {
        var (column, row) = Coordinates(point);
        // As a uint, a negative index becomes huge and fails the same comparison as one that is
        // too large. Outside the grid the cost is a neutral 1.
        return (uint)column < Columns && (uint)row < Rows ? _costs[row * Columns + column] : 1;
    }

    public float HighestCostBetween(Vector2 from, Vector2 to)
    {
        var (samples, highest) = ((int)(Vector2.Distance(from, to) / (CellSize / 3)) + 1, CostAt(from));
        for (var i = 1; i <= samples; i++) highest = Math.Max(highest, CostAt(Vector2.Lerp(from, to, (float)i / samples)));
        return highest;
    }

    /// <summary>The walkable point nearest to a point, optionally among those that can be reached from another.</summary>
    public Vector2? Nearest(Vector2 point, Vector2? reachableFrom = null)
    {
        // A blocked starting point sets no limit, just as if none had been given.
        var region = reachableFrom is { } from ? RegionAt(from) : Blocked;
        if (Accepts(RegionAt(point))) return point;

        var (column, row) = Coordinates(Vector2.Clamp(point, _area.Min, _area.Max));
        var (best, bestDistance) = ((Vector2?)null, float.MaxValue);
        // Searches square rings outwards. A ring's cell middles are more than (ring - 1) cells
        // away, so with a find at 0.3 m ring 2 is still searched, but ring 3, at 0.5 m, is not.
        for (var ring = 0; ring < Math.Max(Columns, Rows) && (ring - 1) * CellSize < bestDistance; ring++)
        {
            for (var y = Math.Max(row - ring, 0); y <= Math.Min(row + ring, Rows - 1); y++)
            {
                // The top and bottom rows of a ring are walked in full; rows between jump from the
                // left edge straight to the right.
                for (var x = column - ring; x <= column + ring; x += Math.Abs(y - row) == ring ? 1 : 2 * ring)
                {
                    if (x < 0 || x >= Columns || !Accepts(_regions[y * Columns + x])) continue;
                    var middle = MiddleOf(y * Columns + x);
                    var distance = Vector2.Distance(middle, point);
                    if (distance < bestDistance) (best, bestDistance) = (middle, distance);
                }
            }
        }

        return best;

        bool Accepts(short found) => found != Blocked && (region == Blocked || found == region);
    }

    internal bool IsOpen(int cell) => _regions[cell] != Blocked;

    /// <summary>How many times its length a step onto the cell counts for an agent that heeds costs.</summary>
    internal float CostOf(int cell) => _costs[cell];

    internal void ClearCosts() => Array.Fill(_costs, 1);

    /// <summary>Costs do not add up where areas overlap: the highest counts.</summary>
    internal void AddCost(Rect area, float cost)
    {
        var ((left, bottom), (right, top)) = (Coordinates(area.Min), Coordinates(area.Max));
        for (var row = Math.Max(bottom, 0); row <= Math.Min(top, Rows - 1); row++)
        {
            for (var column = Math.Max(left, 0); column <= Math.Min(right, Columns - 1); column++)
            {
                var cell = row * Columns + column;
                // A cell belongs to the area if its middle does. Cells start at 1, so a cost below
                // that changes nothing.
                if (area.Contains(MiddleOf(cell))) _costs[cell] = Math.Max(_costs[cell], cost);
            }
        }
    }

    /// <summary>
    /// Has no range check: a column outside would land in another row. PathFinder passes points
    /// that came from Nearest.
    /// </summary>
    internal int CellAt(Vector2 point)
    {
        var (column, row) = Coordinates(point);
        return row * Columns + column;
    }

    /// <summary>
    /// With 10 columns, cell 23 is column 3, row 2, and its middle lies 0.875 and 0.625 m from the
    /// area's corner.
    /// </summary>
    internal Vector2 MiddleOf(int cell) => _area.Min + new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * CellSize;

    internal void Rebuild(IReadOnlyList<Obstacle> obstacles)
    {
        // The rim stays blocked, so that no walk over neighbours ever leaves the array.
        Array.Clear(_regions);
        for (var row = 1; row < Rows - 1; row++) _regions.AsSpan(row * Columns + 1, Columns - 2).Fill(Unlabelled);
        // Blocking must come before flooding, which spreads over whatever is still unlabelled and
        // would join rooms through a wall.
        for (var i = 0; i < obstacles.Count; i++) Block(obstacles[i].Placed);

        short region = 0;
        for (var cell = 0; cell < _regions.Length; cell++)
        {
            if (_regions[cell] == Unlabelled) Flood(cell, ++region);
        }
    }

    private (int Column, int Row) Coordinates(Vector2 point) =>
        ((int)MathF.Floor((point.X - _area.Min.X) / CellSize), (int)MathF.Floor((point.Y - _area.Min.Y) / CellSize));

    private short RegionAt(Vector2 point)
    {
        var (column, row) = Coordinates(point);
        return (uint)column < Columns && (uint)row < Rows ? _regions[row * Columns + column] : Blocked;
    }

    private void Block(Footprint shape)
    {
        // The grown box only limits which cells are visited; the distance to the shape decides.
        var reach = shape.Box.Grown(Clearance);
        var ((left, bottom), (right, top)) = (Coordinates(reach.Min), Coordinates(reach.Max));
        for (var row = Math.Max(bottom, 0); row <= Math.Min(top, Rows - 1); row++)
        {
            for (var column = Math.Max(left, 0); column <= Math.Min(right, Columns - 1); column++)
            {
                var cell = row * Columns + column;
                if (shape.DistanceTo(MiddleOf(cell)) < Clearance) _regions[cell] = Blocked;
            }
        }
    }

    private void Flood(int start, short region)
    {
        _regions[start] = region;
        _flood.Push(start);
        while (_flood.TryPop(out var cell))
        {
            // Spreads over edges, not corners, which matches PathFinder: it takes a diagonal step
            // only if both cells beside it are open.
            foreach (var next in (ReadOnlySpan<int>)[cell - 1, cell + 1, cell - Columns, cell + Columns])
            {
                if (_regions[next] != Unlabelled) continue;
                // Labelled before it is pushed, so no cell enters the stack twice.
                _regions[next] = region;
                _flood.Push(next);
            }
        }
    }
}
