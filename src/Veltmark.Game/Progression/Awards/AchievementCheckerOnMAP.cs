namespace Veltmark.Game.Progression.Awards;

/// <summary>Counts towards the achievements during a battle, and announces each one as it is earned.</summary>
public sealed class AchievementCheckerOnMAP : AchievementPanel
{
    [field: Copied]
    public int allKillNum { get; private set; }

    [Copied]
    private float repairedVolume;

    [field: Copied]
    public int killsWithFlameAll { get; private set; }

    [Copied]
    private int killsWithOneFlame;

    [Copied]
    private int killsWithOneRocket;

    [field: Copied]
    public int killsWithPistolAll { get; private set; }

    [field: Copied]
    public int killsWithMineAll { get; private set; }

    [field: Copied]
    public int killsWithEMPAll { get; private set; }

    [field: Copied]
    public int buildedTanksAll { get; private set; }

    [field: Copied]
    public int killedMedics { get; private set; }

    [field: Copied]
    public int soldierToBus { get; private set; }

    /// <summary>Set by <see cref="SuicideByCommander"/>: a commander was destroyed by a commander.</summary>
    [field: Copied]
    public bool suicideCommander { get; private set; }

    /// <summary>The value that marks a one-shot achievement as earned.</summary>
    public const int OneShotEarned = 9;

    /// <summary>One flame that destroys this many earns its achievement, although its entry asks for nine.</summary>
    private const int OneFlameGoal = 8;
    private const int OneRocketGoal = 9;
    private const float RepairGoal = 1000;

    public void KilledAnEnemy(int nowKilledNum) =>
        allKillNum = Count(allKillNum, ref Holder.allKillNum, nowKilledNum, 1000, "Destroyer");

    public void KillWithFlame(int nowKilledNum) =>
        killsWithFlameAll = Count(killsWithFlameAll, ref Holder.killsWithFlameAll, nowKilledNum, 300, "FireStarter");

    public void KillWithPistol(int nowKilledNum) =>
        killsWithPistolAll = Count(killsWithPistolAll, ref Holder.killsWithPistolAll, nowKilledNum, 200, "Sniper");

    public void KillWithMine(int nowKilledNum) =>
        killsWithMineAll = Count(killsWithMineAll, ref Holder.killsWithMineAll, nowKilledNum, 50, "MineIsYours");

    public void KillWithEMP(int nowKilledNum) =>
        killsWithEMPAll = Count(killsWithEMPAll, ref Holder.killsWithEMPAll, nowKilledNum, 250, "EMP master");

    public void BuildTanksNum(int nowBuildedNum) =>
        buildedTanksAll = Count(buildedTanksAll, ref Holder.buildedTanksAll, nowBuildedNum, 1000, "TankBuilder");

    public void KillAmedic(int killedNum) =>
        killedMedics = Count(killedMedics, ref Holder.killedMedics, killedNum, 50, "LastAid");

    public void SoldierToBus(int nowStepInNum) =>
        soldierToBus = Count(soldierToBus, ref Holder.soldierToBus, nowStepInNum, 150, "Transporter");

    public void Repair(float plusHPs)
    {
        if (repairedVolume >= RepairGoal)
            return;

        repairedVolume = Holder.repairedVolume = repairedVolume + plusHPs;
        if (repairedVolume >= RepairGoal)
            Unlock("Fitter");
    }

    public void KillWithOneFlame(int nowKilledNum)
    {
        if (nowKilledNum < OneFlameGoal || killsWithOneFlame >= OneFlameGoal)
            return;

        killsWithOneFlame = Holder.killsWithOneFlame = OneShotEarned;
        Unlock("Burning Specialist");
    }

    public void KillWithOneRocket(int nowKilledNum)
    {
        if (nowKilledNum < OneRocketGoal || killsWithOneRocket >= OneRocketGoal)
            return;

        killsWithOneRocket = Holder.killsWithOneRocket = OneShotEarned;
        Unlock("RocketMan");
    }

    /// <summary>A commander was destroyed by a commander: earns its achievement.</summary>
    public void SuicideByCommander()
    {
        suicideCommander = true;
        Suicide();
    }

    public void Suicide()
    {
        if (!suicideCommander || Holder.suicideCommander)
            return;

        Holder.suicideCommander = true;
        Unlock("SelfDestructor");
    }

    /// <summary>A medic's end and every unit produced count towards their awards.</summary>
    protected override void OnCreate()
    {
        Scene.Events.On<UnitDied>(this, death =>
        {
            if (death.Unit is { enemyMedicE: true } medic && medic.achiCHKonMAP == this)
                KillAmedic(1);
        });
        Scene.Events.On<UnitProduced>(this, made =>
        {
            if (made.Product?.IsBuilding == false)
                BuildTanksNum(1);
        });
    }

    protected override void OnStart()
    {
        Holder.LoadAllAchi();
        (allKillNum, repairedVolume, killsWithFlameAll, killsWithOneFlame) = (
            Holder.allKillNum,
            Holder.repairedVolume,
            Holder.killsWithFlameAll,
            Holder.killsWithOneFlame
        );
        (killsWithOneRocket, killsWithPistolAll, killsWithMineAll, killsWithEMPAll) = (
            Holder.killsWithOneRocket,
            Holder.killsWithPistolAll,
            Holder.killsWithMineAll,
            Holder.killsWithEMPAll
        );
        (buildedTanksAll, killedMedics, soldierToBus, suicideCommander) = (
            Holder.buildedTanksAll,
            Holder.killedMedics,
            Holder.soldierToBus,
            Holder.suicideCommander
        );
        FindMenu();
    }

    /// <summary>Adds to a counter until it reaches its goal, and announces the achievement when it does.</summary>
    /// <summary>Adds to a count and to the one held for the save; gives back the new count.</summary>
    private int Count(int own, ref int held, int added, int goal, string title)
    {
        if (own > goal - 1)
            return own;

        own = held = own + added;
        if (own > goal - 1)
            Unlock(title);
        return own;
    }
}
