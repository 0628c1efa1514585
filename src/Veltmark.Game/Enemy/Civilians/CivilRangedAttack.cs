/*
 * Runs a gun from detection to shot. On a frame, Gather rebuilds the target list from what myRoot
 * has detected, OnFrame picks the nearest, puts the unit in combat and steers the agent, then
 * calls Fire if atkReady is set. Fire clears that flag and schedules its return after the reload,
 * so the flag paces the shots. OnStart has to run first: it finds myRoot and works out weapType,
 * by which Fire picks the projectile on the copied bullet.
 */
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The weapon brain of an armed civilian or creature: it fights both sides, always the nearest, and turns its
/// whole body to fire.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class CivilRangedAttack : Component
{
    private const float FirstRange = 10;
    /// <summary>
    /// Slack beyond the range before the unit gives chase: with range 10, a target 10.5 away makes
    /// it stand, one 10.8 away makes it drive.
    /// </summary>
    private const float ChaseMargin = 0.7f;
    private const float Braking = 33;
    private const float PulseSeconds = 0.2f;

    [field: Copied]
    public Root3 myRoot { get; private set; } = null!;

    /// <summary>The target of its last combat step.</summary>
    [field: Copied]
    public Root3? targetRoot { get; private set; }

    [field: Copied]
    public List<Root3> enemies { get; private set; } = [];

    [Setting]
    public EnemyTowerManager? enTowerManager;

    /// <summary>
    /// False until atkSpeed seconds after the start, then false again for reloadSp seconds after
    /// each shot.
    /// </summary>
    [field: Copied]
    public bool atkReady { get; private set; }

    /// <summary>It has just fired.</summary>
    [field: Copied]
    public bool mostLo { get; private set; }

    [field: Copied]
    public Agent? myAgent { get; private set; }

    [Setting]
    public SceneObject? bullet;

    /// <summary>
    /// Zero means not yet set; OnStart then puts FirstRange in its place, while a value given
    /// earlier is kept.
    /// </summary>
    [field: Copied]
    public float range { get; private set; }

    [field: Copied]
    public float reloadSp { get; private set; }

    /// <summary>Takes its gun's reload time and range, as the gun's stats or its shot give them.</summary>
    public void SetGunValues(float reload, float reach) => (reloadSp, range) = (reload, reach);

    /// <summary>Sets its reload time, as a damaged module changes it.</summary>
    public void SetReload(float seconds) => reloadSp = seconds;

    [Setting]
    public SceneObject? orra;

    /// <summary>
    /// One-based place of the bullet's projectile in Shots.EnemyOrder: index 2 is stored as 3. It
    /// stays 0 without a bullet or an enabled projectile, and IndexOf's -1 for an unlisted gun also
    /// gives 0.
    /// </summary>
    [field: Copied]
    public int weapType { get; private set; }

    [Copied]
    private float rotateSpeedWhenAtk2 = 80;

    [Copied]
    private float velocityRoto;

    /// <summary>Shown while it fires.</summary>
    [field: Copied]
    public SceneObject? fogOfWarMegmutat { get; private set; }

    /// <summary>The muzzle flash of bullets, shown when <see cref="loniIStud"/>.</summary>
    [field: Copied]
    public SceneObject? bulletLovesAnim { get; private set; }

    [field: Copied]
    public bool loniIStud { get; private set; }

    /// <summary>The kind of unit it is, for the missions that look for it.</summary>
    [Setting]
    public string milyenUnit = "";

    public void ReadyAction() => atkReady = true;

    public void MostLott()
    {
        mostLo = false;
        fogOfWarMegmutat?.Active = false;
    }

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        myAgent = Get<Agent>();
        if (range == 0)
            range = FirstRange;
        After(myRoot.atkSpeed, ReadyAction);
        if (bullet is not null && Projectile.EnabledOn(bullet, Shots.EnemyOrder) is { } kind)
            weapType = Array.IndexOf(Shots.EnemyOrder, kind.Gun) + 1;
    }

    protected override void OnFrame()
    {
        Gather();
        if (enemies.Count == 0)
        {
            // Leaves combat for moving, but touches no other state the unit may be in.
            if (myRoot.currentState == STATE.Combat)
                myRoot.ChangeState(STATE.Moving);
            return;
        }

        var target = enemies[0];
        foreach (var candidate in enemies)
        {
            // The strict comparison keeps the earlier entry when two are equally near.
            if (Position.DistanceTo(candidate.Position) < Position.DistanceTo(target.Position))
                target = candidate;
        }

        targetRoot = target;
        enTowerManager?.Aim(target.Position);
        myRoot.ChangeState(STATE.Combat);
        if (Position.DistanceTo(target.Position) > range + ChaseMargin)
        {
            // The destination is set anew on each frame of the chase, so the unit follows a target
            // that moves.
            if (myAgent is { Enabled: true } agent)
                (agent.Destination, agent.IsStopped) = (target.Position, false);
        }
        else if (myAgent is { Enabled: true } agent)
            (agent.IsStopped, agent.Acceleration) = (true, Braking);

        if (atkReady)
            Fire(target);
    }

    private void Gather()
    {
        enemies.Clear();
        foreach (var seen in myRoot.detected)
        {
            if (!seen.Exists())
                enemies.Clear();
            else if (seen.Is(TagSet.Player | TagSet.Enemy))
                enemies.Add(seen);
        }
    }

    private void Fire(Root3 target)
    {
        // A reload still at zero would make the gun ready again at once, so the default replaces
        // it for this and later shots.
        if (reloadSp == 0)
            reloadSp = EnemyRangedAttack.DefaultReload;
        atkReady = false;
        After(reloadSp, ReadyAction);
        fogOfWarMegmutat?.Active = true;
        mostLo = true;
        After(PulseSeconds, MostLott);
        FaceTarget(target.Position);
        // Without a bullet or muzzle the reload, the firing sign and the turn have already
        // happened; just the projectile is left out.
        if (bullet is null || orra is null)
            return;

        var copy = Shots.Copy(bullet, orra.Position, orra.Position, target.Position);
        copy.Active = true;
        // Undoes the one-based numbering, so 3 reads EnemyOrder[2]; 0 gives an empty name rather
        // than an index of -1.
        var gun = weapType is >= 1 and <= 7 ? Shots.EnemyOrder[weapType - 1] : "";
        Projectile.On(copy, gun)?.AimAt(target);
        if (gun == Guns.Bullet && loniIStud)
            Shots.Flash(bulletLovesAnim, orra, target.Position, onMuzzle: false);
    }

    private void FaceTarget(Vector3 at)
    {
        // Taking its own height for the aim keeps the turn level, whatever the height of the
        // target.
        var aim = at with { Y = Position.Y };
        if (aim == Vector3.Zero)
            return;

        var wanted = (aim - Position).Heading;
        // velocityRoto carries the turning speed from one call to the next; a NaN heading is
        // dropped so that it can't spoil the object's angles.
        var heading = Turning.Towards(Object.Heading, wanted, ref velocityRoto, rotateSpeedWhenAtk2, Time.Delta);
        if (!float.IsNaN(heading))
            Object.Angles = Object.Angles with { Y = heading };
    }
}
