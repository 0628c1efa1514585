using System.Diagnostics.CodeAnalysis;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons.Projectiles;

/// <summary>
/// One kind of shot. A unit's projectile template carries one for each gun, and the enabled one flies: it fixes its
/// aim when it starts, hits by tag and side, and removes itself shortly after its first impact.
/// </summary>
public abstract partial class Projectile(string gun) : Component
{
    /// <summary>The removal after an impact, which leaves a frame for the effects.</summary>
    protected const float QuickRemoval = 0.01f;
    protected const float ArrivalDistance = 0.5f;
    protected const float ProbeRadius = 0.2f;

    /// <summary>What is hit: never the sight spheres.</summary>
    private const Layer Hittable = ~Layer.Detector;

    [field: Copied]
    public float damage { get; protected set; }
    public float atckRange;
    public float baseDMG;
    public float accuracy;

    [field: Copied]
    public float expoRadius { get; protected set; }
    public float reloadSpeed;

    /// <summary>The unit aimed at, or an aim marker's.</summary>
    [field: Copied]
    public Root3? target { get; private set; }

    /// <summary>Sends the shot at a unit, or at none.</summary>
    public void AimAt(Root3? unit) => target = unit;

    /// <summary>What is aimed at while there is no <see cref="target"/>, such as a barrel.</summary>
    [Copied]
    private SceneObject? targettt;

    /// <summary>Aims it at a thing that is no unit, such as a barrel.</summary>
    public void AimAtThing(SceneObject? thing) => targettt = thing;

    /// <summary>The aim point.</summary>
    [field: Copied]
    public Vector3 celKoord { get; protected set; }

    /// <summary>Metres a second.</summary>
    [field: Copied]
    public float vel { get; protected set; }

    /// <summary>The shooting unit. Its tag, as it was when the shot started, decides the side.</summary>
    [Setting]
    public SceneObject? creator;

    /// <summary>The marker shown at the aim point during the flight.</summary>
    [Setting]
    public SceneObject? kirShotTarget;

    /// <summary>The effect of a hit on the ground, and on an object.</summary>
    [Setting]
    public SceneObject? dustExpo;

    [Setting]
    public SceneObject? dustExpoToObj;

    /// <summary>Removed with the shot: the commander's aim marker.</summary>
    [field: Copied]
    public SceneObject? celObjJJJ { get; private set; }

    /// <summary>Gives it the aim marker to remove with it.</summary>
    public void MarkWith(SceneObject? marker) => celObjJJJ = marker;

    /// <summary>The muzzle flash, removed with the shot.</summary>
    [field: Copied]
    public SceneObject? ownAnimation { get; private set; }

    /// <summary>Gives it the muzzle flash to remove with it.</summary>
    public void LinkFlash(SceneObject? flash) => ownAnimation = flash;

    /// <summary>What the shot looks like in flight, shown when it starts.</summary>
    [Setting]
    public SceneObject? look;

    /// <summary>The spawner has set <see cref="damage"/>, so the shot does not roll it.</summary>
    [field: Copied]
    public bool damageGiven { get; private set; }

    /// <summary>The shooter's tag, taken when the shot starts: the shooter may be gone by the time it hits.</summary>
    protected string ownTag = "";

    /// <summary>Its removal is scheduled: it hits nothing more.</summary>
    protected bool closing;

    /// <summary>One of the <see cref="Guns"/>.</summary>
    public string Gun => gun;

    /// <summary>A gun's component on a projectile template, if it has one.</summary>
    public static Projectile? On(SceneObject template, string gun)
    {
        foreach (var component in template.Components)
        {
            if (component is Projectile shot && shot.Gun == gun)
                return shot;
        }

        return null;
    }

    /// <summary>The first enabled component of a projectile template, in the order of <paramref name="guns"/>.</summary>
    public static Projectile? EnabledOn(SceneObject template, IReadOnlyList<string> guns)
    {
        foreach (var name in guns)
        {
            if (On(template, name) is { Enabled: true } shot)
                return shot;
        }

        return null;
    }

    /// <summary>The spawner's damage, which the shot keeps.</summary>
    public void GiveDamage(float value) => (damage, damageGiven) = (value, true);

    /// <summary>The removal step.</summary>
    public virtual void ExpoVisualClose()
    {
        ownAnimation?.Destroy();
        Object.Destroy();
        celObjJJJ?.Destroy();
        kirShotTarget?.IfAlive()?.Active = false;
    }

    protected override void OnStart()
    {
        ownTag = creator.IfAlive()?.Tag ?? "";
        look?.Active = true;
        Begin();
    }

    protected override void OnFrame()
    {
        if (Time.Scale > 0)
            Fly();
    }

