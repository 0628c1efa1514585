/*
 * Builds wheeled vehicle models by handing VehicleModel separate builder functions for the hull,
 * the part on top and, for the rocket carrier, the racks. Builders combine coated solids in one
 * frame, with x across, y up and z towards the nose. SixWheelHull serves four vehicles, so a
 * change to its deck affects all their tops. GunTanks supplies the headlamps and SpecialTanks the
 * rocket rack.
 */
using Veltmark.Art.Models.Kit;
using static Veltmark.Art.Models.Kit.Fittings;
using static Veltmark.Art.Models.Kit.Palette;
using static Veltmark.Art.Models.Kit.Solids;

namespace Veltmark.Art.Models.Vehicles;

/// <summary>The machine side's wheeled vehicles.</summary>
public static class ArmouredCars
{
    /// <summary>
    /// Height of the flat top of SixWheelHull, and the foot of what stands on it. Some upper pieces
    /// use fixed heights, such as the cap at 1.26 on Cannon's plate (0.88 + 0.38), so they must be
    /// moved by hand if this changes.
    /// </summary>
    private const float Deck = 0.88f;

    /// <summary>A low dart with a machine gun on its tail.</summary>
    public static VehicleModel Raider { get; } = new(RaiderHull, RaiderGun);

    /// <summary>A glass bubble with a small radar.</summary>
    public static VehicleModel Scout { get; } = new(ScoutHull, () => Radar(0.42f).At(0, 0.9f, 0));

    public static VehicleModel Carrier { get; } = new(SixWheelHull, Cannon);
    public static VehicleModel RadarCarrier { get; } = new(SixWheelHull, () => Radar(0.85f).At(0, Deck, 0));

    /// <summary>
    /// The racks are 0.62 wide and centred at x 0.7, so their inner edges lie at 0.39 and the
    /// mount's crossbar, ending at 0.5, reaches 0.11 into each.
    /// </summary>
    public static VehicleModel RocketCarrier { get; } =
        new(SixWheelHull, LauncherMount, () => SpecialTanks.RocketRack(0.62f, 1.3f).At(0.7f, 1.3f, 0.25f).Mirrored());

    public static VehicleModel SolarCarrier { get; } = new(SixWheelHull, SolarWings);

    /// <summary>
    /// Profile points are (z, y) pairs. The nose falls 0.4 over 1.45, about 15 degrees, hence the
    /// same pitch on the glass and stripe that lie on it.
    /// </summary>
    private static Model RaiderHull() =>
        Group(
            Profile(Hull, 0.76f, 0.08f, [(-1.3f, 0.28f), (-1.3f, 0.8f), (-0.1f, 0.82f), (1.35f, 0.42f), (1.2f, 0.25f)]),
            Plate(Hull, 0.32f, 0.1f, [(0.45f, 0.4f), (0.76f, 0), (0.76f, -0.45f)]).At(0, 0.3f, 0),
            Box(Glass, 0.5f, 0.1f, 0.5f, 0.06f).Turned(pitch: 15).At(0, 0.72f, 0.18f),
            Box(Accent, 0.56f, 0.04f, 0.8f).Turned(pitch: 15).At(0, 0.55f, 0.88f),
            Wedge(Accent, 0.44f, 0.16f, 0.7f).At(0.58f, 0.72f, -0.9f).Mirrored(),
            Box(Trim, 1.3f, 0.08f, 0.2f).At(0, 0.26f, 1.25f),
            GunTanks.Headlamps(0.22f, 0.38f, 1.33f)
        );

    /// <summary>
    /// The barrel sits off centre at x 0.181 and is not mirrored, which leaves the other side for
    /// the lamp and aerial.
    /// </summary>
    private static Model RaiderGun() =>
        Group(
            Slab(Hull, 0.6f, 0.42f, 0.66f, 0.14f, 0.1f).At(0, 0.8f, -0.1f),
            Barrel(0.05f, 0.1f, 0.62f).At(0.181f, 1.08f, 0),
            Box(Lamp, 0.14f, 0.12f, 0.1f).At(-0.14f, 1.02f, 0.22f),
            Aerial(0.55f).At(-0.12f, 1.2f, -0.25f)
        );

