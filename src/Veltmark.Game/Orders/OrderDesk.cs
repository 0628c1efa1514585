using Veltmark.Game.Units;

namespace Veltmark.Game.Orders;

/// <summary>
/// Where every order is given: the player's taps, the enemy's toolkit, the missions, the skirmish opponent and a
/// restored save all come here. It finds the units the order names and hands it to the first of the unit's components
/// that takes it.
/// </summary>
public static class OrderDesk
{
    public static bool Give(Scene scene, Order order)
    {
        var roster = Roster.Of(scene);
        if (roster.Find(order.Unit) is not { } unit)
            return false;

        var target = roster.Find(order.Target);
        if (order.Target != 0 && target is null && order.Kind is not OrderKind.Follow)
            return false;

        // A carrier seats its boarders itself.
        var taken =
            Offer(unit, order, unit, target)
            || order.Kind == OrderKind.Board && target is not null && Offer(target, order, unit, target);
        if (!taken)
            return false;

        roster.Remember(order);
        scene.Events.Raise(new OrderGiven(order));
        return true;
    }

    private static bool Offer(Root3 to, Order order, Root3 unit, Root3? target)
    {
        foreach (var component in to.Object.Components)
        {
            if (component is IOrderTaker taker && taker.Take(order, unit, target))
                return true;
        }

        return false;
    }

    /// <summary>The last order that the unit took, if any.</summary>
    public static Order? LastOrder(Root3 unit) =>
        unit.egyediSorszamMenteshez > 0 ? Roster.Of(unit.Scene).LastOrder(unit.egyediSorszamMenteshez) : null;
}
