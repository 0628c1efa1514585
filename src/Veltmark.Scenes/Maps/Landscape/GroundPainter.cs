using Veltmark.Art.Ground;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>
/// Paints a shaped terrain: patches by noise, worn roads, shores, and rock on the slopes. Ground without water has no
/// shores: its hollows are dry, with cracked floors and rock on their walls.
/// </summary>
public sealed class GroundPainter(Ground ground, IReadOnlyList<Stroke> roads, int seed, bool wet = true)
{
    public void Paint(Biome biome)
    {
        ground.Layers = [.. biome.Coats.Select(name => Soils.Named(name).ToLayer())];
        var (side, coats) = (ground.SplatResolution, ground.Layers.Count);
        var weights = new float[side, side, coats];
        Span<float> cover = stackalloc float[coats];
        for (var z = 0; z < side; z++)
        for (var x = 0; x < side; x++)
        {
            Cover(ground.Position + (new Vector2(x + 0.5f, z + 0.5f) / side * ground.Size.XZ).AtHeight(), cover);
            var showing = 1f;
            for (var coat = coats - 1; coat >= 0; coat--)
                showing -= weights[z, x, coat] = showing * cover[coat];
        }

        ground.SetWeights(0, 0, weights);
    }

    /// <summary>How much each of <see cref="Biome.Coats"/> hides those under it.</summary>
    private void Cover(Vector3 point, Span<float> cover)
    {
        var (place, height) = (point.XZ, ground.SurfaceAt(point).Y);
        var fray = Noise.Rough(place / 7, seed + 20);
        var road = 0f;
        for (var i = 0; i < roads.Count; i++)
            road = MathF.Max(road, roads[i].Radius + 3 * (fray - 0.3f) - roads[i].DistanceTo(place));

        Cover(place, height, ground.SlopeAt(point), fray, road, seed, wet, cover);
    }

    /// <summary>
    /// How much each coat hides those under it at a place of a height (in the world) and a slope (in degrees), with the
    /// noise that frays the edges of its patches and how far within a road it lies.
    /// </summary>
    public static void Cover(
        Vector2 place,
        float height,
        float slope,
        float fray,
        float road,
        int seed,
        bool wet,
        Span<float> cover
    )
    {
        var spots = Maths.InverseLerp(0.58f, 0.64f, Noise.Rough(place / 21, seed + 40));
        var rock = Maths.InverseLerp(10, 26, slope + 2 * MathF.Max(0, height) * fray);
        ReadOnlySpan<float> shares =
        [
            1,
            Maths.InverseLerp(0.47f, 0.56f, Noise.Rough(place / 38, seed + 30)),
            wet ? spots : MathF.Max(spots, Maths.InverseLerp(-0.3f, -1.2f, height + fray)),
            Maths.InverseLerp(0, 1.5f, road),
            wet ? Maths.InverseLerp(0, -0.4f, height) : 0,
            height > 0 || !wet ? rock : 0,
        ];
        shares.CopyTo(cover);
    }
}
