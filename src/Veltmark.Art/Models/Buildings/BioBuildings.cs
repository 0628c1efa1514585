/*
 * Assembles the bio side's buildings from simple solids, with the ground at y = 0 and the middle
 * of the building at the origin. BuildingCatalog holds these methods as delegates and registers
 * what they build. Towers and turrets are separate models that meet at
 * BuildingCatalog.TurretHeight. Shack and Tyres are shared by several buildings, and each call
 * puts a model together anew. The order of the chained calls matters: a piece is usually turned
 * first, then moved, and then repeated around the middle or mirrored.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Scenery;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Buildings;

/// <summary>What the bio side builds: timber, scrap, tyres and tarpaulin.</summary>
internal static class BioBuildings
{
    /// <summary>
    /// The crown is 0.7 high and starts 0.7 below TurretHeight, so its top is exactly where the
    /// turret sits. Change both numbers together.
    /// </summary>
    public static Model HeavyTower() =>
        Group(
            Litter.Sandbags().Scaled(1, 1, 0.75f).At(1.55f, 0, 0).Around(4),
            Lathe(Trim, 7, [(1.25f, 0), (1.1f, 2.3f)]).Mottled(0.14f),
            Box(Accent, 1.1f, 1.2f, 0.1f).Turned(pitch: 12, roll: 4).At(0, 1.9f, 1.1f).Around(6).Mottled(0.08f),
            Cylinder(Hull, 1.25f, 0.7f, 6).At(0, BuildingCatalog.TurretHeight - 0.7f, 0)
        );

    /// <summary>
    /// Modelled from y = 0, as if it stood on the ground; the height of the tower is not part of
    /// it.
    /// </summary>
    public static Model HeavyTurret() =>
        Group(
            Box(Hull, 1.2f, 0.7f, 1.5f, 0.2f),
            Wedge(Accent, 1.7f, 1, 0.5f).At(0, 0, 0.8f),
            Barrel(0.15f, 0.7f, 2.4f).At(0, 0.45f, 0),
            Drum(Trim, 0.3f, 0.8f).At(0.7f, 0, -0.5f),
            Aerial(1).At(-0.4f, 0.7f, -0.5f)
        );

    /// <summary>
    /// The lattice ends at 2.8, where the planks begin, and their thickness of 0.2 brings the floor
    /// up to TurretHeight. Planks 0.42 wide and 0.46 apart leave gaps of 0.04.
    /// </summary>
    public static Model LightTower() =>
        Group(
            Works.Lattice(Wood, foot: 1.2f, top: 0.8f, height: 2.8f, stages: 2),
            Box(Wood, 0.42f, 0.2f, 2.3f).Row(5, x: 0.46f).Mottled(0.12f).At(0, BuildingCatalog.TurretHeight - 0.2f, 0),
            Box(Accent, 2, 0.75f, 0.08f).Turned(roll: 3).At(0, 2.45f, 1.15f).Around(4),
            Tyres(2)
        );

    /// <summary>
    /// Guns and struts are placed on one side only, and Mirrored supplies the other.
    /// </summary>
    public static Model LightTurret() =>
        Group(
            Drum(Hull, 0.4f, 0.7f),
            Barrel(0.07f, 0.2f, 1.6f).At(0.15f, 0.55f, 0).Mirrored(),
            Rod(Iron, 0.05f, new(0.35f, 0.3f, -0.2f), new(0.55f, 1.2f, -0.4f)).Mirrored(),
            Gable(Accent, 1.4f, 0.3f, 1.2f).At(0, 1.15f, -0.3f),
            Ball(Lamp, 0.12f).At(0, 0.75f, 0.2f)
        );

    /// <summary>
    /// The rotor is built lying flat around the origin, then pitched upright and only then moved to
    /// the top of the mast. Moved first, it would swing around the origin instead.
    /// </summary>
    public static Model PowerPlant() =>
        Group(
            Shack(2.2f, 1.6f, 3).At(-1.1f, 0, 0.5f),
            Works.Lattice(Trim, foot: 0.7f, top: 0.15f, height: 4.2f, stages: 3).At(1.2f, 0, -1),
            (Box(Accent, 0.55f, 0.06f, 1.4f).Turned(roll: 20).At(0, 0, 0.9f).Around(6) + Ball(Lamp, 0.25f))
                .Turned(pitch: 75)
                .At(1.2f, 4.3f, -0.6f),
            Drum(Trim, 0.42f, 1).Row(2, z: 0.95f).At(1, 0, 1.2f)
        );

    /// <summary>
    /// The two sheets in brackets make up one side, and Around(4) repeats them for the others; the
    /// tyre lies on top of the block, at 1.6.
    /// </summary>
    public static Model Wall() =>
        Group(
            Box(Tarpaulin * 0.7f, 1.6f, 1.6f, 1.6f, 0.2f),
            (
                Box(Accent, 0.9f, 1.9f, 0.12f).Turned(roll: 3).At(-0.42f, 0, 0.88f)
                + Box(Trim, 0.9f, 1.6f, 0.12f).At(0.42f, 0, 0.84f)
            )
                .Around(4)
                .Mottled(0.1f),
            Box(Wood, 0.22f, 2.15f, 0.22f).At(0.88f, 0, 0.88f).Around(4),
            Tyres(1).At(0, 1.6f, 0)
        );

    /// <summary>
    /// Three legs lean in to meet at a height of 3.8, under the tip of the cone, which reaches 3.9.
    /// The drums start on the opposite side, at -1.8, so they stand between the legs.
    /// </summary>
    public static Model Booster() =>
        Group(
            Ring(Trim, 1.6f, 0.25f, 1.2f).Mottled(0.12f),
            Cylinder(Lamp, 1.4f, 0.9f, 10),
            Pipe(Wood, 0.13f, new(0, 0, 1.95f), new(0, 2.6f, 1.1f), new(0, 3.8f, 0)).Around(3),
            Cone(Accent, 1.2f, 0.9f).At(0, 3, 0),
            Ball(Lamp, 0.4f).At(0, 2.4f, 0),
            Drum(Hull, 0.38f, 1).At(0, 0, -1.8f).Around(3)
        );

    public static Model MoneyMaker()
    {
        // The hoops have a radius of 1.12 against 1.05 for the glass, so they stand out from it.
        var glasshouse = Group(
            Tube(Coat.Hex(0x8FB59A), 8, [(1.05f, -1.9f), (1.05f, 1.9f)]),
            Tube(Accent, 8, [(1.12f, -0.16f), (1.12f, 0.16f)]).Row(4, z: 1.2f)
        );
        // The glasshouse has its axis at 0.6, less than its radius, so its lower part sinks
        // through the floor and a vault remains. The pipe starts inside the tip of the still and
        // ends inside the drum, which hides both of its ends.
        return Group(
            Box(Wood * 0.7f, 4.4f, 0.25f, 4.4f),
            glasshouse.At(-1, 0.6f, 0),
            Lathe(Trim, 8, [(0.7f, 0), (0.95f, 1), (0.8f, 1.9f), (0.2f, 2.7f)]).At(1.2f, 0.25f, -1),
            Pipe(Metal, 0.1f, new(1.2f, 2.8f, -1), new(1.2f, 3.2f, -0.4f), new(1.2f, 2.4f, 1.1f), new(1.2f, 1, 1.1f)),
            (Drum(Hull, 0.65f, 1) + Cylinder(Lamp, 0.5f, 1.04f)).At(1.2f, 0.25f, 1.1f)
        );
    }

    /// <summary>
    /// The lamp strip lies just in front of the shack, whose front is at 8 / 2 - 0.2 = 3.8, so it
    /// has to move if the shack changes length. The jib passes x = 4 at a height of about 5.98,
    /// where it rests on the 6 high lattice.
    /// </summary>
    public static Model Factory() =>
        Group(
            Slab(Concrete * 0.7f, 10, 0.2f, 10, 1),
            Shack(6, 3.2f, 8).At(-0.2f, 0, -0.2f),
            Litter.Container(Trim).Scaled(0.85f).At(3.9f, 0.2f, -1),
            Box(Lamp, 3, 0.16f, 0.14f).At(-0.2f, 2.75f, 3.85f),
            (Drum(Trim, 0.6f, 6.6f) + Cylinder(Soot, 0.45f, 6.65f)).At(-4, 0, -3.4f),
            Works.Lattice(Hazard * 0.85f, foot: 0.5f, top: 0.3f, height: 6, stages: 4).At(4, 0, 3.6f),
            Pipe(Hazard * 0.85f, 0.18f, new(4.9f, 5.8f, 3.4f), new(0.5f, 6.7f, 4.5f)),
            Pipe(Soot, 0.05f, new(0.6f, 6.6f, 4.5f), new(0.6f, 5, 4.52f)),
            Tyres(3).Row(2, z: 1.3f).At(-4.1f, 0.2f, 2.6f),
            Litter.Barrels().At(-4.1f, 0.2f, -0.6f)
        );

    /// <summary>
    /// A ring of four sides makes the square container, which is then stretched lengthwise and
    /// widened towards the top.
    /// </summary>
    public static Model Dumpster() =>
        Group(
            Ring(Hull, 2, 0.2f, 1.2f, 4).Scaled(1, 1, 1.4f).Tapered(1.15f, 1.15f),
            Box(Soot, 2.7f, 0.5f, 3.8f),
            Nature.Strewn(Rust, count: 7, spread: 1, size: 0.55f, seed: 2).At(0, 0.7f, 0)
        );

    /// <summary>A workshop shack with a timber crane and its hook, and scrap piled for building.</summary>
    public static Model ConstructionCentre() =>
        Group(
            Box(Wood * 0.7f, 6, 0.2f, 6),
            Shack(3.6f, 2.2f, 4).At(-0.8f, 0.2f, -0.6f),
            Works.Lattice(Wood, foot: 0.6f, top: 0.35f, height: 4.2f, stages: 3).At(2.1f, 0.2f, 1.8f),
            Pipe(Hazard * 0.85f, 0.12f, new(2.1f, 4.4f, 1.8f), new(-0.6f, 4.8f, 2.4f)),
            Pipe(Soot, 0.03f, new(-0.5f, 4.75f, 2.4f), new(-0.5f, 2.4f, 2.4f)),
            Box(Rust, 0.5f, 0.5f, 0.5f).At(-0.5f, 1.9f, 2.4f),
            Litter.Barrels().Scaled(0.8f).At(2.1f, 0.2f, -1.6f),
            Nature.Strewn(Rust, count: 5, spread: 0.9f, size: 0.5f, seed: 4).At(-1.6f, 0.2f, 2.3f)
        );

    /// <summary>A ramp of planks on oil drums, with a slingshot of tyres and cable to throw loads across the map.</summary>
    public static Model Deployer() =>
        Group(
            Box(Wood * 0.7f, 5, 0.2f, 5),
            Drum(Trim, 0.45f, 1).Row(3, x: 1.2f).At(0, 0.2f, -1.4f),
            Box(Wood, 2.8f, 0.2f, 4.2f).Mottled(0.12f).Turned(pitch: -16).At(0, 1.1f, 0.1f),
            Box(Accent, 0.2f, 0.5f, 4.2f).Turned(pitch: -16).At(1.3f, 1.2f, 0.1f).Mirrored(),
            Box(Wood, 0.3f, 3.2f, 0.3f).At(1.6f, 0.2f, 2.1f).Mirrored(),
            Pipe(Soot, 0.06f, new(1.6f, 3.2f, 2.1f), new(0, 2.2f, 1.6f), new(-1.6f, 3.2f, 2.1f)),
            Tyres(2).At(0, 0.2f, 1.9f),
            Ball(Lamp, 0.22f).At(1.6f, 3.5f, 2.1f).Mirrored()
        );

    /// <summary>
    /// Tyres 0.3 high are stacked 0.33 apart, and every second one is shifted by 0.07, so that the
    /// pile looks uneven.
    /// </summary>
    private static Model Tyres(int count) =>
        Group(
            Enumerable
                .Range(0, count)
                .Select(i => Ring(Rubber, 0.58f, 0.28f, 0.3f, 8).At(0.07f * (i % 2), 0.33f * i, 0))
        );

    /// <summary>A hut with an open door and a roof of odd sheets.</summary>
    private static Model Shack(float width, float height, int length)
    {
        Coat[] sheets = [Accent, Accent * 0.9f, Trim, Accent, Hull];
        // One sheet for each metre of length, centred on the hut: a length of 4 puts them at -1.5,
        // -0.5, 0.5 and 1.5. At 1.1 deep they overlap, and every second one is 0.08 taller.
        var roof = Enumerable
            .Range(0, length)
            .Select(i =>
                Gable(sheets[i % sheets.Length], width + 0.5f, width * 0.24f + 0.08f * (i % 2), 1.1f)
                    .At(0, height, i - (length - 1) / 2f)
            );
        // Whole division gives 2 posts for a length of 3 and 5 for a length of 8. They are 0.16
        // wider than the hut, so they show on both sides.
        return Group(
            Box(Hull, width, height, length).Mottled(0.08f),
            Box(Wood, width + 0.16f, height, 0.2f).Row(length / 2 + 1, z: 1.9f),
            Box(Soot, width * 0.6f, height * 0.8f, 0.1f).At(0, 0, length / 2f),
            Group(roof)
        );
    }
}
