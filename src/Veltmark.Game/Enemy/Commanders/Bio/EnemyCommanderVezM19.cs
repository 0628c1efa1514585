using Veltmark.Game.Missions.Bio;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The city run: the alarm, reinforcement and goal scripts read its services, commanders and difficulty.</summary>
public sealed class EnemyCommanderVezM19 : MissionCommander
{
    /// <summary>Hands the save system the reinforcement gate, which the side streets bring in and a save keeps.</summary>
    protected override void Begin()
    {
        saveGameSCR?.palyaVezerlo1 ??= Scene.Template(M19attackerSCR.Templates.Reinforcements);
    }
}
