/*
 * Checks that the level loader pauses the video playing behind it and resumes it on closing.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Tests.Game.Flow;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_flight_behind_stands_still_under_the_loading_screen_and_goes_on_when_it_closes()
    {
        using var game = Sandbox.Open(SceneAddresses.LevelSelect);
        game.Run(1);
        var flight = Assert.Single(game.Scene.FindAll<VideoPlayer>(), player => player.IsPlaying);
        var loader = game.Scene.Require<LevelLoader>();

        loader.LoadLevel("Robot03");
        // The position is noted after loading begins, so any later advance, even within 0.05
        // seconds, fails the comparison.
        var stood = flight.Elapsed;
        game.Run(0.05f);

        Assert.Equal((false, stood), (flight.IsPlaying, flight.Elapsed));
        loader.CloseThisPanel();
        Assert.True(flight.IsPlaying);
    }
}
