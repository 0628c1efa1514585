using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The city run: the alarm, reinforcement and goal scripts read its services, commanders and difficulty.</summary>
public sealed class EnemyCommanderVezM19 : MissionCommander
{
    public const string CraneLostNotice = "The crane is lost";

    /// <summary>The last crane is gone, and the crate can no longer reach the test site: the mission is lost.</summary>
    public void CraneLost(Vector3 at)
    {
        if (msnCompSCR is not { } panel || panel.Object.Active)
            return;

        Announce(CraneLostNotice, at);
        Lose();
    }

    /// <summary>Hands the save system the reinforcement gate, which the side streets bring in and a save keeps.</summary>
    protected override void Begin()
    {
        if (saveGameSCR is { palyaVezerlo1: null } save)
            save.KeepController(Scene.Template(M19attackerSCR.Templates.Reinforcements));
    }
}
