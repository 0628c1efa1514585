using Veltmark.Game.Command;
using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>
/// What both enemy weapon brains share: every frame the candidates, the choice of a target by the brain's mode, the
/// turret's aim, and the shot whenever the gun is loaded. There is no ammunition count.
/// </summary>
[Priority(Start = StartOrder.WeaponBrain)]
public abstract class EnemyGunBrain : Component, ISightReader
{
    public const float DefaultReload = 2.5f;
    private const float PulseSeconds = 0.2f;
    private const string BlendParameter = "Blend";

    [field: Copied]
    public Root3 myRoot { get; private set; } = null!;
    public Root3? targetRoot;

    /// <summary>The target of an attack order, taken up by the next combat step.</summary>
    public Root3? preTarget;

    [field: Copied]
    public List<Root3> enemies { get; private set; } = [];

    private FoundNone sawNoTarget;
    private FoundSame sawTargets;

    [Setting]
    public EnemyTowerManager? enTowerManager;

    [Setting]
    public SceneObject? agyu;

    [field: Copied]
    public bool atkReady { get; private set; }

    /// <summary>It has just fired.</summary>
    [field: Copied]
    public bool mostLo { get; private set; }

    [Setting]
    public SceneObject? bullet;

    [field: Copied]
    public float range { get; private set; }

    /// <summary>Seconds to reload; 0 takes 2.5 at the first shot.</summary>
    [field: Copied]
    public float reloadSp { get; private set; }

    /// <summary>Takes its gun's reload time and range, as the gun's stats or its shot give them.</summary>
    public void SetGunValues(float reload, float reach) => (reloadSp, range) = (reload, reach);

    /// <summary>Sets its reload time, as a damaged module changes it.</summary>
    public void SetReload(float seconds) => reloadSp = seconds;

    /// <summary>Sets its range, as a damaged module cuts it.</summary>
    public void SetRange(float reach) => range = reach;

    [Setting]
    public SceneObject? orra;

    [field: Copied]
    public Animator? lovesVezAnimator { get; private set; }

    [Setting]
    public SceneObject? alapLovesAnim;

    /// <summary>1 the nearest, 2 the first in sight (it keeps its target), 3 the weakest; 0 draws one at the start.</summary>
    [field: Copied]
    public int enemyAI { get; private set; }

    [field: Copied]
    public MoveManager? moveManager { get; private set; }

    [Setting]
    public EnemyMedicSCR? enemyMedicSCR;

    [Setting]
    public EnemyHackerScript? enemyHackerSCR;

    public void ReadyAction() => atkReady = true;

    public void MostLott()
    {
        mostLo = false;
        lovesVezAnimator?.SetFloat(BlendParameter, 0);
    }

    public void CamShakerFunct(float duration, float magnitude) =>
        Scene.Events.Raise(new ShakeAsked(this, duration, magnitude));

    protected void GatherTargets() => EnemyTargeting.Gather(myRoot, enemies, ref sawNoTarget, ref sawTargets, this);

    void ISightReader.SightChanged()
    {
        sawNoTarget.Forget();
        sawTargets.Forget();
    }

    protected bool IsUnarmed => EnemyKinds.Unarmed.Contains(myRoot.milyenJarmu);

    /// <summary>Whether the combat step applies this frame.</summary>
    protected bool Fights =>
        enemies.Count > 0
        && !myRoot.enemyMedicE
        && !myRoot.enemyHackerE
        && myRoot.currentState != STATE.Attacking
        && !IsUnarmed;

    /// <summary>Chooses its targets this way from now on: 1 the nearest, 2 the first in sight, 3 the weakest.</summary>
    public void ChooseTargetsBy(int way) => enemyAI = way;

    protected override void OnCreate() => lovesVezAnimator = agyu?.Get<Animator>();

    protected override void OnStart()
    {
        moveManager = Scene.Find<MoveManager>();
        myRoot = Object.Require<Root3>();
        After(myRoot.atkSpeed, ReadyAction);
        atkReady = mostLo = false;
        range = Object.GetInChildren<Detector3>(includeInactive: true)?.detectingDistance ?? range;
        if (enemyAI == 0)
            enemyAI = World.Random.Roll(1, 3);
    }

    /// <summary>The target of this frame, aimed at; the unit goes into combat unless smoke is in the way.</summary>
    protected Root3 Engage(out bool smoke)
    {
        var target = EnemyTargeting.Choose(myRoot, enemies, ref targetRoot, ref preTarget, enemyAI);
        enTowerManager?.Aim(target.Position);
        smoke = enTowerManager?.smokeAkadaly ?? false;
        if (!smoke)
            myRoot.ChangeState(STATE.Combat);
        return target;
    }

    /// <summary>Reloads, shows the shot and fires one copy of the gun at the target.</summary>
    protected void Fire(Root3 target, string gun)
    {
        if (reloadSp == 0)
            reloadSp = DefaultReload;
        atkReady = false;
        After(reloadSp, ReadyAction);
        mostLo = true;
        After(PulseSeconds, MostLott);
        lovesVezAnimator?.SetFloat(BlendParameter, 1);
        EnemyShot.Fire(this, bullet, orra, target, gun, myRoot, alapLovesAnim);
    }
}
