/*
 * Holds the achievement values that the checkers and the achievements screen share. The battle and
 * mission-end checkers reach it through AchievementPanel.Holder, raise its fields directly and
 * call SaveAllAchi; the battle checker and the screen call LoadAllAchi before they read. Load and
 * save handle the whole set at once, so loading discards any change not yet saved. A new value
 * needs a field here and a line in both the load and the save, or it is lost between scenes.
 */
using System.Globalization;

namespace Veltmark.Game.Progression.Awards;

/// <summary>The profile's achievement values while a scene runs: the one copy that is loaded and saved.</summary>
public sealed class AchievementSCR : Component
{
    public int allKillNum;
    /// <summary>
    /// 0 until a mission ends within 120 seconds; MapTimeCHK stores no slower time.
    /// </summary>
    public float mapTime;
    /// <summary>
    /// Grows by the hit points given back, and stops once it has reached 1000.
    /// </summary>
    public float repairedVolume;
    public int killsWithFlameAll;
    /// <summary>
    /// The battle checker writes only 9 here, as a mark that it is earned, not a number of kills.
    /// </summary>
    public int killsWithOneFlame;
    /// <summary>
    /// Marked with 9 in the same way.
    /// </summary>
    public int killsWithOneRocket;
    public int killsWithPistolAll;
    /// <summary>
    /// Counted and saved like the others, though no entry of the screen reads it.
    /// </summary>
    public int killsWithMineAll;
    public int killsWithEMPAll;
    public int collectedMoneyAll;
    public int buildedTanksAll;
    public int killedMedics;
    /// <summary>
    /// Set by a win with every objective met.
    /// </summary>
    public bool fullWin;
    public bool poorWin;
    public bool suicideCommander;
    /// <summary>
    /// MissionWon raises this before WinAllMAPs tests it, so the fiftieth win is the one announced.
    /// </summary>
    public int winNumAll;
    public int soldierToBus;

    /// <summary>Reads the file over the values; without a readable file nothing changes.</summary>
    public void LoadAllAchi()
    {
        // Leaves before the first assignment, so values already in memory stay whole, and nothing
        // is logged.
        if (World.Data.Read<Achievements>(Achievements.FileName) is not { } saved)
            return;

        (allKillNum, mapTime, repairedVolume, killsWithFlameAll) = (
            saved.allKillNumSS,
            saved.mapTimeSS,
            saved.repairedVolumeSS,
            saved.killsWithFlameAllSS
        );
        (killsWithOneFlame, killsWithOneRocket, killsWithPistolAll, killsWithMineAll) = (
            saved.killsWithOneFlameSS,
            saved.killsWithOneRocketSS,
            saved.killsWithPistolAllSS,
            saved.killsWithMineAllSS
        );
        (killsWithEMPAll, collectedMoneyAll, buildedTanksAll, killedMedics) = (
            saved.killsWithEMPAllSS,
            saved.collectedMoneyAllSS,
            saved.buildedTanksAllSS,
            saved.killedMedicsSS
        );
        (fullWin, poorWin, suicideCommander, winNumAll, soldierToBus) = (
            saved.fullWinSS,
            saved.poorWinSS,
            saved.suicideCommanderSS,
            saved.winNumAllSS,
            saved.soldierToBusSS
        );
        // Comes after the assignments, so the log shows what was loaded.
        World.Log.Info(Describe());
    }

    /// <summary>Writes the values over the file, and tells whether that was done.</summary>
    public bool SaveAllAchi() =>
        World.Data.Write(
            Achievements.FileName,
            new Achievements
            {
                allKillNumSS = allKillNum,
                mapTimeSS = mapTime,
                repairedVolumeSS = repairedVolume,
                killsWithFlameAllSS = killsWithFlameAll,
                killsWithOneFlameSS = killsWithOneFlame,
                killsWithOneRocketSS = killsWithOneRocket,
                killsWithPistolAllSS = killsWithPistolAll,
                killsWithMineAllSS = killsWithMineAll,
                killsWithEMPAllSS = killsWithEMPAll,
                collectedMoneyAllSS = collectedMoneyAll,
                buildedTanksAllSS = buildedTanksAll,
                killedMedicsSS = killedMedics,
                fullWinSS = fullWin,
                poorWinSS = poorWin,
                suicideCommanderSS = suicideCommander,
                winNumAllSS = winNumAll,
                soldierToBusSS = soldierToBus,
            }
        );

    /// <summary>So that the file exists, with zeros, from the first scene on.</summary>
    protected override void OnStart()
    {
        // Without this test, a scene start would write the fields over a saved profile before
        // anything had loaded it. A file that exists but cannot be read is left as it is.
        if (!World.Data.Exists(Achievements.FileName))
            SaveAllAchi();
    }

    /// <summary>
    /// Formatted with the invariant culture, so the two float values log with a decimal point on
    /// any system.
    /// </summary>
    private string Describe() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"AchivementSCR / loadAllAchi - allKillNum: {allKillNum}, mapTime: {mapTime}, repairedVolume: {repairedVolume}, "
                + $"killsWithFlameAll: {killsWithFlameAll}, killsWithOneFlame: {killsWithOneFlame}, "
                + $"killsWithOneRocket: {killsWithOneRocket}, killsWithPistolAll: {killsWithPistolAll}, "
                + $"killsWithMineAll: {killsWithMineAll}, killsWithEMPAll: {killsWithEMPAll}, "
                + $"collectedMoneyAll: {collectedMoneyAll}, buildedTanksAll: {buildedTanksAll}, killedMedics: {killedMedics}, "
                + $"fullWin: {fullWin}, poorWin: {poorWin}, suicideCommander: {suicideCommander}, winNumAll: {winNumAll}, "
                + $"soldierToBus: {soldierToBus}"
        );
}
