/*
 * Each frame this probes ahead and works out a steering direction, starting from the unit vector
 * to the target. A unit in the way stops the agent and sets obstacleAvoid, and from then on
 * DriveByHand turns and moves the object, with two side probes pushing it off what they hit.
 * ReturnWhenPassed clears that state and gives the agent its destination again, so agent and
 * manual driving take turns through obstacleAvoid and obstacleInPath.
 */
using Veltmark.Game;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// A character that navigates to a target, and drives round a unit in its way by itself until that unit lies behind
/// it, when navigation takes over again.
/// </summary>
public sealed class BaseCharacterwNav : Component
{
    private const float NoDirection = 0.00001f;

    public SceneObject? target;
    public Agent? nma;
    public float probeRange = 1;

    /// <summary>It avoids by hand: the agent stands, and this drives.</summary>
    public bool obstacleAvoid;

    /// <summary>The weight of a hit surface's normal in the steering.</summary>
    public float turnSpeed = 50;
    public SceneObject? probePoint;
    public SceneObject? leftR;
    public SceneObject? rightR;
    public SceneObject? obstacleInPath;

    public void SetTarget(SceneObject tIn) => target = tIn;

    protected override void OnStart()
    {
        nma = Object.Get<Agent>();
        (probePoint, leftR, rightR) = (probePoint ?? Object, leftR ?? Object, rightR ?? Object);
        if (target.IfAlive() is { } goal && nma is not null)
            nma.Destination = goal.Position;
    }

    protected override void OnFrame()
    {
        if (target.IfAlive() is not { } goal || nma is not { } agent)
            return;

        var steering = Direction(Position, goal.Position);
        var (hit, isUnit) = ProbeAhead.Look(this, probePoint ?? Object, agent, probeRange);
        // Once the remembered obstacle is the target itself, hits no longer steer, or the
        // character would be pushed away from where it is meant to go.
        var ignoresHits = obstacleInPath == goal;
        if (isUnit && !ignoresHits)
        {
            World.Log.Info("Found an object in path! - " + Object.Name);
            obstacleAvoid = true;
            Halt(agent);
            if (hit!.Value.Owner != Object)
            {
                obstacleInPath = hit.Value.Owner;
                World.Log.Info("I hit: " + obstacleInPath.Name);
                steering += hit.Value.Normal * turnSpeed;
                World.Log.Info("moving around an object - " + Object.Name);
            }
        }
        else if (obstacleAvoid && !ignoresHits)
            steering += SideSteer(agent, leftR) ?? SideSteer(agent, rightR) ?? Vector3.Zero;

        // This runs before the manual drive, so in the frame the obstacle is passed the agent
        // already has control and no manual step is added.
        ReturnWhenPassed(agent, goal);
        if (obstacleAvoid)
            DriveByHand(agent, steering);
    }

    /// <summary>
    /// A null answer, for no hit or a hit on itself, lets the caller try the right probe after the
    /// left; the first usable normal wins.
    /// </summary>
    private Vector3? SideSteer(Agent agent, SceneObject? from)
    {
        if (World.Physics.Raycast(new Ray((from ?? Object).Position, Object.Forward), probeRange) is not { } side)
            return null;

        agent.IsStopped = true;
        if (side.Owner == Object)
            return null;

        obstacleInPath = side.Owner;
        return side.Normal * turnSpeed;
    }

    /// <summary>Back to navigation once the obstacle lies behind, or once it is gone.</summary>
    private void ReturnWhenPassed(Agent agent, SceneObject goal)
    {
        if (obstacleInPath is null)
            return;

        var isGone = !obstacleInPath.Exists();
        // The sign tells front from back: facing (0, 0, 1), an obstacle at offset (1, 0, 2) gives
        // 2 and avoidance goes on, while (1, 0, -2) gives -2 and ends it. A destroyed obstacle is
        // caught first, so its position is not read.
        if (!isGone && Vector3.Dot(Object.Forward, obstacleInPath.Position - Position) >= 0)
            return;

        World.Log.Info("Back on Navigation! unit - " + Object.Name);
        (obstacleAvoid, obstacleInPath) = (false, null);
        agent.ResetPath();
        agent.Destination = goal.Position;
        agent.IsStopped = false;
    }

    private void DriveByHand(Agent agent, Vector3 steering)
    {
        // The turn covers a share of the remaining angle equal to the frame time, about 2% at 0.02
        // seconds. Zero steering has no direction to look in, so the rotation is kept.
        if (steering != Vector3.Zero)
            Object.Rotation = Object.Rotation.SlerpTo(Quaternion.Looking(steering), Time.Delta);
        Object.Move(Vector3.Forward * agent.Speed * Time.Delta);
    }

    private static void Halt(Agent agent)
    {
        agent.IsStopped = true;
        agent.ResetPath();
    }

    /// <summary>
    /// Points closer than NoDirection give zero, as normalising a vector of no length has no
    /// meaningful result.
    /// </summary>
    private static Vector3 Direction(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) <= NoDirection ? Vector3.Zero : Vector3.Normalize(to - from);
}
