using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Text;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Tutorial;

/// <summary>
/// The main tutorial: a guided battle of 39 steps. The panel's Next button begins each step; every frame the step's
/// condition is tested, and the first time it holds the panel is rewritten and shown again, controls are revealed or
/// marked and the scenario moves on. The step reporters on buttons and zones tell it what the player did. It never
/// pauses the game.
/// </summary>
public sealed partial class MainTutorialTaskSCR : Component
{
    public const int LastStep = 38;

    /// <summary>What the panel says at the end, where the player stays.</summary>
    public const string Completed =
        "Tutorial complete. Well done, Commander: you have learned every lesson of the main tutorial.";

    [Setting]
    public SceneObject? terrain;

    [Setting]
    public SceneObject? kir1;

    [Setting]
    public SceneObject? kir2;

    [Setting]
    public SceneObject? chKirBTNgo;

    [Setting]
    public SceneObject? rtsModeBTNgo;

    /// <summary>The command view's way back to the commander; the lessons leave it to the command view.</summary>
    [Setting]
    public SceneObject? rtsMode2BTNgo;

    [Setting]
    public SceneObject? rtsZoomSliderGO;

    [Setting]
    public SceneObject? specBTNpanelGO;

    /// <summary>The weapon switch, which carries <see cref="chGunGetSelected"/>.</summary>
    [Setting]
    public SceneObject? swGunBTNgo;

    [Setting]
    public SceneObject? reloadSliderGO;

    [Setting]
    public SceneObject? silentBtnGO;

    [Setting]
    public SceneObject? camTurnLeftBTNgo;

    [Setting]
    public SceneObject? camTurnRightBTNgo;

    [Setting]
    public SceneObject? countersPanelBTNgo;

    [Setting]
    public SceneObject? joyContainerGO;

    [Setting]
    public SceneObject? joyTakaroGO;

    [Setting]
    public SceneObject? joyBTNgo;

    [Setting]
    public SceneObject? rtsJoyBTNgo;

    [Setting]
    public SceneObject? eventFeedBackContainerGO;

    [Setting]
    public SceneObject? eventFeedBackContentGO;

    [Setting]
    public SceneObject? selectGroupBTNgyujtoGO;

    [Setting]
    public SceneObject? kopottNyilIMGprefab;

    /// <summary>The red smoke that the start box leaves where the player is to drive.</summary>
    [Setting]
    public SceneObject? pirosFustPrefab;

    [Setting]
    public SceneObject? pathWayCanvas;

    [Setting]
    public SceneObject? kir2HelpCanvas;

    [Setting]
    public SceneObject? firstEnemy;

    [Setting]
    public SceneObject? secondEnemy;

    [Setting]
    public SceneObject? mineBtnGO;

    /// <summary>The mine that the player laid, once the mine button's reporter has found it.</summary>
    [field: Copied]
    public SceneObject? mineBullet { get; private set; }

    [Setting]
    public SceneObject? fovKitakaro1;

    [Setting]
    public SceneObject? fovKitakaro2;

    [Setting]
    public SceneObject? fovKitakaro3;

    [Setting]
    public SceneObject? fovKitakaro4;

    [Setting]
    public SceneObject? friendUnit1;

    [Setting]
    public SceneObject? friendUnit2;

    [Setting]
    public SceneObject? friendUnit1Canvas;

    [Setting]
    public SceneObject? sendFriendCanvas;

    [Setting]
    public SceneObject? sendFriendCanvas2;

    [Setting]
    public SceneObject? huntITCanvas;

    [Setting]
    public SceneObject? goFurtherFromMineCanvas;

    [Setting]
    public SceneObject? goToPickupItemsCanvas;

    [Setting]
    public SceneObject? deselectBTNgo;

    [Setting]
    public SceneObject? followBTNgo;

    [Setting]
    public SceneObject? selectTeam1BTNgo;

    [Setting]
    public SceneObject? makeTeamBTNgo;

    [Setting]
    public SceneObject? makeTeam1BTNgo;

    [Setting]
    public SceneObject? lastTaskBtnGO;

    [Setting]
    public SceneObject? taskPanelOKbtn;

    [Setting]
    public SceneObject? taskPanelOKonlyCloseBtn;

    [Setting]
    public SceneObject? enemyInfantry1;

