/*
 * Describes the motions of soldiers and civilians as tracks on the trunk, the arms and the two
 * legs. Both arms are one part, named like the limbs in People, and the names must match for a
 * track to find its limb. Limbs hang on the trunk and turn with it, so a pose that tips the trunk
 * turns the arms back by the same angle to keep the weapon level. Each motion carries the number
 * that its set's parameter selects it by.
 */
using static Veltmark.Art.Models.Figures.Tracks;

namespace Veltmark.Art.Models.Figures;

/// <summary>What a soldier can be seen doing: the value of the animator's <see cref="HumanMotions.PoseParameter"/>.</summary>
public enum SoldierPose
{
    /// <summary>
    /// Pose casts these members to numbers, from 0 here to 9 for FireLying, and uses their names as
    /// motion names. Reordering or renaming them changes what the animator sees.
    /// </summary>
    Idle,
    Combat,
    Walk,
    Run,
    Fire,
    FireFromHip,
    Crouch,
    Lie,
    Crawl,
    FireLying,
}

/// <summary>The motions of soldiers and civilians.</summary>
public static class HumanMotions
{
    public const string PoseParameter = "Pose";

    /// <summary>A civilian's or creature's state: 0 stands, 1 walks, 2 runs, 3 attacks.</summary>
    public const string StateParameter = "Allapot";

    internal const string Arms = "Arms";
    internal const string LeftLeg = "LeftLeg";
    internal const string RightLeg = "RightLeg";

    /// <summary>
    /// The drop of 0.42 takes the hip from 0.6 to 0.18, so the tipped body lies near the ground.
    /// </summary>
    private static readonly PartTrack Prone = Hold(Trunk, Pitch(82), new(0, -0.42f, -0.2f));
    private static readonly PartTrack AimProne = Hold(Arms, Pitch(-82));

    /// <summary>
    /// FireLying leaves out AimProne because its own arm track already swings round a pitch of -84.
    /// </summary>
    internal static AnimationSet Soldier() =>
        new(
            Pose(SoldierPose.Idle, 3, Bob(0.012f), Hold(Arms, new(22, -25, 0))),
            Pose(SoldierPose.Combat, 1, Hold(Trunk, Pitch(6)), Hold(LeftLeg, Pitch(-22)), Hold(RightLeg, Pitch(12))),
            Pose(SoldierPose.Walk, 0.8f, Stride(24, lean: 3)),
            Pose(SoldierPose.Run, 0.5f, Stride(44, lean: 12)),
            Pose(SoldierPose.Fire, 0.2f, Jerk(Arms, Pitch(-8), Vector3.Back * 0.08f), Jerk(Trunk, Pitch(-5), default)),
            Pose(SoldierPose.FireFromHip, 0.2f, Jerk(Arms, Pitch(8), new(0, -0.1f, -0.08f))),
            Pose(
                SoldierPose.Crouch,
                1,
                Hold(Trunk, Pitch(35), Vector3.Down * 0.25f),
                Hold(Arms, Pitch(-35)),
                Hold(LeftLeg, Pitch(-90)),
                Hold(RightLeg, Pitch(20))
            ),
            Pose(SoldierPose.Lie, 1, Prone, AimProne),
            Pose(SoldierPose.Crawl, 1, Prone, AimProne, Swing(LeftLeg, new(0, 0, 18)), Swing(RightLeg, new(0, 0, 18))),
            Pose(SoldierPose.FireLying, 0.2f, Prone, Swing(Arms, Pitch(4), Pitch(-84)))
        )
        {
            Parameter = PoseParameter,
            Fade = 0.2f,
        };

    internal static AnimationSet Civilian() =>
        new(
            new("Stand", 3, Bob(0.012f)) { Value = 0 },
            new("Walk", 0.8f, Stride(24, lean: 3)) { Value = 1 },
            new("Run", 0.5f, Stride(44, lean: 12)) { Value = 2 },
            new("Attack", 0.5f, Jerk(Arms, Pitch(-80), default)) { Value = 3 }
        )
        {
            Parameter = StateParameter,
        };

    private static Motion Pose(SoldierPose pose, float seconds, params PartTrack[] tracks) =>
        new(pose.ToString(), seconds, tracks) { Value = (int)pose };

    /// <summary>
    /// The legs swing in opposition, and the rest scales with them: a swing of 44 bobs by 0.044 and
    /// turns the arms by 11 degrees.
    /// </summary>
    private static PartTrack[] Stride(float swing, float lean) =>
        [
            Bob(swing * 0.001f, lean),
            Swing(LeftLeg, Pitch(swing)),
            Swing(RightLeg, Pitch(-swing)),
            Swing(Arms, new(0, swing / 4, 0)),
        ];
}
