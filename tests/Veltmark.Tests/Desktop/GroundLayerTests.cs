using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>A ground of five layers, drawn in a window from straight above and read back from the picture.</summary>
/// <remarks>The game has one window at a time, so the tests that open one share a collection.</remarks>
[Collection(nameof(SandboxWindow))]
public sealed class GroundLayerTests
{
    /// <summary>The splat map's cells along a side, one a metre and two thirds, as the ground's own samples.</summary>
    private const int Cells = 96;

    /// <summary>
    /// The fifth layer, the least used, shows in its patch beside squares that have weight in the first four alone,
    /// and those show the first layer's colour.
    /// </summary>
    [Fact]
    public void A_square_with_the_fifth_layer_shows_it_and_its_neighbour_without_it_shows_the_first()
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        Color[] tints =
        [
            Color.Hex(0xE02020),
            Color.Hex(0x808080),
            Color.Hex(0x909090),
            Color.Hex(0xA0A0A0),
            Color.Hex(0x2040E0),
        ];
        var ground = GroundOfLayers(game, tints);

        // The second to fourth layers in far corners, each larger than the fifth's patch, which lies at (36, -46) in
        // the world; (24, -46) is in the square to its west, which none but the first layer reaches.
        var weights = ground.GetWeights(0, 0, Cells, Cells);
        void Paint(int layer, int fromX, int fromZ, int side)
        {
            for (var z = fromZ; z < fromZ + side; z++)
            for (var x = fromX; x < fromX + side; x++)
            for (var i = 0; i < tints.Length; i++)
                weights[z, x, i] = i == layer ? 1 : 0;
        }

        Paint(1, 0, 80, 10);
        Paint(2, 86, 86, 9);
        Paint(3, 0, 0, 8);
        Paint(4, 67, 17, 6);
        ground.SetWeights(0, 0, weights);

        using var picture = new PictureFromAbove(game, 30, -46, 24);
        var (fifth, first) = (picture.At(new(36, 0, -46)), picture.At(new(24, 0, -46)));
        Assert.True(fifth.B > fifth.R + 60, $"the fifth layer's patch is {fifth.R}, {fifth.G}, {fifth.B}");
        Assert.True(first.R > first.B + 60, $"the first layer's square is {first.R}, {first.G}, {first.B}");
    }

    /// <summary>
    /// Triangles that show some of the layers but not the most used take those layers' colours, one alone or two where
    /// they meet, and ground that no layer shows takes the most used layer's.
    /// </summary>
    [Fact]
    public void Ground_without_the_most_used_layer_shows_the_layers_it_has_and_unpainted_ground_the_most_used()
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        Color[] tints = [Color.Hex(0x20E020), Color.Hex(0x2040E0), Color.Hex(0xE0E020)];
        var ground = GroundOfLayers(game, tints);

        // The first layer all round; from the west, strips of the second, the third and none, 24 to 44 m east.
        var weights = ground.GetWeights(0, 0, Cells, Cells);
        for (var z = 0; z < Cells; z++)
        for (var x = 0; x < Cells; x++)
        {
            var strip = z is >= 12 and < 28 && x is >= 60 and < 78 ? (x - 60) / 6 : -1;
            for (var i = 0; i < tints.Length; i++)
                weights[z, x, i] = strip switch
                {
                    -1 => i == 0 ? 1 : 0,
                    0 => i == 1 ? 1 : 0,
                    1 => i == 2 ? 1 : 0,
                    _ => 0,
                };
        }
        ground.SetWeights(0, 0, weights);

        using var picture = new PictureFromAbove(game, 34, -46, 24);
        var (outside, second, third, none) = (
            picture.At(new(14, 0, -46)),
            picture.At(new(24, 0, -46)),
            picture.At(new(34, 0, -46)),
            picture.At(new(44, 0, -46))
        );
        Assert.True(outside.G > outside.R + 60 && outside.G > outside.B + 60, $"the first layer is {outside}");
        Assert.True(second.B > second.R + 60 && second.B > second.G + 40, $"the second layer's strip is {second}");
        Assert.True(third.R > third.B + 60 && third.G > third.B + 60, $"the third layer's strip is {third}");
        Assert.True(none.G > none.R + 60 && none.G > none.B + 60, $"the unpainted strip is {none}");
    }

    /// <summary>
    /// A layer drawn alone shows its own picture's grain, not another layer's: of two striped layers, one striped
    /// across the east and one across the north, each strip's light and dark bands run its own way, on a level without
    /// shadows and on one with them.
    /// </summary>
    [Theory]
    [InlineData("Low")]
    [InlineData("High")]
    public void Each_layer_shows_its_own_grain(string level)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;
        var ground = GroundOfLayers(game, [Color.Hex(0x808080), Color.White, Color.White]);
        ground.Layers[1].Texture = Stripes(eastward: true);
        ground.Layers[2].Texture = Stripes(eastward: false);

        // The first layer all round; from -61 to -34 m north, a strip of the second from -4 to 12 m east and one of
        // the third from 12 to 29 m.
        var weights = ground.GetWeights(0, 0, Cells, Cells);
        for (var z = 0; z < Cells; z++)
        for (var x = 0; x < Cells; x++)
        {
            var layer = x is >= 46 and < 66 && z is >= 12 and < 28 ? (x < 56 ? 1 : 2) : 0;
            for (var i = 0; i < 3; i++)
                weights[z, x, i] = i == layer ? 1 : 0;
        }
        ground.SetWeights(0, 0, weights);

        // Eight metres hold a band's edge, wherever the bands lie, since each band is seven wide.
        using var picture = new PictureFromAbove(game, 12, -47, 24);
        int Spread(float x, float z, bool eastward)
        {
            var greens = Enumerable
                .Range(0, 9)
                .Select(i => (int)picture.At(eastward ? new(x - 4 + i, 0, z) : new(x, 0, z - 4 + i)).G)
                .ToArray();
            return greens.Max() - greens.Min();
        }

        Assert.True(Spread(4, -47, eastward: true) > 60, "the second layer's bands follow one another eastward");
        Assert.True(Spread(4, -47, eastward: false) < 20, "the second layer's bands run northward");
        Assert.True(Spread(20.5f, -47, eastward: false) > 60, "the third layer's bands follow one another northward");
        Assert.True(Spread(20.5f, -47, eastward: true) < 20, "the third layer's bands run eastward");
    }

    /// <summary>Four dark texels and four light across, or up; a layer's whole picture repeats every 14 m.</summary>
    private static Texture Stripes(bool eastward)
    {
        const int Side = 8;
        var pixels = new byte[4 * Side * Side];
        for (var i = 0; i < Side * Side; i++)
        {
            var shade = (byte)((eastward ? i % Side : i / Side) < Side / 2 ? 40 : 220);
            (pixels[4 * i], pixels[4 * i + 1], pixels[4 * i + 2], pixels[4 * i + 3]) = (shade, shade, shade, 255);
        }

        return new(Side, Side, pixels);
    }

    /// <summary>The showcase's ground, unveiled, with a layer of one texture for each tint.</summary>
    private static Ground GroundOfLayers(Sandbox game, Color[] tints)
    {
        game.Scene.At("/Fog").Active = false;
        var ground = game.Scene.At("/Ground").Require<Ground>();
        var texture = ground.Layers[0].Texture;
        ground.SplatResolution = Cells;
        ground.Layers = [.. tints.Select(tint => new GroundLayer { Texture = texture, Tint = tint })];
        return ground;
    }
}
