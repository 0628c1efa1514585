namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>
/// The land beyond generated ground's crest: broken upland of its own, ridges and crags that run on into the haze,
/// painted as the ground's slopes are. The crest's own shape and coats fade into it over a few metres past the edge, so
/// the edge shows no seam, and nothing of the bases or the track is seen again beyond it.
/// </summary>
public sealed class GeneratedOutskirts(Ground ground, GeneratedGroundPaint paint) : IOutskirts
{
    /// <summary>The coats of every biome, from the plain ground to the rock.</summary>
    private const int Coats = 6;

    /// <summary>How far past the edge the crest has given way wholly to the upland.</summary>
    private const float FadeReach = 24;

    /// <summary>The upland's floor above the flat, its ridges' height over that, and its crags' rise and fall.</summary>
    private const float Upland = 2;
    private const float RidgeHeight = 12;
    private const float CragHeight = 3.5f;

    /// <summary>About how far apart its ridges and its crags lie.</summary>
    private const float RidgeSpan = 70;
    private const float CragSpan = 14;

    public float HeightAt(int x, int z)
    {
        var (edge, beyond) = EdgeOf(x, z);
        return Maths.Lerp(ground.HeightAt(edge.X, edge.Z), UplandAt(PlaceOf(x, z)), Maths.Ease(beyond / FadeReach));
    }

    public void WeightsAt(int x, int z, Span<float> weights)
    {
        var coats = ground.Layers.Count;
        var place = PlaceOf(x, z);
        var height = HeightAt(x, z) - Ground.BaseHeight;
        var rise = new Vector2(HeightAt(x + 1, z) - HeightAt(x - 1, z), HeightAt(x, z + 1) - HeightAt(x, z - 1));
        var slope = Vector3.Normalize((-rise / (2 * ground.Spacing)).AtHeight(1)).AngleTo(Vector3.Up);
        Span<float> cover = stackalloc float[Coats];
        GroundPainter.Cover(place, height, slope, Noise.Rough(place / 7, paint.Seed + 20), 0, paint.Seed, false, cover);
        var showing = 1f;
        for (var coat = coats - 1; coat >= 0; coat--)
            showing -= weights[coat] = showing * (coat < cover.Length ? cover[coat] : 0);

        // The crest's own paint, fading out as its shape does.
        var (edge, beyond) = EdgeOf(x, z);
        var own = Maths.Ease(1 - beyond / FadeReach);
        if (own <= 0)
            return;

        var cell = Vector2.Clamp(
            new Vector2(edge.X, edge.Z) * ground.SplatResolution / (ground.Resolution - 1),
            Vector2.Zero,
            new(ground.SplatResolution - 1)
        );
        var first = ((int)cell.Y * ground.SplatResolution + (int)cell.X) * coats;
        for (var coat = 0; coat < coats; coat++)
            weights[coat] = float.Lerp(weights[coat], ground.Weights[first + coat], own);
    }

    /// <summary>Ridges whose crests wander, broken by crags, on a floor a little above the flat.</summary>
    private float UplandAt(Vector2 place)
    {
        var seed = paint.Seed;
        var ridge = 1 - MathF.Abs(2 * Noise.Smooth(place.X / RidgeSpan, place.Y / RidgeSpan, seed + 60) - 1);
        var crags = Noise.Rough(place / CragSpan, seed + 70) - 0.5f;
        return Ground.BaseHeight + Upland + RidgeHeight * ridge * ridge + CragHeight * crags;
    }

    /// <summary>The edge's sample nearest a sample outside the grid, and how many metres beyond it that lies.</summary>
    private ((int X, int Z), float) EdgeOf(int x, int z)
    {
        var last = ground.Resolution - 1;
        var edge = (X: Math.Clamp(x, 0, last), Z: Math.Clamp(z, 0, last));
        var beyond = new Vector2(x - edge.X, z - edge.Z) * ground.Spacing;
        return (edge, beyond.Length());
    }

    private Vector2 PlaceOf(int x, int z) => ground.Position.XZ + new Vector2(x, z) * ground.Spacing;
}
