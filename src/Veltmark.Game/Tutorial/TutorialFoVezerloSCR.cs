using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Text;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// "Tutorial main controller": leads the first launch through its 49 lessons. Each step writes its task and hint,
/// reveals what it teaches, marks the control to use and arms the checker that reports the step done.
/// </summary>
public sealed partial class TutorialFoVezerloSCR : Component
{
    public const int LastStep = 49;

    /// <summary>"Follow the convoy": the convoy sets off for the station at this step, not before.</summary>
    public const int ConvoyStep = 4;

    /// <summary>The lesson that asks for one of the team's three numbers.</summary>
    private const int TeamNumberStep = 34;

    public const string OnTheRoute = "Go on the route<br>(Find the pathway, and the tables)";

    /// <summary>The clear button over a panel that a lesson asks the player to touch.</summary>
    public const string LessonTouch = "LessonTouch";
    public const string DropHint = "Drop the selection by touching the 'Discard' button";

    private const float HideAfter = 0.5f;
    private const float FirstStepAfter = 3;
    private const float OwnAdvance = 0.5f;
    private const float StepThreeAfter = 1;
    private const float ConvoyAfter = 1;
    private const float HighlightRemoval = 0.5f;
    private const float ProducedRadius = 17;
    private static readonly Vector3 ProducedAt = new(200, 0, 61);

    [Setting]
    public SceneObject? taskPanel;

    [Setting]
    public SceneObject? taskPanelBal;

    [Setting]
    public SceneObject? taskPanelJobb;

    [Setting]
    public Label? taskTextBal;

    [Setting]
    public Label? taskTextJobb;

    [Setting]
    public Label? missionText;

    /// <summary>The scrollbars of the two text areas; 1 is the top.</summary>
    [Setting]
    public Scrollbar? taskScrollBal;

    [Setting]
    public Scrollbar? taskScrollJobb;

    [Setting]
    public Image? taskPanelIMG;

    [Setting]
    public Image? taskPanelIMG2;

    /// <summary>The short hint line.</summary>
    [Setting]
    public Label? taskTextRov;

    /// <summary>The current highlight.</summary>
    [field: Copied]
    public SceneObject? clonedKarika1 { get; private set; }

    /// <summary>The white ring and the white frame that the highlights are copied from.</summary>
    [Setting]
    public SceneObject? feherKarika;

    [Setting]
    public SceneObject? feherNegyzet;

    [Setting]
    public SceneObject? videoFKX1;

    [Setting]
    public SceneObject? videoFKX2;

    [Setting]
    public SceneObject? videoFKX3;

    [Setting]
    public SceneObject? videoVDM1;

    [Setting]
    public SceneObject? videoVDM2;

    [Setting]
    public SceneObject? videoVDM3;

    /// <summary>The HUD canvas, which the measurement and the intro have kept hidden.</summary>
    [Setting]
    public SceneObject? mainCanvas;

    [Setting]
    public SceneObject? joyStickGO;

    [Setting]
    public SceneObject? fegyverValtoGO;

    [Setting]
    public SceneObject? kirValtoGO;

    [Setting]
    public SceneObject? rtsValtoGO;

    [Setting]
    public SceneObject? tpsValtoGO;

    [Setting]
    public SceneObject? eventFeedbackPanelGO;

    [Setting]
    public SceneObject? specBTNpanelGO;

    [Setting]
    public SceneObject? specBTNpanelBTNGO;

    [Setting]
    public SceneObject? gyorsKijelolesGO;

    [Setting]
    public SceneObject? gyorsKijelolesBTNGO;

    [Setting]
    public SceneObject? camForgBGO;

    [Setting]
    public SceneObject? camForgJGO;

    [Setting]
    public SceneObject? silentBtnGO;

    [Setting]
    public SceneObject? reloadSliderGO;

    [Setting]
    public SceneObject? gyartGombGO;

    [Setting]
    public SceneObject? deselectBtnGO;

    [Setting]
    public SceneObject? makeTeamBtnGO;

    [Setting]
    public SceneObject? savedPlacesBTNgyujtoGO;

    [Setting]
    public SceneObject? savedPlaceBtnGO;

    [Setting]
    public SceneObject? lastQuestionCanvas;

