using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial;
using Veltmark.Scenes.Screens;
using Veltmark.Scenes.Screens.Menus;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

// The lessons' HUD: the task panel, the hint line, the faction question and a press checker on every control
// that a lesson teaches. The map's file gives the controller its units, zones and pollers.
internal static partial class FirstLaunchRig
{
    private const int LessonOrder = 35;

    /// <summary>The lesson that asks for as many MK2 as the money allows, and so the one that may repeat a build.</summary>
    private const int ManyMK2Step = 29;
    private const float ClipWidth = 240;
    private const float EmblemSize = 40;

    /// <summary>Where the picture of a transmission begins in its sheet: below the sheet's padding and heading.</summary>
    private const float ClipPadding = 3 * Theme.Gap;
    private const float ClipTop = ClipPadding + 25 + 1.5f * Theme.Gap;
    private const float ClipSheetWidth = ClipWidth + 6 * Theme.Gap;

    /// <summary>A transmission stands at the left, over the joystick, under the hint line.</summary>
    private const float ClipFromBottom = 176;
    private const float ClipSeconds = 12;
    private const string Hud = ScenePaths.Hud;
    private const float SignHeight = 6;
    private const float SignSize = 3;
    private const float TaskTextHeight = 208;

    /// <summary>The static behind the faction question lets the battlefield show through.</summary>
    private const float QuestionStatic = 0.4f;

    /// <summary>Under the bookmarks, which a lesson shows under the event feed.</summary>
    private const float HintLineTop = PresentationHud.BelowBookmarks;
    private const float HintLineHeight = 64;

    /// <summary>Narrow enough to stand clear of the transmission at the left and the look buttons at the right.</summary>
    private const float LessonWidth = 592;

    /// <summary>
    /// On a narrow window the lessons keep clear of the teams at the left and the look buttons at the right, and of a
    /// transmission while one plays.
    /// </summary>
    private const float LessonLeftClearance = CommandHud.RightOfTeams;
    private const float ClipClearance = Theme.Gap + ClipSheetWidth + Theme.Gap;
    private const float LessonRightClearance = PresentationHud.LeftOfLookButtons;

    private static readonly string[] Transmissions =
    [
        "VideoFKX1",
        "VideoFKX2",
        "VideoFKX3",
        "VideoVDM1",
        "VideoVDM2",
        "VideoVDM3",
    ];

    private static void AddLessons(BattleRig rig)
    {
        var scene = rig.Scene;
        var lessons = rig.Fixed(ScenePaths.MapControllers);
        lessons.Add<EnemyCounterAreaSCR>();
        var controller = lessons.AddChild("Lessons").Add<TutorialFoVezerloSCR>();
        controller.languageSCR = lessons.Add<TutorialTextsLangSCR>();
        (controller.feherKarika, controller.feherNegyzet) = (
            scene.Template(LessonHighlight.RingTemplate),
            scene.Template(LessonHighlight.FrameTemplate)
        );
        var canvas = scene.Canvas("LessonCanvas", rig.Side, LessonOrder);
        AddTaskPanel(canvas, controller);
        AddPictures(rig.Side, controller);
        AddQuestion(rig, canvas, controller);
        AddFactionClips(rig, canvas, controller);
        scene.Wire(() => Connect(scene, controller));
    }

    private static void AddTaskPanel(Canvas canvas, TutorialFoVezerloSCR controller)
    {
        var hint = canvas
            .Panel("HintLine")
            .At(Align.Top, 0, HintLineTop)
            .Sized(LessonWidth, HintLineHeight)
            .Clearing(LessonLeftClearance, LessonRightClearance)
            .LeftOfWhileShown(ProductionHud.OpenPanelPath)
            .Hidden();
        hint.IgnoresPointer = true;
        PresentationHud.KeepTheAlertUnder(canvas.Object.Scene, hint);
        controller.taskTextRov = hint.Label("", Theme.BodyText, Align.Centre)
            .Shadowed()
            .Stretched(2 * Theme.Gap, Theme.Gap, 2 * Theme.Gap, Theme.Gap);

        // The orders hang under the hint line, which stays up while they are read.
        var panel = canvas
            .Sheet("TaskPanel", "Commander's orders")
            .Wide(LessonWidth)
            .At(Align.Top, 0, HintLineTop + HintLineHeight + Theme.Gap)
            .Clearing(LessonLeftClearance, LessonRightClearance)
            .ClearingWhileShown([.. Transmissions.Select(name => (name, ClipClearance, 0f))])
            .LeftOfWhileShown(ProductionHud.OpenPanelPath);
        panel.Object.Add<PressHoldOff>();
        var pictures = panel.Row("Pictures", align: Align.Centre).Tall(96);
        controller.taskPanelIMG = pictures.Picture("Picture1", default).Sized(128, 96);
        controller.taskPanelIMG2 = pictures.Picture("Picture2", default).Sized(128, 96);
        var (left, right) = (TaskText(panel, "WithPictures"), TaskText(panel, "TextOnly"));
        (controller.taskTextBal, controller.taskScrollBal) = (left.Content.Label("", Theme.BodyText), left.Bar);
        (controller.taskTextJobb, controller.taskScrollJobb) = (right.Content.Label("", Theme.BodyText), right.Bar);
        panel
            .Row(align: Align.Right)
            .Button("Got it", controller.CloseTaskPanel, "check")
            .Escapes()
            .Primary()
            .Named("CloseTask")
            .Wide(160);
        (controller.taskPanel, controller.taskPanelBal, controller.taskPanelJobb) = (
            panel.Object,
            left.Object,
            right.Object
        );
        panel.Object.Active = false;
    }

