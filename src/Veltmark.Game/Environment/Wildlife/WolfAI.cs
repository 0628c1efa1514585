/*
 * Moves an animal between random strolls and flight by giving destinations to its navigation
 * agent. A scare sets isScared and scareReason, which decide whether it strolls again on arrival,
 * how fast it is animated and whether the periodic threat check runs. Run picks flight points and
 * Head hands them to the agent, while OnFrame handles waiting, turning and animation. The second
 * component sits on the visible body: it reports the first sighting, which ChkVisibility relies
 * on, and destroys the wolf when it leaves view or touches a unit.
 */
namespace Veltmark.Game.Environment.Wildlife;

/// <summary>
/// A wolf that roams the view, runs from units that come close and from gunfire and blasts, and attacks nobody.
/// </summary>
public sealed class WolfAI : Component
{
    private const float VisibilityGrace = 10;
    private const float CalmDelay = 2;
    private const float ThreatReach = 20;
    private const float SurfaceReach = 2;
    private const float SpeedShare = 1.2f;
    private const float TurnShare = 5;
    private const float Moving = 0.1f;
    private const string NoWayOut = "WolfAI: Nincs elérhető menekülési útvonal!";
    private const string Starting = "Wolf SetFirstDestination elindul";
    private const TagSet Threats = TagSet.Enemy | TagSet.Player | TagSet.Civilian;

    /// <summary>
    /// Gunshot holds off OnEnter and the periodic check, and is the one reason Calmdown lifts;
    /// EnemyNearby is the one reason under which CheckNearbyThreats steers the wolf.
    /// </summary>
    public enum ScareReason
    {
        None,
        EnemyNearby,
        Gunshot,
    }

    [Copied]
    private float walkSpeed = 1;

    [field: Copied]
    public float runSpeed { get; private set; } = 2;

    [Copied]
    private float walkRadius = 15;

    [field: Copied]
    public float runRadius { get; private set; } = 25;

    [field: Copied]
    public float waitTime { get; private set; } = 1;

    [Setting]
    public Agent? agent;

    [Setting]
    public Animator? animator;

    [field: Copied]
    public bool isScared { get; private set; }

    [Copied]
    private float waitTimer;

    [Copied]
    private ScareReason scareReason;

    /// <summary>It has been on screen at least once.</summary>
    [field: Copied]
    public bool wasVisible { get; private set; }

    /// <summary>It has come on screen.</summary>
    public void Seen() => wasVisible = true;

    [Copied]
    private float threatCheckTimer;

    [Copied]
    private float threatCheckInterval = 1;

    /// <summary>Marks the wolf scared for this reason, without making it run.</summary>
    public void Scare(ScareReason reason) => (scareReason, isScared) = (reason, true);

    /// <summary>Runs towards a point, scared for a moment.</summary>
    public void SetFirstDestination(Vector3 position)
    {
        World.Log.Info(Starting);
        (scareReason, isScared) = (ScareReason.Gunshot, true);
        // The point gives only a level direction: Run aims runRadius along it, so a point 5 units
        // away still sends the wolf about 25.
        Run((position - Position).XZ.AtHeight(0).Normalized);
        // A pending calm-down is dropped first, so a second fright one second after the first
        // still lasts its full two seconds.
        Cancel(Calmdown);
        After(CalmDelay, Calmdown);
    }

    public void Calmdown()
    {
        // The timer can fire after the reason has changed, so a fright from a nearby unit is left
        // as it is.
        if (scareReason == ScareReason.Gunshot)
            (isScared, scareReason) = (false, ScareReason.None);
    }

    public void GoToRandomWalkPoint()
    {
        // Each axis is rolled separately, so the offset can reach 15 units along each of them.
        // When no walkable ground lies within walkRadius of the spot, the current destination
        // stays.
        var ball = new Vector3(World.Looks.Between(-1, 1), World.Looks.Between(-1, 1), World.Looks.Between(-1, 1));
        if (World.Navigation.NearestWalkable(Position + ball * walkRadius, walkRadius) is { } point)
            Head(point, walkSpeed);
    }

    public void GoToRunAwayPoint(Vector3 threatPosition) => Run((Position - threatPosition).XZ.AtHeight(0).Normalized);

    /// <summary>Runs from the first threat within reach, its own colliders skipped.</summary>
    public void CheckNearbyThreats()
    {
        if (!isScared || scareReason != ScareReason.EnemyNearby)
            return;

        using var near = World.Physics.OverlapSphere(Position, ThreatReach);
        foreach (var collider in near)
        {
            if (collider.Object.IsWithin(Object))
                continue;
            // Other wolves count here, though they do not start a fright in OnEnter. The first
            // match in the order of the overlap result is taken, which need not be the nearest.
            if (Threats.Contains(collider.Tag) || collider.Tag == Tags.Wolf)
            {
                GoToRunAwayPoint(collider.Object.Position);
                return;
            }
        }
    }

