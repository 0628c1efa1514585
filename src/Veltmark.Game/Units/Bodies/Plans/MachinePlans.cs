/*
 * Holds the plans of the machine side, which BodyPlans.Find searches by kind, taking the first
 * match. Tank makes the MK1 to MK7 plans, SixWheelerAs derives variants from SixWheeler, and the
 * remaining vehicles are written out in full; soldiers and structures come from helpers in
 * BodyPlans. Static fields initialize in the order they are written, so the scales must stay above
 * SixWheeler, and SixWheeler above All. No plan here has a CommanderFit, so a commander keeps the
 * ordinary turret mount and gets no covers.
 */
using static Veltmark.Game.Units.Bodies.Plans.BodyPlans;

namespace Veltmark.Game.Units.Bodies.Plans;

/// <summary>The body types of the machine side.</summary>
internal static class MachinePlans
{
    /// <summary>
    /// A constant, so it does not depend on the order of the static fields. Parts made by Tank do
    /// not use it: they keep PartPlan's default scale of 1.
    /// </summary>
    private const float Fine = 0.045f;

    /// <summary>
    /// The vector form of Fine, which Axle needs because it takes no single number for its scale.
    /// </summary>
    private static readonly Vector3 FineScale = new(Fine);
    /// <summary>
    /// Scales the hull and wheels of the MX5, wider in X than in Y and Z; its radar turret keeps a
    /// scale of 1.
    /// </summary>
    private static readonly Vector3 ScoutScale = new(0.33f, 0.27f, 0.27f);

    /// <summary>
    /// The axles must run from the front, since wheels are matched to them in pairs: wheels 0 and 1
    /// go to Z 1.115, 2 and 3 to -0.08, 4 and 5 to -0.928. With no gun set, the gun mesh is hidden.
    /// Changes here also reach the SixWheelerAs variants, and the Harvester through its turret
    /// mount and muzzle.
    /// </summary>
    private static readonly BodyPlan SixWheeler = new(UnitKinds.MX6, "MX6")
    {
        Hull = new(Paintwork.MX6, scale: Fine),
        Turret = new(Paintwork.MX6, new(0, 0.543f, 0), Fine),
        Axles =
        [
            new(new(0.625f, -0.276f, 1.115f), FineScale),
            new(new(0.625f, -0.276f, -0.08f), FineScale),
            new(new(0.625f, -0.276f, -0.928f), FineScale),
        ],
        WheelPaint = Paintwork.MX6,
        Clearance = 0.64f,
        TurretMount = new(0, 0.4f, -0.095f),
        Riser = 0.1f,
        Muzzle = new(0.109f, 0.593f, 1.49f),
        HitBox = HitBox(1.85f, 1.9f, 3.6f, ahead: 0.28f),
        TrackMarks = 32,
    };

