/*
 * Applies the outcome of a critical hit to a vehicle. SpecModulKisorsolva draws a number and calls
 * one effect, and each effect acts on the root, the drive or the weapon brain and raises its text.
 * Stops and reload faults undo themselves through a scheduled call, and a fire keeps scheduling
 * its own ticks until one puts it out. The range and reload effects compute from myDistance and
 * myRldTime, so GetNavDatas has to run before them. A fire may also send the vehicle to ram, which
 * OnEnter completes.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy;

/// <summary>
/// What a critical hit does to an enemy or civilian vehicle: it explodes, catches fire, stops for a while, loses half
/// its range until its next shot, or reloads slowly; a text over it names the module that was hit.
/// </summary>
public sealed partial class EnemySpecModul : Component
{
    private const float SampleDelay = 1;
    private const float ExplosionDamage = 175;
    private const float ExplosionScale = 1.4f;
    private const float BurnDamage = 7;
    private const float BurnTick = 0.75f;
    private const float StopSeconds = 3;
    private const int ReloadFaultFactor = 8;
    private const float RamReach = 5;
    /// <summary>
    /// Slightly over 5 squared, so an object whose centre lies just past the sphere, up to about
    /// 5.1 away, still counts when its collider reaches in.
    /// </summary>
    private const float RamReachSquared = 26;
    private const float RamLeastHealthShare = 1 / 2.5f;
    private const float TextHeight = 5;

    [Setting]
    public Root3 myRoot = null!;

    [Copied]
    private EnemyMove? enMove;

    [Setting]
    public EnemyRangedAttack? enRngAttack;

    public CivilRangedAttack? civRngAttack;

    [Setting]
    public SceneObject? biggerBoomEffect;

    [Setting]
    public SceneObject? burningEffect;

    [Copied]
    private SceneObject? burningEffectGO;

    public SceneObject? smokingEffect;

    [field: Copied]
    public MoveManager? movMan { get; private set; }

    [Setting]
    public Agent? myAgent;

    /// <summary>
    /// The normal reload time, kept unslowed so that RldProbSolved can put it back.
    /// </summary>
    [Copied]
    private float myRldTime;

    [Copied]
    private float myDistance;

    /// <summary>It carries a gun.</summary>
    [Copied]
    private bool fegyveresE;

    [field: Copied]
    public bool civilE { get; private set; }

    /// <summary>The ram trigger, live once the vehicle burns.</summary>
    [Setting]
    public BoxCollider? thisCollider;

    [field: Copied]
    public EnemyCommanderSCR? enemyCommanderSCR { get; private set; }

    private bool sampled;

    /// <summary>The roll: one of five outcomes, by whether it is a civilian and by its kind.</summary>
    public void SpecModulKisorsolva()
    {
        var draw = World.Random.Roll(1, 5);
        // A civilian stops on 3 and 4; an enemy gets nothing on 4, nor on 3 when its kind has no
        // entry in KindEffects.
        Action? effect = civilE
            ? draw switch
            {
                1 => Felrobban,
                2 or 5 => ReloadProblem,
                _ => Megall,
            }
            : draw switch
            {
                1 => Felrobban,
                2 or 5 => Kigyullad,
                3 => ByKind(myRoot.milyenJarmu),
                _ => null,
            };
        effect?.Invoke();
    }

    /// <summary>Samples the weapon's reload and range, which the effects compute from.</summary>
    public void GetNavDatas()
    {
        sampled = true;
        if (civilE && civRngAttack is not null)
            (myRldTime, myDistance) = (civRngAttack.reloadSp, civRngAttack.range);
        else if (enRngAttack is not null)
            (myRldTime, myDistance) = (enRngAttack.reloadSp, enRngAttack.range);
    }

    public void Felrobban()
    {
        myRoot.TakeDamage(ExplosionDamage, DamageKinds.Module, Credited);
        if (biggerBoomEffect?.Copy(Position, Quaternion.Identity) is { } boom)
            (boom.LocalScale, boom.Active) = (new(ExplosionScale), true);
        DisplayText(Module.Explosion);
    }

    public void Kigyullad()
    {
        Langol();
        if (burningEffect?.Copy(Position + Vector3.Up, Quaternion.Identity) is { } fire)
        {
            // The parent comes first, because the scale and position set next are relative to it.
            fire.SetParent(Object.Parent);
            (fire.LocalScale, fire.LocalPosition, fire.Active) = (new(1.1f), Vector3.Up * 0.5f, true);
            burningEffectGO = fire;
        }

        DisplayText(Module.Fire);
        // Runs after the first burn damage, so the health test in Ram sees the lowered HP.
        Ram();
    }

    /// <summary>
    /// One burn tick, which then draws whether to burn on or go out. A fire that goes out after its
    /// third tick has dealt 7 three times, at 0, 0.75 and 1.5 seconds, and Eloltva runs at 2.25.
    /// </summary>
    public void Langol()
    {
        myRoot.TakeDamage(BurnDamage, DamageKinds.Module, Credited);
        Action next = World.Random.Roll(1, 2) == 1 ? Langol : Eloltva;
        // A second fire deals its damage at once but does not queue a call that is already
        // waiting, so ticks do not multiply.
        if (!IsPending(next))
            After(BurnTick, next);
    }

    public void Eloltva()
    {
        myRoot.fustolesEffekt?.Active = true;
        burningEffectGO = null;
    }

    public void Megall()
    {
        // A hit during a stop neither prolongs it nor shows a text.
        if (IsPending(UjraMegy))
            return;

        DisplayText(Module.Stop);
        SetStopped(true);
        After(StopSeconds, UjraMegy);
    }

    public void UjraMegy() => SetStopped(false);

    public void LotavCsokk()
    {
        SampleIfNeeded();
        // The halved value is kept, so cuts add up: without a new sample in between, 40 becomes
        // 20, then 10.
        myDistance /= 2;
        enRngAttack?.SetRange(myDistance);
        DisplayText(Module.RangeCut);
    }

    public void ReloadProblem()
    {
        // One fault at a time: a second one would queue another recovery.
        if (IsPending(RldProbSolved))
            return;

        SampleIfNeeded();
        DisplayText(Module.ReloadFault);
        // The fault lasts as long as one slowed reload: a reload of 2 seconds becomes 16, for 16
        // seconds. The sample above must come first, as both lines multiply it.
        After(myRldTime * ReloadFaultFactor, RldProbSolved);
        SetReload(myRldTime * ReloadFaultFactor);
    }

    public void RldProbSolved() => SetReload(myRldTime);

    protected override void OnStart()
    {
        myRoot ??= Object.GetInParents<Root3>()!;
        enMove ??= myRoot.Get<EnemyMove>();
        movMan = Scene.Find<MoveManager>();
        After(SampleDelay, GetNavDatas);
        if (!civilE && ArmedKinds.TryGetValue(myRoot.milyenJarmu, out var armed))
            fegyveresE = armed;
        // Off until Ram arms it, so that merely touching a player's unit does no damage.
        thisCollider?.Enabled = false;
    }

    protected override void OnEnter(Collider other)
    {
        if (
            thisCollider is not { Enabled: true }
            || !other.Object.Is(TagSet.Player)
            || other.Object.Get<Root3>() is not { } rammed
        )
            return;

        // The player's unit is hit first, while HP still holds the full value; the next line
        // spends that same HP on the vehicle itself.
        rammed.TakeDamage(myRoot.HP, DamageKinds.Magic, myRoot.Object);
        myRoot.TakeDamage(myRoot.HP, DamageKinds.Magic, myRoot.Object);
    }

    /// <summary>The commander that the player drives earns the kills of these effects.</summary>
    private SceneObject? Credited => movMan?.DrivenCommander().IfAlive();

    /// <summary>A range cut in the unit's first second would halve a value not yet sampled.</summary>
    private void SampleIfNeeded()
    {
        if (!sampled)
            GetNavDatas();
    }

    private Action? ByKind(string kind) =>
        KindEffects.TryGetValue(kind, out var effect)
            ? effect switch
            {
                Module.Explosion => Felrobban,
                Module.Fire => Kigyullad,
                Module.Stop => Megall,
                Module.RangeCut => LotavCsokk,
                _ => ReloadProblem,
            }
            : null;

    /// <summary>
    /// Switches drive, weapon and agent together, for both the stop and the restart. The moving
    /// brain is left alone once EnemyRangedAttackTW has taken over, or the restart would switch it
    /// on again and both brains would fire.
    /// </summary>
    private void SetStopped(bool stopped)
    {
        enMove?.Enabled = !stopped;
        if (civilE)
            civRngAttack?.Enabled = !stopped;
        else if (Get<EnemyRangedAttackTW>() is not { HasTakenOver: true })
            enRngAttack?.Enabled = !stopped;
        myAgent?.Enabled = !stopped;
    }

    private void SetReload(float seconds)
    {
        if (civilE)
            civRngAttack?.SetReload(seconds);
        else
            enRngAttack?.SetReload(seconds);
    }

    private void Ram()
    {
        enemyCommanderSCR = Scene.Find<EnemyCommanderSCR>();
        // Needs more than 40 percent of full health: with a maxHP of 100, a vehicle at 40 stays
        // put and one at 41 may ram.
        if (
            enemyCommanderSCR is null
            || myRoot.HP <= myRoot.maxHP * RamLeastHealthShare
            || myRoot.milyenJarmu == EnemyKinds.Trailer
        )
            return;

        SceneObject? nearest = null;
        var best = RamReachSquared;
        using var found = World.Physics.OverlapSphere(Position, RamReach);
        foreach (var collider in found)
        {
            var squared = Vector3.DistanceSquared(collider.Object.Position, Position);
            if (collider.Object.Is(TagSet.Player) && squared < best)
                (nearest, best) = (collider.Object, squared);
        }

        if (nearest is null)
            return;

        // Armed only once there is something to ram; the commander then sends the vehicle there,
        // and OnEnter deals the damage on contact.
        thisCollider?.Enabled = true;
        enemyCommanderSCR.MoveEnemyPosition(myRoot.Object, nearest.Position);
    }

    private void DisplayText(Module type) =>
        Scene.Events.Raise(new TextFloated(TextOf(type), myRoot.Position with { Y = 0 }, TextHeight));
}
