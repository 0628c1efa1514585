/*
 * Flies an object forward at a set speed, laying a sideways weave and a vertical bob over its
 * course. OnStart takes the map's bounds and the starting height, or switches the component off
 * when no ground is running. Each unpaused frame then turns, moves, eases the base height over the
 * ground, adds both waves and destroys the object once it is past a bound.
 */
namespace Veltmark.Game.Environment.Wildlife;

/// <summary>A drone that flies straight on, weaving and bobbing, turns away from what is ahead, follows the ground and goes at the map's edge.</summary>
public sealed class DroneMovement_Terrain : Component
{
    [field: Copied]
    public float moveSpeed { get; private set; } = 10;

    [Copied]
    private float verticalOscillationAmplitude = 0.5f;

    [Copied]
    private float verticalOscillationSpeed = 1.5f;

    /// <summary>The sideways push in a frame at the peak of the weave: it builds up into the path.</summary>
    [Copied]
    private float horizontalOscillationAmplitude = 0.3f;

    [Copied]
    private float horizontalOscillationSpeed = 1.2f;

    [Copied]
    private float obstacleAvoidDistance = 10;

    /// <summary>Degrees a second while something is ahead.</summary>
    [Copied]
    private float avoidTurnSpeed = 60;

    [Copied]
    private float baseY;

    [Copied]
    private float elapsedTime;

    [field: Copied]
    public float minX { get; private set; }

    [field: Copied]
    public float maxX { get; private set; }

    [field: Copied]
    public float minZ { get; private set; }

    [field: Copied]
    public float maxZ { get; private set; }

    [Copied]
    private float currentAvoidYaw;

    protected override void OnStart()
    {
        if (World.Ground is not { IsRunning: true } ground)
        {
            World.Log.Error("Nincs aktív Terrain a jelenetben!");
            Enabled = false;
            return;
        }

        (minX, minZ) = (ground.Position.X, ground.Position.Z);
        (maxX, maxZ) = (minX + ground.Size.X, minZ + ground.Size.Z);
        baseY = Position.Y;
        elapsedTime = 0;
    }

    protected override void OnFrame()
    {
        // The weave below is added per frame, not scaled by frame time, so without this return a
        // paused drone would go on sliding sideways.
        if (Time.Scale == 0)
            return;

        var dt = Time.Delta;
        elapsedTime += dt;
        Avoid(dt);
        Position += Object.Forward * moveSpeed * dt;
        var (h, v) = (
            MathF.Sin(elapsedTime * horizontalOscillationSpeed),
            MathF.Sin(elapsedTime * verticalOscillationSpeed)
        );
        // The height from before this frame's easing is used, and the bob is not written back to
        // baseY, so the waves do not pile up.
        var height = baseY;
        baseY = BirdFlight.KeepAboveGround(this, baseY, dt);
        var weave = Object.Right * horizontalOscillationAmplitude * h;
        Position = new(Position.X + weave.X, height + verticalOscillationAmplitude * v + weave.Y, Position.Z + weave.Z);
        if (Position.X < minX || Position.X > maxX || Position.Z < minZ || Position.Z > maxZ)
            Object.Destroy();
    }

    private void Avoid(float dt)
    {
        // At 10 units and 60 degrees a second, an obstacle first met 10 units ahead leaves about
        // one second to turn, always to the same side.
        var ahead = World.Physics.Raycast(new(Position, Object.Forward), obstacleAvoidDistance);
        currentAvoidYaw = ahead is null ? 0 : avoidTurnSpeed;
        if (currentAvoidYaw != 0)
            Object.Rotate(0, currentAvoidYaw * dt, 0);
    }
}
