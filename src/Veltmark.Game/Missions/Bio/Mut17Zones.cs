using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Bio;

/// <summary>The twenty minutes that the scientists on the island need: when they are up, the mission is won.</summary>
public sealed class M17zonaVezIdoSCR() : MissionCountdown(endTime: 1200);

/// <summary>
/// The island's shore: the first commander to land starts the enemy's waves, and the zone is gone a moment later. A
/// battle saved in that moment comes back without it, so that its commander goes on with the waves at once.
/// </summary>
public sealed class M17zonaVezStarter : MissionZone, IEndingZone
{
    private const float Ending = 1.5f;

    protected override TagSet FiresOn => TagSet.Commanders;

    private EnemyCommanderVezM17? Commander => enemyCommanderPalyaSpecScript as EnemyCommanderVezM17;

    /// <summary>Landed on, the shore has started the waves and only waits to go.</summary>
    public bool HasEnded => IsPending(DestroyThis);

    public void DestroyThis() => Object.Destroy();

    protected override void Fire(SceneObject entrant)
    {
        Commander?.StartTheWaves();
        if (!IsPending(DestroyThis))
            After(Ending, DestroyThis);
    }

    /// <summary>Sets the countdown back, so that it counts from the map's load again.</summary>
    public void ResetTimer()
    {
        if (Commander is not { } commander)
            return;

        commander.ResetClocks();
    }
}
