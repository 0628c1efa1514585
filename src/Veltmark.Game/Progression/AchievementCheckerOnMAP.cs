namespace Veltmark.Game.Progression;

/// <summary>Counts towards the achievements during a battle.</summary>
public sealed class AchievementCheckerOnMAP : Component
{
    public bool suicideCommander;

    /// <summary>The kills so far with each of the counted weapons.</summary>
    public int flameKills;
    public int pistolKills;
    public int empKills;
    public int mineKills;

    /// <summary>The panel that announces an achievement, and its caption.</summary>
    public SceneObject? achiPanel;
    public Label? achiText;

    public void KilledAnEnemy(int killedNum) { }

    public void BuildTanksNum(int builtNum) { }

    public void KillAmedic(int killedNum) { }

    public void Suicide() { }

    /// <summary>A medic has given back hit points.</summary>
    public void Repair(float healed) { }

    /// <summary>Soldiers have boarded a carrier.</summary>
    public void SoldierToBus(int boarded) { }

    public void KillWithOneRocket(int nowKilledNum) { }

    public void KillWithOneFlame(int nowKilledNum) { }

    public void KillWithFlame(int nowKilledNum) => Count(ref flameKills, nowKilledNum, 299, "FireStarter");

    public void KillWithPistol(int nowKilledNum) => Count(ref pistolKills, nowKilledNum, 199, "Sniper");

    public void KillWithEMP(int nowKilledNum) => Count(ref empKills, nowKilledNum, 249, "EMP master");

    public void KillWithMine(int nowKilledNum) => Count(ref mineKills, nowKilledNum, 49, "MineIsYours");

    /// <summary>Adds kills while the limit is not passed, and announces the achievement once it is.</summary>
    private void Count(ref int total, int kills, int limit, string achievement)
    {
        if (total > limit)
            return;

        total += kills;
        if (total <= limit || achiPanel is null)
            return;

        achiText?.Text = achievement;
        achiPanel.Active = true;
        Time.Scale = 0;
    }
}
