/*
 * Holds the plans of the bio side, which BodyPlans.Find searches by kind, taking the first match.
 * Car supplies what most wheeled types share, and each entry then overrides its hull, axles and
 * other values in a with expression; the trailer is built directly, and soldiers and structures
 * come from helpers in BodyPlans. Static fields initialize in the order they are written, so the
 * vectors, LowMount and Buggy must stay above All, which depends on them.
 */
using static Veltmark.Game.Units.Bodies.Plans.BodyPlans;

namespace Veltmark.Game.Units.Bodies.Plans;

/// <summary>The body types of the bio side.</summary>
internal static class BioPlans
{
    /// <summary>
    /// Even on all axes, unlike Usual, which is wider in X (0.63) but has the same 0.57 in Y and Z.
    /// </summary>
    private const float GunScale = 0.57f;

    /// <summary>
    /// Must stay above Buggy: read before its own initializer has run, it would be a zero vector
    /// and shrink the hull and wheels to nothing.
    /// </summary>
    private static readonly Vector3 Usual = new(0.63f, 0.57f, 0.57f);
    /// <summary>
    /// Excludes the riser, which Pivot adds: with Car's 0.2 the turret turns at a height of 0.94.
    /// </summary>
    private static readonly Vector3 RoofMount = new(0, 0.74f, -0.58f);
    /// <summary>
    /// Replaces only the turret mount, so the plan's riser still counts: a Buggy commander's turret
    /// turns at 0.6 + 0.2 = 0.8, an ordinary Buggy's at 0.94.
    /// </summary>
    private static readonly CommanderFit LowMount = new(new(0, 0.6f, -0.58f));

    /// <summary>
    /// Each axle gives the right wheel and mirrors it for the left, so 0.552 puts the front pair at
    /// X 0.552 and -0.552. The hit box is fitted to commanders only; it runs in Z from -1.68 to
    /// 1.22, half of 2.9 either side of -0.23.
    /// </summary>
    private static readonly BodyPlan Buggy = Car(UnitKinds.Buggy, "MT1") with
    {
        Hull = new(Paintwork.Buggy, new(0, -0.297f, 0), Usual),
        Axles = [new(new(0.552f, -0.217f, 0.805f), Usual), new(new(0.7f, -0.217f, -1.125f), Usual)],
        HitBox = HitBox(1.88f, 1.8f, 2.9f, ahead: -0.23f),
        TrackMarks = 31,
        Commander = LowMount,
    };

