using Veltmark.Game.Weapons;

namespace Veltmark.Game.Movement;

/// <summary>Drives a player unit where its orders send it.</summary>
public sealed class KirMovement : Component
{
    /// <summary>Its present top speed.</summary>
    public float kirSpeed;

    /// <summary>Its full speed, near fuel.</summary>
    public float kirSpeedAlap;

    /// <summary>Its reduced speed, away from fuel.</summary>
    public float kirSpeedCsokk;

    /// <summary>How far it moved in its last measuring interval.</summary>
    public float movSpeed;
    public RangedAttack rngAttackScr = null!;

    public void GetClosestFuel() { }
}
