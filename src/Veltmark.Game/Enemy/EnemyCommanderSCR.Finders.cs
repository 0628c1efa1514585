/*
 * Searches the enemy's units for the one nearest to a point that fits a role. Every public finder
 * is a thin call to Find, to which it hands a role test, the pair of fields to fill and the search
 * flags. Find refreshes the unit list, walks it once and writes the unit and its idle flag through
 * the ref parameters. Nothing is returned, so a caller reads the fields after the call. The plain
 * and the idle-only finder of a role fill the same pair, so the later call overwrites the earlier
 * result.
 */
using Veltmark.Game.Kinds;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

// The finders: each publishes the enemy unit of its role nearest to a point, and whether it was idle.
public sealed partial class EnemyCommanderSCR
{
    /// <summary>
    /// The limit is exclusive: a unit at 999 can be found, one at exactly 1000 cannot.
    /// </summary>
    private const float FarthestFound = 1000;

    /// <summary>The enemy's kinds that carry no gun or stand where they were built.</summary>
    private static readonly HashSet<string> NonFighters =
    [
        .. UnitDefinitions
            .All.Where(row => row.Foe is { } foe && (foe.Values.Gun == Guns.None || row.IsStructure))
            .Select(row => row.Enemy!),
    ];

    /// <summary>
    /// Matched against milyenJarmu by exact name. A kind listed neither here nor in AntiTank, such
    /// as MK8 or MX5, is passed over by the finders of both roles.
    /// </summary>
    private static readonly HashSet<string> AntiInfantry =
    [
        EnemyKinds.MK1,
        EnemyKinds.MachinePistolSoldier,
        EnemyKinds.Buggy,
        EnemyKinds.Pickup,
        EnemyKinds.BioPistolSoldier,
    ];

    private static readonly HashSet<string> AntiTank =
    [
        EnemyKinds.BioSoldier,
        EnemyKinds.Car,
        EnemyKinds.Wagon,
        EnemyKinds.MachineSoldier,
        EnemyKinds.MX6Rocket,
        EnemyKinds.MX6,
        EnemyKinds.MX4,
        EnemyKinds.MK7,
        EnemyKinds.MK6,
        EnemyKinds.MK5,
        EnemyKinds.MK4,
        EnemyKinds.MK3,
        EnemyKinds.MK2,
    ];

    /// <summary>The enemy's soldiers that carry a gun.</summary>
    private static readonly HashSet<string> Infantry =
    [
        .. UnitDefinitions
            .All.Where(row => row is { Form: KindForm.Soldier, Foe: { } foe } && foe.Values.Gun != Guns.None)
            .Select(row => row.Enemy!),
    ];

    /// <summary>
    /// Unlike the idle-only finder below, this one can return the enemy commander in a skirmish.
    /// </summary>
    public void FindNearestUnit(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, _ => true, ref legkozelebbiJarmu, ref legkozelebbiJarmuSzabadE, Search.SkipsTrailers);

    public void FindNearestIdleUnit(Vector3 ehhezAPonthoz) =>
        Find(
            ehhezAPonthoz,
            _ => true,
            ref legkozelebbiJarmu,
            ref legkozelebbiJarmuSzabadE,
            Search.Idle | Search.SkipsTrailers | Search.SkipsCommander
        );

    public void FindNearestFighter(Vector3 ehhezAPonthoz) =>
        Find(
            ehhezAPonthoz,
            IsFighter,
            ref legkozelebbiHarcKocsi,
            ref legkozelebbiHarcKocsiSzabadE,
            Search.SkipsTrailers | Search.SkipsCommander
        );

    public void FindNearestIdleFighter(Vector3 ehhezAPonthoz) =>
        Find(
            ehhezAPonthoz,
            IsFighter,
            ref legkozelebbiHarcKocsi,
            ref legkozelebbiHarcKocsiSzabadE,
            Search.Idle | Search.SkipsTrailers | Search.SkipsCommander
        );

    /// <summary>
    /// No flags are passed, so a trailer or the commander counts here if its kind is listed.
    /// </summary>
    public void FindNearestAntiInfantry(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, Of(AntiInfantry), ref legkozelebbiAntiInfantry, ref legkozelebbiAntiInfantrySzabadE);