    [Setting]
    public SceneObject? enemyInfantry2;

    [Setting]
    public SceneObject? enemyInfantry3;

    [Setting]
    public SceneObject? enemyVehicle1;

    [Setting]
    public SceneObject? enemyVehicle2;

    [Setting]
    public SceneObject? enemyVehicle3;

    [Setting]
    public SceneObject? enemyVehicle4;

    [Setting]
    public SceneObject? enemyVehicle5;

    [Setting]
    public SceneObject? felsoIMGtar;

    [Setting]
    public Image? felsoIMGhely;

    [Setting]
    public SceneObject? alsoIMGtar;

    [Setting]
    public Image? alsoIMGhely;

    [Setting]
    public Asset<Texture> tablaIMG;

    [Setting]
    public Asset<Texture> osvenyIMG;

    [Setting]
    public Asset<Texture> lotavIMG;

    [Setting]
    public Asset<Texture> bulletIMG;

    [Setting]
    public Asset<Texture> sniperIMG;

    [Setting]
    public Asset<Texture> mk2IMG;

    [Setting]
    public Asset<Texture> mk1IMG;

    [Setting]
    public Asset<Texture> binocBoxIMG;

    [Setting]
    public Asset<Texture> hpBoxIMG;

    [Setting]
    public Asset<Texture> ammoBoxIMG;

    [Setting]
    public Asset<Texture> shieldBoxIMG;

    [Setting]
    public TutorialTextsLangSCR? textLangFile;

    /// <summary>The worn arrow's blink; kept for the scene, nothing else reads it.</summary>
    [Copied]
    private VillogasEffektScr? villogasEffSCR;

    [Setting]
    public MoveManager? movMan;

    [Setting]
    public EnemyCommanderSCR? enemyCommander;

    [Setting]
    public LevelLoader? levelLoader;

    [Setting]
    public ammoStock? kir1AmmoStock;

    [Setting]
    public SceneObject? wholeTaskPanel;

    [Setting]
    public SceneObject? txPanelBal;

    [Setting]
    public SceneObject? txPanelJobb;

    [Setting]
    public Label? balText;

    [Setting]
    public Label? jobbText;

    /// <summary>Kept for the scene; the panel's own buttons advance and close it.</summary>
    public Button? okBTN;

    /// <summary>The step in force, 0 to <see cref="LastStep"/>.</summary>
    [field: Copied]
    public int taskNum { get; private set; }

    [Copied]
    private bool joyVillKikapcsolva;

    [Copied]
    private bool camForgTutorialKesz;

    [field: Copied]
    public bool camBalraFordult { get; private set; }

    [field: Copied]
    public bool camJobbraFordult { get; private set; }

    [Copied]
    private bool lottMar1t;

    [Copied]
    private bool firstEnemyKilove;

    [Copied]
    private bool mineraValtott;

    [Copied]
    private bool minePlaceVillantas;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public bool mineGombVillKikapcsolva;

    [Copied]
    private bool secondEnemySent;

    [Copied]
    private bool secondEnemyMeghalt;

    [Copied]
    private bool panel0bemut;

    [Copied]
    private bool panel1bemut;

    [Copied]
    private bool panel2bemut;

    [Copied]
    private bool panel3bemut;

    [field: Copied]
    public bool countersPanelClicked { get; private set; }

    [field: Copied]
    public bool evFbPanelClicked { get; private set; }

    [field: Copied]
    public bool spBtnPanelClicked { get; private set; }

    [Copied]
    private bool ohterCommanderBemut;

    [field: Copied]
    public bool kir1FarFromMine { get; private set; }

    [field: Copied]
    public bool chCarBtnClicked { get; private set; }

    [field: Copied]
    public bool rtsBtnClicked { get; private set; }

    [field: Copied]
    public bool friendArrivedToDesirePos { get; private set; }

    [field: Copied]
    public bool friendArrivedToDesirePos2 { get; private set; }

    [field: Copied]
    public bool crTeamBtnPressed { get; private set; }

    [field: Copied]
    public bool makeTeamBtnPressed { get; private set; }

    [field: Copied]
    public bool dropSelectedBtnPressed { get; private set; }

    [field: Copied]
    public bool selTeam1BTNpressed { get; private set; }

    // What the reporters on the buttons, panels and zones tell: each sets the report that its step waits for.

