using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// A tutorial map's own share of its battle: the start panel, the task panel with the tasks read so far, the hint
/// line and the highlighter, handed to the map's handler with the controls that its steps point at.
/// </summary>
internal static class TutorialMapRig
{
    private const int Order = 35;
    private const float PanelWidth = 600;
    private const float PanelTop = HintTop + HintHeight + Theme.Gap;
    private const float HintTop = PresentationHud.BelowBookmarks;
    private const float HintHeight = 56;
    private const float TextHeight = 200;
    private const float PictureSize = 96;
    private const float TasksSize = 48;
    private const float TasksFromBottom = 184;
    private const float BoxHeight = 0.6f;
    private const string BoxLook = "props/binocular-crate";
    private const float SectionHeight = 40;

    /// <summary>Clear of the teams at the left and of the look buttons at the right.</summary>
    private const float LeftClearance = CommandHud.RightOfTeams;
    private const float RightClearance = PresentationHud.LeftOfLookButtons;

    public static void AddTo(BattleRig rig, int map)
    {
        var scene = rig.Scene;
        var controllers = rig.Fixed(ScenePaths.MapControllers);
        var texts = controllers.Add<TutorialLangAndTextsSCR>();
        var canvas = scene.Canvas("TutorialCanvas", rig.Side, Order);
        texts.shortTaskText = AddHintLine(canvas);
        PresentationHud.KeepTheAlertUnder(scene, texts.shortTaskText.Object.Parent!.Require<Widget>());
        canvas.Object.Add(new HintClearOfPlacement { hint = texts.shortTaskText.Object.Parent! });
        var panel = AddTaskPanel(canvas);
        canvas.Object.Add(
            new HintLineFit
            {
                line = texts.shortTaskText.Object.Parent!.Require<Widget>(),
                hint = texts.shortTaskText,
                panel = panel.Object.Require<Widget>(),
            }
        );
        // Aside for the open production panel, whose products and sections the steps of map 3 frame.
        texts.shortTaskText.Object.Parent!.Require<Widget>().LeftOfWhileShown(ProductionHud.OpenPanelPath);
        panel.Object.Require<Widget>().LeftOfWhileShown(ProductionHud.OpenPanelPath);
        var helper = controllers.Add<TutorialHelperSCR>();
        (helper.feherKarika, helper.feherNegyzet) = (
            scene.Template(LessonHighlight.RingTemplate),
            scene.Template(LessonHighlight.FrameTemplate)
        );
        if (map == TutorialMAP1HandlerSCR.Map)
            AddStartPanel(canvas, texts, map);
        scene.Wire(() =>
        {
            helper.mainCanvas = scene.At(ScenePaths.Hud);
            // The map's file fills its handler in its own wiring, which runs after this.
            scene.Wire(() => Connect(scene, panel, texts, helper));
        });
    }

    private static Label AddHintLine(Canvas canvas)
    {
        var hint = canvas
            .Panel("HintLine")
            .At(Align.Top, 0, HintTop)
            .Sized(PanelWidth, HintHeight)
            .Clearing(LeftClearance, RightClearance);
        hint.IgnoresPointer = true;
        hint.Object.Active = false;
        return hint.Label("", Theme.BodyText, Align.Centre)
            .Shadowed()
            .Named("Hint")
            .Stretched(2 * Theme.Gap, Theme.Gap, 2 * Theme.Gap, Theme.Gap);
    }

