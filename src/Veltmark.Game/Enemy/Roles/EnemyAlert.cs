using Veltmark.Game.Units;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Enemy;

/// <summary>An idle enemy that sees a player unit sends the idle fighters near it to that unit.</summary>
public sealed class EnemyAlert : Component, ISightReader
{
    [field: Copied]
    public Root3 myRoot { get; private set; } = null!;

    /// <summary>The last player unit seen; kept from frame to frame.</summary>
    [field: Copied]
    public Root3? spottedUnitRoot { get; private set; }

    [field: Copied]
    public EnemyCommanderSCR? enemyCommanderSCR { get; private set; }

    private FoundNone sawNoPlayer;

    protected override void OnStart()
    {
        myRoot = Object.Require<Root3>();
        enemyCommanderSCR = Scene.Find<EnemyCommanderSCR>();
    }

    protected override void OnFrame()
    {
        if (myRoot.currentState != STATE.Idle || !spottedUnitRoot.Exists() && sawNoPlayer.Holds(myRoot, World))
            return;

        var detected = myRoot.detected;
        for (var index = FirstThatMatters(); index < detected.Count; index++)
        {
            var seen = detected[index];
            if (!seen.Exists())
                continue;

            if (seen.Is(TagSet.Player))
                spottedUnitRoot = seen;
            else if (
                seen.Is(TagSet.Enemy)
                && seen.currentState == STATE.Idle
                && spottedUnitRoot.Exists()
                && seen != spottedUnitRoot
                && !EnemyKinds.Unarmed.Contains(seen.milyenJarmu)
            )
                enemyCommanderSCR?.MoveEnemyPosition(seen.Object, spottedUnitRoot.Position);
        }
    }

    /// <summary>
    /// Until a player unit has been seen, no friend is sent anywhere: an idle unit at the back of a crowd, which sees
    /// only friends, looks at each of them once, and again only when its sight changes.
    /// </summary>
    private int FirstThatMatters() =>
        spottedUnitRoot.Exists() ? 0 : sawNoPlayer.WalkToFirst(myRoot, World, TagSet.Player, this);

    void ISightReader.SightChanged() => sawNoPlayer.Forget();
}
