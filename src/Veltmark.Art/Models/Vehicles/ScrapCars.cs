/*
 * Builds the bio side's cars from a hull, a gun mount and a gun, and gives them the rusty Tyre as
 * their wheel builder. Post, MachineGun and Cabin take sizes or heights, so that different cars
 * can share them, while the hulls are written out in fixed coordinates. Mount and gun are separate
 * parts that agree only through their numbers: where Post is used, the gun line is 0.275 above the
 * height given to Post. Tyre, Headlamps, Lights and Cabin are also used by ScrapTrucks, so changes
 * to them reach the trucks.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>The bio side's fighting cars.</summary>
public static class ScrapCars
{
    /// <summary>Little more than a roll cage, an engine and four tyres.</summary>
    public static VehicleModel Buggy { get; } =
        new(BuggyHull, () => Post(0.94f), () => MachineGun(1.215f)) { Wheel = Tyre };

    /// <summary>A stubby estate car with a cannon behind a shield.</summary>
    public static VehicleModel Wagon { get; } = new(WagonHull, GunShield, () => MachineGun(1.305f)) { Wheel = Tyre };

    /// <summary>A long finned saloon with a pulse coil.</summary>
    public static VehicleModel Car { get; } = new(CarHull, () => Post(0.94f), PulseCoil) { Wheel = Tyre };

    /// <summary>Fuel drums in the back and a flame lance over the cab.</summary>
    public static VehicleModel Pickup { get; } = new(PickupHull, FlameTank, FlameLance) { Wheel = Tyre };

    /// <summary>A spiked plate for a bumper, in the size of the saloon's hull part.</summary>
    public static Model Cover() =>
        Box(Trim, 1.9f, 0.5f, 0.12f, 0.04f).At(0, -0.1f, 0)
        + Tube(Metal, 4, [(0.1f, 0), (0, 0.4f)]).Row(4, x: 0.5f).At(0, 0.15f, 0);

    /// <summary>
    /// Matches the shape of the Wheel property, which takes a function from radius to model. The
    /// second size grows with the radius, so a radius of 0.4 gives 0.46 and the proportions stay
    /// the same on large and small vehicles.
    /// </summary>
    internal static Model Tyre(float radius) => Wheel(radius, radius * 1.15f, Rust);

    /// <summary>
    /// The pair of front lights, whose colour tells own from enemy. Each stands proud of a dark rim, so that a white lamp
    /// still reads on a pale panel.
    /// </summary>
    internal static Model Headlamps(float x, float y, float z) =>
        (Tube(Soot, 6, [(0.19f, -0.1f), (0.19f, 0.02f)]) + Tube(Headlamp, 6, [(0.13f, -0.06f), (0.13f, 0.07f)]))
            .At(x, y, z)
            .Mirrored();

    /// <summary>A pair of round lamps facing along the z axis.</summary>
    internal static Model Lights(Coat coat, float x, float y, float z) =>
        Tube(coat, 6, [(0.1f, -0.06f), (0.1f, 0.06f)]).At(x, y, z).Mirrored();

    /// <summary>Windows all round under a roof.</summary>
    internal static Model Cabin(Coat roof, float width, float height, float length) =>
        Box(Glass, width, height, length).Tapered(0.86f, 0.7f)
        + Box(roof, width * 0.9f, 0.06f, length * 0.74f, 0.03f).At(0, height, 0);

    /// <summary>
    /// Lathe points are (radius, height) pairs. A wide foot runs from y - 0.15 to y + 0.04, then a
    /// thin stem rises to y + 0.25; for 0.94 that is 0.79 up to 1.19. The low start sinks the foot
    /// into the body so that no gap shows beneath it.
    /// </summary>
    private static Model Post(float y) =>
        Lathe(Iron, 6, [(0.26f, y - 0.15f), (0.26f, y + 0.04f), (0.08f, y + 0.1f), (0.08f, y + 0.25f)]);

    /// <summary>
    /// Built around the barrel's axis at height zero and lifted as a whole, so y is the height of
    /// the barrel and not of the gun's underside. Body and barrel share x 0.181, with the
    /// ammunition box on the other side.
    /// </summary>
    private static Model MachineGun(float y) =>
        Group(
                Box(Iron, 0.18f, 0.18f, 0.55f, 0.03f).At(0.181f, -0.09f, -0.2f),
                Barrel(0.045f, 0, 0.66f).At(0.181f, 0, 0),
                Box(Hazard * 0.8f, 0.3f, 0.2f, 0.24f).At(-0.08f, -0.12f, -0.12f)
            )
            .At(0, y, 0);

    /// <summary>
    /// The six points walk round a thin, bent plate as seen from above: front edge from left to
    /// right, then back along the inner edge. Their order matters, as swapping points would make
    /// the outline cross itself. The plate is 0.07 thick at the front, open behind, and spans 1.1
    /// to 1.52 in height, with the gun at 1.305 about halfway.
    /// </summary>
    private static Model GunShield() =>
        Post(1.03f)
        + Prism(
                Rust,
                0.42f,
                0,
                [(-0.5f, -0.1f), (-0.3f, 0.26f), (0.45f, 0.26f), (0.58f, -0.1f), (0.4f, 0.19f), (-0.26f, 0.19f)]
            )
            .At(0, 1.1f, 0);

    /// <summary>
    /// Tube points are (radius, z) pairs. The glowing rings have radius 0.24 around a core of 0.07,
    /// so they float clear of it, and the ball at 0.48 hides the core's end at 0.4. The last At
    /// puts the coil on the same line as the buggy's gun.
    /// </summary>
    private static Model PulseCoil() =>
        Group(
                Tube(Iron, 6, [(0.17f, -0.5f), (0.17f, -0.2f), (0.07f, -0.15f), (0.07f, 0.4f)]),
                Tube(Coat.Glowing(0x5A9CFF), 8, [(0.24f, 0), (0.24f, 0.06f)]).Row(3, z: 0.17f).At(0, 0, 0.06f),
                Ball(Metal, 0.13f).At(0, 0, 0.48f)
            )
            .At(0.181f, 1.215f, 0);

    /// <summary>
    /// Takes the place of a post. It starts at 0.8, the top of the pickup's wooden bed (0.6 + 0.2).
    /// </summary>
    private static Model FlameTank() => Drum(Coat.Hex(0xD9772B), 0.3f, 0.75f).At(0, 0.8f, 0);

    /// <summary>
    /// The pipe leaves at 1.45, below the fuel drum's top at 1.55, so its end is hidden in the
    /// drum. It then drops to 1.1 and ends at z 1.75, inside the nozzle that begins at 1.65. The
    /// ember cone starts at 2.1, exactly where the nozzle stops.
    /// </summary>
    private static Model FlameLance() =>
        Group(
            Pipe(Iron, 0.08f, new(0, 1.45f, 0), new(0, 1.45f, 1.1f), new(0, 1.1f, 1.75f)),
            Tube(Metal, 6, [(0.1f, 1.65f), (0.19f, 2.1f)]).At(0, 1.08f, 0),
            Tube(Ember, 4, [(0.12f, 2.1f), (0, 2.3f)]).At(0, 1.08f, 0)
        );

    /// <summary>
    /// The roof panel is 0.72 wide, twice the cage's x of 0.36, so its edges rest on the bars. The
    /// rear wing's struts end at its centre height and depth, (0.95, -1.55). Its roll of 3 makes it
    /// hang crooked, while the mirrored struts stay even.
    /// </summary>
    private static Model BuggyHull() =>
        Group(
            Plate(Hull, 0.3f, 0.07f, [(0.2f, 1.2f), (0.32f, 0.5f), (0.56f, 0.1f), (0.46f, -1.4f)]).At(0, 0.26f, 0),
            Wedge(Accent, 0.56f, 0.2f, 0.95f).At(0, 0.55f, 0.72f),
            Pipe(
                    Trim,
                    0.05f,
                    new(0.45f, 0.5f, 0.3f),
                    new(0.36f, 0.95f, -0.05f),
                    new(0.36f, 0.95f, -0.8f),
                    new(0.42f, 0.5f, -1.3f)
                )
                .Mirrored(),
            Box(Accent, 0.72f, 0.04f, 0.5f).At(0, 0.93f, -0.55f),
            Box(Soot, 0.6f, 0.14f, 0.45f).At(0, 0.55f, -0.1f),
            Box(Metal, 0.5f, 0.25f, 0.45f, 0.05f).At(0, 0.55f, -1.15f),
            Box(Accent, 1.35f, 0.05f, 0.3f).Turned(pitch: 12, roll: 3).At(0, 0.95f, -1.55f),
            Rod(Iron, 0.04f, new(0.25f, 0.55f, -1.35f), new(0.35f, 0.95f, -1.55f)).Mirrored(),
            Box(Iron, 1.2f, 0.08f, 0.1f).Row(2, z: 1.93f).At(0, 0.34f, -0.16f),
            Headlamps(0.2f, 0.62f, 1.12f)
        );

    /// <summary>
    /// The ram at the front is a Prism, whose outline lists both sides and so needs no mirroring.
    /// The small drum at the back is left unmirrored and sits on one side only.
    /// </summary>
    private static Model WagonHull() =>
        Group(
            Profile(
                Hull,
                1.1f,
                0.07f,
                [(-1.25f, 0.28f), (-1.25f, 0.7f), (0.9f, 0.68f), (1.15f, 0.55f), (1.15f, 0.28f)]
            ),
            Cabin(Accent, 1.08f, 0.2f, 1.9f).At(0, 0.69f, -0.38f),
            Box(Trim, 0.5f, 0.1f, 0.85f, 0.05f).At(0.68f, 0.72f, -0.76f).Mirrored(),
            Box(Metal, 0.34f, 0.16f, 0.36f, 0.04f).At(0, 0.66f, 0.8f),
            Prism(Trim, 0.36f, 0.05f, [(0, 1.45f), (0.85f, 1.15f), (-0.85f, 1.15f)]).At(0, 0.16f, 0),
            Drum(Hull, 0.15f, 0.4f).At(-0.3f, 0.4f, -1.35f),
            Headlamps(0.38f, 0.64f, 1.08f)
        );

    /// <summary>
    /// The fins rise from the rear deck to 1.02 and end at z -1.95, 0.2 behind the body. At x 0.66
    /// and 0.24 wide they start at 0.54, which roots them 0.08 inside the body's side at 0.62.
    /// </summary>
    private static Model CarHull() =>
        Group(
            Profile(Hull, 1.24f, 0.1f, [(-1.75f, 0.3f), (-1.75f, 0.68f), (1.3f, 0.7f), (1.78f, 0.56f), (1.72f, 0.28f)]),
            Cabin(Trim, 1.1f, 0.22f, 1.7f).At(0, 0.69f, -0.28f),
            Box(Accent, 0.3f, 0.03f, 0.85f).At(0.22f, 0.7f, 0.95f).Mirrored(),
            Profile(Accent, 0.24f, 0.05f, [(-0.7f, 0.7f), (-1.7f, 0.62f), (-1.95f, 1.02f)]).At(0.66f, 0, 0).Mirrored(),
            Box(Iron, 0.3f, 0.14f, 0.3f).Row(2, x: 0.38f).At(0, 0.68f, -1.42f),
            Box(Metal, 1.35f, 0.1f, 0.12f).At(0, 0.3f, 1.78f),
            Headlamps(0.42f, 0.52f, 1.76f)
        );

    /// <summary>
    /// The two drums differ in coat, height and place, so they are added one by one instead of
    /// mirrored. They stand on the bed at 0.8, as FlameTank does; a change in bed height must move
    /// all three. The front bar is one pipe through four points from side to side, so it is not
    /// mirrored either.
    /// </summary>
    private static Model PickupHull() =>
        Group(
            Box(Iron, 1, 0.25f, 3.3f).At(0, 0.35f, 0),
            Box(Hull, 1.3f, 0.36f, 1.6f, 0.1f).At(0, 0.55f, 0.95f),
            Box(Accent, 0.9f, 0.03f, 0.55f).At(0, 0.91f, 1.35f),
            Cabin(Accent, 1.26f, 0.26f, 0.9f).At(0, 0.9f, 0.6f),
            Box(Wood, 1.2f, 0.2f, 1.9f).At(0, 0.6f, -0.8f),
            Box(Hull, 0.14f, 0.42f, 1.9f, 0.03f).At(0.64f, 0.62f, -0.8f).Mirrored(),
            Box(Accent, 1.3f, 0.36f, 0.12f).At(0, 0.62f, -1.72f),
            Drum(Trim, 0.25f, 0.55f).At(0.28f, 0.8f, -1.3f) + Drum(Hazard, 0.25f, 0.5f).At(-0.27f, 0.8f, -1.05f),
            Pipe(
                Trim,
                0.06f,
                new(-0.7f, 0.4f, 1.7f),
                new(-0.55f, 0.72f, 1.85f),
                new(0.55f, 0.72f, 1.85f),
                new(0.7f, 0.4f, 1.7f)
            ),
            Headlamps(0.42f, 0.78f, 1.75f)
        );
}
