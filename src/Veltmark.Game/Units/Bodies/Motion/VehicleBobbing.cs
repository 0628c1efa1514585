namespace Veltmark.Game.Units.Bodies.Motion;

/// <summary>The small pitch and roll of a vehicle's body ("jármű dőlés": vehicle sway), faster the faster it drives.</summary>
public sealed class VehicleBobbing : Component
{
    /// <summary>The physics step, added in every frame: the sway runs by frames, not by the clock.</summary>
    private const float FixedStep = Clock.PhysicsDelta;
    private const float SpeedShare = 0.5f;
    private const float RollRate = 1.5f;
    private const float RollShare = 0.5f;

    /// <summary>The body that sways; its own object when unset.</summary>
    [Setting]
    public SceneObject? vehicleBody;

    /// <summary>Degrees.</summary>
    [Copied]
    private float baseTiltAmount = 1.5f;

    /// <summary>Phase added in a frame, times the fixed step.</summary>
    [Copied]
    private float baseTiltSpeed = 6;

    /// <summary>The unit's movement in a frame, which its drive writes.</summary>
    [Copied]
    private float movSpeed;

    /// <summary>Takes the unit's movement in this frame.</summary>
    public void SetPace(float movement) => movSpeed = movement;

    [Copied]
    private Quaternion originalLocalRotation = Quaternion.Identity;

    [field: Copied]
    public float timer { get; private set; }

    [Copied]
    private float phaseOffset;

    [field: Copied]
    public float intensityOffset { get; private set; } = 1;

    [Copied]
    private float dynamicIntensity = 1;

    [Copied]
    private float dynamicTimer;

    [Copied]
    private float dynamicChangeInterval = 1.5f;

    protected override void OnEnabled()
    {
        vehicleBody ??= Object;
        originalLocalRotation = vehicleBody.LocalRotation;
        (timer, dynamicTimer, dynamicIntensity) = (0, 0, 1);
        phaseOffset = World.Looks.Between(0, 2 * MathF.PI);
        intensityOffset = World.Looks.Between(0.8f, 1.2f);
    }

    protected override void OnFrame()
    {
        timer += FixedStep * (baseTiltSpeed + movSpeed * SpeedShare);
        dynamicTimer += FixedStep;
        if (dynamicTimer > dynamicChangeInterval)
            (dynamicTimer, dynamicIntensity) = (0, World.Looks.Between(0.9f, 1.1f));

        var amount = baseTiltAmount * intensityOffset * dynamicIntensity;
        var phase = timer + phaseOffset;
        var (pitch, roll) = (amount * MathF.Sin(phase), amount * MathF.Sin(RollRate * phase) * RollShare);
        vehicleBody!.LocalRotation = Quaternion.FromAngles(pitch, originalLocalRotation.Angles.Y, roll);
    }

    protected override void OnDisabled(Cause cause) => vehicleBody?.LocalRotation = originalLocalRotation;
}
