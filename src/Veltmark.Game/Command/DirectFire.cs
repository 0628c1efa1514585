/*
 * Carries the driven commander's shot in two stages that share state on the MoveManager. Start
 * arms the pending flag, starts the reload and places the mark; Release has to be called
 * repeatedly after that, since it does nothing until the turret reports facing the mark. Release
 * then spends a round and hands over to Shoot, which copies the shot template, sets it up and
 * raises the effects. Flags, muzzles and templates come in pairs, and selectedKir picks the one to
 * use afresh at each call.
 */
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Command;

/// <summary>
/// The driven commander's gun: a tap marks the target and turns the turret, and the shot leaves once the turret
/// faces the mark. The reload runs from the tap.
/// </summary>
public sealed class DirectFire(MoveManager command)
{
    public const string Blend = "Blend";
    /// <summary>
    /// The delay given to After before mostLott or mostLott2 runs.
    /// </summary>
    private const float FiringPose = 0.2f;
    private const float LowShotHeight = 0.8f;
    private const float ShakeDuration = 0.2f;
    private const float ShakeReach = 440;
    /// <summary>
    /// Strength falls in a straight line with camera distance: 0.0525 at 0, about 0.026 at 220, and
    /// about zero at ShakeReach, since 440 / 8380 is roughly 0.0525. Change the three values
    /// together, or the shake ends abruptly or its strength turns negative inside the reach.
    /// </summary>
    private const float ShakeStrength = 0.0525f;
    private const float ShakeFalloff = 8380;

    private static readonly string[] HomingTags = [Tags.Enemy, Tags.EnemyPart, Tags.Civilian, Tags.CivilianPart];

    private bool IsFirst => command.selectedKir == MoveManager.SELECTED.kir1;

    /// <summary>
    /// Follows the commander driven at the moment of the call, so after a switch Release looks at
    /// the other commander's flag.
    /// </summary>
    private bool Pending
    {
        get => IsFirst ? command.lotavBetoltveLovesParancsOK : command.lotavBetoltveLovesParancsOK2;
        set => command.SetFirePending(IsFirst, value);
    }

    /// <summary>Marks the tapped point and turns the turret; fires later only within range and once reloaded.</summary>
    public void Start(Hit hit)
    {
        if (command is not { twrManager: { } turret, rngAttack: { } brain, selectedKirRoot: { } root })
            return;

        // Comes before the range and reload test, so a tap that cannot fire still turns the
        // turret.
        turret.Aim(hit.Point);
        // A target exactly at the range is accepted.
        if (root.Position.DistanceTo(hit.Point) > brain.range || !brain.atkReady)
            return;

        Pending = true;
        // The reload starts here and not in Release, so a shot that is later dropped has still
        // started it.
        brain.Unload();
        brain.TrackReload(brain.HolTartAReload(brain.reloadSp));
        // Without a template no new mark is placed, and the aim below takes CelKloneAtvi as it
        // stands or, if that is null, the tapped point.
        if ((IsFirst ? command.ideLoK1 : command.ideLoK2) is { } markTemplate)
        {
            var mark = markTemplate.Copy(hit.Point, markTemplate.Rotation);
            command.MarkTarget(mark);
            mark.Active = true;
        }

        turret.LoseAim();
        turret.Aim(command.CelKloneAtvi?.Position ?? hit.Point);
        command.RememberTapHit(hit.Object.Name, hit.Tag, hit.Collider);
    }

    /// <summary>Fires a pending shot once the turret faces its mark. The mouse waits while the mark is gone.</summary>
    public void Release(bool waitForMark)
    {
        // Leaving here or at the next test keeps the shot pending, so a later call tries again.
        if (!Pending || command.twrManager is not { celraNez: true } turret || command.rngAttack is not { } brain)
            return;

        if (waitForMark && !command.CelKloneAtvi.Exists())
            return;

        // From here on the shot is no longer retried: a mark that is gone or a stock below one
        // round drops it.
        Pending = false;
        turret.LoseAim();
        if (command.CelKloneAtvi.IfAlive() is not { } mark)
            return;

        turret.Aim(mark.Position);
        if (command.ammoScript is not { mainGunAmmo: >= 1 } ammo)
            return;

        // Spent before the count is read, so the display events show what is left after this shot.
        ammo.SpendRound();
        if (command.rngAttack is { } driven)
            command.Scene.Events.Raise(driven.Object, new AmmoShown(driven.Object, Value: ammo.mainGunAmmo));
        Shoot(brain, mark, ammo, shakesLikeBullet: waitForMark && IsFirst);
    }

    /// <summary>The muzzle effect that a commander's weapon brain shows by default, by its gun.</summary>
    public void SetDefaultMuzzleEffect(SceneObject? commander, bool commanderTwo)
    {
        if (commander.IfAlive() is not { } unit || unit.Get<RangedAttack>() is not { } brain)
            return;

        // The stock's gun name goes first; the brain's own gun serves only when there is no stock
        // or no name.
        var gun = unit.Get<ammoStock>()?.mainGunName ?? brain.actualGun;
        if (MuzzleEffect(gun, commanderTwo, forDefault: true) is { } effect)
            brain.SetMuzzleFlash(effect);
    }

