using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>A lamp's light on the ground, drawn in a window from straight above and read back from the picture.</summary>
[Collection(nameof(SandboxWindow))]
public sealed class GroundLampTests
{
    private const float Range = 7;

    /// <summary>On flat ground, where its light falls across several blocks of a square.</summary>
    private static readonly Vector3 LampAt = new(36, 1, -44);

    /// <summary>
    /// Within a lamp's reach the ground takes its light all round, whichever block of a square a point lies in, and the
    /// ground beyond its reach takes none; also where a tall pillar's shadow runs through its light, so that some of
    /// the blocks that it reaches are in a shadow too and their neighbours only in one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lamp_lights_the_ground_all_round_within_its_reach_and_none_beyond(bool inShadow)
    {
        var unlit = Shot(withLamp: false, inShadow);
        var lit = Shot(withLamp: true, inShadow);
        foreach (var (point, isWithin) in Points())
        {
            if (isWithin)
            {
                var gain = Redness(lit[point]) - Redness(unlit[point]);
                Assert.True(gain > 8, $"the lamp adds {gain} of red at {point}");
            }
            else
                Assert.Equal(unlit[point], lit[point]);
        }
    }

    /// <summary>Points of the ground all round the lamp, at three distances within its reach and one beyond it.</summary>
    private static IEnumerable<(Vector3 Point, bool IsWithin)> Points()
    {
        for (var heading = 0f; heading < 360; heading += 30)
        {
            foreach (var distance in new[] { 1.5f, 3, 4.5f, Range + 2 })
                yield return (LampAt with { Y = 0 } + Vector3.FromHeading(heading) * distance, distance < Range);
        }
    }

    private static int Redness(Raylib_cs.Color colour) => colour.R - colour.G;

    /// <summary>
    /// The colours of the showcase's ground at the points round the lamp's place on High, with the lamp or without it,
    /// and with the pillar beside it or without.
    /// </summary>
    private static Dictionary<Vector3, Raylib_cs.Color> Shot(bool withLamp, bool inShadow)
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        var graphics = game.World.Graphics;
        graphics.Level = graphics.Levels.Index().First(entry => entry.Item.Name == "High").Index;
        game.Scene.At("/Fog").Active = false;
        if (withLamp)
            game.Scene.Add("Red lamp", LampAt)
                .Add(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = Color.Hex(0xFF2020),
                        Intensity = 4,
                        Range = Range,
                    }
                );

        if (inShadow)
        {
            // On the sun's side of the lamp, between the points looked at, so that its shadow runs through the light.
            var pillarAt = LampAt with { Y = 0 } - Vector3.FromHeading(new Atmosphere().SunHeading) * 3.75f;
            game.Scene.Add("Pillar", pillarAt)
                .Add(new MeshView { Mesh = Solids.Box(new(Color.Hex(0x808080)), 0.5f, 12, 0.5f).ToMesh() });
        }

        using var picture = new PictureFromAbove(game, LampAt.X, LampAt.Z, 24);
        return Points().ToDictionary(entry => entry.Point, entry => picture.At(entry.Point));
    }
}
