namespace Veltmark.Game.Progression;

/// <summary>Counts towards the achievements during a battle.</summary>
public sealed class AchievementCheckerOnMAP : Component
{
    public bool suicideCommander;

    public void KilledAnEnemy(int killedNum) { }

    public void KillAmedic(int killedNum) { }

    public void Suicide() { }

    public void KillWithOneRocket(int nowKilledNum) { }

    public void KillWithOneFlame(int nowKilledNum) { }
}
