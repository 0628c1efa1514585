/*
 * Builds the heavy bio vehicles, with wheels, cabins and lamps borrowed from ScrapCars. Bus, crane
 * and truck go through Unarmed, which fills the turret and gun places with a hatch and a
 * searchlight at a given roof height. The trailer has a hull only. The roof heights are not read
 * from the hulls, so they must be kept in step by hand.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>The bio side's unarmed heavy vehicles. Their turrets are only lamps and hatches.</summary>
public static class ScrapTrucks
{
    /// <summary>
    /// The roof is the top of the rounded roof box: 1.16 + 0.2.
    /// </summary>
    public static VehicleModel Bus { get; } = Unarmed(BusHull, roof: 1.36f);
    /// <summary>
    /// The roof is the cabin's: its foot at 0.94, 0.3 of glass and a panel of 0.06.
    /// </summary>
    public static VehicleModel Crane { get; } = Unarmed(CraneHull, roof: 1.3f);
    /// <summary>
    /// The 1.45 is the top of the main body box (0.6 + 0.85), not of the cabin above it.
    /// </summary>
    public static VehicleModel Truck { get; } = Unarmed(TruckHull, roof: 1.45f);

    /// <summary>A fuel tank. Its axles are at the origin and its hitch 7 m ahead.</summary>
    public static VehicleModel Trailer { get; } = new(TrailerHull) { Wheel = ScrapCars.Tyre };

    /// <summary>
    /// The hatch starts 0.04 below the roof so that no gap shows, and its top is at roof + 0.08.
    /// The lamp, of radius 0.15, is centred at roof + 0.2, so its lower edge dips 0.03 into the
    /// hatch. For the bus this gives 1.32 and 1.56.
    /// </summary>
    private static VehicleModel Unarmed(Func<Model> hull, float roof) =>
        new(
            hull,
            () => Cylinder(Iron, 0.22f, 0.12f, 6).At(0, roof - 0.04f, 0),
            () => Searchlight().At(0, roof + 0.2f, 0)
        )
        {
            Wheel = ScrapCars.Tyre,
        };

    /// <summary>
    /// The lens starts at z 0.12, at the mouth of the housing, and narrows to a point at 0.16,
    /// which closes the front.
    /// </summary>
    private static Model Searchlight() =>
        Tube(Trim, 6, [(0.07f, -0.15f), (0.15f, 0.12f)]) + Tube(Headlamp, 6, [(0.12f, 0.12f), (0, 0.16f)]);

    /// <summary>
    /// The six hull-coloured boxes are 1.22 wide against 1.16 for the glass, so each one shows as a
    /// pillar on both sides at once.
    /// </summary>
    private static Model BusHull() =>
        Group(
            Box(Hull, 1.22f, 0.52f, 3).At(0, 0.34f, -0.28f),
            Box(Glass, 1.16f, 0.3f, 2.92f).At(0, 0.86f, -0.28f),
            Box(Hull, 1.22f, 0.3f, 0.14f).Row(6, z: 0.56f).At(0, 0.86f, -0.33f),
            Box(Accent, 1.26f, 0.2f, 3.04f, 0.12f).At(0, 1.16f, -0.28f),
            Box(Hull, 0.95f, 0.48f, 0.55f, 0.1f).At(0, 0.34f, 1.45f),
            Wedge(Trim, 1.35f, 0.42f, 0.3f).At(0, 0.12f, 1.82f),
            Box(Trim, 1.3f, 0.35f, 0.9f).At(0, 0.45f, -0.15f),
            Box(Wood, 0.5f, 0.24f, 0.45f, 0.03f).Turned(heading: 12).At(0.15f, 1.36f, -1.3f),
            Tube(Hull, 6, [(0.15f, -0.4f), (0.15f, 0.4f)]).Row(2, x: 0.34f).At(-0.05f, 1.48f, 0.45f),
            ScrapCars.Headlamps(0.32f, 0.68f, 1.72f)
        );

    /// <summary>
    /// The boom's tip and the cable's first point are both (0, 1.95, -2.7) and must move together.
    /// The struts end at 1.6 high and z -1.85, where the boom's axis is at about 1.64, so their
    /// tips are buried in it.
    /// </summary>
    private static Model CraneHull() =>
        Group(
            Box(Iron, 0.8f, 0.25f, 4.1f).At(0, 0.35f, 0.1f),
            Box(Hull, 0.85f, 0.45f, 0.95f, 0.1f).At(0, 0.55f, 1.8f),
            Box(Hull, 1.36f, 0.42f, 1.05f, 0.04f).At(0, 0.52f, 0.82f),
            ScrapCars.Cabin(Accent, 1.34f, 0.3f, 1.1f).At(0, 0.94f, 0.8f),
            Box(Accent, 1.35f, 0.12f, 2.1f, 0.04f).At(0, 0.66f, -0.85f),
            Cylinder(Trim, 0.42f, 0.32f, 8, 0.06f).At(0, 0.78f, -0.3f),
            Rod(Hazard, 0.22f, new(0, 1.05f, -0.2f), new(0, 1.95f, -2.7f), endRadius: 0.12f),
            Rod(Metal, 0.05f, new(0.3f, 0.78f, -1.6f), new(0.08f, 1.6f, -1.85f)).Mirrored(),
            Pipe(Soot, 0.04f, new(0, 1.95f, -2.7f), new(0, 0.85f, -2.7f), new(0, 0.7f, -2.85f), new(0, 0.88f, -2.95f)),
            Box(Trim, 1.4f, 0.16f, 0.14f).At(0, 0.36f, 2.28f),
            ScrapCars.Headlamps(0.3f, 0.8f, 2.27f)
        );

    /// <summary>
    /// The round coupling plate lies on the frame's top, 0.4 + 0.28 = 0.68, and ends at 0.78. That
    /// is the underside of the trailer's drawbar, 0.1 in radius at 0.88.
    /// </summary>
    private static Model TruckHull() =>
        Group(
            Box(Iron, 1.3f, 0.28f, 5.3f).At(0, 0.4f, -0.05f),
            Box(Hull, 1.2f, 0.62f, 1.7f, 0.14f).At(0, 0.62f, 1.7f),
            Box(Accent, 0.6f, 0.03f, 1.3f).At(0, 1.24f, 1.7f),
            Box(Hull, 1.9f, 0.85f, 1.85f, 0.06f).At(0, 0.6f, 0),
            ScrapCars.Cabin(Accent, 1.8f, 0.3f, 1.15f).At(0, 1.43f, 0.35f),
            Prism(Trim, 0.6f, 0.08f, [(0, 2.95f), (1.15f, 2.5f), (-1.15f, 2.5f)]).At(0, 0.2f, 0),
            Box(Trim, 0.6f, 0.1f, 1, 0.05f).At(0.88f, 0.97f, 1.44f).Mirrored(),
            Box(Accent, 0.55f, 0.08f, 0.9f, 0.04f).At(1.23f, 0.95f, -1.35f).Mirrored(),
            Cylinder(Metal, 0.1f, 1.5f, 6).At(1.05f, 0.6f, -0.45f).Mirrored(),
            Box(Iron, 2.2f, 0.14f, 0.16f).Row(2, z: 0.95f).At(0, 0.4f, -1.89f),
            Cylinder(Soot, 0.48f, 0.1f).At(0, 0.68f, -2.3f),
            ScrapCars.Headlamps(0.42f, 1, 2.55f)
        );

    /// <summary>
    /// Tank and bands are squashed by the same factors, so the bands stay evenly proud of the tank.
    /// Scaling comes before the lift to 1.2, which would otherwise shrink to 0.9. The mirrored
    /// drawbar pipes meet at x 0 to form an A shape, and the two lids lie midway between the three
    /// bands.
    /// </summary>
    private static Model TrailerHull() =>
        Group(
            Box(Iron, 1.2f, 0.2f, 6.4f).At(0, 0.45f, 1.9f),
            Pipe(Iron, 0.1f, new(0.5f, 0.6f, 5), new(0, 0.88f, 6.2f), new(0, 0.88f, 7.1f)).Mirrored(),
            Tube(Accent, 10, [(0.4f, -1.5f), (0.85f, -1.15f), (0.85f, 4.7f), (0.4f, 5.1f)])
                .Scaled(1.1f, 0.75f, 1)
                .At(0, 1.2f, 0),
            Tube(Hull, 10, [(0.88f, -0.3f), (0.88f, 0.3f)]).Row(3, z: 2.1f).Scaled(1.1f, 0.75f, 1).At(0, 1.2f, 1.8f),
            Cylinder(Trim, 0.24f, 0.12f, 6).Row(2, z: 2.1f).At(0, 1.8f, 1.8f),
            Box(Trim, 0.7f, 0.08f, 1.9f, 0.04f).At(1.25f, 0.93f, 0.11f).Mirrored(),
            Box(Iron, 2.4f, 0.14f, 0.16f).Row(2, z: 0.92f).At(0, 0.38f, 0.11f),
            Box(Iron, 0.12f, 0.45f, 0.12f).At(0.5f, 0.05f, 4.4f).Mirrored(),
            ScrapCars.Lights(Lamp, 0.5f, 0.6f, -1.35f)
        );
}
