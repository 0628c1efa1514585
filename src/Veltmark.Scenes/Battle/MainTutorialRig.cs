/*
 * Fits the main tutorial's battle with its lesson panel and ties the MainTutorialTaskSCR machine
 * to the HUD. AddTo makes the texts and the canvas at once, then waits through two rounds of scene
 * wiring until the machine can be found under the map controllers. AddTaskPanel then builds the
 * sheet that the machine fills, and Connect looks up the controls, stores them on the machine and
 * puts reporters on them. The reporters hold the machine in foScript, so the machine has to be
 * found before any of them is added.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Screens;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The main tutorial's share of its battle, a debug scene: the task panel with its two layouts and pictures, the
/// button that opens the current task again, and a step reporter on every control that a step teaches. The map's file
/// gives the machine its units, zones and markers; this hands it the HUD's controls.
/// </summary>
internal static class MainTutorialRig
{
    /// <summary>
    /// IsFor compares the scene's name with this whole string, prefix included, so the scene has to
    /// be registered under exactly this name.
    /// </summary>
    public const string Address = DebugScenes.Prefix + "main-tutorial";

    private const int Order = 35;
    private const float PanelWidth = 600;
    private const float PanelTop = PresentationHud.BelowBookmarks;
    private const float TextHeight = 200;
    /// <summary>
    /// Two of these stacked come to 192 before the gap between them, close to the 200 that
    /// TextHeight allows the text beside them.
    /// </summary>
    private const float PictureSize = 96;
    private const float TasksSize = 48;
    /// <summary>
    /// With TasksSize the button takes the band from 184 to 232 above the canvas's bottom edge; a
    /// change to either number moves it towards the joystick or the teams.
    /// </summary>
    private const float TasksFromBottom = 184;
    private const float LeftClearance = CommandHud.RightOfTeams;
    private const float RightClearance = PresentationHud.LeftOfLookButtons;
    private const string Hud = ScenePaths.Hud;

    public static bool IsFor(Scene scene) => scene.Name == Address;

    public static void AddTo(BattleRig rig)
    {
        var scene = rig.Scene;
        var controllers = rig.Fixed(ScenePaths.MapControllers);
        var texts = controllers.Add<TutorialTextsLangSCR>();
        var canvas = scene.Canvas("MainTutorialCanvas", rig.Side, Order);
        scene.Wire(() =>
            // The map's file places the machine in its own wiring, which runs after this.
            scene.Wire(() =>
            {
                // Without a machine the wiring stops here, and the canvas stays empty. Inactive
                // objects are searched too, so a machine that is switched off at the start is
                // still found.
                if (controllers.GetInChildren<MainTutorialTaskSCR>(includeInactive: true) is not { } machine)
                    return;
                machine.textLangFile = texts;
                AddTaskPanel(canvas, machine, rig.Side);
                // An arrow that the machine already has is kept; one is built only where the field
                // is empty.
                machine.kopottNyilIMGprefab ??= AddWornArrow(canvas);
                Connect(scene, machine);
            })
        );
    }

    /// <summary>The left layout is the text alone; the right one stands the text beside an upper and a lower picture.</summary>
    private static void AddTaskPanel(Canvas canvas, MainTutorialTaskSCR machine, Side side)
    {
        // The sheet is built once and reused for the tasks: the machine receives its objects,
        // labels and pictures below and changes them in place. A renamed or rebuilt part must be
        // handed over again here.
        var sheet = canvas
            .Sheet("TaskPanel", "Training orders")
            .Wide(PanelWidth)
            .At(Align.Top, 0, PanelTop)
            .Clearing(LeftClearance, RightClearance);
        sheet.Object.Add<PressHoldOff>();
        var left = Text(sheet, "TextOnly");
        var right = sheet.Row("WithPictures", gap: 2 * Theme.Gap);
        var pictures = right.Column("Pictures").Wide(PictureSize);
        var upper = pictures.Picture("Upper", default).Sized(PictureSize, PictureSize);
        var lower = pictures.Picture("Lower", default).Sized(PictureSize, PictureSize);
        var rightText = Text(right, "Text").Growing();
        (machine.txPanelBal, machine.balText) = (left.Object, left.Content.Label("", Theme.BodyText));
        (machine.txPanelJobb, machine.jobbText) = (right.Object, rightText.Content.Label("", Theme.BodyText));
        (machine.felsoIMGtar, machine.felsoIMGhely) = (upper.Object, upper);
        (machine.alsoIMGtar, machine.alsoIMGhely) = (lower.Object, lower);
        // The text-only layout is left active and this one switched off, so the two never start
        // out stacked in the sheet.
        right.Object.Active = false;

        var buttons = sheet.Row("Buttons", align: Align.Right);
        // Closing only deactivates the sheet, so its labels and pictures survive and the machine
        // can show it again.
        void Close() => sheet.Object.Active = false;
        var next = buttons
            .Button(
                "Next",
                () =>
                {
                    // The sheet closes before the machine is called. In the other order, a sheet
                    // that the call had opened for a new task would be hidden again at once.
                    Close();
                    machine.NextTask();
                },
                "next"
            )
            .Primary()
            .Named("Next")
            .Wide(160);
        var closeOnly = buttons
            .Button(
                "Close",
                () =>
                {
                    // Closes first for the same reason as the Next button.
                    Close();
                    machine.OKbtnNotOnlyClose();
                },
                "close"
            )
            .Named("CloseTask")
            .Wide(160);
        // Next is the button shown at the start; the machine holds both and can swap them.
        closeOnly.Object.Active = false;
        (machine.taskPanelOKbtn, machine.taskPanelOKonlyCloseBtn) = (next.Object, closeOnly.Object);
        machine.wholeTaskPanel = sheet.Object;
        sheet.Object.Active = false;

        // The current task opens again from a button over the joystick, below the teams.
        var tasks = canvas
            .IconButton("info", "Tasks", machine.LastTask)
            .Named("TasksButton")
            .At(Align.BottomLeft, Theme.Gap, TasksFromBottom)
            .Sized(TasksSize, TasksSize);
        machine.lastTaskBtnGO = tasks.Object;
        tasks.Object.Active = false;

        AddPictures(machine, side);
    }

    /// <summary>
    /// The view grows with its text up to TextHeight and scrolls beyond it. The caller puts its
    /// label into the view's Content.
    /// </summary>
    private static ScrollView Text(Widget parent, string name)
    {
        var view = parent.ScrollList(name);
        view.MostHeight = TextHeight;
        return view;
    }

    /// <summary>The things on the map as icons, the two command vehicles as their production pictures.</summary>
    private static void AddPictures(MainTutorialTaskSCR machine, Side side)
    {
        // Looks the picture up for the player's own side, so MK1 and MK2 appear as that side's
        // vehicles.
        Asset<Texture> Vehicle(string name) => ProductPictures.Of(side, name);
        (machine.tablaIMG, machine.osvenyIMG, machine.lotavIMG) = (
            Theme.Icon("info"),
            Theme.Icon("move"),
            Theme.Icon("target")
        );
        (machine.bulletIMG, machine.sniperIMG) = (Theme.Icon("gun-bullet"), Theme.Icon("passenger-sniper"));
        (machine.mk2IMG, machine.mk1IMG) = (Vehicle("MK2"), Vehicle("MK1"));
        (machine.binocBoxIMG, machine.hpBoxIMG, machine.ammoBoxIMG, machine.shieldBoxIMG) = (
            Theme.Icon("sight"),
            Theme.Icon("repair"),
            Theme.Icon("reload"),
            Theme.Icon("shield")
        );
    }

    /// <summary>
    /// Fills the machine's references first and adds the reporters after, since those are placed on
    /// the fields just filled. What is fetched with Require must exist in the scene; what comes
    /// from Optional, Locate or a null-conditional chain may be null, and its step then goes
    /// without a reporter.
    /// </summary>
    private static void Connect(Scene scene, MainTutorialTaskSCR machine)
    {
        // Paths start with a slash because they are appended to the HUD's own path: "/Zoom" is
        // looked up as the child Zoom of the HUD.
        SceneObject? At(string path) => scene.Locate(Hud + path);
        var command = scene.Require<MoveManager>();
        (machine.movMan, machine.enemyCommander, machine.levelLoader) = (
            command,
            scene.Optional<EnemyCommanderSCR>(),
            scene.Optional<LevelLoader>()
        );
        // Vehicles that the machine already has take precedence over the command's.
        machine.kir1 ??= command.kir1GO;
        machine.kir2 ??= command.kir2GO;
        // Read after kir1 is settled, so that the ammunition belongs to the vehicle the machine
        // really uses.
        machine.kir1AmmoStock = machine.kir1?.Get<ammoStock>();
        machine.terrain ??= scene.FindAllTagged(Tags.Terrain).FirstOrDefault();

        (machine.chKirBTNgo, machine.rtsModeBTNgo) = (
            At("/CommanderSwitch/Switch"),
            At("/CommanderSwitch/CommandView")
        );
        (machine.rtsMode2BTNgo, machine.rtsZoomSliderGO) = (
            CommandCameras.Of(command)?.rtsCamMover?.camResetBTNobj,
            At("/Zoom")
        );
        machine.specBTNpanelGO = scene.Locate(MainTutorialPaths.SpecialButtons);
        (machine.swGunBTNgo, machine.reloadSliderGO, machine.silentBtnGO) = (
            scene.Optional<chGunGetSelected>()?.Object,
            At("/Gun"),
            scene.Require<CommanderButtons>().silentButton
        );
        (machine.camTurnLeftBTNgo, machine.camTurnRightBTNgo) = (At("/turn-left"), At("/turn-right"));
        machine.countersPanelBTNgo = scene.Locate(MainTutorialPaths.Counters);
        // The joystick is one control: its frame and its knob are marked as one.
        machine.joyContainerGO = machine.joyTakaroGO = At("/Joystick");
        machine.rtsJoyBTNgo = CommandCameras.Of(command)?.rtsCamMover?.joystick?.Object;
        machine.eventFeedBackContainerGO = scene.Locate(MainTutorialPaths.EventFeed);
        // Searched from the container found just above, so it is null whenever that is.
        machine.eventFeedBackContentGO = machine.eventFeedBackContainerGO?.Find("Lines");
        machine.selectGroupBTNgyujtoGO = At("/Teams");
        machine.mineBtnGO = scene.Require<CommanderButtons>().mineButton;
        (machine.deselectBTNgo, machine.followBTNgo) = (At("/Selection/Discard"), At("/CommanderSwitch/FollowX"));
        (machine.selectTeam1BTNgo, machine.makeTeamBTNgo, machine.makeTeam1BTNgo) = (
            command.Scene.Require<TeamButtons>().team1BTN,
            command.Scene.Require<TeamButtons>().createTeamBTN,
            command.Scene.Require<TeamButtons>().makeTeam1BTN
        );
        machine.pirosFustPrefab ??= AddSmoke(scene);

        // A reporter is matched to its control by the type argument, so a new step needs both a
        // field filled above and a line here.
        Report<TutorialCamForgB>(machine, machine.camTurnLeftBTNgo);
        Report<TutorialCamForgJ>(machine, machine.camTurnRightBTNgo);
        Report<TutorialChKirBtnSCR>(machine, machine.chKirBTNgo);
        Report<TutorialRTSbtnSCR>(machine, machine.rtsModeBTNgo);
        Report<TutorialCreateTeamSCR>(machine, machine.makeTeamBTNgo);
        Report<TutorialMakeGroupBtnSCR>(machine, machine.makeTeam1BTNgo);
        Report<TutorialDropSelectionSCR>(machine, machine.deselectBTNgo);
        Report<TutorialSelectTeam1SCR>(machine, machine.selectTeam1BTNgo);
        Report<TutorialMineBtnSCR>(machine, machine.mineBtnGO);
        // These three are panels rather than buttons, so they get a clear button of their own to
        // be touched.
        Touch<TutorialCountersPanelSCR>(machine, machine.countersPanelBTNgo);
        Touch<TutorialEventFBcontainerSCR>(machine, machine.eventFeedBackContainerGO);
        Touch<TutorialSpecBtnPanelSCR>(machine, machine.specBTNpanelGO);

        var controllers = scene.At(ScenePaths.MapControllers);
        // Two passes: this one reaches zones under the controllers even while inactive, the next
        // goes through the scene. A zone met in both just receives the same machine twice.
        foreach (var zone in controllers.GetAllInChildren<MainTutorialZone>(includeInactive: true))
            zone.foScript = machine;
        foreach (var zone in scene.FindAll<MainTutorialZone>())
            zone.foScript = machine;
        // Start boxes are paired with the first arrival box found, unless they already name
        // another; with no arrival box they are left as they are.
        if (controllers.GetInChildren<TutorialColliBoxSCR>(includeInactive: true) is { } arrival)
        {
            foreach (var start in controllers.GetAllInChildren<TutorialStartBoxSCR>(includeInactive: true))
                start.otherScript ??= arrival;
        }

        AddMineZone(machine);
    }

    private static void Report<T>(MainTutorialTaskSCR machine, SceneObject? control)
        where T : Component, new()
    {
        // A control that the scene lacks is passed over, so its step gets no reporter.
        if (control is null)
            return;
        var reporter = control.Add<T>();
        // TutorialMineBtnSCR does not derive from MainTutorialReporter and needs its own case.
        // Another type outside that base would need one too, or its foScript would stay unset.
        switch (reporter)
        {
            case MainTutorialReporter step:
                step.foScript = machine;
                break;
            case TutorialMineBtnSCR mine:
                mine.foScript = machine;
                break;
        }
    }

    /// <summary>A clear button over a panel, for the steps that ask to touch it; it goes once it has been touched.</summary>
    private static void Touch<T>(MainTutorialTaskSCR machine, SceneObject? panel)
        where T : MainTutorialPanelReporter, new()
    {
        // Covers both a missing panel and an object without a Widget, which has no rectangle for
        // the button to fill.
        if (panel?.Get<Widget>() is null)
            return;

        var touch = panel.AddChild("LessonTouch");
        // Anchored from zero to one, the button covers the whole panel, and floating keeps it out
        // of the panel's own layout.
        var button = touch.Add(new Button { Color = Color.Clear });
        (button.AnchorMin, button.AnchorMax, button.Floats) = (Vector2.Zero, Vector2.One, true);
        touch.Add<T>().foScript = machine;
    }

    /// <summary>The red smoke that rises where the first drive ends.</summary>
    private static SceneObject AddSmoke(Scene scene)
    {
        var smoke = scene.Add("RedSmoke");
        smoke.Add(new Particles { Effect = "effects/smoke-signal" });
        // Kept inactive as the model that the machine holds in pirosFustPrefab.
        smoke.Active = false;
        return smoke;
    }

    /// <summary>A worn arrow that blinks; the lessons keep it hidden.</summary>
    private static SceneObject AddWornArrow(Canvas canvas)
    {
        var arrow = canvas.Picture("WornArrow", Theme.Icon("down")).At(Align.Centre).Sized(48, 48);
        arrow.Object.Add<Game.Presentation.Effects.VillogasEffektScr>();
        arrow.Object.Active = false;
        return arrow.Object;
    }

    /// <summary>The zone round the mine goes with the marker that asks the player to move off it.</summary>
    private static void AddMineZone(MainTutorialTaskSCR machine)
    {
        // Does nothing without a marker, or where the marker already carries the component, so a
        // second collider is never added to it.
        if (machine.goFurtherFromMineCanvas is not { } marker || marker.Get<TutorialGoFarFromMineSCR>() is not null)
            return;
        // Keeps raycasts from hitting the wide sphere instead of what lies inside it.
        marker.Layer = Layer.IgnoreRaycast;
        // As a trigger the sphere reports what enters it without blocking movement.
        marker.Add(new SphereCollider { Radius = MineZoneRadius, IsTrigger = true });
        marker.Add<TutorialGoFarFromMineSCR>().foScript = machine;
    }

    /// <summary>
    /// A radius, so the zone measures 60 across.
    /// </summary>
    private const float MineZoneRadius = 30;
}
