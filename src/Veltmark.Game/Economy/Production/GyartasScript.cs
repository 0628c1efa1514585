using Veltmark.Game.Command;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>
/// A factory's production: money in, and after the build time a vehicle that drives to a parking point, or a building
/// that waits behind its ready button. One thing at a time, a vehicle as many times as asked.
/// </summary>
public sealed partial class GyartasScript : Component
{
    private const float ParkingDelay = 0.5f;
    private const float RepeatPause = 0.8f;
    private const float BuggyRepeatPause = 0.1f;

    /// <summary>A build is running.</summary>
    [field: Copied]
    public bool gyartasMegy { get; private set; }

    /// <summary>The product of the current build, or of the last one.</summary>
    [field: Copied]
    public string mitGyartunk { get; private set; } = "";

    /// <summary>The finished building that waits to be placed or returned; apart from the current build.</summary>
    [field: Copied]
    public string varakozoEpulet { get; private set; } = "";

    /// <summary>How long the current build has run.</summary>
    [field: Copied]
    public float timeRemaining { get; private set; }

    /// <summary>The current product's build time.</summary>
    [field: Copied]
    public float gyartIdoGlob { get; private set; }

    /// <summary>How many vehicles of the current kind are still to come, this one included.</summary>
    [field: Copied]
    public int hanyKellBelole { get; private set; } = 1;

    /// <summary>Which of the three parking points comes next.</summary>
    [Copied]
    private int hanyasparkoloVoltAzElozo;

    /// <summary>The vehicle made last, the trailer excepted.</summary>
    [field: Copied]
    public SceneObject? frissenGyartottTank { get; private set; }

    /// <summary>Sets how many of the running kind are still to be built.</summary>
    public void SetRunLength(int count) => hanyKellBelole = count;

    /// <summary>One more of the running kind is to be built.</summary>
    public void OneMore() => hanyKellBelole++;

    /// <summary>Takes the unit just built at this factory, as the skirmish opponent's own builds hand it in.</summary>
    public void TakeFreshUnit(SceneObject unit) => frissenGyartottTank = unit;

    /// <summary>A skirmish's factory: taken first, it locks the heavy vehicles for a while.</summary>
    [Setting]
    public bool thisIsSkirmish;

    /// <summary>Where vehicles appear, and the three points they drive to in turn.</summary>
    [Setting]
    public SceneObject kifuto = null!;

    [Setting]
    public SceneObject parkolo1 = null!;

    [Setting]
    public SceneObject parkolo2 = null!;

    [Setting]
    public SceneObject parkolo3 = null!;

    [field: Copied]
    public GamificationManager? gamiMan { get; private set; }

    [field: Copied]
    public GamificationManagerMUT? gamiManMUT { get; private set; }

    [field: Copied]
    public ZaszloGyar zaszloGyarSCR { get; private set; } = null!;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    [field: Copied]
    public AchievementCheckerOnMAP? achiCHKonMAP { get; private set; }

    [field: Copied]
    public GyartasScriptManager? gyartasSCRmanager { get; private set; }

    /// <summary>The star over the primary factory.</summary>
    [Setting]
    public SceneObject? primaryCsillag;

    /// <summary>The vehicles' templates by product name.</summary>
    [field: Copied]
    public Dictionary<string, SceneObject> gyarthato { get; private set; } = [];

    /// <summary>The product being built and the one whose repeat is due; both are known only by their delayed calls.</summary>
    private Product? building;
    private Product? repeating;

    /// <summary>A build that a saved battle had under way, taken up when the factory starts.</summary>
    private (Product Product, float Done, int Count)? resumed;

    /// <summary>A finished building that a saved battle had waiting to be placed, put back when the factory starts.</summary>
    private Product? resumedWaiting;

    public BattleAccount? Account => (BattleAccount?)gamiMan ?? gamiManMUT;

    /// <summary>The player holds the factory.</summary>
    public bool Held => zaszloGyarSCR.IsHeld;

    /// <summary>A build or the start of a repeat is due.</summary>
    public bool IsBusy => IsPending(Complete) || IsPending(StartRepeat);