    /// <summary>A task's text, which scrolls once it is longer than the panel has room for.</summary>
    private static ScrollView TaskText(Panel panel, string name)
    {
        var view = panel.ScrollList(name);
        view.MostHeight = TaskTextHeight;
        return view;
    }

    /// <summary>The task panel's pictures: the things on the map as icons, the vehicles as their production pictures.</summary>
    private static void AddPictures(Side side, TutorialFoVezerloSCR lessons)
    {
        Asset<Texture> Vehicle(string name) => ProductPictures.Of(side, name);
        (lessons.reklamTablaKep, lessons.osvenyKep, lessons.HPboxKep, lessons.ShieldBoxKep) = (
            Theme.Icon("info"),
            Theme.Icon("move"),
            Theme.Icon("plus"),
            Theme.Icon("lock")
        );
        (lessons.lotavKep, lessons.hordoKep) = (Theme.Icon("target"), Theme.Icon("warning"));
        (lessons.mk1Kep, lessons.mk2Kep, lessons.mx6solKep) = (Vehicle("MK1"), Vehicle("MK2"), Vehicle("MX6Solar"));
    }

    /// <summary>Three transmissions of each side, flown live over their own campaign maps, at the right of the lessons.</summary>
    private static void AddFactionClips(BattleRig rig, Canvas canvas, TutorialFoVezerloSCR lessons)
    {
        SceneObject Clip(string name, string heading, Side side, int mission)
        {
            var panel = canvas
                .Sheet(name, heading)
                .Wide(ClipSheetWidth)
                .At(Align.BottomLeft, Theme.Gap, ClipFromBottom);
            var picture = panel
                .Child("Picture", new Image { Color = Color.White })
                .Sized(ClipWidth, ClipWidth * 9 / 16);
            // The side's emblem stands in the picture's corner, above the static that opens the transmission. It is
            // made once the battle is wired, after the map's own objects.
            var emblem = side == Side.Machine ? "pictures/emblem-machine" : "pictures/emblem-bio";
            rig.Scene.Wire(() =>
                panel
                    .Picture("Emblem", emblem)
                    .At(Align.TopLeft, ClipPadding + ClipWidth - EmblemSize - Theme.Gap, ClipTop + Theme.Gap)
                    .Sized(EmblemSize, EmblemSize)
            );
            var player = panel.Object.Add(new VideoPlayer { Target = new(640, 360) });
            if (MapViews.AddressOf(rig.Scene.World.Catalog, side, new(mission)) is { } map)
                player.Clip = MapViews.Flight(map, ClipSeconds, 60);
            var clip = panel.Object.Add(new TtrlVideoPanelSCR { videoPlayer = player, rawImage = picture });
            panel.Row(align: Align.Right).Button("Close", clip.Close, "close").Escapes().Wide(140);
            panel.Object.Active = false;
            return panel.Object;
        }

        (lessons.videoFKX1, lessons.videoFKX2, lessons.videoFKX3) = (
            Clip(Transmissions[0], "F.K.X. transmission", Side.Machine, 1),
            Clip(Transmissions[1], "F.K.X. transmission", Side.Machine, 2),
            Clip(Transmissions[2], "F.K.X. transmission", Side.Machine, 3)
        );
        (lessons.videoVDM1, lessons.videoVDM2, lessons.videoVDM3) = (
            Clip(Transmissions[3], "V.D.M. transmission", Side.Bio, 1),
            Clip(Transmissions[4], "V.D.M. transmission", Side.Bio, 2),
            Clip(Transmissions[5], "V.D.M. transmission", Side.Bio, 3)
        );
        var clips = (
            (SceneObject?[])
                [
                    lessons.videoFKX1,
                    lessons.videoFKX2,
                    lessons.videoFKX3,
                    lessons.videoVDM1,
                    lessons.videoVDM2,
                    lessons.videoVDM3,
                ]
        )
            .Select(clip => clip!.Get<TtrlVideoPanelSCR>()!)
            .ToList();
        lessons.defaultTvNoiseSCR = Static.AddOverlay(canvas);
        foreach (var clip in clips)
            (clip.others, clip.lessons) = ([.. clips.Where(other => other != clip)], lessons);
    }

