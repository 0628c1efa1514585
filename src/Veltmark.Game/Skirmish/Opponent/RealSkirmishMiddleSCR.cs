namespace Veltmark.Game.Skirmish;

/// <summary>The opponent's states; a running battle enters START, then IDLE, and a team comparison ATTACK or RETREAT.</summary>
public enum EnemyState
{
    START,
    EXPAND,
    INCREASE,
    DEFEND,
    PREATTACK,
    ATTACK,
    FOCUSEDATTACKMONEY,
    FOCUSEDATTACKPOWER,
    FOCUSEDATTACKCOMMANDER,
    RETREAT,
    EMERGENCYRETREAT,
    REPAIR,
    POKE,
    STABILIZE,
    MONEYFOCUS,
    RECON,
    IDLE,
}

/// <summary>
/// "Real skirmish middle": the opponent's decision layer. It keeps a calm and an important queue of build tasks, turns
/// a task into an intention once the money is there, thinks of more when the calm queue runs dry, and decides what
/// each new vehicle does. Its reactions to fighting feed the important queue.
/// </summary>
public sealed partial class RealSkirmishMiddleSCR : Component
{
    private const float NextTask = 0.5f;
    private const float RetryIdle = 5;
    private const float FirstPatrols = 20;
    private const float NoUnitYet = 10;

    [Setting]
    public RealSkirmishVezerloSCR? skirmishVezerloSCR;

    [field: Copied]
    public string?[] taskArrayCalm { get; private set; } = new string?[4];

    [field: Copied]
    public string?[] taskArrayImp { get; private set; } = new string?[3];
    public int calmCount;
    public int impCount;

    /// <summary>Fighting goes on: the important queue is worked through.</summary>
    [field: Copied]
    public bool isAgitated { get; private set; }

    /// <summary>An accepted build or production has not ended yet.</summary>
    public bool taskIsRunning;

    /// <summary>"Production goal": what the next finished vehicle does, 1 to 8; 0 nothing.</summary>
    [Copied]
    private int gyartasCelja;

    [field: Copied]
    public EnemyState currentState { get; private set; } = EnemyState.START;

    /// <summary>How many important tasks have been queued, which tells the executor where the one it ran went.</summary>
    private int importantPushes;

    /// <summary>Stores a state; the first rest after the opening asks for a vehicle and lays the first patrol points.</summary>
    public void SetCurrentState(EnemyState newState)
    {
        var previous = currentState;
        currentState = newState;
        if (newState != EnemyState.IDLE || previous != EnemyState.START || skirmishVezerloSCR is not { } director)
            return;

        director.BuildingIntention(director.GenerateVehicleByType(Roles.AntiInfantry));
        After(FirstPatrols, PatrolSystemFirstSteps);
    }

    /// <summary>An attack point by the nearest money centre, a defence point by the second, and the queue starts.</summary>
    public void PatrolSystemFirstSteps()
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        if (!director.actualUnit.Exists())
        {
            After(NoUnitYet, PatrolSystemFirstSteps);
            return;
        }