    /// <summary>
    /// The production panel, which the map's factories share, shows this slot: it is the primary one, or there is none.
    /// A factory that was lost keeps its build, but the panel has been handed to the one that took over.
    /// </summary>
    public bool OnThePanel => gyartasSCRmanager?.gyartasSCR is not { } primary || primary == this;

    protected override void OnCreate()
    {
        movMan = Scene.Find<MoveManager>();
        var account = Scene.Find(ScenePaths.Account);
        achiCHKonMAP = Scene.Find(ScenePaths.Achievements)?.Get<AchievementCheckerOnMAP>();
        gyartasSCRmanager = Scene.Find(ScenePaths.MapObjects)?.Get<GyartasScriptManager>();
        zaszloGyarSCR = Object.Require<ZaszloGyar>();
        gamiMan = account?.Get<GamificationManager>();
        gamiManMUT = gamiMan is null ? account?.Get<GamificationManagerMUT>() : null;
        gyartasMegy = false;
        (hanyKellBelole, hanyasparkoloVoltAzElozo) = (1, 0);
    }

    protected override void OnStart()
    {
        if (resumedWaiting is { } waiting)
        {
            resumedWaiting = null;
            if (Held)
                Deliver(waiting);
        }

        if (resumed is not var (product, done, count))
            return;

        resumed = null;
        hanyKellBelole = count;
        Begin(product, MathF.Max(0, product.BuildTime - done));
        timeRemaining = done;
    }

    /// <summary>
    /// Takes up a build of a saved battle when the factory starts: already paid for, with part of its time run and the
    /// vehicles still to come. A product that no longer exists is dropped.
    /// </summary>
    public void Resume(string productName, float done, int count)
    {
        if (Products.Find(productName) is { } product)
            resumed = (product, MathF.Max(0, done), Math.Max(1, count));
    }

    /// <summary>
    /// Puts back, when the factory starts, a building of a saved battle that was paid for and waited to be placed; a
    /// product that no longer exists, or is no building, is dropped.
    /// </summary>
    public void ResumeWaiting(string productName)
    {
        if (Products.Find(productName) is { IsBuilding: true } product)
            resumedWaiting = product;
    }

    /// <summary>The build under way as a save keeps it, or none.</summary>
    public (string Product, float Done, int Count)? Underway =>
        IsPending(Complete) && building is { } product ? (product.Name, timeRemaining, hanyKellBelole) : null;

    /// <summary>Starts a product by name. Nothing happens without the money, or while another build or repeat is due.</summary>
    public void Gyarts(string productName)
    {
        if (Products.Find(productName) is not { } product || IsBusy)
            return;

        if (AccountOf(product) is not { } account || account.penz < product.Price)
            return;

        Begin(product, product.BuildTime);
        account.MoneyCH(-product.Price);
        Scene.Events.Raise(new ProductionRunning(this, Running: true));
    }

    private void Begin(Product product, float buildTime)
    {
        gyartasMegy = true;
        mitGyartunk = product.Name;
        building = product;
        After(buildTime, Complete);
        ShowPanel(progress: true);
        Scene.Events.Raise(new BuildStarted(this, product.Name));
        ShowPanel(products: false);
        if (!product.IsBuilding)
            gyartasSCRmanager?.ShowCount(hanyKellBelole);
    }

    protected override void OnFrame()
    {
        if (!gyartasMegy)
            return;

        var product = Products.Find(mitGyartunk);
        if (product is not null)
            gyartIdoGlob = product.BuildTime;

        timeRemaining += Time.Delta;
        if (timeRemaining >= gyartIdoGlob)
        {
            (timeRemaining, gyartasMegy) = (0, false);
            if (Held)
                AnnounceReady(product);
        }

        Scene.Events.Raise(new BuildProgressed(this, product is null ? null : gyartIdoGlob, timeRemaining));
    }

    /// <summary>Stops the running build and refunds it; a repeat that was due is dropped too.</summary>
    public void CancelProducting()
    {
        ShowPanel(products: true, progress: false);
        (timeRemaining, gyartasMegy) = (0, false);
        Cancel(StartRepeat);
        repeating = null;
        if (!IsPending(Complete) || building is not { } product)
            return;

        Cancel(Complete);
        building = null;
        AccountOf(product)?.MoneyCH(product.Price);
    }

