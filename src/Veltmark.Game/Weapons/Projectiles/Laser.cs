/*
 * Flies a laser shot straight to the aim point fixed at its start, with a two-point beam stretched
 * from the muzzle to its head. Begin sets up the beam and the aim. Each Fly then moves the shot
 * through StepsOn and either lands it, once it is within 0.5 m of the aim point, or probes the 0.2
 * m around it. An impact in Land or Probe ends in Close, which schedules ExpoVisualClose.
 */
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A fast head that draws a beam behind it from the muzzle. It passes a shield's hit on to its carrier.</summary>
public sealed class Laser() : Projectile(Guns.Laser)
{
    private const float Speed = 50;
    private const float SplashRadius = 0.5f;
    private const TagSet Stoppers = TagSet.Obstacle | TagSet.Cargo | TagSet.Crystal | TagSet.Terrain | TagSet.Barrel;

    [Setting]
    public SceneObject? orra;

    [Setting]
    public Line? lineRenderer;

    /// <summary>The shooter's tag followed by "Alk".</summary>
    [Copied]
    private string alkVegzodes = "";

    /// <summary>Destroys the laser and the aim marker, and leaves the flash.</summary>
    public void DestroyThis()
    {
        Object.Destroy();
        celObjJJJ?.Destroy();
    }

    public override void ExpoVisualClose()
    {
        ownAnimation?.Destroy();
        Object.Destroy();
        celObjJJJ?.Destroy();
    }

    protected override void Begin()
    {
        vel = Speed;
        var muzzle = orra.IfAlive()?.Position ?? Position;
        // Both points must be there before the flight, since SetHead changes only a beam of
        // exactly two. The head starts just above the muzzle until Fly moves it.
        SetBeam(far: muzzle, head: muzzle + Vector3.Up);
        TakeAim(SplashRadius);
        alkVegzodes = ownTag + Tags.PartSuffix;
    }

    protected override void Fly()
    {
        // False when both the target and the fallback object are gone, which destroys the shot
        // without an impact, or while its removal is pending.
        if (!StepsOn(marked: false))
            return;

        if (HasArrived)
            Land();
        else
            Probe();
    }

    private void Land()
    {
        // The beam ends where the target stands now, while the damage below stays centred on
        // celKoord, fixed at the start.
        SetHead(AimPoint(celKoord));
        Spawn(dustExpo, Position, Quaternion.Identity);
        using (var found = Around(celKoord, expoRadius))
        {
            foreach (var collider in found)
            {
                if (SetOff(collider))
                    continue;
                if (UnitsOrParts.Contains(collider.Tag) && collider.Tag != ownTag && collider.Tag != alkVegzodes)
                    Beamed(collider)?.TakeDamage(damage, DamageKinds.Laser, creator.IfAlive());
            }
        }

        Close();
    }

    private void Probe()
    {
        SetHead(Position);
        using var found = Around(Position, ProbeRadius);
        foreach (var collider in found)
        {
            if (Grazes(collider))
                continue;

            var tag = collider.Tag;
            if (Stoppers.Contains(tag))
            {
                Spawn(tag == Tags.Terrain ? dustExpo : dustExpoToObj, Position, Object.Rotation);
                if (tag == Tags.Barrel)
                    SetOff(collider);
                Close();
            }
            else if (
                UnitsOrParts.Contains(tag)
                && !IsOwn(tag)
                && collider.Object.Parent is { } parent
                && parent.Tag != ownTag
                && parent.Tag != alkVegzodes
                && Beamed(collider) is { } unit
            )
            {
                Spawn(dustExpoToObj, Position, Object.Rotation);
                unit.TakeDamage(damage, DamageKinds.Laser, creator.IfAlive());
                Close();
            }
        }
    }

    /// <summary>A shield passes the beam on to the unit that carries it.</summary>
    private static Root3? Beamed(Collider collider)
    {
        var unit = UnitOf(collider);
        // With shieldE set, the result is the parent's Root3, or null if there is none. On null
        // neither caller deals damage, and Probe lets the shot fly on.
        return unit is { shieldE: true } ? unit.Object.Parent?.Get<Root3>() : unit;
    }

    private void SetBeam(Vector3 far, Vector3 head)
    {
        if (lineRenderer is not null)
            lineRenderer.Points = [head, far];
    }

    private void SetHead(Vector3 head)
    {
        // Replaces the head and keeps the muzzle end; without a renderer, or with another number
        // of points, nothing changes.
        if (lineRenderer is { Points: [_, var far] })
            lineRenderer.Points = [head, far];
    }
}
