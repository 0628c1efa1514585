using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// Hitches restored trucks and cranes to what they towed. Both come back from their own entries, each with its own
/// values, and a tower takes the nearest free load that was towed when the battle was saved.
/// </summary>
public sealed class TowLinks
{
    /// <summary>Farther than this from its tower's origin, a load was not that tower's: a trailer hangs 8.5 m behind.</summary>
    private const float Reach = 12;

    private readonly List<Root3> towers = [];
    private readonly List<SceneObject> loads = [];

    /// <summary>Notes a restored unit whose entry says it towed, or was towed.</summary>
    public void Unit(Root3 unit, SaveEntry entry)
    {
        if (!entry.Carries)
            return;
        if (unit.Get<TrailScript>() is not null)
            loads.Add(unit.Object);
        else if (unit.Get<TowingVehicle>() is not null)
            towers.Add(unit);
    }

    /// <summary>Notes a restored wreck or box whose entry says a crane had it hooked.</summary>
    public void Load(SceneObject thing, SaveEntry entry)
    {
        if (entry.Carries && thing.Get<RoncsScript>() is not null)
            loads.Add(thing);
    }

    public void Hitch()
    {
        foreach (var tower in towers)
        {
            var truck = tower.Get<TruckScript>();
            var load = loads
                .Where(load =>
                    truck is null ? load.Get<RoncsScript>() is not null : load.Get<TrailScript>() is not null
                )
                .Where(load => load.Position.DistanceTo(tower.Position) <= Reach)
                .MinBy(load => load.Position.DistanceTo(tower.Position));
            if (load is null)
                continue;

            loads.Remove(load);
            if (truck is not null)
                truck.Couple(load);
            else
                tower.Get<CraneScript>()?.Hook(load);
        }
    }
}
