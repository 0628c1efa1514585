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
    private const float TrackWidth = 6;

    /// <summary>A point of the track every so many samples: enough for it to follow the ground, few enough to curve.</summary>
    private const int TrackStride = 10;

    /// <summary>How far a bend of the track may lie off the straight line, as a share of the line's length.</summary>
    private const float BendReach = 0.14f;

    /// <summary>Without a painter of the map's own, flat samples would take these base layers by chance, never the track or the shore.</summary>
    private static readonly float[] BaseWeights = [3, 2, 2, 0, 0];

    /// <summary>The track of the ground last painted; none until then, or where no route joins the bases.</summary>
    public IReadOnlyList<Stroke> Roads { get; private set; } = [];

    /// <summary>The number that the ground last painted gives its patches, and its dressing.</summary>
    public int Seed { get; private set; }

    /// <summary>Told of each ground once it is painted.</summary>
    public event Action<Ground>? Painted;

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
        (Seed, Roads) = (SeedOf(heights), TracksOf(heights));
        new GroundPainter(ground, Roads, Seed, wet: false).Paint(biome);
        Painted?.Invoke(ground);
    }

    /// <summary>The worn track of generated ground, from its grid of heights alone; none where no route joins the bases.</summary>
    public static IReadOnlyList<Stroke> TracksOf(float[,] heights) =>
        Track(heights, SeedOf(heights)) is { } track ? [track] : [];

    /// <summary>
    /// From the player's start to the enemy's by two bends that lie off the straight line, each leg by the way that
    /// keeps to the level; a bend on a rise is left out.
    /// </summary>
    private static Stroke? Track(float[,] heights, int seed)
    {
        var (from, to) = (
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.PlayerStart),
            TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.EnemyStart)
        );
        var dice = new Dice(seed);
        var (start, line) = (new Vector2(from.X, from.Z), new Vector2(to.X - from.X, to.Z - from.Z));
        var aside = new Vector2(-line.Y, line.X).Normalized;
        var bends = new[] { 0.3f, 0.65f }
            .Select(share => start + line * share + aside * dice.Between(-BendReach, BendReach) * line.Length())
            .Select(bend => (X: Maths.RoundToInt(bend.X), Z: Maths.RoundToInt(bend.Y)))
            .Where(bend => IsLevel(heights, bend));
        var cells = new List<(int X, int Z)> { from };
        foreach (var stop in bends.Append(to))
        {
            if (SkirmishRelief.Track(heights, cells[^1], stop, seed) is not { } leg)
                continue;

            cells.AddRange(leg.Skip(1));
        }

        if (cells[^1] != to)
            return null;

        var places = cells
            .Where((_, i) => i % TrackStride == 0 || i == cells.Count - 1)
            .Select(cell => TerrainBeallitoSCR.PlaceOf(cell).XZ)
            .ToArray();
        return new(Stroke.Rounded(places), TrackWidth / 2);
    }

    private static bool IsLevel(float[,] heights, (int X, int Z) cell) =>
        cell.X >= 0
        && cell.Z >= 0
        && cell.X < heights.GetLength(1)
        && cell.Z < heights.GetLength(0)
        && MathF.Abs(heights[cell.Z, cell.X] - SkirmishRelief.Flat) < 0.01f;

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
