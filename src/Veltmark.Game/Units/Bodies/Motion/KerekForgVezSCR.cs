/*
 * Sets the wheel animator's Blend to 1 or 0 each frame from two signs: a change of position since
 * the last frame, or the state and speed of the Root3 and KirMovement looked up at start.
 */
using Veltmark.Game.Movement;

namespace Veltmark.Game.Units.Bodies.Motion;

/// <summary>Has the wheels roll while the unit moves, or means to.</summary>
public sealed class KerekForgVezSCR : Component
{
    private const string Rolling = "Blend";
    /// <summary>
    /// Compared with a squared distance, so the least step that counts is 0.00001 in a frame.
    /// </summary>
    private const float LeastSquaredMove = 1e-10f;
    private const float LeastSpeed = 0.01f;

    /// <summary>The animator of the wheels.</summary>
    [Setting]
    public Animator kerekForgVezAnimator = null!;

    private Root3? myRoot;
    private KirMovement? kirMoveSCR;
    private Vector3 lastPositionForMoveDetect;

    /// <summary>
    /// False without a Root3; in Idle or Combat a missing KirMovement also gives false, as null
    /// fails the comparison.
    /// </summary>
    private bool IsDriving =>
        myRoot?.currentState switch
        {
            Root3.STATE.Moving or Root3.STATE.Attacking or Root3.STATE.Following => true,
            Root3.STATE.Idle or Root3.STATE.Combat => kirMoveSCR?.movSpeed >= LeastSpeed,
            _ => false,
        };

    protected override void OnStart() =>
        (myRoot, kirMoveSCR) = (Object.GetInParents<Root3>(), Object.GetInParents<KirMovement>());

    protected override void OnFrame()
    {
        var hasMoved = Vector3.DistanceSquared(Position, lastPositionForMoveDetect) >= LeastSquaredMove;
        kerekForgVezAnimator.SetFloat(Rolling, hasMoved || IsDriving ? 1 : 0);
        lastPositionForMoveDetect = Position;
    }
}