    public void FindNearestIdleAntiInfantry(Vector3 ehhezAPonthoz) =>
        Find(
            ehhezAPonthoz,
            Of(AntiInfantry),
            ref legkozelebbiAntiInfantry,
            ref legkozelebbiAntiInfantrySzabadE,
            Search.Idle
        );

    public void FindNearestAntiTank(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, Of(AntiTank), ref legkozelebbiAntiTank, ref legkozelebbiAntiTankSzabadE);

    public void FindNearestIdleAntiTank(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, Of(AntiTank), ref legkozelebbiAntiTank, ref legkozelebbiAntiTankSzabadE, Search.Idle);

    /// <summary>
    /// Goes by the unit's own medic flag, not by its kind.
    /// </summary>
    public void FindNearestMedic(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, unit => unit.enemyMedicE, ref legkozelebbiMedic, ref legkozelebbiMedicSzabadE);

    public void FindNearestHacker(Vector3 ehhezAPonthoz) =>
        Find(
            ehhezAPonthoz,
            unit => unit.milyenJarmu == EnemyKinds.Hacker,
            ref legkozelebbiHacker,
            ref legkozelebbiHackerSzabadE
        );

    public void FindNearestInfantry(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, Of(Infantry), ref legkozelebbiInfantry, ref legkozelebbiInfantrySzabadE);

    public void FindNearestIdleInfantry(Vector3 ehhezAPonthoz) =>
        Find(ehhezAPonthoz, Of(Infantry), ref legkozelebbiInfantry, ref legkozelebbiInfantrySzabadE, Search.Idle);

    /// <summary>
    /// Each value is its own bit, so they combine: Idle with both skips is 7, and Find tests each
    /// bit by itself.
    /// </summary>
    [Flags]
    private enum Search
    {
        None = 0,
        Idle = 1,
        SkipsTrailers = 2,
        SkipsCommander = 4,
    }

    /// <summary>
    /// Works by exclusion, so a kind that UnitDefinitions does not know counts as a fighter.
    /// </summary>
    private static bool IsFighter(Root3 unit) => !NonFighters.Contains(unit.milyenJarmu);

    private static Func<Root3, bool> Of(HashSet<string> kinds) => unit => kinds.Contains(unit.milyenJarmu);

    /// <summary>
    /// Publishes the nearest unit of a role, and its idle flag. With no enemy at all the earlier result stands; a
    /// finder that is not idle-only keeps its earlier flag when it finds nothing.
    /// </summary>
    private void Find(
        Vector3 point,
        Func<Root3, bool> role,
        ref SceneObject? found,
        ref bool idle,
        Search search = Search.None
    )
    {
        // The list is fetched anew for each search, which also updates ellensegSzama, even if
        // nothing is found afterwards.
        GetTheUnits();
        var idleOnly = (search & Search.Idle) != 0;
        if (enemyXobjLIST.Length == 0)
            return;

        // Cleared before the walk, so null means that no unit fitted. Check it before the idle
        // flag, which may still be true from an earlier search.
        found = null;
        if (idleOnly)
            idle = false;
        var nearest = FarthestFound;
        foreach (var candidate in enemyXobjLIST)
        {
            if (candidate.Get<Root3>() is not { } unit || !role(unit))
                continue;
            if (idleOnly && unit.currentState != STATE.Idle)
                continue;
            if ((search & Search.SkipsTrailers) != 0 && unit.trailerE)
                continue;

            // Measured from the given point, not from the commander. Of units at 40, 25 and 25 the
            // second wins, because an equal distance does not replace the one already held.
            var distance = point.DistanceTo(candidate.Position);
            // The commander is skipped only once ServeSkirmish has been called; before that the
            // flag has no effect.
            if (distance >= nearest || ((search & Search.SkipsCommander) != 0 && skirmishOn && unit.enCommanderE))
                continue;

            // The limit, the unit and its idle flag change together, so the published flag belongs
            // to the published unit.
            nearest = distance;
            (found, idle) = (candidate, unit.currentState == STATE.Idle);
        }
    }
}
