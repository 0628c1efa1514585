namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>The two sides' training missions, which the tutorial menu offers beside the tutorial maps.</summary>
public static class TutorialMissions
{
    public const string Machine = "TutorialRobot01";
    public const string Bio = "TutorialMutant01";

    /// <summary>The short bio drill on the same ground, which has no stage messages and ends on the tutorial menu.</summary>
    public const string Drill = "TutorialMutantDrill";
}
