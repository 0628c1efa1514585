/*
 * Runs one turn of the opponent's economy and army, as steps that Think calls in a fixed order:
 * Earn, TakeFactory, Produce, Build, Capture, Defend, Attack. They share enemyMoney and homeTeam:
 * Earn fills the purse, Produce and Build spend from it, and Produce adds finished units to
 * homeTeam. Capture takes units out of homeTeam before Defend and Attack use it, so capture points
 * are served ahead of the waves. Attack moves the whole remaining team to attackers and gives
 * those units new targets each turn. Production and building go on only while HoldsFactory is
 * true.
 */
using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

/// <summary>The opponent's money, production, building, capture, defence and attack waves.</summary>
public sealed partial class RealSkirmishVezerloSCR
{
    private const float Income = 1;
    private const float PayInterval = 10;
    private const float BuildTime = 12;
    private const float BuildingInterval = 40;
    private const int BuildingPrice = 60;
    private const float BuildingNear = 18;
    private const float BuildingFar = 40;
    private const float BuildingSpacing = 9;
    private const float DefenceRadius = 50;
    private const float ArrivedRadius = 8;
    private const int MostBuildings = 8;

    /// <summary>The vehicles of each tech level; a higher level may also field the ones below it.</summary>
    private static readonly (string Kind, int Level, int Price)[] MachineUnits =
    [
        (EnemyKinds.MK1, 1, 40),
        (EnemyKinds.MX4, 1, 35),
        (EnemyKinds.MachineSoldier, 1, 20),
        (EnemyKinds.MK2, 2, 60),
        (EnemyKinds.MK3, 2, 70),
        (EnemyKinds.MX6Rocket, 2, 75),
        (EnemyKinds.MK5, 3, 100),
        (EnemyKinds.MK6, 3, 110),
        (EnemyKinds.MK8, 3, 130),
    ];

    /// <summary>
    /// The price leaves enemyMoney when production starts. Keep a level 1 row in each table: at
    /// tech level 1 Produce picks from those rows alone.
    /// </summary>
    private static readonly (string Kind, int Level, int Price)[] BioUnits =
    [
        (EnemyKinds.Buggy, 1, 35),
        (EnemyKinds.BuggyPistol, 1, 35),
        (EnemyKinds.BioSoldier, 1, 20),
        (EnemyKinds.Car, 2, 60),
        (EnemyKinds.RocketSoldier, 2, 40),
        (EnemyKinds.Pickup, 2, 70),
        (EnemyKinds.Wagon, 3, 100),
        (EnemyKinds.LaserSoldier, 3, 70),
    ];

    /// <summary>A power plant first, then towers and money makers in turn.</summary>
    private static readonly string[] MachineBuildings =
    [
        EnemyKinds.MachinePowerPlant,
        EnemyKinds.MachineBulletTower,
        EnemyKinds.MachineSmelter,
        EnemyKinds.MachinePistolTower,
        EnemyKinds.MachineBooster,
    ];

    /// <summary>
    /// Build indexes this list by the number of standing buildings and wraps at its length: with 5
    /// standing, 5 % 5 = 0 gives a power plant again.
    /// </summary>
    private static readonly string[] BioBuildings =
    [
        EnemyKinds.BioPowerPlant,
        EnemyKinds.BioBulletTower,
        EnemyKinds.BioSmelter,
        EnemyKinds.BioPistolTower,
        EnemyKinds.BioBooster,
    ];

    /// <summary>Units sent against the player, each with its current target.</summary>
    public List<SceneObject> attackers = [];

    /// <summary>The unit kind in production.</summary>
    public string? inProduction;

    /// <summary>
    /// False as well when the map has no factory, which stops both production and building.
    /// </summary>
    public bool HoldsFactory => enemyTankFactory?.Get<CapturePoint>() is { elfoglalva: >= CapturePoint.EnemyEnd };

    /// <summary>
    /// The centre that Defend and Attack measure from: the factory even while it is not held, or
    /// the start point on a map without one.
    /// </summary>
    private Vector3 HomePlace => enemyTankFactory?.Position ?? enStartPoint;

    private void Earn(float seconds)
    {
        // Each held money centre adds its pay, spread over 10 seconds, to the income of 1 a
        // second. Two centres paying 25 give 2 * (1 + 2 * 25 / 10) = 12 for a turn of 2 seconds.
        var paying = capturePoints.Count(point => point is ZaszloPenz && point.elfoglalva >= CapturePoint.EnemyEnd);
        enemyMoney += seconds * (Income + paying * (datas?.isMoneyPerB ?? 0) / PayInterval);
    }

    /// <summary>The commanders drive into the factory's ring until it is the opponent's.</summary>
    private void TakeFactory()
    {
        if (enemyTankFactory is not { } factory || HoldsFactory)
            return;

        // Units already within 8 of the factory get no new move order; the others are sent again
        // each turn until it is held.
        foreach (var unit in new[] { enemyCV1GO, enemyCV2GO }.Concat(homeTeam))
            if (IsAlive(unit) && unit!.Position.DistanceTo(factory.Position) > ArrivedRadius)
                enemyCommanderSCR?.MoveEnemyPosition(unit, factory.Position);
    }

