using Veltmark.Game.Economy;

namespace Veltmark.Game.Skirmish;

// The first seconds: wiring the capture points, the run to its own factory, the opening, and free infantry.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float OpeningRetry = 5;
    private const int PlayerBonus = 100;

    /// <summary>By side, the opponent's reinforcement infantry that a draw of 1 to n gives.</summary>
    private static readonly string[] MachineInfantry = [EnemyKinds.MachineSoldier, EnemyKinds.MachinePistolSoldier];

    private static readonly string[] BioInfantry =
    [
        EnemyKinds.BioSoldier,
        EnemyKinds.BioPistolSoldier,
        EnemyKinds.LaserSoldier,
        EnemyKinds.RocketSoldier,
        EnemyKinds.Hacker,
        EnemyKinds.Medic,
    ];

    private static readonly string[] PlayerMachineInfantry = ["Ember", "EmberPi"];

    private static readonly string[] PlayerBioInfantry = ["EmberMUT", "EmberPiMUT", "EmberL", "EmberR", "EmberM"];

    /// <summary>Listens to every capture point, makes its commanders and gives the player a start bonus.</summary>
    public void PrepareTheBattle()
    {
        zaszloGyarEnemySCR = Listen<ZaszloGyar>(enemyTankFactory, EnTankGyarCaptureStateChanged);
        gyartasScript = enemyTankFactory.IfAlive()?.Get<GyartasScript>();
        zaszloGyarPlayerSCR = Listen<ZaszloGyar>(playerTankFactory, PlayerTankGyarCaptureStateChanged);
        zaszloArtySCR = Listen<ZaszloArty>(artyGO, ArtyCaptureStateChanged);
        zaszloSupplySCR = Listen<ZaszloSupply>(supplyGO, SupplyCaptureStateChanged);
        for (var i = 0; i < zaszloPenzSCR.Length && i < moneyCentersArray.Length; i++)
            zaszloPenzSCR[i] = Listen<ZaszloPenz>(moneyCentersArray[i], MoneyCenterCaptureStateChanged);
        for (var i = 0; i < zaszloRadarSCR.Length && i < radarsArray.Length; i++)
            zaszloRadarSCR[i] = Listen<ZaszloRadar>(radarsArray[i], RadarCaptureStateChanged);

        foreach (var (vehicle, number) in new[] { (enemyCV1GO, 1), (enemyCV2GO, 2) })
        {
            MakeCommander(vehicle);
            if (vehicle.IfAlive() is not { } alive || alive.Get<Units.Root3>() is not { } unit)
                continue;

            var guard = alive.Add<EnCommVehicleSkirmishSCR>();
            (guard.unitRoot, guard.skirmishVezSCR, guard.hanyasVagy) = (unit, this, number);
        }

        gamiMan?.MoneyCH(PlayerBonus);
    }

    /// <summary>The first commander drives into its factory's ring, which stays doubled until it is taken.</summary>
    public void CaptureTheAIsFactoryAtStart()
    {
        if (enemyTankFactory.IfAlive()?.Get<SphereCollider>() is not { } ring)
            return;

        Run(DelayedMoveUnit(enemyCV1GO, GetRandomPointNearCollider(ring), 0.3f));
        ring.Radius = enTankGyarCapDistance * 2;
    }

    /// <summary>One step of the opening: power plant, smelter, first vehicle, then the decision layer takes over.</summary>
    public void StartAIonMap(string eventType)
    {
        switch (eventType)
        {
            case OpeningEvents.PowerPlantPlaced:
                BuildingIntention(Intentions.Smelter);
                break;
            case OpeningEvents.SmelterPlaced:
                RequestFirstVehicle();
                break;
            case OpeningEvents.VehicleProduced:
                Run(
                    DelayedCaptureThisBuilding(
                        FindNearestNumberedBuilding(BuildingTypes.MoneyCentre, FactoryPosition, 2),
                        actualUnit,
                        0.5f
                    )
                );
                skirmishMiddleSCR?.SetCurrentState(EnemyState.IDLE);
                break;
        }
    }

    public string GenerateRandomVehicleType() => GenreateCommanderSpecificVehiType();

    /// <summary>A new unit joins a team, goes on patrol or gathers near the factory.</summary>
    public IEnumerable<Wait> PrepareTeams(float delay, SceneObject? thisUnit)
    {
        yield return Wait.Seconds(delay);
        var unit = thisUnit.IfAlive() ?? actualUnit;
        var draw = World.Random.Roll(1, 100);
        if (draw <= 32)
        {
            Run(DelayedSendUnitToPatrol(0.3f, unit, Vector3.Zero));
            yield break;
        }

        if (unit is null)
            yield break;

        var placed = draw >= 99 ? Team.Room : Join(unit);
        if (placed == Team.Room)
            Run(DelayedMoveUnit(unit, GenerateRandomPosition(FactoryPosition, 50, 70), 0.5f));
        else if (placed == Team.None)
            Run(DelayedSendUnitToPatrol(0.3f, unit, Vector3.Zero));
    }

    /// <summary>Free infantry for both sides, once the opponent has a patrol point to send its own to.</summary>
    public void InfantryReinforcement()
    {
        if (SlotArray.IsEmpty(patrolPointsArrayV.FirstOrDefault()))
        {
            After(30, InfantryReinforcement);
            return;
        }

        var count = World.Random.Roll(0, 5);
        var kinds = robEnemy ? MachineInfantry : BioInfantry;
        for (var i = 0; i < count; i++)
        {
            var draw = World.Random.Roll(1, kinds.Length);
            var at = GenerateRandomPosition(EnemyStart, 3, robEnemy ? 7 : 15);
            var soldier = Scene.Template(kinds[draw - 1]).Copy(at, Quaternion.Identity);
            soldier.Active = true;
            switch (kinds[draw - 1])
            {
                case EnemyKinds.Hacker:
                    hackerInfantry = soldier;
                    skirmishMiddleSCR?.StartHackingMethod();
                    break;
                case EnemyKinds.Medic:
                    medicInfantry = soldier;
                    var near = enemyCV1GO.IfAlive()?.Position ?? EnemyStart;
                    Run(DelayedMoveUnit(soldier, GenerateRandomPosition(near, 1, 4), 1.5f));
                    break;
                default:
                    Run(PrepareTeams(0.2f + 0.1f * draw, soldier));
                    break;
            }
        }

        var own = robPalya ? PlayerMachineInfantry : PlayerBioInfantry;
        for (var i = 0; i < count; i++)
        {
            // The player's own come to the player's start, never to the opponent's factory.
            var at = RandomPositionOr(PlayerStart, 3, 15, PlayerStart);
            Scene.Template(World.Random.Pick(own)).Copy(at, Quaternion.Identity).Active = true;
        }

        After(World.Random.Roll(60, 240), InfantryReinforcement);
    }

    /// <summary>The opening's vehicle; with nothing affordable it asks again a little later.</summary>
    private void RequestFirstVehicle()
    {
        if (firstvehicleProduced)
            return;

        var type = GenreateCommanderSpecificVehiType();
        if (type == Intentions.None)
        {
            After(OpeningRetry, RequestFirstVehicle);
            return;
        }

        BuildingIntention(type);
        skirmishMiddleSCR?.SetProductionGoal(3);
    }

    /// <summary>Team 1, team 2 unless it is out, then team 3; filling team 1 or 2 makes it fight or expand.</summary>
    private Team Join(SceneObject unit)
    {
        var (e1, e2, e3) = (
            SlotArray.CountEmptySlots(aiTeam1),
            SlotArray.CountEmptySlots(aiTeam2),
            SlotArray.CountEmptySlots(aiTeam3)
        );
        if (e1 > 0 && !ACsapatTamadniVan)
            return Joined(ref aiTeam1, unit, e1, 1);
        if (e2 > 0 && !BCsapatTamadniVan)
            return Joined(ref aiTeam2, unit, e2, 2);
        return e3 > 0 ? Joined(ref aiTeam3, unit, e3, 3) : Team.None;
    }

    private Team Joined(ref SceneObject?[] team, SceneObject unit, int empty, int number)
    {
        SlotArray.AddElementToArray(ref team!, unit);
        if (empty != 1)
            return Team.Room;

        if (number < 3)
            skirmishMiddleSCR?.FightOrExpand(team, number);
        return Team.Filled;
    }

    /// <summary>Where a new unit went: a team with room left, the team it filled, or none had room.</summary>
    private enum Team
    {
        Room,
        Filled,
        None,
    }

    private T? Listen<T>(SceneObject? holder, Action<CapturePoint, bool> handler)
        where T : CapturePoint
    {
        if (holder.IfAlive()?.Get<T>() is not { } point)
            return null;

        point.onSkirmishMap = true;
        point.OnCaptureStateChanged += handler;
        return point;
    }
}

/// <summary>The steps of the opening that reach the director.</summary>
public static class OpeningEvents
{
    public const string PowerPlantPlaced = "firstpowerPlantPlaced";
    public const string SmelterPlaced = "firstsmelterBuildingPlaced";
    public const string VehicleProduced = "firstvehicleProduced";
}
