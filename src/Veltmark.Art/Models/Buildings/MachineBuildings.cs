/*
 * Composes the machine side's buildings from primitive solids, without state. Each building rises
 * from a base 0.3 high, either Pad or a solid of its own, so the parts above start at y 0.3.
 * Towers and turrets are separate models: a tower is drawn up to BuildingCatalog.TurretHeight, a
 * turret from its own zero. Symmetry comes from drawing one part off centre and then calling
 * Mirrored for a pair across x, or Around for copies about the vertical axis, so the offset must
 * come before those calls.
 */
using Veltmark.Art.Models.Kit;
using Veltmark.Art.Models.Scenery;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Buildings;

/// <summary>What the machine side builds: slabs, symmetry and strips of light.</summary>
internal static class MachineBuildings
{
    /// <summary>
    /// The collar is 0.2 high and starts 0.2 below TurretHeight, so its top meets that height
    /// exactly. It follows when the constant changes, but the body, which ends at 2.7, does not.
    /// </summary>
    public static Model HeavyTower() =>
        Group(
            Pad(3.8f, 3.8f),
            Slab(Hull, 2.7f, 2.4f, 2.7f, 0.6f, 0.15f).Tapered(0.7f, 0.7f).At(0, 0.3f, 0),
            Wedge(Accent, 0.7f, 1.9f, 1).At(0, 0.3f, 1.35f).Around(4),
            Cylinder(Lamp, 0.95f, 0.12f).At(0, 2.7f, 0),
            Cylinder(Trim, 1.1f, 0.2f).At(0, BuildingCatalog.TurretHeight - 0.2f, 0)
        );

    public static Model HeavyTurret() =>
        Group(
            Plate(Hull, 0.75f, 0.2f, [(0.55f, 1), (1, 0.3f), (0.85f, -1.1f)]),
            Box(Accent, 1, 0.12f, 1.2f, 0.05f).At(0, 0.75f, -0.15f),
            Barrel(0.11f, 0.8f, 2.5f).At(0.3f, 0.38f, 0).Mirrored(),
            Aerial(1).At(0.55f, 0.7f, -0.8f)
        );

    /// <summary>
    /// The last Lathe ring is tied to TurretHeight, so a new height stretches the flared neck above
    /// 2.5 and leaves the rest alone.
    /// </summary>
    public static Model LightTower() =>
        Group(
            Cylinder(Trim, 1.7f, 0.3f, 6, 0.12f),
            Lathe(Hull, 6, [(0.9f, 0.3f), (0.45f, 1.3f), (0.45f, 2.5f), (0.8f, BuildingCatalog.TurretHeight)]),
            Wedge(Accent, 0.35f, 1.6f, 1.2f).At(0, 0.3f, 0.95f).Around(3),
            Cylinder(Lamp, 0.5f, 0.15f, 6).At(0, 2.15f, 0)
        );

    /// <summary>
    /// The three rods are built upright and spread round the vertical axis, and then the whole
    /// bundle is laid flat with a pitch of 90. Pitching each rod before Around would fan them out
    /// in three directions. They start at z 0.9, inside the sleeve that ends at 0.95.
    /// </summary>
    public static Model LightTurret() =>
        Group(
            Dome(Accent, 0.75f),
            Tube(Trim, 6, [(0.26f, 0.4f), (0.22f, 0.95f)]).At(0, 0.32f, 0),
            Rod(Iron, 0.06f, new(0.12f, 0, 0), new(0.12f, 0.8f, 0)).Around(3).Turned(pitch: 90).At(0, 0.32f, 0.9f),
            Box(Hull, 0.35f, 0.5f, 0.8f, 0.08f).At(0.75f, 0.05f, -0.1f).Mirrored()
        );

