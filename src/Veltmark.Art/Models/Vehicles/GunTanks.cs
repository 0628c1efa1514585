/*
 * Builds the tracked gun vehicles from up to three builders each: hull, turret and gun. The parts
 * are modelled separately but share one set of heights, so a turret's foot must match its hull's
 * top and a gun must line up with the turret piece that holds it. Plate outlines are (x, z) points
 * for the positive x side, while Profile outlines are (z, y) points that already contain their
 * height. Undercarriage and Headlamps are shared with other vehicle classes, so changing them
 * alters those vehicles too.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>The machine side's tracked gun carriers.</summary>
public static class GunTanks
{
    /// <summary>An arrowhead with an autocannon on each arm.</summary>
    public static VehicleModel Light { get; } = new(LightHull, LightTurret, LightGuns);

    /// <summary>The main battle tank: skirts, a wedge of a turret and one stout gun.</summary>
    public static VehicleModel Medium { get; } =
        new(MediumHull, MediumTurret, () => Barrel(0.09f, 0.6f, 1.62f).At(0, 0.88f, 0));

    /// <summary>Four track pods under a broad turret with two guns.</summary>
    public static VehicleModel Heavy { get; } =
        new(HeavyHull, HeavyTurret, () => Barrel(0.095f, 0.9f, 2.54f).At(0.277f, 0.913f, 0).Mirrored());

    /// <summary>A very long gun, and spades to take its recoil.</summary>
    public static VehicleModel Artillery { get; } =
        new(ArtilleryHull, ArtilleryTurret, () => Barrel(0.12f, 0.1f, 3).At(0, 1.138f, 0));

    /// <summary>A pair of tracks with a belly between them.</summary>
    internal static Model Undercarriage(float width, float length, float trackWidth = 0.55f) =>
        Track(trackWidth, 0.5f, length).At((width - trackWidth) / 2, 0, 0).Mirrored()
        + Box(Trim, width - trackWidth * 2, 0.34f, length - 0.4f).At(0, 0.14f, 0);

    /// <summary>
    /// The pair of front lights, whose colour tells own from enemy. Each stands proud of a dark housing, so that a white
    /// lamp still reads on a pale hull.
    /// </summary>
    internal static Model Headlamps(float x, float y, float z) =>
        (
            Box(Soot, 0.4f, 0.22f, 0.12f).At(x, y - 0.05f, z - 0.05f) + Box(Headlamp, 0.28f, 0.12f, 0.12f).At(x, y, z)
        ).Mirrored();

    /// <summary>
    /// The hull plate rises from 0.26 by 0.42 to 0.68, the height at which the stripe, vent and
    /// turret start. The tracks are set back by 0.5 so that the arrowhead nose runs out ahead of
    /// them, and their centres at x 0.82, from (2.1 - 0.46) / 2, carry the side covers.
    /// </summary>
    private static Model LightHull() =>
        Group(
            Undercarriage(2.1f, 2.1f, 0.46f).At(0, 0, -0.5f),
            Plate(Hull, 0.42f, 0.14f, [(0.14f, 1.62f), (0.78f, 0.3f), (0.72f, -1.2f), (0.45f, -1.5f)]).At(0, 0.26f, 0),
            Plate(Accent, 0.04f, 0, [(0.04f, 1.38f), (0.42f, 0.55f)]).At(0, 0.68f, 0),
            Box(Accent, 0.5f, 0.1f, 1.1f, 0.05f).At(0.82f, 0.5f, -0.75f).Mirrored(),
            Vent(0.6f, 3).At(0, 0.68f, -1.05f),
            Headlamps(0.3f, 0.45f, 1.25f)
        );

    /// <summary>
    /// The crossbar reaches x 0.75 and the pods begin at 0.619, so the arms end inside them. The
    /// pods' At moves only x because the profile points already hold the height.
    /// </summary>
    private static Model LightTurret() =>
        Group(
            Plate(Hull, 0.44f, 0.14f, [(0.2f, 0.55f), (0.52f, 0), (0.34f, -0.6f)]).At(0, 0.68f, 0),
            Box(Trim, 1.5f, 0.16f, 0.3f).At(0, 0.84f, -0.1f),
            Profile(
                    Accent,
                    0.38f,
                    0.06f,
                    [(-0.55f, 0.76f), (-0.48f, 1.1f), (0.15f, 1.1f), (0.42f, 0.95f), (0.42f, 0.76f)]
                )
                .At(0.809f, 0, 0)
                .Mirrored(),
            Box(Lamp, 0.2f, 0.06f, 0.16f).At(0, 1.1f, 0.22f),
            Aerial(0.6f).At(0, 1.1f, -0.35f)
        );

    /// <summary>
    /// The x of 0.809 repeats the pod offset in LightTurret, and 0.91 falls within the pod's height
    /// of 0.76 to 1.1. Move the pods and barrels together.
    /// </summary>
    private static Model LightGuns() => Barrel(0.055f, 0.3f, 1.17f).At(0.809f, 0.91f, 0).Mirrored();

    /// <summary>
    /// With the default track width the tracks span x 0.70 to 1.25. The skirts, 0.56 wide at 1.03,
    /// span 0.75 to 1.31, so they stand 0.06 proud of the outer track face and cover it only from
    /// 0.4 up. The three panels are 0.7 long at a spacing of 0.8, which leaves gaps of 0.1.
    /// </summary>
    private static Model MediumHull() =>
        Group(
            Undercarriage(2.5f, 3.6f),
            Profile(Hull, 1.6f, 0.08f, [(-1.7f, 0.3f), (-1.7f, 0.68f), (0.95f, 0.68f), (1.8f, 0.38f), (1.6f, 0.25f)]),
            Profile(Hull, 0.56f, 0.06f, [(-1.3f, 0.4f), (-1.45f, 0.62f), (1.1f, 0.62f), (1.45f, 0.4f)])
                .At(1.03f, 0, 0)
                .Mirrored(),
            Box(Accent, 0.42f, 0.05f, 0.7f, 0.03f).Row(3, z: 0.8f).At(1.03f, 0.62f, -0.17f).Mirrored(),
            Vent(1.1f, 3).At(0, 0.68f, -1.42f),
            Headlamps(0.55f, 0.46f, 1.55f)
        );

    /// <summary>
    /// The roof lies at 0.68 + 0.46 = 1.14, where the stripe, hatch and lamp rest. The aerial
    /// starts at 1.1 so that its foot is sunk in the plate. A new plate height means moving these
    /// as well.
    /// </summary>
    private static Model MediumTurret() =>
        Group(
            Plate(Hull, 0.46f, 0.15f, [(0.32f, 0.85f), (0.8f, 0.1f), (0.72f, -0.7f), (0.48f, -1.05f)]).At(0, 0.68f, 0),
            Plate(Accent, 0.04f, 0, [(0.2f, 0.62f), (0.56f, 0.05f), (0.54f, -0.15f)]).At(0, 1.14f, 0),
            Cylinder(Trim, 0.22f, 0.1f, 6, 0.03f).At(-0.22f, 1.14f, -0.48f),
            Box(Lamp, 0.16f, 0.1f, 0.2f).At(0.3f, 1.14f, -0.38f),
            Aerial(0.75f).At(0.35f, 1.1f, -0.8f)
        );

    /// <summary>
    /// Builds its own tracks instead of calling Undercarriage, since it needs four. Track and cover
    /// are joined first, then doubled along z and mirrored, so each pod keeps its cover. Pods 1.7
    /// long at a spacing of 2.4 leave a gap of 0.7 between front and rear.
    /// </summary>
    private static Model HeavyHull() =>
        Group(
            (Track(0.72f, 0.52f, 1.7f) + Box(Accent, 0.76f, 0.12f, 1.05f, 0.06f).At(0, 0.5f, 0))
                .Row(2, z: 2.4f)
                .At(1, 0, 0)
                .Mirrored(),
            Plate(Hull, 0.5f, 0.12f, [(0.5f, 1.85f), (0.72f, 1.5f), (0.72f, -1.6f), (0.5f, -1.9f)]).At(0, 0.18f, 0),
            Vent(0.9f, 3).At(0, 0.68f, -1.5f),
            Headlamps(0.3f, 0.45f, 1.85f)
        );

    /// <summary>
    /// The front block spans 1 across and 0.72 to 1.12 in height, which encloses the roots of both
    /// barrels at x 0.277 and y 0.913. The roof is at 0.68 + 0.55 = 1.23.
    /// </summary>
    private static Model HeavyTurret() =>
        Group(
            Plate(Hull, 0.55f, 0.16f, [(0.6f, 1), (1.02f, 0.45f), (1.02f, -0.55f), (0.7f, -1.05f)]).At(0, 0.68f, 0),
            Box(Trim, 1, 0.4f, 0.4f, 0.08f).At(0, 0.72f, 1.02f),
            Box(Accent, 0.42f, 0.07f, 1.05f, 0.04f).At(0.58f, 1.23f, -0.05f).Mirrored(),
            Cylinder(Trim, 0.27f, 0.14f, 6, 0.04f).At(0, 1.23f, -0.35f),
            Box(Lamp, 0.45f, 0.06f, 0.1f).At(0, 1.23f, 0.55f),
            Aerial(0.7f).At(0.5f, 1.2f, -0.8f).Mirrored()
        );

    /// <summary>
    /// Each arm ends at (1.1, 0.35, -1.95), beside its spade at (1.14, 0.08, -2), so the two must
    /// move together. The spade is turned before it is placed, which spins it on the spot, and
    /// mirrored last, which makes the other one face the opposite way.
    /// </summary>
    private static Model ArtilleryHull() =>
        Group(
            Undercarriage(2.5f, 3.3f, 0.6f).At(0, 0, 0.3f),
            Plate(Hull, 0.3f, 0.1f, [(0.55f, 1.9f), (0.75f, 1.2f), (1.05f, 0.7f), (1.05f, -1.3f)]).At(0, 0.42f, 0),
            Box(Accent, 0.34f, 0.04f, 0.8f).At(0.35f, 0.72f, 1.25f).Mirrored(),
            Rod(Trim, 0.14f, new(0.6f, 0.5f, -1.1f), new(1.1f, 0.35f, -1.95f)).Mirrored(),
            Wedge(Accent, 0.7f, 0.5f, 0.35f).Turned(heading: 150).At(1.14f, 0.08f, -2).Mirrored(),
            Headlamps(0.32f, 0.5f, 1.9f)
        );

    /// <summary>
    /// The two cheeks are 0.45 wide at x 0.46, leaving a slot of 0.47 that the 0.48 wide breech
    /// block fills without a visible gap. The block spans 0.88 to 1.38, with the barrel at 1.138
    /// near its middle.
    /// </summary>
    private static Model ArtilleryTurret() =>
        Group(
            Cylinder(Trim, 0.7f, 0.12f).At(0, 0.7f, 0),
            Profile(Hull, 0.45f, 0.08f, [(-1.15f, 0.8f), (-1.25f, 1.45f), (-0.1f, 1.5f), (0.65f, 0.8f)])
                .At(0.46f, 0, 0)
                .Mirrored(),
            Box(Accent, 0.3f, 0.05f, 0.95f).At(0.46f, 1.47f, -0.65f).Mirrored(),
            Box(Trim, 0.48f, 0.5f, 1.7f, 0.08f).At(0, 0.88f, -0.6f),
            Rod(Metal, 0.06f, new(0.1f, 1.36f, 0), new(0.1f, 1.34f, 1)).Mirrored(),
            Box(Lamp, 0.14f, 0.06f, 0.5f).At(0, 1.38f, -0.95f)
        );
}
