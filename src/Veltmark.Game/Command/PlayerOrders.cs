using Veltmark.Game.Economy;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Command;

/// <summary>
/// Turns the player's taps into orders: where a move ends and which units an attack takes. The order itself is given
/// through <see cref="Order.Give"/>; the unit's drive does the rest.
/// </summary>
internal sealed class PlayerOrders(MoveManager command)
{
    /// <summary>A marker this close to its unit needs no move.</summary>
    public const float ArrivedWithin = 2.3f;

    /// <summary>Move markers lie just above the ground.</summary>
    public const float MarkerHeight = 0.1f;

    /// <summary>How far from a blocked order point the free ground beside it is looked for.</summary>
    public const float BesideWithin = 16;

    public void MoveToPoint(SceneObject pointer, SceneObject? cursor, KirMovement kirMove, Vector3 hit)
    {
        WithdrawJob(kirMove);
        MoveToPointVCTR(pointer, cursor, kirMove, hit);
        foreach (var unit in command.selectedFriends)
            unit.IfAlive()?.Get<RangedAttack>()?.DropChosenTarget();
    }

    /// <summary>The marker goes to the point in any case; a unit that stands there already is given no move.</summary>
    public void MoveToPointVCTR(SceneObject pointer, SceneObject? cursor, KirMovement kirMove, Vector3 point)
    {
        var marker = point with { Y = MarkerHeight };
        pointer.Position = marker;
        command.SetArrivalRange(ArrivedWithin);
        if (pointer.Position.DistanceTo(kirMove.Position) <= command.minMovRange)
            return;

        Order.Move(kirMove.myRoot, marker).Give(command.Scene);
        cursor?.Active = true;
        kirMove.kirTarget?.Active = false;
    }

    /// <summary>
    /// Where a unit's move to a point can end: the point itself or, where a wreck or a building stands on it or the
    /// unit cannot reach it, the nearest free ground beside it that the unit can reach, so that it arrives and stops.
    /// </summary>
    public Vector3 ReachableEnd(KirMovement kirMove, Vector3 point) =>
        kirMove.agent is { } agent
        && command.World.Navigation.NearestReachable(kirMove.Position, point, BesideWithin, agent.Radius) is { } free
            ? free
            : point;

    /// <summary>The target is the tapped unit itself: a hit on one of its parts counts for the unit.</summary>
    public void Tamadas(Collider hit)
    {
        var target = hit.Object.Name is PartNames.PartCollider or PartNames.BlastSensor
            ? hit.Object.Parent
            : hit.Object;
        if (!target.Exists())
            return;

        command.SetAttackedEnemy(target);
        foreach (var unit in command.selectedFriends)
        {
            if (unit.IfAlive() is { } own && own.Get<RangedAttack>() is { range: not 0 })
                FriendAlert.Tamadas(own, target);
        }
    }

    private static void WithdrawJob(KirMovement kirMove)
    {
        var unit = kirMove.Object;
        switch (kirMove.myRoot.milyenJarmu)
        {
            case UnitKinds.Medic when unit.Get<MedicBTNscript>() is { } medic && (medic.medicStart || medic.medicMove):
                medic.CancelJob();
                break;
            case UnitKinds.Hacker
                when unit.Get<HackerScript>() is { } hacker && (hacker.hackerStart || hacker.hackerMove):
                hacker.CancelJob();
                break;
            case UnitKinds.Crane when unit.Get<CraneScript>() is { } crane:
                crane.ReleaseReservation();
                break;
        }
    }
}
