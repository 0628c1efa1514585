namespace Veltmark.Game.Weapons;

/// <summary>
/// The aim assist of a commander's aim marker: the marker snaps onto the nearest enemy, civilian or barrel within
/// reach of the tap, and is gone a few seconds later.
/// </summary>
public sealed class IdeLoObjScript : Component
{
    private const float Lifetime = 4;
    private const float SnapHeight = 0.2f;
    private static readonly Vector3 Nowhere = new(1000, 1000, 1000);

    /// <summary>The snap point found.</summary>
    [Copied]
    private Vector3 targetedEnemy;

    /// <summary>Where the tap put the marker.</summary>
    [Copied]
    private Vector3 originalPos;

    /// <summary>Something to snap to was in reach.</summary>
    [Copied]
    private bool vanEenemy;

    /// <summary>How far from the tap it looks, in metres.</summary>
    [Copied]
    private int celzasSegitoMerteke = 4;

    protected override void OnCreate()
    {
        After(Lifetime, mostJottLetre);
        originalPos = Position;
        targetedEnemy = Position + Nowhere;
        using var near = World.Physics.OverlapSphere(Position, celzasSegitoMerteke);
        foreach (var collider in near)
        {
            if (!collider.Is(TagSet.EnemyOrCivilian | TagSet.Barrel))
                continue;

            vanEenemy = true;
            var candidate = collider.Object.Position;
            if (Position.DistanceTo(targetedEnemy) > Position.DistanceTo(candidate))
                targetedEnemy = candidate with { Y = SnapHeight };
        }

        Position = vanEenemy ? targetedEnemy : originalPos;
    }

    private void mostJottLetre() => Object.Destroy();
}
