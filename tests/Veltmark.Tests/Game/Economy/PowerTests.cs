/*
 * Checks the power balance of the "v4" sandbox as buildings come and go. The constructor finds the
 * shared grid, and Build spawns a building whose effect on that grid shows after a delay, so the
 * length of each run decides which stage a test sees. Results are read from the grid, the warning
 * light, the gauge or a booster's healing.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Presentation;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Tests.Game.Economy;

public sealed class PowerTests
{
    private readonly Sandbox game = Sandbox.Open("v4");
    private readonly PowerSCR grid;

    public PowerTests()
    {
        grid = game.Scene.Find(PowerSCR.PanelPath)!.Require<PowerSCR>();
        game.Run(0.1f);
    }

    [Fact]
    public void A_tower_without_a_plant_brings_low_power_and_a_plant_ends_it()
    {
        var tower = Build(UnitKinds.BulletTower, new(10, 0, 10));
        game.Run(2);
        // The level starts at 1, as the test of the destroyed consumer shows, and the tower takes
        // 1, which leaves 0 and low power.
        Assert.Equal((0, true), (grid.powerSzint, grid.isLowPower));
        Assert.True(tower.Find("WarningLight")!.Active);

        Build(UnitKinds.PowerPlant, new(-10, 0, 10));
        game.Run(1);
        // The plant adds 3 to the 0 left by the tower.
        Assert.Equal((3, false), (grid.powerSzint, grid.isLowPower));
        Assert.False(tower.Find("WarningLight")!.Active);
    }

    [Fact]
    public void A_plant_built_before_low_power_takes_effect_keeps_the_power_on()
    {
        Build(UnitKinds.BulletTower, new(10, 0, 10));
        // After 1.3 seconds low power is still pending, so the plant can head it off; the first
        // test shows it in force by 2 seconds.
        game.Run(1.3f);
        Build(UnitKinds.PowerPlant, new(-10, 0, 10));
        game.Run(2);
        Assert.False(grid.isLowPower);
    }

    [Fact]
    public void A_consumer_gone_before_it_took_its_unit_gives_nothing_back()
    {
        var tower = Build(UnitKinds.BulletTower, new(10, 0, 10));
        // Half a second is too short for the tower to have taken its unit. Giving one back on its
        // loss would raise the level to 2.
        game.Run(0.5f);
        tower.Destroy();
        game.Run(2);
        Assert.Equal(1, grid.powerSzint);
    }

    [Fact]
    public void Normal_power_returning_twice_leaves_a_booster_one_schedule()
    {
        var booster = Build(UnitKinds.Booster, new(10, 0, 10)).Require<BoosterBuildingSCR>();
        game.Run(2);
        grid.LowPowerOFF();
        grid.LowPowerOFF();
        // Twenty points of damage leave room for healing, so the maximum cannot hide a second
        // schedule.
        booster
            .Object.Require<Veltmark.Game.Units.Root3>()
            .SetHitPoints(booster.Object.Require<Veltmark.Game.Units.Root3>().HP - 20);
        var hurt = booster.Object.Require<Veltmark.Game.Units.Root3>().HP;
        game.Run(5.1f);
        // One schedule restores 3 points in this time; two running side by side would restore
        // more.
        Assert.Equal(hurt + 3, booster.Object.Require<Veltmark.Game.Units.Root3>().HP);
    }

    [Fact]
    public void The_gauge_shows_the_plants_supply_in_green_and_the_buildings_use_in_yellow()
    {
        Build(UnitKinds.PowerPlant, new(-10, 0, 10));
        Build(UnitKinds.BulletTower, new(10, 0, 10));
        game.Run(2);

        var bars = grid.Object.Require<PowerBars>();
        // Supply is the starting 1 plus the plant's 3. Use is counted on its own bar and is not
        // taken off here.
        Assert.Equal((Theme.Confirm, 4f), (bars.powerSlider!.Accent, bars.powerSlider.Value));
        Assert.Equal((bars.sarga, 1f), (bars.powerSliderUsed!.Accent, bars.powerSliderUsed.Value));
    }

    private SceneObject Build(string kind, Vector3 at) =>
        game.Scene.Spawn(TemplateNames.Player(kind, Side.Machine), at).Children[0];
}
