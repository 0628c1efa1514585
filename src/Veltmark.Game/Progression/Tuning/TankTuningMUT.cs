/*
 * Puts a vehicle's values on sliders while its display model turns on the stand. The kind comes
 * from the saved choice in LoadModels or from a button in LoadType; both pass it to tankSpec, and
 * Present places the model and refills the sliders. OnStart has to run before either, because it
 * measures the heights and sets the spots that Present uses.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Specs;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>The bio side's vehicle tuning: it shows a chosen vehicle's specification on sliders, and tunes nothing.</summary>
public sealed class TankTuningMUT : TuningStand
{
    /// <summary>The first bio map, which the skip leads to.</summary>
    public const string FirstMap = "Mutant000001";

    /// <summary>The type buttons; the buggy's shows the quick buggy's specification.</summary>
    public static readonly IReadOnlyList<(string Shown, string Loaded)> TypeButtons =
    [
        (UnitKinds.Buggy, UnitKinds.BuggyPistol),
        (UnitKinds.Car, UnitKinds.Car),
        (UnitKinds.Bus, UnitKinds.Bus),
        (UnitKinds.Crane, UnitKinds.Crane),
        (UnitKinds.Truck, UnitKinds.Truck),
        (UnitKinds.Pickup, UnitKinds.Pickup),
        (UnitKinds.Wagon, UnitKinds.Wagon),
    ];

    /// <summary>Each display model's height when the screen opened.</summary>
    [Copied]
    private Dictionary<string, float> startHeights = [];

    /// <summary>
    /// Height above the centre at which the base class holds the turning model, read through
    /// TurnHeight on each frame.
    /// </summary>
    [Copied]
    private float tankYpos;

    [Setting]
    public TankSpecOnlyMUT tankSpec = null!;

    /// <summary>HP, armour, speed, ammunition, damage, range, reload time and accuracy.</summary>
    [Setting]
    public Slider[] actualSliders = [];

    /// <summary>"Changed but not saved".</summary>
    [field: Copied]
    public bool modositvaDeNincsMentve { get; private set; }

    [Setting]
    public PalyaAtvezetoSCR? palyaAtvezetoSCR;

    [Setting]
    public LevelLoader? atvezSceneLoader;

    protected override SpecLoader Spec => tankSpec;

    protected override float TurnHeight => tankYpos;

    /// <summary>Before any choice the stands show the kind that the commanders roll out in, as the battles do.</summary>
    public void LoadModels()
    {
        // A missing save, or a missing kind within it, falls back to the default kind, one vehicle
        // at a time.
        var chosen = World.Data.Read<SaveTankDataMUT>(TankMUTmentesScript.FileName);
        (tank1, tank2) = (
            chosen?.tank1MUT ?? TankMUTmentesScript.DefaultKind,
            chosen?.tank2MUT ?? TankMUTmentesScript.DefaultKind
        );
        ShowNames();
        var kind = IsFirst ? tank1 : tank2;
        // A kind without a display model is not loaded, so the sliders keep their earlier values.
        tankSpec.tankTuning = this;
        if (models.ContainsKey(kind))
            tankSpec.LoadTuning(kind);
    }

    /// <summary>
    /// The number is a position in TypeButtons, so reordering that table changes what these methods
    /// load.
    /// </summary>
    public void LoadBuggy() => LoadType(0);

    public void LoadCar() => LoadType(1);

    public void LoadBus() => LoadType(2);

    public void LoadCrane() => LoadType(3);

    public void LoadTruck() => LoadType(4);

    public void LoadPickupFl() => LoadType(5);

    public void LoadWagon() => LoadType(6);

    public void AdatTablaReload()
    {
        // The order must match actualSliders: the pairing is by position and stops at the shorter
        // list, so five sliders would show only the first five values.
        float[] values =
        [
            tankSpec.maxHP,
            tankSpec.armor,
            tankSpec.kirspeed,
            tankSpec.mainGunMAXAMMO,
            tankSpec.mainGunDMG,
            tankSpec.mainGunDIST,
            tankSpec.mainGunRLD,
            tankSpec.mainGunACCU,
        ];
        foreach (var (slider, value) in actualSliders.Zip(values))
            slider.Value = value;
        ShowStats();
    }

    public override void Present(SpecLoader loader, string kind)
    {
        base.Present(loader, kind);
        // The second stand gets its height through Selected instead, when a swap brings its
        // vehicle to the centre.
        if (IsFirst)
            tankYpos = startHeights.GetValueOrDefault(kind);
        AdatTablaReload();
    }

    public override void OnSaved() => modositvaDeNincsMentve = false;

    public void BackButton() => atvezSceneLoader?.LoadLevel(SceneAddresses.BioVehicles);

    /// <summary>Straight to the first bio map, whose index it writes first.</summary>
    public void SkipButton()
    {
        palyaAtvezetoSCR?.SaveMelyikPalyaVoltAtmenti(Side.Bio.Code, "0");
        atvezSceneLoader?.LoadLevel(FirstMap);
    }

    public void HPincrement() { }

    public void ArmorIncrement() { }

    public void fuelMaxInc() { }

    public void fuelConsumptionInc() { }

    public void SpeedInc() { }

    public void SaveChanges() { }

    protected override void Selected(SceneObject model) => tankYpos = startHeights.GetValueOrDefault(KindOf(model));

    protected override void OnStart()
    {
        // Measured before Present moves a model, since the spots have no height of their own. A
        // model at 2.5 over a centre at 2 keeps 0.5, which the base class adds back to the centre.
        foreach (var (kind, model) in models)
            startHeights[kind] = model.Position.Y - centre.Y;
        (tank1pos, tank2pos) = (FirstSpot, SecondSpot);
        modositvaDeNincsMentve = false;
    }

    private void LoadType(int button)
    {
        var (shown, loaded) = TypeButtons[button];
        tank1 = shown;
        foreach (var label in (Label?[])[tank1Name, tank1PanelName])
            label?.Text = tank1;
        tankSpec.tankTuning = this;
        tankSpec.LoadTuning(loaded);
        // Runs after the load, so a model that the load made visible stays so only if its key is
        // the shown kind.
        foreach (var (kind, model) in models)
            if (kind != shown)
                model.Active = false;
    }

    /// <summary>
    /// A model outside the table yields a null key, which the height lookup would reject with an
    /// exception.
    /// </summary>
    private string KindOf(SceneObject model) => models.FirstOrDefault(pair => pair.Value == model).Key ?? "";
}
