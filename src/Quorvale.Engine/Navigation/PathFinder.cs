namespace Quorvale.Engine;

/// <summary>A* over a <see cref="NavGrid"/>, with the result pulled straight.</summary>
internal sealed class PathFinder(NavGrid grid)
{
    private const float Diagonal = 1.4142135f;

    // Overestimating a little searches far fewer cells, and straightening hides the detours that it can cause.
    private const float Greed = 1.2f;

    private readonly Visit[] _visits = new Visit[grid.Columns * grid.Rows];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Vector2> _cells = [];
    private int _search;

    /// <summary>Fills in the corners after <paramref name="from"/>, the last of them the goal. The two must be connected.</summary>
    public void Find(Vector2 from, Vector2 to, List<Vector2> corners, bool heedsCosts = false)
    {
        if (!IsClearBetween(from, to, heedsCosts))
        {
            Search(grid.CellAt(from), grid.CellAt(to), heedsCosts);
            _cells.Add(to);
            for (var i = 1; i < _cells.Count; i++)
            {
                if (!IsClearBetween(from, _cells[i], heedsCosts)) corners.Add(from = _cells[i - 1]);
            }
        }

        corners.Add(to);
    }

    /// <summary>Pulling a walk straight must not cut across the costly floor that it went round.</summary>
    private bool IsClearBetween(Vector2 from, Vector2 to, bool heedsCosts) =>
        grid.IsClearBetween(from, to) && (!heedsCosts || grid.HighestCostBetween(from, to) <= Math.Max(grid.CostAt(from), grid.CostAt(to)));

    private void Search(int start, int goal, bool heedsCosts)
    {
        _search++;
        _open.Clear();
        Reach(start, start, 0, goal);
        while (_open.TryDequeue(out var cell, out _) && cell != goal)
        {
            if (_visits[cell].IsClosed) continue;
            _visits[cell].IsClosed = true;
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var next = cell + dx + dy * grid.Columns;
                    if (next == cell || !grid.IsOpen(next) || !grid.IsOpen(cell + dx) || !grid.IsOpen(next - dx)) continue;
                    var step = (dx * dy == 0 ? 1 : Diagonal) * (heedsCosts ? grid.CostOf(next) : 1);
                    Reach(next, cell, _visits[cell].Cost + step, goal);
                }
            }
        }

        _cells.Clear();
        for (var cell = goal; cell != start; cell = _visits[cell].From) _cells.Add(grid.MiddleOf(cell));
        _cells.Add(grid.MiddleOf(start));
        _cells.Reverse();
    }

    private void Reach(int cell, int from, float cost, int goal)
    {
        ref var visit = ref _visits[cell];
        if (visit.Search == _search && (visit.IsClosed || visit.Cost <= cost)) return;
        visit = new Visit { Search = _search, From = from, Cost = cost };
        var dx = Math.Abs(cell % grid.Columns - goal % grid.Columns);
        var dy = Math.Abs(cell / grid.Columns - goal / grid.Columns);
        _open.Enqueue(cell, cost + Greed * (Math.Max(dx, dy) + (Diagonal - 1) * Math.Min(dx, dy)));
    }

    private struct Visit
    {
        public int Search;
        public int From;
        public float Cost;
        public bool IsClosed;
    }
}
