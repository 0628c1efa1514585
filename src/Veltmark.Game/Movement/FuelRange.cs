using Veltmark.Game.Economy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Units;

namespace Veltmark.Game.Movement;

/// <summary>Vehicles drive at full speed only within reach of a fuel source: a trailer on bio maps, a solar unit on machine maps.</summary>
public static class FuelRange
{
    /// <summary>A source counts only when it is strictly closer than this.</summary>
    public const float Reach = 45;

    /// <summary>Kinds that carry their own fuel: the suppliers, which make it, and the trailers, which are towed.</summary>
    private static readonly string[] Exempt = UnitDefinitions.OwnKinds(row =>
        row.Job is UnitJob.Supplies or UnitJob.Towed
    );

    /// <summary>
    /// The speed in force for the vehicle of a drive. With no source of the map's side at all, units keep full speed
    /// and commanders get the reduced one.
    /// </summary>
    public static float SpeedFor(Component drive, float full, float reduced, bool fullWithoutSources)
    {
        var root = drive.Object.Get<Root3>();
        if (root is null || Exempt.Contains(root.milyenJarmu))
            return full;

        var sources = root.mutantPalya
            ? drive.Scene.All<TrailScript>().ToArray()
            : drive.Scene.All<SolarObject>().ToArray();
        if (sources.Length == 0)
            return fullWithoutSources ? full : reduced;

        return sources.Any(source => source.Position.DistanceTo(drive.Position) < Reach) ? full : reduced;
    }
}
