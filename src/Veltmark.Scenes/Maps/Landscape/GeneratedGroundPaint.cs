using Veltmark.Art.Ground;
using Veltmark.Game.Skirmish;

namespace Veltmark.Scenes.Maps.Landscape;

/// <summary>
/// Paints generated ground as a designed map's is painted: the biome's patches by noise, rock on the slopes, dry
/// hollows and a worn track from base to base. Each new ground has patches of its own.
/// </summary>
public sealed class GeneratedGroundPaint(Biome biome)
{
    /// <summary>The width of the worn track, as wide as a designed map's roads.</summary>
    public const float TrackWidth = 6;

    /// <summary>A point of the track every so many samples: enough for it to follow the ground, few enough to curve.</summary>
    private const int TrackStride = 10;

    /// <summary>Without a painter of the map's own, flat samples would take these base layers by chance, never the track or the shore.</summary>
    private static readonly float[] BaseWeights = [3, 2, 2, 0, 0];

    /// <summary>The track of the ground last painted; none until then, or where no route joins the bases.</summary>
    public IReadOnlyList<Stroke> Roads { get; private set; } = [];

    public TerrainTexturizer Painter(Ground? terrain = null) =>
        new()
        {
            terrain = terrain,
            baseLayers = [.. biome.Coats[..^1].Select(Layer)],
            elevatedLayers = [Layer(biome.Rock)],
            baseLayerWeights = [.. BaseWeights],
            elevatedLayerWeights = [1],
            painter = Paint,
        };

    private void Paint(Ground ground)
    {
        var heights = ground.GetHeights(0, 0, ground.Resolution, ground.Resolution);
        var seed = SeedOf(heights);
        Roads = Track(ground, heights, seed) is { } track ? [track] : [];
        new GroundPainter(ground, Roads, seed).Paint(biome);
    }

    private static Stroke? Track(Ground ground, float[,] heights, int seed)
    {
        var (from, to) = (
            Sample(ground, TerrainBeallitoSCR.PlayerStart),
            Sample(ground, TerrainBeallitoSCR.EnemyStart)
        );
        if (SkirmishRelief.Track(heights, from, to, seed) is not { Count: > 1 } cells)
            return null;

        var places = cells
            .Where((_, i) => i % TrackStride == 0 || i == cells.Count - 1)
            .Select(cell => ground.PointAt(cell.X, cell.Z).XZ)
            .ToArray();
        return new(Stroke.Rounded(places), TrackWidth / 2);
    }

    private static (int X, int Z) Sample(Ground ground, Vector3 place)
    {
        var last = ground.Resolution - 1;
        var share = (place.XZ - ground.Position.XZ) / ground.Size.XZ * last;
        return (Math.Clamp(Maths.RoundToInt(share.X), 0, last), Math.Clamp(Maths.RoundToInt(share.Y), 0, last));
    }

    /// <summary>The same ground always gives the same number, so that a kept ground keeps its look.</summary>
    private static int SeedOf(float[,] heights)
    {
        var sum = 0.0;
        var i = 0;
        foreach (var height in heights)
            sum += height * (1 + i++ % 97);
        return (int)(sum * 16 % 100_003);
    }

    private static GroundLayer Layer(string soil) => Soils.Named(soil).ToLayer();
}
