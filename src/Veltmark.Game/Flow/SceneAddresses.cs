/*
 * Holds scene names as compile-time strings, so callers can pass them to a level loader, as
 * InGameEngine does, or match them as constant patterns against the current scene's name, as
 * LangSelectionSCR does. A constant's name often differs from its text, and it is the text that
 * has to equal the scene's name.
 */
namespace Veltmark.Game.Flow;

/// <summary>The addresses of the scenes that menus lead to. Maps are named by <see cref="MapNumber.SceneOf"/>.</summary>
public static class SceneAddresses
{
    public const string Start = "startScene";
    public const string Transition = "atvezetoScene";
    public const string Results = "missionCompletedScene";
    public const string CommanderUpgrade = "kiteroScene";
    public const string SuperweaponUpgrade = "SwUpgraderScene";
    public const string CampaignMap = "TerkepScene";
    public const string LevelSelect = "PalyaGyujtoScene";
    public const string Records = "Records";
    public const string Achievements = "AchievementsScene";
    public const string Memories = "MemoScene";
    public const string Skirmish = "SkirmishNew";
    public const string ModifiedSkirmish = "ModSkirmishScene";
    public const string SkirmishSelector = "Skirmish-Selector";
    public const string MachineVehicles = "tankValasztoScene";
    public const string BioVehicles = "tankValasztoMUTScene";
    public const string BioTuning = "TankTuningMUTScene";
    /// <summary>
    /// LangSelectionSCR treats this scene and the next one as tutorials, where the first language
    /// change already shows its note.
    /// </summary>
    public const string FirstTutorial = "R22TutorialUj";
    public const string FirstMapTutorial = "TutorialMAP1";
    public const string TestMap = "robot002";
    public const string MachineProvingGround = "v4";
    public const string BioProvingGround = "v5";
}
