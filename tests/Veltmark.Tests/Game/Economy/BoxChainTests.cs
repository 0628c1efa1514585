/*
 * Checks two pieces of wiring in the economy on the "v4" map: how AmmoBox2Starter joins the boxes
 * set on it into a feeding chain, and how ConstructionSCR switches menu buttons when its building
 * appears or is lost. xUnit makes a new instance for each test, so each has its own sandbox.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Economy;

public sealed class BoxChainTests
{
    private readonly Sandbox game = Sandbox.Open("v4");

    [Fact]
    public void A_map_chain_links_each_set_box_to_the_next_and_starts_it_feeding()
    {
        var boxes = Enumerable
            .Range(0, 3)
            .Select(index => game.Scene.Spawn("AmmoBox2", new(index * 6, 0, 30)).Require<AmmoBox2Scr>())
            .ToArray();
        // The third box goes into slot 4 and slot 3 stays unset, which makes the gap that the last
        // checks rely on.
        var chain = game
            .Scene.Add("Chain")
            .Add(
                new AmmoBox2Starter
                {
                    box1aLancban = boxes[0].Object,
                    box2aLancban = boxes[1].Object,
                    box4aLancban = boxes[2].Object,
                }
            );
        // The stock is read before time passes, so the later rise can only come from being fed.
        var stock = boxes[1].sajatKeszlet;

        game.Run(2);

        Assert.Equal(boxes[1], boxes[0].ammoBoxScript);
        Assert.Equal(boxes[0].Object, boxes[1].engemToltoObject);
        Assert.True(boxes[1].sajatKeszlet > stock);
        // A gap ends the chain: the third box is fed by nobody.
        Assert.Null(boxes[1].ammoBoxScript);
        Assert.Null(boxes[2].engemToltoObject);
        Assert.NotNull(chain);
    }

    [Fact]
    public void The_construction_centre_swaps_its_own_button_for_its_buildings_and_back()
    {
        var buttons = Enumerable.Range(0, 7).Select(index => game.Scene.Add($"Button{index}")).ToArray();
        var menu = game
            .Scene.Add("Menu")
            .Add(
                new ConstructionSCR
                {
                    towerPiBtnGO = buttons[0],
                    towerBuBtnGO = buttons[1],
                    buildingBoosterBtnGO = buttons[2],
                    buildingPowerPlantBtnGO = buttons[3],
                    buildingConstructionCenterBtnGO = buttons[4],
                    buildingMoneyMakerBtnGO = buttons[5],
                    buildingFarDeployBtnGO = buttons[6],
                }
            );
        // Button 6 starts switched off and stays off through both calls, and button 5 stays on, so
        // neither call may touch them. Button 4 goes the opposite way to buttons 0 to 3.
        buttons[6].Active = false;

        menu.ConstructionBuildingDeployed();
        Assert.Equal([true, true, true, true, false, true, false], buttons.Select(button => button.Active));

        menu.ConstructionBuildingDestroyed();
        Assert.Equal([false, false, false, false, true, true, false], buttons.Select(button => button.Active));
    }
}
