/*
 * Flies bullets, pistol shots and EMP shots by the same steps, with their differences held as data
 * in a StraightKind. Begin fixes the aim and shows the marker, and Fly moves the shot until it
 * lands or Probe finds something in its way. Both paths multiply the rolled damage by a factor
 * from the kind, Splash at the aim point and Probe on the way, chosen by whether the unit is
 * infantry.
 */
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>How one straight-flying kind differs from the others.</summary>
/// <param name="Splash">Factors at the aim point, for infantry and for vehicles.</param>
/// <param name="Probe">Factors for a touch on the way.</param>
/// <param name="Stoppers">What ends its flight.</param>
/// <param name="HasObjectEffect">Whether a hit on an object shows the object effect, or the ground's.</param>
public sealed record StraightKind(
    string Kind,
    (float Infantry, float Vehicle) Splash,
    (float Infantry, float Vehicle) Probe,
    TagSet Stoppers,
    bool HasObjectEffect
)
{
    private const TagSet Solid = TagSet.Obstacle | TagSet.Terrain;

    public static readonly StraightKind Bullet = new(
        DamageKinds.Bullet,
        (1, 1),
        (1, 1),
        Solid | TagSet.Cargo | TagSet.Crystal,
        HasObjectEffect: true
    );

    /// <summary>
    /// With a damage of 12, infantry takes 36 at the aim point and 24 on the way, vehicles 4 and 6.
    /// The f in 1 / 3f matters: whole-number division would give 0.
    /// </summary>
    public static readonly StraightKind Pistol = new(
        DamageKinds.Pistol,
        (3, 1 / 3f),
        (2, 0.5f),
        Solid,
        HasObjectEffect: false
    );

    public static readonly StraightKind Emp = new(
        DamageKinds.Emp,
        (1 / 3f, 2.2f),
        (1 / 3f, 2.2f),
        Solid | TagSet.Cargo | TagSet.Crystal,
        HasObjectEffect: true
    );
}

/// <summary>A shot that flies straight to a fixed aim point and hits what it touches on the way.</summary>
public abstract class StraightShot(string gun, StraightKind kind) : Projectile(gun)
{
    private const float Speed = 50;
    private const float SplashRadius = 0.5f;

    protected override void Begin()
    {
        vel = Speed;
        // Must come before ShowMarker, which puts the marker at the celKoord set here.
        TakeAim(SplashRadius);
        ShowMarker();
    }

    protected override void Fly()
    {
        if (!StepsOn(marked: true))
            return;

        if (HasArrived)
            Land();
        else
            Probe();
    }

    private void Land()
    {
        Spawn(dustExpo, Position, Object.Rotation);
        Close();
        // Centred on the aim point, from which the shot itself may still be almost 0.5 m away.
        using var found = Around(celKoord, expoRadius);
        foreach (var collider in found)
        {
            if (!SetOff(collider))
                HitFoe(collider, damage * Factor(collider, kind.Splash), kind.Kind);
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
            // Barrels and wrecks stop each kind, whatever its Stoppers hold.
            if (kind.Stoppers.Contains(tag) || tag is Tags.Barrel or Tags.Wreck)
            {
                var effect = tag == Tags.Terrain || !kind.HasObjectEffect ? dustExpo : dustExpoToObj;
                Spawn(effect, Position, Object.Rotation);
                SetOff(collider);
                Close();
            }
            else if (UnitsOrParts.Contains(tag) && !IsOwn(tag) && UnitOf(collider) is { } unit)
            {
                Spawn(kind.HasObjectEffect ? dustExpoToObj : dustExpo, Position, Object.Rotation);
                Close();
                unit.TakeDamage(damage * Factor(collider, kind.Probe), kind.Kind, creator.IfAlive());
            }
        }
    }

    /// <summary>
    /// A collider without a unit also gets the vehicle factor, since the pattern fails on null.
    /// </summary>
    private static float Factor(Collider collider, (float Infantry, float Vehicle) factors) =>
        UnitOf(collider) is { emberE: true } ? factors.Infantry : factors.Vehicle;
}

/// <summary>
/// Each kind is a component class of its own, so that a template can carry them side by side and
/// Projectile.On can find one by its gun name.
/// </summary>
public sealed class Bullet() : StraightShot(Guns.Bullet, StraightKind.Bullet);

public sealed class Pistol() : StraightShot(Guns.Pistol, StraightKind.Pistol);

public sealed class EMP() : StraightShot(Guns.Emp, StraightKind.Emp);
