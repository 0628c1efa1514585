/*
 * Builds houses, a shed and ruins out of simple solids, with the ground at y = 0 and boxes placed
 * by their foot. A ruin is made in layers: Ruin takes its plan from the wall tables, Facade sets
 * the bays of one wall side by side, and WallBay stacks the whole storeys and puts a broken stump
 * on top. Storey and Bay keep walls and floors in step. The dice are seeded, so the order of the
 * draws is part of the shape.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Scenery;

/// <summary>What people lived and worked in, whole and in ruins.</summary>
internal static class Houses
{
    public static readonly Coat Plaster = Coat.Hex(0xCBBFA6);
    public static readonly Coat Brick = Coat.Hex(0x9C6A55);
    public static readonly Coat Tiles = Coat.Hex(0x96553F);
    public static readonly Coat Slate = Coat.Hex(0x5C6872);

    /// <summary>
    /// WallBay's sill (0.9) and jambs (1.25) reach 2.15, just where a lintel of 0.45 starts under
    /// this height. Another height needs other jambs.
    /// </summary>
    private const float Storey = 2.6f;
    /// <summary>
    /// The stump in WallBay is drawn from -1 to 1, half of this to each side, and has to change
    /// with it.
    /// </summary>
    private const float Bay = 2;
    private const float WallThickness = 0.4f;

    /// <summary>
    /// The walls end at 3 and the gable rises 1.7 over half the width, 2.5. That is a slope of
    /// about 34 degrees, which is the roll of the roof, and it puts the ridge at 4.7. These numbers
    /// have to change together.
    /// </summary>
    public static Model House(Coat wall, Coat roof)
    {
        // The glass is thicker than the frame, so it shows on both faces instead of being buried
        // in it.
        var window = Box(Chalk, 0.08f, 1.2f, 1.1f) + Box(Glass, 0.14f, 0.9f, 0.8f).At(0, 0.15f, 0);
        var slope = Box(roof, 0.95f, 0.14f, 7.6f).Turned(roll: 4).Row(4, x: 0.88f).Mottled(0.05f);
        return Group(
            Box(Concrete * 0.8f, 5.3f, 0.4f, 7.3f),
            Box(wall, 5, 3, 7),
            Gable(wall, 5, 1.7f, 7).At(0, 3, 0),
            slope.Turned(roll: -34).At(1.42f, 3.82f, 0).Mirrored(),
            Box(roof * 0.75f, 0.4f, 0.2f, 7.7f).At(0, 4.7f, 0),
            (Box(Brick, 0.7f, 1.8f, 0.7f) + Box(Soot, 0.45f, 1.85f, 0.45f)).At(1.1f, 3.6f, -1.8f),
            window.Row(3, z: 2.1f).At(2.5f, 1.1f, 0).Mirrored(),
            (
                window.Turned(heading: 90).At(1.2f, 1.1f, 3.5f) + Box(Wood * 0.7f, 1.1f, 2.2f, 0.2f).At(-1, 0.2f, 3.5f)
            ).Around(2),
            Wedge(roof, 1.9f, 0.35f, 0.8f).At(-1, 2.45f, 3.9f)
        );
    }

    /// <summary>
    /// The roof is six gables, each 1.75 deep and centred by (i - 2.5), so they cover 10.5 and
    /// overhang the 10 of the walls by 0.25 at each end. The door boxes run through the whole shed
    /// and stick out a little, which gives both ends a door.
    /// </summary>
    public static Model Shed() =>
        Group(
            Box(Slate * 1.3f, 7.6f, 2.8f, 10),
            Box(Iron, 7.8f, 2.8f, 0.25f).Row(5, z: 2.45f),
            Group(
                Enumerable
                    .Range(0, 6)
                    .Select(i =>
                        Gable(i % 3 == 1 ? Rust : Metal * (0.8f + 0.05f * (i % 3)), 8.2f, 1.5f + 0.06f * (i % 2), 1.75f)
                            .At(0, 2.8f, (i - 2.5f) * 1.75f)
                    )
            ),
            Box(Soot, 3.6f, 2.4f, 10.1f),
            Box(Rust, 2, 2.5f, 10.3f).At(1.5f, 0, 0),
            Cylinder(Iron, 0.35f, 0.7f, 6).Row(3, z: 3).At(0, 4.1f, 0)
        );

    /// <summary>A gutted building. Each wall is given as the storeys that are left of each of its bays.</summary>
    public static Model Ruin(Coat wall, int seed, params float[][] walls)
    {
        // The first two walls alone set the plan, so at least two are needed, and the third and
        // fourth should have as many bays as the walls they face. Three and four bays give 6 by 8.
        var (width, length) = (walls[0].Length * Bay, walls[1].Length * Bay);
        // Counts the whole storeys of the tallest bay of the first wall: 4.4 gives four floors,
        // whose shares shrink from 0.96 to 0.55. Below one storey the range is empty and no floor
        // is made.
        var floors = (int)walls[0].Max();
        return Group(
            Box(Concrete * 0.65f, width + 0.7f, 0.2f, length + 0.7f),
            Group(
                walls.Select(
                    (bays, side) =>
                        Facade(wall, bays, new(seed + side))
                            .At(0, 0, (side % 2 == 0 ? length : width) / 2)
                            .Turned(heading: 90 * side)
                )
            ),
            Group(
                Enumerable
                    .Range(1, floors)
                    .Select(floor =>
                        BrokenFloor(width, length, 1.1f - 0.55f * floor / floors).At(0, floor * Storey - 0.3f, 0)
                    )
            ),
            Rubble(wall, seed).At(-width / 6, 0.1f, -length / 6),
            Box(Concrete, 2.2f, 0.22f, 3).Turned(pitch: -28, heading: 20).At(0, 1, -length / 5),
            Nature.Strewn(wall, count: 12, spread: width * 0.7f, size: 0.4f, seed)
        );
    }

    public static Model Rubble(Coat wall, int seed) =>
        Group(
            Lathe(Concrete * 0.8f, 7, [(2, -0.2f), (1.2f, 0.6f), (0, 1)]).Roughened(0.25f, seed).Mottled(0.12f),
            Nature.Strewn(wall, count: 7, spread: 1.7f, size: 0.5f, seed).At(0, 0.3f, 0),
            Rod(Rust * 0.8f, 0.11f, new(0, 0.4f, 0), new(1.2f, 1.7f, 0.6f))
        );

    /// <summary>What is left of a floor, in the corner between the first two walls.</summary>
    private static Model BrokenFloor(float width, float length, float share) =>
        Prism(
                Concrete,
                0.25f,
                0,
                [(0, 0), (-1, 0), (-0.9f, -0.3f), (-0.6f, -0.35f), (-0.55f, -0.6f), (-0.25f, -0.65f), (0, -0.9f)]
            )
            .Scaled(width * share, 1, length * share)
            .At(width / 2, 0, length / 2);

    /// <summary>
    /// Bays are centred on the middle of the wall: three stand at -2, 0 and 2, four at -3, -1, 1
    /// and 3. They share one dice, so an extra draw in one bay changes the bays after it.
    /// </summary>
    private static Model Facade(Coat wall, float[] bays, Dice dice) =>
        Group(
            bays.Select(
                (storeys, i) =>
                    WallBay(wall * dice.Between(0.9f, 1.05f), storeys, dice)
                        .At((i - (bays.Length - 1) / 2f) * Bay, 0, 0)
            )
        );

    private static Model WallBay(Coat wall, float storeys, Dice dice)
    {
        // The whole part is the number of complete window storeys, and the fraction sets how high
        // the stump above them reaches.
        var whole = (int)storeys;
        var window = Group(
            Box(wall, Bay, 0.9f, WallThickness),
            Box(wall, 0.45f, 1.25f, WallThickness).At(Bay / 2 - 0.225f, 0.9f, 0).Mirrored(),
            Box(wall * 0.85f, Bay, 0.45f, WallThickness + 0.12f).At(0, Storey - 0.45f, 0)
        );
        // Each call draws anew, so the four points of the outline differ. For 1.7 storeys they lie
        // between about 0.83 and 2.47; for a whole number only a rim of 0.1 is left.
        float Break() => 0.1f + (storeys - whole) * Storey * dice.Between(0.4f, 1.3f);
        var stump = Profile(
            wall,
            WallThickness,
            0,
            [(-1, 0), (-1, Break()), (-0.3f, Break()), (0.3f, Break()), (1, Break()), (1, 0)]
        );
        // A profile runs along z, but a bay runs along x, hence the quarter turn before the stump
        // is lifted onto the last whole storey.
        return Group(Enumerable.Range(0, whole).Select(floor => window.At(0, floor * Storey, 0)))
            + stump.Turned(heading: 90).At(0, whole * Storey, 0);
    }
}
