/*
 * Runs one state method per physics step, each of which picks the next state. Watch casts a sphere
 * ahead; a blocker leads to Prepare, which stops the agent and lends it the avoider's speeds.
 * SideScan then widens its search until a side is free, EvasionDrive goes to the point found, and
 * Return restores the agent and its destination. The states share the hit flags, the evasion
 * points and the search offsets. A derived class must first set myNavAgent, capture its values,
 * resolve the modes and create the sensors.
 */
using Veltmark.Game;
using Veltmark.Game.Movement;

namespace Veltmark.Scenes.Workbench;

/// <summary>
/// Steers a navigating object round what blocks its way: every physics step it probes ahead, and when a tagged
/// object is there it holds, gives way, or finds a free point to one side, drives there and goes on to where it
/// was going. Each physics step is one step of its state machine; the forms differ only in their hooks.
/// </summary>
public abstract class SensorAvoider : Component
{
    private const string NoTagsText =
        "<size=17>OBSTACLE AVOIDER MESSAGE:</size> The list of <b>Tags to Avoid</b> is not filled out. For normal operation, please enter the number of the type of objects to be avoided and the Tag of the objects to be avoided in the object's settings. <b>Affected object: Name: ";
    private const string NoTagsWarning =
        "OBSTACLE AVOIDER MESSAGE: The Tags to Avoid field is not filled out. For normal operation, please enter the number of the type of objects to be avoided and the Tag of the objects to be avoided in the object's settings. <b>Affected object: Name: ";
    private const string ModesText =
        "<size=17>OBSTACLE AVOIDER MESSAGE:</size> The <b>OnlyStop</b> function overwrite the <b>CanReverse</b> function. The object can not Hold and Reverse at the same time. <b>Affected object: Name: ";
    private const string UnreachableText =
        "<size=17>OBSTACLE AVOIDER MESSAGE:</size> The Final destination point is unreachable. <b>Affected object: Name: ";
    /// <summary>
    /// Compared with a squared distance, so points less than 0.00001 apart count as the same.
    /// </summary>
    private const float Same = 1e-10f;
    private const float NoDirection = 0.00001f;
    private const float SideProbeWidening = 1.2f;
    private const float FacingPrecision = 0.99f;

    public bool canReverse;
    public bool onlyStop;
    public bool debugMode;
    public List<string> tagsToAvoid = [];
    public float mainRange = 0.5f;
    public float middleRangeIncrement = 1.1f;
    public float sideRangeIncrement = 2;
    public float tempDestArrivalTolerance = 0.1f;
    public float inspectionDistSection = 0.2f;
    public float stoppingRadius = 4;
    public float maxStepHeight = 1;
    public float objHeightDifference = 0.5f;
    /// <summary>
    /// A distance per physics step, not per second; ResolveModes makes it negative when reversing
    /// is on.
    /// </summary>
    public float reversingSpeed;
    public float sideSensorDistance = 0.1f;
    public float avoiderSpeed = 3.5f;
    public float avoiderRotSpeed = 360;
    public float avoiderAcc = 30;
    public float avoiderStopDist;
    public bool avoiderAutoBraking = true;

    public AvoiderState state = AvoiderState.Watch;
    public float originalSpeed;
    public float originalRotSpeed;
    public float originalAcc;
    public float originalStopDist;
    public bool originalAutoBraking;
    /// <summary>
    /// True means that the side cannot be used: something blocks it, or no walkable point or
    /// complete path was found.
    /// </summary>
    public bool leftHit;
    public bool rightHit;
    public SceneObject? midSensorTransF;
    public SceneObject? leftSensorTransF;
    public SceneObject? rightSensorTransF;
    public Vector3 leftEvasionPoint;
    public Vector3 rightEvasionPoint;
    public Vector3 finalEvasionPoint;
    public bool middleDestinationPointIsReachable;
    public bool leftEvasionPointIsReachable;
    public bool rightEvasionPointIsReachable;
    /// <summary>
    /// Offsets along the object's own X axis, negative to the left and positive to the right.
    /// SideScan widens them and EvasionDrive puts them back to the defaults, so that the next
    /// search starts close by again.
    /// </summary>
    public float inspNumLeft = -0.1f;
    public float inspNumRight = 0.1f;
    public float inspNumLeftDefault = -0.1f;
    public float inspNumRightDefault = 0.1f;
    /// <summary>
    /// While this is null the physics step does nothing.
    /// </summary>
    public Agent? myNavAgent;