    /// <summary>The panel's two text panels and its pictures are grandchildren of its root, as the panel expects.</summary>
    private static TtrlTaskPanelSCR AddTaskPanel(Canvas canvas)
    {
        var sheet = canvas
            .Sheet("TaskPanel", "Task")
            .Wide(PanelWidth)
            .At(Align.Top, 0, PanelTop)
            .Clearing(LeftClearance, RightClearance);
        sheet.Object.Add<PressHoldOff>();
        var body = sheet.Row("Body", gap: 2 * Theme.Gap);
        var left = Text(body, "WithPictures");
        var right = Text(body, "TextOnly");
        var pictures = body.Column("Pictures").Wide(PictureSize);
        var panel = sheet.Object.Add(
            new TtrlTaskPanelSCR
            {
                balPanel = left.Object,
                jobbPanel = right.Object,
                jobbPanelImgHolder = pictures.Object,
                balText = left.Content.Label("", Theme.BodyText),
                jobbText = right.Content.Label("", Theme.BodyText),
                scrollRect = left.Bar,
                scrollRect2 = right.Bar,
                taskImgHolder1 = pictures.Picture("Picture1", default).Sized(PictureSize, PictureSize),
                taskImgHolder2 = pictures.Picture("Picture2", default).Sized(PictureSize, PictureSize),
            }
        );
        var buttons = sheet.Row("Buttons");
        panel.earlierButton = buttons.IconButton("previous", "Earlier task", panel.ShowEarlier).Named("Earlier");
        panel.laterButton = buttons.IconButton("next", "Later task", panel.ShowLater).Named("Later");
        buttons.Spacer();
        buttons.Button("Got it", panel.CloseThis, "check").Escapes().Primary().Named("CloseTask").Wide(160);
        sheet.Object.Active = false;

        // The tasks read so far open again from a button over the joystick, below the teams however many they show.
        panel.tasksButton = canvas
            .IconButton("info", "Tasks", panel.Reopen)
            .Named("TasksButton")
            .At(Align.BottomLeft, Theme.Gap, TasksFromBottom)
            .Sized(TasksSize, TasksSize)
            .Hidden()
            .Object;
        return panel;
    }

    private static ScrollView Text(Widget body, string name)
    {
        var view = body.ScrollList(name).Growing();
        view.MostHeight = TextHeight;
        return view;
    }

    /// <summary>The map's description; the game stops a moment after the map opens, until the player begins.</summary>
    private static void AddStartPanel(Canvas canvas, TutorialLangAndTextsSCR texts, int map)
    {
        Ttrl1LangStarterSCR? starter = null;
        var shade = canvas.Dialog(
            "StartPanel",
            $"Tutorial {map}",
            sheet =>
            {
                var description = sheet.Label("", Theme.BodyText).Named("Description");
                sheet.Object.Add(
                    new TtrlHintTextWriterSCR
                    {
                        thisMapNumber = map,
                        langSCR = texts,
                        hintTextPanel = description,
                    }
                );
                sheet
                    .Row(align: Align.Right)
                    .Button("Begin", () => starter?.CloseThis(), "play")
                    .Escapes()
                    .Primary()
                    .Named("Begin")
                    .Wide(160);
            },
            width: 560
        );
        starter = shade.Object.Add<Ttrl1LangStarterSCR>();
    }

