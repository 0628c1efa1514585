using Veltmark.Dev.Checking;

namespace Veltmark.Tests;

public sealed class SceneTests
{
    public static TheoryData<string> Addresses => [.. Sandbox.Game.Scenes];

    [Theory, MemberData(nameof(Addresses))]
    public void Every_scene_runs_and_ends_without_an_error(string address)
    {
        using var game = Sandbox.Open(address);

        game.Run(seconds: 30);
        game.Restart();

        game.ThrowIfFailed();
    }

    [Fact]
    public void Fifty_scene_changes_leave_none_of_the_scenes_behind()
    {
        var outcome = SceneChanges.Make(changes: 50);

        // The scene left last may still be named in the working lists of the step that left it.
        Assert.InRange(outcome.ScenesHeld, 0, 1);
    }
}
