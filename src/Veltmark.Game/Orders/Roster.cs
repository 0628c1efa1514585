using Veltmark.Game.Units;

namespace Veltmark.Game.Orders;

/// <summary>
/// The units of the present battle by their save id. A unit gets its id when an order first names it, or keeps the
/// one its save gave it; a save numbers the units afresh and tells the roster, so that ids stay unique.
/// </summary>
public sealed class Roster
{
    private readonly Dictionary<int, Root3> units = [];
    private readonly Dictionary<int, Order> given = [];
    private Scene? scene;
    private int last;

    /// <summary>How many units the roster held when it last let go of those that are gone.</summary>
    private int kept;

    /// <summary>The unit's save id, given now if it has none or shares one with another unit.</summary>
    public static int IdOf(Root3 unit) => Of(unit.Scene).Enrol(unit);

    /// <summary>The roster of a scene: a new battle starts a new one.</summary>
    public static Roster Of(Scene scene)
    {
        var roster = scene.World.Shared<Roster>();
        if (roster.scene != scene)
            roster.Open(scene);
        return roster;
    }

    /// <summary>The unit of a save id, while it exists; none for 0.</summary>
    public Root3? Find(int id)
    {
        if (id <= 0)
            return null;
        if (units.TryGetValue(id, out var unit) && unit.Exists() && unit.egyediSorszamMenteshez == id)
            return unit;

        // A restore hands its units their saved ids directly.
        foreach (var standing in scene!.FindAll<Root3>())
        {
            if (standing.egyediSorszamMenteshez == id)
                return units[id] = standing;
        }

        return null;
    }

    /// <summary>Takes the unit in under its own id if that is free, else under a new one.</summary>
    public int Enrol(Root3 unit)
    {
        var id = unit.egyediSorszamMenteshez;
        if (id > 0 && (!units.TryGetValue(id, out var holder) || holder == unit || !Holds(holder, id)))
        {
            units[id] = unit;
            last = Math.Max(last, id);
            return id;
        }

        do id = ++last;
        while (units.TryGetValue(id, out var other) && Holds(other, id) || IsCarried(id));
        unit.SetSaveId(id);
        if (units.Count >= 2 * kept + 64)
            LetGoOfTheGone();
        units[id] = unit;
        return id;
    }

    /// <summary>The last order given to the unit of a save id, if it has had one.</summary>
    public Order? LastOrder(int id) => given.TryGetValue(id, out var order) ? order : null;

    internal void Remember(Order order) => given[order.Unit] = order;

    /// <summary>
    /// A save has numbered these units afresh from 1: what the ids now name, and the last orders under the new
    /// numbers. An order whose unit or target was not numbered is forgotten.
    /// </summary>
    public void Renumbered(IEnumerable<Root3> numbered)
    {
        var orders = given
            .Select(entry =>
                (
                    Unit: units.GetValueOrDefault(entry.Key),
                    Target: units.GetValueOrDefault(entry.Value.Target),
                    Order: entry.Value
                )
            )
            .ToList();
        units.Clear();
        given.Clear();
        last = 0;
        foreach (var unit in numbered)
            Register(unit);
        foreach (var (unit, target, order) in orders)
        {
            if (unit is null || !IsRegistered(unit) || order.Target != 0 && (target is null || !IsRegistered(target)))
                continue;
            var targetId = order.Target == 0 ? 0 : target!.egyediSorszamMenteshez;
            given[unit.egyediSorszamMenteshez] = order with { Unit = unit.egyediSorszamMenteshez, Target = targetId };
        }
    }

    /// <summary>Takes a unit in under the id it has, unless another unit has taken that id in already.</summary>
    private void Register(Root3 unit)
    {
        var id = unit.egyediSorszamMenteshez;
        if (id <= 0 || units.TryGetValue(id, out var holder) && Holds(holder, id))
            return;
        units[id] = unit;
        last = Math.Max(last, id);
    }

    // A long battle enrols every unit of every wave. A unit that is gone is found by no id and holds none, and its
    // last order is never asked for again; held, it would keep its whole body in memory until the battle ends. So the
    // gone are let go of each time the roster has doubled.
    private void LetGoOfTheGone()
    {
        foreach (var (id, unit) in units)
        {
            if (!unit.Exists())
            {
                units.Remove(id);
                given.Remove(id);
            }
        }

        kept = units.Count;
    }

    private bool IsRegistered(Root3 unit) =>
        unit.Exists() && units.GetValueOrDefault(unit.egyediSorszamMenteshez) == unit;

    private static bool Holds(Root3 unit, int id) => unit.Exists() && unit.egyediSorszamMenteshez == id;

    private bool IsCarried(int id) => Find(id) is not null;

    private void Open(Scene opened)
    {
        (scene, last, kept) = (opened, 0, 0);
        units.Clear();
        given.Clear();
        foreach (var unit in opened.FindAll<Root3>())
            Register(unit);
    }
}