    private static void Connect(
        Scene scene,
        TtrlTaskPanelSCR panel,
        TutorialLangAndTextsSCR texts,
        TutorialHelperSCR helper
    )
    {
        SceneObject? At(string path) => scene.Locate(ScenePaths.Hud + path);
        var controllers = scene.At(ScenePaths.MapControllers);
        List<T> All<T>()
            where T : Component => controllers.GetAllInChildren<T>(includeInactive: true);
        foreach (var box in All<TutorialPickUpBoxSCR>())
            Dress(box.Object);
        foreach (var end in All<Tutorial_MissionComplSCR>())
            Dress(end.Object);

        var command = scene.Require<MoveManager>();
        if (All<TutorialMAP2HandlerSCR>() is [var second, ..])
        {
            ConnectMap2(scene, second, command, At);
            (second.taskPanelSCR, second.langSCR, second.ttrlHelperSCR) = (panel, texts, helper);
            foreach (var zone in All<TutorialArrivalZone>())
                zone.ttrlMapHandlerSCR = second;
            foreach (var zone in All<Ttrl2RTScamDetectorSCR>())
                zone.ttrlMapHandlerSCR = second;
            second.barrelCheckerSCR?.ttrlMapHandlerSCR = second;
        }

        if (All<TutorialMAP3HandlerSCR>() is [var third, ..])
        {
            ConnectMap3(scene, third, command, At);
            (third.taskPanelSCR, third.langSCR, third.ttrlHelperSCR) = (panel, texts, helper);
            foreach (var zone in All<TutorialMapThreeZone>())
                zone.ttrlMapHandlerSCR = third;
        }

        if (All<TutorialMAP4HandlerSCR>() is [var fourth, ..])
        {
            ConnectMap4(scene, fourth, command, At);
            (fourth.taskPanelSCR, fourth.langSCR, fourth.ttrlHelperSCR) = (panel, texts, helper);
        }

        if (All<TutorialMAP1HandlerSCR>() is not [var handler, ..])
            return;

        (handler.taskPanelSCR, handler.langSCR, handler.ttrlHelperSCR) = (panel, texts, helper);
        handler.RTSmodeBtnGO = At("/CommanderSwitch/CommandView");
        handler.RTSmodeBackBtnGO = CommandCameras.Of(command)?.rtsCamMover?.camResetBTNobj;
        handler.chKirSwitchBtnGO = At("/CommanderSwitch/Switch");
        handler.joyStick = At("/Joystick");
        handler.rtsCamTartoGO = CommandCameras.Of(command)?.rtsCam?.Object;
        handler.camErzCubeGO = AddCameraCube(scene, command);
        (handler.reklamTablaKep, handler.osvenyKep) = (Theme.Icon("info"), Theme.Icon("move"));
        handler.chKirSwitchBtnGO?.Get<Button>()?.Clicked.Bind(handler.ThirdTaskCompleted);
        handler.joyTask1scr = handler.Object.Add(
            new TtrlJoyTaskSCR
            {
                movMan = command,
                ttrlSCR = handler,
                Enabled = false,
            }
        );
        foreach (var zone in All<TtrlWrongWaySCR>())
            zone.ttrlMapHandlerSCR = handler;
        foreach (var zone in All<TtrlShotTheEnemySCR>())
            zone.ttrlMapHandlerSCR = handler;
        foreach (var zone in All<TtrlEnemyOnRTSCamSCR>())
            zone.ttrlMapHandlerSCR = handler;
        foreach (var box in All<TutorialPickUpBoxSCR>())
            box.ttrlVezerloGO = handler.Object;
    }

    private static void ConnectMap2(
        Scene scene,
        TutorialMAP2HandlerSCR handler,
        MoveManager command,
        Func<string, SceneObject?> At
    )
    {
        handler.selectOneCheckerSCR = handler.Object.Add(
            new Ttrl2SelectOneCheckerSCR
            {
                movMan = command,
                ttrlMapHandlerSCR = handler,
                Enabled = false,
            }
        );
        handler.enCommVezSCR = scene.Optional<EnemyCommanderSCR>();
        handler.deselectBTN = At("/Selection/Discard")?.Get<Button>();
        handler.rtsModeBTN = At("/CommanderSwitch/CommandView")?.Get<Button>();
        handler.camRotGO = scene.Locate(ScenePaths.CameraRig + "/CameraPointer");
        (handler.makeTeamBtnGO, handler.save1TeamBtnGO, handler.load1TeamBtnGO) = (
            command.Scene.Require<TeamButtons>().createTeamBTN,
            command.Scene.Require<TeamButtons>().makeTeam1BTN,
            command.Scene.Require<TeamButtons>().team1BTN
        );
        handler.rtsCamTartoGO = CommandCameras.Of(command)?.rtsCam?.Object;
        handler.rtsCamSignalGO = AddCameraCube(scene, command);
    }

