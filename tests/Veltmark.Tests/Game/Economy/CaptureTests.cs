/*
 * Checks how flag points on the "v4" map are taken, lost, paid out and restored. Units are spawned
 * near a point and the game is run for set times, after which the tests read the counter
 * elfoglalva, which falls to -10 for the player, and the systems it drives: production, the
 * artillery strike and income.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;

namespace Veltmark.Tests.Game.Economy;

public sealed class CaptureTests
{
    private static readonly Vector3 Factory = new(44, 0, -4);

    [Fact]
    public void A_lone_unit_takes_a_factory_in_nine_seconds_and_an_enemy_takes_production_away_at_its_first_step()
    {
        using var game = Sandbox.Open("v4");
        var point = game.Scene.Find("ZaszloGyar")!.Require<ZaszloGyar>();
        game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), Factory + new Vector3(0, 0, 8));
        game.Run(0.1f);
        Assert.Equal(-1, point.elfoglalva);

        // The first step came almost at once, and the nine that follow take a second each: -1
        // becomes -10 after about nine seconds.
        game.Run(9.2f);
        Assert.Equal(-10, point.elfoglalva);
        Assert.True(point.gyartasEngedve);
        var registry = game.Scene.Find(ScenePaths.MapObjects)!.Require<GyartasScriptManager>();
        Assert.Equal(point.Object, registry.primaryGyar);

        game.Scene.Spawn(EnemyKinds.MK1, Factory - new Vector3(0, 0, 8));
        game.Run(3);
        // With units of both sides at the point, the counter must stand still.
        Assert.Equal(-10, point.elfoglalva);

        foreach (var own in game.Scene.FindAllTagged(Tags.Unit))
            own.Active = false;
        game.Run(0.2f);
        // Once only the enemy is left, a single step from -10 to -9 is enough to end production
        // and clear the primary factory.
        Assert.Equal(-9, point.elfoglalva);
        Assert.False(point.gyartasEngedve);
        Assert.Null(registry.primaryGyar);
    }

    [Fact]
    public void A_money_centre_pays_its_deposit_in_units_and_then_stops()
    {
        using var game = Sandbox.Open("v4");
        var centre = game.Scene.Find("ZaszloPenz")!.Require<ZaszloPenz>();
        var income = centre.penzTermelSrcipt!;
        income.ittTaroltOsszeg = 12;
        income.PayInUnitsOf(5);
        var account = game.Scene.Find<GamificationManager>()!;
        var start = account.penz;
        game.Scene.Spawn(TemplateNames.Player(UnitKinds.MK1, Side.Machine), centre.Position);

        game.Run(25);

        // A deposit of 12 paid in units of 5 gives 5, 10 and 15. The last payment is made in full,
        // so the total passes the deposit by 3.
        Assert.Equal(start + 15, account.penz);
        Assert.Equal(15, income.kitermeltOsszeg);
    }

    [Fact]
    public void Points_held_in_a_saved_battle_come_back_working_and_quietly()
    {
        using var game = Sandbox.Open("v4");
        var account = game.Scene.Find<GamificationManager>()!;
        var (factory, silo, centre) = (
            game.Scene.Find("ZaszloGyar")!.Require<ZaszloGyar>(),
            game.Scene.Find("ZaszloArty")!.Require<ZaszloArty>(),
            game.Scene.Find("ZaszloPenz")!.Require<ZaszloPenz>()
        );
        // The baseline is taken after a short run, so changes made while the map starts are not
        // counted against the restore.
        game.Run(0.5f);
        var (kills, money) = (account.allOfKilledNum, account.penz);

        foreach (var point in new CapturePoint[] { factory, silo, centre })
            point.Restore(CapturePoint.PlayerEnd);
        game.Run(2);

        // An unchanged kill count is the quiet part: restoring a point must not be credited as a
        // fresh capture.
        Assert.Equal(kills, account.allOfKilledNum);
        Assert.True(factory.gyartasEngedve);
        Assert.Equal(
            factory.Object,
            game.Scene.Find(ScenePaths.MapObjects)!.Require<GyartasScriptManager>().primaryGyar
        );
        var strike = game.Scene.Find<Veltmark.Game.Command.MoveManager>()!.artySCR!;
        Assert.True(strike.artyElesitheto && strike.Object.Active);
        Assert.True(centre.penzTermelSrcipt!.Enabled);
        Assert.True(account.penz > money);
        Assert.Equal(CapturePoint.PlayerEnd, factory.saveHelpSCR!.ezAzObjSzintje);
    }
}
