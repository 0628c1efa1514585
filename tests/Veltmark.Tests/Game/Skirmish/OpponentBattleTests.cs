using Veltmark.Dev;
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Text;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class OpponentBattleTests
{
    private const float TwentyMinutes = 1200;
    private const float FortyMinutes = 2400;
    private const int Hard = 2;
    private const int MostFeatures = 12;
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    /// <summary>
    /// On every seed the opponent, left alone, takes its factory, builds, produces, carries the fight to the player
    /// without an error, and wins, against a player who never moves and only presses OK where a panel stops play. The
    /// idle player's own soldiers by its factory throw back the first attacks on some seeds, which keeps the opponent
    /// more than twenty minutes, and one seed near half an hour, so it is given forty minutes.
    /// </summary>
    [Theory]
    [InlineData("Robot22")]
    [InlineData("Mutant22")]
    public void Left_alone_the_opponent_takes_its_factory_builds_produces_attacks_and_defeats_an_idle_player(string map)
    {
        var (stalls, survived) = (new List<int>(), new List<int>());
        foreach (var seed in Seeds)
        {
            var sandbox = new Sandbox(new() { Seed = seed });
            LanguageFile.StoreDifficulty(sandbox.World.Data, Hard);
            using var game = MapCheck.Started(sandbox, map);
            game.Stepped += () => MapCheck.ReadOn(game);
            var director = game.Scene.Require<RealSkirmishVezerloSCR>();
            if (!game.RunUntil(() => IsDefeated(game), FortyMinutes))
                survived.Add(seed);
            game.ThrowIfFailed();
            if (!director.firstTimeCapturedFactory || director.placedBuildings.Count < 3 || !Attacked(director))
                stalls.Add(seed);
        }

        Assert.Empty(stalls);
        Assert.Empty(survived);
    }

    [Fact]
    public void Without_factories_the_opponent_still_readies_its_commanders_and_plays_on_without_an_error()
    {
        var sandbox = new Sandbox();
        sandbox.World.Data.Write(
            SkirmishRobDatas.FileName,
            new SkirmishRobDatas
            {
                enemyIsRobSV = 1,
                isFactorySV = 0,
                isMoneyCSV = 3,
                mapNumSV = 22,
            }
        );
        using var game = MapCheck.Started(sandbox, "Robot22");

        game.Run(240);

        var director = game.Scene.Require<RealSkirmishVezerloSCR>();
        game.ThrowIfFailed();
        Assert.True(director.robEnemy);
        Assert.Null(director.enemyTankFactory);
        Assert.Empty(director.placedBuildings);
        Assert.All(new[] { director.enemyCV1GO, director.enemyCV2GO }, commander =>
            Assert.Equal((true, 100f), (commander!.Get<Root3>()!.enCommanderE, commander.Get<Root3>()!.maxHP))
        );
    }

    [Theory]
    [InlineData("Robot22")]
    [InlineData("Mutant22")]
    public void The_test_player_beats_an_easy_opponent_by_its_plan_on_at_least_half_the_seeds(string map)
    {
        // The fights go differently with every seed; a careful player should win about every other one.
        var won = Seeds.Where(seed => AutoPlayer.Play(map, seed, 0, TwentyMinutes).Outcome == "won").ToList();

        Assert.True(won.Count >= Seeds.Length / 2, $"won on seeds {string.Join(", ", won)} only");
    }

    /// <summary>A won seed on two of the designed maps, one of each side, keeps their plans playing.</summary>
    [Theory]
    [InlineData("Robot30", 1)]
    [InlineData("Mutant29", 1)]
    public void The_test_player_wins_a_designed_map_by_its_plan(string map, int seed) =>
        Assert.Equal("won", AutoPlayer.Play(map, seed, 0, TwentyMinutes).Outcome);

    /// <summary>
    /// With a factory at either end of the map, the test player's "capture factory" takes its own, the nearer by road,
    /// whichever the scene lists first, rather than drive across the map at the opponent's.
    /// </summary>
    [Fact]
    public void The_test_player_takes_the_factory_nearest_it_by_road()
    {
        bool? heldOwn = null;

        AutoPlayer.Play("Mutant27", seed: 1, difficulty: 0, limit: 30, ended: world =>
            heldOwn = world.Scene.Require<RealSkirmishVezerloSCR>().zaszloGyarPlayerSCR?.IsHeld
        );

        Assert.True(heldOwn, "its own factory is not held after 30 s");
    }

    /// <summary>The generator's own check of a route is on its grid; the units drive on the baked navigation.</summary>
    [Fact]
    public void Generated_ground_with_the_most_features_leaves_a_drivable_route_between_the_bases()
    {
        var blocked = new List<int>();
        foreach (var seed in Seeds)
        {
            using var game = MapCheck.Started(new Sandbox(new() { Seed = seed }), "Robot22");
            var generator = game.Scene.Require<TerrainBeallitoSCR>();
            (generator.preSelectedTerrain, generator.numHills, generator.numValleys) = (
                false,
                MostFeatures,
                MostFeatures
            );
            generator.ResetPoints();
            game.Run(1);

            var route = game.World.Navigation.FindPath(TerrainBeallitoSCR.PlayerStart, TerrainBeallitoSCR.EnemyStart);
            if (route.Status != PathStatus.Complete)
                blocked.Add(seed);
        }

        Assert.Empty(blocked);
    }

    /// <summary>The player's factory is the opponent's, or a commander of the player's has been hit.</summary>
    private static bool Attacked(RealSkirmishVezerloSCR director) =>
        director.zaszloGyarPlayerSCR is { elfoglalva: >= 10 }
        || new[] { director.playerCV1GO, director.playerCV2GO }.Any(commander =>
            !commander.Exists() || commander.Get<Root3>() is { } unit && unit.HP < unit.maxHP
        );

    private static bool IsDefeated(Sandbox game) =>
        game.Scene.FindTagged(Tags.FirstCommander) is null
        || game.Scene.FindAll<MissionCompletedInMapSCR>().FirstOrDefault()
            is { Object.Active: true, missionCompeted: false };
}