    public void MineLaid(SceneObject mine) => mineBullet = mine;

    public void TurnedLeft() => camBalraFordult = true;

    public void TurnedRight() => camJobbraFordult = true;

    public void CountersOpened() => countersPanelClicked = true;

    public void EventFeedOpened() => evFbPanelClicked = true;

    public void SpecialButtonsOpened() => spBtnPanelClicked = true;

    public void LeftTheMine() => kir1FarFromMine = true;

    public void CommanderSwitched() => chCarBtnClicked = true;

    public void CommandViewOpened() => rtsBtnClicked = true;

    public void FriendArrived() => friendArrivedToDesirePos = true;

    public void FriendArrivedAgain() => friendArrivedToDesirePos2 = true;

    public void TeamStarted() => crTeamBtnPressed = true;

    public void TeamMade() => makeTeamBtnPressed = true;

    public void SelectionDropped() => dropSelectedBtnPressed = true;

    public void TeamOneSelected() => selTeam1BTNpressed = true;

    [field: Copied]
    public bool task15compl { get; private set; }

    [Copied]
    private bool task9leadva;

    [Copied]
    private bool task16elmondva;

    [Copied]
    private bool task17elmondva;

    [Copied]
    private bool task18elmondva;

    [Copied]
    private bool task19elmondva;

    [Copied]
    private bool task20elmondva;

    [Copied]
    private bool task22elmondva;

    [Copied]
    private bool task23elmondva;

    [Copied]
    private bool task24elmondva;

    [Copied]
    private bool task25elmondva;

    [Copied]
    private bool task26elmondva;

    [Copied]
    private bool task27elmondva;

    [Copied]
    private bool task28elmondva;

    [Copied]
    private bool task29elmondva;

    [Copied]
    private bool task30elmondva;

    [Copied]
    private bool task32elmondva;

    [Copied]
    private bool task33elmondva;

    [Copied]
    private bool task34elmondva;

    [Copied]
    private bool task35elmondva;

    [Copied]
    private bool task36elmondva;

    [Copied]
    private bool task37elmondva;

    [Copied]
    private bool task38leadva;

    [Copied]
    private bool rtsJoyVillKikapcsolva;

    private const float FirstHide = 0.5f;
    private const float SecondHide = 0.8f;
    private const float ThirdHide = 1.1f;
    private const float PanelOpens = 2;
    private const float SecondCameraButton = 0.2f;
    private const float AttackAfter = 1;
    private const float FirstGunSwitch = 0.3f;
    private const float SecondGunSwitch = 0.7f;
    private const float TeamHintAfter = 5;
    private const float EnemyHitPoints = 8;
    private const float CommanderArmour = 10;
    private const float CloseEnough = 8;
    private const float MineHeight = 0.1f;
    private const float PastTheMine = 6;
    private const float DimmedJoystick = 100 / 255f;

    /// <summary>Advances to the next step: the handler of the panel's Next button.</summary>
    public void NextTask()
    {
        taskNum++;
        SetUp(taskNum);
    }

    /// <summary>Opens the panel again on the current task, with a button that only closes it.</summary>
    public void LastTask()
    {
        taskPanelOKonlyCloseBtn?.Active = true;
        taskPanelOKbtn?.Active = false;
        ShowPanel();
    }

    /// <summary>The close-only button's handler: the advancing button is back for the next panel.</summary>
    public void OKbtnNotOnlyClose()
    {
        taskPanelOKonlyCloseBtn?.Active = false;
        taskPanelOKbtn?.Active = true;
    }

    public void SaveTtrCompl() => World.Data.Write(TtrCompl.FileName, new TtrCompl { isTutorialCompleted = true });

    /// <summary>A step's text from the table, in the player's language.</summary>
    public string Text(int slot) => textLangFile?.MainTutorial(slot) ?? "";

    protected override void OnStart()
    {
        villogasEffSCR = kopottNyilIMGprefab?.Get<VillogasEffektScr>();
        // Until the way-finding goal is reached, a click on the ground neither fires nor gives an order.
        terrain?.Tag = Tags.Untagged;
        HideUntaught();
        LeftText(1);
        After(FirstHide, NulladikLepes);
        After(SecondHide, NulladikLepes2);
        After(ThirdHide, NulladikLepes3);
        After(PanelOpens, Indul);
    }