    /// <summary>Where to go on after an avoidance; the zero vector while none is recorded.</summary>
    public Vector3 originalTargetCalculatedVector;

    /// <summary>Backing and turning is due.</summary>
    public bool reversEEE;

    /// <summary>It is giving way to another avoider.</summary>
    public bool priorityGiving;

    /// <summary>The probes' radius.</summary>
    public float measureWidth;
    public float targetTurningPrecision = FacingPrecision;

    /// <summary>Marks each temporary destination while the scene's author looks.</summary>
    public SceneObject? debuggerOBJ;

    /// <summary>The avoider last found ahead.</summary>
    public SensorAvoider? otherAvoiderSCR;

    /// <summary>Mark the front probe's end and each side's first and shifted candidates, in debug mode.</summary>
    public SceneObject? debugFrontSensor;
    public SceneObject? debugLeftBack;
    public SceneObject? debugLeftForward;
    public SceneObject? debugRightBack;
    public SceneObject? debugRightForward;

    /// <summary>The facing threshold of reverse mode.</summary>
    protected abstract float ReversePrecision { get; }

    /// <summary>
    /// Closes the bold tag that each message text leaves open.
    /// </summary>
    private string Affected => $"{Object.Name}, tag: {Object.Tag}</b>";

    /// <summary>The avoider ahead, if it is of this form: only such a one may have the right of way.</summary>
    protected abstract SensorAvoider? PeerOn(SceneObject ahead);

    /// <summary>Called as an avoidance takes the unit over, and as it hands the unit back.</summary>
    protected virtual void OnTakeOver() { }

    /// <summary>
    /// Return calls this while the agent still has the borrowed values and before the old
    /// destination is set again.
    /// </summary>
    protected virtual void OnHandBack() { }

    /// <summary>Cancels any avoidance and forgets the destination it would return to.</summary>
    public virtual void NewOrder()
    {
        leftHit = rightHit = false;
        middleDestinationPointIsReachable = leftEvasionPointIsReachable = rightEvasionPointIsReachable = false;
        reversEEE = priorityGiving = false;
        state = AvoiderState.Watch;
        // Zero marks that nothing is recorded, so the next Watch or Prepare step can take the
        // agent's new destination.
        originalTargetCalculatedVector = leftEvasionPoint = rightEvasionPoint = finalEvasionPoint = Vector3.Zero;
    }

    /// <summary>Takes the agent's own values, which an avoidance borrows and gives back.</summary>
    public void GetNavMeshDatas()
    {
        CaptureAgent();
        // A single zero among these three replaces all five avoider values with the agent's own,
        // the stopping distance and braking included.
        if (avoiderSpeed == 0 || avoiderAcc == 0 || avoiderRotSpeed == 0)
            (avoiderSpeed, avoiderRotSpeed, avoiderAcc, avoiderStopDist, avoiderAutoBraking) = (
                originalSpeed,
                originalRotSpeed,
                originalAcc,
                originalStopDist,
                originalAutoBraking
            );
    }

