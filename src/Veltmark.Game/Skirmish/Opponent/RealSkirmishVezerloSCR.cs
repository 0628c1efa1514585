using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// "Real skirmish director": the skirmish opponent's economy and forces. It carries out what its decision layer
/// (<see cref="RealSkirmishMiddleSCR"/>) orders: it answers capture points changing hands, builds round its factory,
/// produces, moves its teams, attacks and lays patrol points. The map's set-up fills its references and starts it.
/// </summary>
public sealed partial class RealSkirmishVezerloSCR : MissionCommander
{
    private const int PositionTries = 1000;
    private const float InsideBuildingRadius = 2.5f;
    private const int StartMoney = 170;
    private const int RefillPerHeldCentre = 30;
    private const int RefillStored = 20;

    /// <summary>By difficulty: the build-time factor, and the hit-point share of each new vehicle.</summary>
    private static readonly float[] BuildTimeFactors = [1.05f, 1.03f, 1.00f];
    private static readonly float[] VehicleToughness = [0.5f, 0.75f, 1];

    /// <summary>The buildings the opponent has placed, in order.</summary>
    [field: Copied]
    public List<SceneObject> placedBuildings { get; private set; } = [];

    [field: Copied]
    public SceneObject? playerTankFactory { get; private set; }

    [field: Copied]
    public SceneObject? enemyTankFactory { get; private set; }

    [field: Copied]
    public SceneObject?[] radarsArray { get; private set; } = new SceneObject?[SkirmishValues.MaxRadars];

    [field: Copied]
    public SceneObject?[] moneyCentersArray { get; private set; } = new SceneObject?[SkirmishValues.MaxMoneyCentres];
    public SceneObject? supplyGO;
    public SceneObject? artyGO;

    /// <summary>"Flag" components: the capture points of the factories, money centres, radars and stations.</summary>
    [field: Copied]
    public ZaszloGyar? zaszloGyarEnemySCR { get; private set; }

    [field: Copied]
    public ZaszloGyar? zaszloGyarPlayerSCR { get; private set; }

    [Copied]
    private ZaszloPenz?[] zaszloPenzSCR = [];

    [Copied]
    private ZaszloRadar?[] zaszloRadarSCR = [];

    [Copied]
    private ZaszloArty? zaszloArtySCR;

    [Copied]
    private ZaszloSupply? zaszloSupplySCR;

    /// <summary>"Production script" of the opponent's factory: every price and build time it uses.</summary>
    [Copied]
    private GyartasScript? gyartasScript;

    [field: Copied]
    public SceneObject? playerCV1GO { get; private set; }

    [field: Copied]
    public SceneObject? playerCV2GO { get; private set; }

    [field: Copied]
    public SceneObject? enemyCV1GO { get; private set; }

    [field: Copied]
    public SceneObject? enemyCV2GO { get; private set; }

    [field: Copied]
    public EnemyCounterAreaSCR? enemyCounterArea { get; private set; }

    [field: Copied]
    public EnemyCounterArea2SCR? enemyCounterArea2 { get; private set; }

    [Copied]
    private ArtyScript? artySCR;

    [Copied]
    private UnitDatasCollectorSCR? weaponDatasSCR;

    [field: Copied]
    public RealSkirmishStarterSCR? skirmishStarterSCR { get; private set; }

    [Copied]
    private RealSkirmishMiddleSCR? skirmishMiddleSCR;

    /// <summary>The opponent's five building templates, of its own side.</summary>
    [Copied]
    private SceneObject? powerPlantTemplate;

    [Copied]
    private SceneObject? smelterTemplate;

    [Copied]
    private SceneObject? buTowerTemplate;

    [Copied]
    private SceneObject? piTowerTemplate;

    [Copied]
    private SceneObject? boosterTemplate;

    /// <summary>The map is a machine map: the player plays the machine side.</summary>
    [Copied]
    private bool robPalya;

    /// <summary>The opponent plays the machine side.</summary>
    [Setting]
    public bool robEnemy;

    /// <summary>Build-time factor: every build and production waits its time multiplied by this.</summary>
    [field: Copied]
    public float bTimeNovDifficulty { get; private set; } = 1;

    /// <summary>Every build and production from now on waits its time multiplied by this.</summary>
    public void TimeBuildsBy(float factor) => bTimeNovDifficulty = factor;

    public int aiMoney = StartMoney;

    /// <summary>The power balance its plants and consumers keep; below 0 is low power.</summary>
    [field: Copied]
    public int powerLevel { get; private set; }

