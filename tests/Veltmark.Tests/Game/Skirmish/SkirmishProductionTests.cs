/*
 * Checks what the production panel of a captured factory shows: its product cells, the progress
 * row that replaces them during a build, and the heavy vehicles that appear after a delay.
 * TakenFactory prepares a battle with the factory in the player's hands, and the tests then move
 * time past the build or the lock.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Skirmish;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>The production panel of the factory that the set-up places on generated ground while the battle runs.</summary>
public sealed class SkirmishProductionTests
{
    [Fact]
    public void A_build_takes_the_place_of_the_products_until_the_vehicle_is_out()
    {
        using var game = TakenFactory("Robot22", out var panel, out var registry);

        registry.Gyartas("MK1");
        Assert.Equal((false, true), (panel.productsGrid!.Active, panel.progressRow!.Active));

        game.Run(Products.Find("MK1")!.BuildTime + 0.5f);
        Assert.Equal((true, false), (panel.productsGrid.Active, panel.progressRow.Active));
    }

    [Theory]
    [InlineData("Robot22", "MK3 MK4 MK5 MK6 MK7")]
    [InlineData("Mutant22", "Car Pickup")]
    public void The_first_factory_taken_offers_the_heavy_vehicles_only_after_the_lock(string map, string heavies)
    {
        using var game = TakenFactory(map, out var panel, out _);
        var cells = panel.productsGrid!.Children.ToArray();

        Assert.Equal(heavies, Hidden());
        // Looks one second before the lock ends and again one second after it, so the change is
        // pinned to HeavyLockTime.
        game.Run(GyartasScript.HeavyLockTime - 1);
        Assert.Equal(heavies, Hidden());
        game.Run(2);
        Assert.Equal("", Hidden());

        string Hidden() => string.Join(' ', cells.Where(cell => !cell.Active).Select(cell => cell.Name));
    }

    private static Sandbox TakenFactory(string map, out ProductionButtons panel, out GyartasScriptManager registry)
    {
        var game = MapCheck.Started(map);
        panel = game.Scene.Require<ProductionButtons>();
        registry = game.Scene.Require<GyartasScriptManager>();
        var factory = game.Scene.Require<RealSkirmishStarterSCR>().playerTankFactory!;
        // The counter is set to the player's end before the registry is told of the capture, so
        // both agree on the owner.
        factory.Require<ZaszloGyar>().SetCounter(CapturePoint.PlayerEnd);
        registry.GyarElfoglalva(factory);
        game.Scene.Require<BattleAccount>().SetMoney(100);
        return game;
    }
}