    /// <summary>The three sensors: empty children, of which only the places count.</summary>
    public void CreateSensors()
    {
        leftSensorTransF = Sensor("LeftSensor", -sideSensorDistance);
        rightSensorTransF = Sensor("RightSensor", sideSensorDistance);
        midSensorTransF = Sensor("MiddleSensor", 0);
        if (!debugMode)
            return;

        // Added to the scene and not to the object, so that it stays at the destination while the
        // object moves. The other markers are children and move along.
        debuggerOBJ = DebugMarker(Scene.Add(Object.Name + " - debugOBJ - TEMPORARY DESTINATION POINT"));
        debugFrontSensor = DebugMarker(Object.AddChild(Object.Name + " - debugOBJ - FRONT-MIDDLE SENSOR"));
        // With the default ranges this is 0.5 + 1.1 = 1.6 ahead, the length of the probe in Watch.
        debugFrontSensor.LocalPosition = Vector3.Forward * (mainRange + middleRangeIncrement);
        debugLeftForward = DebugMarker(Object.AddChild(Object.Name + " - debugOBJ - FRONT-LEFT SENSOR"));
        debugLeftBack = DebugMarker(Object.AddChild(Object.Name + " - debugOBJ - REAR-LEFT SENSOR"));
        debugRightForward = DebugMarker(Object.AddChild(Object.Name + " - debugOBJ - FRONT-RIGHT SENSOR"));
        debugRightBack = DebugMarker(Object.AddChild(Object.Name + " - debugOBJ - REAR-RIGHT SENSOR"));
    }

    public void ChkOnLeft(float incremL) => leftHit = ChkSide(incremL, leftSensorTransF, left: true);

    public void ChkOnRight(float incremR) => rightHit = ChkSide(incremR, rightSensorTransF, left: false);

    /// <summary>Reads the verdict from the agent's current path: the point itself is not asked about.</summary>
    public void ChkPathAvailable(Vector3 pos, int side)
    {
        if (myNavAgent is null)
            return;

        var reachable = myNavAgent.PathStatus == PathStatus.Complete;
        // Side 0 is the recorded destination, 1 the left evasion point and 2 the right one; other
        // numbers change nothing.
        switch (side)
        {
            case 0:
                middleDestinationPointIsReachable = reachable;
                break;
            case 1:
                leftEvasionPointIsReachable = reachable;
                break;
            case 2:
                rightEvasionPointIsReachable = reachable;
                break;
        }
    }

    public void RotateTowards()
    {
        // A zero direction means that it already stands on the point, and there is nothing to turn
        // towards. The share turned uses the agent's original rate: at 360 and a step of 0.02
        // seconds it is 0.072 of the remaining angle.
        if (Direction(Position, finalEvasionPoint) is var way && way != Vector3.Zero)
            Object.Rotation = Object.Rotation.SlerpTo(
                Quaternion.Looking(way),
                Clock.PhysicsDelta * originalRotSpeed / 100
            );
    }

    protected void CheckTags()
    {
        if (tagsToAvoid is not ([] or ["", ..]))
            return;

        World.Log.Info(NoTagsText + Affected);
        World.Log.Warning(NoTagsWarning + Affected);
        // Replaces the list as a whole, so that from here on objects with the Untagged tag are the
        // ones avoided.
        tagsToAvoid = [Tags.Untagged];
    }

    protected void CaptureAgent()
    {
        // Must run while the agent has its own values. During an avoidance it would record the
        // borrowed ones, and RestoreAgent would then give those back.
        if (myNavAgent is { } agent)
            (originalSpeed, originalRotSpeed, originalAcc, originalStopDist, originalAutoBraking) = (
                agent.Speed,
                agent.TurnRate,
                agent.Acceleration,
                agent.StoppingDistance,
                agent.AutoBraking
            );
    }

    /// <summary>Only-stop wins over reverse; reverse backs a little every physics step.</summary>
    protected void ResolveModes()
    {
        targetTurningPrecision = FacingPrecision;
        if (onlyStop)
        {
            if (canReverse)
                World.Log.Info(ModesText + Affected);
            canReverse = reversEEE = false;
            return;
        }

        if (!canReverse)
            return;

        reversEEE = true;
        targetTurningPrecision = ReversePrecision;
        // The sign is forced to negative, so the object backs whichever sign was entered. A 0 is
        // derived from the speed: 3.5 gives -0.035 per physics step, while 0.05 becomes -0.05.
        reversingSpeed = reversingSpeed == 0 ? avoiderSpeed / -100 : -MathF.Abs(reversingSpeed);
    }

