using Veltmark.Dev;
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class OpponentBattleTests
{
    private const float TwentyMinutes = 1200;
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    [Theory]
    [InlineData("Robot22")]
    [InlineData("Mutant22")]
    public void Left_alone_the_opponent_takes_its_factory_builds_produces_and_defeats_an_idle_player(string map)
    {
        var failures = new List<string>();
        foreach (var seed in Seeds)
        {
            var sandbox = new Sandbox(new() { Seed = seed });
            LanguageFile.StoreDifficulty(sandbox.World.Data, 2);
            using var game = MapCheck.Started(sandbox, map);
            var director = game.Scene.Require<RealSkirmishVezerloSCR>();
            var defeated = game.RunUntil(() => IsDefeated(game), TwentyMinutes);
            game.ThrowIfFailed();
            if (
                !director.firstTimeCapturedFactory
                || director.placedBuildings.Count == 0
                || !director.firstvehicleProduced
            )
                failures.Add($"seed {seed}: no factory, building or vehicle");
            else if (!defeated)
                failures.Add($"seed {seed}: the player stood for twenty minutes");
        }

        Assert.Empty(failures);
    }

    private static bool IsDefeated(Sandbox game) =>
        game.Scene.FindTagged(Tags.FirstCommander) is null
        || game.Scene.FindAll<MissionCompletedInMapSCR>().FirstOrDefault()
            is { Object.Active: true, missionCompeted: false };
}
