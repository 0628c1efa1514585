namespace Veltmark.Game.Progression.Awards;

/// <summary>Counts towards the achievements during a battle, and announces each one as it is earned.</summary>
public sealed class AchievementCheckerOnMAP : AchievementPanel
{
    public int allKillNum;
    public float repairedVolume;
    public int killsWithFlameAll;
    public int killsWithOneFlame;
    public int killsWithOneRocket;
    public int killsWithPistolAll;
    public int killsWithMineAll;
    public int killsWithEMPAll;
    public int buildedTanksAll;
    public int killedMedics;
    public int soldierToBus;

    /// <summary>Set by the caller of <see cref="Suicide"/>: a commander was destroyed by a commander.</summary>
    public bool suicideCommander;

    /// <summary>The value that marks a one-shot achievement as earned.</summary>
    public const int OneShotEarned = 9;

    /// <summary>One flame that destroys this many earns its achievement, although its entry asks for nine.</summary>
    private const int OneFlameGoal = 8;
    private const int OneRocketGoal = 9;
    private const float RepairGoal = 1000;

    public void KilledAnEnemy(int nowKilledNum) =>
        Count(ref allKillNum, ref Holder.allKillNum, nowKilledNum, 1000, "Destroyer");

    public void KillWithFlame(int nowKilledNum) =>
        Count(ref killsWithFlameAll, ref Holder.killsWithFlameAll, nowKilledNum, 300, "FireStarter");

    public void KillWithPistol(int nowKilledNum) =>
        Count(ref killsWithPistolAll, ref Holder.killsWithPistolAll, nowKilledNum, 200, "Sniper");

    public void KillWithMine(int nowKilledNum) =>
        Count(ref killsWithMineAll, ref Holder.killsWithMineAll, nowKilledNum, 50, "MineIsYours");

    public void KillWithEMP(int nowKilledNum) =>
        Count(ref killsWithEMPAll, ref Holder.killsWithEMPAll, nowKilledNum, 250, "EMP master");

    public void BuildTanksNum(int nowBuildedNum) =>
        Count(ref buildedTanksAll, ref Holder.buildedTanksAll, nowBuildedNum, 1000, "TankBuilder");

    public void KillAmedic(int killedNum) => Count(ref killedMedics, ref Holder.killedMedics, killedNum, 50, "LastAid");

    public void SoldierToBus(int nowStepInNum) =>
        Count(ref soldierToBus, ref Holder.soldierToBus, nowStepInNum, 150, "Transporter");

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
    private void Count(ref int own, ref int held, int added, int goal, string title)
    {
        if (own > goal - 1)
            return;

        own = held = own + added;
        if (own > goal - 1)
            Unlock(title);
    }
}
