using Veltmark.Game.Presentation;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The city run: the alarm, reinforcement and goal scripts read its services, commanders and difficulty.</summary>
public sealed class EnemyCommanderVezM19 : MissionCommander
{
    public EventFeedbackSCR? eventFeedBackScript;

    protected override void Begin() => eventFeedBackScript ??= gamiMan?.eventFeedbackScript;
}