    [Setting]
    public Button? mk1BuildBTN;

    [Setting]
    public Button? mk2BuildBTN;

    [Setting]
    public Button? mx6SolBuildBTN;

    [Setting]
    public Button? loadTeam1BTN;

    [Setting]
    public Button? loadTeam2BTN;

    [Setting]
    public Button? loadTeam3BTN;

    [Setting]
    public Button? loadPlace1BTN;

    [Setting]
    public Button? loadPlace2BTN;

    [Setting]
    public Button? loadPlace3BTN;

    [Setting]
    public TvNoiseSCR? defaultTvNoiseSCR;

    [Setting]
    public TvNoiseSCR? lastQuTvNoiseSCR;

    [Setting]
    public EnemyCommanderSCR? enCommVez;

    [Setting]
    public EnemyCounterAreaSCR? enemyCounterAreaSCR;

    [Setting]
    public TtrlPollerSCR? joyEllenorSCR;

    [Setting]
    public TtrlPollerSCR? joyEllenorSCR2;

    [Setting]
    public MoveManager movMan = null!;

    [Setting]
    public TtrlPollerSCR? selectingCHKscr;

    [Setting]
    public TtrlPollerSCR? selectingCHKscr2;

    [Setting]
    public TtrlPollerSCR? mk2GyartasKeszFigyeloSCR;

    [Setting]
    public TtrlPollerSCR? selectAllMK2SCR;

    [Setting]
    public TtrlPollerSCR? drop4MK2selectionSCR;

    [Setting]
    public TtrlPollerSCR? enemyMK2checkerSCR;

    /// <summary>Keeps an MK2 standing while the team is made and numbered, when the game runs between them.</summary>
    [Setting]
    public TtrlPollerSCR? teamKeeperSCR;

    [Setting]
    public TtrlPollerSCR? dropSelAt48SCR;

    [Setting]
    public TutorialTextsLangSCR languageSCR = null!;

    [Setting]
    public SceneObject? mk1_1;

    [Setting]
    public SceneObject? mk1_2;

    [Setting]
    public SceneObject? mx6Sol_1;

    [Setting]
    public SceneObject? mx6Sol_2;

    [Setting]
    public SceneObject? mx6Sol_3;

    [Setting]
    public SceneObject? enMK4;

    [Setting]
    public SceneObject? kir1ParentGO;

    [Setting]
    public SceneObject? kir1GO;

    [Setting]
    public SceneObject? enemyRocketAtCel1;

    [Setting]
    public SceneObject? followCanvas1;

    [Setting]
    public SceneObject? selectThisTankCanvas1GO;

    [Setting]
    public SceneObject? sendThisTankCanvas1GO;

    [Setting]
    public SceneObject? sendThisTankCanvas2GO;

    /// <summary>The current step; 0 until the first.</summary>
    [field: Copied]
    public int actTaskNUM { get; private set; }

    /// <summary>"Which button was pressed": the number chosen for the team or the bookmark.</summary>
    [field: Copied]
    public int hanyasGombotNyomtaLe { get; private set; }

    /// <summary>Notes which of the team buttons the player pressed, for the steps that name it.</summary>
    public void ChoseTeam(int button) => hanyasGombotNyomtaLe = button;

    /// <summary>The task pictures: billboard, pathway, repair box, shield box, shooting, barrel, none, MK1, MK2, MX6 (Solar).</summary>
    [Setting]
    public Asset<Texture> reklamTablaKep;

    [Setting]
    public Asset<Texture> osvenyKep;

    [Setting]
    public Asset<Texture> HPboxKep;

    [Setting]
    public Asset<Texture> ShieldBoxKep;

    [Setting]
    public Asset<Texture> lotavKep;

    [Setting]
    public Asset<Texture> hordoKep;

    [Setting]
    public Asset<Texture> nullSprite;

    [Setting]
    public Asset<Texture> mk1Kep;

    [Setting]
    public Asset<Texture> mk2Kep;

    [Setting]
    public Asset<Texture> mx6solKep;

    [Setting]
    public SceneObject? tablaContainer;

    [Setting]
    public SceneObject? kir1menekulesVegeGO;

    [Setting]
    public SceneObject? kir2tovabbiGyalogsagGO;

