/*
 * Lays out the battle once, when Begin calls SetUp after reading the options and setting robEnemy,
 * which decides the opponent's factory and commanders. Factories go to fixed places; PlaceSome
 * scatters the other buildings through FreeSpot, which draws random spots until one passes the
 * distance checks and IsFlat. The list of taken spots is handed from one PlaceSome call to the
 * next, so different kinds of building also keep their distance. Place and IsFlat serve the
 * opponent's later building too.
 */
using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

/// <summary>The set-up of the map before the opponent's first turn: factories, capture points and commanders.</summary>
public sealed partial class RealSkirmishVezerloSCR
{
    private const int PositionQueries = 1000;
    private const float CaptureRadius = 12;
    private const float FlatMargin = 3;
    private const float FlatTolerance = 0.3f;
    private const float EdgeMargin = 25;
    private const float BaseClearance = 45;
    private const float PointSpacing = 30;

    /// <summary>
    /// Either commander may be any of these at any tech level; the level only limits what Produce
    /// picks.
    /// </summary>
    private static readonly string[] MachineCommanders =
    [
        EnemyKinds.MX4,
        EnemyKinds.MX6,
        EnemyKinds.MX6Rocket,
        EnemyKinds.MK1,
        EnemyKinds.MK2,
        EnemyKinds.MK3,
        EnemyKinds.MK4,
        EnemyKinds.MK5,
        EnemyKinds.MK6,
        EnemyKinds.MK7,
    ];

    private static readonly string[] BioCommanders =
    [
        EnemyKinds.Buggy,
        EnemyKinds.Car,
        EnemyKinds.Wagon,
        EnemyKinds.Pickup,
    ];

    /// <summary>Where the factories stand, a little inland of each start, facing the middle of the map.</summary>
    public static readonly Vector3 EnemyFactoryPlace = new(200, 0, 220);
    public static readonly Vector3 PlayerFactoryPlace = new(-46, 0, -28);
    public static readonly Vector3[] EnemyCommanderPlaces = [new(222, 0, 236), new(214, 0, 242)];

    private void SetUp()
    {
        if (datas is not { } options)
            return;

        if (options.HasFactory)
        {
            playerTankFactory = Place(
                PlayerIsBio ? TemplateNames.BioFactory : TemplateNames.MachineFactory,
                PlayerFactoryPlace,
                45
            );
            enemyTankFactory = Place(
                robEnemy ? TemplateNames.MachineFactory : TemplateNames.BioFactory,
                EnemyFactoryPlace,
                225
            );
        }

        // Both places count as taken even in a battle without factories, so nothing is scattered
        // within 30 of them.
        var taken = new List<Vector3> { PlayerFactoryPlace, EnemyFactoryPlace };
        PlaceSome(TemplateNames.MoneyCentre, options.MoneyCentres, taken);
        PlaceSome(TemplateNames.Radar, options.Radars, taken);
        PlaceSome(TemplateNames.ArtillerySilo, (int)options.isArty == 1 ? 1 : 0, taken);
        PlaceSome(TemplateNames.SupplyStation, (int)options.isSupply == 1 ? 1 : 0, taken);
        // Gathered after the placing, so that the new buildings are found too; tagged objects
        // without a CapturePoint are left out.
        capturePoints =
        [
            .. Scene.FindAllTagged(Tags.ToolBox).Select(box => box.Get<CapturePoint>()).OfType<CapturePoint>(),
        ];

        var kinds = robEnemy ? MachineCommanders : BioCommanders;
        // A commander already set is kept. The two draws are independent, so both may be the same
        // kind.
        enemyCV1GO ??= Scene.Spawn(World.Random.Pick(kinds), EnemyCommanderPlaces[0], 225);
        enemyCV2GO ??= Scene.Spawn(World.Random.Pick(kinds), EnemyCommanderPlaces[1], 225);
    }

    private SceneObject Place(string template, Vector3 at, float heading)
    {
        var placed = Scene.Spawn(template, at, heading);
        placed.Active = true;
        return placed;
    }

    /// <summary>Capture points on flat ground, clear of both bases and of each other.</summary>
    private void PlaceSome(string template, int count, List<Vector3> taken)
    {
        for (var i = 0; i < count; i++)
        {
            // One failed search ends the whole batch, since the next would face the same map and
            // the same taken spots.
            if (FreeSpot(taken) is not { } spot)
            {
                World.Log.Warning($"No flat ground was left for another {template}.");
                return;
            }

            taken.Add(spot);
            Place(template, spot, World.Random.Between(0, 360));
        }
    }

    private Vector3? FreeSpot(List<Vector3> taken)
    {
        // The map is taken as a square, with Width used for both axes; Y of these pairs is the
        // world's Z. From an origin of 0 and a width of 300, spots fall between 25 and 275.
        var (from, to) = (
            TerrainBeallitoSCR.Origin.XZ + new Vector2(EdgeMargin),
            TerrainBeallitoSCR.Origin.XZ + new Vector2(TerrainBeallitoSCR.Width - EdgeMargin)
        );
        for (var i = 0; i < PositionQueries; i++)
        {
            var spot = new Vector3(World.Random.Between(from.X, to.X), 0, World.Random.Between(from.Y, to.Y));
            // The ground check comes last because it probes up to nine places. Its ring of 12 + 3
            // = 15 keeps the whole capture circle level, with a margin.
            if (
                spot.DistanceTo(plStartPoint) > BaseClearance
                && spot.DistanceTo(enStartPoint) > BaseClearance
                && taken.All(other => other.DistanceTo(spot) > PointSpacing)
                && IsFlat(spot, CaptureRadius + FlatMargin)
            )
                return spot;
        }

        return null;
    }

    /// <summary>Whether the ground is level at a place and on a ring round it.</summary>
    public bool IsFlat(Vector3 at, float radius)
    {
        // Without ground there is nothing to measure, and every place passes.
        if (World.Ground is not { } ground)
            return true;

        for (var i = 0; i <= 8; i++)
        {
            var probe = i == 0 ? at : at + Vector3.FromHeading(45 * i) * radius;
            // Covers is asked first, so a probe off the ground fails without a height being read.
            // Level means within 0.3 of height 0, not merely even: a smooth plateau at height 5 is
            // refused.
            if (!ground.Covers(probe) || MathF.Abs(ground.SurfaceAt(probe).Y) > FlatTolerance)
                return false;
        }

        return true;
    }
}
