using Veltmark.Game.Units;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Weapons;

// One tick: candidates, choice, engagement and the shot.
public sealed partial class RangedAttack
{
    private void Tick()
    {
        if (!Gather())
            return;

        Choose();
        Engage();
    }

    /// <summary>
    /// The enemies and civilians that the unit sees. Whether there is any. A unit that saw none looks again only once
    /// its sight has changed.
    /// </summary>
    private bool Gather()
    {
        enemies.Clear();
        if (!sawNoEnemy.Holds(myRoot, World) && !UnitKinds.Unarmed.Contains(myRoot.milyenJarmu))
        {
            var sight = myRoot.detected;
            foreach (var unit in sight)
            {
                if (unit.Exists() && unit.Is(TagSet.EnemyOrCivilian))
                    enemies.Add(unit);
            }

            sawNoEnemy.After(myRoot, World, foundNone: enemies.Count == 0, this);
        }

        if (enemies.Count > 0)
            return true;

        if (State == STATE.Combat)
        {
            myRoot.ChangeState(STATE.Idle);
            HideMarker();
        }
        else
            realTarget = null;
        return false;
    }

    void ISightReader.SightChanged() => sawNoEnemy.Forget();

    /// <summary>
    /// An attacking unit keeps to its ordered enemy. Any other takes the nearest enemy that can be seen, and the driven
    /// commander the first one, which the player aims at himself. The two distances are the first candidate's and the
    /// one taken; the unit lets go when both are beyond its drop distance.
    /// </summary>
    private void Choose()
    {
        (dist1Kiv, dist2Kiv) = (0, 0);
        if (State == STATE.Attacking)
        {
            foreach (var candidate in enemies)
            {
                if (preTarget.Exists() && candidate.Object.Name == preTarget.Object.Name)
                    targetRoot = candidate;
            }

            return;
        }

        var first = enemies[0];
        dist1Kiv = dist2Kiv = Position.DistanceTo(first.Position);
        if (IsDriven)
        {
            targetRoot = first.lathatoVagyokE ? first : null;
            return;
        }

        targetRoot = null;
        foreach (var candidate in enemies)
        {
            var distance = Position.DistanceTo(candidate.Position);
            if (candidate.lathatoVagyokE && (targetRoot is null || distance < dist2Kiv))
                (targetRoot, dist2Kiv) = (candidate, distance);
        }
    }

    private void Engage()
    {
        if (dist2Kiv > rangeIgazitvaEszreveveshez && dist1Kiv > rangeIgazitvaEszreveveshez)
        {
            targetRoot = null;
            enemies.Clear();
            return;
        }

        if (!targetRoot.Exists() && State != STATE.Attacking)
        {
            targetRoot = enemies[0];
            StopTracking();
        }

        realTarget = preTarget.Exists() ? preTarget : targetRoot;
        PlaceMarker(realTarget);
        if (IsHeld || !realTarget.Exists())
            return;

        var smoke = towerManager?.smokeAkadaly ?? false;
        if (!smoke && (State is STATE.Idle or STATE.Combat || (State == STATE.Attacking && targetRoot == preTarget)))
            myRoot.ChangeState(STATE.Combat);

        Aim(realTarget.Position);
        if (!Approach(realTarget, smoke))
            return;

        if (atkReady && (towerManager?.tisztaCel ?? false))
            Fire(realTarget);
    }

    /// <summary>Whether the unit is left alone this tick: moving, a commander fired by taps, or a follow order.</summary>
    private bool IsHeld =>
        State == STATE.Moving
        || (IsDriven && !rtsModeON && State is STATE.Idle or STATE.Moving or STATE.Attacking)
        || moveManager is { mostKertekAkovetestK1: true } or { mostKertekAkovetestK2: true };

    /// <summary>Drives in, backs off or halts. Whether the unit may fire.</summary>
    private bool Approach(Root3 target, bool smoke)
    {
        var distance = Position.DistanceTo(target.Position);
        if (distance > range + ApproachMargin)
        {
            if (!smoke && !holdsGround)
                Release(target.Position);
            return false;
        }

        if (smoke)
            return false;

        if (distance < ezSzamitTulKozelnek)
        {
            var away = Object.ToLocal(target.Position);
            myAgent?.Speed = BackOffSpeed;
            Release(Object.ToWorld(new(-away.X, 0, -away.Z)));
        }
        else if (towerManager?.tisztaCel ?? false)
            Halt();
        else
            FindLine(target);
        return true;
    }

    /// <summary>The brain's own line test: a sweep from the barrel, which sends the unit on until it has a line.</summary>
    private void FindLine(Root3 target)
    {
        if (nextGun == Guns.Homing)
        {
            Halt();
            return;
        }

        if (thisOrra is null || thisOrra2 is null)
            return;

        var direction = (thisOrra2.Position - thisOrra.Position).Normalized;
        var sweep = Shape.Capsule(thisOrra.Position, target.Position, SweepRadius);
        using var hits = World.Physics.CastNearest(sweep, direction, range + SweepMargin, 1);
        if (hits.Count == 0)
            return;

        var nearest = hits[0];

        if (
            nearest.Object.Is(TagSet.EnemyOrCivilian | TagSet.EnemyPart | TagSet.CivilianPart | TagSet.Barrel)
            || !MayStepOut()
        )
            Halt();
        else
            Release(target.Position);
    }

