using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>
/// Tall casters' shadows on the ground, drawn in a window from straight above and read back from the picture: a mesh's,
/// and a steep hill's own, each falling on flat ground that no mesh stands on.
/// </summary>
[Collection(nameof(SandboxWindow))]
public sealed class GroundShadowTests
{
    public enum Caster
    {
        Pillar,
        Hill,
    }

    private const float Height = 12;

    /// <summary>On flat ground, where the shadow's length crosses two or three blocks of a square.</summary>
    private static readonly Vector3 PillarAt = new(40, 0, 38);

    /// <summary>The showcase's ground samples raised into a steep hill, four a side, on the same flat ground.</summary>
    private const int HillFirstX = 71;
    private const int HillFirstZ = 70;
    private const int HillSide = 4;
    private const float HillHeight = 10;

    /// <summary>
    /// The ground is darker all along the shadow, in whichever block of a square a point of it lies, down to the
    /// shadow's tip, and beside it the ground is as it was without the caster.
    /// </summary>
    [Theory]
    [InlineData(Caster.Pillar)]
    [InlineData(Caster.Hill)]
    public void A_tall_casters_shadow_falls_whole_across_the_grounds_blocks_and_nowhere_beside(Caster caster)
    {
        var bare = Shot(caster, withCaster: false);
        var shaded = Shot(caster, withCaster: true);
        foreach (var (point, isInShadow) in Points(caster))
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
    /// Points of the flat ground along the middle of the shadow, from beyond the caster's foot to short of its tip, and
    /// points as far along on either side of it, well clear of its edges and of the hill's slopes.
    /// </summary>
    private static IEnumerable<(Vector3 Point, bool IsInShadow)> Points(Caster caster)
    {
        var air = new Atmosphere();
        var along = Vector3.FromHeading(air.SunHeading);
        var across = Vector3.FromHeading(air.SunHeading + 90);
        var (foot, first, height, beside) =
            caster == Caster.Pillar ? (PillarAt, 1f, Height, 2.5f) : (HillMiddle, 5.5f, HillHeight, 7f);
        var length = height / MathF.Tan(air.SunPitch * Maths.ToRadians);
        for (var distance = first; distance < length - 1; distance += 0.5f)
        {
            var middle = foot + along * distance;
            yield return (middle, true);
            foreach (var side in new[] { beside, -beside })
            {
                if (caster == Caster.Pillar || !IsDarkenedAsHollow(middle + across * side))
                    yield return (middle + across * side, false);
            }
        }
    }

    /// <summary>
    /// Whether the ground at a point is shaded as a hollow beside the hill even where no shadow falls: a corner is darker
    /// when it lies lower than the samples three along each way from it, so the corners in line with the hill within
    /// that reach are, and the cells that they bound.
    /// </summary>
    private static bool IsDarkenedAsHollow(Vector3 point)
    {
        const int Reach = 3;
        var (x, z) = ((point.X + 80) / Spacing, (point.Z + 80) / Spacing);
        static bool Within(int sample, int first, int reach) =>
            sample >= first - reach && sample <= first + HillSide - 1 + reach;
        foreach (var cornerX in (ReadOnlySpan<int>)[(int)MathF.Floor(x), (int)MathF.Ceiling(x)])
        foreach (var cornerZ in (ReadOnlySpan<int>)[(int)MathF.Floor(z), (int)MathF.Ceiling(z)])
        {
            if (
                Within(cornerX, HillFirstX, Reach) && Within(cornerZ, HillFirstZ, 0)
                || Within(cornerX, HillFirstX, 0) && Within(cornerZ, HillFirstZ, Reach)
            )
                return true;
        }

        return false;
    }

    /// <summary>The showcase's ground has 97 samples a side over 160 m, from (-80, -80).</summary>
    private const float Spacing = 160f / 96;

    /// <summary>The middle of the hill's flat top.</summary>
    private static Vector3 HillMiddle
    {
        get
        {
            var middle = new Vector2(HillFirstX, HillFirstZ) + new Vector2((HillSide - 1) / 2f);
            return new(-80 + middle.X * Spacing, 0, -80 + middle.Y * Spacing);
        }
    }

    private static int Brightness(Raylib_cs.Color colour) => colour.R + colour.G + colour.B;

    /// <summary>The colours of the showcase's ground at the points round the caster's place on High, with it or without it.</summary>
    private static Dictionary<Vector3, Raylib_cs.Color> Shot(Caster caster, bool withCaster)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == "High").Index;
        game.Scene.At("/Fog").Active = false;
        game.Scene.At("/Clouds").Active = false;
        if (withCaster && caster == Caster.Pillar)
            game.Scene.Add("Pillar", PillarAt)
                .Add(new MeshView { Mesh = Solids.Box(new(Color.Hex(0x808080)), 0.5f, Height, 0.5f).ToMesh() });
        if (withCaster && caster == Caster.Hill)
            RaiseHill(game.Scene.At("/Ground").Require<Ground>());

        var foot = caster == Caster.Pillar ? PillarAt : HillMiddle;
        var middle = foot + Vector3.FromHeading(new Atmosphere().SunHeading) * 6;
        using var picture = new PictureFromAbove(game, middle.X, middle.Z, 30);
        return Points(caster).ToDictionary(entry => entry.Point, entry => picture.At(entry.Point));
    }

    private static void RaiseHill(Ground ground)
    {
        var top = new float[HillSide, HillSide];
        for (var z = 0; z < HillSide; z++)
        for (var x = 0; x < HillSide; x++)
            top[z, x] = Ground.BaseHeight + HillHeight;
        ground.SetHeights(HillFirstX, HillFirstZ, top);
    }
}
