using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// What a unit carries or is on its way to: a hooked load, a trailer, passengers, a medic's errand, a soldier's walk to
/// the place where he digs in (his move's target).
/// </summary>
public static class UnitLoads
{
    public static void Write(SaveEntry entry, Root3 unit)
    {
        var kind = unit.milyenJarmu.ToUpperInvariant();
        if (kind == EnemyKinds.Crane && unit.Object.GetInChildren<CraneScript>() is { csatlakoztatvaVanE: true } crane)
        {
            Hooked(entry, crane.oHozzaKellMenni);
            if (unit.Object.Tag == Tags.Unit && crane.oHozzaKellMenni.IfAlive()?.Get<AmmoBox2Scr>() is { } box)
                entry.Level = box.sajatKeszlet;
        }
        else if (
            kind == EnemyKinds.Truck
            && unit.Object.GetInChildren<TruckScript>() is { csatlakoztatvaVanE: true } truck
        )
            Hooked(entry, truck.oHozzaKellMenni);
        else if (kind == EnemyKinds.Trailer)
            entry.Carries = unit.Object.GetInChildren<TrailScript>()?.csatlakoztatvaVanE ?? false;
        if (
            SaveKinds.IsCarrier(unit.milyenJarmu)
            && unit.Object.GetInChildren<BusUniqueScript>() is { vannakBent: true } bus
        )
            WritePassengers(entry, bus);
        if (SaveKinds.IsMedic(unit.milyenJarmu))
            WriteErrand(entry, unit);
        else if (unit.Get<DigInOrder>() is { buildMove: true })
            entry.Carries = true;
    }

    private static void Hooked(SaveEntry entry, SceneObject? load)
    {
        if (!load.Exists())
            return;
        (entry.Carries, entry.Load) = (true, load.Name);
    }

    private static void WritePassengers(SaveEntry entry, BusUniqueScript bus)
    {
        entry.CarriesPeople = true;
        for (var seat = 1; seat <= SaveMAPData.Seats; seat++)
        {
            if (bus.hely[seat - 1].IfAlive()?.GetInChildren<Root3>(includeInactive: true) is not { } rider)
                continue;
            entry.People++;
            entry.SetSeat(
                seat,
                new(
                    rider.milyenJarmu,
                    rider.HP,
                    rider.maxHP,
                    rider.def,
                    rider.egyeniFejlettseg_NegativSzamban,
                    rider.egyeniFejlodesLepcsoFoka
                )
            );
        }
    }

    /// <summary>
    /// A medic on its way to a unit keeps the unit's save id, and one on its way to a supply box the box's number; one
    /// whose target is gone is saved as standing.
    /// </summary>
    private static void WriteErrand(SaveEntry entry, Root3 unit)
    {
        var (going, target, box) =
            unit.Get<MedicBTNscript>() is { } own
                ? (
                    own.medicMove,
                    own.oHozzaKellMenni.IfAlive()?.Get<Root3>(),
                    own.ehhezKellMenni.IfAlive()?.Get<AmmoBox2Scr>()
                )
            : unit.Get<EnemyMedicSCR>() is { } enemy ? (enemy.megyGyogyitani, enemy.gyogyitando.IfAlive(), null)
            : (false, null, null);
        if (!going)
            return;
        if (target is { egyediSorszamMenteshez: > 0 })
            (entry.Carries, entry.CarriesPeople, entry.People) = (true, true, target.egyediSorszamMenteshez);
        else if (box is { hanyadikAlancban: > 0 })
            (entry.Carries, entry.CarriesPeople, entry.People) = (true, false, box.hanyadikAlancban);
    }
}
