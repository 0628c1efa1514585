/*
 * Carries out the opponent's attacks, strikes, supply drops and retreats on the director's timers.
 * An action usually starts something at once and schedules its own ending, such as removing a
 * marker, switching a weapon back on or making supply ready again. Since objects can be destroyed
 * during those waits, the delayed steps check again that their targets exist. Low power goes out
 * to the placed buildings, and unit deaths are passed to the decision layer until the battle is
 * over.
 */
using Veltmark.Game.Enemy;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Skirmish;

// Attack orders, the artillery strike and supply drop, the commanders' pull-back, low power and unit deaths.
public sealed partial class RealSkirmishVezerloSCR
{
    private const float MissileHeight = 300;
    private const float MarkerLift = 30;
    private const float SupplyHeight = 50;
    private const float RetreatFrom = 20;
    private const float WeaponPause = 4;

    public void AttackPlayerUnit(SceneObject? ezzel, SceneObject? ezt)
    {
        if (ezzel.Exists() && ezt.Exists())
            enemyCommanderSCR?.AttackThisTank(ezzel, ezt);
    }

    /// <summary>Waits, then attacks; an attacker or a target destroyed meanwhile is skipped.</summary>
    public IEnumerable<Wait> DelayedAttackPlayer(SceneObject? ezzel, SceneObject? ezt, float delay)
    {
        yield return Wait.Seconds(delay);
        AttackPlayerUnit(ezzel, ezt);
    }

    /// <summary>
    /// Orders are staggered by 0.1 s, so the first unit attacks after 0.1 s and the ninth after 0.9
    /// s. Units beyond the ninth get no order, and an empty slot still uses up its turn.
    /// </summary>
    public void AttackPlayerUnitWithTeam(SceneObject? ezt, IReadOnlyList<SceneObject?> units)
    {
        for (var k = 0; k < Math.Min(units.Count, 9); k++)
        {
            if (units[k].Exists())
                Run(DelayedAttackPlayer(units[k], ezt, 0.1f * (k + 1)));
        }
    }

    /// <summary>A missile onto a walkable point near the player's factory, under a marker for a few seconds.</summary>
    public void ArtyAttack()
    {
        if (playerTankFactory.IfAlive() is not { } factory || missileTemplate is null)
            return;

        // The outer limit grows with the factory's scale: at scale 2 the point is searched for
        // between 5 and 90 from it.
        var target = GenerateRandomPosition(factory.Position, 5, 45 * factory.Scale.X);
        var missile = missileTemplate.Copy(target with { Y = MissileHeight }, missileTemplate.Rotation);
        // The missile gets its target before it is activated.
        if (missile.Get<MissileScript>() is { } strike)
            strike.AimAt(target, artySCR);
        missile.Active = true;
        if (raketaBecsapodasJelolo is { } marker)
        {
            raketaBecsapodasJeloloClone = marker.Copy(target with { Y = target.Y + MarkerLift }, marker.Rotation);
            raketaBecsapodasJeloloClone.Active = true;
        }

        After(7, ArtyAtackEnd);
    }

    public void ArtyAtackEnd()
    {
        raketaBecsapodasJeloloClone.IfAlive()?.Destroy();
        raketaBecsapodasJeloloClone = null;
    }

    public void CallTheSupply(Vector3 targetPosition)
    {
        // Flips the flag instead of setting it, so a call belongs to a moment when supply is
        // ready: it turns false here and true again when the toggle runs 60 s later.
        supplyIsReady = !supplyIsReady;
        if (supplyDropTemplate is { } drop)
            drop.Copy(targetPosition with { Y = SupplyHeight }, drop.Rotation).Active = true;
        if (supplyBecsapodasJelolo is { } marker)
        {
            supplyBecsapodasJeloloClone = marker.Copy(targetPosition, marker.Rotation);
            supplyBecsapodasJeloloClone.Active = true;
        }

        After(10.5f, SupplyReceived);
        After(60, SupplyReadyToggle);
    }

    public void SupplyReceived()
    {
        supplyBecsapodasJeloloClone.IfAlive()?.Destroy();
        supplyBecsapodasJeloloClone = null;
    }

    public void SupplyReadyToggle() => supplyIsReady = !supplyIsReady;

    /// <summary>A hurt commander far from home holds its fire and drives back to the start point.</summary>
    public void CommanderRetreat(int hanyasVagy, Vector3 ittTortent)
    {
        // Squared distances are compared, which saves a root; within 20 of the start point the
        // commander fights on.
        if (Vector3.DistanceSquared(ittTortent, EnemyStart) <= RetreatFrom * RetreatFrom)
            return;

        // 1 means the first commander and any other number the second.
        var vehicle = hanyasVagy == 1 ? enemyCV1GO : enemyCV2GO;
        if (vehicle.IfAlive() is not { } commander)
            return;

        if (commander.Get<EnemyRangedAttack>() is { } brain)
        {
            // The targets are cleared along with the brain, so it does not wake up still holding
            // the old ones.
            brain.Enabled = false;
            (brain.targetRoot, brain.preTarget) = (null, null);
        }

        if (commander.Get<Root3>() is { } unit)
            Order.Hold(unit).Give(Scene);
        Action turnOn = hanyasVagy == 1 ? TurnOnEnCV1 : TurnOnEnCV2;
        // A further retreat during the pause replaces the pending switch-on, so the weapon stays
        // off for a full 4 s from the latest call.
        Cancel(turnOn);
        After(WeaponPause, turnOn);
        // The move comes 0.2 s after the hold order, so that it is the later of the two.
        Run(DelayedMoveUnit(commander, GenerateRandomPosition(EnemyStart, 3, 7), 0.2f));
    }

    public void TurnOnEnCV1() => enemyCV1GO.IfAlive()?.Get<EnemyRangedAttack>()?.Enabled = true;

    public void TurnOnEnCV2() => enemyCV2GO.IfAlive()?.Get<EnemyRangedAttack>()?.Enabled = true;

    public void LowPowerON()
    {
        foreach (var building in placedBuildings.Where(building => building.Exists()))
            building.Get<EnBuildingSCR>()?.LowPowerOn();
    }

    public void LowPowerOff()
    {
        foreach (var building in placedBuildings.Where(building => building.Exists()))
            building.Get<EnBuildingSCR>()?.LowPowerOff();
    }

    /// <summary>A unit has fallen somewhere: the decision layer reacts.</summary>
    public void UnitDestroyed(bool jatekosE, Vector3 ittTortent)
    {
        if (!battleOver)
            skirmishMiddleSCR?.ConflictHappened(jatekosE, ittTortent);
    }
}
