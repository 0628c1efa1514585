using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>A tall caster's shadow on the ground, drawn in a window from straight above and read back from the picture.</summary>
[Collection(nameof(SandboxWindow))]
public sealed class GroundShadowTests
{
    private const float Height = 12;

    /// <summary>On flat ground, where the shadow's length crosses two or three blocks of a square.</summary>
    private static readonly Vector3 PillarAt = new(40, 0, 38);

    /// <summary>
    /// The ground is darker all along the shadow, in whichever block of a square a point of it lies, down to the
    /// shadow's tip, and beside it the ground is as it was without the caster.
    /// </summary>
    [Fact]
    public void A_tall_casters_shadow_falls_whole_across_the_grounds_blocks_and_nowhere_beside()
    {
        var bare = Shot(withPillar: false);
        var shaded = Shot(withPillar: true);
        foreach (var (point, isInShadow) in Points())
        {
            if (isInShadow)
            {
                var loss = Brightness(bare[point]) - Brightness(shaded[point]);
                Assert.True(loss > 30, $"the shadow takes {loss} of the light at {point}");
            }
            else
                Assert.Equal(bare[point], shaded[point]);
        }
    }

    /// <summary>
    /// Points of the ground along the middle of the shadow, from beside the pillar's foot to short of its tip, and
    /// points as far along on either side of it, well clear of its edges.
    /// </summary>
    private static IEnumerable<(Vector3 Point, bool IsInShadow)> Points()
    {
        var air = new Atmosphere();
        var along = Vector3.FromHeading(air.SunHeading);
        var across = Vector3.FromHeading(air.SunHeading + 90);
        var length = Height / MathF.Tan(air.SunPitch * Maths.ToRadians);
        for (var distance = 1f; distance < length - 1; distance += 0.5f)
        {
            var middle = PillarAt + along * distance;
            yield return (middle, true);
            yield return (middle + across * 2.5f, false);
            yield return (middle - across * 2.5f, false);
        }
    }

    private static int Brightness(Raylib_cs.Color colour) => colour.R + colour.G + colour.B;

    /// <summary>The colours of the showcase's ground at the points round the pillar's place on High, with it or without it.</summary>
    private static Dictionary<Vector3, Raylib_cs.Color> Shot(bool withPillar)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == "High").Index;
        game.Scene.At("/Fog").Active = false;
        game.Scene.At("/Clouds").Active = false;
        if (withPillar)
            game.Scene.Add("Pillar", PillarAt)
                .Add(new MeshView { Mesh = Solids.Box(new(Color.Hex(0x808080)), 0.5f, Height, 0.5f).ToMesh() });

        var middle = PillarAt + Vector3.FromHeading(new Atmosphere().SunHeading) * 6;
        using var picture = new PictureFromAbove(game, middle.X, middle.Z, 30);
        return Points().ToDictionary(entry => entry.Point, entry => picture.At(entry.Point));
    }
}