    [Setting]
    public SceneObject? bigBlock1b;

    [Setting]
    public SceneObject? bigBlock2;

    [Setting]
    public SceneObject? bigBlock3;

    [Setting]
    public SceneObject? producedMx6DestinationPoint;

    [Setting]
    public SceneObject? producedMK1DestinationPoint;

    [Setting]
    public SceneObject? enemiesAttackTheMk1GO;

    [Setting]
    public SceneObject? enemiesAttackTheMk1GO2;

    [Setting]
    public SceneObject? nearFactoryCheckerGO;

    [Setting]
    public SceneObject? rtsCamCheckerGO;

    [Setting]
    public SceneObject? rtsCamOutOfHereGO;

    [field: Copied]
    public SceneObject? buildedMK1 { get; private set; }

    public void TaskCompleted(bool taskNumNovelni)
    {
        if (taskNumNovelni)
            actTaskNUM++;
        if (actTaskNUM is >= 2 and <= LastStep)
            RunStep(actTaskNUM);
    }

    public void TaskCompletedEsSzamoljaIS() => TaskCompleted(true);

    /// <summary>
    /// An MK2 that the factory gave back while the team was being made, after the selected ones were lost: it is
    /// selected in their place, so that the team's button shows again, and the numbers are offered again where the
    /// lesson asks for one, as the selection's loss took them away.
    /// </summary>
    public void TeamUnitGivenBack(SceneObject unit)
    {
        movMan.SelectX(unit);
        if (actTaskNUM == TeamNumberStep)
            movMan.CreateTeamBTNpressed();
    }

    /// <summary>Makes a step the current one without running it; the next completed task runs the one after.</summary>
    public void SetStep(int step) => actTaskNUM = step;

    public void TaskPanelStartnal()
    {
        actTaskNUM = 1;
        RunStep(1);
    }

    /// <summary>Closes the task panel and lets the battle run again.</summary>
    public void CloseTaskPanel()
    {
        Time.Scale = 1;
        taskPanel?.Active = false;
    }

    public void HideAllBtns()
    {
        foreach (
            var control in (SceneObject?[])
                [
                    joyStickGO,
                    fegyverValtoGO,
                    kirValtoGO,
                    rtsValtoGO,
                    tpsValtoGO,
                    eventFeedbackPanelGO,
                    specBTNpanelGO,
                    gyorsKijelolesGO,
                    camForgBGO,
                    camForgJGO,
                    silentBtnGO,
                    reloadSliderGO,
                ]
        )
            control?.Active = false;
    }

    public void UjUzenetErkezettCsakText(string eztIrjaKi)
    {
        taskPanelIMG?.Object.Parent?.Active = false;
        taskPanelBal?.Active = false;
        taskTextJobb?.Text = eztIrjaKi;
        missionText?.Text = eztIrjaKi;
        taskPanelJobb?.Active = true;
        taskPanel?.Active = true;
        taskScrollJobb?.Value = 1;
    }

    public void UjUzenetErkezettKepIs(string eztIrjaKi, Asset<Texture> ezAKep, Asset<Texture> ezAKep2)
    {
        taskPanelJobb?.Active = false;
        taskTextBal?.Text = eztIrjaKi;
        missionText?.Text = eztIrjaKi;
        taskPanelIMG?.Object.Parent?.Active = true;
        taskPanelIMG?.Texture = ezAKep;
        taskPanelIMG?.Visible = ezAKep.IsSet;
        taskPanelIMG2?.Texture = ezAKep2;
        taskPanelIMG2?.Visible = ezAKep2.IsSet;
        taskPanelBal?.Active = true;
        taskPanel?.Active = true;
        taskScrollBal?.Value = 1;
    }

    /// <summary>A blinking white circle over a control, which sits on it at any size of the window.</summary>
    public void KarikazdBe2D(SceneObject? ezt, float ekkoraAscale, float eltolasX, float eltolasY) =>
        clonedKarika1 = LessonHighlight.Ring(ezt, ekkoraAscale, new(eltolasX, eltolasY), feherKarika, feherNegyzet)
            ?? clonedKarika1;

