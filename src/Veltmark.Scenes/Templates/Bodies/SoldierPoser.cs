/*
 * Reads the soldier's state from the animator on its own object every frame, picks one pose and
 * writes it back to that animator as a number. OnCreate has to find the animator before the first
 * frame reads it.
 */
using Veltmark.Art.Models.Figures;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>Picks a soldier's pose from the five parameters that the rules set on its animator.</summary>
public sealed class SoldierPoser : Component
{
    private const string Variant = "Varians";
    private const string Moving = "Energia";
    private const string Firing = "Loves";
    private const string Ducking = "Megijedt";
    private const string Lying = "Fekszik";

    private Animator animator = null!;

    /// <summary>
    /// The first matching arm wins, so order is priority: ducking beats everything, then negative
    /// movement. Lying 1, moving 0.5 and firing 1 gives FireLying, not Crawl, because that arm
    /// comes earlier.
    /// </summary>
    private SoldierPose Pose =>
        (
            animator.GetFloat(Ducking),
            animator.GetFloat(Lying),
            animator.GetFloat(Moving),
            animator.GetFloat(Firing)
        ) switch
        {
            (not 0, _, _, _) => SoldierPose.Crouch,
            (_, _, < 0, _) => SoldierPose.Lie,
            (_, 1, _, > 0) => SoldierPose.FireLying,
            (_, 1, > 0, _) => SoldierPose.Crawl,
            (_, 1, _, _) => SoldierPose.Lie,
            (_, _, > 0, _) => animator.GetFloat(Variant) == 1 ? SoldierPose.Walk : SoldierPose.Run,
            (_, _, _, 1) => SoldierPose.Fire,
            (_, _, _, 2) => SoldierPose.FireFromHip,
            _ => animator.GetFloat(Variant) == 2 ? SoldierPose.Combat : SoldierPose.Idle,
        };

    protected override void OnCreate() => animator = Object.Require<Animator>();

    protected override void OnFrame() => animator.SetFloat(HumanMotions.PoseParameter, (int)Pose);
}
