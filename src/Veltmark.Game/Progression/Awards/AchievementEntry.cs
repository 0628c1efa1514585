/*
 * Defines the achievements as data: each entry pairs a test on the profile's values with a text
 * built from them. AchievementChecker goes through All to light the earned entries and picks one
 * by its Description to type. The entries hold no progress themselves; both functions read the
 * AchievementSCR passed to them, so the answer follows its current values. Number must be unique
 * and lie within 1 to 24, because it becomes a slot index there.
 */
using System.Globalization;

namespace Veltmark.Game.Progression.Awards;

/// <summary>An entry of the achievements screen: its number, title, when it is earned and its description.</summary>
public sealed record AchievementEntry(
    int Number,
    string Title,
    int Description,
    Func<AchievementSCR, bool> IsEarned,
    Func<AchievementSCR, string> Text
)
{
    /// <summary>
    /// Inclusive: 120 seconds exactly still counts. The entry also rules out 0, which stands for no
    /// fast mission yet.
    /// </summary>
    public const float MapTimeLimit = 120;
    /// <summary>
    /// The battle's checker has its own goal of 1000, so a change here must be made there too, or
    /// the announcement and this screen disagree.
    /// </summary>
    public const int AllKillNumLimit = 1000;
    /// <summary>
    /// Compared with a float sum, so progress can show a fraction, such as "812.5/1000".
    /// </summary>
    public const float RepairedVolumeLimit = 1000;
    public const int KillsWithFlameAllLimit = 300;
    /// <summary>
    /// The checker announces this from 8 kills on but stores OneShotEarned, which is 9, so the
    /// stored value meets this limit.
    /// </summary>
    public const int KillsWithOneFlameLimit = 9;
    /// <summary>
    /// Met by the same stored 9, whether the rocket destroyed nine or more.
    /// </summary>
    public const int KillsWithOneRocketLimit = 9;
    public const int KillsWithPistolAllLimit = 200;
    public const int KillsWithEMPAllLimit = 250;
    /// <summary>
    /// Collecting stops once the goal is reached, but the last sum is kept whole: 9900 plus 250
    /// shows as "10150/10000".
    /// </summary>
    public const int CollectedMoneyAllLimit = 10000;
    public const int BuildedTanksAllLimit = 1000;
    public const int KilledMedicsLimit = 50;
    /// <summary>
    /// Wins go on being counted past the goal, so the test is "at least", while the end-of-mission
    /// checker announces only at exactly 50.
    /// </summary>
    public const int WinNumAllLimit = 50;
    public const int SoldierToBusLimit = 150;

    /// <summary>The sixteen entries. The mine kills have none.</summary>
    public static readonly IReadOnlyList<AchievementEntry> All =
    [
        new(
            1,
            "Destroyer",
            1,
            a => a.allKillNum >= AllKillNumLimit,
            a => $"Destroy {AllKillNumLimit} enemies. {N(a.allKillNum)}/{AllKillNumLimit}"
        ),
        new(
            2,
            "Lightning",
            2,
            a => a.mapTime != 0 && a.mapTime <= MapTimeLimit,
            _ => $"Take a map under {MapTimeLimit} second. "
        ),
        new(
            3,
            "Fitter",
            3,
            a => a.repairedVolume >= RepairedVolumeLimit,
            a => $"Repair {RepairedVolumeLimit} hp-s. {N(a.repairedVolume)}/{RepairedVolumeLimit}"
        ),
        new(
            4,
            "FireStarter",
            4,
            a => a.killsWithFlameAll >= KillsWithFlameAllLimit,
            a =>
                $"Kill {KillsWithFlameAllLimit} enemies with flamethrower. {N(a.killsWithFlameAll)}/{KillsWithFlameAllLimit}"
        ),
        new(
            5,
            "Burning Specialist",
            5,
            a => a.killsWithOneFlame >= KillsWithOneFlameLimit,
            _ => $"Kill {KillsWithOneFlameLimit} enemies with 1 flame. "
        ),
        new(
            6,
            "RocketMan",
            6,
            a => a.killsWithOneRocket >= KillsWithOneRocketLimit,
            _ => $"Kill {KillsWithOneRocketLimit} enemies with 1 rocket. "
        ),
        new(
            7,
            "Sniper",
            7,
            a => a.killsWithPistolAll >= KillsWithPistolAllLimit,
            a =>
                $"Kill {KillsWithPistolAllLimit} enemies with Sniper. {N(a.killsWithPistolAll)}/{KillsWithPistolAllLimit}"
        ),
        new(
            9,
            "EMP master",
            8,
            a => a.killsWithEMPAll >= KillsWithEMPAllLimit,
            a => $"Kill {KillsWithEMPAllLimit} enemies with Emp.{N(a.killsWithEMPAll)}/{KillsWithEMPAllLimit}"
        ),
        new(
            10,
            "MoneyMaker",
            9,
            a => a.collectedMoneyAll >= CollectedMoneyAllLimit,
            a =>
                $"Collect {CollectedMoneyAllLimit} money in the game. {N(a.collectedMoneyAll)}/{CollectedMoneyAllLimit}"
        ),
        new(
            12,
            "TankBuilder",
            12,
            a => a.buildedTanksAll >= BuildedTanksAllLimit,
            a => $"Build {BuildedTanksAllLimit} tanks in the game. {N(a.buildedTanksAll)}/{BuildedTanksAllLimit}"
        ),
        new(
            17,
            "LastAid",
            17,
            a => a.killedMedics >= KilledMedicsLimit,
            a => $"Hunt {KilledMedicsLimit} medics. {N(a.killedMedics)}/{KilledMedicsLimit}"
        ),
        new(18, "Maximalist", 18, a => a.fullWin, _ => "Win a map with all bonus objects, and all secret objects. "),
        new(19, "Minimalist", 19, a => a.poorWin, _ => "Win a game with only 2 units. "),
        new(22, "SelfDestructor", 22, a => a.suicideCommander, _ => "kill your own commander. "),
        new(
            23,
            "BestWinner",
            23,
            a => a.winNumAll >= WinNumAllLimit,
            a => $"Win {WinNumAllLimit} games. {N(a.winNumAll)}/{WinNumAllLimit}"
        ),
        new(
            24,
            "Transporter",
            24,
            a => a.soldierToBus >= SoldierToBusLimit,
            a => $"Take {SoldierToBusLimit} infantry to the bus. {N(a.soldierToBus)}/{SoldierToBusLimit}"
        ),
    ];

    /// <summary>
    /// Whole counts arrive here converted to float and print without decimals; the invariant
    /// culture keeps a point as the decimal sign on any system.
    /// </summary>
    private static string N(float value) => value.ToString(CultureInfo.InvariantCulture);
}
