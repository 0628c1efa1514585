/*
 * Burns an area once, either at the aim point on arrival or earlier where a probe around the
 * projectile meets something that ignites it. Obstacles and ground met on the way close it without
 * a blast of their own. Both kinds of blast go through `Blast`, which sets the damage per unit and
 * adds the kills to a running count that `Fly` checks for the achievement.
 */
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A slow burst that burns all within 3.5 m of where it lands, infantry far more than vehicles.</summary>
public sealed class Flame() : Projectile(Guns.Flame)
{
    private const float Speed = 40;
    private const float BurnRadius = 3.5f;
    private const float Removal = 0.115f;
    private const float InfantryFactor = 2.2f;
    private const float VehicleDivisor = 1.2f;
    private const int AchievementKills = 8;
    private const TagSet Stoppers = TagSet.Obstacle | TagSet.Cargo | TagSet.Crystal | TagSet.Terrain;
    private const TagSet Igniters = Units | TagSet.Barrel | TagSet.Wreck;

    /// <summary>
    /// Counts units killed, not units merely hurt, since it sums what `HurtAround` returns.
    /// </summary>
    [field: Copied]
    public int damagedUnits { get; private set; }

    [field: Copied]
    public Root3? otherRoot { get; private set; }

    [field: Copied]
    public float snipDamage { get; private set; }

    [Copied]
    private AchievementCheckerOnMAP? achiCHKonMAP;

    public override void ExpoVisualClose()
    {
        ownAnimation?.Destroy();
        Object.Destroy();
        celObjJJJ?.Destroy();
    }

    protected override void Begin()
    {
        achiCHKonMAP = ShooterRoot()?.achiCHKonMAP;
        (damagedUnits, vel) = (0, Speed);
        TakeAim(BurnRadius);
    }

    protected override void Fly()
    {
        if (!StepsOn(marked: false))
            return;

        if (HasArrived)
        {
            Blast(celKoord, sparesOwn: true);
            Spawn(dustExpo, Position, Object.Rotation);
            Burnt();
        }
        else
            Probe();

        // Kills from successive blasts add up; the reset keeps one total from being reported again
        // on the next frame.
        if (damagedUnits >= AchievementKills)
        {
            achiCHKonMAP?.KillWithOneFlame(damagedUnits);
            damagedUnits = 0;
        }
    }

    private void Probe()
    {
        using var found = Around(Position, ProbeRadius);
        foreach (var collider in found)
        {
            if (Grazes(collider))
                continue;

            var tag = collider.Tag;
            if (Stoppers.Contains(tag))
            {
                Spawn(tag == Tags.Terrain ? dustExpo : dustExpoToObj, Position, Object.Rotation);
                Close(Removal);
            }
            else if (Igniters.Contains(tag) && !IsOwn(tag))
            {
                // The shooter's own units do not ignite the flame, but once something else has,
                // they burn with the rest.
                Blast(Position, sparesOwn: false);
                Spawn(dustExpoToObj, Position, Object.Rotation);
                Burnt();
            }
        }
    }

    private void Burnt()
    {
        Close(Removal);
        // The probe loop carries on after a hit, so a further igniter in the same pass blasts with
        // zero damage.
        damage = snipDamage = 0;
    }

    private void Blast(Vector3 centre, bool sparesOwn) =>
        damagedUnits += HurtAround(centre, sparesOwn, DamageKinds.Flame, unit =>
        {
            // With `damage` 12, a unit with `emberE` set takes 26.4 and any other takes 10. No
            // amount is ever null, so `HurtAround` skips no unit on that account.
            otherRoot = unit;
            return snipDamage = unit.emberE ? damage * InfantryFactor : damage / VehicleDivisor;
        });
}