    public void RotateTowardsMovementDirection()
    {
        // Moving is compared with the squared speed, so below about 0.32 units a second the
        // heading is kept rather than taken from a tiny velocity. Close to the destination it is
        // kept too.
        if (
            agent is not { } drive
            || drive.Velocity.LengthSquared() <= Moving
            || drive.RemainingDistance <= drive.StoppingDistance + Moving
        )
            return;

        // The share turned grows with frame time: at 60 frames a second each frame closes about a
        // twelfth of the remaining angle.
        Object.Rotation = Quaternion.Slerp(Object.Rotation, Quaternion.Looking(drive.Velocity), Time.Delta * TurnShare);
    }

    /// <summary>A wolf never seen since it came is gone.</summary>
    public void ChkVisibility()
    {
        if (!wasVisible)
            Object.Destroy();
    }

    protected override void OnStart()
    {
        agent ??= Get<Agent>();
        if (agent is not null)
            (agent.AutoBraking, agent.Acceleration, agent.StoppingDistance) = (false, 100, 0.25f);
        After(VisibilityGrace, ChkVisibility);
        GoToRandomWalkPoint();
    }

    protected override void OnFrame()
    {
        // The distance is left out of account while a path is pending, so the wait adds up only on
        // a settled path.
        if (agent is { PathPending: false } drive && drive.RemainingDistance <= drive.StoppingDistance)
        {
            waitTimer += Time.Delta;
            if (waitTimer >= waitTime)
            {
                // A scared wolf stays where its flight ended and its wait starts over; it strolls
                // from here only once calm.
                if (!isScared)
                    GoToRandomWalkPoint();
                waitTimer = 0;
            }
        }

        RotateTowardsMovementDirection();
        animator?.Speed =
            (agent?.Velocity.Length() ?? 0) < Moving ? 0
            : isScared ? runSpeed
            : walkSpeed;
        // During a gunshot fright the threat timer stands still, so a nearby unit cannot redirect
        // the run.
        if (scareReason == ScareReason.Gunshot)
            return;

        threatCheckTimer += Time.Delta;
        if (threatCheckTimer >= threatCheckInterval)
        {
            threatCheckTimer = 0;
            CheckNearbyThreats();
        }
    }

    protected override void OnEnter(Collider other)
    {
        // The wolf's own colliders are skipped, since they could otherwise make it flee from
        // itself.
        if (scareReason == ScareReason.Gunshot || !Threats.Contains(other.Tag) || other.Object.IsWithin(Object))
            return;

        (scareReason, isScared) = (ScareReason.EnemyNearby, true);
        GoToRunAwayPoint(other.Object.Position);
    }

    protected override void OnExit(Collider other)
    {
        if (!isScared || !Threats.Contains(other.Tag))
            return;

        (scareReason, isScared) = (ScareReason.None, false);
        GoToRandomWalkPoint();
    }

    /// <summary>Eight directions round the given one; the first with ground under it is taken.</summary>
    private void Run(Vector3 direction)
    {
        for (var i = 0; i < 8; i++)
        {
            var turned = Quaternion.FromHeading(i * 45).Rotate(direction);
            // With i = 2 the direction is turned 90 degrees, and the spot 25 units that way counts
            // only if walkable ground lies within 2 units of it. Starting at i = 0 favours the
            // wanted direction.
            if (World.Navigation.NearestWalkable(Position + turned * runRadius, SurfaceReach) is { } point)
            {
                Head(point, runSpeed);
                return;
            }
        }

        World.Log.Info(NoWayOut);
        // With all eight directions blocked it heads for a random point at walking speed, while
        // isScared stays as it was.
        GoToRandomWalkPoint();
    }

    private void Head(Vector3 point, float speed)
    {
        if (agent is null)
            return;

        (agent.Destination, agent.Speed) = (point, speed * SpeedShare);
        // The animator gets the plain speed while the agent gets 1.2 times as much: a run of 2
        // moves at up to 2.4.
        animator?.Speed = speed;
    }
}

/// <summary>The wolf's body: gone when the view loses it, or when a unit runs into it.</summary>
public sealed class WolfDestroyerSCR : ViewWatcher
{
    private const TagSet Units = TagSet.Enemy | TagSet.Player | TagSet.Civilian;

    [Setting]
    public WolfAI? repSCR;

    protected override void OnSeen()
    {
        World.Log.Info(Object.Name + " Object is visible!");
        repSCR?.Seen();
    }

    protected override void OnUnseen()
    {
        // The linked wolf's object is destroyed, or this body's parent when no wolf is linked.
        World.Log.Info(Object.Name + " Object is no longer visible!");
        (repSCR?.Object ?? Object.Parent)?.Destroy();
    }

    protected override void OnEnter(Collider other)
    {
        if (Units.Contains(other.Tag))
            (repSCR?.Object ?? Object.Parent)?.Destroy();
    }
}