    protected override void OnPhysicsStep()
    {
        if (myNavAgent is null)
            return;

        switch (state)
        {
            case AvoiderState.Watch:
                Watch(myNavAgent);
                break;
            case AvoiderState.Prepare:
                Prepare(myNavAgent);
                break;
            case AvoiderState.SideScan:
                SideScan();
                break;
            case AvoiderState.EvasionDrive:
                EvasionDrive(myNavAgent);
                break;
            case AvoiderState.Return:
                Return(myNavAgent);
                break;
        }
    }

    private void Watch(Agent agent)
    {
        leftHit = rightHit = false;
        if (Probe(Position, measureWidth, mainRange + middleRangeIncrement) is { } blocker)
        {
            // Close to its goal with something in the way, it settles where it stands instead of
            // going round. The remaining distance counts only once the path is no longer pending.
            if (
                agent.RemainingDistance <= stoppingRadius
                && !IsSame(originalTargetCalculatedVector, finalEvasionPoint)
                && !agent.PathPending
            )
                MarkDestination(agent, Position);
            else
            {
                // If the other goes first, Prepare stops the agent and returns to Watch, and the
                // two states alternate until the way is clear.
                priorityGiving = HasRightOfWay(blocker);
                state = AvoiderState.Prepare;
            }
        }
        else if (onlyStop)
            state = AvoiderState.Return;
        else if (priorityGiving)
        {
            // The flag is cleared before Prepare runs, so Prepare goes on to SideScan this time.
            // The agent thus reaches Return, which gives back its own values.
            priorityGiving = false;
            agent.IsStopped = false;
            state = AvoiderState.Prepare;
        }

        // Comes after the branches, so that a Prepare or Return in the next step finds a
        // destination. The evasion point is left out, because it is only a stop on the way.
        if (!IsSame(agent.Destination, finalEvasionPoint) && IsUnset(originalTargetCalculatedVector))
            originalTargetCalculatedVector = agent.Destination;
    }

    /// <summary>The other goes first while it is under way, not done, not giving way to this one and not only holding.</summary>
    private bool HasRightOfWay(SceneObject ahead)
    {
        // Stored before the test because the other avoider reads it in turn. If A sees B first and
        // waits, A's field names B; when B then sees A, the test fails and B drives on, so the two
        // do not wait for each other.
        otherAvoiderSCR = PeerOn(ahead);
        return otherAvoiderSCR is { myNavAgent: { } other } peer
            && !IsSame(peer.Position, peer.originalTargetCalculatedVector)
            && other.RemainingDistance > peer.stoppingRadius
            && peer.otherAvoiderSCR != this
            && !peer.onlyStop;
    }

    private void Prepare(Agent agent)
    {
        // Runs again on each pass through Prepare, which repeats while the object holds or gives
        // way, so an override must bear repeated calls.
        OnTakeOver();
        if (IsUnset(originalTargetCalculatedVector))
            originalTargetCalculatedVector = agent.Destination;
        middleDestinationPointIsReachable = false;
        ChkPathAvailable(originalTargetCalculatedVector, 0);
        // An incomplete path is only reported; the avoidance goes on all the same.
        if (!middleDestinationPointIsReachable)
            World.Log.Info(UnreachableText + Affected);

        agent.IsStopped = true;
        (agent.Speed, agent.TurnRate, agent.Acceleration, agent.StoppingDistance, agent.AutoBraking) = (
            avoiderSpeed,
            avoiderRotSpeed,
            avoiderAcc,
            avoiderStopDist,
            avoiderAutoBraking
        );
        // A holding object returns to Watch to probe again; the others look for a way round.
        state = onlyStop || priorityGiving ? AvoiderState.Watch : AvoiderState.SideScan;
    }

