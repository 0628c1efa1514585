/*
 * Covers the full-screen map, the minimap with its timed opening, and the effect of both on
 * cameras, buttons and orders. RadarForg.ActivateMapCam is a toggle that swaps MoveManager's
 * active camera and hides parts of the HUD, so tests call it twice to open and close.
 * ActivateMiniMapSCR opens the minimap, which closes by itself after a time or through CloseMAP. A
 * click on the minimap goes through the event feed's glide.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Map;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Presentation;

public sealed class MapViewTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    private CommandCameras Cameras => CommandCameras.Of(Command)!;

    private ActivateMiniMapSCR Opener =>
        game.Scene.Find("/Canvas")!.Child("MiniMapButton").Require<ActivateMiniMapSCR>();

    [Fact]
    public void The_map_opens_above_the_commander_and_gives_back_the_camera_it_took()
    {
        var before = Command.actCam;
        var radar = game.Scene.Find("/Canvas/MapButton")!.Require<RadarForg>();
        radar.ActivateMapCam();
        var commander = Command.kir1GO.Position;
        Assert.Equal(new Vector3(commander.X, 200, commander.Z), radar.ownCamera.Position);
        Assert.Same(Cameras.mapCam, Command.actCam);
        Assert.False(game.Scene.Find("/Canvas")!.Child("Account").Active);

        // The second call closes the map and must return the very camera that was active before.
        radar.ActivateMapCam();
        Assert.Same(before, Command.actCam);
        Assert.True(game.Scene.Find("/Canvas")!.Child("Account").Active);
    }

    [Fact]
    public void Over_a_commander_at_the_edge_the_map_shows_only_ground_and_keeps_the_commander_in_sight()
    {
        var ground = game.World.Ground!;
        // The ground's position is its lowest corner in X and Z, not its centre.
        var (west, south) = (ground.Position.X, ground.Position.Z);
        // Only 6 units from both edges, so a map centred on the commander would reach past the
        // ground.
        Command.kir1GO.Position = new(west + 6, 0, south + 6);
        game.Step();
        var radar = game.Scene.Find("/Canvas/MapButton")!.Require<RadarForg>();

        radar.ActivateMapCam();

        var camera = radar.ownCamera.Require<Camera>();
        // The orthographic size is half the view's height; times the screen's aspect it gives half
        // the width.
        var half = new Vector2(game.World.Screen.Aspect, 1) * camera.OrthographicSize;
        var at = radar.ownCamera.Position;
        // The camera is pushed inward until the view's edge meets the ground's edge.
        Assert.Equal(west + half.X, at.X, 0.01f);
        Assert.Equal(south + half.Y, at.Z, 0.01f);
        Assert.InRange(Command.kir1GO.Position.X, at.X - half.X, at.X + half.X);
    }

    [Fact]
    public void A_closing_map_leaves_the_view_that_is_on_by_then_its_own_camera_and_buttons()
    {
        var hud = game.Scene.Find("/Canvas")!;
        var mover = game.Scene.Require<CameraMover>();
        game.Run(2);
        mover.TurnOnRTSmode();
        var radar = hud.Child("MapButton").Require<RadarForg>();

        radar.ActivateMapCam();
        radar.ActivateMapCam();

        Assert.Same(mover.rtsCam, Command.actCam);
        // In the command view the commander's own buttons were already hidden, so closing the map
        // must not bring them up.
        Assert.False(hud.Find("CommanderSwitch/CommandView")!.Active);
        Assert.False(hud.Child("turn-left").Active);
        Assert.True(hud.Child("Account").Active);

        // Back with the commander while the map is open, the commander's buttons stay once it closes.
        radar.ActivateMapCam();
        // Ends the command view directly, without its glide, while the map is open. Closing must
        // therefore go by the mode at that moment, not by what was noted at opening.
        mover.CamToDefaultReady();
        radar.ActivateMapCam();
        Assert.Same(Cameras.mainCam, Command.actCam);
        Assert.True(hud.Find("CommanderSwitch/CommandView")!.Active);
        Assert.True(hud.Child("turn-left").Active);
    }

    [Theory]
    [InlineData(UnitKinds.MX5, true)]
    [InlineData(UnitKinds.MX6Radar, true)]
    [InlineData(UnitKinds.MK1, false)]
    public void The_minimap_stays_open_200_frames_and_returns_half_a_minute_later_for_a_radar(string kind, bool returns)
    {
        var unit = game.Scene.Add("Scout").Add<Root3>();
        unit.SetKind(kind);
        // The minimap button's return depends on the selected unit's kind, so the scout takes the
        // first slot.
        Command.selectedFriends[0] = unit.Object;

        Opener.ActivateMAPbtnPressed();
        Assert.True(Opener.miniMapGO.Active);
        // At 60 frames a second this is frame 199, still open; two more frames pass the limit of
        // 200.
        game.Run(199 / 60f);
        Assert.True(Opener.miniMapGO.Active);
        game.Run(2 / 60f);
        Assert.False(Opener.miniMapGO.Active);

        game.Run(30);
        // The opener is ready again for any kind, but its button reappears only for the two radar
        // kinds.
        Assert.Equal((true, returns), (Opener.btnAktivalhato, Opener.mapBTN.Active));
    }

    [Fact]
    public void A_closing_shows_the_production_button_only_if_it_was_shown_at_that_opening()
    {
        var holder = Opener.miniMapScript;
        holder.gyartasBTN = game.Scene.Add("Production");
        Opener.ActivateMAPbtnPressed();
        holder.CloseMAP();
        Assert.True(holder.gyartasBTN.Active);

        // Hidden before the second opening, so a state remembered from the first would wrongly
        // show it again.
        holder.gyartasBTN.Active = false;
        Opener.ActivateMAPbtnPressed();
        holder.CloseMAP();
        Assert.False(holder.gyartasBTN.Active);
    }

    [Fact]
    public void A_click_on_the_minimap_sends_the_command_view_to_the_ground_under_it()
    {
        Opener.ActivateMAPbtnPressed();
        game.Step();
        var feed = game.Scene.Require<EventFeedbackSCR>();
        // Without a glide in the feed, a click on the minimap has nothing to move, so one is built
        // here.
        if (feed.smoothRTSmoverSCR is null)
        {
            var rig = game.Scene.Add("Rig");
            feed.smoothRTSmoverSCR = rig.Add<SmoothMoveRTScam>();
            feed.cameraMoverSCR ??= game.Scene.Add("Mover").Add(new CameraMover { rtsCamTarto = rig });
        }

        var mover = Opener.miniMapGO.GetInChildren<MiniMapCamMoverSCR2>()!;
        // (0.5, 0.5) is the middle of the minimap, so the ray meets the ground straight below its
        // camera, at height 0.
        mover.CastMiniMapRayToWorld(new(0.5f, 0.5f));
        var lens = mover.miniMapCam.Object.Position;
        Assert.Equal(new Vector3(lens.X, 0, lens.Z), feed.smoothRTSmoverSCR.targetPosition, new Near(0.01f));
        // The flag must not outlast the click, because orders are ignored while it is set.
        Assert.False(Command.isMiniMapClick);
    }

    [Fact]
    public void A_plain_tap_on_a_list_does_not_leave_orders_ignored()
    {
        // No scrolling happens between press and release, so the release alone has to clear the
        // flag.
        var list = game.Scene.Add("List").Add(new ScrollViewBlocker { moveManager = Command });
        ((IPressHandler)list).OnPointerDown(default);
        Assert.True(Command.isMiniMapClick);
        ((IPressHandler)list).OnPointerUp(default);
        Assert.False(Command.isMiniMapClick);
    }

    private sealed class Near(float most) : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Compares by distance, which allows for rounding in the ray cast.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= most;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
