using Veltmark.Game.Command;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The weapon brain of an enemy that fires from where it stands. Half a second after it starts it switches the
/// unit's other brain off for good, and fires alone from then on.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class EnemyRangedAttackTW : Component
{
    private const float TakeOverDelay = 0.5f;
    private const float PulseSeconds = 0.2f;
    private const string BlendParameter = "Blend";

    public Root3 myRoot = null!;
    public Root3? targetRoot;
    public Root3? preTarget;
    public List<Root3> enemies = [];
    public EnemyTowerManager? enTowerManager;

    /// <summary>The unit's moving brain, which this one replaces.</summary>
    public EnemyRangedAttack? enRngAttack;
    public SceneObject? agyu;
    public bool atkReady;
    public bool mostLo;
    public SceneObject? bullet;
    public float range;
    public float reloadSp;
    public SceneObject? orra;
    public Animator? lovesVezAnimator;
    public SceneObject? alapLovesAnim;
    public int enemyAI;
    public MoveManager? moveManager;
    public SoundManagerSCR_battle_main? SoundManagerSCR;

    /// <summary>It has switched the moving brain off, which then stays off.</summary>
    public bool HasTakenOver { get; private set; }

    public void AfterStart()
    {
        HasTakenOver = true;
        enRngAttack?.Enabled = false;
    }

    public void ReadyAction() => atkReady = true;

    public void MostLott()
    {
        mostLo = false;
        lovesVezAnimator?.SetFloat(BlendParameter, 0);
    }

    public void CamShakerFunct(float duration, float magnitude)
    {
        if (ShakeCamScript.AboveActive(moveManager) is { } shaker)
            Run(shaker.Shake(duration, magnitude));
    }

    protected override void OnCreate() => lovesVezAnimator = agyu?.Get<Animator>();

    protected override void OnStart()
    {
        moveManager = Scene.Find<MoveManager>();
        SoundManagerSCR = Scene.Find<SoundManagerSCR_battle_main>();
        myRoot = Object.Require<Root3>();
        After(myRoot.atkSpeed, ReadyAction);
        atkReady = mostLo = false;
        range = Object.GetInChildren<Detector3>(includeInactive: true)?.detectingDistance ?? range;
        if (enemyAI == 0)
            enemyAI = World.Random.Roll(1, 3);
        After(TakeOverDelay, AfterStart);
    }

    protected override void OnFrame()
    {
        EnemyTargeting.Gather(myRoot, enemies);
        var armed = !EnemyRangedAttack.Unarmed.Contains(myRoot.milyenJarmu);
        if (enemies.Count > 0 && !myRoot.enemyHackerE && myRoot.currentState != STATE.Attacking && armed)
            Combat();
        else
            Fallback();
    }

    private void Combat()
    {
        var target = EnemyTargeting.Choose(myRoot, enemies, ref targetRoot, ref preTarget, enemyAI);
        enTowerManager?.Aim(target.Position);
        var smoke = enTowerManager?.smokeAkadaly ?? false;
        if (!smoke)
            myRoot.ChangeState(STATE.Combat);

        var inReach = Position.DistanceTo(target.Position) <= range && (enTowerManager?.tisztaCel ?? false);
        if ((inReach || smoke) && (target.lathatoVagyokE || target.shieldE) && !smoke && atkReady)
            Fire(target);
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

    private void Fire(Root3 target)
    {
        if (reloadSp == 0)
            reloadSp = EnemyRangedAttack.DefaultReload;
        atkReady = false;
        After(reloadSp, ReadyAction);
        mostLo = true;
        After(PulseSeconds, MostLott);
        lovesVezAnimator?.SetFloat(BlendParameter, 1);
        var gun = bullet is null ? "" : Projectile.EnabledOn(bullet, Shots.EnemyOrder)?.Gun ?? "";
        EnemyShot.Fire(this, bullet, orra, target, gun, myRoot, SoundManagerSCR, alapLovesAnim);
    }
}
