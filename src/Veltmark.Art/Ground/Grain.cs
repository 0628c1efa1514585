/*
 * Computes ground patterns as pure functions of a point and a seed, which Soil samples for each
 * pixel of its picture and its normal map. They combine noise with a mosaic of scattered cells,
 * whose distances are measured in cell widths. The scale of each noise is also passed as its last
 * argument, and has to stay equal to it for the tile to wrap.
 */
namespace Veltmark.Art.Ground;

/// <summary>The pattern of a kind of ground: for a point of the unit tile, its relief and how much of it is accent.</summary>
public delegate (float Relief, float Accent) Grain(Vector2 at, int seed);

/// <summary>The patterns that ground is drawn with. All tile, and all are quiet enough to drive units over.</summary>
public static class Grains
{
    public static (float, float) Dust(Vector2 at, int seed)
    {
        var speck = Cell.At(at, 22, seed);
        return (Patches(at, 5, seed), speck.Lot > 0.8f ? Inside(speck.Distance, 0.16f) : 0);
    }

    public static (float, float) Ripples(Vector2 at, int seed)
    {
        // The factors 11 and 3 are whole, so that the waves meet again at the tile's edges.
        var wave = Maths.Repeat(11 * at.Y + 3 * at.X + 2.2f * Noise.Rough(at * 3, seed, 3), 1);
        // A lopsided wave: it climbs over 0.8 of its length and drops over the last 0.2.
        var crest = wave < 0.8f ? wave / 0.8f : (1 - wave) / 0.2f;
        return (float.Lerp(0.5f, crest, Noise.Rough(at * 2, seed + 5, 2) * 1.4f), 0);
    }

    public static (float, float) Cracks(Vector2 at, int seed)
    {
        var plate = Cell.At(at, 9, seed);
        // Noise of 0.5 gives a width of 0.045; below about 0.09 the crack vanishes altogether.
        var width = 0.16f * Noise.Rough(at * 3, seed + 5, 3) - 0.035f;
        return (0.25f + 0.5f * plate.Lot, Inside(plate.Border, width));
    }

    public static (float, float) Slabs(Vector2 at, int seed)
    {
        var slab = Cell.At(at, 5, seed);
        return (0.7f * slab.Lot + 0.3f * Cell.At(at, 12, seed + 1).Lot, 0.5f * Inside(slab.Border, 0.035f));
    }

    public static (float, float) Pebbles(Vector2 at, int seed)
    {
        var stone = Cell.At(at, 18, seed);
        // A stone's size follows its lot, and it is cut off near the border so that neighbours
        // stay apart.
        var cover = Inside(stone.Distance, 0.42f * stone.Lot) * (1 - Inside(stone.Border, 0.1f));
        return (float.Lerp(Patches(at, 4, seed), stone.Lot, cover), cover);
    }

    public static (float, float) Tufts(Vector2 at, int seed)
    {
        var tuft = Cell.At(at, 30, seed);
        // Noise of 0.5 lets cells with a lot below 0.3 grow a tuft; below about 0.31 none do.
        var dense = tuft.Lot < 1.6f * Noise.Rough(at * 4, seed + 5, 4) - 0.5f;
        return (0.6f * Patches(at, 6, seed) + 0.4f * tuft.Lot, dense ? Inside(tuft.Distance, 0.33f) : 0);
    }

    public static (float, float) Blotches(Vector2 at, int seed) =>
        (Patches(at, 6, seed), 0.8f * Maths.InverseLerp(0.57f, 0.59f, Noise.Rough(at * 5, seed + 5, 5)));

    /// <summary>Noise in three flat tones.</summary>
    private static float Patches(Vector2 at, int size, int seed)
    {
        var value = Noise.Rough(at * size, seed, size);
        return 0.25f + 0.25f * (Maths.InverseLerp(0.42f, 0.45f, value) + Maths.InverseLerp(0.55f, 0.58f, value));
    }

    /// <summary>
    /// Falls from 1 to 0 across a soft edge: for a limit of 0.16, 1 at 0.14, a half at 0.16 and 0
    /// at 0.18.
    /// </summary>
    private static float Inside(float distance, float limit) =>
        Maths.InverseLerp(limit + 0.02f, limit - 0.02f, distance);

    /// <summary>A point's place in a mosaic: how far from its cell's middle and border, and the cell's own number.</summary>
    private readonly record struct Cell(float Distance, float Border, float Lot)
    {
        public static Cell At(Vector2 at, int across, int seed)
        {
            at *= across;
            var (nearest, second, lot) = (9f, 9f, 0f);
            for (var row = (int)at.Y - 1; row <= (int)at.Y + 1; row++)
            for (var column = (int)at.X - 1; column <= (int)at.X + 1; column++)
            {
                var distance = Vector2.Distance(
                    at,
                    new Vector2(column, row) + Noise.Scatter(column, row, seed, across)
                );
                // Must come before nearest changes: with 0.5 and 0.8 so far, a distance of 0.3
                // moves the old 0.5 into second.
                second = MathF.Min(second, MathF.Max(distance, nearest));
                if (distance < nearest)
                    (nearest, lot) = (distance, Noise.Scatter(column, row, seed + 9, across).X);
            }

            return new(nearest, second - nearest, lot);
        }
    }
}
