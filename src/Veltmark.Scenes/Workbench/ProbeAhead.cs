using Veltmark.Game;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>The short probe that two simple avoiders share: a unit standing just ahead.</summary>
public static class ProbeAhead
{
    private static readonly string[] Blockers = [Tags.Enemy, Tags.Unit, Tags.Civilian];

    /// <summary>The first thing a sphere of half the agent's radius meets ahead, and whether it is a unit.</summary>
    public static (Hit? Hit, bool IsUnit) Look(Component unit, SceneObject from, Agent agent, float range)
    {
        var hit = unit.World.Physics.SphereCast(new Ray(from.Position, unit.Object.Forward), agent.Radius / 2, range);
        return (hit, hit is { } found && IsUnit(found.Owner));
    }

    public static bool IsUnit(SceneObject hit) => Blockers.Contains(hit.Tag);
}
