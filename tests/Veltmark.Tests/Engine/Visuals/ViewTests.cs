/*
 * Tests cameras, what counts as seen, watchers that report a change in it, videos and blended part
 * motions, each in a small sandbox scene. IsSeen on a MeshView answers at once after a camera
 * changes, while the watcher is given a step after each change before it is read. The video and
 * motion tests let sandbox time run and read the state afterwards.
 */
namespace Veltmark.Tests.Engine.Visuals;

public sealed class ViewTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void East_is_right_north_is_up_and_a_pixel_leads_back_to_its_point(bool orthographic)
    {
        var camera = sandbox.Scene.Add("Camera", new(0, 20, -15)).Add(new Camera { Orthographic = orthographic });
        camera.Object.LookAt(default);
        var point = new Vector3(3, 0, 4);

        var pixel = camera.WorldToScreen(point);
        var ray = camera.ScreenPointToRay(pixel.AsVector2());

        Assert.True(pixel is { X: > 640, Y: > 360, Z: > 0 });
        // Dividing the height of the origin by the fall of the ray gives the distance at which it
        // crosses Y = 0, the plane that holds the point.
        Assert.Equal(0, ray.At(-ray.Origin.Y / ray.Direction.Y).DistanceTo(point), 0.01f);
    }

    [Fact]
    public void Only_the_players_camera_counts_as_seeing()
    {
        var player = sandbox.Scene.Add("Player").Add<Camera>();
        // This camera has the higher depth but draws to a target of its own, so it must not count.
        sandbox.Scene.Add("Map").Add(new Camera { Target = new(64, 64), Depth = 9 });
        var view = sandbox.Scene.Add("Thing", new(0, 0, 20)).Add<MeshView>();
        Assert.True(view.IsSeen);

        player.Object.Heading = 180;

        Assert.False(view.IsSeen);
    }

    [Fact]
    public void What_is_seen_follows_whichever_camera_fills_the_screen_and_its_lens()
    {
        // The thing stands about 22 degrees off the forward axis: inside a lens of 60 degrees,
        // outside one of 10. Depths of -1 and 1 put the other camera below and then above this
        // one.
        var ahead = sandbox.Scene.Add("Ahead").Add<Camera>();
        var behind = sandbox.Scene.Add("Behind").Add(new Camera { Depth = -1 });
        behind.Object.Heading = 180;
        var view = sandbox.Scene.Add("Thing", new(8, 0, 20)).Add<MeshView>();
        Assert.True(view.IsSeen);

        behind.Depth = 1;
        Assert.False(view.IsSeen);
        behind.Enabled = false;
        // Once it draws to a target, the camera behind no longer fills the screen, whatever its
        // depth, and the one ahead decides again.
        Assert.True(view.IsSeen);
        (behind.Enabled, behind.Target) = (true, new(64, 64));
        Assert.True(view.IsSeen);
        ahead.FieldOfView = 10;
        Assert.False(view.IsSeen);
        ahead.FieldOfView = 60;
        Assert.True(view.IsSeen);
        // Now no active camera fills the screen, so nothing is seen until another is added.
        ahead.Object.Active = false;
        Assert.False(view.IsSeen);
        sandbox.Scene.Add("Another").Add<Camera>();

        Assert.True(view.IsSeen);
    }

    [Fact]
    public void A_watch_notices_whatever_brings_its_object_onto_the_screen_or_off_it()
    {
        var camera = sandbox.Scene.Add("Camera").Add<Camera>();
        var carrier = sandbox.Scene.Add("Carrier", new(0, 0, -20));
        // The watch sits on a child, so it has to notice moves of its parent as well as its own.
        var watch = carrier.AddChild("Thing").Add<Watch>();
        sandbox.Step();
        Assert.False(watch.IsSeen);

        carrier.Position = new(0, 0, 20);
        sandbox.Step();
        Assert.True(watch.IsSeen);
        camera.Object.Heading = 180;
        sandbox.Step();
        Assert.False(watch.IsSeen);
        camera.Object.Heading = 0;
        sandbox.Step();
        Assert.True(watch.IsSeen);
        watch.Enabled = false;
        carrier.Position = new(0, 0, -20);
        watch.Enabled = true;
        sandbox.Step();
        Assert.False(watch.IsSeen);
        // The carrier is 20 behind the camera, so a radius of 30 reaches 10 past it, into view.
        watch.SeenRadius = 30;
        sandbox.Step();

        Assert.True(watch.IsSeen);
        // Out of view on the first step counts as no change. Then come seen, unseen, seen, unseen
        // after the move made while disabled, and seen by its radius: five.
        Assert.Equal(5, watch.Changes);
    }

    [Fact]
    public void A_video_ends_on_time_during_a_pause_without_building_its_scene()
    {
        // The first callback fails the test if the scene is ever built. With the time scale at 0,
        // the 2 second clip must still end between 1.9 and 2.9 seconds.
        var clip = new VideoClip(2, _ => Assert.Fail("built"), _ => default);
        var player = sandbox.Scene.Add("Video").Add(new VideoPlayer { Clip = clip });
        var ends = 0;
        player.Ended += _ => ends++;
        sandbox.World.Time.Scale = 0;

        player.Play();
        sandbox.Run(1.9f);
        Assert.Equal(0, ends);
        sandbox.Run(1);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_parameter_picks_the_nearest_motion_and_the_part_returns_to_rest()
    {
        sandbox.Scene.Add("Camera", new(0, 0, -10)).Add<Camera>();
        var recoil = new Motion("fire", 0.2f, new PartTrack("", new(0), new(1, Offset: Vector3.Back)))
        {
            Value = 1,
            Loops = false,
        };
        var gun = sandbox
            .Scene.Add("Gun")
            .Add(new Animator { Animations = new AnimationSet(new("idle", 1) { Value = 0 }, recoil) });

        // 0.8 lies nearer to the recoil's 1 than to idle's 0. The motion lasts 0.2 seconds and
        // doesn't loop, so after 0.5 the part rests at its end, one unit back.
        gun.SetFloat("Blend", 0.8f);
        sandbox.Run(0.5f);
        Assert.Equal(-1, gun.Position.Z, 0.001f);
        gun.SetFloat("Blend", 0);
        sandbox.Run(0.5f);

        Assert.Equal(0, gun.Position.Z, 0.001f);
    }

    public void Dispose() => sandbox.Dispose();

    private sealed class Watch : ViewWatcher
    {
        public int Changes { get; private set; }

        protected override void OnSeen() => Changes++;

        protected override void OnUnseen() => Changes++;
    }
}
