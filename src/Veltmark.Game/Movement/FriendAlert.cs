using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Movement;

/// <summary>
/// When its unit sees an enemy, it sends every idle fighting friend that it also sees against that enemy; the escorted
/// civilian keeps to where its mission walks it.
/// </summary>
public sealed class FriendAlert : Component, ISightReader
{
    [Copied]
    private Root3 myRoot = null!;

    /// <summary>The enemy last seen; it stays the target after it has gone out of sight.</summary>
    [field: Copied]
    public Root3? spottedUnitRoot { get; private set; }

    private FoundNone sawNoEnemy;

    protected override void OnStart() => myRoot = Object.Require<Root3>();

    protected override void OnFrame()
    {
        if (
            myRoot.currentState is not (Root3.STATE.Idle or Root3.STATE.Moving)
            || !spottedUnitRoot.Exists() && sawNoEnemy.Holds(myRoot, World)
        )
            return;

        var detected = myRoot.detected;
        for (var index = FirstThatMatters(); index < detected.Count; index++)
        {
            var seen = detected[index];
            if (!seen.Exists())
                continue;

            if (seen.Is(TagSet.Enemy))
                spottedUnitRoot = seen;
            else if (
                seen.Is(TagSet.Unit)
                && seen.currentState == Root3.STATE.Idle
                && spottedUnitRoot.Exists()
                && !UnitKinds.Unarmed.Contains(seen.milyenJarmu)
                && !Escort.IsEscorted(seen.Object)
            )
                Tamadas(seen.Object, spottedUnitRoot.Object);
        }
    }

    /// <summary>
    /// Until an enemy has been seen, no friend is sent against one: a unit in a crowd of friends looks at each of them
    /// once, and again only when its sight changes.
    /// </summary>
    private int FirstThatMatters() =>
        spottedUnitRoot.Exists() ? 0 : sawNoEnemy.WalkToFirst(myRoot, World, TagSet.Enemy, this);

    void ISightReader.SightChanged() => sawNoEnemy.Forget();

    /// <summary>The attack order that a tap on an enemy gives a selected unit; only a unit with a gun takes it.</summary>
    public static void Tamadas(SceneObject ezzel, SceneObject ezt)
    {
        if (ezzel.Get<Root3>() is { } unit && ezt.Get<Root3>() is { } target)
            Order.Attack(unit, target).Give(ezzel.Scene);
    }
}
