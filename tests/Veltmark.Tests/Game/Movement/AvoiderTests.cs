/*
 * Checks how an obstacle avoider corrects its settings at start-up and what a new order resets.
 * Each test gets its avoider from Fresh, which puts it on a walker and steps the game once, then
 * reads its fields back. xUnit builds the class anew for each case, so no sandbox or log is
 * shared.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Movement;

public sealed class AvoiderTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("debug/avoiders");

    public void Dispose() => game.Dispose();

    private ObstacleAvoiderSCR Fresh(ObstacleAvoiderSCR settings)
    {
        var walker = game.Scene.Add("Walker", new(0, 0, -20));
        walker.Add(new Agent());
        var avoider = walker.Add(settings);
        game.Step();
        return avoider;
    }

    /// <summary>
    /// Zero gives the default step of -0.035, a positive 2 has its sign turned to -2, and -1 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(0, -0.035f)]
    [InlineData(2, -2)]
    [InlineData(-1, -1)]
    public void Reverse_mode_backs_by_a_negative_step(float given, float backing) =>
        Assert.Equal(
            backing,
            Fresh(
                new()
                {
                    canReverse = true,
                    reversingSpeed = given,
                    tagsToAvoid = [Tags.Obstacle],
                }
            ).reversingSpeed,
            4
        );

    [Fact]
    public void Only_stop_overrides_reverse_and_an_empty_tag_list_falls_back_to_untagged()
    {
        var avoider = Fresh(
            new()
            {
                onlyStop = true,
                canReverse = true,
                tagsToAvoid = ["", Tags.Obstacle],
            }
        );

        Assert.Equal((false, 0.99f), (avoider.canReverse, avoider.targetTurningPrecision));
        // The given list also held Tags.Obstacle, yet the blank entry is enough to have the whole
        // list replaced.
        Assert.Equal([Tags.Untagged], avoider.tagsToAvoid);
        Assert.Contains(game.Entries, entry => entry.Message.Contains("OnlyStop"));
        Assert.Contains(game.Entries, entry =>
            entry.Level == LogLevel.Warning && entry.Message.Contains("Tags to Avoid")
        );
    }

    [Fact]
    public void A_new_order_forgets_the_way_back()
    {
        // The fields are set by hand and no step follows, so only NewOrder can have cleared them.
        var avoider = Fresh(new() { tagsToAvoid = [Tags.Obstacle] });
        (avoider.state, avoider.originalTargetCalculatedVector, avoider.priorityGiving) = (
            AvoiderState.EvasionDrive,
            new(3, 0, 3),
            true
        );

        avoider.NewOrder();

        Assert.Equal(
            (AvoiderState.Watch, Vector3.Zero, false),
            (avoider.state, avoider.originalTargetCalculatedVector, avoider.priorityGiving)
        );
    }
}