    /// <summary>
    /// The lamps overlap at x 0.1: each is 0.28 wide, so the pair reads as one bar 0.48 wide on the
    /// narrow nose.
    /// </summary>
    private static Model ScoutHull() =>
        Group(
            Plate(Hull, 0.42f, 0.14f, [(0.2f, 1.42f), (0.42f, 0.6f), (0.66f, 0.1f), (0.48f, -0.5f), (0.46f, -1.3f)])
                .At(0, 0.3f, 0),
            Dome(Glass * 1.5f, 0.42f).Scaled(1, 0.85f, 1.6f).At(0, 0.7f, 0.2f),
            Slab(Accent, 0.75f, 0.2f, 0.75f, 0.12f, 0.06f).At(0, 0.7f, -0.88f),
            Box(Accent, 0.44f, 0.08f, 0.62f, 0.04f).At(0.6f, 0.7f, 1).Mirrored(),
            Box(Trim, 1.2f, 0.1f, 0.14f).Row(2, z: 1.77f).At(0, 0.3f, 0.1f),
            Aerial(1).Turned(pitch: -25).At(0.35f, 0.7f, -1.25f).Mirrored(),
            GunTanks.Headlamps(0.1f, 0.45f, 1.42f)
        );

    /// <summary>
    /// Foot and dish are modelled at unit size and scaled separately, because the calls bind before
    /// the plus. Scaling the dish last also shrinks its 0.85 lift, to 0.357 at radius 0.42, which
    /// keeps it on its foot.
    /// </summary>
    private static Model Radar(float radius) =>
        Lathe(Trim, 6, [(0.36f, 0), (0.14f, 0.25f), (0.12f, 0.8f)]).Scaled(radius)
        + Group(
                Lathe(Metal * 1.1f, 10, [(0.15f, -0.05f), (1, 0.3f), (0.92f, 0.32f), (0, 0.08f)]),
                Cone(Iron, 0.07f, 0.7f, 4),
                Ball(Lamp, 0.1f, 4).At(0, 0.7f, 0)
            )
            .Turned(pitch: 48)
            .At(0, 0.85f, 0)
            .Scaled(radius);

    /// <summary>
    /// The sills stop at 0.55 and the belly is 0.6 narrower than the body, leaving 0.3 free under
    /// each side. The nose stripe's pitch of 21 follows the drop from Deck to 0.55 over 0.85.
    /// </summary>
    private static Model SixWheelHull() =>
        Group(
            Box(Trim, 0.84f, 0.35f, 3).At(0, 0.22f, 0.15f),
            Profile(
                Hull,
                1.44f,
                0.12f,
                [(-1.5f, 0.55f), (-1.38f, Deck), (1.2f, Deck), (2.05f, 0.55f), (1.65f, 0.3f), (1.5f, 0.55f)]
            ),
            Box(Accent, 1.05f, 0.04f, 0.6f).Turned(pitch: 21).At(0, 0.7f, 1.66f),
            Box(Glass, 0.4f, 0.09f, 0.18f, 0.03f).At(0.28f, Deck, 1.1f).Mirrored(),
            Box(Accent, 0.24f, 0.09f, 1.9f, 0.04f).At(0.76f, 0.74f, -0.42f).Mirrored(),
            Vent(0.8f, 3).At(0, Deck, 0.68f),
            GunTanks.Headlamps(0.42f, 0.5f, 2.02f)
        );

    private static Model Cannon() =>
        Group(
            Plate(Hull, 0.38f, 0.12f, [(0.34f, 0.55f), (0.56f, 0.1f), (0.46f, -0.6f)]).At(0, Deck, 0),
            Cylinder(Accent, 0.28f, 0.06f, 6).At(0, 1.26f, -0.12f),
            Barrel(0.06f, 0.4f, 1.5f).At(0.109f, 1.093f, 0),
            Box(Lamp, 0.14f, 0.12f, 0.1f).At(-0.17f, 1.03f, 0.53f),
            Aerial(0.7f).At(-0.3f, 1.2f, -0.45f)
        );

    private static Model LauncherMount() =>
        Group(
            Slab(Trim, 0.6f, 0.5f, 0.9f, 0.14f, 0.08f).At(0, Deck, -0.15f),
            Box(Iron, 1, 0.16f, 0.22f).At(0, 1.18f, -0.3f),
            Ball(Lamp, 0.11f).At(0, 1.42f, 0)
        );

    /// <summary>
    /// Each wing is shifted out by 0.6 before it is rolled, so it tilts about the centre line and
    /// not about its own middle.
    /// </summary>
    private static Model SolarWings() =>
        Cylinder(Trim, 0.2f, 0.4f, 6).At(0, Deck, -0.2f)
        + Box(Lamp, 0.1f, 0.06f, 1.5f).At(0, 1.24f, -0.3f)
        + (Box(Accent, 1.1f, 0.05f, 1.8f) + Box(SolarCell, 0.44f, 0.07f, 0.5f).Row(2, x: 0.49f).Row(3, z: 0.55f))
            .At(0.6f, 0, 0)
            .Turned(roll: 14)
            .At(0, 1.2f, -0.3f)
            .Mirrored();
}
