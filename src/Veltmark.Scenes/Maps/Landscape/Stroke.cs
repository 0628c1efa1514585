using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>A shape on the map: a line of some width. A single point makes a disc.</summary>
public sealed record Stroke(Vector2[] Points, float Radius)
{
    /// <summary>From "along" and "width", or from "at" and "radius".</summary>
    public static Stroke Read(MapNode shape) =>
        shape.Optional("along") is { } line
            ? new(Rounded(line.Line), shape["width"].Number / 2)
            : new([shape["at"].Pair], shape["radius"].Number);

    /// <summary>The line with its corners cut, so that a few points make a natural curve.</summary>
    public static Vector2[] Rounded(Vector2[] line) => line.Length < 3 ? line : CutCorners(CutCorners(line));

    /// <summary>The distance from the line's middle.</summary>
    public float DistanceTo(Vector2 place) => Vector2.Distance(place, Nearest(place).Point);

    /// <summary>The nearest point of the line's middle, and the line's direction there.</summary>
    public (Vector2 Point, Vector2 Direction) Nearest(Vector2 place)
    {
        var (point, leg) = (Points[0], Vector2.UnitY);
        var least = float.MaxValue;
        for (var i = 1; i < Points.Length; i++)
        {
            var span = Points[i] - Points[i - 1];
            var share = Vector2.Dot(place - Points[i - 1], span) / MathF.Max(span.LengthSquared(), 1e-6f);
            var candidate = Points[i - 1] + span * Maths.Clamp01(share);
            if (Vector2.DistanceSquared(place, candidate) is var distance && distance < least)
                (point, leg, least) = (candidate, span, distance);
        }

        return (point, leg.Normalized);
    }

    /// <summary>Places at even distances along the line, each with the line's heading.</summary>
    public IEnumerable<(Vector2 Place, float Heading)> Every(float spacing)
    {
        var ahead = 0f;
        foreach (var (from, to) in Points.Zip(Points.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; ahead <= length; ahead += spacing)
                yield return (from + (to - from).Normalized * ahead, (to - from).AtHeight().Heading);
            ahead -= length;
        }
    }

    private static Vector2[] CutCorners(Vector2[] line)
    {
        const float Most = 8;
        var cut = new List<Vector2> { line[0] };
        for (var i = 1; i < line.Length - 1; i++)
        {
            foreach (var neighbour in (ReadOnlySpan<Vector2>)[line[i - 1], line[i + 1]])
                cut.Add(line[i] + ((neighbour - line[i]) / 4).AtHeight().Limited(Most).XZ);
        }

        return [.. cut, line[^1]];
    }
}
