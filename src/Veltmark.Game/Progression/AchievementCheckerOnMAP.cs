namespace Veltmark.Game.Progression;

/// <summary>Counts towards the achievements during a battle.</summary>
public sealed class AchievementCheckerOnMAP : Component
{
    public bool suicideCommander;

    public void KilledAnEnemy(int killedNum) { }

    public void KillAmedic(int killedNum) { }

    public void Suicide() { }

    /// <summary>Soldiers have boarded a carrier.</summary>
    public void SoldierToBus(int boarded) { }
}
