/*
 * Builds plants and stones, mostly from two rough shapes: Clump, a squashed ball for foliage and
 * loose lumps, and Boulder, a turned outline for rocks and crags. Seeds decide the roughness and
 * the random measures, so the same arguments describe the same model. Models with several lumps
 * use consecutive seeds, which keeps the lumps from looking alike. Strewn also serves the ruins
 * and rubble in Houses.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Scenery;

/// <summary>Trees, shrubs and stone. What grows on slopes reaches below the ground, so that it never floats.</summary>
internal static class Nature
{
    public static readonly Coat Leaves = Coat.Hex(0x66844A);
    public static readonly Coat AutumnLeaves = Coat.Hex(0xB08A45);
    public static readonly Coat Stone = Coat.Hex(0x8C8880);
    public static readonly Coat Sandstone = Coat.Hex(0xB58F68);
    public static readonly Coat Basalt = Coat.Hex(0x55514F);

    private static readonly Coat Bark = Wood * 0.75f;
    private static readonly Coat DeadBark = Coat.Hex(0x6A5E54);
    private static readonly Coat Needles = Coat.Hex(0x44694C);
    private static readonly Coat Straw = Coat.Hex(0xA39A5E);

    /// <summary>
    /// Uses the seeds from seed to seed + 3, so two trees need seeds at least four apart to share
    /// no clump, as 1 and 5 are.
    /// </summary>
    public static Model Tree(Coat leaves, int seed) =>
        Group(
            Rod(Bark, 0.42f, new(0, -1, 0), new(0.1f, 3, 0), 0.22f, 5),
            Rod(Bark, 0.16f, new(0, 1.6f, 0), new(1.2f, 3, 0.4f)),
            Clump(leaves * 1.1f, 1.8f, seed).At(0, 4.2f, 0),
            Clump(leaves, 1.3f, seed + 1).At(1.3f, 3.2f, 0.5f),
            Clump(leaves * 0.88f, 1.25f, seed + 2).At(-1.1f, 3.1f, 0.7f),
            Clump(leaves * 0.95f, 1.1f, seed + 3).At(-0.1f, 3.2f, -1.3f)
        );

    public static Model Pine(bool snowy)
    {
        var tiers = Enumerable
            .Range(0, 4)
            .Select(tier =>
            {
                // The tiers narrow from 1.9 to 0.76 and start 1.15 apart. As each is 2.2 high, it
                // overlaps the next by 1.05 and the trunk stays hidden between them.
                var (radius, foot) = (1.9f - 0.38f * tier, 1 + 1.15f * tier);
                var boughs = Cone(Needles * (0.9f + 0.08f * tier), radius, 2.2f, 7);
                // The snow starts 0.56 up, where the boughs have narrowed to about 0.75 of their
                // radius. At 0.82 it lies outside them and leaves a green fringe below.
                var laden = snowy ? boughs + Cone(Chalk, radius * 0.82f, 1.7f, 7).At(0, 0.56f, 0) : boughs;
                // A turn of 25 degrees is about half of one of the seven sides, so the edges of
                // neighbouring tiers do not line up.
                return laden.Turned(heading: 25 * tier).At(0, foot, 0);
            });
        return Cylinder(Bark, 0.26f, 2.4f, 5).At(0, -1, 0) + Group(tiers).Mottled(0.06f);
    }

    public static Model DeadTree(int seed)
    {
        // One dice serves the top and then the limbs in order; a draw added or moved changes
        // everything after it.
        var dice = new Dice(seed);
        var top = new Vector3(dice.Between(-0.6f, 0.6f), 4.8f, 0.3f);
        var limbs = Enumerable
            .Range(0, 5)
            .Select(i =>
            {
                // The roots climb the trunk from 0.32 to 0.76 of the way to its top. Steps of 140
                // degrees with up to 40 added give five ranges that do not overlap (0, 140, 280,
                // 60 and 200 onwards), so no two limbs point the same way.
                var (root, outwards) = (top * (0.32f + 0.11f * i), Vector3.FromHeading(140 * i + dice.Between(0, 40)));
                var elbow = root + outwards * dice.Between(0.8f, 1.4f) + Vector3.Up * 0.55f;
                // The limb ends with the radius at which its twig begins, 0.11, so the elbow shows
                // no step.
                return Rod(DeadBark, 0.17f, root, elbow, 0.11f)
                    + Rod(DeadBark * 1.1f, 0.11f, elbow, elbow + outwards * 0.4f + Vector3.Up * 1.1f, 0.03f, 3);
            });
        return Rod(DeadBark, 0.45f, new(0, -1, 0), top, 0.07f, 5) + Group(limbs);
    }

    public static Model Bush() =>
        Group(
            Clump(Leaves * 0.9f, 0.8f, 1).At(0, 0.4f, 0),
            Clump(Leaves * 1.1f, 0.55f, 2).At(0.8f, 0.25f, 0.3f),
            Clump(Leaves, 0.5f, 3).At(-0.5f, 0.2f, 0.6f)
        );

    public static Model Tuft()
    {
        // The blade is tilted before it is copied around, so each leans in a direction of its own.
        var blades = Cone(Straw, 0.1f, 0.75f, 3).Turned(pitch: 24).Around(5).Mottled(0.15f);
        return blades + blades.Scaled(0.7f).At(0.7f, 0, 0.4f) + blades.Scaled(0.6f).At(-0.4f, 0, 0.8f);
    }

    public static Model Rock(Coat stone, int seed) =>
        Group(
            Boulder(stone, 1.5f, 1.8f, seed),
            Boulder(stone * 0.9f, 0.8f, 0.9f, seed + 1).At(1.1f, 0, -0.8f),
            Boulder(stone * 1.08f, 0.45f, 0.45f, seed + 2).At(-1.2f, 0, 1)
        );

    /// <summary>
    /// Takes three seeds in a row, as Rock does, so variants are kept three apart: 2, 5 and 8.
    /// </summary>
    public static Model Crag(Coat stone, int seed) =>
        Group(
            Boulder(stone, 2.1f, 5.5f, seed),
            Boulder(stone * 0.9f, 1.6f, 3.2f, seed + 1).At(1.5f, 0, 0.9f),
            Boulder(stone * 1.08f, 1.4f, 1.8f, seed + 2).At(-1.5f, 0, -1.1f)
        );

    public static Model Pebbles() => Strewn(Stone, count: 5, spread: 1.3f, size: 0.32f, seed: 3);

    /// <summary>Lumps that lie about on the ground.</summary>
    public static Model Strewn(Coat coat, int count, float spread, float size, int seed)
    {
        // The dice set tint, size, turn and place, but the shape of a lump comes from its index.
        // Two heaps with different seeds therefore hold the same lumps, differently sized and laid
        // out.
        var dice = new Dice(seed);
        return Group(
            Enumerable
                .Range(0, count)
                .Select(i =>
                    Clump(coat * dice.Between(0.8f, 1.1f), size * dice.Between(0.6f, 1.2f), i, sides: 4)
                        .Turned(heading: dice.Between(0, 90))
                        .At((dice.InCircle() * spread).AtHeight(size * 0.15f))
                )
        );
    }

    /// <summary>
    /// The outline starts 1 below the ground, is widest at a quarter of the height and ends in a
    /// flat top of about a third of the radius. The roughness grows with the radius, so small
    /// stones keep their form.
    /// </summary>
    private static Model Boulder(Coat stone, float radius, float height, int seed) =>
        Lathe(
                stone,
                6,
                [
                    (radius * 0.9f, -1),
                    (radius, height * 0.25f),
                    (radius * 0.75f, height * 0.75f),
                    (radius * 0.35f, height),
                ]
            )
            .Roughened(radius * 0.22f, seed)
            .Mottled(0.07f, seed);

    private static Model Clump(Coat coat, float radius, int seed, int sides = 6) =>
        Ball(coat, radius, sides).Scaled(1, 0.82f, 1).Roughened(radius * 0.18f, seed).Mottled(0.08f, seed);
}
