namespace Veltmark.Game.Enemy;

/// <summary>A civilian who strolls about and runs from danger.</summary>
public sealed class CivilWanderer : Component
{
    /// <summary>What it last ran from.</summary>
    public Vector3? Danger { get; private set; }

    public void FleeFrom(Vector3 dangerPoint) => Danger = dangerPoint;
}
