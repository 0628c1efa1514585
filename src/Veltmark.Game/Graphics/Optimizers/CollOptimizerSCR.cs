using Veltmark.Game.Enemy;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies.Motion;

namespace Veltmark.Game.Graphics.Optimizers;

/// <summary>
/// The catching half of a sleep zone ("optimizer"): for a short while after the map starts it puts every idle enemy
/// and civilian inside it to sleep, then hands them to its waker and goes.
/// </summary>
public sealed class CollOptimizerSCR : Component
{
    private const float CatchFrom = 1.5f;
    private const float HandOverAt = 4;
    private static readonly string[] Shields = ["Shield-Light(Clone)", "Shield-Medium(Clone)", "Shield-High(Clone)"];

    /// <summary>The colliders last switched off.</summary>
    [Copied]
    private List<BoxCollider> boxCollik = [];

    [Copied]
    private List<SphereCollider> sphereCollik = [];

    [Copied]
    private List<CapsuleCollider> capsuleCollik = [];

    /// <summary>The sleepers ("ellenség fő objektum rootok": enemy main roots), in the order caught.</summary>
    [Copied]
    private List<Root3> enemyFoObjRootk = [];

    /// <summary>The catching volume, off until it starts catching.</summary>
    [Setting]
    public BoxCollider thisCollider = null!;

    /// <summary>The waker ("másik": the other one), inactive until the hand-over.</summary>
    [Setting]
    public SceneObject masikCollOptimizer = null!;

    /// <summary>The unit being put to sleep.</summary>
    [Copied]
    private Root3? enRoot;

    public void ColliStart()
    {
        World.Log.Info($"CollOptimizer most kezdi ténylegesen {Object.Name}");
        thisCollider.Enabled = true;
    }

    public void DestroyThis()
    {
        masikCollOptimizer.Active = true;
        masikCollOptimizer.Require<CollOptimizerBSCR>().Watch(enemyFoObjRootk);
        Object.Destroy();
    }

    protected override void OnStart()
    {
        After(CatchFrom, ColliStart);
        After(HandOverAt, DestroyThis);
    }

    protected override void OnEnter(Collider other)
    {
        var unit = other.Object;
        if (!unit.Is(TagSet.EnemyOrCivilian) || Shields.Contains(unit.Name))
            return;

        enRoot = unit.Get<Root3>();
        if (enRoot is not { currentState: Root3.STATE.Idle })
            return;

        enemyFoObjRootk.Add(enRoot);
        enRoot.SetAsleep(true);
        Sleep(enRoot);
    }

    private void Sleep(Root3 sleeper)
    {
        var unit = sleeper.Object;
        boxCollik = unit.GetAllInChildren<BoxCollider>();
        boxCollik.ForEach(collider => collider.Enabled = false);
        sleeper.enemyMovement.IfAlive()?.Enabled = false;
        if (unit.Tag == Tags.Civilian)
            unit.Get<CivilRangedAttack>()?.Enabled = false;
        else
            unit.Get<EnemyRangedAttack>()?.Enabled = false;
        unit.GetInChildren<Detector3>()?.Enabled = false;
        unit.GetInChildren<EnemyTowerManager>()?.Enabled = false;
        unit.GetInChildren<KereketForgatoScript>()?.Enabled = false;
        sphereCollik = unit.GetAllInChildren<SphereCollider>();
        sphereCollik.ForEach(collider => collider.Enabled = false);
        capsuleCollik = unit.GetAllInChildren<CapsuleCollider>();
        capsuleCollik.ForEach(collider => collider.Enabled = false);
    }
}
