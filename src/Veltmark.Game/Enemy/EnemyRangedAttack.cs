using Veltmark.Game.Command;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// The weapon brain of an enemy: every frame it picks a target by its mode, lets the turret aim, chases while it has
/// no line, and fires its one kind of shot whenever it is loaded. There is no ammunition count.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public sealed class EnemyRangedAttack : Component
{
    public const float DefaultReload = 2.5f;
    private const float PulseSeconds = 0.2f;
    private const float Braking = 11.5f;
    private const string BlendParameter = "Blend";

    /// <summary>Kinds that carry the brain but never fight.</summary>
    public static readonly HashSet<string> Unarmed =
    [
        EnemyKinds.MK8,
        EnemyKinds.MX6Radar,
        EnemyKinds.MX6Solar,
        EnemyKinds.MX5,
        EnemyKinds.Bus,
        EnemyKinds.Crane,
        EnemyKinds.Truck,
        EnemyKinds.Trailer,
    ];

    public Root3 myRoot = null!;
    public Root3? targetRoot;

    /// <summary>The target of an attack order, taken up by the next combat step.</summary>
    public Root3? preTarget;
    public List<Root3> enemies = [];
    public EnemyTowerManager? enTowerManager;
    public SceneObject? agyu;
    public bool atkReady;

    /// <summary>It has just fired.</summary>
    public bool mostLo;
    public Agent? myAgent;
    public SceneObject? bullet;
    public float range;

    /// <summary>Seconds to reload; 0 takes 2.5 at the first shot.</summary>
    public float reloadSp;
    public SceneObject? orra;
    public Animator? lovesVezAnimator;
    public SceneObject? alapLovesAnim;

    /// <summary>1 the nearest, 2 the first in sight (it keeps its target), 3 the weakest; 0 draws one at the start.</summary>
    public int enemyAI;
    public MoveManager? moveManager;
    public SoundManagerSCR_battle_main? SoundManagerSCR;

    /// <summary>1 to 7, the kind of shot: the first enabled of <see cref="Shots.EnemyOrder"/>.</summary>
    public int weapType;

    private string Gun => weapType is >= 1 and <= 7 ? Shots.EnemyOrder[weapType - 1] : "";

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
        myAgent = Get<Agent>();
        After(myRoot.atkSpeed, ReadyAction);
        atkReady = mostLo = false;
        range = Object.GetInChildren<Detector3>(includeInactive: true)?.detectingDistance ?? range;
        if (enemyAI == 0)
            enemyAI = World.Random.Roll(1, 3);
        KeepOneKind();
    }

    protected override void OnFrame()
    {
        EnemyTargeting.Gather(myRoot, enemies);
        if (enemies.Count > 0 && !myRoot.enemyHackerE && myRoot.currentState != STATE.Attacking && !IsUnarmed)
            Combat();
        else
            EnemyTargeting.Fallback(this);
    }

    internal bool IsUnarmed => Unarmed.Contains(myRoot.milyenJarmu);

    private void Combat()
    {
        var target = EnemyTargeting.Choose(myRoot, enemies, ref targetRoot, ref preTarget, enemyAI);
        enTowerManager?.Aim(target.Position);
        var smoke = enTowerManager?.smokeAkadaly ?? false;
        if (!smoke)
            myRoot.ChangeState(STATE.Combat);

        var distance = Position.DistanceTo(target.Position);
        if ((distance <= range && (enTowerManager?.tisztaCel ?? false)) || smoke)
        {
            if (!(target.lathatoVagyokE || target.shieldE) || smoke)
                return;

            if (!myRoot.epuletE && myAgent is { Enabled: true } agent)
                (agent.IsStopped, agent.Acceleration) = (true, Braking);
            if (atkReady)
                Fire(target);
        }
        else if (!myRoot.epuletE && myAgent is { Enabled: true } agent)
            (agent.Destination, agent.IsStopped) = (target.Position, false);
    }

    private void Fire(Root3 target)
    {
        if (reloadSp == 0)
            reloadSp = DefaultReload;
        atkReady = false;
        After(reloadSp, ReadyAction);
        mostLo = true;
        After(PulseSeconds, MostLott);
        lovesVezAnimator?.SetFloat(BlendParameter, 1);
        EnemyShot.Fire(this, bullet, orra, target, Gun, myRoot, SoundManagerSCR, alapLovesAnim);
    }

    /// <summary>Every copy is to carry one kind of shot: the others leave the template.</summary>
    private void KeepOneKind()
    {
        if (bullet is null || Projectile.EnabledOn(bullet, Shots.EnemyOrder) is not { } kept)
            return;

        weapType = Array.IndexOf(Shots.EnemyOrder, kept.Gun) + 1;
        foreach (var component in bullet.Components)
        {
            if (component is Projectile shot && shot != kept)
                shot.Destroy();
        }
    }
}
