/*
 * Builds tracked vehicles for rockets, a laser, fuel and harvesting, on the running gear and
 * headlamps from GunTanks. Hulls, mounts and weapons are separate builders handed to VehicleModel;
 * the tanker has no third part and the harvester is a hull alone. Rocket racks and pods are
 * modelled with their mouths near the origin and their bodies running back along negative z, then
 * placed and mirrored by the caller. ArmouredCars uses RocketRack as well, so its frame must stay
 * as it is.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>The machine side's tracked vehicles that carry something other than a gun.</summary>
public static class SpecialTanks
{
    /// <summary>
    /// Static initialisers run in the order they are written, so keeping this above the vehicle
    /// properties ensures it is set before a harvester hull can be built.
    /// </summary>
    private static readonly Coat Crystal = Coat.Glowing(0x9C7BFF);

    /// <summary>Two round rocket pods on a yoke.</summary>
    public static VehicleModel LightRockets { get; } =
        new(PodHull, Yoke, () => RocketPod().At(0.91f, 1.332f, 0.18f).Mirrored());

    /// <summary>Two large racks behind a blast plough.</summary>
    public static VehicleModel HeavyRockets { get; } =
        new(PloughHull, RackMount, () => RocketRack(0.82f, 1.75f).At(0.931f, 1.1f, 0).Mirrored());

    /// <summary>A round shell with a glowing emitter between two prongs.</summary>
    public static VehicleModel Laser { get; } = new(LaserHull, LaserMount, Emitter);

    /// <summary>The army's fuel: two long tanks and a collector.</summary>
    public static VehicleModel Tanker { get; } = new(TankerHull, Collector);

    /// <summary>
    /// Has neither turret nor gun, so its scoop and crystals are fixed parts of the hull.
    /// </summary>
    public static VehicleModel Harvester { get; } = new(HarvesterHull);

    /// <summary>Its mouth is at the origin.</summary>
    internal static Model RocketRack(float width, float length) =>
        Group(
            Box(Hull, width, 0.56f, length, 0.07f).At(0, -0.28f, -length / 2 - 0.08f),
            Box(Accent, width - 0.16f, 0.04f, length * 0.55f).At(0, 0.28f, -length * 0.36f),
            Box(Trim, width + 0.04f, 0.6f, 0.14f).At(0, -0.3f, -length * 0.82f),
            Warhead().Row(3, x: width * 0.3f).Row(2, y: 0.24f)
        );

    /// <summary>
    /// The base lies at z -0.1, while racks and pods end at -0.08, so it is sunk by 0.02 and leaves
    /// no gap.
    /// </summary>
    private static Model Warhead() => Tube(Hazard, 4, [(0.12f, -0.1f), (0, 0.16f)]);

    /// <summary>
    /// The sleeve is 0.02 wider than the shell and begins where the shell ends, at -0.7. The four
    /// warheads reach about 0.29 from the axis, within the mouth's radius of 0.32.
    /// </summary>
    private static Model RocketPod() =>
        Group(
            Tube(Hull, 8, [(0.2f, -1.5f), (0.35f, -1.25f), (0.35f, -0.7f)]),
            Tube(Accent, 8, [(0.37f, -0.7f), (0.37f, -0.15f), (0.32f, -0.08f)]),
            Warhead().Row(2, x: 0.24f).Row(2, y: 0.24f)
        );

    /// <summary>
    /// The body plate ends at 0.42 + 0.3 = 0.72, so the yoke's ring at 0.7 is slightly sunk in it.
    /// </summary>
    private static Model PodHull() =>
        Group(
            GunTanks.Undercarriage(2.2f, 3.4f, 0.5f),
            Plate(Hull, 0.3f, 0.1f, [(0.5f, 1.7f), (0.78f, 1.1f), (0.78f, -1.55f)]).At(0, 0.42f, 0),
            Slab(Accent, 0.9f, 0.2f, 0.75f, 0.15f, 0.08f).At(0, 0.7f, 1.05f),
            Box(Glass, 0.55f, 0.1f, 0.1f).At(0, 0.74f, 1.4f),
            Vent(0.9f, 3).At(0, 0.72f, -1.2f),
            GunTanks.Headlamps(0.3f, 0.5f, 1.7f)
        );

    /// <summary>
    /// The crossbar reaches x 0.7. The pods, centred at 0.91 with a shell radius of 0.35, begin at
    /// 0.56, so the bar ends inside them.
    /// </summary>
    private static Model Yoke() =>
        Group(
            Cylinder(Trim, 0.55f, 0.16f).At(0, 0.7f, 0),
            Profile(Hull, 0.6f, 0.08f, [(-0.7f, 0.85f), (-0.85f, 1.45f), (-0.25f, 1.45f), (0.35f, 0.85f)]),
            Box(Trim, 1.4f, 0.18f, 0.3f).At(0, 1.2f, -0.55f),
            Ball(Lamp, 0.13f).At(0, 1.5f, -0.5f)
        );

    /// <summary>
    /// The plough's points go round a shallow V as seen from above: the front edge, then the inner
    /// edge back through (0, 1.65). Its half width of 1.36 covers the tracks, which reach 1.3. The
    /// headlamps sit at 0.7 because the blade's top is at 0.65 and would hide them if they were
    /// lower.
    /// </summary>
    private static Model PloughHull() =>
        Group(
            GunTanks.Undercarriage(2.6f, 3.5f, 0.62f).At(0, 0, -0.25f),
            Slab(Hull, 1.9f, 0.26f, 3.2f, 0.25f, 0.08f).At(0, 0.44f, -0.25f),
            Prism(
                    Accent,
                    0.55f,
                    0.1f,
                    [(0, 2.05f), (1.36f, 1.55f), (1.36f, 1.25f), (0, 1.65f), (-1.36f, 1.25f), (-1.36f, 1.55f)]
                )
                .At(0, 0.1f, 0),
            Vent(1.2f, 4).At(0, 0.7f, 0.85f),
            GunTanks.Headlamps(0.6f, 0.7f, 1.25f)
        );

    /// <summary>
    /// The plate reaches x 0.56 and the racks, 0.82 wide at 0.931, begin at 0.521, so they overlap
    /// slightly and look attached.
    /// </summary>
    private static Model RackMount() =>
        Group(
            Plate(Trim, 0.5f, 0.12f, [(0.3f, 0.45f), (0.56f, 0), (0.56f, -1.25f)]).At(0, 0.7f, 0),
            Dome(Accent, 0.3f, 6).At(0, 1.2f, -0.25f),
            Aerial(0.8f).At(0, 1.2f, -0.95f)
        );

    /// <summary>
    /// One panel is tilted and moved out to the shell's slope, then copied round the centre by
    /// Around. The stretch of 1.1 comes after that, so the ring of panels takes the same oval shape
    /// as the shell.
    /// </summary>
    private static Model LaserHull() =>
        Group(
            GunTanks.Undercarriage(1.9f, 3.4f, 0.48f),
            Lathe(Hull, 8, [(1.2f, 0.36f), (1.34f, 0.5f), (0.95f, 0.8f)]).Scaled(1, 1, 1.1f),
            Box(Accent, 0.62f, 0.05f, 0.42f).Turned(pitch: 36).At(0, 0.64f, 1.08f).Around(8).Scaled(1, 1, 1.1f),
            Ring(Lamp, 0.74f, 0.07f, 0.03f, 8).At(0, 0.8f, 0),
            GunTanks.Headlamps(0.3f, 0.5f, 1.4f)
        );

    /// <summary>
    /// The outline describes one prong and Mirrored adds the other. Its inner edge is at x 0.3
    /// beside the origin, which leaves room for the emitter's rings of radius 0.21.
    /// </summary>
    private static Model LaserMount() =>
        Group(
            Lathe(Trim, 6, [(0.55f, 0.8f), (0.35f, 1.1f)]),
            Prism(Hull, 0.2f, 0.06f, [(0.2f, -0.9f), (0.6f, -0.6f), (0.52f, 0.3f), (0.24f, 1.15f), (0.3f, 0)])
                .At(0, 1.12f, 0)
                .Mirrored()
        );

    /// <summary>
    /// Modelled along z about its own axis and then raised to 1.24, within the prongs' height of
    /// 1.12 to 1.32.
    /// </summary>
    private static Model Emitter() =>
        Group(
                Tube(Trim, 6, [(0.15f, -1.2f), (0.28f, -1), (0.28f, -0.55f), (0.12f, -0.45f), (0.1f, 0.3f)]),
                Tube(Lamp, 6, [(0.21f, 0), (0.21f, 0.08f)]).Row(3, z: 0.22f).At(0, 0, -0.15f),
                Tube(Lamp, 4, [(0.14f, 0.3f), (0, 0.62f)])
            )
            .At(0, 1.24f, 0);

    /// <summary>
    /// The windscreen's pitch of 48 follows the cab's front, which drops 0.45 over 0.4. The tanks
    /// end at z 0.85, just behind the cab's back wall at 0.95.
    /// </summary>
    private static Model TankerHull() =>
        Group(
            GunTanks.Undercarriage(2.4f, 3.5f),
            Box(Trim, 1.5f, 0.25f, 3).At(0, 0.45f, 0),
            Profile(Hull, 1.5f, 0.1f, [(0.95f, 0.45f), (0.95f, 1.05f), (1.4f, 1.05f), (1.8f, 0.6f), (1.7f, 0.4f)]),
            Box(Glass, 1.1f, 0.04f, 0.3f).Turned(pitch: 48).At(0, 0.87f, 1.56f),
            FuelTank().At(0.76f, 0.92f, -0.45f).Mirrored(),
            GunTanks.Headlamps(0.5f, 0.5f, 1.76f)
        );

    /// <summary>
    /// The lamp bands have a radius of 0.47 against the tank's 0.45, so they show as thin raised
    /// rings.
    /// </summary>
    private static Model FuelTank() =>
        Tube(Accent, 8, [(0.2f, -1.3f), (0.45f, -1.08f), (0.45f, 1.08f), (0.2f, 1.3f)])
        + Tube(Lamp, 8, [(0.47f, -0.04f), (0.47f, 0.04f)]).Row(2, z: 1.4f);

    /// <summary>
    /// The mast's top at 1.45 is hidden in the disc, which spans 1.42 to 1.5 and carries the cone.
    /// </summary>
    private static Model Collector() =>
        Group(
            Cylinder(Trim, 0.22f, 0.75f, 6).At(0, 0.7f, 0),
            Cylinder(Hull, 0.58f, 0.08f, 6).At(0, 1.42f, 0),
            Cone(SolarCell, 0.5f, 0.1f).Mottled(0.2f).At(0, 1.5f, 0)
        );

    /// <summary>
    /// The hopper widens upwards, and the dark sheet at its top is smaller than the rim, so it
    /// reads as an opening. For the crystals, the first At sets the ring's radius, Around copies
    /// them and the second At moves the ring into the hopper. The scoop's discs are spaced along
    /// their own axis before the roll lays them across the hull; the 0.03 shift is half a disc's
    /// thickness and centres the row. The arms end at the scoop's height and depth, (0.38, 1.1), so
    /// these must change together.
    /// </summary>
    private static Model HarvesterHull() =>
        Group(
            GunTanks.Undercarriage(1.45f, 2, 0.36f).At(0, 0, -0.4f),
            Box(Accent, 1.3f, 0.6f, 1.25f).Scaled(0.75f, 1, 0.85f).Tapered(1.35f, 1.2f).At(0, 0.5f, -0.78f),
            Box(Soot, 1.14f, 0.02f, 1.08f).At(0, 1.1f, -0.78f),
            Cone(Crystal, 0.17f, 0.4f, 4)
                .Turned(pitch: 25)
                .At(0, 0, 0.22f)
                .Around(5)
                .Mottled(0.2f)
                .At(0, 1.06f, -0.78f),
            Profile(Hull, 0.9f, 0.07f, [(-0.15f, 0.45f), (-0.15f, 1.05f), (0.35f, 1.05f), (0.7f, 0.45f)]),
            Box(Glass, 0.66f, 0.04f, 0.3f).Turned(pitch: 60).At(0, 0.85f, 0.46f),
            Box(Lamp, 0.5f, 0.07f, 0.12f).At(0, 1.05f, 0.15f),
            Rod(Hull, 0.09f, new(0.5f, 0.6f, 0.1f), new(0.72f, 0.38f, 1.1f)).Mirrored(),
            Lathe(Hazard, 6, [(0.24f, -0.68f), (0.24f, 0.68f)]).Turned(roll: 90).At(0, 0.38f, 1.1f),
            Cylinder(Iron, 0.4f, 0.06f, 5).Row(5, y: 0.28f).Turned(roll: 90).At(0.03f, 0.38f, 1.1f),
            GunTanks.Headlamps(0.26f, 0.52f, 0.66f)
        );
}
