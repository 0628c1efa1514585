using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Presentation;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The city run: the alarm, reinforcement and goal scripts read its services, commanders and difficulty.</summary>
public sealed class EnemyCommanderVezM19 : MissionCommander
{
    [field: Copied]
    public EventFeedbackSCR? eventFeedBackScript { get; private set; }

    /// <summary>Hands the save system the reinforcement gate, which the side streets bring in and a save keeps.</summary>
    protected override void Begin()
    {
        eventFeedBackScript ??= gamiMan?.eventFeedbackScript;
        saveGameSCR?.palyaVezerlo1 ??= Scene.Template(M19attackerSCR.Templates.Reinforcements);
    }
}
