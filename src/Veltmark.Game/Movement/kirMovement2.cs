using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Bodies.Motion;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

/// <summary>
/// Drives a commander by the player's stick, which the HUD's joystick gives. It is enabled only on the one that the
/// player is in.
/// </summary>
public sealed class kirMovement2 : Component
{
    private const float DeadZone = 0.1f;
    private const float FullPushSpeed = 10;
    private const float BrakingFactor = 3;
    private const float StopWindow = 0.2f;
    private const float RingMargin = 0.5f;

    /// <summary>The push it drives by.</summary>
    [Setting]
    public IStick joystick = null!;

    [Setting]
    public RangedAttack rngAttack = null!;

    [Setting]
    public Root3 myRoot = null!;

    /// <summary>The ring that shows its gun's range.</summary>
    [Setting]
    public GroundMark lotavProjComponent = null!;

    /// <summary>Its speed along its forward axis; negative in reverse.</summary>
    public float actSpeed;

    /// <summary>The change of speed in one frame.</summary>
    [Copied]
    private float accel = 0.2f;

    /// <summary>Degrees a second at a full push to the side.</summary>
    [Setting]
    public float tSpeed = 29.1f;

    /// <summary>Its present top speed, forward and in reverse.</summary>
    [field: Copied]
    public float mmoMaxSpeed { get; private set; }

    /// <summary>Its full speed, near fuel.</summary>
    [field: Copied]
    public float kirSpeedAlap { get; private set; }

    /// <summary>Its reduced speed, away from fuel.</summary>
    [field: Copied]
    public float kirSpeedCsokk { get; private set; }

    /// <summary>Gives it a new top speed for now.</summary>
    public void SetSpeed(float speed) => mmoMaxSpeed = speed;

    /// <summary>Gives it its full speed near fuel and its reduced one away from it.</summary>
    public void SetSpeeds(float full, float reduced) => (kirSpeedAlap, kirSpeedCsokk) = (full, reduced);

    /// <summary>The joystick is pushed, however slightly.</summary>
    [Copied]
    private bool eppenMozgatva;

    /// <summary>This frame's push on each axis, beyond the dead zone, and the speed it asks for.</summary>
    [field: Copied]
    public float horizontalMove { get; private set; }

    [field: Copied]
    public float verticalMove { get; private set; }

    [field: Copied]
    public float maxSpeed { get; private set; }

    /// <summary>The ground's material under it, which the terrain painter hands in.</summary>
    [Setting]
    public object? terrainMaterial;

    /// <summary>The sway of its body, on whenever it drives, seen or not.</summary>
    [Setting]
    public VehicleBobbing? jarmuDontoSCR;

    /// <summary>The command view was on in the frame before.</summary>
    private bool rtsModeElozoAllapot = true;

    protected override void OnFrame()
    {
        var push = joystick.Direction;
        (horizontalMove, verticalMove) = (BeyondDeadZone(push.X), BeyondDeadZone(push.Y));
        maxSpeed = Math.Clamp(verticalMove * FullPushSpeed, -mmoMaxSpeed, mmoMaxSpeed);
        actSpeed = verticalMove == 0 ? Coasting() : Ramped(verticalMove);
        if (actSpeed != 0)
        {
            Object.Move(Vector3.Forward * actSpeed * Time.Delta);
            lotavProjComponent.Radius = rngAttack.range + RingMargin;
        }

        if (jarmuDontoSCR is { } sway && sway.Enabled != (actSpeed != 0))
            sway.Enabled = actSpeed != 0;
        if (horizontalMove != 0)
            Object.Rotate(0, tSpeed * horizontalMove * Time.Delta, 0);
        eppenMozgatva = push != Vector2.Zero;
        HearEngine();
    }

    /// <summary>The cap is full near fuel and reduced away from it, and also on a map without any fuel source.</summary>
    public void GetClosestFuel() =>
        mmoMaxSpeed = FuelRange.SpeedFor(this, kirSpeedAlap, kirSpeedCsokk, fullWithoutSources: false);

    private static float BeyondDeadZone(float push) => MathF.Abs(push) > DeadZone ? push : 0;

    /// <summary>The speed is never clamped, so it hovers round the one that is asked for.</summary>
    private float Ramped(float push)
    {
        var way = MathF.Sign(push);
        var (speed, wanted) = (actSpeed * way, MathF.Min(MathF.Abs(push) * FullPushSpeed, mmoMaxSpeed));
        var change =
            speed > wanted ? -BrakingFactor
            : speed < 0 ? BrakingFactor
            : 1;
        return actSpeed + way * change * accel;
    }

    /// <summary>A braking step that would jump over the stop window ends at rest, or the vehicle would rock for ever.</summary>
    private float Coasting()
    {
        var braked = MathF.Abs(actSpeed) - BrakingFactor * accel;
        return MathF.Abs(actSpeed) <= StopWindow || braked < -StopWindow ? 0 : braked * MathF.Sign(actSpeed);
    }

    private void HearEngine()
    {
        var effort = mmoMaxSpeed > 0 ? MathF.Abs(actSpeed) / mmoMaxSpeed : 0;
        var inCommandView = myRoot.movMan.commandView is { IsOpen: true };
        Scene.Events.Raise(new CommanderDriven(this, effort, inCommandView, rtsModeElozoAllapot));
        rtsModeElozoAllapot = inCommandView;
    }
}
