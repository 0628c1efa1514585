/*
 * Lays out a row of thin plates, one for each pairing of coat and material, and photographs them
 * once from above. Each plate's top is read along with a patch of bare ground next to it, and both
 * readings are kept by the plate's name. The assertions then compare plates with one another and
 * with that ground, so most expectations are relative to the same picture.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Dev.Windows;
using Veltmark.Scenes;
using Color = Veltmark.Engine.Visuals.Color;

namespace Veltmark.Tests.Desktop;

/// <summary>Meshes of every manner, drawn in a window from straight above and read back from the picture.</summary>
[Collection(nameof(SandboxWindow))]
public sealed class MeshMannerTests
{
    /// <summary>
    /// Paint and Pale must stay above Plates: static fields are set in the order they are written,
    /// and Plates reads both.
    /// </summary>
    private static readonly Color Paint = Color.Hex(0x806040);
    private static readonly Color Pale = Color.Hex(0xB0B0B0);

    /// <summary>
    /// Where a plate sets several glow colours, only the one matching its coat is Paint. The others
    /// are Pale, whose red of 0xB0 is over the test's limit of 0x98, so a face taking the wrong
    /// colour fails. Names must be unique, as they become dictionary keys.
    /// </summary>
    private static readonly (string Name, Coat Coat, Material Material)[] Plates =
    [
        ("Lit", new(Paint), new()),
        ("Lamp", Palette.Lamp, new() { Lamp = Paint }),
        (
            "Headlamp",
            Palette.Headlamp,
            new()
            {
                Headlamp = Paint,
                Lamp = Pale,
                Sight = Pale,
            }
        ),
        (
            "Sight",
            Palette.Sight,
            new()
            {
                Sight = Paint,
                Lamp = Pale,
                Headlamp = Pale,
            }
        ),
        ("Glowing", Coat.Glowing(0x806040), new()),
        ("Unlit", new(Paint), new() { Unlit = true }),
        ("Pane", new(Pale), new() { Tint = Pale }),
        ("Glass", new(Pale), new() { Tint = Pale.WithAlpha(0.5f), Blend = Blend.Alpha }),
        ("Added", new(Color.Hex(0x303030)), new() { Blend = Blend.Additive }),
    ];

    [Fact]
    public void A_face_glows_hides_or_lets_the_ground_through_by_its_paint_and_material()
    {
        using var game = Sandbox.Open(DrawableShowcase.Address);
        game.Scene.At("/Fog").Active = false;
        game.Scene.At("/Clouds").Active = false;
        foreach (var (index, (name, coat, material)) in Plates.Index())
        {
            game.Scene.Add(name, At(index))
                .Add(new MeshView { Mesh = Solids.Box(coat, 2, 0.2f, 2).ToMesh(), Material = material });
        }

        using var picture = new PictureFromAbove(game, -24, -46, 24);
        var read = Plates.Index().ToDictionary(plate => plate.Item.Name, plate => picture.At(At(plate.Index) + Top));
        // The ground under a plate can't be seen, so the patch beside it stands in for it.
        var ground = Plates
            .Index()
            .ToDictionary(plate => plate.Item.Name, plate => picture.At(At(plate.Index) + Beside));

        foreach (var glowing in new[] { "Lamp", "Headlamp", "Sight", "Glowing", "Unlit" })
        {
            // Paint is 0x80, 0x60, 0x40: each channel may fall 4 short, and red may rise by up to
            // 0x18.
            var colour = read[glowing];
            Assert.True(
                colour.R >= 0x7C && colour.G >= 0x5C && colour.B >= 0x3C && colour.R <= 0x98,
                $"{glowing} reads {colour}, not its own colour lifted by its glow"
            );
            Assert.True(Near(colour, read["Unlit"], 3), $"{glowing} reads {colour}, the unlit face {read["Unlit"]}");
        }

        Assert.False(Near(read["Lit"], read["Unlit"], 3), $"the lit face reads {read["Lit"]} as if it glowed");
        // Pane has Glass's colour but is solid, so blending must land between Pane and the ground.
        // With 12 to spare at each end, the two must differ by more than 24 in summed channels for
        // this to pass.
        var (glass, pane, sand) = (Sum(read["Glass"]), Sum(read["Pane"]), Sum(ground["Glass"]));
        Assert.True(
            glass > Math.Min(pane, sand) + 12 && glass < Math.Max(pane, sand) - 12,
            $"the glass reads {read["Glass"]}, not between the ground's {ground["Glass"]} and its solid twin's {read["Pane"]}"
        );
        var (added, under) = (read["Added"], ground["Added"]);
        // Adding light can only brighten, so every channel must rise, not just the sum.
        Assert.True(
            added.R > under.R + 8 && added.G > under.G + 8 && added.B > under.B + 8,
            $"the added face reads {added} over ground of {under}"
        );
    }

    /// <summary>
    /// As high as the plates are thick, so the point looked up is on the upper face.
    /// </summary>
    private static readonly Vector3 Top = new(0, 0.2f, 0);
    /// <summary>
    /// A plate reaches 1 from its middle, so this lies 0.8 beyond its edge, and off the row's line.
    /// </summary>
    private static readonly Vector3 Beside = new(0, 0, 1.8f);

    /// <summary>
    /// Plates 2 wide stand 4 apart, leaving 2 of open ground between neighbours.
    /// </summary>
    private static Vector3 At(int index) => new(-34 + 4 * index, 0, -46);

    private static int Sum(Raylib_cs.Color colour) => colour.R + colour.G + colour.B;

    /// <summary>
    /// Compares channel by channel, so a gain in one can't hide a loss in another as it could in a
    /// sum.
    /// </summary>
    private static bool Near(Raylib_cs.Color a, Raylib_cs.Color b, int most) =>
        Math.Abs(a.R - b.R) <= most && Math.Abs(a.G - b.G) <= most && Math.Abs(a.B - b.B) <= most;
}
