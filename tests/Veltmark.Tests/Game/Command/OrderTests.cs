/*
 * Gives attack and move orders through MoveManager to units fielded in a sandbox, then reads their
 * state. Attack orders go straight to Tamadas with a collider, ground orders go through a scripted
 * click or MoveToPointVCTR. Units begin Idle, so a state that is still Idle means that the order
 * was not taken.
 */
using Veltmark.Dev;
using Veltmark.Dev.Scripts;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Tests.Game.Units;

namespace Veltmark.Tests.Game.Command;

public sealed class OrderTests : IDisposable
{
    private readonly Sandbox game = Sandbox.Open("v4");

    public void Dispose() => game.Dispose();

    private MoveManager Command => game.Scene.Require<MoveManager>();

    [Fact]
    public void An_attack_on_a_part_goes_to_its_unit_and_leaves_the_unarmed_alone()
    {
        var (armed, unarmed) = (game.Field(UnitKinds.MK1), game.Field(UnitKinds.MK1, 4));
        // A range of zero is what makes this unit unarmed; it is selected like the other but must
        // stay Idle.
        unarmed.Object.Require<RangedAttack>().SetRange(0);
        var enemy = game.Field(EnemyKinds.MK1, 30);
        Command.SelectX(armed.Object);
        Command.SelectX(unarmed.Object);
        // The collider sits on a child object, so the order has to find the enemy unit above it.
        var part = enemy.Object.AddChild(PartNames.PartCollider).Add(new BoxCollider());

        Command.Tamadas(part);

        Assert.Equal((Root3.STATE.Attacking, enemy.Object), (armed.currentState, armed.kirXmovement.kirAttacking));
        Assert.Equal(enemy, armed.Object.Require<RangedAttack>().preTarget);
        Assert.Equal(Root3.STATE.Idle, unarmed.currentState);
    }

    [Fact]
    public void A_part_without_a_unit_above_it_gives_no_order()
    {
        var tank = game.Field(UnitKinds.MK1);
        Command.SelectX(tank.Object);
        var loose = game.Scene.Add(PartNames.PartCollider).Add(new BoxCollider());

        Command.Tamadas(loose);

        Assert.Equal(Root3.STATE.Idle, tank.currentState);
    }

    [Theory]
    [InlineData(true, Root3.STATE.Moving)]
    [InlineData(false, Root3.STATE.Idle)]
    public void A_tap_through_an_open_framework_orders_the_selection_to_the_ground_behind_it(
        bool open,
        Root3.STATE state
    )
    {
        var tank = game.Field(UnitKinds.MK1);
        Command.SelectX(tank.Object);
        var ground = game.Commander.Position + new Vector3(6, 0, 22);
        // The box is 12 high and centred 6 up, so it stands on the ordered point and hides it from
        // a click; only LetsClicksThrough differs between the cases.
        var tower = game.Scene.Add("Tower", ground + new Vector3(0, 6, 0));
        tower.Add(new BoxCollider { Size = new(3, 12, 3), LetsClicksThrough = open });
        game.Step();

        new Script(game, TextWriter.Null).Play($"click-at {ground.X} {ground.Z}");

        Assert.Equal(state, tank.currentState);
    }

    [Theory]
    [InlineData(2.2f, Root3.STATE.Idle)]
    [InlineData(2.5f, Root3.STATE.Moving)]
    public void A_move_order_to_where_the_unit_stands_already_leaves_it_as_it_is(float away, Root3.STATE state)
    {
        var tank = game.Field(UnitKinds.MK1);
        var drive = tank.kirXmovement;

        // An order 2.2 away is ignored and one 2.5 away is obeyed, so the limit lies between them.
        // The pointer ends at height 0.1 in both cases.
        Command.MoveToPointVCTR(tank.myPointer, drive.pointerSprite, drive, tank.Position + new Vector3(away, 0, 0));

        Assert.Equal(state, tank.currentState);
        Assert.Equal(0.1f, tank.myPointer.Position.Y);
    }
}
