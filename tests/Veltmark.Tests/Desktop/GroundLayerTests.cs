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
        game.Scene.At("/Fog").Active = false;
        var ground = game.Scene.At("/Ground").Require<Ground>();
        var texture = ground.Layers[0].Texture;
        Color[] tints =
        [
            Color.Hex(0xE02020),
            Color.Hex(0x808080),
            Color.Hex(0x909090),
            Color.Hex(0xA0A0A0),
            Color.Hex(0x2040E0),
        ];
        ground.SplatResolution = Cells;
        ground.Layers = [.. tints.Select(tint => new GroundLayer { Texture = texture, Tint = tint })];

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
}
