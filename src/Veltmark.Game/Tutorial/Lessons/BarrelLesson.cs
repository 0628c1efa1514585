using Veltmark.Game.Enemy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The barrel lesson: a commander who drives in reads how to set off the barrel, and the idle enemy nearest the zone
/// is left with a breath of life, so that the blast surely takes it. The lesson is learned when the barrel is gone.
/// </summary>
public sealed class barrelTeachScrMut : TeachingZone
{
    private const float Fragile = 0.1f;

    [field: Copied]
    public BoxCollider? boxColl { get; private set; }

    [Setting]
    public SceneObject? messageCanvas;

    /// <summary>The enemy to weaken; none when no idle enemy was found.</summary>
    [field: Copied]
    public Root3? enemyRoot { get; private set; }

    /// <summary>Takes the enemy that its companion found nearest, whose hit points the lesson lowers.</summary>
    public void TakeEnemy(Root3? enemy) => enemyRoot = enemy;

    protected override IEnumerable<SceneObject?> Messages => [messageCanvas];

    protected override void OnCreate() => boxColl = Get<BoxCollider>();

    protected override void OnEnter(Collider other)
    {
        if (!IsCommander(other))
            return;

        Show(messageCanvas);
        if (enemyRoot.Exists())
            enemyRoot!.SetHitPoints(Fragile);
    }

    public void DelMessage() => Object.Destroy();

    public void InactiveMessage() => Hide(messageCanvas);
}

/// <summary>Ends the barrel lesson once its barrel has gone off.</summary>
public sealed class BarrelTeachScrMutKieg : Component
{
    [Setting]
    public SceneObject? barrel;

    [Setting]
    public barrelTeachScrMut? barrelTeachSCR;

    protected override void OnFrame()
    {
        if (!barrel.Exists())
            barrelTeachSCR.IfAlive()?.DelMessage();
    }
}

/// <summary>Chooses the enemy that the barrel lesson weakens: the idle one nearest the zone, if there is one.</summary>
public sealed class BarrelTeachScrMutKieg2 : Component
{
    [Copied]
    private EnemyCommanderSCR? enemyAI;

    [field: Copied]
    public barrelTeachScrMut? barrelTeachSCR { get; private set; }

    protected override void OnCreate()
    {
        enemyAI = Scene.Find<EnemyCommanderSCR>();
        barrelTeachSCR = Get<barrelTeachScrMut>();
    }

    protected override void OnStart()
    {
        if (barrelTeachSCR is { } lesson)
            lesson.TakeEnemy(NearestIdleEnemy.Of(enemyAI, Position));
    }
}

/// <summary>The enemy's finder of the nearest idle unit, read safely: no idle enemy at all gives none.</summary>
internal static class NearestIdleEnemy
{
    public static Root3? Of(EnemyCommanderSCR? orders, Vector3 place)
    {
        if (orders is null)
            return null;

        orders.legkozelebbiJarmu = null;
        orders.FindNearestIdleUnit(place);
        return orders.legkozelebbiJarmuSzabadE ? orders.legkozelebbiJarmu.IfAlive()?.Get<Root3>() : null;
    }
}
