using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Flow;

public sealed class SkirmishBriefingTests : IDisposable
{
    /// <summary>A ground of its own size, so that its picture is told from every other.</summary>
    private const int Previewed = 33;

    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private World World => sandbox.World;

    /// <summary>
    /// Only the wave opponent of a campaign map reads the tech level, the interval and the growth step; the opponent
    /// of generated ground plays its own game, and a wave battle is never won by a kill.
    /// </summary>
    [Theory]
    [InlineData(21, false)]
    [InlineData(5, true)]
    public void A_skirmish_is_briefed_with_the_sides_and_only_the_options_and_the_goal_that_its_opponent_plays(
        int index,
        bool waves
    )
    {
        World.Data.Write(
            SkirmishRobDatas.FileName,
            new SkirmishRobDatas
            {
                enemyIsRobSV = 0,
                enTchLvlSV = 2,
                enAttckWaveSV = 45,
                enAttckHardingSV = 4,
            }
        );
        LanguageFile.StoreDifficulty(World.Data, 2);

        var text = SkirmishBriefing.For(World, Side.Machine, new(index), place: null);

        string[] sides = ["Team: F.K.X.", "Enemy: V.D.M.", "Difficulty: Hard"];
        Assert.Equal(
            waves
                ?
                [
                    .. sides,
                    "Enemy tech level: 2",
                    "Attacks every 45 sec",
                    "Hardening every 4. wave",
                    SkirmishBriefing.WavesGoal,
                ]
                : [.. sides, SkirmishBriefing.Goal],
            Lines(text)
        );
    }

    /// <summary>Options left behind by a generated battle belong to no designed map.</summary>
    [Fact]
    public void A_designed_map_is_briefed_with_its_place_and_the_stored_opponent_whatever_options_were_left_behind()
    {
        World.Data.Write(SkirmishMutDatas.FileName, new SkirmishMutDatas { enemyIsRobSV = 1, enTchLvlSV = 3 });
        World.Settings.SetInt(ModSkirmishSettingSCR.EnemyRobKey, 0);

        var text = SkirmishBriefing.For(World, Side.Bio, new(25), "Long Dam");

        Assert.Equal(
            ["Long Dam", "Team: V.D.M.", "Enemy: V.D.M.", "Difficulty: Medium", SkirmishBriefing.Goal],
            Lines(text)
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_briefing_pictures_the_previewed_ground_only_when_the_battle_keeps_it(bool drawnAnew, bool pictured)
    {
        World.Data.Write(SkirmishRobDatas.FileName, new SkirmishRobDatas());
        World.Data.Write(SkirmishTerrain.FileName, new SkirmishTerrain { isAutomaticGeneratingON = drawnAnew });
        World.Shared<GeneratedGround>().Heights = new SkirmishRelief(new Dice(1), Previewed).Generate(2, 2);
        World.Data.Write(BetweenScenes.FileName, new BetweenScenes { hanyasPalyaEE = "21", melyikCsapatEE = "ROB" });

        World.Enter(SceneAddresses.Transition);
        sandbox.Step();

        var picture = sandbox.Scene.Require<PalyaAtvezetoSCR>().robPalyaKepe[MapIndex.Closing.Value];
        Assert.Equal(pictured, picture.Value is { Width: Previewed, Height: Previewed });
    }

    private static string[] Lines(string text) => text.Split("<br>", StringSplitOptions.RemoveEmptyEntries);
}