    /// <summary>The controls that their lessons show, hidden until then.</summary>
    private void HideUntaught()
    {
        foreach (
            var control in (SceneObject?[])
                [
                    chKirBTNgo,
                    joyContainerGO,
                    rtsModeBTNgo,
                    rtsMode2BTNgo,
                    rtsZoomSliderGO,
                    specBTNpanelGO,
                    swGunBTNgo,
                    reloadSliderGO,
                    silentBtnGO,
                    camTurnLeftBTNgo,
                    camTurnRightBTNgo,
                    countersPanelBTNgo,
                    eventFeedBackContainerGO,
                    eventFeedBackContentGO,
                    selectGroupBTNgyujtoGO,
                    kopottNyilIMGprefab,
                ]
        )
            control?.Active = false;
    }

    /// <summary>
    /// The battle shows some controls as its commanders start, the gun's among them; they are hidden again until their
    /// lessons, before the first panel opens.
    /// </summary>
    public void NulladikLepes()
    {
        if (taskNum == 0)
            HideUntaught();
        foreach (
            var control in (SceneObject?[])
                [kir2, joyContainerGO, silentBtnGO, reloadSliderGO, rtsModeBTNgo, rtsMode2BTNgo]
        )
            control?.Active = false;
    }

    // Delayed calls are keyed by method, so the three hidings each have their own.
    public void NulladikLepes2() => NulladikLepes();

    public void NulladikLepes3() => NulladikLepes();

    public void Indul()
    {
        ShowPanel();
        lastTaskBtnGO?.Active = true;
    }

    protected override void OnFrame()
    {
        if (taskNum is > 0 and <= LastStep)
            Check(taskNum);
    }

    // The panel's layouts and texts.

    private void ShowPanel() => wholeTaskPanel?.Active = true;

    private void LeftLayout()
    {
        felsoIMGtar?.Active = false;
        alsoIMGtar?.Active = false;
        txPanelBal?.Active = true;
        txPanelJobb?.Active = false;
    }

    private void RightLayout()
    {
        txPanelBal?.Active = false;
        txPanelJobb?.Active = true;
    }

    private void LeftText(int slot) => balText?.Text = Text(slot);

    private void RightText(int slot) => jobbText?.Text = Text(slot);

    private void Pictures(Asset<Texture> upper, Asset<Texture> lower)
    {
        felsoIMGtar?.Active = true;
        felsoIMGhely?.Texture = upper;
        if (lower.IsSet)
        {
            alsoIMGtar?.Active = true;
            alsoIMGhely?.Texture = lower;
        }
    }

    private void LeftTask(int slot)
    {
        LeftLayout();
        LeftText(slot);
        ShowPanel();
    }

    // Highlights: a blinking frame over the control, which sits on it at any size of the window.

    /// <summary>Marks a control with a blinking frame; a control already marked keeps its one frame.</summary>
    public static void Highlight(SceneObject? control)
    {
        if (control.IfAlive() is not { } target || target.Find(LessonHighlight.Name) is not null)
            return;
        // A round stick wears a ring; every other control a frame at its own shape.
        if (target.Get<Joystick>() is not null)
            LessonHighlight.Ring(target, 1, Vector2.Zero);
        else
            LessonHighlight.Frame(target, Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Stops a control's blinking frame, which fades and goes.</summary>
    public static void StopHighlight(SceneObject? control)
    {
        if (control.IfAlive()?.Find(LessonHighlight.Name) is not { } frame)
            return;
        frame.Get<VillogasEffektScr>()?.StopThis();
        frame.Name = LessonHighlight.Name + "Gone";
        frame.Destroy(HighlightFades);
    }

    public static bool IsHighlighted(SceneObject? control) => control.IfAlive()?.Find(LessonHighlight.Name) is not null;

    private const float HighlightFades = 0.5f;

    /// <summary>The alpha of a control's own picture, its colour kept.</summary>
    public static void SetAlpha(SceneObject? control, float alpha) => Fade.SetAlpha(control?.Get<Widget>(), alpha);

    private static void SetInteractable(SceneObject? control, bool interactable)
    {
        if (control.IfAlive() is not { } target)
            return;
        foreach (var button in target.GetAllInChildren<Button>(includeInactive: true))
            button.Interactable = interactable;
    }
}