    /// <summary>Both sides blocked: the next physics step looks farther out, without limit.</summary>
    private void SideScan()
    {
        // Both sides start as blocked, because ChkSide hands back the flag as it stood when its
        // probe meets an object without an avoided tag.
        leftHit = rightHit = true;
        ChkOnLeft(inspNumLeft);
        ChkOnRight(inspNumRight);
        if (leftHit && rightHit)
        {
            // With the default section of 0.2, offsets of -0.1 and 0.1 become -0.3 and 0.3.
            inspNumLeft -= inspectionDistSection;
            inspNumRight += inspectionDistSection;
        }
        else
            state = AvoiderState.EvasionDrive;
    }

    private bool ChkSide(float increment, SceneObject? sensor, bool left)
    {
        // The offset is added to the sensor's own place: a left sensor at -0.1 with an offset of
        // -0.1 gives -0.2.
        var local = (sensor?.LocalPosition ?? Vector3.Zero) + Vector3.UnitX * increment;
        var candidate = Object.ToWorld(local);
        SetCandidate(left, candidate);
        (left ? debugLeftBack : debugRightBack)?.Position = candidate;
        // The sphere is 1.2 times as wide as the front probe's, to leave room beside the blocker,
        // and by default reaches 0.5 + 2 = 2.5. During a scan any hit here rules the side out,
        // since the flag was set beforehand.
        if (Cast(candidate, SideProbeWidening * measureWidth, mainRange + sideRangeIncrement) is { } sideHit)
            return IsAvoided(sideHit.Owner) || (left ? leftHit : rightHit);

        // The near point is free, so the candidate moves forward along the object's heading, by
        // 1.5 with the default range.
        candidate += Object.Forward * (mainRange + 1);
        // The left offsets are negative, so subtracting them adds their size and both sides reach
        // equally far. With 0.1 for each value and a Z scale of 1 this is 1.3; after one widening
        // by 0.2 it is 1.5.
        var reach = left
            ? sideSensorDistance - inspNumLeft - inspNumLeftDefault + Object.LocalScale.Z
            : sideSensorDistance + inspNumRightDefault + inspNumRight + Object.LocalScale.Z;
        var lateral = World.Physics.Raycast(new Ray(Position, Direction(Position, candidate)), reach);
        if (lateral is { } wall)
        {
            SetCandidate(left, candidate);
            return IsAvoided(wall.Owner);
        }

        (left ? debugLeftForward : debugRightForward)?.Position = candidate;
        // Without walkable ground within maxStepHeight of the candidate, the side counts as
        // blocked.
        if (World.Navigation.NearestWalkable(candidate, maxStepHeight) is not { } snapped)
            return true;

        // The stored point is lifted by objHeightDifference above the walkable one.
        SetCandidate(left, snapped + Vector3.UnitY * objHeightDifference);
        // ChkPathAvailable leaves the flag alone when there is no agent, so clearing it first
        // makes the side count as blocked then.
        if (left)
            leftEvasionPointIsReachable = false;
        else
            rightEvasionPointIsReachable = false;
        ChkPathAvailable(snapped, left ? 1 : 2);
        return !(left ? leftEvasionPointIsReachable : rightEvasionPointIsReachable);
    }

    private void SetCandidate(bool left, Vector3 point)
    {
        if (left)
            leftEvasionPoint = point;
        else
            rightEvasionPoint = point;
    }