    /// <summary>
    /// The stack is moved to x 1.15 before Mirrored, which makes the second one at -1.15.
    /// </summary>
    public static Model PowerPlant() =>
        Group(
            Pad(4.8f, 4.8f),
            Group(
                    Lathe(Hull, 10, [(1.1f, 0.3f), (0.75f, 2), (0.85f, 3.1f)]),
                    Ring(Accent, 0.92f, 0.25f, 0.5f).At(0, 2.8f, 0),
                    Cylinder(Lamp, 0.66f, 0.05f, 10).At(0, 3.1f, 0)
                )
                .At(1.15f, 0, -0.9f)
                .Mirrored(),
            Box(Accent, 3.6f, 1.2f, 1.6f, 0.25f).At(0, 0.3f, 1.25f),
            Vent(0.8f, 6).Row(3, x: 1.05f).At(0, 1.5f, 1.25f)
        );

    /// <summary>
    /// The buttresses reach 0.8 + 0.2 = 1 from the centre, the edge of the 2 by 2 base. Walls set 2
    /// apart therefore meet without a gap, and wider buttresses would cut into the neighbour.
    /// </summary>
    public static Model Wall() =>
        Group(
            Box(Trim, 2, 0.3f, 2, 0.1f),
            Slab(Hull, 1.9f, 1.6f, 1.9f, 0.25f).Tapered(0.78f, 0.78f).At(0, 0.3f, 0),
            Slab(Accent, 1.6f, 0.3f, 1.6f, 0.25f, 0.12f).At(0, 1.85f, 0),
            Box(Trim, 0.4f, 1.5f, 0.4f, 0.1f).At(0, 0.3f, 0.8f).Around(4)
        );

    /// <summary>
    /// The fin outline climbs the inner edge to a tip at height 4 and comes down the outer one. At
    /// the lamp's height of 2.9 the inner edge is about 1.01 from the axis, so the ball of radius
    /// 0.55 hangs clear of the fins.
    /// </summary>
    public static Model Booster() =>
        Group(
            Cylinder(Trim, 2, 0.3f, 8, 0.12f),
            Cylinder(Hull, 1.3f, 0.9f, 8, 0.3f).At(0, 0.3f, 0),
            Profile(Accent, 0.4f, 0.06f, [(0.9f, 0.3f), (1.2f, 2.4f), (0.6f, 4), (1.65f, 2.5f), (1.8f, 0.3f)])
                .Around(4),
            Ring(Metal, 0.7f, 0.2f, 0.12f).Row(3, y: 0.35f).At(0, 1.75f, 0),
            Ball(Lamp, 0.55f).At(0, 2.9f, 0)
        );

    /// <summary>
    /// A panel 1.1 long tilted by 15 degrees drops about 0.14 at its lower edge. Placed at 1.75, it
    /// just clears the roof at 1.6; a steeper tilt needs a higher position.
    /// </summary>
    public static Model MoneyMaker() =>
        Group(
            Pad(4.6f, 4.6f),
            Box(Accent, 3.6f, 1.3f, 1.6f, 0.3f).At(0, 0.3f, -1.2f),
            Box(SolarCell, 0.9f, 0.08f, 1.1f).Turned(pitch: -15).Row(3, x: 1).At(0, 1.75f, -1.25f),
            Works.Lattice(Hull, foot: 0.85f, top: 0.3f, height: 3.6f, stages: 3).At(0, 0.3f, 0.9f),
            Cylinder(Lamp, 0.18f, 3.6f, 5).At(0, 0.3f, 0.9f),
            Box(Hazard, 0.95f, 0.5f, 0.95f, 0.12f).At(0, 3.8f, 0.9f),
            Drum(Hull, 0.42f, 1.2f).At(1.7f, 0.3f, 0.7f).Mirrored()
        );