    /// <summary>A blinking white frame round a control.</summary>
    public void KeretezdBe2D(
        SceneObject? ezt,
        float ekkoraAscaleX,
        float ekkoraAscaleY,
        float eltolasX,
        float eltolasY
    ) =>
        clonedKarika1 = LessonHighlight.Frame(
            ezt,
            new(ekkoraAscaleX, ekkoraAscaleY),
            new(eltolasX, eltolasY),
            feherNegyzet
        ) ?? clonedKarika1;

    public void SzuntesdMegAkarikat()
    {
        if (!clonedKarika1.Exists())
            return;

        clonedKarika1.Get<VillogasEffektScr>()?.StopThis();
        clonedKarika1.Destroy(HighlightRemoval);
        clonedKarika1 = null;
    }

    public void Kovetes(SceneObject? ezzelAtankkal, SceneObject? eztAtankot)
    {
        if (UnitOf(ezzelAtankkal) is not { } follower || UnitOf(eztAtankot) is not { } leader)
            return;

        if (follower.Get<Root3>() is { } unit)
            Order.Follow(unit, leader.Get<Root3>()).Give(Scene);
    }

    public void KovetesStop(SceneObject? ezzelAtankkal)
    {
        if (UnitOf(ezzelAtankkal) is not { } follower)
            return;

        if (follower.Get<Root3>() is not { } unit)
            return;
        Order.Hold(unit).Give(Scene);
        unit.kirXmovement?.SetLeader(follower);
    }

    public void KovetesIgazitasaStartnal()
    {
        foreach (var watch in Scene.FindAll<TtrlZoneSCR>())
            watch.ConvoySetsOff();
        Kovetes(mx6Sol_1, mk1_1);
        Kovetes(mx6Sol_2, mx6Sol_1);
        Kovetes(mx6Sol_3, kir1ParentGO);
        Kovetes(mk1_2, mx6Sol_3);
    }

    public void TVnoiseIN(bool azonnalZarjonE)
    {
        if (defaultTvNoiseSCR is not { } noise)
            return;

        noise.Object.Parent?.Active = true;
        noise.StartFadeIn();
        if (azonnalZarjonE)
            After(noise.transitionSpeed + 1, TVnoiseOUT);
    }

    public void TVnoiseOUT() => defaultTvNoiseSCR?.StartFadeOut();

    public void SaveTtrCompl() => World.Data.Write(TtrCompl.FileName, new TtrCompl { isTutorialCompleted = true });

    public void BuildedMK1toNull() => buildedMK1 = null;

    public void JoyStickBemutatasa()
    {
        UjUzenetErkezettCsakText(languageSCR["text2"]);
        taskTextRov?.Text = "Use the joystick to move your vehicle<br>(Find the white circle)";
        joyEllenorSCR?.Enabled = true;
        joyStickGO?.Active = true;
        KarikazdBe2D(joyStickGO, 3, 0, 0);
    }

    /// <summary>
    /// The joystick on the screen: the view from above hides the drive's and shows the camera's own in its place.
    /// </summary>
    private SceneObject? ShownJoystick() =>
        joyStickGO is { IsActive: false } && CommandCameras.Of(movMan)?.rtsCamMover?.joyHolder is { IsActive: true } pan
            ? pan
            : joyStickGO;

    protected override void OnCreate()
    {
        mainCanvas?.Active = true;
        After(HideAfter, HideAllBtns);
        After(FirstStepAfter, TaskPanelStartnal);
    }

    /// <summary>The unit of a group object: the <see cref="Root3"/> among its children, or the object itself.</summary>
    private static SceneObject? UnitOf(SceneObject? holder) =>
        holder.IfAlive() is not { } alive ? null
        : alive.Get<Root3>() is not null ? alive
        : alive.GetInChildren<Root3>()?.Object;

    /// <summary>The player's unit that the factory has just put out, if one stands by it.</summary>
    private SceneObject? ProducedUnit()
    {
        if (enemyCounterAreaSCR is not { } query)
            return null;

        query.KeressKoronBelul(ProducedAt, ProducedRadius, 0, 4, false);
        return ((SceneObject?[])[query.talaltEgys1, query.talaltEgys2, query.talaltEgys3]).FirstOrDefault(found =>
            found.IfAlive() is { Tag: Tags.Unit }
        );
    }
}