        var home = director.enemyTankFactory.IfAlive()?.Position ?? director.actualUnit.Position;
        var first = director.FindNearestNumberedBuilding(BuildingTypes.MoneyCentre, home, 1).IfAlive()?.Position
            ?? home;
        director.BuildPatrolPoint(director.GenerateRandomPosition(first, 15, 20), true, null);
        var second = director.FindNearestNumberedBuilding(BuildingTypes.MoneyCentre, home, 2).IfAlive()?.Position
            ?? home;
        director.BuildPatrolPoint(director.GenerateRandomPosition(second, 15, 20), false, director.actualUnit);
        ExecuteTask();
    }

    /// <summary>Queues a task; a calm one is refused when its queue is full, an important one pushes out the oldest.</summary>
    public bool AddTask(string taskName, bool isImportant)
    {
        if (!isImportant)
        {
            if (calmCount >= taskArrayCalm.Length)
                return false;

            taskArrayCalm[calmCount++] = taskName;
            return true;
        }

        importantPushes++;
        for (var i = Math.Min(impCount, taskArrayImp.Length - 1); i > 0; i--)
            taskArrayImp[i] = taskArrayImp[i - 1];
        taskArrayImp[0] = taskName;
        impCount = Math.Min(impCount + 1, taskArrayImp.Length);
        return true;
    }

    /// <summary>Runs the next task, or thinks of some; a run that started nothing tries again a little later.</summary>
    public void ExecuteTask()
    {
        if (taskIsRunning)
            return;

        var important = isAgitated && impCount >= 1;
        if (!important && calmCount < 1)
        {
            After(NextTask, RequiredConstTasks);
            return;
        }

        var task = (important ? taskArrayImp : taskArrayCalm)[0]!;
        var pushes = importantPushes;
        BTaskExecutor(task);
        RemoveRun(important, importantPushes > pushes);
        if (!taskIsRunning && !IsPending(ExecuteTask))
            After(RetryIdle, ExecuteTask);
    }

    /// <summary>One task: a building once it can be paid, or a vehicle of the director's choice.</summary>
    public void BTaskExecutor(string taskName)
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        if (taskName == Tasks.RandomTank)
        {
            BuildRandomTank(director);
            return;
        }

        if (Tasks.BuildingOf(taskName, World.Random) is not { } building)
            return;

        if (director.aiMoney < director.PriceOf(building))
            AddTask(taskName, false);
        else
            director.BuildingIntention(building);
    }

    /// <summary>Empties both queues and forgets the fighting and the task that ran.</summary>
    public void ClearTasks()
    {
        Array.Clear(taskArrayCalm);
        Array.Clear(taskArrayImp);
        (calmCount, impCount, isAgitated, taskIsRunning) = (0, 0, false, false);
    }

    /// <summary>Says what the next finished vehicle does, 1 to 8.</summary>
    public void SetProductionGoal(int goal) => gyartasCelja = goal;

    /// <summary>Marks the fighting as going on or over, and changes nothing else.</summary>
    public void SetAgitated(bool agitated) => isAgitated = agitated;

    /// <summary>A build or production has ended.</summary>
    public void TaskComplete()
    {
        taskIsRunning = false;
        After(NextTask, ExecuteTask);
    }

    /// <summary>With the calm queue empty: power first, then income, then vehicles and towers.</summary>
    public void RequiredConstTasks()
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        director.CheckPowerValue();
        if (director.powerLevel >= 2 && director.aiMoney > 150 && World.Random.Roll(1, 3) == 2)
        {
            AddTask(Tasks.RandomTank, false);
            After(NextTask, ExecuteTask);
            return;
        }

        if (director.powerLevel < 4)
            AddTask(Tasks.PowerPlant, false);
        else if (director.aiMoney < 200)
        {
            AddTask(Tasks.MoneyCenter, false);
            if (director.FindNearestNotOwnBuilding(BuildingTypes.MoneyCentre) is { } centre)
                SendIdleFighter(director, centre);
        }
        else
            AddTask(World.Random.Roll(0, 11) < 7 ? Tasks.RandomTank : Tasks.RandomTower, false);

        After(NextTask, ExecuteTask);
    }

    /// <summary>What the new vehicle does, by the production goal; the goal is used up.</summary>
    public void ProductionFinished(SceneObject thisUnit)
    {
        if (skirmishVezerloSCR is not { } director)
            return;

        switch (gyartasCelja)
        {
            case 1:
                Explorer(thisUnit);
                break;
            case 2 or 3:
                if (director.supplyGO.Exists() && director.mySupplyGO is null)
                    director.Run(director.DelayedCaptureThisBuilding(director.supplyGO, thisUnit, 0.2f));
                else if (director.artyGO.Exists() && director.myArtyGO is null)
                    director.Run(director.DelayedCaptureThisBuilding(director.artyGO, thisUnit, 0.2f));
                else
                    Explorer(thisUnit);
                break;
            case 4:
                director.Run(director.DelayedSendUnitToPatrol(0.5f, thisUnit, Vector3.Zero));
                break;
            case >= 5 and <= 8:
                director.Run(director.PrepareTeams(0.4f, thisUnit));
                break;
        }

        gyartasCelja = 0;
    }

    /// <summary>Sends a unit to the nearest capture point worth having; with none left, it goes on patrol.</summary>
    public void Explorer(SceneObject? thisUnit)
    {
        if (skirmishVezerloSCR is not { } director || !thisUnit.Exists())
            return;

        const float Far = 1000;
        var centre = director.FindNearestNotOwnBuilding(BuildingTypes.MoneyCentre);
        var radar = director.FindNearestNotOwnBuilding(BuildingTypes.Radar);
        var toCentre = centre?.DistanceTo(thisUnit) ?? Far;
        var toRadar = radar?.DistanceTo(thisUnit) ?? Far;
        SceneObject? target = null;
        var range = 0f;
        if (toCentre < Far || toRadar < Far)
            (target, range) = toCentre <= toRadar ? (centre, toCentre) : (radar, toRadar);
        if (target is null || range == 0)
            range = 200;

        if (director.IsArtyOrSupplyInRange(thisUnit.Position, range, CallInPoints.Arty, true))
            target = director.artyGO;
        else if (director.IsArtyOrSupplyInRange(thisUnit.Position, range, CallInPoints.Supply, true))
            target = director.supplyGO;

        // A unit with nothing left to take would stand where it is for the rest of the battle.
        director.Run(
            target is not null
                ? director.DelayedCaptureThisBuilding(target, thisUnit, 0.3f)
                : director.DelayedSendUnitToPatrol(0.5f, thisUnit, Vector3.Zero)
        );
    }

    private void BuildRandomTank(RealSkirmishVezerloSCR director)
    {
        if (gyartasCelja == 0)
            gyartasCelja = World.Random.Roll(1, 8);

        var type = director.GenerateRandomVehicleType();
        if (type == Intentions.None)
            type = director.GenerateRandomVehicleType();
        if (type != Intentions.None)
        {
            director.BuildingIntention(type);
            return;
        }

        AddTask(Tasks.MoneyCenter, true);
        if (director.FindNearestNotOwnBuilding(BuildingTypes.MoneyCentre) is { } centre)
            director.Run(director.DelayedCaptureThisBuilding(centre, director.actualUnit, 0.5f));
        AddTask(Tasks.RandomTank, false);
    }

    private void SendIdleFighter(RealSkirmishVezerloSCR director, SceneObject centre)
    {
        if (director.enemyCommanderSCR is not { } toolkit)
            return;

        toolkit.FindNearestIdleFighter(centre.Position);
        if (toolkit.legkozelebbiHarcKocsiSzabadE)
            director.Run(director.DelayedCaptureThisBuilding(centre, toolkit.legkozelebbiHarcKocsi, 0.3f));
    }

    /// <summary>Takes out the task that ran; what the run itself queued stays.</summary>
    private void RemoveRun(bool important, bool pushedInFront)
    {
        var queue = important ? taskArrayImp : taskArrayCalm;
        ref var count = ref important ? ref impCount : ref calmCount;

        // An important task queued during the run went to the front and moved the one that ran back a slot.
        var at = important && pushedInFront ? 1 : 0;
        if (at >= count)
            return;

        for (var i = at; i < count - 1; i++)
            queue[i] = queue[i + 1];
        queue[count - 1] = null;
        count--;
    }
}

/// <summary>The task names the queues hold, and the building each stands for.</summary>
public static class Tasks
{
    public const string PowerPlant = "buildPowerPlant";
    public const string MoneyCenter = "buildMoneyCenter";
    public const string Booster = "buildBoosterTower";
    public const string BuTower = "buildBuTower";
    public const string PiTower = "buildPiTower";
    public const string RandomTower = "buildRandomTower";
    public const string RandomTank = "buildRandomTank";

    private static readonly string[] RandomTowers = [Intentions.BuTower, Intentions.PiTower, Intentions.Booster];

    /// <summary>The building of a task; a random tower is drawn anew each time.</summary>
    public static string? BuildingOf(string task, Dice dice) =>
        task switch
        {
            PowerPlant => Intentions.PowerPlant,
            MoneyCenter => Intentions.Smelter,
            Booster => Intentions.Booster,
            BuTower => Intentions.BuTower,
            PiTower => Intentions.PiTower,
            RandomTower => RandomTowers[dice.Roll(0, 2)],
            _ => null,
        };
}
