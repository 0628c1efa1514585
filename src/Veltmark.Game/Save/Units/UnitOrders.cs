using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// A unit's move, attack or follow under way, as a save keeps it. A follow is kept as a move whose target is the
/// spot where its leader, a commander or a unit, stood: the restore knows it by that, and an older reader sees a move
/// there.
/// </summary>
public static class UnitOrders
{
    public static void Write(SaveEntry entry, Root3 unit)
    {
        entry.MoveTarget = entry.AttackTarget = unit.Position;
        var isPlayers = unit.Object.Tag is Tags.Unit or Tags.FirstCommander or Tags.SecondCommander;
        var marker = isPlayers ? unit.myPointer.IfAlive() : null;
        switch (unit.currentState)
        {
            case Root3.STATE.Moving when isPlayers && marker is not null:
                (entry.Moving, entry.MoveTarget) = (true, marker.Position);
                break;
            // An enemy that waits a moment at a turn before it sets out for its next way point is on its way too.
            case Root3.STATE.Moving or Root3.STATE.Idle when unit.Get<EnemyMove>()?.myWayPoint.IfAlive() is { } point:
                (entry.Moving, entry.MoveTarget) = (true, point.Position);
                break;
            // The marker shows where the chase last drove to; the enemy under attack stands where the restore looks.
            case Root3.STATE.Attacking when isPlayers && OwnAttackMarker(unit) is { } target:
                (entry.Attacking, entry.AttackTarget) = (
                    true,
                    unit.kirXmovement?.kirAttacking.IfAlive()?.Position ?? target.Position
                );
                if (marker is not null)
                    entry.MoveTarget = marker.Position;
                break;
            case Root3.STATE.Following when isPlayers && unit.kirXmovement?.kirFollowing.IfAlive() is { } leader:
                (entry.Moving, entry.MoveTarget) = (true, leader.Position);
                break;
            case Root3.STATE.Attacking when unit.Get<EnemyMove>()?.enemyPos.IfAlive() is { } target:
                (entry.Attacking, entry.AttackTarget) = (true, target.Position);
                break;
            // An enemy sent at one target fights it once in reach, and keeps it as its own: it is still on that attack.
            case Root3.STATE.Combat when !isPlayers && OrderedTarget(unit) is { } target:
                (entry.Attacking, entry.AttackTarget) = (true, target.Position);
                break;
        }

        // An enemy that meets the player on its way fights, and then drives on: its way point waits for it.
        if (
            !isPlayers
            && !entry.Moving
            && unit.currentState == Root3.STATE.Combat
            && unit.Get<EnemyMove>()?.myWayPoint.IfAlive() is { } next
        )
            (entry.Moving, entry.MoveTarget) = (true, next.Position);
    }

    /// <summary>
    /// The leader that a restored move order leads to, when the order was a follow: the target is where that
    /// leader's own entry stood, to the saved precision.
    /// </summary>
    public static SceneObject? Leader(SaveEntry entry, IEnumerable<SceneObject> leaders) =>
        entry.Moving && !entry.Attacking
            ? leaders.FirstOrDefault(leader => leader.Position.DistanceTo(entry.MoveTarget) <= SameSpot)
            : null;

    private const float SameSpot = 0.01f;

    /// <summary>The target an enemy was ordered at, while its gun still keeps to it.</summary>
    private static SceneObject? OrderedTarget(Root3 unit) =>
        unit.Get<EnemyMove>()?.enemyPos.IfAlive() is { } target
        && unit.Get<EnemyRangedAttack>()?.targetRoot?.Object == target
            ? target
            : null;

    /// <summary>The attack marker beside this unit, in its own group: units of one template share the group's name.</summary>
    private static SceneObject? OwnAttackMarker(Root3 unit) =>
        unit.Object.Parent?.Children.FirstOrDefault(child => child.Name == PartNames.AttackMarker);
}
