/*
 * Plays out a unit's death in two stages. Play switches the body off, then picks one branch by
 * shield flag and tags; the branch does the immediate work, such as explosion, wreck and events,
 * and puts removal or revival on the unit's timer. SajatRobbanas stands apart from Play: Blow
 * schedules it shortly after the kill, and it harms what is near.
 */
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Units.Health;

/// <summary>How a unit at zero leaves the battle, by its side. It is switched off at once and removed later.</summary>
internal sealed class UnitDeath(Root3 unit)
{
    public const float ExplosionHeight = 2.8f;
    private const float RemovalDelay = 2;
    private const float VipRemovalDelay = 1.5f;
    private const float RefillDelay = 3;
    private const float BlastRadius = 4;
    private const float BlastDamage = 4;
    private const float FuelReach = 45;

    private SceneObject Body => unit.Object;

    public void Play(SceneObject? causer)
    {
        Body.Active = false;
        // Shields come first because they can carry the Commanders tag too; tested later, a
        // commander's shield would end the mission as its commander does.
        if (unit.shieldE)
            AsShield();
        else if (unit.Is(TagSet.Commanders))
            AsCommander(causer);
        else if (unit.Is(TagSet.Unit))
            AsOwnUnit();
        else if (unit.Is(TagSet.AimTarget))
            unit.After(RemovalDelay, DestroyEnemy);
        else
            AsOther();
    }

    /// <summary>The blast of a dying vehicle. Shields, and those who carry one, are spared.</summary>
    public void SajatRobbanas()
    {
        using var near = unit.World.Physics.OverlapSphere(unit.Position, BlastRadius, ~Layer.Detector);
        foreach (var other in near)
        {
            // Barrels react through their own script instead of taking damage. Fighters within the
            // radius all take the same amount, whatever their distance.
            if (other.Is(TagSet.Barrel))
                other.Get<HordoSCR>()?.GolyotKapott();
            else if (other.Is(TagSet.Fighters) && other.Get<Root3>() is { shieldE: false, shieldjeVanE: false } victim)
                victim.TakeDamage(BlastDamage, DamageKinds.OwnDeath, Body);
        }
    }

    private void AsShield()
    {
        if (unit.Is(TagSet.Commanders))
            Explode();
        else if (!unit.IsPlayerUnit())
            TellSkirmish(wasOwn: false);

        // Play has already switched this shield off, so it does not count here. With two shields
        // up, losing the first leaves the flag true and losing the second clears it.
        if (Body.Parent?.Get<Root3>() is { } carrier)
            carrier.SetCarriesShield(
                Body.Parent.Children.Any(child => child.Active && child.Get<Root3>() is { shieldE: true })
            );
        unit.After(RemovalDelay, DestroyEnemy);
    }

    private void AsCommander(SceneObject? causer)
    {
        if (causer is not null && causer.Is(TagSet.Commanders) && unit.achiCHKonMAP is { } achievements)
        {
            achievements.SuicideByCommander();
        }

        Explode();
        LeaveWreck();
        // A commander is revived after the delay, not destroyed like the other units.
        unit.After(RefillDelay, unit.KirRevive);
        if (unit.msnCompHatter is not { } panel)
            return;

        unit.Scene.Events.Raise(new MissionEnded(Won: false, panel));
    }

    private void AsOwnUnit()
    {
        if (!unit.emberE)
            Explode();
        TellSkirmish(wasOwn: true);
        unit.After(RemovalDelay, DestroyFriend);
        LeaveWreck();
        // The body is already inactive when the player's units within FuelReach look for their
        // closest fuel again.
        if (unit.truckE && Body.Get<TruckScript>() is { csatlakoztatvaVanE: true } truck)
            truck.AbandonTrailer();
        else if (unit.milyenJarmu is UnitKinds.MK8 or UnitKinds.Trailer)
            CutOffFuel();
        Body.Get<CraneScript>()?.AbandonLoad();
        unit.movMan.Deselect(Body);
    }

    private void AsOther()
    {
        TellSkirmish(wasOwn: false);
        if (!unit.emberE && !unit.Is(TagSet.Civilian))
            Explode();
        // A Vip without a live way point loses its whole group at 1.5 seconds, ahead of the body's
        // own removal at 2.
        if (Body.Get<EnemyMove>()?.myWayPoint.IfAlive() is { } wayPoint)
            wayPoint.Destroy();
        else if (unit.Is(TagSet.Vip))
            unit.After(VipRemovalDelay, DestroyVIPcivil);
        unit.After(RemovalDelay, DestroyEnemy);
        LeaveWreck();
    }

    private void Explode()
    {
        // The height is absolute: a unit at Y 1 still explodes at 2.8.
        unit.ownExpo.Copy(unit.Position with { Y = ExplosionHeight }, Quaternion.Identity).Active = true;
        unit.movMan.craterManagerScript?.CreateCrater(unit.Position, hordoE: false);
    }

    private void LeaveWreck()
    {
        if (unit is not { roncsJarmuGO: { } template, leszRoncs: true, roncsSpawned: false })
            return;

        // Marked before the copy is made, so that a later call finds roncsSpawned set and leaves
        // no second wreck.
        unit.MarkWreckLeft();
        // Only the heading and the ground position come from the unit; tilt and height stay the
        // template's.
        var pose = Quaternion.FromAngles(template.Angles with { Y = Body.Heading });
        var wreck = template.Copy(unit.Position with { Y = template.Position.Y }, pose).Require<RoncsJarmuSCR>();
        wreck.TakeCommand(unit.movMan);
    }

    private void TellSkirmish(bool wasOwn) => unit.Scene.Events.Raise(new UnitFell(unit, wasOwn));

    private void CutOffFuel()
    {
        using var near = unit.World.Physics.OverlapSphere(unit.Position, FuelReach, ~Layer.Detector);
        foreach (var other in near)
        {
            if (other.IsPlayerUnit())
                other.Get<KirMovement>()?.GetClosestFuel();
        }
    }

    /// <summary>
    /// Removes the body alone, since a shield's parent may be its living carrier.
    /// </summary>
    private void DestroyEnemy() => Body.Destroy();

    private void DestroyFriend()
    {
        // The command lists drop the body before it is destroyed along with its group.
        unit.movMan.CompactListsHolding(Body);
        (Body.Parent ?? Body).Destroy();
    }

    private void DestroyVIPcivil() => (Body.Parent ?? Body).Destroy();
}