    [field: Copied]
    public bool lowPowerState { get; private set; }

    [field: Copied]
    public bool firstTimeCapturedFactory { get; private set; }

    [Copied]
    private bool firstTimeCapturedMoneyCenter;

    [Copied]
    private bool secondTimeCapturedMoneyCenter;

    [Copied]
    private bool firstpowerPlantPlaced;

    [Copied]
    private bool firstsmelterBuildingPlaced;

    [Copied]
    private bool firstvehicleProduced;

    [Copied]
    private bool firstProductionStateFinished;

    /// <summary>The vehicle produced last, and the four before it, newest first.</summary>
    [field: Copied]
    public SceneObject? actualUnit { get; private set; }

    [field: Copied]
    public SceneObject? actualUnit2 { get; private set; }

    [field: Copied]
    public SceneObject? actualUnit3 { get; private set; }

    [field: Copied]
    public SceneObject? actualUnit4 { get; private set; }

    [field: Copied]
    public SceneObject? actualUnit5 { get; private set; }

    [field: Copied]
    public SceneObject? medicInfantry { get; private set; }

    [field: Copied]
    public SceneObject? hackerInfantry { get; private set; }
    public SceneObject?[] myRadarsArray = [];
    public SceneObject?[] mymoneyCentersArray = [];

    [field: Copied]
    public SceneObject? mySupplyGO { get; private set; }

    [field: Copied]
    public SceneObject? myArtyGO { get; private set; }
    public SceneObject?[] aiTeam1 = [];
    public SceneObject?[] aiTeam2 = [];
    public SceneObject?[] aiTeam3 = [];

    /// <summary>A regroup's result: the units at or below 85 % of their hit points, and the healthier rest.</summary>
    [Copied]
    private SceneObject?[] aiTeamJavitando = [];

    [Copied]
    private SceneObject?[] aiTeamGenerated = [];

    [Copied]
    private SceneObject?[] playerTeam = [];

    /// <summary>Team 1 ("A team"), team 2 ("B team") is out attacking and takes no new member.</summary>
    [Copied]
    private bool ACsapatTamadniVan;

    [Copied]
    private bool BCsapatTamadniVan;

    /// <summary>Team 1 or team 2 is sent off, to attack or to defend the base, and takes no new member.</summary>
    public void TeamIsBusy(int team)
    {
        if (team == 1)
            ACsapatTamadniVan = true;
        else if (team == 2)
            BCsapatTamadniVan = true;
    }

    /// <summary>Team 1 or team 2 has handed its units on and takes new members again.</summary>
    public void TeamIsFree(int team)
    {
        if (team == 1)
            ACsapatTamadniVan = false;
        else if (team == 2)
            BCsapatTamadniVan = false;
    }

    /// <summary>"Missile impact marker" and its live copy; the same for the supply drop.</summary>
    [Copied]
    private SceneObject? raketaBecsapodasJelolo;

    [Copied]
    private SceneObject? raketaBecsapodasJeloloClone;

    [Copied]
    private SceneObject? missileTemplate;

    [Copied]
    private SceneObject? supplyBecsapodasJelolo;

    [Copied]
    private SceneObject? supplyBecsapodasJeloloClone;

    [Copied]
    private SceneObject? supplyDropTemplate;

    [Copied]
    private bool supplyIsReady;

    /// <summary>The templates of a repeating patrol point and of a one-time route point.</summary>
    [Copied]
    private SceneObject? patrolGO;

    [Copied]
    private SceneObject? patrolOneTimeGO;
    public SceneObject?[] patrolPointsArrayT = [];
    public SceneObject?[] patrolPointsArrayV = [];

    [field: Copied]
    public SceneObject?[] attackPoints { get; private set; } = [];

    [Setting]
    public Button? okBTNtoStart;

    /// <summary>"Enemy factory capture distance": the factory ring's radius at the start; 0 once it is taken.</summary>
    [Copied]
    private float enTankGyarCapDistance;

    /// <summary>0 at the start, then 1 or 2: which vehicles the opponent favours.</summary>
    [Copied]
    private int tankCommanderType;

    /// <summary>"Being made now": the intention last accepted; empty again once it is made.</summary>
    [field: Copied]
    public string eztGyartjaEppen { get; private set; } = "";

    /// <summary>The set-up has filled the references, so the start-up may run.</summary>
    [Copied]
    private bool setUpDone;

    /// <summary>The factories that the set-up has placed, the player's and the opponent's.</summary>
    public void TakeFactories(SceneObject? player, SceneObject? enemy) =>
        (playerTankFactory, enemyTankFactory) = (player, enemy);

