/*
 * Set-up runs once through Indulhat, and its order matters. The options are read first, because
 * the later steps take for granted that they exist. The slot arrays are sized before any building
 * is placed, since an accepted building is written into its slot. Placement works by trial: a copy
 * is spawned at a random spot, tested against the buildings kept so far and the ground, then
 * recorded or destroyed. The shared attempt counter ends a search that finds nothing, and its
 * reference then stays empty when the director receives the results.
 */
using Veltmark.Game.Economy;
using static Veltmark.Game.Skirmish.ClearGround;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// "Real skirmish starter": the set-up of a generated skirmish map. It places both factories and the capture points
/// the options ask for on flat ground, makes the opponent's two commander vehicles and hands all of it to the director.
/// </summary>
public sealed class RealSkirmishStarterSCR : Component
{
    private const float Spacing = 20;
    /// <summary>
    /// Serves twice: as half the side of the square searched round a start point, and as the least
    /// distance from a factory to the buildings already placed.
    /// </summary>
    private const int FactoryRadius = 50;
    private const float CommanderOffset = 3;
    /// <summary>
    /// Stored in a money centre when it is recorded. The director adds what is stored less what was
    /// already extracted to the opponent's money on capture, so an untouched centre is worth 100.
    /// </summary>
    private const int CentreDeposit = 100;

    /// <summary>By side, the templates a commander vehicle of the opponent is drawn from.</summary>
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

    /// <summary>
    /// The accepted buildings of this set-up, which later candidates must keep their distance from.
    /// Rejected copies do not enter it.
    /// </summary>
    [field: Copied]
    public List<SceneObject> placedBuildings { get; private set; } = [];

    [field: Copied]
    public SceneObject? playerTankFactory { get; private set; }

    [field: Copied]
    public SceneObject? enemyTankFactory { get; private set; }

    /// <summary>
    /// Indexed by radar number. A slot stays null when fewer radars are asked for or when the
    /// search for that one gave up.
    /// </summary>
    [field: Copied]
    public SceneObject?[] radarsArray { get; private set; } = [];

    [field: Copied]
    public SceneObject?[] moneyCentersArray { get; private set; } = [];

    [field: Copied]
    public SceneObject? supplyGO { get; private set; }

    [field: Copied]
    public SceneObject? artyGO { get; private set; }

    /// <summary>The fog of war, on only when radars are placed.</summary>
    [Setting]
    public SceneObject? fogObj;

    /// <summary>
    /// ReadOptions fills this holder for a bio player and the other one for a machine player.
    /// Whether this one is null also decides the template of the player's factory.
    /// </summary>
    [Copied]
    private SkirmishDatasSVmutSCR? skirmishDatasMutSCR;

    [Copied]
    private SkirmishDatasSVrobSCR? skirmishDatasRobSCR;

    [Setting]
    public RealSkirmishVezerloSCR? realSkirmishVezerlo;

    [Setting]
    public SceneObject? enStartPointGO;

    [Setting]
    public SceneObject? plStartPointGO;

    /// <summary>
    /// Counts the tries of the running search rather than limiting them; PlaceBuilding gives up
    /// when it reaches 10. Callers set the starting value, so a lower start buys more tries.
    /// </summary>
    [field: Copied]
    public int maxAttempts { get; private set; }

    /// <summary>The options of the battle: the bio player's when there is one, else the machine player's.</summary>
    public SkirmishValues? Options => (SkirmishValues?)skirmishDatasMutSCR ?? skirmishDatasRobSCR;

    /// <summary>The set-up proper: buildings, the opponent's commanders and the director's references.</summary>
    public void Indulhat()
    {
        // Without a director nothing is placed and the component stays enabled.
        if (realSkirmishVezerlo is not { } director)
            return;

        // Must come first: Options is null until a holder has been found or added, and the lines
        // below use it unchecked.
        ReadOptions(director);
        // Start points set in the scene win; otherwise a child object is made at the default
        // place. Both are needed before the factories, which are searched for round them.
        enStartPointGO ??= Point("EnemyStart", TerrainBeallitoSCR.EnemyStart);
        plStartPointGO ??= Point("PlayerStart", TerrainBeallitoSCR.PlayerStart);
        // Sized to the maximum instead of the number asked for, so a building's number is its
        // index and unused slots stay null. Record would fail on an index out of range if
        // placement ran before this.
        moneyCentersArray = new SceneObject?[SkirmishValues.MaxMoneyCentres];
        radarsArray = new SceneObject?[SkirmishValues.MaxRadars];
        director.robEnemy = Options!.EnemyIsMachine;
        SetupFactoriesAndBuildings();
        var (firstPlayer, secondPlayer) = (
            Scene.FindTagged(Tags.FirstCommander),
            Scene.FindTagged(Tags.SecondCommander)
        );

        var start = enStartPointGO.Position;
        var kinds = director.robEnemy ? MachineCommanders : BioCommanders;
        // The two vehicles stand 3 to either side of the start along X, 6 apart. They are drawn
        // independently, so both may come from the same template.
        var first = Make(World.Random.Pick(kinds), start + new Vector3(CommanderOffset, 0, 0));
        var second = Make(World.Random.Pick(kinds), start - new Vector3(CommanderOffset, 0, 0));

        // Any of these references can be null, either because the options leave the building out
        // or because no spot was found.
        director.TakeFactories(playerTankFactory, enemyTankFactory);
        director.TakeBuildings(moneyCentersArray, radarsArray, artyGO, supplyGO, firstPlayer, secondPlayer);
        director.TakeCommanders(first, second);
        Enabled = false;
    }

