/*
 * Checks that Worded finds a DevFailure inside the AggregateException that Parallel.ForEach
 * throws, and returns null when the wrapped exception is of another kind, so that a real fault is
 * not passed off as a worded failure.
 */
using Veltmark.Dev;
using Veltmark.Dev.Checking;

namespace Veltmark.Tests;

public sealed class DevToolTests
{
    [Fact]
    public void A_failure_met_in_battles_played_side_by_side_is_told_in_its_own_words()
    {
        var failure = Record.Exception(() =>
            Parallel.ForEach([1, 2], seed => AutoPlayer.Play("Nowhere", seed, difficulty: 0, limit: 10))
        );

        Assert.IsType<AggregateException>(failure);
        Assert.Equal("unknown scene \"Nowhere\"", DevFailure.Worded(failure)?.Message);
        Assert.Null(DevFailure.Worded(new AggregateException(new InvalidOperationException("a fault"))));
    }
}
