using Veltmark.Game.Command;
using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Weapons;

/// <summary>
/// A second barrel: after each main shot it readies a second projectile at once and lets it go 0.7 s later. It
/// neither aims nor reloads of its own.
/// </summary>
public abstract class TwinBarrel : Component
{
    private const float Release = 0.7f;
    private const float CycleEnd = 1.1f;
    private const string BlendParameter = "Blend";

    /// <summary>A second shot is pending or cooling down.</summary>
    [field: Copied]
    public bool mostLott { get; private set; }

    /// <summary>The second barrel, where the second shot starts.</summary>
    [Setting]
    public SceneObject? agyu2;

    /// <summary>Carries the firing animator.</summary>
    [Setting]
    public SceneObject? weapon;

    [Setting]
    public SceneObject? bullet2;

    [field: Copied]
    public SceneObject? missileClonee { get; private set; }

    [field: Copied]
    public Animator? lovesVezAnimator { get; private set; }

    [Setting]
    public SceneObject? bulletLovesAnim;

    public void mostLottZero()
    {
        mostLott = false;
        lovesVezAnimator?.SetFloat(BlendParameter, 0);
    }

    public abstract void mostLojjon();

    /// <summary>The main gun's projectile template.</summary>
    protected abstract SceneObject? MainTemplate { get; }

    // Every shot writes its range and reload into the brain, so a second template takes the main gun's.
    protected override void OnStart()
    {
        if (bullet2 is null || bullet2 == MainTemplate || MainTemplate is not { } main)
            return;

        if (Projectile.EnabledOn(main, Guns.All) is not { } gun)
            return;

        foreach (var component in bullet2.Components)
        {
            if (component is Projectile second)
                (second.atckRange, second.reloadSpeed) = (gun.atckRange, gun.reloadSpeed);
        }
    }

    protected override void OnCreate()
    {
        mostLott = false;
        lovesVezAnimator = weapon?.Get<Animator>();
    }

    protected override void OnFrame()
    {
        if (!mostLott && Trigger())
        {
            mostLott = true;
            After(Release, mostLojjon);
            After(CycleEnd, mostLottZero);
        }
    }

    /// <summary>Readies the second shot when the main gun has just fired. Whether it has.</summary>
    protected abstract bool Trigger();

    protected SceneObject? Ready(Vector3 towards)
    {
        if (bullet2 is null || agyu2 is null)
            return null;

        return missileClonee = Shots.Copy(bullet2, agyu2.Position, agyu2.Position + agyu2.Position - towards, towards);
    }

    protected void Blend() => lovesVezAnimator?.SetFloat(BlendParameter, 1);

    protected void Flash(SceneObject? template, Vector3 towards)
    {
        if (agyu2 is not null)
            Shots.Flash(template, agyu2, towards, onMuzzle: false);
    }
}

/// <summary>The player's second barrel, and the commanders': shots follow the aim marker or a locked unit.</summary>
public abstract class OwnTwinBarrel : TwinBarrel
{
    [Setting]
    public RangedAttack? rngAttack;

    [Copied]
    private MoveManager? moveManager;

    /// <summary>A copy of the commander's aim marker for this shot.</summary>
    [field: Copied]
    public SceneObject? celKloneKlone { get; private set; }

    /// <summary>A commander's lock on a unit: the second shot flies at it.</summary>
    protected Root3? lockedUnit;

    protected override SceneObject? MainTemplate => rngAttack?.bullet;

    // Asked in every step by every waiting second barrel; the tag's number on the component answers without the object.
    protected bool IsCommander => this.Is(TagSet.Commanders);

    protected override void OnCreate()
    {
        base.OnCreate();
        moveManager = Scene.Find<MoveManager>();
    }