    /// <summary>
    /// Needs the options, the start points and the sized arrays. Factories go first, while the
    /// ground is emptiest, and the capture points then keep their distance from them.
    /// </summary>
    public void SetupFactoriesAndBuildings()
    {
        var options = Options!;
        if (options.HasFactory)
        {
            PlaceTankFactoryNear(enStartPointGO!.Position, FactoryRadius, FactoryRadius, isEnemy: true);
            // The player's factory is searched for round the director's kir1 while that is alive,
            // and round the player's start point otherwise.
            var player = realSkirmishVezerlo?.kir1.IfAlive()?.Position ?? plStartPointGO!.Position;
            PlaceTankFactoryNear(player, FactoryRadius, FactoryRadius, isEnemy: false);
        }

        for (var n = 0; n < options.MoneyCentres; n++)
            PlaceEverywhere(TemplateNames.MoneyCentre, Kinds.MoneyCentre, n);
        for (var n = 0; n < options.Radars; n++)
            PlaceEverywhere(TemplateNames.Radar, Kinds.Radar, n);
        // Follows the number of radars asked for, not how many found a spot.
        fogObj?.Active = options.Radars > 0;
        if ((int)options.isArty >= 1)
            PlaceEverywhere(TemplateNames.ArtillerySilo, Kinds.Arty, 0);
        if ((int)options.isSupply >= 1)
            PlaceEverywhere(TemplateNames.SupplyStation, Kinds.Supply, 0);
    }

    /// <summary>
    /// Searches a square round the start point, cut off at the map's bounds. A start at X = 10 with
    /// radius 50 gives -40 to 60, narrowed to MinX and MaxX where those are tighter.
    /// </summary>
    public void PlaceTankFactoryNear(Vector3 startPoint, float radius, float minDistance, bool isEnemy)
    {
        var (x, z, r) = ((int)startPoint.X, (int)startPoint.Z, (int)radius);
        // The opponent's side comes from the options, while the player counts as machine when no
        // bio holder exists. ReadOptions must therefore have run.
        var machine = isEnemy ? Options!.EnemyIsMachine : skirmishDatasMutSCR is null;
        var template = machine ? TemplateNames.MachineFactory : TemplateNames.BioFactory;
        // Starting at -5 allows 15 tries before the counter reaches 10, against the 10 tries of a
        // search over the whole map.
        maxAttempts = -5;
        PlaceBuilding(
            template,
            Math.Max(x - r, MinX),
            Math.Min(x + r, MaxX),
            Math.Max(z - r, MinZ),
            Math.Min(z + r, MaxZ),
            minDistance,
            isEnemy ? Kinds.EnemyFactory : Kinds.PlayerFactory,
            0
        );
        maxAttempts = 0;
    }

    /// <summary>Tries random spots of an area until one is clear of the others and flat round its ring.</summary>
    public void PlaceBuilding(
        string template,
        int minX,
        int maxX,
        int minZ,
        int maxZ,
        float minDistance,
        string buildingType,
        int snumber
    )
    {
        // The counter is not reset here, so a caller that leaves it at 10 or more gets a single
        // try.
        while (true)
        {
            maxAttempts++;
            var at = new Vector3(World.Random.Roll(minX, maxX - 1), 0, World.Random.Roll(minZ, maxZ - 1));
            // The tests take a scene object, so the copy is made before the spot is known to be
            // good. It stays inactive until accepted, and a rejected one is destroyed so that
            // failed tries leave nothing behind.
            var copy = Scene.Spawn(template, at, World.Random.Between(0, 360));
            copy.Active = false;
            if (IsTooCloseToOtherBuildings(copy, minDistance) || IsOverlappingObstacle(copy))
            {
                copy.Destroy();
                if (maxAttempts < 10)
                    continue;

                // Giving up records nothing; the set-up goes on without this building.
                World.Log.Warning($"No flat ground was left for another {template}.");
                return;
            }

            copy.Active = true;
            placedBuildings.Add(copy);
            Record(copy, buildingType, snumber);
            return;
        }
    }

