using Veltmark.Game.Enemy;

namespace Veltmark.Game.Missions;

/// <summary>
/// What a zone's query found, slot by slot, and the orders that it gives them. The slots are read when an order is
/// given, and an empty slot or a destroyed unit takes no order.
/// </summary>
public readonly struct Guards(AreaQuery? query, EnemyCommanderSCR? orders)
{
    /// <summary>The first slot attacks the first target, the second the second, and so on.</summary>
    public Guards Attack(params SceneObject?[] targets)
    {
        foreach (var (index, target) in targets.Index())
            Attack(index + 1, target);
        return this;
    }

    /// <summary>One slot, counted from 1, attacks a target.</summary>
    public Guards Attack(int slot, SceneObject? target)
    {
        if (Unit(slot) is { } unit && target.Exists())
            orders?.AttackThisTank(unit, target);
        return this;
    }

    /// <summary>The slots from <paramref name="first"/> to <paramref name="last"/> attack one target.</summary>
    public Guards Attack(int first, int last, SceneObject? target)
    {
        for (var slot = first; slot <= last; slot++)
            Attack(slot, target);
        return this;
    }

    /// <summary>One slot, counted from 1, drives to a place.</summary>
    public Guards SendTo((float X, float Z) place, int slot = 1)
    {
        if (Unit(slot) is { } unit)
            orders?.MoveEnemyPosition(unit, new(place.X, 0, place.Z));
        return this;
    }

    /// <summary>Slot 1 drives to the first place, slot 2 to the second, and so on.</summary>
    public Guards SendEach(params (float X, float Z)[] places)
    {
        foreach (var (index, place) in places.Index())
            SendTo(place, index + 1);
        return this;
    }

    /// <summary>The unit in a slot, if it still exists.</summary>
    public SceneObject? Unit(int slot) => query?.Found[slot - 1].IfAlive();
}
