using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// The artillery missile: it falls faster and faster onto its aim point and blasts everything within 21 m, sparing
/// no side; its kills go to the commander the player drives.
/// </summary>
public sealed class MissileScript : Component
{
    private const float BlastRadius = 21;
    private const float ArrivalDistance = 0.5f;
    private const float ProbeRadius = 0.2f;
    private const float DefaultDamage = 33;
    private const float Removal = 0.215f;

    /// <summary>After the first blast it repeats on a fixed clock, so the damage is the same at any frame rate.</summary>
    private const float RepeatEvery = 1 / 60f;
    private const int Blasts = 13;
    private const string ShakeNote = "arty rakéta becsapódott, kamera rezegtetve";
    private const TagSet Hit = TagSet.Enemy | TagSet.Player | TagSet.Civilian;
    private const TagSet Stoppers =
        Hit | TagSet.Obstacle | TagSet.Terrain | TagSet.ToolBox | TagSet.Crystal | TagSet.Cargo;

    [Copied]
    private float vel;

    [field: Copied]
    public float acel { get; private set; }

    [field: Copied]
    public float force { get; private set; }

    /// <summary>Where it falls.</summary>
    [field: Copied]
    public Vector3 celKoord { get; private set; }

    [Copied]
    private float expoRadius;

    [Setting]
    public SceneObject? bigExpo;

    /// <summary>The call-in that sent it, which counts its hits.</summary>
    [field: Copied]
    public ArtyScript? artySCR { get; private set; }

    /// <summary>Sends it at a point, on behalf of a call-in.</summary>
    public void AimAt(Vector3 point, ArtyScript? sender) => (celKoord, artySCR) = (point, sender);

    [Copied]
    private float damage;

    /// <summary>A mission has set <see cref="damage"/>, which the missile keeps.</summary>
    [field: Copied]
    public bool damageGiven { get; private set; }

    private int blasts;
    private float sinceFirst;

    public void ExpoVisualClose() => Object.Destroy();

    /// <summary>The camera the player looks through shakes, on this missile, so that the shake ends with it.</summary>
    public void CamShakerFunct(float duration, float magnitude)
    {
        Scene.Events.Raise(new ShakeAsked(this, duration, magnitude));
        World.Log.Info(ShakeNote);
    }

    protected override void OnStart()
    {
        (vel, acel, force, expoRadius) = (10, 5, 2, BlastRadius);
        if (!damageGiven)
            damage = DefaultDamage;
        artySCR ??= Scene.Find<ArtyScript>();
    }

    protected override void OnFrame()
    {
        if (Time.Delta <= 0)
            return;

        if (blasts > 0)
        {
            Repeat();
            return;
        }

        var step = vel * Time.Delta;
        Position = Position.DistanceTo(celKoord) <= step ? celKoord : Position.MoveTowards(celKoord, step);
        vel += acel * Time.Delta;
        acel += force * Time.Delta;
        if (Position.DistanceTo(celKoord) < ArrivalDistance || TouchesAnything())
            First();
    }

    private bool TouchesAnything()
    {
        using var near = World.Physics.OverlapSphere(Position, ProbeRadius, ~Layer.Detector);
        foreach (var collider in near)
        {
            if (Stoppers.Contains(collider.Tag))
                return true;
        }

        return false;
    }

    private void First()
    {
        Blast();
        After(Removal, ExpoVisualClose);
        CamShakerFunct(1, 0.35f);
    }

    private void Repeat()
    {
        sinceFirst += Time.Delta;
        while (blasts < Blasts && sinceFirst >= blasts * RepeatEvery)
            Blast();
    }

    private void Blast()
    {
        blasts++;
        var causer = artySCR?.movMan?.actKirGameOBJ ?? artySCR?.movMan?.DrivenCommander();
        using (var found = World.Physics.OverlapSphere(Position, expoRadius, ~Layer.Detector))
        {
            foreach (var collider in found)
            {
                if (Hit.Contains(collider.Tag))
                    collider.Object.Get<Root3>()?.TakeDamage(damage, DamageKinds.BigBomb, causer.IfAlive());
                else if (collider.Tag == Tags.Barrel)
                    collider.Object.Get<HordoSCR>()?.GolyotKapott();
            }
        }

        if (bigExpo is not null && blasts == 1)
            bigExpo.Copy(Position, Quaternion.Identity).Active = true;
        var command = artySCR?.movMan;
        if (command is not null)
            Scene.Events.Raise(new Exploded(this, Big: false, command.CameraDistance(Position)));
    }
}
