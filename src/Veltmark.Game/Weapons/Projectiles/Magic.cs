/*
 * Flies a bolt at changing speed to the point where its target stood at the start, while a marker
 * there turns and shrinks. Begin sets the motion, aim, damage and marker, and Fly then turns the
 * marker, moves the bolt and updates its speed before it looks for an impact. Arrival damages what
 * is around the aim point, while a touch on the way hurts only the unit touched. Land schedules
 * ExpoVisualClose, which plays the impact sound and clears up.
 */
namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A bolt that speeds up and then slows on its way, under a large spinning marker; it flies through barrels.</summary>
public sealed class Magic() : Projectile(Guns.Magic)
{
    private const float FirstSpeed = 40;
    private const float FirstPush = 5;
    /// <summary>
    /// Added to the acceleration over each second, so the push of 5 becomes braking after about 3.3
    /// s: the speed climbs from 40 to about 48.3 and is back at 40 after about 6.7 s.
    /// </summary>
    private const float PushChange = -1.5f;
    private const float SplashRadius = 0.5f;
    private const float MarkerScale = 7;
    private const float MarkerShrink = 0.8f;
    private static readonly Quaternion MarkerTurn = Quaternion.FromAngles(0, 0, 45);

    [field: Copied]
    public float acel { get; private set; }

    [field: Copied]
    public float force { get; private set; }

    [Copied]
    private float animSpeed = 0.01f;

    /// <summary>The bolt's own launch and impact sounds, at <see cref="volume"/>.</summary>
    [Setting]
    public string? shotOutSound;

    [Setting]
    public string? impactSound;

    [field: Copied]
    public float volume { get; private set; } = 1;

    public override void ExpoVisualClose()
    {
        Sound(impactSound);
        Object.Destroy();
        celObjJJJ?.Destroy();
        HideMarker();
    }

    protected override void Begin()
    {
        (force, vel, acel) = (PushChange, FirstSpeed, FirstPush);
        celKoord = target.IfAlive()?.Position ?? celKoord;
        RollDamage();
        expoRadius = SplashRadius;
        WriteBack();
        // HideMarker only switches the marker off, so the turn and scale left by CelKeresztForg
        // must be reset here.
        if (kirShotTarget.IfAlive() is { } marker)
        {
            (marker.Active, marker.Angles, marker.LocalScale) = (true, Vector3.Zero, new(MarkerScale));
        }

        Sound(shotOutSound);
    }

    protected override void Fly()
    {
        if (!IsPresent(target))
        {
            Object.Destroy();
            HideMarker();
            return;
        }

        CelKeresztForg();
        kirShotTarget.IfAlive()?.Active = true;
        PlaceMarker();
        StepToward(celKoord, vel);
        vel += acel * Time.Delta;
        acel += force * Time.Delta;
        // Checked after the move: a closing bolt still travels until its removal but no longer
        // looks for impacts.
        if (closing)
            return;

        if (HasArrived)
        {
            Land();
            return;
        }

        using var found = Around(Position, ProbeRadius);
        foreach (var collider in found)
        {
            if (Grazes(collider))
                continue;

            var tag = collider.Tag;
            if (tag is Tags.Obstacle or Tags.Terrain)
                Land(hits: false);
            else if (UnitsOrParts.Contains(tag) && !IsOwn(tag))
            {
                // Without the splash, the unit touched takes only the direct damage below.
                Land(hits: false);
                UnitOf(collider)?.TakeDamage(damage, DamageKinds.Magic, creator.IfAlive());
            }
            else if (tag is Tags.Barrel or Tags.Wreck)
            {
                // There is no Close here, so the bolt flies on after setting this off.
                Spawn(dustExpo, Position, Object.Rotation);
                SetOff(collider);
            }
        }
    }

    /// <summary>The marker's spin and shrink.</summary>
    public void CelKeresztForg()
    {
        if (kirShotTarget.IfAlive() is not { } marker)
            return;

        // The share is held between 0 and 1. At 0.5 a call turns the marker halfway to MarkerTurn
        // and takes a scale of 7 to 6.3, from which the next call shrinks it further.
        var share = Maths.Clamp01(Time.SinceLoad * animSpeed);
        marker.Rotation = Quaternion.Slerp(marker.Rotation, MarkerTurn, share);
        marker.LocalScale = Vector3.Lerp(marker.LocalScale, marker.LocalScale * MarkerShrink, share);
    }

    private void Sound(string? clip)
    {
        // The shooter is the listener, so once it is gone the bolt makes no sound.
        var listener = ShooterRoot();
        if (clip is not null && listener is not null)
            Scene.Events.Raise(new ClipHeard(this, clip, HeardFrom(listener, Position), volume));
    }

    private void Land(bool hits = true)
    {
        Spawn(dustExpo, Position, Quaternion.Identity);
        Close();
        if (!hits)
            return;

        using var found = Around(celKoord, expoRadius);
        foreach (var collider in found)
        {
            if (!SetOff(collider))
                HitFoe(collider, damage, DamageKinds.Magic);
        }
    }
}
