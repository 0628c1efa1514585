using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Tutorial;
using Veltmark.Scenes.Screens.Text;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The first launch's own share of its battle: the measurement with its label and the language at hand, the
/// camera's flight with the intro's lines, and the lessons' controller, which waits switched off.
/// </summary>
internal static partial class FirstLaunchRig
{
    private const int IntroOrder = 25;

    /// <summary>
    /// In front of the lessons, so that the completed tutorial's question and the language panel stay readable and
    /// pressable once the orders open under them; behind the battle menu.
    /// </summary>
    private const int MeasureOrder = LessonOrder + 1;

    private const int FlightDepth = 10;
    private const float FlightSpeed = 9;
    private const float FlightEasing = 14;
    private const float FlightTurn = 14;

    /// <summary>Where the flight goes, each place with the point it looks at: a long loop over the whole battlefield.</summary>
    private static readonly (Vector3 At, Vector3 LooksAt)[] Flight =
    [
        (new(-60, 38, 230), new(10, 0, 180)),
        (new(40, 30, 236), new(90, 0, 185)),
        (new(130, 34, 215), new(90, 0, 150)),
        (new(235, 44, 170), new(190, 0, 120)),
        (new(240, 40, 40), new(195, 0, 65)),
        (new(120, 26, 30), new(130, 0, 80)),
        (new(20, 30, 60), new(30, 0, 110)),
        (new(-60, 46, 120), new(-15, 0, 160)),
    ];

    public static void AddTo(BattleRig rig)
    {
        var scene = rig.Scene;
        var flight = AddFlight(scene);
        var intro = AddIntro(scene, rig.Side, flight);
        AddMeasurement(rig, intro, flight);
        AddLessons(rig);
    }

    private static (TtrlCamMoverSCR Mover, SceneObject Points) AddFlight(Scene scene)
    {
        var points = scene.Add("IntroFlight");
        foreach (var (index, (at, looksAt)) in Flight.Index())
        {
            var point = points.AddChild($"Point{index + 1}", at);
            point.Rotation = Quaternion.Looking(looksAt - at);
        }

        var eye = scene.Add("IntroCamera", Flight[0].At);
        eye.Add(new Camera { FieldOfView = 55, Depth = FlightDepth });
        var mover = eye.Add(
            new TtrlCamMoverSCR
            {
                targets = [.. points.Children],
                speed = FlightSpeed,
                acceleration = FlightEasing,
                rotationSpeed = FlightTurn,
            }
        );
        return (mover, points);
    }

    private const float SkipMargin = 32;
    private const float SkipWidth = 180;
    private const float SkipClearance = SkipMargin + SkipWidth + 2 * Theme.Gap;

    private static TtrlCamMoverSCR AddIntro(Scene scene, Side side, (TtrlCamMoverSCR Mover, SceneObject Points) flight)
    {
        var canvas = scene.Canvas("IntroCanvas", side, IntroOrder);
        // On a narrow window the line narrows, and keeps clear of the skip button at the bottom right.
        var panel = canvas
            .Panel("IntroLine")
            .At(Align.Bottom, 0, 56)
            .Sized(760, 112)
            .Clearing(SkipClearance, SkipClearance);
        var text = panel
            .Label("", Theme.HeadingText, Align.Centre)
            .Shadowed()
            .Stretched(3 * Theme.Gap, 2 * Theme.Gap, 3 * Theme.Gap, 2 * Theme.Gap);
        var skip = canvas
            .Button("Skip intro", flight.Mover.SkipIntro, "skip")
            .Named("SkipIntro")
            .Escapes()
            .At(Align.BottomRight, SkipMargin, SkipMargin)
            .Wide(SkipWidth);
        (flight.Mover.introTextField, flight.Mover.introCanvas, flight.Mover.skipButton) = (
            text,
            canvas.Object,
            skip.Object
        );
        canvas.Object.Active = false;
        return flight.Mover;
    }

    private static void AddMeasurement(
        BattleRig rig,
        TtrlCamMoverSCR intro,
        (TtrlCamMoverSCR Mover, SceneObject Points) flight
    )
    {
        var scene = rig.Scene;
        var canvas = scene.Canvas("MeasureCanvas", rig.Side, MeasureOrder);
        var counter = canvas
            .Panel("PerformanceLabel")
            .At(Align.Top, 0, 72)
            .Sized(460, 0)
            .AsColumn(padding: 2 * Theme.Gap);
        var progress = counter.Label(FPS_formalo.PleaseWait, Theme.BodyText, Align.Centre).Named("Progress");
        var language = LanguagePanel.AddTo(canvas).At(Align.Centre);
        language.Object.Active = false;
        language
            .Row(align: Align.Right)
            .Button("Done", () => language.Object.Active = false)
            .Escapes()
            .Primary()
            .Wide(120);
        // On the label, so that it goes with the measurement.
        counter
            .Row(align: Align.Centre)
            .Button("Language", () => language.Object.Active = !language.Object.Active, "language")
            .Named("LanguageButton")
            .Wide(180);

        var measurement = counter.Object.Add(new FPS { _fpsText = progress });
        var done = AddAlreadyDone(canvas);
        var formalo = counter.Object.Add(
            new FPS_formalo
            {
                fpsCounterSCR = measurement,
                areYouSurePanelGO = done.Object,
                ttrlCamMoverSCR = intro,
                camMovePointsGO = flight.Points,
            }
        );
        done.Row(align: Align.Right)
            .With(row => row.Button("Main menu", formalo.GoToStartMenu, "home").Wide(160))
            .With(row => row.Button("Play it again", () => done.Object.Active = false).Escapes().Primary().Wide(180));
        scene.Wire(() =>
        {
            formalo.inGameMenuSCR = scene.Require<InGameMenu>();
            formalo.camResolutionSetterSCR = scene.Optional<SetResolutionOnCam>();
            formalo.atvezSceneLoader = scene.Optional<LevelLoader>();
            formalo.camMoverSCR = scene.Optional<CameraMovement>();
            formalo.palyaVezGO = scene.At(ScenePaths.MapControllers);
            formalo.palyaVezGO.Active = false;
            formalo.camMoverSCR?.Enabled = false;
            intro.menuButton = scene.At(ScenePaths.MenuButton);
            formalo.hudObjects = [scene.At(ScenePaths.Hud), intro.menuButton];
        });
    }

    private static Panel AddAlreadyDone(Widget canvas)
    {
        // It waits for an answer in front of the orders that the lessons open, and all but hides them.
        var sheet = canvas
            .Sheet("AlreadyCompleted", "Tutorial completed")
            .Wide(480)
            .At(Align.Centre)
            .Tinted(Theme.Drawer);
        sheet.Label("You have already finished this tutorial. Play it again, or go on to the main menu?");
        sheet.Object.Active = false;
        return sheet;
    }
}
