/*
 * Builds two top-down views of the battlefield, each with an orthographic camera that starts
 * inactive: a full-screen map run by RadarForg, and a minimap drawn into a texture and shown in a
 * small panel. AddMaps creates the map's button, camera, bar and marks, calls AddMiniMap for the
 * other view, and then completes both in a Scene.Wire callback that needs the scene's MoveManager
 * and its CommandCameras. RadarForg receives the list of controls that stay off the map, and
 * clicks on feed lines close it.
 */
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

// The full-screen map, and the minimap that a radar unit opens for a moment.
public static partial class PresentationHud
{
    /// <summary>
    /// Both cameras hang at this height and look straight down. With Far at 400 they reach down to
    /// 200 below zero, so raising this without raising Far cuts into that reserve.
    /// </summary>
    private const float MapHeight = 200;
    private const int MapDepth = 10;
    /// <summary>
    /// Used as the orthographic size, a half extent like the minimap's half of the area, so 64
    /// shows 128 units from top to bottom.
    /// </summary>
    private const float MapSpan = 64;
    private const float MiniMapSize = 176;
    private const int MiniMapPixels = 256;

    /// <summary>What works only through the other views' cameras, and so stays off the map.</summary>
    private static readonly string[] ViewControls =
    [
        "Joystick",
        "Joystick2",
        "PanJoystick",
        "Zoom",
        BookmarksName,
        "CommanderButtons",
        "CommanderSwitch",
        "CallIns",
        "GunPanel",
        "Gun",
        "TargetGomb",
        "DroneGomb",
        "MiniMapButton",
    ];

