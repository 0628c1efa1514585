using Veltmark.Game.Units;
using Veltmark.Game.Units.Health;

namespace Veltmark.Game.Graphics.Optimizers;

/// <summary>The waking half of a sleep zone: when a player's unit comes near, every sleeper it was handed wakes.</summary>
public sealed class CollOptimizerBSCR : Component
{
    private const float ArmDelay = 0.5f;
    private const float EmptyRemoval = 1;
    private const float Removal = 2;

    /// <summary>The sleepers, handed over by the catcher.</summary>
    [field: Copied]
    public List<Root3> enemyFoObjRootk { get; private set; } = [];

    /// <summary>Takes over the sleepers that the first optimizer gathered.</summary>
    public void Watch(List<Root3> sleepers) => enemyFoObjRootk = sleepers;

    /// <summary>Gives the sleepers back the box collider on their own object, so that they can be hit.</summary>
    public void ColliBStart()
    {
        if (enemyFoObjRootk.Count == 0)
        {
            After(EmptyRemoval, DestroyThis);
            return;
        }

        // A sleeper may have been destroyed since it was caught.
        foreach (var sleeper in enemyFoObjRootk.Where(sleeper => sleeper.Exists()))
            sleeper.Object.Get<BoxCollider>()?.Enabled = true;
    }

    public void DestroyThis() => Object.Destroy();

    protected override void OnStart() => After(ArmDelay, ColliBStart);

    protected override void OnEnter(Collider other)
    {
        if (other.Tag != Tags.FriendDetector)
            return;

        foreach (var sleeper in enemyFoObjRootk.Where(sleeper => sleeper.Exists() && sleeper.Object.IsActive))
            UnitSleep.Wake(sleeper);
        After(Removal, DestroyThis);
    }
}