    /// <summary>The four sections of map 3's production panel, each with the products that the lessons ask for.</summary>
    private static readonly (string Name, string Caption, string[] Products)[] Sections =
    [
        ("Buildings", "Buildings", ["PowerPlant", "MoneyMaker"]),
        ("Support", "Support", ["MX6Solar"]),
        ("AntiTank", "Anti-Tank", ["MK2"]),
        ("AntiInfantry", "Anti-Infantry", ["MK1"]),
    ];

    private static void ConnectMap3(
        Scene scene,
        TutorialMAP3HandlerSCR handler,
        MoveManager command,
        Func<string, SceneObject?> At
    )
    {
        Button? ButtonAt(string path) => At(path)?.Get<Button>();
        const string Products = "/" + ProductionHud.PanelName + "/Products/";
        handler.capCheckerSCR = handler.Object.GetInChildren<Ttrl3FactoryCapCheckerSCR>(includeInactive: true);
        handler.capCheckerSCR?.ttrlMapHandlerSCR = handler;
        handler.capCheckerSCR?.movMan = command;
        handler.gyartGombBTN = ButtonAt("/" + ProductionHud.MenuButtonName);
        // The production toggle is also what closes the panel: the lessons that work inside it hold it open.
        handler.gyartPanelCloseBTN = handler.gyartGombBTN;
        (handler.pwrPlantGombBTN, handler.pwrPlantReadyGombBTN) = (
            ButtonAt(Products + "PowerPlant/Make"),
            ButtonAt(Products + "PowerPlant/Ready")
        );
        (handler.moneyBuildingGombBTN, handler.moneyBuildingReadyGombBTN) = (
            ButtonAt(Products + "MoneyMaker/Make"),
            ButtonAt(Products + "MoneyMaker/Ready")
        );
        (handler.mx6solarGombBTN, handler.mk2GombBTN) = (
            ButtonAt(Products + "MX6Solar/Make"),
            ButtonAt(Products + "MK2/Make")
        );
        handler.discardBTN = ButtonAt("/Selection/Discard");
        handler.artyBTN = ButtonAt("/CallIns/Artillery");
        handler.smoothRTSmoverSCR = scene.Optional<SmoothMoveRTScam>();
        handler.pwrPlantReadyGombBTN?.Clicked.Bind(handler.AddListenerToEnergyBuildingProdPanel1);
        if (At("/" + ProductionHud.PanelName)?.Get<Panel>() is not { } production)
            return;

        // Only the lessons' products are offered here, a section at a time.
        var cells = production.Object.Find("Products")?.Children.ToList() ?? [];
        foreach (var cell in cells)
            cell.Active = false;
        // Two by two, so that each caption keeps its size on a narrow screen.
        var column = production.Column("Sections", gap: 4);
        column.Object.SiblingIndex = 0;
        var rows = new[] { column.Row("Upper", gap: 4), column.Row("Lower", gap: 4) };
        var buttons = Sections
            .Select(
                (section, index) =>
                    rows[index / 2]
                        .Button(section.Caption, () => ShowSection(cells, section.Products))
                        .Named(section.Name)
                        .Tall(SectionHeight)
                        .Growing()
            )
            .ToArray();
        (handler.buildingSectionGombBTN, handler.supportSectionGombBTN) = (buttons[0], buttons[1]);
        (handler.antiTankSectionGombBTN, handler.antiInfSectionGombBTN) = (buttons[2], buttons[3]);
    }

