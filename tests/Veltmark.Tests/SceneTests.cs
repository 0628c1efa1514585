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
}