    /// <summary>The start step of the kind.</summary>
    protected abstract void Begin();

    /// <summary>The frame step of the kind, which runs only while the game runs.</summary>
    protected abstract void Fly();

    protected bool TargetLost => !IsPresent(target) && !IsPresent(targettt);

    /// <summary>Where the target stands now, or the fallback aim object.</summary>
    protected Vector3 AimPoint(Vector3 otherwise) =>
        IsPresent(target) ? target.Position
        : IsPresent(targettt) ? targettt.Position
        : otherwise;

    /// <summary>A shot's start: it aims where its target stands now, rolls its damage and refreshes its shooter's brain.</summary>
    protected void TakeAim(float splash)
    {
        celKoord = AimPoint(celKoord);
        RollDamage();
        expoRadius = splash;
        WriteBack();
    }

    protected void RollDamage()
    {
        if (!damageGiven)
            damage = baseDMG + World.Random.Between(-accuracy, 0);
    }

    /// <summary>Every shot refreshes its shooter's brain with the gun's range and reload time.</summary>
    protected void WriteBack()
    {
        if (creator.IfAlive() is not { } shooter)
            return;

        switch (shooter.Tag)
        {
            case Tags.Enemy when shooter.Get<EnemyRangedAttack>() is { } brain:
                brain.SetGunValues(reloadSpeed, atckRange);
                break;
            case Tags.Civilian when shooter.Get<CivilRangedAttack>() is { } brain:
                brain.SetGunValues(reloadSpeed, atckRange);
                break;
            case not (Tags.Enemy or Tags.Civilian) when shooter.Get<RangedAttack>() is { } brain:
                brain.SetGunValues(reloadSpeed, atckRange);
                break;
        }
    }

    /// <summary>The brain of the shooter, for kinds that read its unit.</summary>
    protected Root3? ShooterRoot() => creator.IfAlive()?.Get<Root3>();

    /// <summary>Moves toward a point, landing on it once it is within the step.</summary>
    protected void StepToward(Vector3 point, float speed)
    {
        var step = speed * Time.Delta;
        Position = Position.DistanceTo(point) <= step ? point : Position.MoveTowards(point, step);
    }

    /// <summary>
    /// A step straight towards the aim point, the marker on it if the kind shows one; the shot goes once its target
    /// has. Whether it still flies, neither gone nor closing, so that the kind looks at where it has come.
    /// </summary>
    protected bool StepsOn(bool marked)
    {
        if (TargetLost)
        {
            Object.Destroy();
            if (marked)
                HideMarker();
            return false;
        }

        if (marked)
            PlaceMarker();
        StepToward(celKoord, vel);
        return !closing;
    }

    protected bool HasArrived => Position.DistanceTo(celKoord) < ArrivalDistance;

    /// <summary>Schedules the removal; from then on the shot hits nothing.</summary>
    protected void Close(float seconds = QuickRemoval)
    {
        closing = true;
        After(seconds, ExpoVisualClose);
    }

    /// <summary>What the shot touches. Ruins hear of it here (<see cref="IShotProbed"/>), as they would of a contact.</summary>
    protected Found<Collider> Around(Vector3 centre, float radius)
    {
        var found = World.Physics.OverlapSphere(centre, radius, Hittable);
        foreach (var collider in found)
            collider.Object.Get<IShotProbed>()?.Touched(this);
        return found;
    }

    /// <summary>A collider of the shooter's own side: its tag, or that tag followed by "Alk".</summary>
    protected bool IsOwn(string tag) =>
        tag.Length > 0
        && tag.StartsWith(ownTag, StringComparison.Ordinal)
        && (tag.Length == ownTag.Length || tag.AsSpan(ownTag.Length).SequenceEqual(Tags.PartSuffix));

    protected void Spawn(SceneObject? effect, Vector3 at, Quaternion rotation)
    {
        if (effect is null)
            return;

        effect.Copy(at, rotation).Active = true;
    }

    /// <summary>Shows the aim marker at the aim point, upright.</summary>
    protected void ShowMarker()
    {
        if (kirShotTarget.IfAlive() is not { } marker)
            return;

        marker.Position = celKoord;
        var angles = marker.Angles;
        marker.Angles = angles with { Z = 0 };
        marker.Active = true;
    }

    protected void PlaceMarker() => kirShotTarget.IfAlive()?.Position = celKoord;

    protected void HideMarker() => kirShotTarget.IfAlive()?.Active = false;

    protected static bool IsPresent([NotNullWhen(true)] Root3? unit) => unit.Exists() && unit.Object.IsActive;

    protected static bool IsPresent([NotNullWhen(true)] SceneObject? thing) => thing.Exists() && thing.IsActive;
}