    /// <summary>Makes this the primary factory, if the player holds it.</summary>
    public void SetThisToPRIMARY()
    {
        if (!Held)
            return;

        gyartasSCRmanager?.PrimaryBuildingSelected(Object);
        Post("Primary building selected");
    }

    /// <summary>Sends the vehicle made last to the next parking point, if the ground there is allowed.</summary>
    public void SendToParking()
    {
        var point = hanyasparkoloVoltAzElozo switch
        {
            0 => parkolo1,
            1 => parkolo2,
            _ => parkolo3,
        };
        hanyasparkoloVoltAzElozo = (hanyasparkoloVoltAzElozo + 1) % 3;
        if (!frissenGyartottTank.Exists() || frissenGyartottTank.GetInChildren<Root3>() is not { } root)
            return;

        var height = World.Ground?.SampleHeight(point.Position) ?? Ground.BaseHeight;
        if (
            movMan is null
            || !movMan.IsAllowedHeight(MathF.Round(height, MidpointRounding.ToEven))
            || !root.myPointer.Exists()
        )
            return;

        root.myPointer.Position = point.Position;
        root.ChangeState(Root3.STATE.Moving);
    }

    private void Complete()
    {
        if (building is not { } product)
            return;

        building = null;
        ShowPanel(products: true, progress: false);
        if (!Held)
        {
            // The run ends with the lost build; what was left of it must not be charged to the next product.
            hanyKellBelole = 1;
            return;
        }

        Scene.Events.Raise(new ProductionRunning(this, Running: false));
        if (product.IsBuilding)
            Deliver(product);
        else
            Deliver(product, gyarthato.GetValueOrDefault(product.Name));
    }

    /// <summary>
    /// Puts out one vehicle of a product at once, unpaid and outside any run, as a lesson gives back a vehicle that it
    /// is taught with and the player has lost.
    /// </summary>
    public SceneObject? PutOut(Product product) => RollOut(product, gyarthato.GetValueOrDefault(product.Name));

    private SceneObject? RollOut(Product product, SceneObject? template)
    {
        if (template is null)
            return null;

        var vehicle = template.Copy(kifuto.Position, parkolo1.Rotation);
        vehicle.Active = true;
        if (vehicle.GetInChildren<Units.Stats.UnitTypeRecorder>(includeInactive: true) is { } recorder)
            recorder.Enabled = true;
        if (product.Name != Products.Trail)
        {
            frissenGyartottTank = vehicle;
            After(ParkingDelay, SendToParking);
        }

        return vehicle;
    }

    private void Deliver(Product product, SceneObject? template)
    {
        RollOut(product, template);
        if (hanyKellBelole >= 2)
        {
            hanyKellBelole--;
            repeating = product;
            var isBuggy = product.Name == Products.Buggy;
            After(isBuggy ? BuggyRepeatPause : RepeatPause, StartRepeat);
            if (isBuggy)
                gyartasSCRmanager?.ShowCount(hanyKellBelole);
        }
        else
            hanyKellBelole = 1;
    }

    /// <summary>Starts the next of a run; a run that can no longer be paid for ends, and leaves no count behind.</summary>
    private void StartRepeat()
    {
        if (repeating is { } product)
        {
            Gyarts(product.Name);
            if (!IsPending(Complete))
                hanyKellBelole = 1;
        }

        repeating = null;
    }

    private void AnnounceReady(Product? product)
    {
        // The feed tells of it, and a unit counts towards an award.
        Scene.Events.Raise(new UnitProduced(this, product));
    }

    private void Post(string text) => Scene.Events.Raise(new MissionNotice(text, Position));

    /// <summary>The money that a product would be paid from, or none without an account.</summary>
    public int? FundsFor(Product product) => AccountOf(product)?.penz;

    private BattleAccount? AccountOf(Product product) => product.Side == Side.Machine ? gamiMan : gamiManMUT;
}
