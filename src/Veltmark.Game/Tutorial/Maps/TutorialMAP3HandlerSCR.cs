using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;

namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// Tutorial map 3: capture the money centre and the tank factory, produce and place a power plant and a money maker,
/// send a new MX6 Solar to its place, destroy a buggy with a new MK2, and fire the captured silo's rocket at a second
/// buggy. The map closes itself: a moment after the rocket's hit it is recorded as finished and map 4 opens.
/// </summary>
public sealed partial class TutorialMAP3HandlerSCR : Component
{
    public const int Map = 3;
    public const string PlaceButtonName = "PlaceBTN";
    private const float Next = 0.5f;
    private const float GlideOff = 1;
    private const float ClosingAfter = 2.5f;

    /// <summary>Where the command view glides to when a vehicle leaves the factory.</summary>
    public static readonly Vector3 ProductionArea = new(-55.3f, 0, 43);

    [Setting]
    public TtrlTaskPanelSCR taskPanelSCR = null!;

    [Setting]
    public TutorialLangAndTextsSCR langSCR = null!;

    [Setting]
    public TutorialHelperSCR ttrlHelperSCR = null!;

    [Setting]
    public SceneObject? moneyCenterCheckerGO;

    [Setting]
    public SceneObject? tankFactoryCheckerGO;

    [Setting]
    public SceneObject? sendHereTheMX6CheckerGO;

    [Setting]
    public SceneObject? destroyTheEnemyBuggyCanvasGO;

    [Setting]
    public SceneObject? rocketSiloCheckerGO;

    [Setting]
    public SceneObject? rocketTargetCanvasGO;

    [Setting]
    public Button? gyartGombBTN;

    [Copied]
    private Button? placeBuildingGombBTN;

    [Setting]
    public Button? buildingSectionGombBTN;

    [Setting]
    public Button? supportSectionGombBTN;

    [Setting]
    public Button? antiTankSectionGombBTN;

    [Setting]
    public Button? antiInfSectionGombBTN;

    [Setting]
    public Button? pwrPlantGombBTN;

    [Setting]
    public Button? moneyBuildingGombBTN;

    [Setting]
    public Button? mx6solarGombBTN;

    [Setting]
    public Button? mk2GombBTN;

    [Setting]
    public Button? pwrPlantReadyGombBTN;

    [Setting]
    public Button? moneyBuildingReadyGombBTN;

    [Setting]
    public Button? discardBTN;

    [Setting]
    public Button? gyartPanelCloseBTN;

    [Setting]
    public Button? artyBTN;

    [Setting]
    public Ttrl3FactoryCapCheckerSCR? capCheckerSCR;

    [Setting]
    public SmoothMoveRTScam? smoothRTSmoverSCR;

    [Copied]
    private LevelLoader? lvlLoader;

    /// <summary>The steps whose completion has been counted; a second press or report of one changes nothing.</summary>
    private readonly HashSet<int> completed = [];

    protected override void OnCreate() => lvlLoader ??= Scene.Optional<LevelLoader>();

    /// <summary>The products and sections respond only when a step asks for them.</summary>
    protected override void OnStart()
    {
        foreach (
            var control in (Button?[])[.. Sections, pwrPlantGombBTN, moneyBuildingGombBTN, mx6solarGombBTN, mk2GombBTN]
        )
            control?.Interactable = false;
        After(1, Task1);
    }

    public void NextLevel() => SaveTutorialCompletion(Map);

    /// <summary>Records the map as finished and opens the next tutorial map, or the menu after the last.</summary>
    public void SaveTutorialCompletion(int tutorialIndex)
    {
        TutorialRecords.Complete(World.Settings, tutorialIndex);
        lvlLoader?.LoadLevel(Tutorial_MissionComplSCR.NextOf(World.Catalog, tutorialIndex));
    }

    /// <summary>Bound to the finished power plant's button: its placement's OK button appears a moment later.</summary>
    public void AddListenerToEnergyBuildingProdPanel1() => After(Next, AddListenerToEnergyBuildingProdPanel2);

    public void AddListenerToEnergyBuildingProdPanel2() => Task11Pre();

    public void Task11Pre() =>
        HookPlaceButton(
            Task11Completed,
            "Task11Pre: 'PlaceBTN' nem található – automatikusan továbblép Task11Completed-re."
        );

    public void AddListenerToSmelterBuildingProdPanel1() => After(Next, AddListenerToSmelterBuildingProdPanel2);

    public void AddListenerToSmelterBuildingProdPanel2() =>
        HookPlaceButton(
            Task15Completed,
            "Task15: 'PlaceBTN' nem található – automatikusan továbblép Task15Completed-re."
        );

    /// <summary>
    /// Points at the OK button of the placement under way and counts its press as the step's completion; with no
    /// placement under way the step is done already.
    /// </summary>
    private void HookPlaceButton(Action completion, string missing)
    {
        if (Scene.Find(PlaceButtonName) is not { IsActive: true } found || found.Get<Button>() is not { } place)
        {
            World.Log.Info(missing);
            completion();
            return;
        }

        placeBuildingGombBTN?.Clicked.Remove(completion);
        placeBuildingGombBTN = place;
        place.Clicked.Add(completion);
        ttrlHelperSCR.KeretezdBe2D(found, 1.15f, 0.7f, 0, 0);
    }

    private void UnhookPlaceButton(Action completion) => placeBuildingGombBTN?.Clicked.Remove(completion);

    /// <summary>Counts a step's completion once: true the first time.</summary>
    private bool Done(int task) => completed.Add(task);

    private void Say(int task) => taskPanelSCR.OnlyText(langSCR.GiveNextTastText(Map, task));

    private void Frame(Button? control, float across, float up, float offsetUp = 0) =>
        ttrlHelperSCR.KeretezdBe2D(control?.Object, across, up, 0, offsetUp);

    private void Unmark() => ttrlHelperSCR.SzuntesdMegAkarikat();

    /// <summary>Lets one of the four sections respond, and stops the others.</summary>
    private void OnlySection(Button? open)
    {
        foreach (var section in Sections)
            section?.Interactable = section == open;
    }

    private Button?[] Sections =>
        [buildingSectionGombBTN, supportSectionGombBTN, antiTankSectionGombBTN, antiInfSectionGombBTN];

    private void GlideToProduction() => smoothRTSmoverSCR?.GlideTo(ProductionArea, SmoothMoveRTScam.GoToCaller);

    private void StopGlide() => smoothRTSmoverSCR?.Enabled = false;
}
