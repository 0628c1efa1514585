using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;

namespace Veltmark.Tests.Game.Economy;

public sealed class PickupTests
{
    private readonly Sandbox game = Sandbox.Open("v4");

    [Fact]
    public void A_harvester_turns_one_crystal_after_another_into_money()
    {
        var account = game.Scene.Find<GamificationManager>()!;
        var start = account.penz;
        var second = game.Scene.Spawn("Crystal", new(-20, 0, 20));
        var harvester = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Harvester, Side.Machine), new(20, 0, -16));
        game.Run(7.5f);
        var first = account.penz - start;
        Assert.InRange(first, 8, 11);
        Assert.Null(game.Scene.Find("Crystal"));

        harvester.Children[0].Position = second.Position;
        game.Run(7.5f);
        Assert.InRange(account.penz - start - first, 8, 11);
    }
}
