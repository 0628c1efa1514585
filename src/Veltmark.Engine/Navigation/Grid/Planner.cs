namespace Veltmark.Engine.Navigation.Grid;

/// <summary>Finds routes: it picks the nearest end that can be reached, searches, and pulls the way taut.</summary>
internal sealed class Planner
{
    private const int Halvings = 6;

    /// <summary>A goal this much further inside a wall than the agent's berth still counts as reached.</summary>
    private const float GoalTolerance = 0.5f;

    private readonly JumpSearch search = new();
    private readonly List<Vector2> points = [];

    /// <inheritdoc cref="JumpSearch.Effort"/>
    public long Effort => search.Effort;

    /// <summary>Fills a route. Without a map every way is straight.</summary>
    public void Plan(WalkMap? map, Vector2 from, Vector2 to, Route route)
    {
        route.Clear();
        if (map is null || map.IsClear(from, to))
        {
            route.Points.AddRange(from, to);
            route.Status = PathStatus.Complete;
            return;
        }

        if (map.Nearest(from) is not { } start || map.Nearest(to, region: map.RegionAt(start)) is not { } end)
            return;

        points.Clear();
        points.Add(start);
        if (!map.IsClear(start, end))
            search.Find(map, map.CellOf(start), map.CellOf(end), points);
        points.Add(end);
        KeepNeededPoints(map, route.Points);
        PullTaut(map, route.Points);
        route.Status =
            Vector2.Distance(end, to) <= map.Berth + GoalTolerance ? PathStatus.Complete : PathStatus.Partial;
    }

    private static void PullTaut(WalkMap map, List<Vector2> corners)
    {
        for (var i = 1; i < corners.Count - 1; i++)
        {
            var (before, after) = (corners[i - 1], corners[i + 1]);
            if (map.IsClear(before, after))
                corners.RemoveAt(i--);
            else
                corners[i] = Pull(map, Pull(map, corners[i], after, seenFrom: before), before, seenFrom: after);
        }
    }

    /// <summary>Moves a corner along one of its legs for as long as the other leg stays clear.</summary>
    private static Vector2 Pull(WalkMap map, Vector2 corner, Vector2 towards, Vector2 seenFrom)
    {
        var limit = towards;
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (corner + limit) / 2;
            if (map.IsClear(seenFrom, middle) && map.IsClear(middle, towards))
                corner = middle;
            else
                limit = middle;
        }

        return corner;
    }

    private void KeepNeededPoints(WalkMap map, List<Vector2> corners)
    {
        corners.Add(points[0]);
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (!map.IsClear(corners[^1], points[i + 1]))
                corners.Add(points[i]);
        }

        corners.Add(points[^1]);
    }
}