    private static void AddMaps(BattleRig rig, EventFeedbackSCR feed)
    {
        var mapButton = rig.Hud.IconButton("map").Named("MapButton").At(Align.TopLeft, Theme.Gap, 64);
        var radar = mapButton.Object.Add<RadarForg>();
        // The Back button in the map's bar is bound to this same method, so it serves for leaving
        // the map as well as for opening it.
        mapButton.Clicked.Bind(radar.ActivateMapCam);
        radar.ownCamera = rig.Scene.Add("MapCamera", new(0, MapHeight, 0), active: false);
        radar.ownCamera.Angles = new(90, 0, 0);
        // Seen straight down and without perspective, the map has no haze.
        var mapCamera = radar.ownCamera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = MapSpan,
                Depth = MapDepth,
                Far = 400,
            }
        );
        radar.terkepCamKovet = radar.ownCamera.Add<TerkepCamKovetes>();
        radar.egysegPanel = MapLegend(rig.Hud, radar);
        var marks = rig.Hud.Group("MapMarks").Stretched();
        // The marks' layer stretches over the whole screen, so without this it would take the
        // clicks meant for the map and the buttons.
        marks.IgnoresPointer = true;
        rig.Hud.Object.Add(new MapMarks { layer = marks, mapCamera = radar.ownCamera });

        // Built before the callback below, which captures these four components to give them the
        // command and the cameras.
        var (opener, holder, mover, blocker) = AddMiniMap(rig, feed);
        rig.Scene.Wire(() =>
        {
            var command = rig.Scene.Require<MoveManager>();
            (radar.cameras, CommandCameras.Of(command)!.mapCam) = (CommandCameras.Of(command)!, mapCamera);
            (radar.terkepCamKovet.moveInput, radar.terkepCamKovet.kir1GO, radar.terkepCamKovet.kir2GO) = (
                command,
                command.kir1GO,
                command.kir2GO
            );
            (radar.money, radar.kameraB, radar.kameraJ, radar.rtsCameraObj) = (
                rig.Scene.At(ScenePaths.Hud + "/Account"),
                rig.Scene.At(ScenePaths.Hud + "/turn-left"),
                rig.Scene.At(ScenePaths.Hud + "/turn-right"),
                rig.Scene.At(ScenePaths.Hud + "/CommanderSwitch/CommandView")
            );
            radar.pauseButton = rig.Scene.Locate(ScenePaths.MenuButton)?.Get<Button>();
            // Names are looked up directly under the HUD, and one that is not found leaves a null
            // in the list. A renamed control therefore raises no error here; it just stays visible
            // over the map.
            radar.viewControls = [.. ViewControls.Select(name => rig.Scene.Locate(ScenePaths.Hud + "/" + name))];
            // A feed line sends the command view to its event, which the map would cover.
            foreach (var line in (Label[])[feed.feedbackText1, feed.feedbackText2, feed.feedbackText3])
                line.Object.Parent?.Get<Button>()
                    ?.Clicked.Bind(() =>
                    {
                        // The text is read at the click, not at wiring, so a line that is empty at
                        // that moment leaves the map open.
                        if (line.Text.Length > 0)
                            radar.CloseMap();
                    });
            (opener.movMan, mover.movMan, blocker.cameras) = (command, command, CommandCameras.Of(command)!);
            CommandCameras.Of(command)!.rayScript = rig.Hud.Object.Add<RayScript>();
            holder.SoundManagerSCR = rig.Scene.Require<SoundManagerSCR_battle_main>();
        });
    }

    /// <summary>
    /// The map's bar stands under the feed in the place of the bookmarks, which the map hides, so that a lesson's hint
    /// under them stays clear; the bottom keeps the kind buttons of the selection, which the map takes orders for.
    /// </summary>
    private static SceneObject MapLegend(Canvas hud, RadarForg radar)
    {
        // BelowFeed comes to 3 * 26 plus three gaps, the same place and height as the bookmark
        // row.
        var legend = hud.Panel("MapLegend")
            .At(Align.Top, 0, BelowFeed)
            .Sized(360, BookmarkSize)
            .Clearing(TopLeftClearance, TopRightClearance)
            .Hidden();
        var row = legend.Row("Row", align: Align.Centre).Stretched(16, 4, 4, 4);
        row.Icon("map", 24).Tinted(Theme.AccentOf(hud));
        row.Label("Battle map", Theme.ControlText).Strong().OneLine().Growing();
        row.Button("Back", radar.ActivateMapCam, icon: "back").Escapes().Wide(120);
        return legend.Object;
    }

    private static (ActivateMiniMapSCR, MiniMapHolderSCR, MiniMapCamMoverSCR2, MiniMapBlocker) AddMiniMap(
        BattleRig rig,
        EventFeedbackSCR feed
    )
    {
        var area = rig.Setup.Area;
        var lens = rig.Scene.Add("MiniMapCamera", new(area.Centre.X, MapHeight, area.Centre.Z), active: false);
        lens.Angles = new(90, 0, 0);
        var texture = new Veltmark.Engine.Visuals.RenderTexture(MiniMapPixels, MiniMapPixels);
        // Half the longer side fits the whole area into the square picture, and 32 is the least.
        // An area of 100 by 40 gives 50, while one of 40 by 40 gives 32 instead of 20.
        var camera = lens.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = MathF.Max(32, MathF.Max(area.Size.X, area.Size.Z) / 2),
                Target = texture,
                Far = 400,
            }
        );

        // The panel is 192 by 204. The 176 picture starts 8 from the top, which leaves 20 beneath
        // it for the time bar.
        var panel = rig
            .Hud.Panel("MiniMap")
            .At(Align.TopRight, Theme.Gap, 64)
            .Sized(MiniMapSize + 16, MiniMapSize + 28)
            .Hidden();
        var picture = panel.Picture("Picture", texture).At(Align.Top, 0, 8).Sized(MiniMapSize, MiniMapSize);
        var holder = panel.Object.Add(new MiniMapHolderSCR { miniMapCamGO = lens });
        holder.noiseEffectIMG = picture
            .Icon("radar", 32)
            .At(Align.TopRight, 24, 24)
            .Tinted(Theme.AccentOf(rig.Hud).WithAlpha(0.7f));
        holder.trSlider = panel.Bar("Time").Along(Align.Bottom, 6, 8);
        var mover = picture.Object.Add(
            new MiniMapCamMoverSCR2
            {
                miniMapCam = camera,
                eventFeedBackSCR = feed,
                picture = picture,
            }
        );
        holder.miniMapMoverSCR = mover;
        panel.Object.Add<EmptySCR>();
        var blocker = panel.Object.AddChild("Blocker").Add(new MiniMapBlocker { miniMapRect = picture });

        // Stands 56 to the right of the map button on the same row, and starts hidden.
        var button = rig.Hud.IconButton("radar").Named("MiniMapButton").At(Align.TopLeft, Theme.Gap + 56, 64).Hidden();
        var opener = button.Object.Add(
            new ActivateMiniMapSCR
            {
                mapBTN = button.Object,
                miniMapGO = panel.Object,
                miniMapScript = holder,
            }
        );
        button.Clicked.Bind(opener.ActivateMAPbtnPressed);
        return (opener, holder, mover, blocker);
    }
}