    /// <summary>
    /// The side wedges are turned before Row, so the row still runs along z; turning afterwards
    /// would swing the row across the hall. Each roof wedge is joined to its window first, so that
    /// Row repeats them as a pair. The dark door is centred on the porch's front face at z 4.3 and
    /// so stands 0.05 proud of it.
    /// </summary>
    public static Model Factory() =>
        Group(
            Pad(10, 10),
            Slab(Hull, 6.6f, 3.8f, 8, 0.5f, 0.5f).At(0, 0.3f, -0.4f),
            (Wedge(Accent, 4.6f, 1, 2) + Box(Glass, 4.2f, 0.7f, 0.1f).At(0, 0.1f, -1))
                .Row(3, z: 2.1f)
                .At(0, 4.1f, -0.4f),
            Box(Trim, 5, 3.2f, 1.2f, 0.25f).At(0, 0.3f, 3.7f),
            Box(Soot, 3.8f, 2.4f, 0.1f).At(0, 0.3f, 4.3f),
            Box(Lamp, 3.8f, 0.16f, 0.14f).At(0, 2.85f, 4.3f),
            Box(Hazard, 0.35f, 0.04f, 0.5f).Row(6, x: 0.7f).At(0, 0.3f, 4.6f),
            Wedge(Accent, 1.5f, 3, 1.5f).Turned(heading: 90).Row(3, z: 2.2f).At(4.05f, 0.3f, 0.6f).Mirrored(),
            (Cylinder(Trim, 0.6f, 6) + Ring(Lamp, 0.64f, 0.2f, 0.2f, 8).At(0, 5.3f, 0)).At(3.8f, 0.3f, -3.7f).Mirrored()
        );

    /// <summary>A low hall under a gantry crane, with a lit bay door and a mast that beams the plans out.</summary>
    public static Model ConstructionCentre() =>
        Group(
            Pad(6, 6),
            Slab(Hull, 4.2f, 1.9f, 3.6f, 0.4f, 0.25f).At(0, 0.3f, -0.8f),
            Wedge(Accent, 4.2f, 0.8f, 1.4f).Turned(heading: 180).At(0, 2.2f, 0.3f),
            Box(Soot, 2.4f, 1.3f, 0.1f).At(0, 0.3f, 1),
            Box(Lamp, 2.4f, 0.12f, 0.12f).At(0, 1.65f, 1.02f),
            Box(Trim, 0.3f, 3.4f, 0.3f, 0.06f).At(2.5f, 0.3f, 1.9f).Mirrored(),
            Box(Hazard, 5.3f, 0.35f, 0.4f, 0.06f).At(0, 3.7f, 1.9f),
            Box(Iron, 0.5f, 0.4f, 0.6f).At(0.8f, 3.3f, 1.9f),
            Pipe(Iron, 0.03f, new(0.8f, 3.3f, 1.9f), new(0.8f, 1.4f, 1.9f)),
            Box(Accent, 0.9f, 0.7f, 0.9f, 0.1f).At(0.8f, 0.3f, 1.9f),
            Cylinder(Trim, 0.22f, 2.6f, 6).At(-1.6f, 2.2f, -2),
            Ball(Lamp, 0.28f).At(-1.6f, 4.9f, -2)
        );

    /// <summary>A launch rail on a turntable that throws units and buildings far across the map.</summary>
    public static Model Deployer() =>
        Group(
            Pad(5, 5),
            Cylinder(Hull, 2, 0.5f, 8, 0.15f).At(0, 0.3f, 0),
            Ring(Lamp, 1.75f, 0.12f, 0.04f, 8).At(0, 0.8f, 0),
            Group(
                    Box(Trim, 1.1f, 0.3f, 4.4f, 0.08f),
                    Box(Accent, 0.25f, 0.45f, 4.4f, 0.06f).At(0.5f, 0.3f, 0).Mirrored(),
                    Box(Lamp, 0.12f, 0.06f, 4).At(0, 0.32f, 0),
                    Box(Hazard, 1.2f, 0.5f, 0.3f).At(0, 0.3f, 2.05f)
                )
                .Turned(pitch: -28)
                .At(0, 1.6f, 0.2f),
            Box(Hull, 0.6f, 1.4f, 0.6f, 0.1f).At(0.7f, 0.8f, -1.2f).Mirrored(),
            Drum(Trim, 0.4f, 1).At(1.6f, 0.3f, 1.6f).Mirrored()
        );

    /// <summary>
    /// The height of 0.3 is repeated as a literal in the buildings that stand on the pad, so
    /// changing it here would sink them or leave them floating.
    /// </summary>
    private static Model Pad(float width, float length) => Slab(Trim, width, 0.3f, length, 0.6f, 0.12f);
}
