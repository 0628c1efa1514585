using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Enemy;

/// <summary>
/// Lets creatures loose on the mission clock: from a start time on, one every interval, scaled to the difficulty and
/// sent to a point. A restored battle keeps the start time but not the phase between creatures.
/// </summary>
public abstract class AlienSpawner<TCommander> : Component
    where TCommander : MissionCommander
{
    private const float LateStart = 0.1f;
    private const float DifficultyDelay = 0.4f;
    private const float SendDelay = 0.5f;

    /// <summary>"Enemy creature template": what is let loose.</summary>
    [Setting]
    public SceneObject? enCreaturePref;

    /// <summary>"Enemy commander": the mission's, for the clock, the difficulty and the move order.</summary>
    public TCommander? enCommVez;

    /// <summary>The difficulty last read from the commander: 0 easy, 1 medium, 2 hard.</summary>
    [field: Copied]
    public int difficulty { get; private set; } = 1;

    /// <summary>"Cloned vehicle": the creature let loose last.</summary>
    [field: Copied]
    public SceneObject? clonedVehicle { get; private set; }

    [Setting]
    public float startTime = 60;

    /// <summary>Seconds between creatures; above the send delay, or a creature would take the next one's steps.</summary>
    [Setting]
    public float timeIntervall = 30;

    /// <summary>"Target coordinate": where the creatures are sent.</summary>
    [Setting]
    public SceneObject? celKoordGO;

    public void SpawnAlien()
    {
        if (enCreaturePref is null)
            return;

        clonedVehicle = enCreaturePref.Copy(Position, Quaternion.Identity);
        clonedVehicle.Active = true;
        After(DifficultyDelay, SetDifficulty);
        After(SendDelay, SendAlien);
    }

    public void SetDifficulty()
    {
        difficulty = enCommVez?.difficulty ?? difficulty;
        if (clonedVehicle.IfAlive()?.GetInChildren<Root3>() is { } creature)
            StartingDifficulty.Weaken(creature, difficulty);
    }

    public void SendAlien()
    {
        if (celKoordGO is not null)
            enCommVez?.enemyCommanderSCR?.MoveEnemyPosition(clonedVehicle.IfAlive(), celKoordGO.Position);
    }

    protected override void OnStart()
    {
        enCommVez ??= Scene.Find(ScenePaths.MapControllers)?.Get<TCommander>();
        if (IsPending(SpawnAlien))
            return;

        var first = startTime - (enCommVez?.MissionTime ?? Time.SinceLoad);
        Every(timeIntervall, SpawnAlien, first: first < 0 ? LateStart : first);
    }
}

/// <summary>The creatures of the bio side's twentieth mission.</summary>
public sealed class AlienSpawnerM20SCR : AlienSpawner<EnemyCommanderVezM20>;

/// <summary>The creatures of the bio side's twenty-first mission.</summary>
public sealed class AlienSpawnerM21SCR : AlienSpawner<EnemyCommanderVezM21>;
