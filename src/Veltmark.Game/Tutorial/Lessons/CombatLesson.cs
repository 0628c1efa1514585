using Veltmark.Game.Enemy;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>
/// The ambush: the enemies that its area query finds at the start lie in wait, and the first commander or unit of the
/// player's to drive in sets every one of them on it. The zone goes a second later.
/// </summary>
public sealed class CombatTeachScrRob1 : TeachingZone
{
    private const float RemovalDelay = 1;

    [Copied]
    private SceneObject? enTank1;

    [Copied]
    private SceneObject? enTank2;

    [Copied]
    private SceneObject? enTank3;

    [Copied]
    private SceneObject? enTank4;

    [Copied]
    private SceneObject? enTank5;

    [Copied]
    private SceneObject? enTank6;

    [Copied]
    private BoxCollider? boxColl;

    [Copied]
    private EnemyCommanderSCR? enemyCommanderScript;

    [Setting]
    public EnemyCounterAreaSCR? enemyCounterAreaSCR;

    protected override IEnumerable<SceneObject?> Messages => [];

    private SceneObject?[] Ambushers => [enTank1, enTank2, enTank3, enTank4, enTank5, enTank6];

    protected override void OnCreate()
    {
        boxColl = Get<BoxCollider>();
        enemyCommanderScript = Scene.Find<EnemyCommanderSCR>();
    }

    protected override void OnStart()
    {
        if (enemyCounterAreaSCR is not { } area)
            return;

        area.KeressKoronBelul(
            area.holKeresse,
            area.keresesiKorSugara,
            area.kivantMinDbSzam,
            area.kivantMaxDbSzam,
            area.enemyE
        );
        (enTank1, enTank2, enTank3, enTank4, enTank5, enTank6) = (
            area.talaltEgys1,
            area.talaltEgys2,
            area.talaltEgys3,
            area.talaltEgys4,
            area.talaltEgys5,
            area.talaltEgys6
        );
        area.Enabled = false;
    }

    protected override void OnEnter(Collider other)
    {
        if (!TagSet.Player.Contains(other.Tag))
            return;

        foreach (var enemy in Ambushers)
            enemyCommanderScript?.AttackThisTank(enemy, other.Object);
        if (!IsPending(DelMessage))
            After(RemovalDelay, DelMessage);
    }

    public void DelMessage() => Object.Destroy();
}

/// <summary>Keeps the save button out of reach until a commander has driven out of the ambush.</summary>
public sealed class CombatTeachSrcRob1kieg : Component
{
    [Setting]
    public Button? saveGomb;

    protected override void OnCreate() => saveGomb?.Interactable = false;

    protected override void OnExit(Collider other)
    {
        if (TagSet.Commanders.Contains(other.Tag))
            saveGomb?.Interactable = true;
    }
}

/// <summary>An ambush of the first missions that does nothing of its own.</summary>
public sealed class CombatTeachScrRob2 : Component;