    private static void AddQuestion(BattleRig rig, Canvas canvas, TutorialFoVezerloSCR controller)
    {
        var shade = canvas.Dialog(
            "FactionQuestion",
            "Choose your side",
            sheet =>
            {
                sheet.Label("The tutorial is over, Commander. Which side will you lead into the war?");
                var question = sheet.Object.Add<ttrlLastQuestionSCR>();
                var row = sheet.Row(align: Align.Centre);
                // Each side in its own light, with its emblem, as wherever else a side is chosen.
                row.Button("F.K.X. (machines)", question.RobotChoosed, "machine")
                    .Signalling(Theme.AccentOf(Side.Machine))
                    .Wide(220);
                row.Button("V.D.M. (bio)", question.MutantChoosed, "bio")
                    .Signalling(Theme.AccentOf(Side.Bio))
                    .Wide(220);
                rig.Scene.Wire(() =>
                {
                    question.palyaAtvezetoSCR = rig.Scene.Require<PalyaAtvezetoSCR>();
                    question.atvezSceneLoader = rig.Scene.Require<LevelLoader>();
                });
            },
            width: 560
        );
        // The signal breaks up behind the question as the lessons end.
        controller.lastQuTvNoiseSCR = Static.AddOverlay(shade);
        var noise = controller.lastQuTvNoiseSCR.Object.Parent!;
        (noise.SiblingIndex, noise.Active) = (0, true);
        noise.Require<Widget>().Alpha = QuestionStatic;
        controller.lastQuestionCanvas = shade.Object;
        // The battle's Pause button would stay lit above the static.
        var covers = shade.Object.Add<CoversWhileShown>();
        rig.Scene.Wire(() => covers.covered = [rig.Scene.Locate(ScenePaths.MenuButton)]);
        shade.Object.Active = false;
    }