    /// <summary>One unit at a time, for money, while the factory is held; one that ends with the factory lost is dropped.</summary>
    private void Produce(float seconds)
    {
        if (enemyTankFactory is not { } factory)
            return;

        if (inProduction is { } kind)
        {
            // Counted down in turns of 2 seconds: 12 runs out on the sixth turn after the order,
            // and the 24 of an easy battle on the twelfth.
            eztGyartjaEppen -= seconds;
            if (eztGyartjaEppen > 0)
                return;

            (inProduction, eztGyartjaEppen) = (null, -1);
            // The price was paid at the order and is not given back here.
            if (!HoldsFactory)
                return;

            var unit = Scene.Spawn(
                kind,
                factory.Position + factory.Rotation.Rotate(new Vector3(0, 0, 12)),
                factory.Heading
            );
            ScaleToDifficulty(unit);
            homeTeam.Add(unit);
            return;
        }

        if (!HoldsFactory)
            return;

        var level = Math.Clamp((int)(datas?.enTchLvl ?? 1), 1, 3);
        var choices = (robEnemy ? MachineUnits : BioUnits).Where(unit => unit.Level <= level).ToArray();
        // The kind is drawn anew each turn before its price is checked, so with 30 in hand at
        // level 1 only a draw of the unit priced 20 starts production.
        var choice = World.Random.Pick(choices);
        if (enemyMoney < choice.Price)
            return;

        enemyMoney -= choice.Price;
        (inProduction, eztGyartjaEppen) = (choice.Kind, BuildTime * (difficulty == 0 ? 2 : 1));
    }

    /// <summary>A building every so often round the held factory, on flat ground clear of the others.</summary>
    private void Build(float seconds)
    {
        nextBuildIn -= seconds;
        if (enemyTankFactory is not { } factory || !HoldsFactory || nextBuildIn > 0 || enemyMoney < BuildingPrice)
            return;

        placedBuildings.RemoveAll(building => !building.Exists());
        if (placedBuildings.Count >= MostBuildings)
            return;

        // Set before the search, so a search that finds no spot also waits 40 seconds, though it
        // costs nothing. At the cap of 8 the timer stays run out, and a lost building can be
        // replaced as soon as there is money.
        nextBuildIn = BuildingInterval;
        for (var i = 0; i < PositionQueries; i++)
        {
            var spot =
                factory.Position
                + Vector3.FromHeading(World.Random.Between(0, 360)) * World.Random.Between(BuildingNear, BuildingFar);
            if (placedBuildings.Any(other => other.Position.DistanceTo(spot) < BuildingSpacing) || !IsFlat(spot, 4))
                continue;

            var kinds = robEnemy ? MachineBuildings : BioBuildings;
            placedBuildings.Add(Place(kinds[placedBuildings.Count % kinds.Length], spot, World.Random.Between(0, 360)));
            enemyMoney -= BuildingPrice;
            return;
        }
    }

    /// <summary>One home unit to each capture point that the opponent does not hold.</summary>
    private void Capture()
    {
        foreach (var point in capturePoints)
        {
            // The factory is left to TakeFactory. Once a point is held its order is dropped, but
            // the unit sent there does not rejoin homeTeam.
            if (point.Object == enemyTankFactory || point.elfoglalva >= CapturePoint.EnemyEnd)
            {
                captureOrders.Remove(point);
                continue;
            }

            if (captureOrders.TryGetValue(point, out var sent) && IsAlive(sent))
                continue;

            if (homeTeam.Count == 0)
                return;

            // Leaving homeTeam keeps the unit from being called off by Defend or Attack on a later
            // step.
            var unit = homeTeam[^1];
            homeTeam.RemoveAt(homeTeam.Count - 1);
            captureOrders[point] = unit;
            enemyCommanderSCR?.MoveEnemyPosition(unit, point.Position);
        }
    }

    /// <summary>Every home unit turns on a player's unit that comes near the base.</summary>
    private void Defend()
    {
        if (NearestPlayerUnit(HomePlace) is not { } intruder || intruder.Position.DistanceTo(HomePlace) > DefenceRadius)
            return;

        foreach (var unit in homeTeam)
            enemyCommanderSCR?.AttackThisTank(unit, intruder);
    }

    /// <summary>A wave leaves when its time has come and the team is large enough; every few waves they grow.</summary>
    private void Attack(float seconds)
    {
        attackers.RemoveAll(unit => !IsAlive(unit));
        // Targets are chosen again each turn, since the last one may have died or another may now
        // be closer.
        foreach (var unit in attackers)
            if (NearestPlayerUnit(unit.Position) is { } target)
                enemyCommanderSCR?.AttackThisTank(unit, target);

        nextAttackIn -= seconds;
        // The timer may run below 0 while the team is too small; the wave then leaves on the first
        // turn with enough units and a living target.
        if (nextAttackIn > 0 || homeTeam.Count < waveSize || NearestPlayerUnit(HomePlace) is not { } first)
            return;

        nextAttackIn = AttackInterval;
        foreach (var unit in homeTeam)
            enemyCommanderSCR?.AttackThisTank(unit, NearestPlayerUnit(unit.Position) ?? first);
        // The units must reach attackers before homeTeam is cleared, or no later turn would give
        // them targets.
        attackers.AddRange(homeTeam);
        homeTeam.Clear();
        waveCount++;
        // With a setting of 3, waves 3, 6 and 9 raise the size from 3 to 4, 5 and 6. The lower
        // bound of 1 prevents a remainder by zero, so a setting of 0 makes every wave grow.
        if (waveCount % Math.Max(1, (int)(datas?.enAttckHarding ?? 3)) == 0)
            waveSize++;
    }

    /// <summary>
    /// Gives null when nothing alive carries one of the three tags; Defend and Attack then give no
    /// orders.
    /// </summary>
    private SceneObject? NearestPlayerUnit(Vector3 from) =>
        Scene
            .FindAllTagged(Tags.FirstCommander)
            .Concat(Scene.FindAllTagged(Tags.SecondCommander))
            .Concat(Scene.FindAllTagged(Tags.Unit))
            .Where(IsAlive)
            .MinBy(unit => unit.Position.DistanceTo(from));
}