    /// <summary>The capture points that the set-up has placed, and the player's commanders that the opponent hunts.</summary>
    public void TakeBuildings(
        SceneObject?[] moneyCentres,
        SceneObject?[] radars,
        SceneObject? arty,
        SceneObject? supply,
        SceneObject? firstPlayer,
        SceneObject? secondPlayer
    )
    {
        (moneyCentersArray, radarsArray) = (moneyCentres, radars);
        (artyGO, supplyGO) = (arty, supply);
        (playerCV1GO, playerCV2GO) = (firstPlayer, secondPlayer);
    }

    /// <summary>The opponent's two commanders: with them the set-up is done, and the start-up may run.</summary>
    public void TakeCommanders(SceneObject? firstCommander, SceneObject? secondCommander)
    {
        (enemyCV1GO, enemyCV2GO) = (firstCommander, secondCommander);
        setUpDone = true;
    }

    /// <summary>A plant adds to the power balance, a consumer takes from it.</summary>
    public void ChangePower(int change) => powerLevel += change;

    /// <summary>The battle is over: the commander vehicles are gone or the scene is being left.</summary>
    [field: Copied]
    public bool battleOver { get; private set; }

    /// <summary>A commander of the opponent is destroyed: the battle is won, and a later loss stirs the opponent no more.</summary>
    public void EndBattle() => battleOver = true;

    public bool HoldsFactory => zaszloGyarEnemySCR is { elfoglalva: >= CapturePoint.EnemyEnd };

    /// <summary>The counter at which the opponent builds and produces: 9 and above.</summary>
    private bool MayBuild => zaszloGyarEnemySCR is { elfoglalva: >= CapturePoint.EnemyEnd - 1 };

    private Vector3 FactoryPosition => enemyTankFactory.IfAlive()?.Position ?? EnemyStart;

    private Vector3 EnemyStart =>
        skirmishStarterSCR?.enStartPointGO.IfAlive()?.Position ?? TerrainBeallitoSCR.EnemyStart;

    private Vector3 PlayerStart =>
        skirmishStarterSCR?.plStartPointGO.IfAlive()?.Position ?? TerrainBeallitoSCR.PlayerStart;

    /// <summary>The set-up runs first; on a map whose set-up is its own, it has started the director already.</summary>
    protected override void Begin()
    {
        skirmishMiddleSCR ??= Get<RealSkirmishMiddleSCR>() ?? Object.Add<RealSkirmishMiddleSCR>();
        skirmishMiddleSCR.skirmishVezerloSCR = this;
        weaponDatasSCR ??= Get<UnitDatasCollectorSCR>() ?? Object.Add<UnitDatasCollectorSCR>();
        enemyCounterArea ??= Get<EnemyCounterAreaSCR>() ?? Object.Add<EnemyCounterAreaSCR>();
        enemyCounterArea2 ??= Get<EnemyCounterArea2SCR>() ?? Object.Add<EnemyCounterArea2SCR>();
        artySCR ??= Scene.Find<ArtyScript>();
        skirmishStarterSCR ??= Scene.Find<RealSkirmishStarterSCR>() ?? Object.Add<RealSkirmishStarterSCR>();
        skirmishStarterSCR.realSkirmishVezerlo = this;
        if (setUpDone)
            TakeMapsOwnPoints();
        else
            skirmishStarterSCR.Indulhat();
        TakeTemplates();
        StartUp();
    }

    /// <summary>A designed map holds its own capture points; the director takes them as the set-up would hand them.</summary>
    private void TakeMapsOwnPoints()
    {
        moneyCentersArray = Slots<ZaszloPenz>(SkirmishValues.MaxMoneyCentres);
        radarsArray = Slots<ZaszloRadar>(SkirmishValues.MaxRadars);
        artyGO ??= Scene.Find<ZaszloArty>()?.Object;
        supplyGO ??= Scene.Find<ZaszloSupply>()?.Object;
        playerCV1GO ??= kir1;
        playerCV2GO ??= kir2;
    }

    private SceneObject?[] Slots<T>(int length)
        where T : CapturePoint
    {
        var slots = new SceneObject?[length];
        foreach (var (i, point) in Scene.FindAll<T>().Take(length).Index())
            slots[i] = point.Object;
        return slots;
    }