    private static void Connect(Scene scene, TutorialFoVezerloSCR lessons)
    {
        var command = scene.Require<MoveManager>();
        lessons.movMan = command;
        lessons.mainCanvas = scene.At(Hud);
        lessons.enCommVez = scene.Optional<EnemyCommanderSCR>();
        lessons.enemyCounterAreaSCR = scene.At(ScenePaths.MapControllers).Get<EnemyCounterAreaSCR>();
        lessons.kir1GO = command.kir1GO;
        lessons.kir1ParentGO = command.kir1GO;
        lessons.rtsCamCheckerGO = AddCameraMarker(scene, command);
        // The map's file names the convoy and the destinations only once its own wiring has run.
        scene.Wire(() => AddSigns(lessons));
        SceneObject? At(string path) => scene.Locate(Hud + path);
        Button? ButtonAt(string path) => At(path)?.Get<Button>();

        lessons.joyStickGO = At("/Joystick");
        (lessons.fegyverValtoGO, lessons.reloadSliderGO) = (At("/GunPanel"), At("/Gun"));
        (lessons.kirValtoGO, lessons.rtsValtoGO) = (At("/CommanderSwitch/Switch"), At("/CommanderSwitch/CommandView"));
        lessons.tpsValtoGO = CommandCameras.Of(command)?.rtsCamMover?.camResetBTNobj;
        lessons.eventFeedbackPanelGO = At("/" + PresentationHud.FeedName);
        (lessons.specBTNpanelGO, lessons.gyorsKijelolesGO) = (At("/CallIns"), At("/Teams"));
        (lessons.camForgBGO, lessons.camForgJGO, lessons.silentBtnGO) = (
            At("/turn-left"),
            At("/turn-right"),
            At("/CommanderButtons/Silent")
        );
        (lessons.gyartGombGO, lessons.deselectBtnGO, lessons.makeTeamBtnGO) = (
            At("/" + ProductionHud.MenuButtonName),
            At("/Selection/Discard"),
            command.Scene.Require<TeamButtons>().createTeamBTN
        );
        (lessons.savedPlacesBTNgyujtoGO, lessons.savedPlaceBtnGO) = (
            At("/" + PresentationHud.BookmarksName),
            At("/" + PresentationHud.BookmarksName + "/SaveToggle")
        );
        var products = "/" + ProductionHud.PanelName + "/Products/";
        (lessons.mk1BuildBTN, lessons.mk2BuildBTN, lessons.mx6SolBuildBTN) = (
            ButtonAt(products + "MK1/Make"),
            ButtonAt(products + "MK2/Make"),
            ButtonAt(products + "MX6Solar/Make")
        );
        (lessons.loadTeam1BTN, lessons.loadTeam2BTN, lessons.loadTeam3BTN) = (
            command.Scene.Require<TeamButtons>().team1BTN?.Get<Button>(),
            command.Scene.Require<TeamButtons>().team2BTN?.Get<Button>(),
            command.Scene.Require<TeamButtons>().team3BTN?.Get<Button>()
        );
        // Only the lessons' vehicles are offered, each from its own lesson on: the lessons' money covers them alone,
        // and a vehicle bought besides them would leave too little for the four MK2 that the team lessons need.
        foreach (var cell in At("/" + ProductionHud.PanelName + "/Products")?.Children ?? [])
        {
            cell.Find("Make")?.Get<Button>()?.Interactable = false;
            cell.Active = cell.Name is "MK1" or "MK2" or "MX6Solar";
        }
        var row = "/" + ProductionHud.PanelName + "/Progress/";
        Button[] gated = [.. ((string[])["Repeat", "Cancel"]).Select(name => ButtonAt(row + name)).OfType<Button>()];
        foreach (var button in gated)
            button.Interactable = false;
        lessons.Object.Add(
            new LessonGate
            {
                lessons = lessons,
                step = ManyMK2Step,
                controls = gated,
            }
        );
        foreach (var control in (SceneObject?[])[lessons.deselectBtnGO, lessons.tpsValtoGO])
            control?.Get<Button>()?.Interactable = false;

        lessons.specBTNpanelBTNGO = Touch(lessons, lessons.specBTNpanelGO, 30);
        lessons.gyorsKijelolesBTNGO = Touch(lessons, lessons.gyorsKijelolesGO, 31);
        Touch(lessons, lessons.savedPlacesBTNgyujtoGO, 40);
        Touch(lessons, lessons.eventFeedbackPanelGO, 45);
        foreach (
            var (control, step) in ((SceneObject?, int)[])
                [
                    (lessons.camForgBGO, 1),
                    (lessons.camForgJGO, 2),
                    (lessons.gyartGombGO, 17),
                    (lessons.rtsValtoGO, 19),
                    (lessons.deselectBtnGO, 23),
                    (lessons.makeTeamBtnGO, 33),
                    (lessons.savedPlaceBtnGO, 41),
                    (lessons.tpsValtoGO, 47),
                ]
        )
            Press(lessons, control, step);
        Press(lessons, lessons.kirValtoGO, 7, delay: 3, stays: true);
        Press(lessons, lessons.mx6SolBuildBTN?.Object, 18, production: 14);
        Press(lessons, lessons.mk1BuildBTN?.Object, 24, production: 10);

        RecallAndChoice(
            lessons,
            [
                command.Scene.Require<TeamButtons>().team1BTN,
                command.Scene.Require<TeamButtons>().team2BTN,
                command.Scene.Require<TeamButtons>().team3BTN,
            ],
            37,
            [
                command.Scene.Require<TeamButtons>().makeTeam1BTN,
                command.Scene.Require<TeamButtons>().makeTeam2BTN,
                command.Scene.Require<TeamButtons>().makeTeam3BTN,
            ],
            34
        );
        var places = "/" + PresentationHud.BookmarksName;
        var placeRecalls = RecallAndChoice(
            lessons,
            [At(places + "/Load/Load1"), At(places + "/Load/Load2"), At(places + "/Load/Load3")],
            44,
            [At(places + "/Save/Save1"), At(places + "/Save/Save2"), At(places + "/Save/Save3")],
            42
        );
        (lessons.loadPlace1BTN, lessons.loadPlace2BTN, lessons.loadPlace3BTN) = (
            placeRecalls[0],
            placeRecalls[1],
            placeRecalls[2]
        );
    }

