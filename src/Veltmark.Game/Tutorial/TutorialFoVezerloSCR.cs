using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation;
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

    public SceneObject? taskPanel;
    public SceneObject? taskPanelBal;
    public SceneObject? taskPanelJobb;
    public Label? taskTextBal;
    public Label? taskTextJobb;
    public Label? missionText;

    /// <summary>The scrollbars of the two text areas; 1 is the top.</summary>
    public Scrollbar? taskScrollBal,
        taskScrollJobb;
    public Image? taskPanelIMG;
    public Image? taskPanelIMG2;

    /// <summary>The short hint line.</summary>
    public Label? taskTextRov;

    /// <summary>The current highlight.</summary>
    public SceneObject? clonedKarika1;

    /// <summary>The white ring and the white frame that the highlights are copied from.</summary>
    public SceneObject? feherKarika,
        feherNegyzet;

    public SceneObject? videoFKX1,
        videoFKX2,
        videoFKX3,
        videoVDM1,
        videoVDM2,
        videoVDM3;

    /// <summary>The HUD canvas, which the measurement and the intro have kept hidden.</summary>
    public SceneObject? mainCanvas;

    public SceneObject? joyStickGO,
        fegyverValtoGO,
        kirValtoGO,
        rtsValtoGO,
        tpsValtoGO;
    public SceneObject? eventFeedbackPanelGO,
        specBTNpanelGO,
        specBTNpanelBTNGO,
        gyorsKijelolesGO,
        gyorsKijelolesBTNGO;
    public SceneObject? camForgBGO,
        camForgJGO,
        silentBtnGO,
        reloadSliderGO;
    public SceneObject? gyartGombGO,
        deselectBtnGO,
        makeTeamBtnGO;
    public SceneObject? savedPlacesBTNgyujtoGO,
        savedPlaceBtnGO;
    public SceneObject? lastQuestionCanvas;
    public Button? mk1BuildBTN,
        mk2BuildBTN,
        mx6SolBuildBTN;
    public Button? loadTeam1BTN,
        loadTeam2BTN,
        loadTeam3BTN;
    public Button? loadPlace1BTN,
        loadPlace2BTN,
        loadPlace3BTN;
    public TvNoiseSCR? defaultTvNoiseSCR,
        lastQuTvNoiseSCR;
    public EnemyCommanderSCR? enCommVez;
    public EnemyCounterAreaSCR? enemyCounterAreaSCR;

    [Setting]
    public TtrlPollerSCR? joyEllenorSCR,
        joyEllenorSCR2;
    public MoveManager movMan = null!;

    [Setting]
    public TtrlPollerSCR? selectingCHKscr,
        selectingCHKscr2,
        mk2GyartasKeszFigyeloSCR,
        selectAllMK2SCR;

    [Setting]
    public TtrlPollerSCR? drop4MK2selectionSCR,
        enemyMK2checkerSCR,
        dropSelAt48SCR;
    public TutorialTextsLangSCR languageSCR = null!;

    [Setting]
    public SceneObject? mk1_1,
        mk1_2,
        mx6Sol_1,
        mx6Sol_2,
        mx6Sol_3;

    [Setting]
    public SceneObject? enMK4;
    public SceneObject? kir1ParentGO,
        kir1GO;

    [Setting]
    public SceneObject? enemyRocketAtCel1;
    public SceneObject? followCanvas1,
        selectThisTankCanvas1GO,
        sendThisTankCanvas1GO,
        sendThisTankCanvas2GO;

    /// <summary>The current step; 0 until the first.</summary>
    public int actTaskNUM;

    /// <summary>"Which button was pressed": the number chosen for the team or the bookmark.</summary>
    public int hanyasGombotNyomtaLe;

    /// <summary>The task pictures: billboard, pathway, repair box, shield box, shooting, barrel, none, MK1, MK2, MX6 (Solar).</summary>
    public Asset<Texture> reklamTablaKep,
        osvenyKep,
        HPboxKep,
        ShieldBoxKep,
        lotavKep,
        hordoKep,
        nullSprite,
        mk1Kep,
        mk2Kep,
        mx6solKep;

    [Setting]
    public SceneObject? tablaContainer;

    [Setting]
    public SceneObject? kir1menekulesVegeGO;

    [Setting]
    public SceneObject? kir2tovabbiGyalogsagGO;

    [Setting]
    public SceneObject? bigBlock1b,
        bigBlock2,
        bigBlock3;

    [Setting]
    public SceneObject? producedMx6DestinationPoint,
        producedMK1DestinationPoint;

    [Setting]
    public SceneObject? enemiesAttackTheMk1GO,
        enemiesAttackTheMk1GO2;

    [Setting]
    public SceneObject? nearFactoryCheckerGO,
        rtsCamCheckerGO,
        rtsCamOutOfHereGO;
    public SceneObject? buildedMK1;

    public void TaskCompleted(bool taskNumNovelni)
    {
        if (taskNumNovelni)
            actTaskNUM++;
        if (actTaskNUM is >= 2 and <= LastStep)
            RunStep(actTaskNUM);
    }

    public void TaskCompletedEsSzamoljaIS() => TaskCompleted(true);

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
        unit.kirXmovement?.kirFollowing = follower;
    }

    public void KovetesIgazitasaStartnal()
    {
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
