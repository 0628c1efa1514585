using System.Globalization;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>How an enemy or a civilian takes a hold, a move or an attack order.</summary>
public sealed partial class EnemyMove : IOrderTaker
{
    /// <summary>
    /// A move copies the toolkit's way point to the place, which this drive then heads for; an attack pins the target
    /// in the gun brain and has the drive chase it. A sleeping unit wakes first.
    /// </summary>
    public bool Take(Order order, Root3 unit, Root3? target) =>
        order.Kind switch
        {
            OrderKind.Hold => Hold(unit),
            OrderKind.Move => TakeMove(order.Point),
            OrderKind.Attack when target is not null => TakeAttack(unit, target),
            _ => false,
        };

    private static bool Hold(Root3 unit)
    {
        unit.ChangeState(STATE.Idle);
        return true;
    }

    private bool TakeMove(Vector3 place)
    {
        if (Scene.Find<EnemyCommanderSCR>()?.moveToPoint is not { } template)
            return false;

        Wake(Object);
        myWayPoint?.Destroy();
        var point = template.Copy(place, Quaternion.Identity);
        point.Require<EnWPfromAI>().Follow(this);
        point.Active = true;
        (myWayPoint, maxWaitTime, deciding) = (point, 1, false);
        return true;
    }

    private bool TakeAttack(Root3 attacker, Root3 target)
    {
        if (Get<EnemyRangedAttack>() is not { } brain)
            return false;

        Wake(Object);
        brain.ChooseTargetsBy(2);
        brain.enemies.Clear();
        brain.enemies.Add(target);
        brain.targetRoot = brain.preTarget = target;
        enemyPos = target.Object;
        attacker.ChangeState(STATE.Attacking);

        // A copy ordered in the frame it is made turns Idle at its start step; the order outlives that.
        if (!HasStarted(attacker))
            After(0, () => Resume(attacker, target));
        return true;
    }

    /// <summary>Every unit takes its instance id as its name when it starts.</summary>
    private static bool HasStarted(Root3 unit) =>
        unit.Object.Name == unit.Object.Id.ToString(CultureInfo.InvariantCulture);

    private static void Resume(Root3 attacker, Root3 target)
    {
        if (attacker.Exists() && target.Exists() && attacker.currentState == STATE.Idle)
            attacker.ChangeState(STATE.Attacking);
    }

    private static void Wake(SceneObject unit)
    {
        if (unit.Get<Root3>() is { eppenTakarekosModbanVan: true } root)
            root.TakarekosModKikapcsolasa();
    }
}