    /// <summary>The white signs the lessons point at: over the convoy, over the produced unit and over its two destinations.</summary>
    private static void AddSigns(TutorialFoVezerloSCR lessons)
    {
        var root = lessons.Object;
        lessons.followCanvas1 ??= Sign(lessons.mk1_1 ?? root, "FollowSign", "move");
        if (lessons.followCanvas1.Get<LessonTarget>() is null)
            lessons.followCanvas1.Add(new LessonTarget { caption = "Convoy" });
        lessons.selectThisTankCanvas1GO ??= Sign(root, "SelectSign", "target");
        lessons.sendThisTankCanvas1GO ??= Sign(lessons.producedMx6DestinationPoint ?? root, "SendSign1", "move");
        lessons.sendThisTankCanvas2GO ??= Sign(lessons.producedMK1DestinationPoint ?? root, "SendSign2", "move");
    }

    private static SceneObject Sign(SceneObject parent, string name, string icon)
    {
        var sign = parent.AddChild(name, Vector3.Zero, active: false);
        sign.AddChild("Picture", new(0, SignHeight, 0))
            .Add(
                new Billboard
                {
                    Texture = Theme.Icon(icon),
                    Size = new(SignSize),
                    Color = Color.White,
                }
            );
        return sign;
    }

    /// <summary>
    /// A tall trigger on the ground point in the middle of the command view, for the zones of the camera lessons: the
    /// place that the player sees at the centre, however far the camera is zoomed out.
    /// </summary>
    private static SceneObject? AddCameraMarker(Scene scene, MoveManager command)
    {
        if (CommandCameras.Of(command)?.rtsCam is not { } camera)
            return null;

        var marker = scene.Add("CameraMarker");
        (marker.Tag, marker.Layer, marker.Active) = (TtrlZoneSCR.CameraTag, Layer.IgnoreRaycast, false);
        marker.Add(new BoxCollider { Size = new(2, 200, 2), IsTrigger = true });
        marker.Add(new CameraGroundMark { camera = camera });
        return marker;
    }

    private static TtrlBtnPressedSCR? Press(
        TutorialFoVezerloSCR lessons,
        SceneObject? control,
        int step,
        float delay = 1,
        bool stays = false,
        float production = -1
    )
    {
        if (control is null)
            return null;

        var checker = control.Add(
            new TtrlBtnPressedSCR
            {
                ttrleFoVezSCR = lessons,
                ownStep = step,
                delay = delay,
                stays = stays,
                gyartasIdo = production,
            }
        );
        if (step == 7)
            checker.disables = control.Get<Button>();
        return checker;
    }

    /// <summary>A clear button over a panel, for the lessons that ask to touch it; it goes once it has been touched.</summary>
    private static SceneObject? Touch(TutorialFoVezerloSCR lessons, SceneObject? panel, int step)
    {
        if (panel?.Get<Widget>() is null)
            return panel;

        var touch = panel.AddChild(TutorialFoVezerloSCR.LessonTouch);
        var button = touch.Add(new Button { Color = Color.Clear });
        (button.AnchorMin, button.AnchorMax, button.Floats) = (Vector2.Zero, Vector2.One, true);
        touch.Add(
            new TtrlBtnPressedSCR
            {
                ttrleFoVezSCR = lessons,
                ownStep = step,
                delay = 0,
                removesObject = true,
            }
        );
        touch.Active = false;
        return touch;
    }

    /// <summary>The three recall buttons of one step, and the three red choices of the step before them.</summary>
    private static List<Button?> RecallAndChoice(
        TutorialFoVezerloSCR lessons,
        SceneObject?[] recalls,
        int recallStep,
        SceneObject?[] choices,
        int choiceStep
    )
    {
        var checkers = recalls
            .Select(recall => Press(lessons, recall, recallStep))
            .OfType<TtrlBtnPressedSCR>()
            .ToList();
        var choosers = new List<TtrlCreateTeamBTNpressedVmelyikSCR>();
        foreach (var (index, choice) in choices.Index())
            if (choice is not null)
                choosers.Add(
                    choice.Add(
                        new TtrlCreateTeamBTNpressedVmelyikSCR
                        {
                            ttrleFoVezSCR = lessons,
                            ownStep = choiceStep,
                            ezHanyas = index + 1,
                            btnPressedSCRs = checkers,
                        }
                    )
                );
        foreach (var chooser in choosers)
            chooser.masikSCRs = [.. choosers.Where(other => other != chooser)];
        return [.. recalls.Select(recall => recall?.Get<Button>())];
    }
}
