/*
 * Moves objects onto the trigger places of the Mutant15 map and reads what the enemies are then
 * told to do. Guards are checked through their last order at OrderDesk, the shuttling walker
 * through the way point in EnemyMove. EnemyNear picks both by their starting places, so it has to
 * be called before anything moves.
 */
using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

/// <summary>The alarms and the shuttle along the ditch.</summary>
public sealed class DitchTests
{
    [Fact]
    public void A_commander_passes_an_alarm_unheard_and_a_unit_of_the_team_raises_it()
    {
        using var game = MapCheck.Started("Mutant15");
        var alarm = game.Scene.Find("/PalyaVezerlok/Mut15zonaVez")!;
        var guards = EnemyNear(game, 5.6f, 201.4f).Require<Root3>();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;

        // The commander goes first: with the alarm still standing and no order given, the attack
        // order found later can only come from the unit's arrival.
        commander.Position = alarm.Position;
        game.Run(seconds: 1.5f);
        Assert.True(alarm.Exists());
        Assert.Null(OrderDesk.LastOrder(guards));

        var unit = game.Scene.FindAllTagged(Tags.Unit).First();
        unit.Position = alarm.Position + new Vector3(2, 0, 0);
        game.Run(seconds: 1.5f);

        Assert.False(alarm.Exists());
        Assert.Equal(
            (OrderKind.Attack, Roster.IdOf(unit.Require<Root3>())),
            (OrderDesk.LastOrder(guards)!.Value.Kind, OrderDesk.LastOrder(guards)!.Value.Target)
        );
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_machine_at_one_end_of_the_shuttle_is_sent_to_the_other()
    {
        using var game = MapCheck.Started("Mutant15");
        var (south, north) = (
            game.Scene.Find("/PalyaVezerlok/shuttle-south")!,
            game.Scene.Find("/PalyaVezerlok/shuttle-north")!
        );
        var walker = EnemyNear(game, 50, 72);

        // Positions are compared on the ground plane, so a difference in height between marker and
        // way point does not matter.
        walker.Position = north.Position;
        game.Run(seconds: 1);
        Assert.Equal(south.Position.XZ, walker.Require<EnemyMove>().myWayPoint!.Position.XZ);

        walker.Position = south.Position;
        game.Run(seconds: 1);
        Assert.Equal(north.Position.XZ, walker.Require<EnemyMove>().myWayPoint!.Position.XZ);
        game.ThrowIfFailed();
    }

    /// <summary>
    /// Takes the nearest enemy however far away it is, so the coordinates must match a machine's
    /// place on the map.
    /// </summary>
    private static SceneObject EnemyNear(Sandbox game, float x, float z) =>
        game.Scene.FindAllTagged(Tags.Enemy).MinBy(enemy => Vector2.Distance(enemy.Position.XZ, new(x, z)))!;
}
