using Veltmark.Game.Flow;
using Veltmark.Scenes;

namespace Veltmark.Tests.Game.Flow;

/// <summary>Where a launch goes from the logo, and when.</summary>
public sealed class BootTests
{
    /// <summary>The step at which a first launch asks for the first tutorial, as it always has.</summary>
    private const int TutorialAskedAt = 252;

    /// <summary>The boot's first step, the check after the logo's first picture, the menu's build and its entry.</summary>
    private const int LaterLaunchInMenuAt = 4;

    [Fact]
    public void A_first_launch_shows_the_logo_as_long_as_before_and_a_later_one_goes_straight_to_the_menu()
    {
        using var game = new Sandbox();
        game.World.Enter(GameCatalog.Boot);

        Assert.True(game.RunUntil(() => game.World.Loader.Pending?.Address == SceneAddresses.FirstTutorial, 10));
        Assert.Equal(TutorialAskedAt, game.World.Time.Frame);

        game.Restart();
        game.World.Enter(GameCatalog.Boot);

        Assert.True(game.RunUntil(() => game.Scene.Name == SceneAddresses.Start, 2));
        Assert.Equal(LaterLaunchInMenuAt, game.World.Time.Frame);
    }
}
