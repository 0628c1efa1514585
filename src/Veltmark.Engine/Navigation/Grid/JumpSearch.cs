using Cell = (int X, int Z);

namespace Veltmark.Engine.Navigation.Grid;

/// <summary>A* that jumps over open ground and stops only where a wall ends. It never cuts a corner.</summary>
internal sealed class JumpSearch
{
    /// <summary>Above 1, the search is much shorter and the way at worst that much longer.</summary>
    private const float Eagerness = 1.1f;

    private readonly Dictionary<Cell, (Cell Parent, float Cost, bool IsDone)> reached = [];
    private readonly PriorityQueue<Cell, float> open = new();
    private WalkMap map = null!;
    private Cell goal;

    /// <summary>The cells that all searches so far have branched from: a measure of work that is the same on every machine.</summary>
    public long Effort { get; private set; }

    /// <summary>Adds the turning points between two connected cells to a list, both ends included.</summary>
    public void Find(WalkMap on, Cell start, Cell end, List<Vector2> points)
    {
        (map, goal) = (on, end);
        reached.Clear();
        open.Clear();
        Reach(start, start, 0);
        while (open.Dequeue() is var cell && cell != goal)
        {
            var (parent, cost, isDone) = reached[cell];
            reached[cell] = (parent, cost, true);
            if (!isDone)
                Branch(cell, (Math.Sign(cell.X - parent.X), Math.Sign(cell.Z - parent.Z)), cost);
        }

        var first = points.Count;
        for (var cell = goal; cell != start; cell = reached[cell].Parent)
            points.Add(map.CenterOf(cell));
        points.Add(map.CenterOf(start));
        points.Reverse(first, points.Count - first);
    }

    private static float Distance(Cell a, Cell b)
    {
        var (x, z) = (Math.Abs(a.X - b.X), Math.Abs(a.Z - b.Z));
        return Math.Max(x, z) + (MathF.Sqrt(2) - 1) * Math.Min(x, z);
    }

    /// <summary>Where a straight jump along a line lands: on the goal, where a wall ends, or nowhere.</summary>
    private static int Land(BitGrid lines, int line, int from, int direction, int goalLine, int goalCell)
    {
        var stop = lines.NextStop(line, from, direction);
        if (line == goalLine && (goalCell - from) * direction > 0 && (stop - goalCell) * direction >= 0)
            return goalCell;
        return lines[stop, line] ? stop : BitGrid.None;
    }

    private void Reach(Cell cell, Cell parent, float cost)
    {
        if (reached.TryGetValue(cell, out var known) && (known.IsDone || known.Cost <= cost))
            return;

        reached[cell] = (parent, cost, false);
        open.Enqueue(cell, cost + Eagerness * Distance(cell, goal));
    }

    private void Branch(Cell cell, Cell arrival, float cost)
    {
        Effort++;
        for (var z = -1; z <= 1; z++)
        for (var x = -1; x <= 1; x++)
        {
            if (IsWorthTrying(cell, arrival, (x, z)) && Jump(cell, (x, z)) is { } landing)
                Reach(landing, cell, cost + Distance(cell, landing));
        }
    }

    /// <summary>Whether a way onward could be shorter through this cell than round it.</summary>
    private bool IsWorthTrying(Cell cell, Cell arrival, Cell way)
    {
        if (way == (0, 0) || way.X * arrival.X < 0 || way.Z * arrival.Z < 0)
            return false;

        Cell aside = (arrival.X == 0 ? way.X : 0, arrival.Z == 0 ? way.Z : 0);
        return arrival == (0, 0)
            || aside == (0, 0)
            || !map.Rows[cell.X + aside.X - arrival.X, cell.Z + aside.Z - arrival.Z];
    }

    private Cell? Jump(Cell from, Cell way)
    {
        if (way.Z == 0)
            return AlongRow(from, way.X) is var x and not BitGrid.None ? (x, from.Z) : null;
        if (way.X == 0)
            return AlongColumn(from, way.Z) is var z and not BitGrid.None ? (from.X, z) : null;

        var (rows, at) = (map.Rows, from);
        while (rows[at.X + way.X, at.Z] && rows[at.X, at.Z + way.Z] && rows[at.X + way.X, at.Z + way.Z])
        {
            at = (at.X + way.X, at.Z + way.Z);
            if (at == goal || AlongRow(at, way.X) != BitGrid.None || AlongColumn(at, way.Z) != BitGrid.None)
                return at;
        }

        return null;
    }

    private int AlongRow(Cell from, int direction) => Land(map.Rows, from.Z, from.X, direction, goal.Z, goal.X);

    private int AlongColumn(Cell from, int direction) => Land(map.Columns, from.X, from.Z, direction, goal.X, goal.Z);
}