    /// <summary>The templates of the opponent's side: its five buildings, patrol and route points, and its call-ins.</summary>
    private void TakeTemplates()
    {
        powerPlantTemplate ??= Scene.Template(Intentions.BuildingTemplate(Intentions.PowerPlant, robEnemy));
        smelterTemplate ??= Scene.Template(Intentions.BuildingTemplate(Intentions.Smelter, robEnemy));
        boosterTemplate ??= Scene.Template(Intentions.BuildingTemplate(Intentions.Booster, robEnemy));
        buTowerTemplate ??= Scene.Template(Intentions.BuildingTemplate(Intentions.BuTower, robEnemy));
        piTowerTemplate ??= Scene.Template(Intentions.BuildingTemplate(Intentions.PiTower, robEnemy));
        patrolGO ??= Scene.Template(OpponentTemplates.PatrolPoint);
        patrolOneTimeGO ??= Scene.Template(OpponentTemplates.RoutePoint);
        missileTemplate ??= Scene.Template(OpponentTemplates.Missile);
        raketaBecsapodasJelolo ??= Scene.Template(OpponentTemplates.ImpactMarker);
        supplyDropTemplate ??= Scene.Template(OpponentTemplates.SupplyDrop);
        supplyBecsapodasJelolo ??= Scene.Template(OpponentTemplates.SupplyMarker);
    }

    /// <summary>The start-up step: arrays, timers and the links the battle's services need.</summary>
    private void StartUp()
    {
        okBTNtoStart?.Interactable = true;
        attackPoints = new SceneObject?[6];
        After(7, FindRoutes);
        zaszloPenzSCR = new ZaszloPenz?[moneyCentersArray.Length];
        zaszloRadarSCR = new ZaszloRadar?[radarsArray.Length];
        mymoneyCentersArray = new SceneObject?[SkirmishValues.MaxMoneyCentres];
        myRadarsArray = new SceneObject?[SkirmishValues.MaxRadars];
        (aiTeam1, aiTeam2, aiTeam3) = (new SceneObject?[9], new SceneObject?[9], new SceneObject?[9]);
        (patrolPointsArrayT, patrolPointsArrayV) = (new SceneObject?[4], new SceneObject?[6]);
        After(World.Random.Roll(2, 6), CaptureTheAIsFactoryAtStart);
        After(1.14f, PrepareTheBattle);
        After(30, InfantryReinforcement);
        After(120, MoneyCenterRefill);
        After(1.5f, GetDiffictulty);
        skirmishMiddleSCR?.After(180, skirmishMiddleSCR.MakePoke);
        robPalya = gamiMan is not GamificationManagerMUT;
        enTankGyarCapDistance = enemyTankFactory.IfAlive()?.Get<SphereCollider>()?.Radius ?? 0;
        enemyCounterArea?.ServeSkirmish();
        enemyCounterArea2?.ServeSkirmish();
        enemyCommanderSCR?.ServeSkirmish();
        tankCommanderType = 0;
        After(180, UpdtTankCommanderType);
        Scene.Events.On<UnitFell>(this, fell => UnitDestroyed(fell.WasOwn, fell.Unit.Position));
    }

    /// <summary>Reads the difficulty: the build-time factor and the money go back to its values.</summary>
    public new void GetDiffictulty()
    {
        base.GetDiffictulty();
        if (difficulty is < 0 or > 2)
            return;

        bTimeNovDifficulty = BuildTimeFactors[difficulty];
        aiMoney = 110 + 20 * difficulty;
    }

    /// <summary>Weakens the vehicle made last by the difficulty.</summary>
    public void SetDifficulty()
    {
        if (difficulty is < 0 or > 1 || actualUnit.IfAlive()?.Get<Root3>() is not { } unit)
            return;

        unit.SetMaxHitPoints(unit.maxHP * VehicleToughness[difficulty]);
        unit.SetHitPoints(unit.HP * VehicleToughness[difficulty]);
        unit.ShowBar(unit.HP, unit.HP);
    }

    /// <summary>Every money centre stores more; the opponent earns for each it holds.</summary>
    public void MoneyCenterRefill()
    {
        for (var i = 0; i < moneyCentersArray.Length; i++)
        {
            if (moneyCentersArray[i].IfAlive()?.Get<ZaszloPenz>()?.penzTermelSrcipt is not { } income)
                continue;

            income.ittTaroltOsszeg += RefillStored;
            if (i < zaszloPenzSCR.Length && zaszloPenzSCR[i] is { elfoglalva: < -9 })
                income.AllowPayment();
        }

        aiMoney += RefillPerHeldCentre * mymoneyCentersArray.Live().Count();
        After(World.Random.Roll(45, 240), MoneyCenterRefill);
    }