    protected override bool Trigger()
    {
        if (IsCommander)
        {
            var fired = Object.Tag == Tags.FirstCommander ? moveManager?.mostLo : moveManager?.mostLo2;
            if (fired != true || moveManager?.CelKloneAtvi.IfAlive() is not { } marker)
                return false;

            // Only an aim marker is copied; a unit that the commander has locked on is aimed at itself.
            var isMarker = marker.Tag == Tags.AimTarget;
            celKloneKlone = isMarker ? marker.Copy(marker.Position, marker.Rotation) : null;
            lockedUnit = isMarker ? null : marker.Get<Root3>();
            Ready(marker.Position);
            return true;
        }

        if (rngAttack is not { mostLo: true, realTarget: { } target } || !target.Exists())
            return false;

        Ready(target.Position);
        AimUnitShot(target);
        return true;
    }

    protected virtual void AimUnitShot(Root3 target) { }

    /// <summary>The unit that the second shot flies at.</summary>
    protected Root3? Aimed => IsCommander ? lockedUnit ?? celKloneKlone?.Get<Root3>() : rngAttack?.realTarget;

    /// <summary>The second shot takes a round too, but the stock stops at nothing.</summary>
    protected void Spend()
    {
        if (rngAttack?.ammoScript is { } stock)
            stock.SetRounds(Math.Max(0, stock.mainGunAmmo - 1));
    }

    /// <summary>The second barrel's bang, which startles round the middle of the map.</summary>
    protected void Heard(string gun)
    {
        Shots.Fired(this, gun, HeardAt, Vector3.Zero);
    }

    protected float HeardAt => moveManager?.CameraDistance(agyu2?.Position ?? Position) ?? 0;
}

/// <summary>A second barrel of the main gun's kind.</summary>
public sealed class DuplaCsovuKiegScript : OwnTwinBarrel
{
    private static readonly string[] Aimable = [Guns.Bullet, Guns.Rocket, Guns.Homing, Guns.Pistol];

    [Setting]
    public SceneObject? pistolLovesAnim;

    public override void mostLojjon()
    {
        if (missileClonee is null)
            return;

        missileClonee.Active = true;
        Spend();
        var gun = rngAttack?.actualGun ?? "";
        if (Aimed is { } target && target.Exists())
        {
            if (IsCommander && Aimable.Contains(gun))
                Projectile.On(missileClonee, gun)?.AimAt(target);
            if (gun == Guns.Bullet)
            {
                Flash(bulletLovesAnim, target.Position);
                Heard(Guns.Bullet);
            }
            else if (gun == Guns.Pistol)
            {
                Flash(pistolLovesAnim, target.Position);
                Heard(Guns.Pistol);
            }
        }

        Blend();
    }

    protected override void AimUnitShot(Root3 target)
    {
        if (missileClonee is not null && Aimable.Contains(rngAttack?.actualGun))
            Projectile.On(missileClonee, rngAttack!.actualGun)?.AimAt(target);
    }
}

/// <summary>A second launcher that always fires a rocket.</summary>
public sealed class DuplaLRocketScript : OwnTwinBarrel
{
    public override void mostLojjon()
    {
        if (missileClonee is null)
            return;

        missileClonee.Active = true;
        Spend();
        Projectile.On(missileClonee, Guns.Rocket)?.AimAt(Aimed);
        Heard(Guns.Rocket);
        Blend();
    }
}

/// <summary>An enemy's second barrel: silent, and it spends nothing.</summary>
public sealed class DuplaCsovuKiegScriptEnemy : TwinBarrel
{
    private static readonly string[] Aimable = [Guns.Bullet, Guns.Rocket, Guns.Homing, Guns.Pistol];

    [Setting]
    public EnemyRangedAttack? rngAttack;

    protected override SceneObject? MainTemplate => rngAttack?.bullet;

    public override void mostLojjon()
    {
        if (missileClonee is null || rngAttack?.targetRoot is not { } target)
            return;

        missileClonee.Active = true;
        Projectile.On(missileClonee, Guns.Bullet)?.AimAt(target);
        Flash(bulletLovesAnim, target.Position);
        Blend();
    }

    protected override bool Trigger()
    {
        if (
            rngAttack is not { mostLo: true, targetRoot: { } target }
            || !target.Exists()
            || Ready(target.Position) is not { } clone
        )
            return false;

        Projectile.EnabledOn(clone, Aimable)?.AimAt(target);
        return true;
    }
}
