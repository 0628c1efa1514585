/*
 * Runs four independent drifts each frame: position, size, aspect and heading. The first three
 * ease towards a target and pick a new one when they come close, so they never come to rest; the
 * heading just keeps turning. OnStart must choose the first targets before OnFrame uses them.
 * Position, size and aspect are written to the projector's object, while the rotation is written
 * to this component's own object.
 */
namespace Veltmark.Game.Environment.Weather;

/// <summary>
/// Lets the cloud shadows drift along a loop of way points, while the clouds slowly grow and shrink, stretch and turn.
/// </summary>
public sealed class CloudShadowMovement : Component
{
    /// <summary>
    /// Easing slows down near its goal, so each target counts as reached a little early; a much
    /// smaller threshold would leave the clouds almost still before the next one.
    /// </summary>
    private const float Reached = 0.7f;
    private const float SizeReached = 1;
    private const float AspectReached = 0.01f;
    private static readonly (float Least, float Most) Sizes = (280, 490);
    private static readonly (float Least, float Most) Aspects = (1, 1.55f);

    [Setting]
    public List<SceneObject> waypoints = [];

    /// <summary>The shadows themselves, on a child: their size is half the length of the pattern.</summary>
    [Setting]
    public CloudShadows cloudProjector = null!;

    [Copied]
    private float minSpeed = 1.7f;

    [field: Copied]
    public float maxSpeed { get; private set; } = 2.9f;

    [field: Copied]
    public float smoothTime { get; private set; } = 10;

    [Copied]
    private float smoothTimeO = 20;

    [Copied]
    private float smoothTimeA = 10;

    [Copied]
    private int currentWaypointIndex;

    /// <summary>
    /// Carried from frame to frame by the smoothing, as are orthoVelocity and aspectVelocity;
    /// resetting one makes its motion start again from rest.
    /// </summary>
    [Copied]
    private Vector3 velocity;

    [field: Copied]
    public float targetOrthographicSize { get; private set; }

    [Copied]
    private float orthoVelocity;

    [Copied]
    private float targetAspectRatio;

    [Copied]
    private float aspectVelocity;

    /// <summary>Degrees a second, and the present heading.</summary>
    [field: Copied]
    public float rotationSpeed { get; private set; }

    [Copied]
    private float rotationAngle;

    /// <summary>
    /// The empty case avoids a remainder by zero. With four points, 3 is followed by 0. As OnStart
    /// calls this too, the first goal is the second point, or the only one.
    /// </summary>
    public void SetNextWaypoint() =>
        currentWaypointIndex = waypoints.Count == 0 ? 1 : (currentWaypointIndex + 1) % waypoints.Count;

    public void SetNextOrthographicSize() => targetOrthographicSize = World.Looks.Between(Sizes.Least, Sizes.Most);

    public void SetNextAspectRatio() => targetAspectRatio = World.Looks.Between(Aspects.Least, Aspects.Most);

    protected override void OnStart()
    {
        SetNextWaypoint();
        SetNextOrthographicSize();
        SetNextAspectRatio();
        // Drawn once, so the pace stays the same: at 0.1 degrees a second a full turn takes an
        // hour.
        rotationSpeed = World.Looks.Between(0.05f, 0.25f);
        rotationAngle = World.Looks.Between(1, 5);
    }

    protected override void OnFrame()
    {
        MoveTowardsWaypoint();
        ChangeOrthographicSize();
        ChangeAspectRatio();
        RotateParentObject();
    }

    private void MoveTowardsWaypoint()
    {
        if (waypoints.Count == 0)
            return;

        var clouds = cloudProjector.Object;
        var goal = waypoints[currentWaypointIndex].Position;
        var step = clouds.Position.SmoothTo(goal, ref velocity, smoothTime, Time.Delta);
        // Only the length of the smoothed step is capped, not the velocity that the smoothing
        // keeps. The cap is drawn anew each frame: at 0.02 seconds a frame it lies between 0.034
        // and 0.058 metres.
        clouds.Position += (step - clouds.Position).Limited(World.Looks.Between(minSpeed, maxSpeed) * Time.Delta);
        if (clouds.Position.DistanceTo(goal) < Reached)
            SetNextWaypoint();
    }

    private void ChangeOrthographicSize()
    {
        cloudProjector.Size = Maths.Smooth(
            cloudProjector.Size,
            targetOrthographicSize,
            ref orthoVelocity,
            smoothTimeO,
            Time.Delta
        );
        // The new target is drawn from the whole range, so the clouds may go on growing or turn to
        // shrinking.
        if (MathF.Abs(cloudProjector.Size - targetOrthographicSize) < SizeReached)
            SetNextOrthographicSize();
    }

    private void ChangeAspectRatio()
    {
        cloudProjector.Aspect = Maths.Smooth(
            cloudProjector.Aspect,
            targetAspectRatio,
            ref aspectVelocity,
            smoothTimeA,
            Time.Delta
        );
        if (MathF.Abs(cloudProjector.Aspect - targetAspectRatio) < AspectReached)
            SetNextAspectRatio();
    }

    /// <summary>Looking straight down, slowly turning.</summary>
    private void RotateParentObject()
    {
        rotationAngle += rotationSpeed * Time.Delta;
        Object.Rotation = Quaternion.FromAngles(90, rotationAngle, 0);
    }
}
