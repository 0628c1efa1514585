using System.CommandLine;
using Veltmark.Dev.Checking;

namespace Veltmark.Dev.Verbs;

internal static class AutoplayVerb
{
    private const float Limit = 1200;

    public static Command Create()
    {
        var address = new Argument<string>("ADDRESS") { Description = "The map, played by its plan in tests/plans." };
        var seed = new Option<int?>("--seed") { Description = "The seed of the random numbers." };
        var difficulty = new Option<int?>("--difficulty")
        {
            Description = "0 easy, 1 medium, 2 hard; easy by default.",
        };
        var trace = new Option<bool>("--trace") { Description = "Print the commander's progress every ten seconds." };
        var saveAt = new Option<float?>("--save-at")
        {
            Description = "Save the battle at this game time, load it and play on.",
        };
        var autoplay = new Command("autoplay", "Play a map as a test player, and print won, lost or timeout.")
        {
            address,
            seed,
            difficulty,
            trace,
            saveAt,
        };
        autoplay.SetAction(given =>
        {
            var level = given.GetValue(difficulty) ?? 0;
            if (level is < 0 or > 2)
                throw new DevFailure("the difficulty is 0, 1 or 2");

            var (outcome, time) = AutoPlayer.Play(
                given.GetRequiredValue(address),
                given.GetValue(seed) ?? 1,
                level,
                Limit,
                given.GetValue(trace) ? Console.Out : null,
                given.GetValue(saveAt)
            );
            Console.WriteLine($"{outcome} {time:0} s");
            return outcome == "won" ? 0 : 1;
        });
        return autoplay;
    }
}
