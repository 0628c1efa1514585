namespace Veltmark.Game.Progression.Awards;

/// <summary>The achievements that a mission's end decides: time, money, wins.</summary>
public sealed class AchievementCheckerOnEND : AchievementPanel
{
    private const float FastMission = 120;
    private const int MoneyGoal = 10000;
    private const int WinsGoal = 50;

    [Copied]
    private float mapTime;

    [Copied]
    private int collectedMoneyAll;

    [Copied]
    private bool fullWin;

    [Copied]
    private bool poorWin;

    [Copied]
    private int winNumAll;

    public void MapTimeCHK(float timeOnMap)
    {
        if (timeOnMap > FastMission || Holder.mapTime is not (0 or > FastMission))
            return;

        mapTime = Holder.mapTime = timeOnMap;
        Unlock("Lightning");
    }

    public void CollectMoney(int nowCollected)
    {
        if (Holder.collectedMoneyAll > MoneyGoal - 1)
            return;

        collectedMoneyAll = Holder.collectedMoneyAll = Holder.collectedMoneyAll + nowCollected;
        if (collectedMoneyAll > MoneyGoal - 1)
            Unlock("MoneyMaker");
    }

    /// <summary>Tests the profile's flag, which this checker's copy may not have caught up with.</summary>
    public void MaximalWin()
    {
        if (Holder.fullWin)
            return;

        fullWin = Holder.fullWin = true;
        Unlock("Maximalist");
    }

    public void MinimalWin()
    {
        if (Holder.poorWin)
            return;

        poorWin = Holder.poorWin = true;
        Unlock("Minimalist");
    }

    /// <summary>The caller has counted this win already, so the goal is met exactly once.</summary>
    public void WinAllMAPs()
    {
        if (Holder.winNumAll != WinsGoal)
            return;

        winNumAll = Holder.winNumAll;
        Unlock("BestWinner");
    }

    /// <summary>What a won mission reports, in the order its end panel checks it, and then stores.</summary>
    public void MissionWon(float missionTime, int money, bool everyObjective)
    {
        MapTimeCHK(missionTime);
        CollectMoney(money);
        Holder.winNumAll++;
        WinAllMAPs();
        if (everyObjective)
            MaximalWin();
        Holder.SaveAllAchi();
    }

    /// <summary>A lost mission wins nothing, but what its battle counted, such as its kills, is kept.</summary>
    public void MissionLost() => Holder.SaveAllAchi();

    protected override void OnStart()
    {
        (mapTime, collectedMoneyAll, fullWin, poorWin, winNumAll) = (
            Holder.mapTime,
            Holder.collectedMoneyAll,
            Holder.fullWin,
            Holder.poorWin,
            Holder.winNumAll
        );
        FindMenu();
    }
}
