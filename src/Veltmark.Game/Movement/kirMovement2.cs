namespace Veltmark.Game.Movement;

/// <summary>Drives a commander by the joystick.</summary>
public sealed class kirMovement2 : Component
{
    public float mmoMaxSpeed;

    /// <summary>Its full speed, near fuel.</summary>
    public float kirSpeedAlap;

    /// <summary>Its reduced speed, away from fuel.</summary>
    public float kirSpeedCsokk;
}