    public void UpdtTankCommanderType() => tankCommanderType = World.Random.Roll(1, 2);

    /// <summary>Makes the opponent favour the vehicles of that tier, 0 to 2.</summary>
    public void FavourTier(int tier) => tankCommanderType = tier;

    /// <summary>Applies or lifts low power after the balance changed.</summary>
    public void CheckPowerValue()
    {
        if (powerLevel < 0)
        {
            lowPowerState = true;
            LowPowerON();
        }
        else if (lowPowerState)
        {
            lowPowerState = false;
            LowPowerOff();
        }
    }

    /// <summary>A walkable point between two distances from a centre; the opponent's factory when none is found.</summary>
    public Vector3 GenerateRandomPosition(Vector3 centerPosition, float minDistance, float maxDistance) =>
        RandomPositionOr(centerPosition, minDistance, maxDistance, FactoryPosition);

    /// <summary>The same search with a fallback of the caller's own.</summary>
    public Vector3 RandomPositionOr(Vector3 centerPosition, float minDistance, float maxDistance, Vector3 fallback)
    {
        for (var i = 0; i < PositionTries; i++)
        {
            var direction = RandomDirection();
            var candidate = centerPosition + (direction * World.Random.Between(minDistance, maxDistance)).AtHeight();
            if (World.Navigation.NearestWalkable(candidate, maxDistance) is not { } found)
                continue;

            var point = found with { Y = RoundedHeight(found) };
            var distance = Vector3.DistanceSquared(point, centerPosition);
            if (
                IsValidPosition(point.Y)
                && !IsInsideBuilding(point)
                && distance >= minDistance * minDistance
                && distance <= maxDistance * maxDistance
            )
                return point;
        }

        return fallback;
    }

    /// <summary>Waits, then orders a unit to a point; a unit gone by then is skipped.</summary>
    public IEnumerable<Wait> DelayedMoveUnit(SceneObject? ezaUnit, Vector3 ide, float delay)
    {
        yield return Wait.Seconds(delay);
        if (ezaUnit.Exists())
            enemyCommanderSCR?.MoveEnemyPosition(ezaUnit, ide);
    }

    /// <summary>A task for the unit that a result slot of the own-unit search holds when the wait ends.</summary>
    public IEnumerable<Wait> DelayedMicroTaskHandler(
        float delay,
        string task,
        int unitNum,
        SceneObject? mit,
        Vector3 where
    )
    {
        yield return Wait.Seconds(delay + unitNum / 5);
        if (unitNum is < 1 or > 9 || enemyCounterArea?.Found[unitNum - 1].IfAlive() is not { } unit)
            yield break;

        switch (task)
        {
            case MicroTasks.Patrol:
                Run(DelayedSendUnitToPatrol(0.3f, unit, Vector3.Zero));
                break;
            case MicroTasks.Move:
                Run(DelayedMoveUnit(unit, where, 0.3f));
                break;
            case MicroTasks.Capture:
                Run(DelayedCaptureThisBuilding(mit, unit, 0.3f));
                break;
            case MicroTasks.Explore:
                skirmishMiddleSCR?.Explorer(unit);
                break;
        }
    }

    /// <summary>Empties the own-unit search's result slots, which a search fills without clearing.</summary>
    public void ResetTalaltEgysegLista() => Clear(enemyCounterArea);

    /// <summary>The same for the player-unit search.</summary>
    public void ResetTalaltEgysegLista2() => Clear(enemyCounterArea2);

    private static void Clear(AreaQuery? query)
    {
        if (query is null)
            return;

        query.ForgetAll();
    }

    /// <summary>A direction in the ground plane: a random point of the unit circle, made unit length.</summary>
    private Vector2 RandomDirection()
    {
        Vector2 point;
        do point = new(World.Random.Between(-1, 1), World.Random.Between(-1, 1));
        while (point.LengthSquared() > 1);
        return point.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(point);
    }

    /// <summary>The world height of the ground there, to the whole metre, halves to even.</summary>
    private float RoundedHeight(Vector3 point) =>
        World.Ground is { } ground
            ? MathF.Round(ground.SampleHeight(point), MidpointRounding.ToEven) + ground.Position.Y
            : 0;
}

/// <summary>The tasks that the director's micro-task handler understands.</summary>
public static class MicroTasks
{
    public const string Patrol = "DelayedSendUnitToPatrol";
    public const string Move = "DelayedMoveUnit";
    public const string Capture = "DelayedCaptureThisBuilding";
    public const string Explore = "Explorer";
}
