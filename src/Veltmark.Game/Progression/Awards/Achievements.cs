/*
 * Plain storage with no logic of its own: public fields that start at zero or false in a new
 * instance, beside the path of the file they belong to.
 */
namespace Veltmark.Game.Progression.Awards;

/// <summary>What the achievements file holds: the lifetime counters, the best time and the flags.</summary>
public sealed class Achievements
{
    public const string FileName = "/saves/achievements.ach";

    /// <summary>
    /// Counts are whole numbers, while the time and the repaired volume below keep fractions.
    /// </summary>
    public int allKillNumSS;
    public float mapTimeSS;
    public float repairedVolumeSS;
    public int killsWithFlameAllSS;
    public int killsWithOneFlameSS;
    public int killsWithOneRocketSS;
    public int killsWithPistolAllSS;
    public int killsWithMineAllSS;
    public int killsWithEMPAllSS;
    public int collectedMoneyAllSS;
    public int buildedTanksAllSS;
    public int killedMedicsSS;
    public bool fullWinSS;
    public bool poorWinSS;
    public bool suicideCommanderSS;
    public int winNumAllSS;
    public int soldierToBusSS;
}
