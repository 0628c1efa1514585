/*
 * Checks two effects of units meeting things in the "v4" sandbox: a harvester earning money from
 * crystals, and a tanker's fuel area changing another unit's speed. Both tests move units by
 * setting the position of the group's child 0, then run the scene and read the result.
 */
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

        // The harvester is put straight onto the second crystal, so the second income does not
        // depend on a drive there.
        harvester.Children[0].Position = second.Position;
        game.Run(7.5f);
        // Taking off the first income leaves the second crystal's alone; two crystals paid at once
        // would have failed the earlier range.
        Assert.InRange(account.penz - start - first, 8, 11);
    }

    [Fact]
    public void A_fuel_area_gives_full_speed_inside_and_the_reduced_one_on_leaving()
    {
        var tanker = game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK8, Side.Machine), new(0, 0, 30));
        var unit = game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), new(0, 0, 100));
        var drive = unit.Children[0].Require<Veltmark.Game.Movement.KirMovement>();
        game.Run(1.5f);
        drive.SetSpeeds(6, 3);
        // Starting at the reduced 3 makes the 6 read inside the area a real change.
        drive.SetSpeed(3);

        // The tanker is at z 30, so this is 10 away from it, and the later z of 140 is 110 away.
        unit.Children[0].Position = new(0, 0, 40);
        game.Run(0.1f);
        Assert.Equal(6, drive.kirSpeed);

        unit.Children[0].Position = new(0, 0, 140);
        game.Run(0.1f);
        Assert.Equal(3, drive.kirSpeed);
        Assert.NotNull(tanker.Children[0].Find("FuelArea"));
    }
}
