/*
 * Tests the fog of war through its projector, which works with three pictures: the live one that
 * the units uncover, and the current and previous snapshots that it blends on screen. The tests
 * change the blend speed, reset the fog or add a revealer, and then compare the uncovered share of
 * these pictures.
 */
using Veltmark.Game.Environment.Fog;

namespace Veltmark.Tests.Game.Environment;

public sealed class FogTests
{
    [Fact]
    public void A_fog_that_cannot_blend_keeps_its_base_whatever_the_units_uncover()
    {
        using var game = Sandbox.Open("range");
        var fog = game.Scene.Require<FogProjector>();
        fog.blendSpeed = 0;
        game.Run(4);

        // The live picture fills even so; only the snapshot made from it stays covered.
        Assert.True(fog.fogTexture.UncoveredShare > 0);
        Assert.Equal(0, fog.currTexture!.UncoveredShare);
        Assert.Equal(0, fog.blendAmount);
    }

    [Fact]
    public void A_very_fast_blend_takes_a_snapshot_in_every_frame_and_shows_it_from_its_first()
    {
        using var game = Sandbox.Open("range");
        var fog = game.Scene.Require<FogProjector>();
        fog.blendSpeed = 1000;
        game.Run(1.2f);
        var version = fog.currTexture!.Version;

        game.Step();
        game.Step();

        // Two frames must raise the version by exactly two, one snapshot for each.
        Assert.Equal(version + 2, fog.currTexture.Version);
        Assert.True(fog.projector.Blend >= 1);
    }

    [Fact]
    public void Reset_covers_the_map_again_and_the_next_snapshot_uncovers_what_the_units_see()
    {
        using var game = Sandbox.Open("range");
        var fog = game.Scene.Require<FogProjector>();
        game.Run(3);
        Assert.True(fog.currTexture!.UncoveredShare > 0);

        fog.FogOfWarRESET();

        // Read before any frame passes, since the next snapshot would uncover the current picture
        // again.
        Assert.Equal(0, fog.currTexture.UncoveredShare);
        Assert.Equal(0, fog.prevTexture!.UncoveredShare);
        game.Run(2);
        Assert.True(fog.currTexture.UncoveredShare > 0);
    }

    [Fact]
    public void A_revealer_uncovers_its_circle_only_while_it_is_switched_on()
    {
        using var game = Sandbox.Open("range");
        var fog = game.Scene.Require<FogProjector>();
        game.Run(1);
        var share = fog.fogTexture.UncoveredShare;
        // A place 30 inside the far corner holds the whole circle of radius 20.
        var far = game.Scene.Require<FogOfWarCamera>().area.Max - new Vector3(30, 0, 30);
        var revealer = game.Scene.Add("Revealer", far with { Y = 0 });
        revealer.Add(new FogRevealer { radius = 20 });
        revealer.Active = false;
        game.Run(1);
        // The units stand still, so any growth here could come only from the inactive revealer.
        Assert.Equal(share, fog.fogTexture.UncoveredShare);

        revealer.Active = true;
        game.Run(1);
        Assert.True(fog.fogTexture.UncoveredShare > share);
    }

    [Fact]
    public void An_exact_copy_between_pictures_of_different_sizes_is_refused()
    {
        // An exact copy has no scaling to fall back on, so sizes must match.
        var error = Assert.Throws<ArgumentException>(() => new FogMap(4, 4).CopyExactly(new FogMap(8, 8)));

        Assert.Contains("8 x 8", error.Message);
    }
}
