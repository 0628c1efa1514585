using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>The finish of the levels that smooth edges, read back along a slanted edge drawn from straight above.</summary>
[Collection(nameof(SandboxWindow))]
public sealed class EdgeSmoothingTests
{
    private static readonly Vector3 Middle = new(-24, 0, -46);
    private static readonly Color Pale = Color.Hex(0xE0E0E0);
    private static readonly Color Dark = Color.Hex(0x202020);

    /// <summary>Degrees that the box is turned by, so that its edges cross the rows of pixels on a slant.</summary>
    private const float Turn = 20;

    /// <summary>Half the side of the box, in metres.</summary>
    private const float Half = 2;

    /// <summary>
    /// Of the points within 20 cm of the edge, some 6% read between the two colours on High, and none without smoothing.
    /// </summary>
    private const double SmoothedShare = 0.03;

    /// <summary>
    /// Where the box lies from the middle of the picture, in metres east and north. High smooths only the blocks of
    /// the picture that its meshes cover, so a box away from the middle, on a plate that leaves most of the picture
    /// bare, tells whether those blocks are found where the box is drawn.
    /// </summary>
    [Theory]
    [InlineData("Low", false, 0, 0)]
    [InlineData("High", true, 0, 0)]
    [InlineData("High", true, -14, 8)]
    [InlineData("High", true, 12, -7)]
    public void A_slanted_edge_is_stepped_on_low_and_shaded_between_its_two_colours_on_high(
        string level,
        bool smooth,
        float east,
        float north
    )
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        game.Scene.At("/Fog").Active = false;
        game.Scene.At("/Clouds").Active = false;
        // A pale box on a dark plate, both unlit, so that each face is one flat colour.
        var unlit = new Material { Unlit = true };
        var place = Middle + new Vector3(east, 0, north);
        game.Scene.Add("Plate", place)
            .Add(new MeshView { Mesh = Solids.Box(new(Dark), 12, 0.2f, 12).ToMesh(), Material = unlit });
        var box = game.Scene.Add("Box", place + new Vector3(0, 0.2f, 0));
        box.Angles = new(0, Turn, 0);
        box.Add(new MeshView { Mesh = Solids.Box(new(Pale), 2 * Half, 0.2f, 2 * Half).ToMesh(), Material = unlit });
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == level).Index;

        using var picture = new PictureFromAbove(game, Middle.X, Middle.Z, 24);
        var top = place + new Vector3(0, 0.4f, 0);
        var (pale, dark) = (Sum(picture.At(top)), Sum(picture.At(top + new Vector3(4, 0, 4))));
        var (across, along) = (box.Right, box.Forward);
        var (samples, between) = (0, 0);
        for (var t = -1.5f; t <= 1.5f; t += 0.01f)
        for (var s = -0.2f; s <= 0.2f; s += 0.01f)
        {
            var read = Sum(picture.At(top + across * (Half + s) + along * t));
            samples++;
            between += read > dark + 30 && read < pale - 30 ? 1 : 0;
        }

        var share = between / (double)samples;
        Assert.True(pale > dark + 300, $"the box reads {pale} and the plate {dark}");
        Assert.True(
            smooth ? share > SmoothedShare : share == 0,
            $"{share:P1} of the points by the edge read between the box's colour and the plate's on {level}"
        );
    }

    private static int Sum(Raylib_cs.Color colour) => colour.R + colour.G + colour.B;
}