    /// <summary>
    /// Exactly the minimum distance is allowed. The candidate must not be in the list yet, or its
    /// distance of 0 to itself would reject it.
    /// </summary>
    public bool IsTooCloseToOtherBuildings(SceneObject newBuilding, float minDistance) =>
        placedBuildings.Any(building => building.DistanceTo(newBuilding) < minDistance);

    /// <summary>An obstacle within 3 m of the capture ring, or ground round it that is not at a walkable height.</summary>
    public bool IsOverlappingObstacle(SceneObject building) =>
        ClearGround.IsOverlappingObstacle(World, building, realSkirmishVezerlo?.movMan);

    public bool IsPointOverlappingTerrain(Vector3 point) =>
        ClearGround.IsPointOverlappingTerrain(World, point, realSkirmishVezerlo?.movMan);

    /// <summary>The options of the player's side, read once; a battle without a file plays a factory and four centres.</summary>
    private void ReadOptions(RealSkirmishVezerloSCR director)
    {
        // The director's gamification manager decides which side the player is on, and so which
        // holder and which file are used.
        var bio = director.gamiMan is GamificationManagerMUT;
        // The map-start check may have read the file into the scene's holder and removed it: that holder has the options.
        if (bio)
            skirmishDatasMutSCR ??= Scene.Find<SkirmishDatasSVmutSCR>() ?? Object.Add<SkirmishDatasSVmutSCR>();
        else
            skirmishDatasRobSCR ??= Scene.Find<SkirmishDatasSVrobSCR>() ?? Object.Add<SkirmishDatasSVrobSCR>();
        // True when the holder got its options from a file. The holder exists by now, so one of
        // the first two cases applies.
        var fromFile = Options switch
        {
            SkirmishDatasSVrobSCR machine => machine.TakeSkirmishDatas(),
            SkirmishDatasSVmutSCR holder => holder.TakeSkirmishDatas(),
            _ => false,
        };
        // With no file the opponent takes the other side: a bio player meets a machine enemy and
        // the reverse.
        if (!fromFile)
            Options!.SetPlayable(enemyIsMachine: bio);
        // Removes the file of the side the player is not on, so that side's options are not left
        // over for a later battle.
        World.Data.Delete(bio ? SkirmishRobDatas.FileName : SkirmishMutDatas.FileName);
    }

    /// <summary>
    /// Restarts the counter for this building, so one hard search does not use up the tries of the
    /// next.
    /// </summary>
    private void PlaceEverywhere(string template, string kind, int slot)
    {
        maxAttempts = 0;
        PlaceBuilding(template, MinX, MaxX, MinZ, MaxZ, Spacing, kind, slot);
    }

    /// <summary>
    /// The slot number matters for money centres and radars alone; the other kinds have one
    /// reference, which a second building would replace.
    /// </summary>
    private void Record(SceneObject building, string buildingType, int snumber)
    {
        switch (buildingType)
        {
            case Kinds.EnemyFactory:
                enemyTankFactory = building;
                break;
            case Kinds.PlayerFactory:
                playerTankFactory = building;
                break;
            case Kinds.MoneyCentre:
                moneyCentersArray[snumber] = building;
                building.Get<ZaszloPenz>()?.penzTermelSrcipt?.ittTaroltOsszeg = CentreDeposit;
                break;
            case Kinds.Radar:
                radarsArray[snumber] = building;
                break;
            case Kinds.Arty:
                artyGO = building;
                break;
            case Kinds.Supply:
                supplyGO = building;
                break;
        }
    }

    private SceneObject Point(string name, Vector3 at) => Object.AddChild(name, at);

    private SceneObject Make(string template, Vector3 at)
    {
        var vehicle = Scene.Spawn(template, at);
        vehicle.Active = true;
        return vehicle;
    }

    /// <summary>The kinds of building the set-up records.</summary>
    private static class Kinds
    {
        public const string EnemyFactory = "enTankGyar";
        public const string PlayerFactory = "plTankGyar";
        public const string MoneyCentre = "moneyCenter";
        public const string Radar = "radar";
        public const string Arty = "arty";
        public const string Supply = "supply";
    }
}
