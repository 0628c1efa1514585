using Veltmark.Game.Command;

namespace Veltmark.Game.Environment.Wildlife;

/// <summary>Brings a creature in about the player's view now and then, while fewer than the most are about.</summary>
public abstract class ViewEdgeSpawner : Component
{
    /// <summary>The command, whose view, the camera that the player looks through, it spawns at the edge of.</summary>
    private MoveManager? command;

    protected Camera? View => command?.actCam as Camera;

    /// <summary>The shortest and the longest wait between two tries, in seconds.</summary>
    protected abstract (float Shortest, float Longest) Wait { get; }

    public void ScheduleNextSpawn()
    {
        var (shortest, longest) = Wait;
        After(World.Looks.Between(shortest, longest), AttemptSpawn);
    }

    /// <summary>One more comes in, unless the most are about already, and the next try is set.</summary>
    public void AttemptSpawn()
    {
        SpawnIfRoom();
        ScheduleNextSpawn();
    }

    /// <summary>Forgets those that have gone, and brings one in if fewer than the most are left.</summary>
    protected abstract void SpawnIfRoom();

    protected override void OnStart()
    {
        command ??= Scene.Find<MoveManager>();
        ScheduleNextSpawn();
    }
}
