/*
 * Flies a rocket straight to the aim point fixed in Begin and turns an impact into a blast of 7 m
 * radius. Fly moves it through StepsOn, then calls Blast on arrival or Probe on the way, where
 * obstacles, terrain, barrels and units of another side set it off. Blast adds to damagedUnits,
 * which Fly must read in the same frame, because StepsOn returns false once the shot is closing.
 */
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>A fast straight shot whose impact is a 7 m blast. Shields stand it; infantry take half as much again.</summary>
public sealed class Rocket() : Projectile(Guns.Rocket)
{
    private const float Speed = 75;
    private const float BlastRadius = 7;
    private const float EffectHeight = 2.8f;
    private const float AboveObstacle = 2.3f;
    private const float Removal = 0.115f;
    private const float InfantryFactor = 1.5f;
    private const int AchievementKills = 9;

    [Setting]
    public SceneObject? bigExpo;

    /// <summary>The smoke trail, shown once it flies.</summary>
    [field: Copied]
    public SceneObject? fust { get; private set; }

    [field: Copied]
    public int damagedUnits { get; private set; }

    [field: Copied]
    public Root3? otherRoot { get; private set; }

    [field: Copied]
    public float snipDamage { get; private set; }

    [field: Copied]
    public Root3? creatorRoot { get; private set; }

    [Copied]
    private AchievementCheckerOnMAP? achiCHKonMAP;

    protected override void Begin()
    {
        achiCHKonMAP = ShooterRoot()?.achiCHKonMAP;
        (damagedUnits, vel) = (0, Speed);
        TakeAim(BlastRadius);
        creatorRoot = ShooterRoot();
        ShowMarker();
        fust?.Active = true;
    }

    protected override void Fly()
    {
        if (!StepsOn(marked: true))
            return;

        // Only this blast is centred on the aim point and passes sparesOwn as true; those from
        // Probe are centred on the rocket and pass false.
        if (HasArrived)
            Blast(celKoord, sparesOwn: true, Position with { Y = EffectHeight });
        else
            Probe();

        if (damagedUnits >= AchievementKills)
        {
            achiCHKonMAP?.KillWithOneRocket(damagedUnits);
            // Cleared once reported, so the same count is not handed over twice.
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
            if (tag is Tags.Obstacle or Tags.Terrain)
                Blast(Position, sparesOwn: false, Position with { Y = collider.Object.Position.Y + AboveObstacle });
            else if (IsOwn(tag))
                continue;
            else if (Units.Contains(tag) || tag == Tags.Barrel)
                Blast(Position, sparesOwn: false, Position with { Y = EffectHeight });
        }
    }

    private void Blast(Vector3 centre, bool sparesOwn, Vector3 effectAt)
    {
        // A shield takes the whole of a rocket's blast.
        damagedUnits += HurtAround(centre, sparesOwn, DamageKinds.Rocket, unit =>
        {
            // Records the last unit offered, even one that a shield spares. With a damage of 40,
            // snipDamage becomes 60 for infantry and 40 for others.
            otherRoot = unit;
            return unit.shieldE || unit.shieldjeVanE
                ? null
                : snipDamage = unit.emberE ? damage * InfantryFactor : damage;
        });

        Spawn(bigExpo, effectAt, Quaternion.Identity);
        Close(Removal);
        // Must follow HurtAround, whose callback reads damage. Probe's loop goes on after a blast,
        // and another one in it would then deal zero.
        damage = 0;
        if (creatorRoot is not null)
            Scene.Events.Raise(new Exploded(this, Big: false, HeardFrom(creatorRoot, Position)));
    }
}