    /// <summary>
    /// Whether the unit may walk on towards its target for a line. The escorted civilian steps only a little way from
    /// where its mission sent it, enough to fire past a friend at its side.
    /// </summary>
    private bool MayStepOut() =>
        !holdsGround || myRoot.myPointer.IfAlive() is { } post && Position.DistanceTo(post.Position) < EscortStep;

    private void Halt()
    {
        if (myAgent is not { Enabled: true } agent)
            return;

        (agent.IsStopped, agent.Acceleration) = (true, Braking);
    }

    /// <summary>
    /// Sends the unit on. A unit that an attack stopped in range stands at speed 0 until its next order, so a release
    /// gives it its drive's speed again, or it would never leave a friend's line of fire.
    /// </summary>
    private void Release(Vector3 destination)
    {
        if (myAgent is not { Enabled: true } agent)
            return;

        if (agent.Speed <= 0 && drive is { kirSpeed: > 0 } own)
            agent.Speed = own.kirSpeed;
        (agent.Destination, agent.IsStopped) = (destination, false);
    }

    private void Aim(Vector3 at)
    {
        if (towerManager is { } turret)
        {
            turret.actualTarget?.Position = at;
            turret.FreeTurret();
        }

        if (VRtowerManager is { } part)
        {
            part.actualTarget?.Position = at;
            part.FreeTurret();
        }
    }

    private void StopTracking()
    {
        towerManager?.LockTurret();
        VRtowerManager?.LockTurret();
    }

    /// <summary>Reloads and shoots at a target, or reports the unit out of ammunition.</summary>
    private void Fire(Root3 target)
    {
        if (reloadSp == 0)
            reloadSp = myRoot.atkSpeed;
        Unload();
        reloadSlider?.Stop();
        reloadSlider = HolTartAReload(reloadSp);
        Shoot(target);
    }

    /// <summary>
    /// Fires the unit's gun once at a target, spending one round: the shot that the brain, a barrel and the
    /// commander's taps all use. It neither reloads nor tests the line. An aim marker, when given, goes with the shot.
    /// </summary>
    public Projectile? Shoot(Root3 target, SceneObject? aimMarker = null) => Shoot(target.Object, target, aimMarker);

    /// <summary>The same shot at an object without a unit, such as a barrel, which the projectile aims at instead.</summary>
    public Projectile? ShootAt(SceneObject thing) => Shoot(thing, null, null);

    private Projectile? Shoot(SceneObject aimed, Root3? target, SceneObject? aimMarker)
    {
        if (ammoScript is { mainGunAmmo: < 1 } stock)
        {
            ReportEmpty(stock);
            return null;
        }

        if (bullet is null || orra is null || !Shots.Drills.TryGetValue(actualGun, out var drill))
            return null;

        var copy = Shots.Copy(bullet, Shots.Start(drill, orra, agyu), orra.Position, aimed.Position);
        if (ammoScript is { } ammo)
        {
            ammo.SpendRound();
            Scene.Events.Raise(Object, new AmmoShown(Object, Value: ammo.mainGunAmmo));
        }

        var tav = moveManager?.CameraDistance(orra.Position) ?? 0;
        var shot = Shots.Arm(copy, actualGun, myRoot.egyeniFejlettseg_NegativSzamban);
        var flash =
            drill.Flash == FlashKind.None
                ? null
                : Shots.Flash(alapLovesAnim, orra, aimed.Position, drill.Flash == FlashKind.OnMuzzle);
        if (shot is not null)
        {
            shot.LinkFlash(drill.LinksFlash ? flash : null);
            shot.AimAt(target);
            shot.MarkWith(aimMarker);
            if (target is null)
                shot.AimAtThing(aimed);
        }

        copy.Active = true;
        if (drill.Blend)
            lovesVezAnimator?.SetFloat(BlendParameter, 1);
        Shots.Fired(this, actualGun, tav, orra.Position);
        Recoil(drill, actualGun, tav);
        return shot;
    }

    private void ReportEmpty(ammoStock stock)
    {
        if (!stock.outOfAmmo && stock.mainGunMaxAmmo > 0 && Object.Tag != Tags.Vip)
        {
            stock.SetOutOfAmmo(true);
            NoticeEmpty();
        }

        myRoot.Say(OutOfAmmoText, OutOfAmmoHeight);
    }

    private void NoticeEmpty()
    {
        myRoot.hpBarPosManager?.Enabled = true;
        Scene.Events.Raise(new RanOutOfAmmo(Object, Position));
        Scene.Events.Raise(Object, new AmmoShown(Object, SwitchedOn: true));
    }
}
