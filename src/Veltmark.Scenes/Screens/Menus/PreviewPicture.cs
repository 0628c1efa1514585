using Veltmark.Game.Skirmish;
using Veltmark.Scenes.Maps.Landscape;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>
/// Generated ground seen from straight above, lit from the north-west, with its worn track and both start corners
/// marked.
/// </summary>
public static class PreviewPicture
{
    private const float LightStrength = 0.18f;
    private const int MarkRadius = 6;
    private static readonly Color Plain = new(0.42f, 0.45f, 0.3f);
    private static readonly Color Hill = new(0.72f, 0.66f, 0.5f);
    private static readonly Color Valley = new(0.2f, 0.26f, 0.24f);
    private static readonly Color Track = new(0.62f, 0.5f, 0.34f);
    private static readonly Color Player = new(0.25f, 0.6f, 1);
    private static readonly Color Enemy = new(1, 0.3f, 0.2f);

    /// <summary>Painted ground, with the tracks that its painter found.</summary>
    public static Texture Of(Ground ground, IReadOnlyList<Stroke> tracks) =>
        Of(ground.GetHeights(0, 0, ground.Resolution, ground.Resolution), tracks);

    /// <summary>The same from a grid of heights as the generator makes it, indexed [z, x], with its worn track.</summary>
    public static Texture Of(float[,] heights) => Of(heights, GeneratedGroundPaint.TracksOf(heights));

    private static Texture Of(float[,] heights, IReadOnlyList<Stroke> tracks) =>
        Of(
            heights.GetLength(0),
            (x, z) => heights[z, x],
            (x, z) => tracks.Any(track => track.DistanceTo(TerrainBeallitoSCR.PlaceOf((x, z)).XZ) < track.Radius)
        );

    private static Texture Of(int size, Func<int, int, float> heightAt, Func<int, int, bool> isTrack)
    {
        var pixels = new byte[size * size * 4];
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
        {
            var rise = heightAt(x, z) - SkirmishRelief.Flat;
            var slope = heightAt(Math.Max(x - 1, 0), Math.Min(z + 1, size - 1)) - heightAt(x, z);
            var colour =
                isTrack(x, z) ? Track
                : rise >= 0 ? Color.Lerp(Plain, Hill, Maths.Clamp01(rise / 8))
                : Color.Lerp(Plain, Valley, Maths.Clamp01(-rise / 6));
            Put(pixels, size, x, z, colour, 1 - LightStrength * Math.Clamp(slope, -1, 1));
        }

        Mark(pixels, size, TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.PlayerStart), Player);
        Mark(pixels, size, TerrainBeallitoSCR.Sample(TerrainBeallitoSCR.EnemyStart), Enemy);
        return new Texture(size, size, pixels);
    }

    private static void Mark(byte[] pixels, int size, (int X, int Z) at, Color colour)
    {
        for (var dz = -MarkRadius; dz <= MarkRadius; dz++)
        for (var dx = -MarkRadius; dx <= MarkRadius; dx++)
        {
            var (x, z) = (at.X + dx, at.Z + dz);
            if (dx * dx + dz * dz <= MarkRadius * MarkRadius && x >= 0 && z >= 0 && x < size && z < size)
                Put(pixels, size, x, z, colour);
        }
    }

    /// <summary>North is at the top of the picture, and the picture's top row comes first.</summary>
    private static void Put(byte[] pixels, int size, int x, int z, Color colour, float light = 1)
    {
        var at = ((size - 1 - z) * size + x) * 4;
        pixels[at] = Byte(light * colour.R);
        pixels[at + 1] = Byte(light * colour.G);
        pixels[at + 2] = Byte(light * colour.B);
        pixels[at + 3] = 255;
    }

    private static byte Byte(float share) => (byte)(255 * Maths.Clamp01(share));
}
