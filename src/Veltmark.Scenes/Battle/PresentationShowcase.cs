/*
 * Builds a debug scene on top of the machine proving ground. Build lets the catalog fill the scene
 * first, since later steps look things up in it, then opens one canvas with a sheet of tools and
 * passes scene, canvas and sheet to the Add methods, which hang buttons, panels and trial objects
 * on them. Several links to cameras and other scene objects are set in callbacks given to
 * scene.Wire, and click handlers read such fields when pressed. The class keeps no state of its
 * own; what outlasts Build lives in components and captured variables.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Scenes.Screens.Menus;
using Veltmark.Scenes.Widgets;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes.Battle;

/// <summary>
/// The proving ground with the developer's tools: the console, the shake panel, the screenshot keys (space, q), the
/// test keys and the effects that no battle carries. Its keys stay out of every other scene.
/// </summary>
public static class PresentationShowcase
{
    public const string Address = "debug/presentation";

    private const string Ground = SceneAddresses.MachineProvingGround;
    private const int ToolsOrder = 40;
    /// <summary>
    /// Also places the "Layers" panel in AddDecorations, which starts at this width plus two gaps,
    /// one on either side of the sheet, so widening the sheet moves that panel along.
    /// </summary>
    private const float ToolsWidth = 300;
    private const float BeaconTurnSeconds = 4;
    private const float LayerRowHeight = 20;

    public static void Build(Scene scene)
    {
        // Has to stay first: AddSoundButtons requires the battle's sound manager at once, and
        // AddSmallTools looks up the follow shaker while it builds.
        scene.World.Catalog.SceneAt(Ground)(scene);
        var canvas = scene.Canvas("Tools", order: ToolsOrder);
        var tools = canvas.Sheet("Workbench", "Workbench").At(Align.Left, Theme.Gap, 40).Wide(ToolsWidth);
        var console = AddConsole(canvas, tools);
        AddShakePanel(scene, tools);
        AddStepPad(scene, tools);
        AddSoundButtons(scene, tools);
        var noise = Static.AddOverlay(canvas);
        tools
            .Row("Static")
            .With(row =>
            {
                // The right side of a tuple assignment is evaluated before anything is assigned,
                // so StartFadeIn is called first and the overlay's parent becomes active after it.
                row.Button("Static in", () => (noise.Object.Parent!.Active, _) = (true, Start(noise))).Growing();
                row.Button("Static out", noise.StartFadeOut).Growing();
            });
        AddStatusLine(canvas);
        AddMarkers(scene, canvas);
        AddTrials(scene, canvas);
        AddSmallTools(scene, canvas, tools);
        AddDecorations(scene, canvas);
        canvas.Object.Add(new AddUIActivityTracker { targetCanvas = canvas });
        canvas.Object.Add(new UIActivitySummary { targetCanvas = canvas });
        // Closed last, when its parts are in place. The button that toggles it and the hidden
        // turner sit on the tools sheet, not in the panel, so they stay in reach while it is
        // inactive.
        console.Object.Active = false;
    }

    /// <summary>
    /// Gives the StartFadeIn call a value, so that it can stand inside the tuple of the "Static in"
    /// handler. The result is true on every call and the caller discards it.
    /// </summary>
    private static bool Start(TvNoiseSCR noise)
    {
        noise.StartFadeIn();
        return true;
    }

    private static Panel AddConsole(Canvas canvas, Panel tools)
    {
        var panel = canvas.Panel("Console").At(Align.TopRight, 96, 190).Sized(440, 320);
        var logger = panel.Object.Add<InGameLoggerSCR>();
        // The last inset, 56, keeps the lines clear of the panel's foot, where the "Clear" button
        // sits.
        logger.logText = panel.ScrollList("Lines").Stretched(12, 12, 12, 56).Content.Label("", Theme.SmallText);
        logger.logPanel = panel.Object;
        // First opened, the console hears this probe of the content store.
        panel.Object.Add<ContentLocationTest>();
        logger.clearBTNgo = panel
            .Button("Clear", logger.ClearLog, icon: "delete")
            .At(Align.BottomRight, 12, 8)
            .Wide(120)
            .Object;
        // Hangs on the canvas and not in the panel, so closing the console does not hide it; it
        // has its own active flag, which starts off.
        logger.logCounterText = canvas.Label("", Theme.SmallText).Shadowed().At(Align.TopRight, 16, 16).Sized(420, 24);
        logger.logCounterText.Object.Active = false;
        tools.Button("Console", logger.ToggleLogPanel, icon: "info");

        var turner = tools.Object.Add(new DebuggerTurnerSCR { debuggerGO = panel.Object });
        // A clear tint leaves nothing to see, yet the strip, 12 units tall, still takes clicks and
        // passes them to the turner.
        tools.BareButton("Hidden", turner.GombLenyomva).Tall(12).Tinted(Color.Clear);
        return panel;
    }

    private static void AddShakePanel(Scene scene, Panel tools)
    {
        var tester = tools.Object.Add<CamShakerTeszteloSCR>();
        var row = tools.Row("Shake");
        tester.magnitudeInputField = row.Field("Magnitude", "strength").Growing();
        tester.durationInputField = row.Field("Duration", "seconds").Growing();
        (tester.magnitudeInputField.Text, tester.durationInputField.Text) = ("1.2", "0.6");
        // Gets no click handler here; the tester receives the button itself, along with the two
        // input fields.
        tester.shakeButton = tools.Button("Shake", icon: "camera");
        // The lambda reads shakeCamScript at the click, not now, when the wiring below has yet to
        // set it. While it is null this button does nothing, and SmallBlast returns early.
        tools.Button("Scare animals", () => tester.shakeCamScript?.ScareNearbyAnimals(), icon: "warning");
        tools.Button("Small blast", () => SmallBlast(scene, tester.shakeCamScript), icon: "warning");
        scene.Wire(() => tester.shakeCamScript = scene.At(ShakeCamScript.FollowShaker).Get<ShakeCamScript>());
    }

    /// <summary>A small explosion a few metres before the follow camera, which shakes it and goes after a second.</summary>
    private static void SmallBlast(Scene scene, ShakeCamScript? shaker)
    {
        // Distance along the holder's forward direction: a holder at (0, 2, 0) that faces +Z puts
        // the blast at (0, 2, 6).
        const float ahead = 6;
        if (shaker is null)
            return;
        // The object that carries the shaker serves twice: as the point the blast is measured
        // from, and as the blast's camHolder.
        var holder = shaker.Object;
        var blast = scene.Add("SmallBlast", holder.Position + holder.Forward * ahead);
        blast.Add(new Particles { Effect = "effects/explosion-small" });
        blast.Add(new SmallExpoScript { camHolder = holder, camShaker = shaker });
    }

    /// <summary>Held, each button steps or zooms the command view, opening it first.</summary>
    private static void AddStepPad(Scene scene, Panel tools)
    {
        var row = tools.Row("Steps", gap: 4);
        // Initialisers run in the order written, so this list is also the order of the buttons in
        // the row: left, up, down, right, plus, minus. Reordering the fields reorders the pad.
        var pad = row.Object.Add(
            new StepPanPad
            {
                left = Held<CamBalBTNcheck>("left"),
                forward = Held<CamFelBTNcheck>("up"),
                back = Held<CamLeBTNcheck>("down"),
                right = Held<CamJobbBTNcheck>("right"),
                zoomIn = Held<CamZoomInBTNcheck>("plus"),
                zoomOut = Held<CamZoomOutBTNcheck>("minus"),
            }
        );
        scene.Wire(() => pad.cameraMover = scene.Require<CameraMover>());

        // Makes one button in the row, named after its icon, and returns the check component added
        // to it, which the pad keeps. Each direction needs its own component type, hence the type
        // parameter.
        T Held<T>(string icon)
            where T : CamButtonCheck, new() => row.IconButton(icon).Named(icon).Growing().Object.Add<T>();
    }

    private static void AddSoundButtons(Scene scene, Panel tools)
    {
        // Fetched during building and captured by the three handlers, so the ground must already
        // have brought the manager.
        var sound = scene.Require<SoundManagerSCR_battle_main>();
        tools
            .Row("Sounds")
            .With(row =>
            {
                row.Button("Shield", () => sound.ShieldUp(0)).Growing();
                row.Button("Hook", () => sound.ConnectTank(0)).Growing();
                row.Button("Unhook", () => sound.DisConnectTank(0)).Growing();
            });
        var trial = scene.Add("SoundTrial");
        trial.Add<Proba_soundManage_pro>();
        trial.Add(new Proba_soundManager_egys { pool = scene.World.Audio.CreatePool(1) });
        // The left side is evaluated first, so the extending component is added to the object
        // before the manager that it is then given.
        trial.Add<MusicManagerExtendSCR>().musicManagerSCR = trial.Add<MusicManagerSCR>();
        trial.Add<ZeneGombSCR>();
        trial.Add<AmbientSoundManager>();
        trial.Add<JarmuHangManager>();
    }

    private static void AddStatusLine(Canvas canvas)
    {
        var text = canvas
            .Label("Stand by...", Theme.BodyText, Align.Centre)
            .Strong()
            .Shadowed()
            .At(Align.Bottom, 0, 176)
            .Sized(360, 28);
        text.Color = Theme.Text;
        text.Object.Add(new TextBlinker { targetText = text });

        var frame = canvas.Card("Pictures").At(Align.TopRight, 16, 190).Sized(72, 72);
        var picture = frame.Picture("Picture", Theme.Icon("intel")).Stretched(10);
        var switcher = frame.Object.Add(new RandomImageSwitcher { targetImage = picture });
        switcher.sprites = [Theme.Icon("intel"), Theme.Icon("radar"), Theme.Icon("map"), Theme.Icon("drone")];
        // The sprites are filled in above before this is registered, so the switcher has its four
        // pictures by the time switching starts.
        canvas.Scene.Wire(() => switcher.After(0, switcher.StartSwitching));
    }

    private static void AddMarkers(Scene scene, Canvas canvas)
    {
        var ring = scene.Add("RangeRing");
        ring.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Color = Theme.Discard,
                Radius = 6,
            }
        );
        // Despite the name, terrainMaterial takes the ring's scene object, not a material.
        scene.Add("RangeOverlay").Add(new lotavVisualScript { terrainMaterial = ring });

        var compass = canvas.Card("Compass").At(Align.TopRight, 16, 56).Sized(64, 64);
        var needle = compass.Icon("compass", 44).At(Align.Centre);
        var turner = compass.Object.Add(new IranytuKepforgatoSCR());
        // Writes into a slot that must already exist, so the component has to come with room for
        // at least one entry.
        turner.forgatandoKepGO[0] = needle;
        scene.Wire(() => turner.forgasMintaGO = scene.At("/CamHordozo/CameraPointer"));

        var target = scene.Add("Target", new(12, 0, 10));
        target.Add<TargetJelzoKameraFele>();
        target.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Color = Theme.Danger,
                Radius = 2,
            }
        );
        var big = target.AddChild("Large");
        big.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Color = Theme.Danger,
                Radius = 3.2f,
            }
        );
        // Starts inactive while "Large" starts active, so one of the two outer marks shows at
        // first; both go to the same mover below.
        var small = target.AddChild("Small", active: false);
        small.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Color = Theme.Danger,
                Radius = 1.2f,
            }
        );
        target.Add(new Terkep_cel_mozgato_scr { objNagy = big, objKicsi = small });
        var bobbing = target.AddChild("Bobbing", new(0, 1.5f, 0));
        // startY repeats the child's own height of 1.5, so change the two together.
        bobbing.Add(
            new MoveThisToDownSCR
            {
                startY = 1.5f,
                height = 0.3f,
                speed = 2,
            }
        );
    }

    /// <summary>The blinking arrow and logo, and the small tools that give objects a lifetime or a way out.</summary>
    private static void AddSmallTools(Scene scene, Canvas canvas, Panel tools)
    {
        var arrow = canvas.Icon("down", 48).Named("Arrow").At(Align.Top, 0, 176).Tinted(Theme.Discard);
        arrow.Object.Add<VillogasEffektScr>();
        // Sits on the tools sheet, so it does not go away with the arrow that it deletes.
        var remover = tools.Object.Add<DelArrowSCR>();
        tools.Button("Remove the arrow", () => remover.DeleteDownArrow(arrow.Object), icon: "delete");

        var logo = canvas.Picture("Logo", "pictures/logo").At(Align.BottomRight, 16, 16).Sized(96, 48);
        logo.Object.Add(new logo_vill_SCR { startTime = 1, outtalKezdi = true });

        var notice = canvas
            .Dialog("Notice", "Paused", sheet =>
            {
                sheet.Note("A panel that pauses the game, and the button that lets it run again.");
                sheet.Row("Buttons", align: Align.Right).Button("Go on").Primary().Named("GoOn");
            })
            .Hidden();
        var closer = notice.Object.Add(new ClickToSetActive { FoCanvas = notice.Object });
        // The path is built from the names given above to the row and the button; renaming either
        // makes this lookup fail while the scene is being built.
        notice.Object.Find("Sheet/Buttons/GoOn")!.Require<Button>().Clicked.Bind(closer.ClickToSetActiveFunct);
        tools.Button("Pause notice", () => (notice.Visible, scene.World.Time.Scale) = (true, 0), icon: "pause");

        var farewell = canvas
            .Dialog("Farewell", "Farewell", sheet =>
            {
                sheet.Note("A panel that its own button takes away for good.");
                sheet.Row("Buttons", align: Align.Right).Button("Dismiss").Primary().Named("Dismiss");
            })
            .Hidden();
        var dismiss = farewell.Object.Find("Sheet/Buttons/Dismiss")!;
        // The component sits on the button but points at the dialog's root, so a press takes away
        // the whole panel and the button with it.
        dismiss.Require<Button>().Clicked.Bind(dismiss.Add(new byeText { myBase = farewell.Object }).DestroyMe);
        tools.Button(
            "Farewell note",
            () =>
            {
                // After "Dismiss" has destroyed the panel this handler still holds its reference;
                // the check turns later clicks into no-ops.
                if (farewell.Object.Exists())
                    farewell.Visible = true;
            },
            icon: "info"
        );

        var flare = scene.Add("Flare", new(-4, 0.5f, 10));
        flare.Add(new Particles { Effect = "effects/explosion-vehicle" });
        flare.Add(new DelayedDestroySCR { tToDestr = 3 });
        scene.Add("Hidden").Add<InactiveThis>();
        var sign = scene.Add("Sign", new(6, 2, 8));
        sign.Add(
            new LookAtCamera3
            {
                owner = scene.Locate(ShakeCamScript.FollowShaker)?.Parent,
                distY = 3,
                distZ = 6,
            }
        );
        sign.Add(
            new GroundMark
            {
                Shape = MarkShape.DashedRing,
                Color = Theme.Confirm,
                Radius = 1,
            }
        );
    }

    /// <summary>A beacon that turns on through a pause, and a list that grows with its rows.</summary>
    private static void AddDecorations(Scene scene, Canvas canvas)
    {
        var beacon = scene.Add("Beacon", new(-10, 0, 14));
        // The turn ends at 360 degrees, the same pose as its start, so one round can follow
        // another without a jump.
        var turn = beacon.Add(
            new Animator
            {
                Animations = new AnimationSet(
                    new Motion("turn", BeaconTurnSeconds, new PartTrack("", new(0), new(1, new(0, 360, 0))))
                ),
            }
        );
        // Shares the animator above. "Pause notice", which sets the time scale to 0, is a way to
        // see the beacon keep turning.
        beacon.Add(new UnscaledAnimatorSCR { faderAnim = turn });
        // Two units off the axis, so the turn carries this ring round in a circle; a plain ring
        // centred on the beacon would hardly show it.
        beacon
            .AddChild("Arm", new(2, 0, 0))
            .Add(
                new GroundMark
                {
                    Shape = MarkShape.DashedRing,
                    Color = Theme.Confirm,
                    Radius = 0.8f,
                }
            );
        var caption = beacon.AddChild("Caption", new(0, 2.5f, 0));
        caption.Overhead("Canvas", 0, 160, 24).Label("Beacon", align: Align.Centre).Strong().Shadowed();
        caption.Add<SetTextAlwaysVisible>();

        var card = canvas.Panel("Layers").AsColumn(0, 0).At(Align.BottomLeft, ToolsWidth + 2 * Theme.Gap, 96).Wide(200);
        // One column: the five rows below take 5 × 20 plus four gaps of 4, which is 116 units
        // before padding.
        var rows = card.Group("Rows").AsGrid(1, 184, LayerRowHeight, gap: 4, padding: Theme.Gap);
        foreach (var layer in (string[])["Console", "Shakes", "Static", "Markers", "Lights"])
            rows.Label(layer, Theme.SmallText).OneLine();
        rows.Object.Add<DynamicScrollFitter>();
    }

    private static void AddTrials(Scene scene, Canvas canvas)
    {
        var shots = scene.Add("Screenshots");
        shots.Add<ScreenShotScript>();
        var above = shots.AddChild("Overhead", new(25, 200, 45));
        above.Angles = new(90, 0, 0);
        // Looks straight down from a height of 200, so a far limit of 400 reaches well past ground
        // level. With a target texture it draws into that and not onto the screen.
        var overhead = above.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 180,
                Far = 400,
                Target = new RenderTexture(64, 64),
            }
        );
        shots.Add(new HiResScreenShots { fovCamera = overhead });
        scene.Add("Mover", new(-6, 0.5f, 6)).Add<moveSCRprobahoz>();
        var probes = scene.Add("Probes");
        probes.Add<AtkattintasTesztSCR>();
        probes.Add<CsakEgyProba>();
        probes.Add<probaScr2>();
        probes.Add<PlMoveTestAnim>();
        probes.Add<probaSCR>();
        probes.Add<ScreenCapture>();

        var tabs = canvas.Row("Tabs", gap: Theme.Gap).At(Align.Top, 0, 132).Sized(400, 32);
        // Added before its buttons because they bind its methods; each button's caption then goes
        // back into the component, so all four are set before anyone can click.
        var colour = tabs.Object.Add<ChangeTextColor>();
        colour.buiText = tabs.Button("Build", colour.BuiClicked).Growing().Caption;
        colour.atText = tabs.Button("Attack", colour.AtClicked).Growing().Caption;
        colour.aiText = tabs.Button("Enemy", colour.AiClicked).Growing().Caption;
        colour.supText = tabs.Button("Supply", colour.SupClicked).Growing().Caption;

        var lamp = scene.Add("Lamp", new(4, 3, 4));
        // Uses the tag that the light switch declares. "MainLamp" gets no tag here and is handed
        // to the switch by reference instead.
        lamp.Tag = LightSwitchScript.LampTag;
        lamp.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Theme.Discard,
                Range = 12,
            }
        );
        lamp.Add<LightIntensityRandomizer>();
        var main = scene.Add("MainLamp", new(-4, 3, 4));
        main.Add(
            new Light
            {
                Kind = LightKind.Point,
                Color = Theme.AccentOf(Side.Machine),
                Range = 12,
            }
        );
        var lights = canvas.Button("Lights", icon: "power").At(Align.TopRight, 16, 136).Wide(120);
        // The button is both the switch's host and its LightKapcsoloGomb, so it must exist first,
        // and its click can be bound only afterwards.
        var switcher = lights.Object.Add(new LightSwitchScript { Fofeny1 = main, LightKapcsoloGomb = lights.Object });
        lights.Clicked.Bind(switcher.KapcsoljFenyt);
    }
}