    private static void ConnectMap4(
        Scene scene,
        TutorialMAP4HandlerSCR handler,
        MoveManager command,
        Func<string, SceneObject?> At
    )
    {
        handler.movMan = command;
        if (handler.ttrl4CheckerSCR is { } checker)
        {
            checker.ttrlMapHandlerSCR = handler;
            checker.supplyLoadSCR = command.supplySCR;
            checker.enCommVezSCR = scene.Optional<EnemyCommanderSCR>();
        }
        if (handler.ttrl4StarterSCR is { } starter)
        {
            starter.smoothRTSmoverSCR = scene.Optional<SmoothMoveRTScam>();
            starter.RTSmodeBTN = At("/CommanderSwitch/CommandView")?.Get<Button>();
        }
        foreach (
            var zone in scene
                .At(ScenePaths.MapControllers)
                .GetAllInChildren<Ttrl4ammoBoxPckupSCR>(includeInactive: true)
        )
            zone.ttrlMapHandlerSCR = handler;
        handler.stage1_2falCOL ??= scene.Optional<StageWall>()?.Wall;
        handler.stage1_2falCOL?.Get<Ttrl4stage12ValtoSCR>()?.ttrlMapHandlerSCR = handler;
    }

    /// <summary>Keeps the hint line off the placement panel, which opens under it, while a building is being placed.</summary>
    private sealed class HintClearOfPlacement : Component
    {
        public SceneObject hint = null!;
        private bool hidden;

        protected override void OnFrame()
        {
            var placing = Scene.Find(TutorialMAP3HandlerSCR.PlaceButtonName) is { IsActive: true };
            if (placing && hint.Active)
                (hint.Active, hidden) = (false, true);
            else if (!placing && hidden)
                (hint.Active, hidden) = (true, false);
        }
    }

    /// <summary>
    /// Lets the hint line grow to the lines of a long hint, such as the three of the first drive, instead of shrinking
    /// it below reading size, and keeps the task panel hanging under it; while a building is being placed, under the
    /// placement panel instead, whose Place button the placing tasks ask for.
    /// </summary>
    private sealed class HintLineFit : Component
    {
        public Widget line = null!;
        public Label hint = null!;
        public Widget panel = null!;

        private (string Text, float Width, bool Shown, bool Placing) measured;

        protected override void OnFrame()
        {
            var placement = Scene.Find(BuildingTemplates.PlacePanelPath) is { IsActive: true } open
                ? open.Get<Widget>()
                : null;
            var now = (
                Text: hint.Text,
                Width: hint.Rect.Width,
                Shown: line.Object.IsActive,
                Placing: placement is not null
            );
            if (now == measured)
                return;

            measured = now;
            var height = now.Shown ? Math.Max(HintHeight, hint.ContentHeight(now.Width) + 2 * Theme.Gap) : HintHeight;
            line.Size = line.Size with { Y = height };
            // The placement panel docks on the battle's own canvas, which is laid out at the same size as this one.
            var above = placement is null ? HintTop + height : World.Interface.CanvasSize.Y - placement.Rect.Y;
            panel.Offset = panel.Offset with { Y = -(above + Theme.Gap) };
        }
    }

    private static void ShowSection(List<SceneObject> cells, string[] products)
    {
        foreach (var cell in cells)
            cell.Active = products.Contains(cell.Name);
    }

    /// <summary>
    /// The camera's detector: a tall trigger that keeps to the ground point in the middle of the command view, so that
    /// it reaches the enemy's detector when the player sees the enemy at the centre, however far the camera is zoomed.
    /// </summary>
    private static SceneObject? AddCameraCube(Scene scene, MoveManager command)
    {
        if (CommandCameras.Of(command)?.rtsCam is not { } camera)
            return null;

        var cube = scene.Add("CameraCube");
        (cube.Tag, cube.Layer, cube.Active) = (Tags.CameraDetector, Layer.IgnoreRaycast, false);
        cube.Add(new BoxCollider { Size = new(2, 200, 2), IsTrigger = true });
        cube.Add(new Game.Tutorial.CameraGroundMark { camera = camera });
        return cube;
    }

    /// <summary>A box to drive into, where a pick-up or an end zone waits.</summary>
    private static void Dress(SceneObject zone) =>
        zone.AddChild("Box", new Vector3(0, BoxHeight, 0)).Add(new MeshView { Mesh = BoxLook });
}
