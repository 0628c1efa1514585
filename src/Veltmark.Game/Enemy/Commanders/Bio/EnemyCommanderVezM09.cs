using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>
/// The occupied village: at fixed mission times the nearest idle enemy soldier walks to the door of the next of
/// fourteen houses to take its hostage, and once the fourteenth is taken the mission is lost. The survivors are
/// counted on the map. A battle saved after the fourteenth was taken, and before the loss came, is lost after the load.
/// </summary>
public sealed class EnemyCommanderVezM09 : MissionCommander, ITimerShown
{
    private const float StartDelay = 1.5f;
    private const float FailDelay = 2;
    private const int Hostages = 14;

    /// <summary>"House entrances": the doors of houses 1 to 14.</summary>
    [Setting]
    public SceneObject?[] hazBej = new SceneObject?[Hostages];

    /// <summary>The mission time when the timetable was built.</summary>
    [field: Copied]
    public float elteltIdo { get; private set; }

    /// <summary>"Execution times", in mission time, of houses 1 to 14.</summary>
    [Setting]
    public float[] kivegzIdo = [55, 140, 340, 420, 580, 640, 670, 790, 910, 1010, 1160, 1350, 1560, 1800];

    /// <summary>"Start the butcher": builds the timetable once, from the mission time; past executions stay past.</summary>
    public void StartMeszar()
    {
        elteltIdo = MissionTime;
        var past = 0;
        foreach (var (index, time) in kivegzIdo.Index())
        {
            var house = index + 1;
            if (time - elteltIdo > 0)
                After(time - elteltIdo, () => Kivegzes(house));
            else
                past++;
        }

        // A restored battle counts one more, as it always has, but never more hostages than there are.
        var restored = kir1?.Get<Units.Root3>() is { HPloadbol: > 0 } ? 1 : 0;
        IrdKiAPalyara($"{Math.Min(Hostages, Hostages - past + restored)} survivors");
        if (!IsFreshStart && LastHouseTaken)
            ActivateLastSlayer();
    }

    /// <summary>The last house is done with: neither on the map nor back as its restored copy.</summary>
    private bool LastHouseTaken =>
        Scene.Find($"{ScenePaths.MapControllers}/{LastHouseName}") is null
        && Scene.Find($"/{LastHouseName}{PartNames.CloneSuffix}") is null;

    private static string LastHouseName => $"{Mut09zonaVez.HouseName}{Mut09zonaVez.LastHouse}";

    /// <summary>"Execution": the nearest idle enemy soldier walks to the house's door; with none idle, nobody goes.</summary>
    public void Kivegzes(int house)
    {
        if (hazBej[house - 1] is not { } door || enemyCommanderSCR is not { } orders)
            return;

        var at = door.Position with { Y = 0 };
        orders.FindNearestIdleInfantry(at);
        if (orders.legkozelebbiInfantry.IfAlive() is { } executioner)
            orders.MoveEnemyPosition(executioner, at);
    }

    /// <summary>"Write it on the map": the survivors counter.</summary>
    public void IrdKiAPalyara(string eztAszoveget) => Scene.Events.Raise(new TimerShown(this, eztAszoveget));

    /// <summary>The last house has been taken: the mission is lost a moment later.</summary>
    public void ActivateLastSlayer() => After(FailDelay, MissionFailed);

    public void MissionFailed() => Lose();

    protected override void Begin() => After(StartDelay, StartMeszar);
}
