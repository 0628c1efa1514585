using Veltmark.Game.Units;

namespace Veltmark.Game.Orders;

/// <summary>
/// A component of a unit that carries out orders: it writes the order into the fields that its drive, its gun brain
/// or its job read. The first of a unit's components to take an order carries it out.
/// </summary>
public interface IOrderTaker
{
    /// <summary>Carries the order out and tells whether it did; <paramref name="target"/> is its target unit, if any.</summary>
    bool Take(Order order, Root3 unit, Root3? target);
}
