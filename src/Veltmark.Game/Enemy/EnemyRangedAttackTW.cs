using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The weapon brain of an enemy that fires from where it stands. Half a second after it starts it switches the
/// unit's other brain off for good, and fires alone from then on.
/// </summary>
public sealed class EnemyRangedAttackTW : EnemyGunBrain
{
    private const float TakeOverDelay = 0.5f;

    /// <summary>The unit's moving brain, which this one replaces.</summary>
    [Setting]
    public EnemyRangedAttack? enRngAttack;

    /// <summary>It has switched the moving brain off, which then stays off.</summary>
    public bool HasTakenOver { get; private set; }

    public void AfterStart()
    {
        HasTakenOver = true;
        enRngAttack?.Enabled = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        After(TakeOverDelay, AfterStart);
    }

    protected override void OnFrame()
    {
        GatherTargets();
        if (Fights)
            Combat();
        else
            Fallback();
    }

    /// <summary>It fires from where it stands, and never chases.</summary>
    private void Combat()
    {
        var target = Engage(out var smoke);
        var inReach = Position.DistanceTo(target.Position) <= range && (enTowerManager?.tisztaCel ?? false);
        if (inReach && (target.lathatoVagyokE || target.shieldE) && !smoke && atkReady)
            Fire(target, bullet is null ? "" : Projectile.EnabledOn(bullet, Shots.EnemyOrder)?.Gun ?? "");
    }

    private void Fallback()
    {
        if (myRoot.currentState == STATE.Combat && !myRoot.enemyMedicE && !myRoot.enemyHackerE)
        {
            myRoot.ChangeState(STATE.Moving);
            enemies.Clear();
            return;
        }

        if (enemies.Count == 0 || myRoot.currentState != STATE.Attacking)
            return;

        if (!targetRoot.Exists() || !targetRoot.Object.IsActive)
            myRoot.ChangeState(STATE.Idle);
        else if (Position.DistanceTo(targetRoot.Position) <= range)
        {
            targetRoot = preTarget.Exists() ? preTarget : targetRoot;
            EnemyTargeting.Pin(myRoot, enemies, targetRoot);
            myRoot.ChangeState(STATE.Combat);
        }
    }
}
