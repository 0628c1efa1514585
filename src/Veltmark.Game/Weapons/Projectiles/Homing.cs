/*
 * Moves a missile along a lifted path towards an aim point that is refreshed each frame, and
 * explodes it on arrival or on contact. `Fly` drives it all: it updates the aim, moves, then calls
 * `Arrive` at the end of the path or `Probe` before it. `Arrive` hurts units round the aim point,
 * while `Probe` hands a contact to `Splash`, which works round the missile itself. Both deal
 * damage through `Hurt`, whose shared set stops a unit from being hit twice.
 */
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>The arc that a homing missile flies.</summary>
public static class MathParabola
{
    /// <summary>The point a share <paramref name="t"/> of the way, lifted by the arc; past 1 the lift turns negative.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        // Only the share of the way is clamped; the lift below uses the raw `t`.
        var share = float.IsNaN(t) ? 0 : Maths.Clamp01(t);
        var result = start + (end - start) * share;
        // The lift is 4 · height · t · (1 − t): with height 5 it is 5 at t = 0.5, 0 at t = 1 and
        // −2.2 at t = 1.1.
        result.Y += 4 * height * t - 4 * height * t * t;
        return result;
    }

    /// <summary>
    /// The lift goes on Y here too; the third coordinate is zero throughout and is dropped.
    /// </summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var point = Parabola(new Vector3(start, 0), new Vector3(end, 0), height, t);
        return new(point.X, point.Y);
    }
}

/// <summary>A missile that climbs in an arc, follows its target, arrives in about 1.5 s and blasts 5 m round.</summary>
public sealed class Homing() : Projectile(Guns.Homing)
{
    private const float FlightTime = 1.5f;
    private const float BlastRadius = 5;
    private const float ArcHeight = 5;
    private const float LowestCommanderArc = 3;
    private const float EffectHeight = 2.8f;
    private const float AboveObstacle = 2.3f;

    [Setting]
    public SceneObject? orra;

    [Setting]
    public SceneObject? bigExpo;

    [field: Copied]
    public SceneObject? fust { get; private set; }

    /// <summary>Seconds flown.</summary>
    [field: Copied]
    public float Animation { get; private set; }

    /// <summary>
    /// Height given to the parabola, fixed for the flight in `Begin`.
    /// </summary>
    [Copied]
    private float ivMagassag;

    [field: Copied]
    public Root3? creatorRoot { get; private set; }

    /// <summary>The units this missile has hurt: a vehicle's hit box and its body are one unit, hit once.</summary>
    private readonly HashSet<Root3> hurt = [];

    public override void ExpoVisualClose()
    {
        ownAnimation?.Destroy();
        DestroyAimMarker();
        HideMarker();
        Object.Destroy();
    }

    protected override void Begin()
    {
        if (orra.IfAlive() is { } muzzle)
            Position = muzzle.Position;
        RollDamage();
        (expoRadius, ivMagassag) = (BlastRadius, ArcHeight);
        WriteBack();
        creatorRoot = ShooterRoot();
        // The three listed tags keep the full height of 5; a shooter with any other tag gets a
        // random one from 3 to 5.
        if (ownTag is not (Tags.Enemy or Tags.Civilian or Tags.Unit))
            ivMagassag = World.Random.Between(LowestCommanderArc, ArcHeight);
        ShowMarker();
        fust?.Active = true;
    }

    protected override void Fly()
    {
        // A missile without its target vanishes with no explosion and no damage.
        if (TargetLost)
        {
            Object.Destroy();
            HideMarker();
            return;
        }

        celKoord = AimPoint(celKoord);
        PlaceMarker();
        Animation += Time.Delta;
        // The path starts from the present position, not the launch point, so each step covers a
        // share of what is left. At 0.75 s, t is 0.5 and that frame crosses half the remaining
        // distance, with a fresh lift on top. From t = 1 the share is the whole way, which brings
        // it to the target however it moved before.
        Position = MathParabola.Parabola(Position, celKoord, ivMagassag, Animation / FlightTime);

        // A long frame can jump the arrival window; the flight never outlasts its time.
        if (Animation >= FlightTime && !HasArrived)
            Position = celKoord;
        // A closing missile still moves, but must not arrive or probe again, or it would explode
        // twice.
        if (closing)
            return;

        if (HasArrived)
            Arrive();
        else
            Probe();
    }

    private void Arrive()
    {
        Explode();
        using var found = Around(celKoord, expoRadius);
        foreach (var collider in found)
        {
            if (SetOff(collider) || !UnitsOrParts.Contains(collider.Tag) || IsOwn(collider.Tag))
                continue;

            var isPart = TagSet.Parts.Contains(collider.Tag);
            var unit = UnitOf(collider);
            // `shieldjeVanE` protects the whole unit, whereas `shieldE` protects only against a
            // hit on the body: a part in the blast still passes the damage on.
            if (unit is null || unit.shieldjeVanE || (!isPart && unit.shieldE))
                continue;

            Hurt(unit);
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
            // Obstacles and ground end the flight with the effect and the sound only; no unit is
            // hurt.
            if (tag is Tags.Obstacle or Tags.Terrain)
            {
                Spawn(bigExpo, Position with { Y = collider.Object.Position.Y + AboveObstacle }, Quaternion.Identity);
                Close();
                Boom();
            }
            else if (IsOwn(tag))
                continue;
            else if (UnitsOrParts.Contains(tag) || tag is Tags.Barrel or Tags.Wreck)
            {
                // The loop does not stop here, so several contacts in one probe can each splash;
                // `hurt` keeps the damage to one hit per unit.
                Explode();
                Splash();
            }
        }
    }

    private void Splash()
    {
        using var found = Around(Position, expoRadius);
        foreach (var collider in found)
        {
            // Parts are left out, unlike on arrival, so a unit is reached only through its body
            // and either shield spares it.
            if (SetOff(collider) || !Units.Contains(collider.Tag) || IsOwn(collider.Tag))
                continue;

            if (collider.Object.Get<Root3>() is { shieldE: false, shieldjeVanE: false } unit)
                Hurt(unit);
        }
    }

    private void Hurt(Root3 unit)
    {
        // `Add` returns false for a unit already in the set, which makes repeated colliders
        // harmless.
        if (hurt.Add(unit))
            unit.TakeDamage(damage, DamageKinds.Homing, creator.IfAlive());
    }

    private void Explode()
    {
        Spawn(bigExpo, Position with { Y = EffectHeight }, Quaternion.Identity);
        Close();
        Boom();
    }

    private void Boom()
    {
        // Without a shooter's root there is no listener to measure the distance from, so no event
        // is raised.
        if (creatorRoot is not null)
            Scene.Events.Raise(new Exploded(this, Big: false, HeardFrom(creatorRoot, Position)));
    }

    /// <summary>A commander's lock puts the enemy itself here: only an aim marker goes with the missile.</summary>
    private void DestroyAimMarker()
    {
        if (celObjJJJ.IfAlive() is { Tag: Tags.AimTarget } marker)
            marker.Destroy();
    }
}