    /// <summary>
    /// Plans without axles, such as the tanks, have every wheel cleared and the steering script
    /// destroyed. A twin's second muzzle mirrors the first in X, so the MK1's stand at 0.809 and
    /// -0.809. The MX4 and MX5 set Left themselves because their wheels are not exact mirrors. Tank
    /// takes its spec key from the name of the Paintwork member, so renaming one changes the key
    /// given to the stat deliverer.
    /// </summary>
    public static BodyPlan[] All { get; } =
    [
        Tank(UnitKinds.MK1, Paintwork.MK1, gun: new(0, 0.45f, -0.13f)) with
        {
            Muzzle = new(0.809f, 0.41f, 1.15f),
            Twin = Twin.Barrel,
            HitBox = HitBox(2.18f, 1.9f, 3.23f),
            TrackMarks = 34,
        },
        Tank(UnitKinds.MK2, Paintwork.MK2, gun: new(0, 0.394f, 0.761f)) with
        {
            Muzzle = new(0, 0.374f, 1.59f),
            HitBox = HitBox(2.62f, 1.9f, 3.68f),
            TrackMarks = 40,
        },
        Tank(UnitKinds.MK3, Paintwork.MK3, gun: new(0, 0.4f, 1.16f)) with
        {
            Muzzle = new(0.277f, 0.413f, 2.52f),
            Twin = Twin.Barrel,
            HitBox = HitBox(2.73f, 1.9f, 4.12f),
            TrackMarks = 45,
        },
        Tank(UnitKinds.MK4, Paintwork.MK4, gun: new(0, 0.63f, 0.146f)) with
        {
            Muzzle = new(0, 0.638f, 2.99f),
            HitBox = HitBox(2.8f, 1.9f, 4.2f),
            TrackMarks = 44,
        },
        Tank(UnitKinds.MK5, Paintwork.MK5, gun: new(0, 0.66f, -1.105f), turret: new(0, 0.12f, -0.67f)) with
        {
            Hull = new(Paintwork.MK5, new(0, -0.671f, 0)),
            Muzzle = new(0.91f, 0.832f, 0.18f),
            Twin = Twin.Launcher,
            HitBox = HitBox(2.54f, 1.9f, 3.54f),
            TrackMarks = 41,
        },
        Tank(UnitKinds.MK6, Paintwork.MK6, gun: new(0, 1, -1), turret: new(0, 0.211f, -0.59f)) with
        {
            Muzzle = new(0.931f, 0.6f, 0),
            Twin = Twin.Launcher,
            HitBox = HitBox(2.75f, 1.9f, 4, up: 0.56f),
            TrackMarks = 45,
        },
        Tank(UnitKinds.MK7, Paintwork.MK7, gun: new(0, 0.66f, -0.87f), turret: new(0, 0.346f, -0.55f)) with
        {
            Muzzle = new(0, 0.74f, 0.55f),
            HitBox = HitBox(2.5f, 1.9f, 3.53f),
            TrackMarks = 40,
        },
        new(UnitKinds.MK8, "MK8")
        {
            Hull = new(Paintwork.MK8, scale: Fine),
            Turret = new(Paintwork.MK8, new(0, 0.21f, -0.17f), Fine),
            Muzzle = new(0, 1.11f, 0.82f),
            HitBox = HitBox(2.5f, 1.8f, 3.6f),
            TrackMarks = 40,
        },
        new(UnitKinds.MX4, "MX4")
        {
            Hull = new(Paintwork.MX4, scale: Fine),
            Turret = new(Paintwork.MX4, scale: Fine),
            Axles =
            [
                new(new(0.552f, -0.31f, 0.805f), FineScale) { Left = new(-0.516f, -0.31f, 0.805f) },
                new(new(0.552f, -0.31f, -0.862f), FineScale) { Left = new(-0.516f, -0.31f, -0.862f) },
            ],
            WheelPaint = Paintwork.MX4,
            Clearance = 0.66f,
            TurretMount = new(0, 0.405f, -0.948f),
            Riser = 0.4f,
            Muzzle = new(0.181f, 0.275f, 0.57f),
            HitBox = HitBox(1.62f, 1.9f, 2.65f),
            TrackMarks = 28,
        },
        new(UnitKinds.MX5, "MX5")
        {
            Hull = new(Paintwork.MX5, new(0, 0.102f, 0), ScoutScale),
            Turret = new(Paintwork.Radar, new(0, -2.54f, 0)),
            Axles =
            [
                new(new(0.593f, -0.408f, 0.99f), ScoutScale) { Left = new(-0.614f, -0.408f, 0.99f) },
                new(new(0.686f, -0.408f, -0.781f), ScoutScale) { Left = new(-0.721f, -0.408f, -0.777f) },
            ],
            WheelPaint = Paintwork.ScoutWheel,
            Clearance = 0.75f,
            TurretMount = new(0.1f, 3.061f, -0.9f),
            TurretSpins = true,
            HitBox = HitBox(1.66f, 1.9f, 2.8f, ahead: 0.03f),
            TrackMarks = 29,
        },
        SixWheeler,
        SixWheelerAs(UnitKinds.MX6Radar, "MX6Radar") with
        {
            Turret = new(Paintwork.Radar, new(0, 0.31f, 0), 0.65f),
            TurretMount = new(0, 0.4f, -1),
            TurretSpins = true,
        },
        SixWheelerAs(UnitKinds.MX6Rocket, "MX6Rocket") with
        {
            Turret = new(Paintwork.MK5, new(0, 0.543f, -0.3f), 0.33f),
            Gun = new(Paintwork.MK5, new(0, 1, -0.6f), 0.33f),
            TurretMount = new(0, 0.4f, -0.5f),
            Muzzle = new(0.7f, 0.8f, 0.25f),
            AimAhead = 0.25f,
        },
        SixWheelerAs(UnitKinds.MX6Solar, "MX6Solar") with
        {
            Turret = new(Paintwork.MK8, new(0, 0.543f, -0.4f), 0.033f),
        },
        new(UnitKinds.Harvester, "Harvester")
        {
            Hull = new(Paintwork.Harvester, scale: 0.45f),
            TurretMount = SixWheeler.TurretMount,
            Muzzle = SixWheeler.Muzzle,
            HitBox = HitBox(1.4f, 1.9f, 2.8f, up: 0.41f),
            TrackMarks = 24,
        },
        Infantry(UnitKinds.Soldier),
        Infantry(UnitKinds.PistolSoldier),
        Structure(UnitKinds.BulletTower),
        Structure(UnitKinds.PistolTower),
        Structure(UnitKinds.PowerPlant),
        Structure(UnitKinds.Booster),
    ];

    /// <summary>A tank's short name is that of its paintwork.</summary>
    private static BodyPlan Tank(string kind, Paintwork paint, Vector3 gun, Vector3 turret = default) =>
        new(kind, paint.ToString())
        {
            Hull = new(paint),
            Turret = new(paint, turret),
            Gun = new(paint, gun),
        };

    /// <summary>
    /// Copies the plan but shares its Axles array. Whatever the entry does not override stays the
    /// six-wheeler's: the MX6Radar moves its mount to Z -1 yet keeps the riser, so its turret turns
    /// at 0.4 + 0.1 = 0.5. The kind must differ from SixWheeler's, which comes first in All and
    /// would be found instead.
    /// </summary>
    private static BodyPlan SixWheelerAs(string kind, string specKey) =>
        SixWheeler with
        {
            Kind = kind,
            SpecKey = specKey,
        };
}
