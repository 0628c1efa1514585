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

    private readonly Bounds area;
    private readonly int seed;
    private readonly bool endsInWater;
    private readonly (Stroke Shape, float Height)[] ridges;
    private readonly Stroke[] waters;
    private readonly Stroke[] lands;

    public Relief(MapNode ground, Bounds area, int seed)
    {
        (this.area, this.seed) = (area, seed);
        endsInWater = ground.Optional("edge")?.Choice<Edge>() == Edge.Water;
        ridges = [.. ground.List("ridges").Select(ridge => (Stroke.Read(ridge), ridge["height"].Number))];
        waters = [.. ground.List("water").Select(Stroke.Read)];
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
        var outside = place.AtHeight().DistanceTo(area.ClosestPoint(place.AtHeight())) - 6 * wander;
        var rise = endsInWater ? 0 : RimHeight * Flank(outside / RimWidth);
        var sunk = endsInWater ? outside : 0;
        foreach (var (shape, height) in ridges)
            rise = MathF.Max(rise, height * Flank(1 - shape.DistanceTo(place) / shape.Radius - 0.3f * wander));
        foreach (var water in waters)
            sunk = MathF.Max(sunk, water.Radius * (1 - 0.3f * wander) - water.DistanceTo(place));

        var crags = 0.55f + 0.9f * Noise.Rough(place / 9, seed + 7);
        var level = rise * crags - Depth * Maths.Clamp01(sunk / BankWidth);
        for (var i = 0; i < lands.Length && level != 0; i++)
            level *= Maths.Clamp01((lands[i].DistanceTo(place) - lands[i].Radius) / BankWidth);
        return level;
    }

    /// <summary>Steep at the foot, so that it is plain where driving ends.</summary>
    private static float Flank(float share) => MathF.Pow(Maths.Clamp01(share), 0.75f);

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
