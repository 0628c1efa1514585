using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>The lie of the land, from a map's shapes. Wherever no shape reaches, it is exactly level at y = 0.</summary>
public sealed class Relief
{
    public const float WaterLevel = -0.8f;

    private const float Depth = 3;
    private const float BankWidth = 4;
    private const float RimHeight = 13;
    private const float RimWidth = 14;
    private const float CrossingWidth = 10;

    /// <summary>
    /// How far a river that reaches the map's edge runs on into the rim, in a flooded cleft that narrows and closes.
    /// </summary>
    private const float GorgeLength = 36;

    /// <summary>How wide the cleft's sheer walls are: too steep to drive, so that no way opens round the river.</summary>
    private const float GorgeWall = 1.5f;

    /// <summary>
    /// How wide half the cleft still is where it closes, in a round end: its water then lies across more than one of
    /// the ground's samples, a metre and a half apart, so that seen from above it fills the cleft to its end.
    /// </summary>
    private const float GorgeEnd = 2.75f;

    /// <summary>How far inside the top of a bank the water's edge lies.</summary>
    private const float Shore = BankWidth * -WaterLevel / Depth;

    private readonly Bounds area;
    private readonly int seed;
    private readonly bool endsInWater;
    private readonly (Stroke Shape, float Height)[] ridges;
    private readonly (Stroke Shape, Stroke? Run)[] waters;
    private readonly Stroke[] lands;

    public Relief(MapNode ground, Bounds area, int seed)
    {
        (this.area, this.seed) = (area, seed);
        endsInWater = ground.Optional("edge")?.Choice<Edge>() == Edge.Water;
        ridges = [.. ground.List("ridges").Select(ridge => (Stroke.Read(ridge), ridge["height"].Number))];
        waters = [.. ground.List("water").Select(Stroke.Read).Select(OnIntoTheRim)];
        lands = [.. ground.List("land").Select(Stroke.Read), .. ground.List("water").SelectMany(Crossings)];
    }

    private enum Edge
    {
        Ridges,
        Water,
    }

    public bool HasWater => endsInWater || waters.Length > 0;

    /// <summary>The world height of the ground at a place.</summary>
    public float HeightAt(Vector2 place)
    {
        // Outlines only ever wander inwards, so what an author has left free stays free.
        var wander = Noise.Rough(place / 17, seed);
        var beyond = place.AtHeight().DistanceTo(area.ClosestPoint(place.AtHeight()));
        var outside = beyond - 6 * wander;
        var sunk = endsInWater ? outside : 0;
        var gorge = 0f;
        foreach (var (water, run) in waters)
        {
            var halfWidth = water.Radius * (1 - 0.3f * wander);
            sunk = MathF.Max(sunk, halfWidth - water.DistanceTo(place));
            if (run is null || beyond <= 0 || beyond >= GorgeLength)
                continue;

            gorge = MathF.Max(gorge, Maths.Clamp01((Cleft(halfWidth, beyond) - run.DistanceTo(place)) / GorgeWall));
        }

        var rise = endsInWater ? 0 : RimHeight * Flank(outside / RimWidth) * (1 - gorge);
        foreach (var (shape, height) in ridges)
            rise = MathF.Max(rise, height * Flank(1 - shape.DistanceTo(place) / shape.Radius - 0.3f * wander));

        var crags = 0.55f + 0.9f * Noise.Rough(place / 9, seed + 7);
        var level = rise * crags - Depth * MathF.Max(Maths.Clamp01(sunk / BankWidth), gorge);
        for (var i = 0; i < lands.Length && level != 0; i++)
            level *= Maths.Clamp01((lands[i].DistanceTo(place) - lands[i].Radius) / BankWidth);
        return level;
    }

    /// <summary>Steep at the foot, so that it is plain where driving ends.</summary>
    private static float Flank(float share) => MathF.Pow(Maths.Clamp01(share), 0.75f);

    /// <summary>
    /// How far from a river's line its cleft reaches, so far beyond the map's edge. It sets out at the river's own
    /// water's edge, so that the water runs on into it as wide as the river's and the river's banks stay as they were;
    /// it narrows as it goes, and closes in a round end, flooded to the last.
    /// </summary>
    private static float Cleft(float halfWidth, float beyond)
    {
        var start = halfWidth - Shore;
        var end = MathF.Min(GorgeEnd, start);
        var closing = GorgeLength - end;
        if (beyond <= closing)
            return Maths.Lerp(start, end, beyond / closing);

        var past = beyond - closing;
        return MathF.Sqrt(MathF.Max(0, end * end - past * past));
    }

    /// <summary>
    /// A river whose end reaches the map's edge runs on past it, in a cleft that it cuts into the rim and that narrows
    /// as it goes, so that it flows in under the hills rather than stopping in a round pool at their foot.
    /// </summary>
    private (Stroke, Stroke?) OnIntoTheRim(Stroke river)
    {
        if (endsInWater || river.Points is not [var first, var second, ..] points)
            return (river, null);

        var (start, end) = (Reaches(first, river.Radius), Reaches(points[^1], river.Radius));
        if (!start && !end)
            return (river, null);

        var line = points.AsEnumerable();
        if (start)
            line = line.Prepend(first + (first - second).Normalized * GorgeLength);
        if (end)
            line = line.Append(points[^1] + (points[^1] - points[^2]).Normalized * GorgeLength);
        return (river, river with { Points = [.. line] });
    }

    /// <summary>Whether water at a place of a line's end, as wide as given, reaches the area's edge.</summary>
    private bool Reaches(Vector2 place, float radius) =>
        MathF.Min(
            MathF.Min(place.X - area.Min.X, area.Max.X - place.X),
            MathF.Min(place.Y - area.Min.Z, area.Max.Z - place.Y)
        ) <= radius;

    private static IEnumerable<Stroke> Crossings(MapNode water)
    {
        var river = Stroke.Read(water);
        foreach (var crossing in water.List("crossings"))
        {
            var (middle, flow) = river.Nearest(crossing.Pair);
            var across = new Vector2(flow.Y, -flow.X) * river.Radius;
            yield return new([middle - across, middle + across], CrossingWidth / 2);
        }
    }
}
