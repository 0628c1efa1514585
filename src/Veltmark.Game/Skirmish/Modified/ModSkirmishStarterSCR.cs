using Veltmark.Game.Economy;
using Veltmark.Game.Flow;

namespace Veltmark.Game.Skirmish.Modified;

/// <summary>
/// On each dedicated skirmish map: reads the sides and the fog from the settings, builds both tank factories and the
/// opponent's two commander vehicles, hands them and its building templates to the director and switches it on. The
/// map itself holds the capture points.
/// </summary>
[Priority(Start = -10)]
public sealed class ModSkirmishStarterSCR : Component
{
    /// <summary>Where the opponent's two commanders stand on every dedicated map, at its start point's height.</summary>
    public static readonly Vector2[] EnemyCommanderPlaces = [new(211, 235.5f), new(203, 235.5f)];

    /// <summary>What each money centre that the opponent holds pays it, as on generated ground by default.</summary>
    private const float MoneyCentrePay = 20;

    [field: Copied]
    public bool isEnemyRob { get; private set; } = true;
    public bool isMapRob = true;

    [Setting]
    public bool isFowON;

    [Copied]
    private string robFactoryTemplate = TemplateNames.MachineFactory;

    [Copied]
    private string mutFactoryTemplate = TemplateNames.BioFactory;

    [Copied]
    private SceneObject? plFactory;

    [Copied]
    private SceneObject? enFactory;

    /// <summary>The bio side's commanders of the map, which this set-up leaves to the map.</summary>
    [field: Copied]
    public SceneObject? mutCV1go { get; private set; }

    [field: Copied]
    public SceneObject? mutCV2go { get; private set; }

    /// <summary>The skirmish director, which this set-up starts.</summary>
    [Setting]
    public RealSkirmishVezerloSCR? realSkirmishVezSCR;

    /// <summary>The opponent's buildings, machine side first: power plant, income building, bullet tower, sniper tower, booster.</summary>
    [Copied]
    private string[] robBuildingTemplates =
    [
        EnemyKinds.MachinePowerPlant,
        EnemyKinds.MachineSmelter,
        EnemyKinds.MachineBulletTower,
        EnemyKinds.MachinePistolTower,
        EnemyKinds.MachineBooster,
    ];

    [Copied]
    private string[] mutBuildingTemplates =
    [
        EnemyKinds.BioPowerPlant,
        EnemyKinds.BioSmelter,
        EnemyKinds.BioBulletTower,
        EnemyKinds.BioPistolTower,
        EnemyKinds.BioBooster,
    ];

    [Setting]
    public SceneObject? enStartPointGO;

    [Setting]
    public SceneObject? plStartPointGO;

    /// <summary>The commander kinds that a machine opponent draws from; the radar carrier is not among them.</summary>
    [Copied]
    private string mx4 = EnemyKinds.MX4;

    [Copied]
    private string mx6 = EnemyKinds.MX6;

    [Copied]
    private string mx6rock = EnemyKinds.MX6Rocket;

    [field: Copied]
    public string mx6rad { get; private set; } = EnemyKinds.MX6Radar;

    [Copied]
    private string mk1 = EnemyKinds.MK1;

    [Copied]
    private string mk2 = EnemyKinds.MK2;

    [Copied]
    private string mk3 = EnemyKinds.MK3;

    [Copied]
    private string mk4 = EnemyKinds.MK4;

    [Copied]
    private string mk5 = EnemyKinds.MK5;

    [Copied]
    private string mk6 = EnemyKinds.MK6;

    [Copied]
    private string mk7 = EnemyKinds.MK7;

    /// <summary>The commander kinds that a bio opponent draws from.</summary>
    [Copied]
    private string buggy = EnemyKinds.Buggy;

    [Copied]
    private string car = EnemyKinds.Car;

    [Copied]
    private string wagon = EnemyKinds.Wagon;

    [Copied]
    private string pickUp = EnemyKinds.Pickup;

