/*
 * Checks how ShakeCamScript starts, replaces and ends camera shakes, and how near an explosion or
 * a shell hit must be to cause one. The first class builds a bare sandbox for each test case, with
 * a tilted shaker and a separate component whose routines carry the shake. The second class opens
 * the "v4" scene instead and spawns an impact beside the camera carrier. Time moves only through
 * Step and Run, so a test decides exactly how far into a shake it looks.
 */
using Veltmark.Dev;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Effects;

namespace Veltmark.Tests.Game.Presentation;

public sealed class CameraShakeTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly ShakeCamScript shaker;
    private readonly Component requester;

    public CameraShakeTests()
    {
        shaker = sandbox.Scene.Add("Shaker").Add<ShakeCamScript>();
        shaker.Object.LocalAngles = new(10, 30, 5);
        requester = sandbox.Scene.Add("Gun").Add<Requester>();
        // A disabled component still carries its routines here: the shakes below move the camera
        // although the requester is off.
        requester.Enabled = false;
        sandbox.Step();
    }

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void Only_a_longer_shake_replaces_a_running_one_and_every_shake_ends_at_rest()
    {
        requester.Run(shaker.Shake(0.15f, 1));
        requester.Run(shaker.Shake(0.15f, 1));
        sandbox.Step();
        Assert.Equal(0.15f, shaker.currentShakeDuration);

        requester.Run(shaker.Shake(0.35f, 1));
        // No step lies between the request and this check, so Run must execute the routine up to
        // its first wait at once.
        Assert.Equal(0.35f, shaker.currentShakeDuration);
        sandbox.Step();
        Assert.NotEqual(Vector3.Zero, shaker.Object.LocalPosition);

        sandbox.Run(0.4f);
        Assert.False(shaker.IsShaking);
        Assert.Equal(Vector3.Zero, shaker.Object.LocalPosition);
        // Rest keeps the pitch and yaw but levels the roll: the 5 degrees set in the constructor
        // come back as 0.
        Assert.Equal(new Vector3(10, 30, 0), shaker.Object.Angles, new Tolerance(0.01f));
    }

    [Fact]
    public void A_requester_that_goes_mid_shake_leaves_no_stale_record_behind()
    {
        requester.Run(shaker.Shake(0.3f, 1));
        // The routine dies with its owner and cannot finish the shake itself. Were the 0.3 left on
        // record, the next request, which is no longer, would be refused.
        requester.Object.Destroy();
        sandbox.Run(0.5f);

        var next = sandbox.Scene.Add("Next").Add<Requester>();
        next.Run(shaker.Shake(0.3f, 1));
        Assert.True(shaker.IsShaking);

        // Hiding and showing clears the running 0.3, so even the shorter 0.1 is accepted.
        shaker.Object.Active = false;
        shaker.Object.Active = true;
        next.Run(shaker.Shake(0.1f, 1));
        Assert.Equal(0.1f, shaker.currentShakeDuration);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shaker_hidden_mid_shake_comes_back_at_rest(bool byItsHolder)
    {
        var holder = sandbox.Scene.Add("Holder");
        var shaken = holder.AddChild("Shaker").Add<ShakeCamScript>();
        shaken.Object.LocalAngles = new(10, 30, 5);
        sandbox.Step();
        requester.Run(shaken.Shake(1.7f, 2));
        sandbox.Run(0.2f);
        // The final 3 is a number of decimals, not a tolerance.
        Assert.NotEqual(0, shaken.Object.Angles.Z, 3);

        // Hiding the parent must reset the shaker just as hiding the shaker itself does.
        var hidden = byItsHolder ? holder : shaken.Object;
        hidden.Active = false;
        hidden.Active = true;
        sandbox.Step();
        Assert.False(shaken.IsShaking);
        Assert.Equal(Vector3.Zero, shaken.Object.LocalPosition);
        Assert.Equal(new Vector3(10, 30, 0), shaken.Object.Angles, new Tolerance(0.01f));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(14, false)]
    public void A_small_explosion_shakes_only_when_near_and_goes_after_a_second(float distance, bool shakes)
    {
        var holder = sandbox.Scene.Add("Holder");
        // Created inactive so that camHolder and camShaker are set before the script first runs.
        var blast = sandbox.Scene.Add("Blast", at: new(distance, 0, 0), active: false);
        blast.Add(new SmallExpoScript { camHolder = holder, camShaker = shaker });
        blast.Active = true;
        sandbox.Step();
        Assert.Equal(shakes, shaker.IsShaking);

        sandbox.Run(1.1f);
        Assert.False(blast.Exists());
    }

    private sealed class Tolerance(float most) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= most;

        /// <summary>
        /// Nearly equal vectors must not hash differently, so the hash is the same for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>Whatever asks for a shake: the shake runs as one of its routines.</summary>
    private sealed class Requester : Component;
}

public sealed class HitShakeTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(25, false)]
    public void A_shell_s_hit_shakes_the_commander_camera_only_when_near(float distance, bool shakes)
    {
        using var game = Sandbox.Open("v4");
        var carrier = game.Scene.Find("/CamHordozo")!;
        game.Scene.Spawn("Impact-Ground", carrier.Position + new Vector3(distance, 0, 0));
        game.Step();
        Assert.Equal(shakes, game.Scene.Find(ShakeCamScript.FollowShaker)!.Require<ShakeCamScript>().IsShaking);
    }
}
