using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Save;

namespace Veltmark.Game.Missions;

/// <summary>
/// An enemy spawn point of a mission: every <see cref="intervallTime"/> seconds it makes one enemy on the spot, scales
/// it to the difficulty a moment later and then sends it on. A spawn point that the player can silence does so when one
/// of the player's units drives into it: it stops and is gone two seconds later, and a battle saved after that comes
/// back without it, even one saved in those two seconds.
/// </summary>
public abstract class MissionSpawnPoint : MissionZone, IEndingZone
{
    private const float ScaleDelay = 0.3f;
    private const float SendDelay = 0.5f;
    private const float SilencedFor = 2;

    /// <summary>The seconds between two enemies; above zero.</summary>
    [Setting]
    public int intervallTime = 30;

    /// <summary>The enemy last made.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    /// <summary>The map's commander, whose templates, difficulty and orders the spawn point uses.</summary>
    protected abstract MissionCommander? Commander { get; }

    /// <summary>The repeating step that makes an enemy.</summary>
    protected abstract Action Spawning { get; }

    /// <summary>The templates, one drawn evenly for each enemy.</summary>
    protected abstract SceneObject?[] Templates { get; }

    /// <summary>Whether a unit of the player's that drives in silences it.</summary>
    protected virtual bool Silenceable => true;

    /// <summary>Silenced, and only waiting its two seconds to go.</summary>
    public bool HasEnded { get; private set; }

    protected override TagSet FiresOn => TagSet.Player;

    /// <summary>Makes one enemy here and schedules its scaling and its errand.</summary>
    protected void MakeOne()
    {
        var templates = Templates;
        if (templates.Length == 0 || templates[World.Random.Index(templates.Length)] is not { } template)
            return;

        clonedVehicle = template.Copy(Object.Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(ScaleDelay, SetDifficulty);
        After(SendDelay, SendThisUnit);
    }

    public void SetDifficulty() => Commander?.ScaleToDifficulty(clonedVehicle);

    /// <summary>Sends the enemy last made on its errand.</summary>
    public abstract void SendThisUnit();

    /// <summary>Starts the spawning, the first enemy after <paramref name="first"/> seconds (at once if that is past).</summary>
    protected void StartSpawning(float first)
    {
        if (intervallTime > 0)
            Every(intervallTime, Spawning, first);
    }

    protected override void Fire(SceneObject entrant)
    {
        if (!Silenceable)
            return;

        Cancel(SetDifficulty);
        Cancel(SendThisUnit);
        Cancel(Spawning);
        HasEnded = true;
        Object.Destroy(SilencedFor);
    }
}
