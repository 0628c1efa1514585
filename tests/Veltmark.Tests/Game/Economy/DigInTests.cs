/*
 * Puts a machine soldier through its dig-in order in the "v4" sandbox and checks that further
 * build calls leave the finished emplacement unchanged.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Tests.Game.Economy;

public sealed class DigInTests
{
    private readonly Sandbox game = Sandbox.Open("v4");

    [Fact]
    public void An_emplacement_is_converted_once_and_its_build_order_does_nothing()
    {
        var soldier = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Soldier, Side.Machine), new(0, 0, 20)).Children[
            0
        ];
        game.Run(0.5f);
        var (order, unit) = (soldier.Require<BuildBTNScriptRobot>(), soldier.Require<Root3>());
        // Armour and range are read before the order because each must end at its starting figure
        // times Strengthening; a second conversion would multiply by it twice.
        var (armour, range) = (unit.def, soldier.Require<RangedAttack>().range);
        order.DigInAs(UnitKinds.Soldier);

        order.Buildkedj();
        order.Buildkedj();
        order.BuildBTNclicked();

        Assert.True(unit.orToronyE);
        Assert.False(order.buildStart);
        Assert.Equal(armour * DigInOrder.Strengthening, unit.def);
        Assert.Equal(range * DigInOrder.Strengthening, soldier.Require<RangedAttackTW>().range);
        // Assert.Single also fails on a second nest, which repeated building would leave among the
        // soldier's children.
        var nest = Assert.Single(soldier.Children, part =>
            part.Name.StartsWith(Veltmark.Scenes.Templates.Economy.DigInParts.Nest)
        );
        Assert.Same(nest, soldier.Require<Veltmark.Game.Units.Bodies.VisiblyOptimizer>().test2);
    }
}
