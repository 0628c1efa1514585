/*
 * Places a solid and a dashed ring side by side, takes one picture of both and samples it piece by
 * piece round the turn. Each piece is read at its middle: the solid ring on its radius and one
 * thickness to either side, the dashed one on its radius only. Both rings share the size
 * constants, so one loop serves them.
 */
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>Rings on the ground, drawn in a window from straight above and read back from the picture.</summary>
[Collection(nameof(SandboxWindow))]
public sealed class GroundRingTests
{
    private const float Radius = 4;
    private const float Thickness = 0.5f;

    /// <summary>The pieces a turn of a dashed ring this large; every third one, from its right side on, is a gap.</summary>
    private const int Pieces = 45;

    private static readonly Vector3 Solid = new(24, 0, -46);
    private static readonly Vector3 Dashed = new(36, 0, -46);

    [Fact]
    public void A_ring_is_a_round_band_and_a_dashed_one_leaves_out_every_third_piece()
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        game.Scene.At("/Fog").Active = false;
        var marks = new[] { (Solid, MarkShape.Ring), (Dashed, MarkShape.DashedRing) };
        foreach (var (at, shape) in marks)
        {
            // Each ring is named after its shape, which is how the dashed one is found again below
            // as "/DashedRing".
            game.Scene.Add(shape.ToString(), at)
                .Add(
                    new GroundMark
                    {
                        Shape = shape,
                        Radius = Radius,
                        Thickness = Thickness,
                        Color = Color.Hex(0xFF00FF),
                    }
                );
        }

        using var picture = new PictureFromAbove(game, 30, -46, 24);
        // Pieces are counted from the mark's right side, so sample angles are turned by its
        // heading.
        var start = game.Scene.At("/DashedRing").Right.Heading;
        bool IsPainted(Vector3 centre, float turn, float radius)
        {
            var colour = picture.At(centre + Vector3.FromHeading(start + turn) * radius);
            // Magenta has red and blue well above green, so both must lead it by more than 60.
            return colour.R > colour.G + 60 && colour.B > colour.G + 60;
        }

        for (var turn = 0f; turn < 360; turn += 360f / Pieces)
        {
            // Half a piece further on, away from the dashes' ends: pieces are 8 degrees, so the
            // first is read at 4.
            var middle = turn + 180f / Pieces;
            Assert.True(IsPainted(Solid, middle, Radius), $"the ring has a gap at {middle} degrees");
            Assert.False(IsPainted(Solid, middle, Radius - Thickness), $"the ring is too wide inside at {middle}");
            Assert.False(IsPainted(Solid, middle, Radius + Thickness), $"the ring is too wide outside at {middle}");
            // Rounding turns the angle back into a piece's index: 24 degrees gives 3, a gap, and
            // 32 gives 4, a dash.
            var isGap = (int)MathF.Round(turn * Pieces / 360) % 3 == 0;
            Assert.True(IsPainted(Dashed, middle, Radius) != isGap, $"the dashes are wrong at {middle} degrees");
        }
    }
}
