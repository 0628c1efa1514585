/*
 * Records a unit's current order in its save entry as a flag and a world position, read from
 * marker objects for the player's units or from EnemyMove.
 */
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>A unit's move or attack under way, as a save keeps it.</summary>
public static class UnitOrders
{
    public static void Write(SaveEntry entry, Root3 unit)
    {
        // Both targets start at the unit's own spot, so a state that matches no case below still
        // saves a valid position.
        entry.MoveTarget = entry.AttackTarget = unit.Position;
        var isPlayers = unit.Object.Tag is Tags.Unit or Tags.FirstCommander or Tags.SecondCommander;
        var marker = isPlayers ? unit.myPointer.IfAlive() : null;
        switch (unit.currentState)
        {
            case Root3.STATE.Moving when isPlayers && marker is not null:
                (entry.Moving, entry.MoveTarget) = (true, marker.Position);
                break;
            // A player's unit whose marker is gone also falls through to this test.
            case Root3.STATE.Moving when unit.Get<EnemyMove>()?.myWayPoint.IfAlive() is { } point:
                (entry.Moving, entry.MoveTarget) = (true, point.Position);
                break;
            case Root3.STATE.Attacking when isPlayers && OwnAttackMarker(unit) is { } target:
                (entry.Attacking, entry.AttackTarget) = (true, target.Position);
                // The pointer's place is kept without setting Moving, so the entry still counts as
                // an attack only.
                if (marker is not null)
                    entry.MoveTarget = marker.Position;
                break;
            // Only the place is kept, not which unit stood there; RestoredOrders searches around
            // it for the target.
            case Root3.STATE.Attacking when unit.Get<EnemyMove>()?.enemyPos.IfAlive() is { } target:
                (entry.Attacking, entry.AttackTarget) = (true, target.Position);
                break;
        }
    }

    /// <summary>The attack marker beside this unit, in its own group: units of one template share the group's name.</summary>
    private static SceneObject? OwnAttackMarker(Root3 unit) =>
        unit.Object.Parent?.Children.FirstOrDefault(child => child.Name == PartNames.AttackMarker);
}
