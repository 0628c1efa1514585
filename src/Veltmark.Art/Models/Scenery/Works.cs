/*
 * Builds the larger structures: masts, tanks, walls, gates, the bridge and the dam. Parts that
 * come in pairs or fours are drawn once, on the +x side or on one face, and then mirrored or
 * copied around the middle. Lattice carries both the pylon and the water tower, and Roadway is the
 * deck of both bridge and dam. The clear widths between posts and parapets are repeated as
 * passages in SceneryCatalog, so the two must change together.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Scenery;

/// <summary>Pylons, tanks, walls, the bridge and the dam. What can be driven through is open along z.</summary>
internal static class Works
{
    public static Model Pylon()
    {
        // One arm is drawn along +x with its insulator hanging below the tip, then mirrored. It
        // begins at 0.3, inside the mast, which is still about 0.6 to each side of the middle at
        // 8.4.
        var arm = Group(
                Rod(Iron, 0.1f, new(0.3f, 0, 0), new(2.8f, 0, 0)),
                Rod(Iron, 0.08f, new(0.3f, 0.9f, 0), new(2.8f, 0, 0)),
                Cylinder(Chalk, 0.13f, 0.7f, 5).At(2.7f, -0.7f, 0)
            )
            .Mirrored();
        // The upper arm is shortened along x only, so it keeps its height and thickness in the
        // side view while its root stays inside the narrower mast.
        return Lattice(Metal * 0.75f, foot: 1.4f, top: 0.25f, height: 12, stages: 5)
            + arm.At(0, 8.4f, 0)
            + arm.Scaled(0.75f, 1, 1).At(0, 10.5f, 0);
    }

    /// <summary>A braced tower on four footings, by half its width at the foot and at the top.</summary>
    public static Model Lattice(Coat coat, float foot, float top, float height, int stages)
    {
        // Gives a corner of the face at +z, where side is 1 for right and -1 for left. The same
        // half width is used for x and z, so the plan is square.
        Vector3 Corner(int stage, int side)
        {
            // Without the cast the division of whole numbers would give 0 for each stage below the
            // last. With foot 1.6, top 1.2 and two stages, the middle stage gets 1.4. At least one
            // stage is needed, as it is the divisor.
            var half = Maths.Lerp(foot, top, (float)stage / stages);
            return new(side * half, height * stage / stages, half);
        }

        // Each brace climbs from the right corner to the left one of the next stage, and its
        // mirror image completes the cross.
        var braces = Enumerable
            .Range(0, stages)
            .Select(i => Rod(coat, 0.07f, Corner(i, 1), Corner(i + 1, -1), sides: 3).Mirrored());
        // One face brings a single leg and footing, so the four copies give four legs and none
        // twice.
        return Group(
                Group(braces),
                Rod(coat, 0.14f, Corner(0, 1), Corner(stages, 1)),
                Box(Concrete, 0.6f, 0.35f, 0.6f).At(Corner(0, 1))
            )
            .Around(4);
    }

    /// <summary>
    /// The parts are stacked by height: legs to 5.5, platform, tank from 5.6 to 8, roof at 8. A
    /// taller lattice needs all of them raised.
    /// </summary>
    public static Model WaterTower() =>
        Group(
            Lattice(Iron, foot: 1.6f, top: 1.2f, height: 5.5f, stages: 2),
            Cylinder(Iron, 2.3f, 0.15f, 10).At(0, 5.5f, 0),
            Fittings.Drum(Chalk * 0.85f, 1.9f, 2.4f).At(0, 5.6f, 0),
            Cone(Rust, 2.15f, 0.9f, 8).Mottled(0.1f).At(0, 8, 0)
        );

    /// <summary>
    /// The pipe leaves the hatch, passes the edge at 3.2 and drops at 3.3, outside both the shell
    /// (3) and its rust band.
    /// </summary>
    public static Model StorageTank() =>
        Group(
            Cylinder(Concrete * 0.8f, 3.3f, 0.3f, 12),
            Lathe(Chalk * 0.82f, 12, [(3, 0), (3, 3.8f), (0.6f, 4.5f)]).Mottled(0.05f),
            Ring(Rust, 3.06f, 0.2f, 0.6f, 12).At(0, 2.6f, 0),
            Cylinder(Iron, 0.6f, 0.3f).At(0, 4.45f, 0),
            Pipe(Rust, 0.2f, new(0, 4.6f, 0), new(3.2f, 4.1f, 0.1f), new(3.3f, 0, 0))
        );

    /// <summary>
    /// The dark disc at the top is narrower than the shaft, 0.6 against 0.8, so a rim of brick
    /// remains around the mouth.
    /// </summary>
    public static Model Chimney() =>
        Group(
            Box(Houses.Brick * 0.9f, 3, 2, 3, 0.3f),
            Lathe(Houses.Brick, 8, [(1.25f, 2), (0.8f, 13)]).Mottled(0.07f),
            Ring(Chalk, 0.96f, 0.2f, 0.7f, 8).Row(2, y: 1.5f).At(0, 11.1f, 0),
            Cylinder(Soot, 0.6f, 0.05f).At(0, 13, 0)
        );

    /// <summary>A lamp on a bent pole that still burns, with a concrete foot and a sign hanging askew.</summary>
    public static Model StreetLamp() =>
        Group(
            Slab(Concrete, 0.7f, 0.45f, 0.7f, 0.15f, 0.06f),
            Rod(Iron, 0.14f, new(0, 0.4f, 0), new(0.05f, 4.4f, 0), endRadius: 0.08f, sides: 6),
            Pipe(Iron, 0.08f, new(0.05f, 4.4f, 0), new(0, 4.9f, 1.1f)),
            Slab(Metal, 0.45f, 0.2f, 0.9f, 0.12f, 0.05f).At(0, 4.8f, 1.35f),
            Box(Headlight, 0.3f, 0.04f, 0.7f).At(0, 4.78f, 1.35f),
            Box(Hazard, 0.06f, 0.5f, 0.7f).Turned(roll: 6).At(0.12f, 2.3f, 0.05f),
            Box(Rust, 0.07f, 0.4f, 0.08f).At(0.12f, 0.45f, 0).Row(2, z: 0.3f)
        );

    /// <summary>Two blast-wall panels between piers, one with its top broken away and its rods showing.</summary>
    public static Model Wall() =>
        Group(
            Box(Concrete, 0.9f, 2.2f, 1.94f, 0.1f).Tapered(0.5f).At(0, 0, 1).Mottled(0.05f),
            Profile(
                    Concrete * 0.95f,
                    0.9f,
                    0.06f,
                    [(-0.97f, 0), (-0.97f, 1.5f), (-0.3f, 1.15f), (0.2f, 1.7f), (0.97f, 1.25f), (0.97f, 0)]
                )
                .Tapered(0.6f)
                .At(0, 0, -1)
                .Mottled(0.06f, 2),
            Rod(Rust, 0.025f, new(0.05f, 1.3f, -1.35f), new(0.12f, 1.9f, -1.5f)),
            Rod(Rust, 0.025f, new(-0.05f, 1.4f, -0.8f), new(-0.1f, 2, -0.6f)),
            Box(Concrete * 0.8f, 1, 2.5f, 0.4f, 0.1f).Tapered(0.7f).Row(2, z: 3.6f),
            Box(Concrete * 0.7f, 1.1f, 0.12f, 0.5f).Row(2, z: 3.6f),
            Box(Hazard, 0.92f, 0.18f, 1.9f).At(0, 0.3f, 1),
            Ball(Concrete * 0.85f, 0.3f).Roughened(0.08f, 4).At(0.6f, 0, -1.2f)
        );

    /// <summary>
    /// The stripes are a little larger than the block and taper a little less, so they stand out
    /// all the way up.
    /// </summary>
    public static Model Barrier() =>
        Box(Concrete * 1.1f, 0.9f, 0.9f, 2.8f).Tapered(0.3f)
        + Box(Hazard, 0.94f, 0.92f, 0.35f).Tapered(0.33f).Row(3, z: 0.9f);

    /// <summary>Weathered boards on two rails, with gaps where boards have gone and one that hangs askew.</summary>
    public static Model Fence()
    {
        // Boards are filtered before they draw, so a missing one uses up no numbers. Changing
        // which are missing reshapes the boards after the gap.
        var dice = new Dice(17);
        // Seventeen places 0.235 apart, less 1.88, run from -1.88 to 1.88 and centre the fence.
        // The boards are 0.2 wide, which leaves narrow slits between them.
        var boards = Enumerable
            .Range(0, 17)
            .Where(board => board is not (5 or 6 or 12))
            .Select(board =>
                Box(Wood * dice.Between(0.8f, 1.15f), 0.05f, dice.Between(0.95f, 1.2f), 0.2f)
                    .Turned(roll: dice.Between(-3, 3))
                    .At(0.14f, 0.05f, board * 0.235f - 1.88f)
            );
        // The last board hangs at -0.55, across the gap left by places 5 and 6.
        return Group(
            Box(Wood * 0.7f, 0.16f, 1.35f, 0.16f, 0.03f).Row(3, z: 1.9f),
            Box(Wood * 0.85f, 0.07f, 0.12f, 4).Row(2, y: 0.55f).At(0.07f, 0.3f, 0),
            Group(boards).Roughened(0.015f, 3),
            Box(Wood * 1.1f, 0.05f, 1.1f, 0.2f).Turned(roll: 4, pitch: 35).At(0.2f, 0.1f, -0.55f)
        );
    }

    /// <summary>
    /// The posts stand at 4.5 and are 2 wide at the foot, so the way between them is 7, the length
    /// of the leaf. Their taper only widens it further up.
    /// </summary>
    public static Model Gate() =>
        Group(
            (Box(Concrete, 2, 4.6f, 2, 0.2f).Tapered(0.75f, 0.75f) + Box(Hazard, 1.96f, 0.35f, 1.96f).At(0, 0.9f, 0))
                .At(4.5f, 0, 0)
                .Mirrored(),
            Box(Iron, 10, 0.6f, 0.8f, 0.1f).At(0, 4.5f, 0),
            Box(Hazard, 0.6f, 0.64f, 0.84f).Row(6, x: 1.3f).At(0, 4.49f, 0),
            Ball(Ember, 0.22f).At(4.5f, 5.3f, 0).Mirrored()
        );

    /// <summary>The steel leaf that slides across the gate's passage: a frame, mesh panels, warning stripes and rollers.</summary>
    public static Model GateLeaf() =>
        Group(
            Box(Iron, 7, 0.25f, 0.3f, 0.05f).At(0, 0.15f, 0),
            Box(Iron, 7, 0.2f, 0.25f, 0.05f).At(0, 2.5f, 0),
            Box(Iron, 0.22f, 2.55f, 0.25f, 0.05f).Row(5, x: 1.7f).At(0, 0.15f, 0),
            Box(Metal * 0.8f, 6.8f, 2.1f, 0.06f).At(0, 0.4f, 0),
            Box(Hazard, 0.5f, 0.35f, 0.32f).Row(7, x: 1).At(0, 1.3f, 0),
            Cylinder(Rubber, 0.15f, 0.34f, 6).Turned(pitch: 90).At(0, 0.15f, -0.17f).Row(3, x: 3)
        );

    public static Model Bridge()
    {
        var steel = Rust * 0.85f;
        // The side is built around x = 0 and moved out afterwards. Five braces, each 4.8 long and
        // set 4.8 apart, meet at their feet and fill the 24 of the bridge.
        var truss = Group(
            Pipe(steel, 0.2f, new(0, 0.4f, -2.4f), new(0, 3, 0), new(0, 0.4f, 2.4f)).Row(5, z: 4.8f),
            Box(steel, 0.4f, 0.35f, 19.6f).At(0, 2.85f, 0),
            Box(Concrete, 0.9f, 0.5f, 24, 0.1f),
            Box(Concrete * 0.85f, 4.4f, 3.4f, 1.6f).Tapered(0.5f).Row(3, z: 9).At(1, -3.2f, 0)
        );
        // The parapets are 0.9 wide and centred at 4.9, which leaves 8.9 clear between them.
        return Roadway(24) + truss.At(4.9f, 0, 0).Mirrored();
    }

    public static Model Dam()
    {
        // Wedges are turned to slope outwards before the ribs are set in a row, so the row still
        // runs along the dam.
        var face = Group(
            Box(Concrete * 1.1f, 0.8f, 1, 40, 0.15f),
            Wedge(Concrete, 40, 3.6f, 5).Turned(heading: 90).At(2.6f, -3.2f, 0),
            Wedge(Concrete * 0.82f, 0.9f, 4.6f, 6).Turned(heading: 90).Row(9, z: 4.8f).At(3.2f, -3.2f, 0)
        );
        // The band of glass is 0.06 larger than the tower, so it shows on all four sides.
        var tower = Group(
            Slab(Concrete * 1.1f, 3.2f, 8, 3.6f, 0.5f).At(0, -3, 0),
            Slab(Glass, 3.26f, 0.8f, 3.66f, 0.5f).At(0, 3.5f, 0),
            Slab(Houses.Slate, 3.8f, 0.4f, 4.2f, 0.6f, 0.2f).At(0, 5, 0)
        );
        // Both faces are mirrored, but the three towers stand on the +x side alone. Parapets 0.8
        // wide at 4.9 leave 9 clear.
        return Roadway(40) + face.At(4.9f, 0, 0).Mirrored() + tower.Row(3, z: 12).At(6.2f, 0, 0);
    }

    /// <summary>Lies just above the strip of ground that is really driven on.</summary>
    private static Model Roadway(int length) =>
        Box(Concrete * 0.8f, 9.8f, 0.5f, length).At(0, -0.44f, 0)
        + Box(Chalk, 0.25f, 0.09f, 1.8f).Row(length / 4, z: 4);
}
