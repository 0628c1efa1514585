using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions.Machine;

/// <summary>
/// An ambush of the maze: whoever of the player's drives in wakes the raiders lying in wait round a corner, and they
/// go for the two commanders by turns, one a tenth of a second after the other. The zone is gone a moment later; a
/// battle saved once the last order is out comes back without it, rather than waking the raiders again.
/// </summary>
public abstract class R13Ambush : MissionZone, IEndingZone
{
    /// <summary>Which commander each slot goes for, from slot 1: the first, the second, the second, the first, ...</summary>
    private static readonly bool[] GoesForFirst = [true, false, false, true, false, true, false, true, false];

    public EnemyCommanderVezR13? enCommVez => enemyCommanderPalyaSpecScript as EnemyCommanderVezR13;

    protected abstract (float X, float Z) Centre { get; }
    protected abstract float Radius { get; }
    protected abstract int Most { get; }

    /// <summary>When each slot's order is given, from slot 1.</summary>
    protected abstract float[] OrderTimes { get; }
    protected abstract float RemovalDelay { get; }

    private Guards waiting;
    private bool removing;

    /// <summary>The orders asked for that are still to be given.</summary>
    private int ordersDue;

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Sprung, with every order given, the ambush only waits to go.</summary>
    public bool HasEnded => removing && ordersDue == 0;

    protected override void Fire(SceneObject entrant)
    {
        waiting = Guards(at: Centre, radius: Radius, most: Most);
        foreach (var (index, delay) in OrderTimes.Index())
        {
            var slot = index + 1;
            ordersDue++;
            After(delay, () =>
            {
                ordersDue--;
                SendEnemy(slot);
            });
        }
        if (removing)
            return;
        removing = true;
        After(RemovalDelay, Object.Destroy);
    }

    /// <summary>The raider in a slot, as the query left it when the order is given, goes for its commander.</summary>
    public void SendEnemy(int slot)
    {
        var target = GoesForFirst[slot - 1] ? enCommVez?.kir1 : enCommVez?.kir2;
        waiting.Attack(slot, target);
    }
}

/// <summary>The western dead end, where three lie in wait.</summary>
public sealed class R13zonaVez : R13Ambush
{
    protected override (float X, float Z) Centre => (-24, 102.5f);
    protected override float Radius => 18;
    protected override int Most => 3;
    protected override float[] OrderTimes => [0.4f, 0.7f];
    protected override float RemovalDelay => 0.9f;
}

/// <summary>The southern galleries.</summary>
public sealed class R13zonaVez2 : R13Ambush
{
    protected override (float X, float Z) Centre => (102.6f, 19.6f);
    protected override float Radius => 87;
    protected override int Most => 10;
    protected override float[] OrderTimes => [0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1, 1.1f];
    protected override float RemovalDelay => 1.3f;
}

/// <summary>The north-eastern corner before the way out.</summary>
public sealed class R13zonaVez3 : R13Ambush
{
    protected override (float X, float Z) Centre => (202.5f, 125);
    protected override float Radius => 49;
    protected override int Most => 7;
    protected override float[] OrderTimes => [0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f];
    protected override float RemovalDelay => 1;
}

/// <summary>The heart of the maze, which wakes nearly everything in it.</summary>
public sealed class R13zonaVez5 : R13Ambush
{
    protected override (float X, float Z) Centre => (113, 88);
    protected override float Radius => 115;
    protected override int Most => 10;
    protected override float[] OrderTimes => [0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1, 1.1f];
    protected override float RemovalDelay => 1.3f;
}
