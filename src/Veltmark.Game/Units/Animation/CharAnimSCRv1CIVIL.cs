/*
 * Chooses a pose each frame from the unit's state and, where that does not settle it, its speed,
 * then writes it to one animator parameter as a number. Root3 supplies both state and speed; the
 * optional attack component only says whether a strike is under way.
 */
using Veltmark.Game.Enemy;
using static Veltmark.Game.Units.Root3;

namespace Veltmark.Game.Units.Animation;

/// <summary>Tells a civilian's animator whether it stands, walks, charges or strikes.</summary>
public sealed class CharAnimSCRv1CIVIL : Component
{
    private const float Still = 0.003f;

    /// <summary>The name of the animator's parameter.</summary>
    [Copied]
    private string allapot = "Allapot";

    private Root3 root = null!;
    private CivilRangedAttack? brain;
    private Animator? animator;

    /// <summary>
    /// The order matters: the cast in OnFrame sends Standing as 0 up to Striking as 3.
    /// </summary>
    private enum Pose
    {
        Standing,
        Walking,
        Charging,
        Striking,
    }

    protected override void OnStart() =>
        (root, brain, animator) = (Object.Require<Root3>(), Get<CivilRangedAttack>(), Object.GetInChildren<Animator>());

    protected override void OnFrame()
    {
        // Combat without a strike falls through to the speed test, so at 0.002 it stands and at
        // 0.003 it walks.
        var pose = root.currentState switch
        {
            STATE.Moving or STATE.Following => Pose.Walking,
            STATE.Attacking => Pose.Charging,
            STATE.Combat when brain is { mostLo: true } => Pose.Striking,
            _ => root.enemyMovement.movSpeed >= Still ? Pose.Walking : Pose.Standing,
        };
        animator?.SetFloat(allapot, (float)pose);
    }
}
