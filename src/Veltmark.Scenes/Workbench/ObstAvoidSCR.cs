using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>An enemy's short look ahead: a unit in the way stops its agent, and the enemy's drive sends it on again.</summary>
public sealed class ObstAvoidSCR : Component
{
    private const float TargetDelay = 1;

    /// <summary>The enemy's way point, known a second after the start; without one, probe hits are ignored.</summary>
    public SceneObject? target;
    public SceneObject? probePoint;
    public SceneObject? leftR;
    public SceneObject? rightR;
    public Agent? nma;
    public EnemyMove? enemyMoveSCR;
    public float probeRange = 1;

    /// <summary>A unit was found in the way.</summary>
    public bool obstacleAvoid;
    public SceneObject? obstacleInPath;

    /// <summary>The left side was found blocked this frame.</summary>
    public bool balrolNemJo;

    /// <summary>Takes the enemy's way point as the target; an enemy without one keeps none.</summary>
    public void AtmenetiTargetHivatkozasBeallitas() => target = enemyMoveSCR?.myWayPoint.IfAlive();

    protected override void OnStart()
    {
        (nma, enemyMoveSCR) = (Object.Get<Agent>(), Object.Get<EnemyMove>());
        After(TargetDelay, AtmenetiTargetHivatkozasBeallitas);
    }

    protected override void OnFrame()
    {
        if (target is not null && nma is { } agent)
        {
            if (!obstacleAvoid)
                Probe(agent);
            else
                CheckLeft(agent);
        }

        balrolNemJo = false;
    }

    private void Probe(Agent agent)
    {
        var (hit, isUnit) = ProbeAhead.Look(this, probePoint ?? Object, agent, probeRange);
        if (!isUnit || obstacleInPath == target)
            return;

        World.Log.Info("Found an object in path! - " + Object.Name);
        obstacleAvoid = true;
        agent.IsStopped = true;
        agent.ResetPath();
        if (hit!.Value.Owner == Object)
            return;

        obstacleInPath = hit.Value.Owner;
        World.Log.Info("I hit: " + obstacleInPath.Name);
    }

    private void CheckLeft(Agent agent)
    {
        var (hit, isUnit) = ProbeAhead.Look(this, leftR ?? Object, agent, probeRange);
        if (hit is not null && obstacleInPath != target)
        {
            agent.IsStopped = true;
            if (isUnit)
            {
                obstacleInPath = hit.Value.Owner;
                World.Log.Info(" balról nem jó:" + Object.Name);
                balrolNemJo = true;
            }
            else
                World.Log.Info(" balról  jó !!! " + Object.Name);
        }

        if (obstacleInPath is null)
            return;

        World.Log.Info("Back on Navigation! unit - " + Object.Name);
        (obstacleAvoid, obstacleInPath) = (false, null);
    }
}