    private void EvasionDrive(Agent agent)
    {
        (inspNumLeft, inspNumRight) = (inspNumLeftDefault, inspNumRightDefault);
        // The left is taken when both sides are free. The flags and points do not change during
        // the drive, so repeating this in each step keeps the same goal.
        if (!leftHit)
            finalEvasionPoint = leftEvasionPoint;
        else if (!rightHit)
            finalEvasionPoint = rightEvasionPoint;

        if (canReverse && reversEEE)
        {
            // The object is moved and turned directly here, with the agent's speed at 0 so that it
            // does not drive forward meanwhile.
            Object.Move(Vector3.Forward * reversingSpeed);
            (agent.IsStopped, agent.Speed) = (false, 0);
            RotateTowards();
        }
        else
            agent.IsStopped = false;
        MarkDestination(agent, finalEvasionPoint);

        // The cosine of the angle between the heading and the way to the point: the default 0.99
        // allows about 8 degrees, and a lower value allows more.
        var facing = Vector3.Dot(Direction(Position, finalEvasionPoint), Object.Forward);
        // Arrival does not count while backing is due; the object must first turn far enough to
        // clear reversEEE.
        if (agent.RemainingDistance <= tempDestArrivalTolerance && !reversEEE)
            state = AvoiderState.Return;
        else if (facing > targetTurningPrecision)
        {
            // Facing the point ends the backing, and the agent gets its driving speed back.
            if (canReverse)
                (reversEEE, agent.Speed, agent.IsStopped) = (false, avoiderSpeed, false);
            // Probed only once it faces the point, since before that the probe could still meet
            // the blocker it is turning away from. A new blocker on this heading starts another
            // scan.
            if (
                Probe(midSensorTransF?.Position ?? Position, measureWidth, mainRange + middleRangeIncrement) is not null
            )
                (state, leftHit, rightHit) = (AvoiderState.Prepare, false, false);
        }
        else if (canReverse)
            reversEEE = true;
    }

    private void Return(Agent agent)
    {
        // Makes the next avoidance begin with backing again. An object that only holds was stopped
        // in Prepare and is released here.
        if (canReverse)
            reversEEE = true;
        else if (onlyStop)
            agent.IsStopped = false;
        OnHandBack();
        // Set after OnHandBack, so that the recorded destination stands whatever an override has
        // done to the agent.
        MarkDestination(agent, originalTargetCalculatedVector);
        RestoreAgent(agent);
        state = AvoiderState.Watch;
        // Cleared only after its use above, so that Watch can record the next destination.
        originalTargetCalculatedVector = Vector3.Zero;
    }

    /// <summary>Gives the agent back its own values.</summary>
    protected void RestoreAgent(Agent agent) =>
        (agent.Speed, agent.TurnRate, agent.Acceleration, agent.StoppingDistance, agent.AutoBraking) = (
            originalSpeed,
            originalRotSpeed,
            originalAcc,
            originalStopDist,
            originalAutoBraking
        );

    private void MarkDestination(Agent agent, Vector3 place)
    {
        agent.Destination = place;
        debuggerOBJ?.Position = place;
    }

    /// <summary>The object ahead, if it carries an avoided tag.</summary>
    private SceneObject? Probe(Vector3 from, float radius, float length) =>
        Cast(from, radius, length) is { } hit && IsAvoided(hit.Owner) ? hit.Owner : null;

    private Hit? Cast(Vector3 from, float radius, float length) =>
        World.Physics.SphereCast(new Ray(from, Object.Forward), radius, length);

    private bool IsAvoided(SceneObject hit) => tagsToAvoid.Contains(hit.Tag);

    private static SceneObject DebugMarker(SceneObject marker)
    {
        marker.Layer = Layer.IgnoreRaycast;
        marker.Add(
            new GroundMark
            {
                Shape = MarkShape.Disc,
                Radius = 0.15f,
                Color = Color.Hex(0xFF9F2E),
            }
        );
        return marker;
    }

    private SceneObject Sensor(string name, float x)
    {
        var sensor = Object.AddChild(name, new(x, 0, 0));
        sensor.Layer = Layer.IgnoreRaycast;
        return sensor;
    }

    private static bool IsSame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Same;

    private static bool IsUnset(Vector3 point) => IsSame(point, Vector3.Zero);

    /// <summary>
    /// Points closer than 0.00001 give the zero vector, which RotateTowards takes as no direction;
    /// normalizing so short a difference would not give a dependable one.
    /// </summary>
    private static Vector3 Direction(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) <= NoDirection ? Vector3.Zero : Vector3.Normalize(to - from);
}

/// <summary>The steps of an avoidance.</summary>
public enum AvoiderState
{
    Watch,
    Prepare,
    /// <summary>
    /// Repeats with wider offsets for as long as both sides are blocked.
    /// </summary>
    SideScan,
    /// <summary>
    /// Ends in Return on arrival, or in Prepare when something blocks the new heading.
    /// </summary>
    EvasionDrive,
    Return,
}