    private void Shoot(RangedAttack brain, SceneObject mark, ammoStock ammo, bool shakesLikeBullet)
    {
        var (muzzle, template) = IsFirst ? (command.orra, command.bullet) : (command.orra2, command.bullet2);
        if (muzzle is null || template is null)
            return;

        var gun = brain.actualGun;
        // Only the height is replaced: a rocket from a muzzle at (12, 2.5, 7) starts at (12, 0.8,
        // 7). Camera distance and muzzle effect still use the real muzzle.
        var shotAt = gun switch
        {
            Guns.Rocket or Guns.Homing => muzzle.Position with { Y = LowShotHeight },
            Guns.Mine => ((IsFirst ? command.agyu : command.agyu2)?.Position ?? muzzle.Position) with
            {
                Y = LowShotHeight,
            },
            _ => muzzle.Position,
        };
        // The direction runs from the mark back to the muzzle, so the copy's up axis points away
        // from the target.
        var copy = template.Copy(shotAt, UpAlong(muzzle.Position - mark.Position));
        var distance = command.CameraDistance(muzzle.Position);
        if (Projectile.On(copy, gun) is not { } shot)
        {
            // The copy is already in the scene, so it has to be removed when it yields no
            // projectile.
            copy.Destroy();
            return;
        }

        shot.accuracy += command.selectedKirRoot?.egyeniFejlettseg_NegativSzamban ?? 0;
        // Must precede AimAt and MarkWith: it can change the mark, and both read CelKloneAtvi
        // afresh instead of the mark passed in.
        if (gun == Guns.Homing)
            LockOn();
        shot.AimAt(command.CelKloneAtvi?.Get<Root3>());
        if (gun != Guns.Mine)
            shot.MarkWith(command.CelKloneAtvi);
        if (MuzzleEffect(gun, commanderTwo: false, forDefault: false) is { } effectTemplate)
        {
            var effect = effectTemplate.Copy(muzzle.Position, Quaternion.Looking(mark.Position - muzzle.Position));
            effect.Active = true;
            if (gun is not Guns.Flame)
                shot.LinkFlash(effect);
        }

        // Switched on after target, mark and flash are set, so whatever starts with activation
        // finds them in place.
        copy.Active = true;
        Shots.Fired(brain, gun, distance, muzzle.Position);
        ShowFiringPose(gun);
        // A bullet shakes the camera for either commander, a rocket only when Release was told to
        // wait for the mark and the first commander fires.
        if ((gun == Guns.Bullet || (shakesLikeBullet && gun == Guns.Rocket)) && distance < ShakeReach)
            brain.CamShakerFunct(ShakeDuration, ShakeStrength - distance / ShakeFalloff);
        command.Scene.Events.Raise(new GunNameShown(command, "x" + ammo.mainGunAmmo));
    }

    /// <summary>A homing shot at a unit follows the unit; if the part's unit is gone, it keeps to the mark.</summary>
    private void LockOn()
    {
        if (!HomingTags.Contains(command.homingHelpCollTag) || command.homingHelpCollObj.IfAlive() is not { } part)
            return;

        var body = part.Object;
        // A tap can land on a child collider, whose parent is then the unit; any other body is
        // taken as the unit itself.
        var target = body.Name is PartNames.PartCollider or PartNames.BlastSensor ? body.Parent : body;
        command.SetAttackedEnemy(target.IfAlive());
        if (command.attackedEnemy is { } unit)
            command.MarkTarget(unit);
    }

    /// <summary>A laser neither recoils nor counts as a shot fired; a mine counts without recoiling.</summary>
    private void ShowFiringPose(string gun)
    {
        if (gun == Guns.Laser)
            return;

        if (gun != Guns.Mine)
            (IsFirst ? command.lovesVezAnimator : command.lovesVezAnimator2)?.SetFloat(Blend, 1);
        if (IsFirst)
        {
            command.SetFiring(first: true, firing: true);
            command.After(FiringPose, command.mostLott);
        }
        else
        {
            command.SetFiring(first: false, firing: true);
            command.After(FiringPose, command.mostLott2);
        }
    }

    /// <summary>A turn that points a shot's up axis along a direction.</summary>
    private static Quaternion UpAlong(Vector3 direction) =>
        Quaternion.Looking(direction) * Quaternion.FromAngles(90, 0, 0);

    /// <summary>
    /// With forDefault false, the first commander's rocket and homing guns fall through to null, as
    /// does a gun without an entry, such as the mine; callers then skip the effect.
    /// </summary>
    private SceneObject? MuzzleEffect(string gun, bool commanderTwo, bool forDefault) =>
        (gun, commanderTwo) switch
        {
            (Guns.Bullet, false) => command.bulletLovesAnim,
            (Guns.Pistol, false) => command.pistolLovesAnim,
            (Guns.Rocket or Guns.Homing, false) when forDefault => command.rocketLovesAnim,
            (Guns.Laser, false) => command.laserLovesAnim,
            (Guns.Flame, false) => command.flameLovesAnim,
            (Guns.Emp, false) => command.empLovesAnim,
            (Guns.Bullet, true) => command.bulletLovesAnim2,
            (Guns.Pistol, true) => command.pistolLovesAnim2,
            (Guns.Rocket or Guns.Homing, true) => command.rocketLovesAnim2,
            (Guns.Laser, true) => command.laserLovesAnim2,
            (Guns.Flame, true) => command.flameLovesAnim2,
            (Guns.Emp, true) => command.empLovesAnim2,
            _ => null,
        };
}
