/*
 * Contact starts everything: OnEnter picks out the vehicle, fixes the final rotation, starts
 * FallTree as a routine and books CloseThis. The isFalling flag lets this happen once. From then
 * on the routine turns the tree frame by frame until it settles or CloseThis stops it.
 */
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Environment.Scenery;

/// <summary>A tree that a vehicle knocks over: it falls top first along the vehicle's way, and slows a commander.</summary>
public sealed class TreeFall : Component
{
    private const TagSet Fellers = TagSet.Player | TagSet.Enemy;
    private const float Settled = 0.1f;
    private const float Lying = 90;
    /// <summary>
    /// Ends the fall wherever it stands. With a fallSpeed of 1, roughly e^-2.5, or 8%, of the turn
    /// is then left.
    /// </summary>
    private const float ClosingDelay = 2.5f;
    private const float CommanderSlowdown = 3;

    /// <summary>The share of the remaining turn made in a second.</summary>
    [Copied]
    private float fallSpeed = 1;

    [field: Copied]
    public bool isFalling { get; private set; }

    [field: Copied]
    public Quaternion targetRotation { get; private set; } = Quaternion.Identity;

    [Setting]
    public BoxCollider? myCollider;

    /// <summary>Its shadow, which goes when it falls.</summary>
    [field: Copied]
    public SceneObject? myProjector { get; private set; }

    /// <summary>The commander's speed before it hit the tree.</summary>
    [field: Copied]
    public float lastSpeedValue { get; private set; }

    [Copied]
    private kirMovement2? kirMovement2;

    [field: Copied]
    public Root3? root3 { get; private set; }

    private Routine? fall;

    public void CloseThis()
    {
        fall?.Stop();
        Destroy();
    }

    protected override void OnEnter(Collider other)
    {
        var vehicle = other.Object;
        if (isFalling || !vehicle.Is(Fellers))
            return;

        root3 = vehicle.Get<Root3>();
        // Leaves before isFalling is set, so a later vehicle can still fell the tree. An object
        // without a Root3 passes this check.
        if (root3 is { emberE: true })
            return;

        kirMovement2 = vehicle.Get<kirMovement2>();
        if (kirMovement2 is not null)
        {
            // Saved before the division: a speed of 6 is kept here while actSpeed drops to 2.
            lastSpeedValue = kirMovement2.actSpeed;
            kirMovement2.actSpeed /= CommanderSlowdown;
        }

        isFalling = true;
        // The right-hand factor acts first: the tree is tipped by 90 degrees, then turned to the
        // vehicle's heading.
        targetRotation = Quaternion.Looking(vehicle.Forward) * Quaternion.About(Vector3.Right, Lying);
        fall = Run(FallTree());
        myCollider?.Destroy();
        myProjector?.Destroy();
        After(ClosingDelay, CloseThis);
    }

    private IEnumerable<Wait> FallTree()
    {
        // Each step covers a share of what remains, so the target is only approached; the
        // threshold ends the loop and the last line closes the gap.
        while (Object.Rotation.AngleTo(targetRotation) > Settled)
        {
            // A lerp between two rotations is shorter than unit length, hence the normalising.
            Object.Rotation = Quaternion.Normalize(
                Quaternion.Lerp(Object.Rotation, targetRotation, fallSpeed * Time.Delta)
            );
            yield return Wait.Frame;
        }

        Object.Rotation = targetRotation;
    }
}
