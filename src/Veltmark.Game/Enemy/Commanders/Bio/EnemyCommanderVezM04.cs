using Veltmark.Game.Economy;

namespace Veltmark.Game.Enemy.Commanders;

/// <summary>The flooded valley: the patrols walk their rounds, and the truck's button waits for the lesson.</summary>
public sealed class EnemyCommanderVezM04 : MissionCommander
{
    protected override void SetObjectives(BattleAccount account) => account.CountObjectives(0, 0);

    /// <summary>The truck's order button stays hidden until the lesson's truck is selected.</summary>
    protected override void Begin() => Scene.Events.Raise(new JobButtonShown(JobButtons.Truck, Shown: false));
}