    /// <summary>
    /// A kind listed twice would never reach its second plan. BuggyPistol copies Buggy, so a change
    /// to Buggy's hull, axles or mount reaches both. The trailer sets no turret or gun, which hides
    /// those meshes.
    /// </summary>
    public static BodyPlan[] All { get; } =
    [
        Buggy,
        Buggy with
        {
            Kind = UnitKinds.BuggyPistol,
            SpecKey = "MT1Pi",
            HitBox = HitBox(1.88f, 1.8f, 2.81f, ahead: -0.28f),
        },
        Car(UnitKinds.Wagon, "MT8") with
        {
            Hull = new(Paintwork.Wagon, new(0, -0.106f, 0), Usual),
            Axles =
            [
                new(new(0.552f, -0.241f, 0.713f), new(0.63f, 0.5f, 0.5f)),
                new(new(0.6f, -0.241f, -0.76f), new(1, 0.57f, 0.57f)),
            ],
            TurretMount = new(0, 0.83f, -0.27f),
            HitBox = HitBox(1.95f, 1.8f, 2.63f),
            TrackMarks = 32,
            Commander = new(new(0, 0.55f, -0.58f), BodyHeight: -0.07f),
        },
        Car(UnitKinds.Car, "MT2") with
        {
            Hull = new(Paintwork.Car, new(0, -0.292f, 0), new Vector3(0.7f, 0.67f, 0.67f)),
            Axles = [new(new(0.552f, -0.212f, 1.08f), Usual), new(new(0.7f, -0.212f, -0.99f), Usual)],
            HitBox = HitBox(1.88f, 1.8f, 3.61f),
            TrackMarks = 32,
            Commander = LowMount with { HasCovers = true },
        },
        Car(UnitKinds.Pickup, "MT7Fl") with
        {
            Hull = new(Paintwork.Pickup, new(0, 0.05f, 0), new Vector3(0.75f, 0.69f, 0.69f)),
            Axles =
            [
                new(new(0.7f, -0.127f, 1.155f), new(0.78f, 0.72f, 0.72f)),
                new(new(0.75f, -0.127f, -1.13f), new(0.78f, 0.72f, 0.72f)),
            ],
            TurretMount = new(0, 1.162f, -0.151f),
            Riser = 0.55f,
            Muzzle = new(0, -0.65f, 2.15f),
            HitBox = HitBox(2.05f, 1.8f, 3.61f),
            TrackMarks = 34.5f,
            Commander = new(new(0, 1, -0.151f)),
        },
        Car(UnitKinds.Bus, "MT3") with
        {
            Hull = new(Paintwork.Bus, new(0, -0.258f, 0), Usual),
            Axles =
            [
                new(new(0.47f, -0.294f, 0.805f), new(0.5f, 0.4f, 0.4f)),
                new(new(0.47f, -0.294f, -1.125f), new(0.5f, 0.4f, 0.4f)),
            ],
            TurretMount = new(0, 1, -0.58f),
            Muzzle = new(0.181f, 0.1f, 0.57f),
            HitBox = HitBox(1.4f, 1.8f, 3.57f),
            TrackMarks = 22,
        },
        Car(UnitKinds.Crane, "MT4") with
        {
            Hull = new(Paintwork.Crane, new(0, -0.285f, 0), new Vector3(0.64f, 0.58f, 0.58f)),
            Axles =
            [
                new(new(0.552f, -0.205f, 1.67f), Usual),
                new(new(0.6f, -0.295f, -0.72f), new(0.5f, 0.45f, 0.45f)),
                new(new(0.6f, -0.295f, -1.54f), new(0.5f, 0.45f, 0.45f)),
            ],
            TurretMount = new(0.28f, 1.1f, 0.78f),
            Muzzle = new(0.181f, 0, 0.57f),
            HitBox = HitBox(1.62f, 1.8f, 4.37f, ahead: 0.15f),
            TrackMarks = 26,
        },
        Car(UnitKinds.Truck, "MT5") with
        {
            Hull = new(Paintwork.Truck, new(0, -0.076f, 0), Usual),
            Axles =
            [
                new(new(0.855f, -0.126f, 1.437f), new(0.8f, 0.75f, 0.75f)),
                new(new(1.23f, -0.136f, -1.41f), new(0.85f, 0.69f, 0.69f)),
                new(new(1.23f, -0.136f, -2.365f), new(0.85f, 0.69f, 0.69f)),
            ],
            TurretMount = new(0, 1.5f, -0.58f),
            Muzzle = new(0.181f, -0.55f, 0.57f),
            HitBox = HitBox(2.79f, 1.8f, 4.3f, ahead: 0.7f),
            TrackMarks = 51,
        },
        new(UnitKinds.Trailer, "MT6")
        {
            Hull = new(Paintwork.Trailer, new(0, 0.343f, 6.85f), Usual),
            Axles = [new(new(1.32f, -0.123f, 0.568f), new(0.7f)), new(new(1.32f, -0.123f, -0.35f), new(0.7f))],
            WheelPaint = Paintwork.BioWheel,
            Clearance = 0.57f,
            HitBox = HitBox(3.2f, 2.3f, 8.6f, ahead: 2.8f, up: 0.75f),
            TrackMarks = 53,
        },
        Infantry(UnitKinds.Soldier),
        Infantry(UnitKinds.RocketSoldier),
        Infantry(UnitKinds.Hacker),
        Infantry(UnitKinds.Medic),
        Infantry(UnitKinds.PistolSoldier),
        Structure(UnitKinds.BioBulletTower),
        Structure(UnitKinds.BioPistolTower),
        Structure(UnitKinds.BioPowerPlant),
        Structure(UnitKinds.BioBooster),
    ];

    /// <summary>
    /// Hull, Axles, HitBox and TrackMarks are left for the entry to set. Without them the hull is
    /// hidden, the wheels are cleared, a commander keeps its colliders as they were and no track
    /// marks are laid.
    /// </summary>
    private static BodyPlan Car(string kind, string specKey) =>
        new(kind, specKey)
        {
            Turret = new(Paintwork.BioGun, scale: GunScale),
            Gun = new(Paintwork.BioGun, new(0, 0.34f, 0.04f), GunScale),
            WheelPaint = Paintwork.BioWheel,
            TurretMount = RoofMount,
            Riser = 0.2f,
            Muzzle = new(0.181f, 0.275f, 0.57f),
        };
}
