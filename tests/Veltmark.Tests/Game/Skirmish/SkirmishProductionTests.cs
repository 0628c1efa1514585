using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Game.Skirmish;

namespace Veltmark.Tests.Game.Skirmish;

/// <summary>The production panel of the factory that the set-up places on generated ground while the battle runs.</summary>
public sealed class SkirmishProductionTests : IDisposable
{
    private readonly Sandbox game = MapCheck.Started("Robot22");
    private readonly ProductionButtons panel;
    private readonly GyartasScriptManager registry;

    public SkirmishProductionTests()
    {
        panel = game.Scene.Require<ProductionButtons>();
        registry = game.Scene.Require<GyartasScriptManager>();
        var factory = game.Scene.Require<RealSkirmishStarterSCR>().playerTankFactory!;
        factory.Require<ZaszloGyar>().elfoglalva = CapturePoint.PlayerEnd;
        registry.GyarElfoglalva(factory);
        game.Scene.Require<BattleAccount>().penz = 100;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_build_takes_the_place_of_the_products_until_the_vehicle_is_out()
    {
        registry.Gyartas("MK1");
        Assert.Equal((false, true), (panel.productsGrid!.Active, panel.progressRow!.Active));

        game.Run(Products.Find("MK1")!.BuildTime + 0.5f);
        Assert.Equal((true, false), (panel.productsGrid.Active, panel.progressRow.Active));
    }

    [Fact]
    public void The_first_factory_taken_offers_the_heavy_vehicles_only_after_the_lock()
    {
        var light = panel.productsGrid!.Child("MK1")!;
        Assert.NotEmpty(panel.heavyButtons);
        Assert.All(panel.heavyButtons, heavy => Assert.False(heavy.Active));
        Assert.True(light.Active);

        game.Run(GyartasScript.HeavyLockTime - 1);
        Assert.All(panel.heavyButtons, heavy => Assert.False(heavy.Active));

        game.Run(2);
        Assert.All(panel.heavyButtons, heavy => Assert.True(heavy.Active));
    }
}