    [Setting]
    public SceneObject? fowGO;

    private string[] MachineCommanders => [mx4, mx6, mx6rock, mk1, mk2, mk3, mk4, mk5, mk6, mk7];

    private string[] BioCommanders => [buggy, car, wagon, pickUp];

    /// <summary>The opponent's buildings of the battle, as handed to the director.</summary>
    public string[] BuildingTemplates => isEnemyRob ? robBuildingTemplates : mutBuildingTemplates;

    /// <summary>Until the settings say otherwise, the player plays the map's own side.</summary>
    protected override void OnCreate() =>
        isMapRob = Scene.Find(ScenePaths.Account)?.Get<BattleAccount>() is not GamificationManagerMUT;

    protected override void OnStart()
    {
        LoadSettings();
        PrepareFactory();
        GiveLinksToVezerlo();
        fowGO?.Active = isFowON;
    }

    /// <summary>A stored flag replaces the map's own; a missing one keeps it.</summary>
    public void LoadSettings()
    {
        isEnemyRob = Stored(ModSkirmishSettingSCR.EnemyRobKey) ?? isEnemyRob;
        isMapRob = Stored(ModSkirmishSettingSCR.MapRobKey) ?? isMapRob;
        isFowON = Stored(ModSkirmishSettingSCR.FowKey) ?? isFowON;
    }

    /// <summary>Both factories stand at their side's start point, turned by one heading drawn for the two.</summary>
    public void PrepareFactory()
    {
        var heading = World.Random.Between(0, 360);
        enFactory = Build(isEnemyRob ? robFactoryTemplate : mutFactoryTemplate, enStartPointGO, heading);
        plFactory = Build(isMapRob ? robFactoryTemplate : mutFactoryTemplate, plStartPointGO, heading);
        if (realSkirmishVezSCR is { } director)
            director.TakeFactories(plFactory, enFactory);
    }

    /// <summary>The director takes the opponent's side, its commanders and its start points, then begins.</summary>
    public void GiveLinksToVezerlo()
    {
        if (realSkirmishVezSCR is not { } director)
        {
            World.Log.Error("The dedicated skirmish map has no director to start.");
            return;
        }

        director.robEnemy = isEnemyRob;
        var height = enStartPointGO?.Position.Y ?? 0;
        var kinds = isEnemyRob ? MachineCommanders : BioCommanders;
        var first = Scene.Spawn(World.Random.Pick(kinds), EnemyCommanderPlaces[0].AtHeight(height));
        var second = Scene.Spawn(World.Random.Pick(kinds), EnemyCommanderPlaces[1].AtHeight(height));
        director.TakeCommanders(first, second);
        HandOptions(director);
        director.Enabled = true;
    }

    /// <summary>
    /// The director plays the options of a battle without a file: the map's own capture points, no factories of its
    /// placing, the usual pay of a money centre, and the opponent's side from the settings. Both sides' holders get them, whichever the battle reads.
    /// </summary>
    private void HandOptions(RealSkirmishVezerloSCR director)
    {
        Give(director.Get<SkirmishDatasSVrobSCR>() ?? director.Object.Add<SkirmishDatasSVrobSCR>());
        Give(director.Get<SkirmishDatasSVmutSCR>() ?? director.Object.Add<SkirmishDatasSVmutSCR>());
    }

    private void Give<TRecord>(SkirmishDatasHolder<TRecord> options)
        where TRecord : SkirmishRecord, new()
    {
        options.PlayWithoutFile(isEnemyRob, MoneyCentrePay, MapNumber.OfScene(Scene.Name).Value);
    }

    private SceneObject? Build(string template, SceneObject? startPoint, float heading)
    {
        if (startPoint is null)
            return null;

        var factory = Scene.Spawn(template, startPoint.Position.XZ.AtHeight(0), heading);
        factory.Active = true;
        return factory;
    }

    private bool? Stored(string key) => World.Settings.Has(key) ? World.Settings.GetInt(key) == 1 : null;
}
