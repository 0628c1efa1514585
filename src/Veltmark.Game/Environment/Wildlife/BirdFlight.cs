namespace Veltmark.Game.Environment.Wildlife;

/// <summary>
/// A bird of the map's sky: it wanders, banks into its turns, keeps above the ground, glides in long turns and flies
/// off once no one sees it. A fright sends it off faster, and it calms down a while later.
/// </summary>
public sealed class BirdFlight : Component
{
    private const float VisibilityAllowance = 2;
    private const float CalmDelay = 3;
    private const float TurnEasing = 1.5f;
    private const float BankEasing = 2;
    private const float GroundProbe = 10;
    private const float AboveGround = 2.5f;
    private const float GlidingTurn = 5;
    private const float ScaredTurn = 5;
    private const float ScaredSpeedUp = 1.5f;
    private const float ScaredInterval = 5;

    [field: Copied]
    public float speed { get; private set; } = 5;

    /// <summary>The bound of its random turn rate, degrees a second.</summary>
    [field: Copied]
    public float maxTurnAngle { get; private set; } = 30;

    /// <summary>Its bank at the full turn rate, degrees.</summary>
    [Copied]
    private float leanAngle = 20;

    [Copied]
    private float directionChangeInterval = 3;

    [Copied]
    private float fixedY = 3;

    [Copied]
    private float targetTurnAngle;

    [Copied]
    private float currentTurnAngle;

    [Copied]
    private float directionTimer;

    [Copied]
    private float defaultSpeed;

    [Copied]
    private float defaultMaxTurnAngle;

    [Copied]
    private float defaultDirectionInterval;

    [field: Copied]
    public bool wasVisible { get; private set; }

    /// <summary>It has come on screen.</summary>
    public void Seen() => wasVisible = true;

    /// <summary>What must stay in sight for the bird to stay.</summary>
    [Setting]
    public MeshView? rend;

    [field: Copied]
    public bool isScared { get; private set; }

    /// <summary>How far beyond itself a fright aims it.</summary>
    [field: Copied]
    public float fleeDistance { get; private set; } = 12;

    [Setting]
    public Animator? anim;

    [Copied]
    private float flapTimer;

    [Copied]
    private float nextFlapChange;

    /// <summary>A fright: it turns toward the point and speeds off.</summary>
    public void SetFirstDestination(Vector3 position)
    {
        Object.Rotation = Quaternion.Looking(position - Position);
        (maxTurnAngle, speed, directionChangeInterval) = (ScaredTurn, defaultSpeed * ScaredSpeedUp, ScaredInterval);
        if (isScared)
            return;

        isScared = true;
        Cancel(Calmdown);
        After(CalmDelay, Calmdown);
    }

    public void Calmdown()
    {
        isScared = false;
        (speed, maxTurnAngle, directionChangeInterval) = (defaultSpeed, defaultMaxTurnAngle, defaultDirectionInterval);
    }

    public void ChkVisibility()
    {
        if (!wasVisible)
            Object.Destroy();
    }

    /// <summary>Wings beat on a straight course and are held still in a turn.</summary>
    public void ToggleFlap() => anim?.Speed = MathF.Abs(currentTurnAngle) < GlidingTurn ? 1 : 0;

    protected override void OnStart()
    {
        (defaultSpeed, defaultMaxTurnAngle, defaultDirectionInterval) = (speed, maxTurnAngle, directionChangeInterval);
        fixedY = World.Looks.Roll(5, 6);
        Position = Position with { Y = fixedY };
        targetTurnAngle = World.Looks.Between(-maxTurnAngle, maxTurnAngle);
        After(VisibilityAllowance, ChkVisibility);
        nextFlapChange = World.Looks.Between(2, 5);
    }

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        if (rend is not { IsSeen: true })
            Object.Destroy();

        directionTimer += dt;
        if (directionTimer >= directionChangeInterval)
            (directionTimer, targetTurnAngle) = (0, World.Looks.Between(-maxTurnAngle, maxTurnAngle));
        currentTurnAngle += (targetTurnAngle - currentTurnAngle) * Maths.Clamp01(TurnEasing * dt);
        Object.Rotate(0, currentTurnAngle * dt, 0);
        var bank = Quaternion.FromAngles(0, Object.Heading, -currentTurnAngle / maxTurnAngle * leanAngle);
        Object.Rotation = Object.Rotation.SlerpTo(bank, BankEasing * dt);
        Position += Object.Forward * speed * dt;
        fixedY = KeepAboveGround(this, fixedY, dt);
        Position = Position with { Y = fixedY };
        Flap(dt);
    }

    /// <summary>Eases a flier's height toward a little above what lies ahead and below it.</summary>
    public static float KeepAboveGround(Component flier, float height, float dt)
    {
        var probe = new Ray(flier.Position, (flier.Object.Forward + Vector3.Down).Normalized);
        return flier.World.Physics.Raycast(probe, GroundProbe) is { } hit
            ? height + (hit.Point.Y + AboveGround - height) * Maths.Clamp01(TurnEasing * dt)
            : height;
    }

    private void Flap(float dt)
    {
        flapTimer += dt;
        if (flapTimer < nextFlapChange)
            return;

        flapTimer = 0;
        ToggleFlap();
        nextFlapChange = World.Looks.Between(2, 5);
    }
}
