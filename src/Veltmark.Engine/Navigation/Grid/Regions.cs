/*
 * Groups runs into regions with a disjoint-set forest: Label collects each row's runs and joins
 * them to those of the row before, and a region's number is the index of its root run. At and
 * Nearest read the result, so Label must come first. WalkMap labels again once its version has
 * moved on, and earlier region numbers then no longer hold.
 */
namespace Veltmark.Engine.Navigation.Grid;

/// <summary>
/// Which open cells are connected. It works on the runs of open cells in each row, of which there are few, so
/// labelling a whole map anew is cheap. Places are in cells.
/// </summary>
internal sealed class Regions
{
    public const int Any = -1;

    /// <summary>Keeps a nearest place inside its cell, whatever the rounding.</summary>
    private const float Inset = 0.02f;

    private readonly List<(int First, int Last)> runs = [];
    private readonly List<int> parents = [];
    /// <summary>
    /// Row r owns the runs from rowStarts[r] up to but not including rowStarts[r + 1], hence one
    /// entry more than there are rows.
    /// </summary>
    private readonly List<int> rowStarts = [];

    private int RowCount => rowStarts.Count - 1;

    public void Label(BitGrid rows, int rowCount)
    {
        runs.Clear();
        parents.Clear();
        rowStarts.Clear();
        rowStarts.Add(0);
        for (var row = 0; row < rowCount; row++)
        {
            AddRuns(rows, row);
            if (row > 0)
                JoinToRowBefore(row);
        }
    }

    /// <summary>The region of an open cell.</summary>
    public int At((int X, int Z) cell)
    {
        // Stops at the first run that ends at or after the cell, which is the right one only if
        // the cell is open.
        var run = rowStarts[cell.Z];
        while (runs[run].Last < cell.X)
            run++;
        return RootOf(run);
    }

    public Vector2? Nearest(Vector2 place, float within, int region)
    {
        (Vector2? Place, float Distance) best = (null, within);
        var middle = Math.Clamp((int)place.Y, 0, RowCount - 1);
        // Row middle - away is at least away - 1 from the place, and the row on the other side at
        // least away. With a best of 2.3, round 3 still runs and round 4 does not.
        for (var away = 0; away < RowCount && away - 1 <= best.Distance; away++)
        {
            Search(middle - away, place, region, ref best);
            Search(middle + away + 1, place, region, ref best);
        }

        return best.Place;
    }

    private void Search(int row, Vector2 place, int region, ref (Vector2? Place, float Distance) best)
    {
        if (row < 0 || row >= RowCount)
            return;

        for (var run = rowStarts[row]; run < rowStarts[row + 1]; run++)
        {
            var (first, last) = runs[run];
            var nearest = Vector2.Clamp(place, new(first + Inset, row + Inset), new(last + 1 - Inset, row + 1 - Inset));
            var distance = Vector2.Distance(place, nearest);
            // The root is looked up last, only for runs that are near enough.
            if (distance < best.Distance && (region == Any || RootOf(run) == region))
                best = (nearest, distance);
        }
    }

    private void AddRuns(BitGrid rows, int row)
    {
        for (var first = rows.Next(row, 0, open: true); first != BitGrid.None; )
        {
            var end = rows.Next(row, first, open: false);
            // Each run starts as its own root.
            parents.Add(runs.Count);
            runs.Add((first, end - 1));
            first = rows.Next(row, end, open: true);
        }

        rowStarts.Add(runs.Count);
    }

    private void JoinToRowBefore(int row)
    {
        // Both rows are in order, so whichever run ends first can meet nothing more and is passed.
        // Runs join only where they share a column: (2, 6) links (1, 3) and (5, 9) above it, while
        // (1, 3) and (4, 6) touch at a corner and stay apart.
        for (var (before, here) = (rowStarts[row - 1], rowStarts[row]); before < rowStarts[row] && here < runs.Count; )
        {
            if (runs[before].First <= runs[here].Last && runs[here].First <= runs[before].Last)
                parents[RootOf(here)] = RootOf(before);
            if (runs[before].Last < runs[here].Last)
                before++;
            else
                here++;
        }
    }

    private int RootOf(int run)
    {
        // Points the runs on its way at their grandparents, which shortens later walks and changes
        // no root.
        while (parents[run] != run)
            run = parents[run] = parents[parents[run]];
        return run;
    }
}
