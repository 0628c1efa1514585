/*
 * Exercises the achievement counters inside a battle and the screen that lists them afterwards.
 * The battle tests report kills, repairs and wins straight to the map and end checkers, then
 * compare three places: the panel text, the holder in memory and the Achievements record on disk.
 * The screen tests go the other way, writing a record first and then entering the scene that shows
 * it. xUnit builds a new class instance for each case, so each case has its own sandbox, released
 * by Dispose.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Units;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Progression;

public sealed class AchievementTests : IDisposable
{
    private readonly Sandbox battle = Battles.Open("Mutant000001");

    public void Dispose() => battle.Dispose();

    private AchievementSCR Holder => battle.Scene.Require<AchievementSCR>();

    private AchievementCheckerOnMAP OnMap => battle.Scene.Require<AchievementCheckerOnMAP>();

    private AchievementCheckerOnEND OnEnd => battle.Scene.Require<AchievementCheckerOnEND>();

    /// <summary>
    /// Null stands for a closed panel, so text left over from an earlier announcement is not
    /// mistaken for a new one.
    /// </summary>
    private string? Announced(AchievementPanel checker) =>
        checker.congratPanel!.Active ? checker.m_TextComponent!.Text : null;

    [Theory]
    [InlineData(nameof(AchievementCheckerOnMAP.KilledAnEnemy), 1000, "Destroyer")]
    [InlineData(nameof(AchievementCheckerOnMAP.KillWithFlame), 300, "FireStarter")]
    [InlineData(nameof(AchievementCheckerOnMAP.KillWithPistol), 200, "Sniper")]
    [InlineData(nameof(AchievementCheckerOnMAP.KillWithMine), 50, "MineIsYours")]
    [InlineData(nameof(AchievementCheckerOnMAP.KillWithEMP), 250, "EMP master")]
    [InlineData(nameof(AchievementCheckerOnMAP.BuildTanksNum), 1000, "TankBuilder")]
    [InlineData(nameof(AchievementCheckerOnMAP.KillAmedic), 50, "LastAid")]
    [InlineData(nameof(AchievementCheckerOnMAP.SoldierToBus), 150, "Transporter")]
    public void A_counter_is_announced_once_on_reaching_its_goal_and_then_stands(string report, int goal, string title)
    {
        // Attribute arguments must be constants, so a row carries the method's name and reflection
        // finds it. The method has to stay public, without overloads, and take one argument.
        var count = typeof(AchievementCheckerOnMAP).GetMethod(report)!;
        var checker = OnMap;
        count.Invoke(checker, [goal - 1]);
        Assert.Null(Announced(checker));

        count.Invoke(checker, [1]);
        Assert.Equal(title, Announced(checker));
        // An open panel holds the battle still; the scale returns to 1 only after ClosePanel
        // below.
        Assert.Equal(0, battle.World.Time.Scale);

        checker.ClosePanel();
        count.Invoke(checker, [1]);
        Assert.Null(Announced(checker));
        Assert.Equal(1, battle.World.Time.Scale);
        // For Destroyer the reports are 999, 1 and 1, yet the file holds 1000 and not 1001: a
        // counter stops at its goal.
        Assert.Equal(goal, battle.World.Data.Read<Achievements>(Achievements.FileName)!.Values()[report]);
    }

    [Fact]
    public void One_shot_bursts_repairs_and_a_commander_lost_to_a_commander_each_earn_once()
    {
        var checker = OnMap;
        // Each report here stays just short of its award: 7 against 8 flame kills, 8 against 9
        // rocket kills, a suicide without a commander, and 999.5 of 1000 hp repaired.
        checker.KillWithOneFlame(7);
        checker.KillWithOneRocket(8);
        checker.Suicide();
        checker.Repair(999.5f);
        Assert.Null(Announced(checker));

        // 999.5 + 0.5 reaches 1000 exactly, as both fractions are exact in binary floating point.
        checker.Repair(0.5f);
        Assert.Equal("Fitter", Announced(checker));
        // The panel is still open from the previous award, so each new title must replace the text
        // already shown.
        checker.KillWithOneFlame(8);
        Assert.Equal("Burning Specialist", Announced(checker));
        checker.KillWithOneRocket(9);
        Assert.Equal("RocketMan", Announced(checker));
        checker.SuicideByCommander();
        Assert.Equal("SelfDestructor", Announced(checker));
        checker.ClosePanel();

        checker.KillWithOneFlame(12);
        checker.KillWithOneRocket(12);
        checker.Suicide();
        Assert.Null(Announced(checker));
        // The holder ends with 9 for flame although bursts of 8 and 12 were reported, so the field
        // is not a record of the largest burst.
        Assert.Equal((9, 9, true), (Holder.killsWithOneFlame, Holder.killsWithOneRocket, Holder.suicideCommander));
    }

    [Fact]
    public void A_full_win_already_on_the_profile_is_not_announced_again_before_the_end_checker_has_started()
    {
        battle.World.Data.Write(Achievements.FileName, new Achievements { fullWinSS = true, winNumAllSS = 49 });
        // The record was written after the battle had opened, so it has to be loaded by hand. No
        // step runs between this and the first win, which leaves the end checker no frame to start
        // in.
        Holder.LoadAllAchi();
        var end = OnEnd;

        // This win is the 50th (49 + 1) and earns BestWinner. Its 300 seconds lie over the 120
        // second limit, which keeps the time award out of the result.
        end.MissionWon(missionTime: 300, money: 20, everyObjective: true);

        Assert.Equal("BestWinner", Announced(end));
        end.ClosePanel();
        end.MissionWon(missionTime: 300, money: 20, everyObjective: true);
        Assert.Null(Announced(end));
        Assert.Equal(51, battle.World.Data.Read<Achievements>(Achievements.FileName)!.winNumAllSS);
    }

    [Fact]
    public void What_a_lost_battle_counted_is_kept_when_its_end_panel_opens_though_the_loss_wins_nothing()
    {
        battle.Run(0.5f);
        OnMap.KilledAnEnemy(5);

        // Damage this large is meant to kill the commander outright, and the short run after it
        // gives the loss time to open the end panel.
        battle.Scene.FindTagged(Tags.FirstCommander)!.Require<Root3>().TakeDamage(100000, DamageKinds.Bullet, null);
        battle.Run(0.2f);

        Assert.False(battle.Scene.Require<MissionCompletedInMapSCR>().missionCompeted);
        var stored = battle.World.Data.Read<Achievements>(Achievements.FileName)!;
        // The five kills reach the file, while the win count and the best time keep their zeros.
        Assert.Equal((5, 0, 0f), (stored.allKillNumSS, stored.winNumAllSS, stored.mapTimeSS));
        Assert.Null(Announced(OnEnd));
    }

    /// <summary>
    /// The limit is inclusive: 120 is kept, 120.5 is not. A stored 95 stands even against a faster
    /// 60, because it already earned the award, whereas a stored 130 is over the limit and gives
    /// way to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 120, 120f)]
    [InlineData(0, 120.5f, 0f)]
    [InlineData(95, 60, 95f)]
    [InlineData(130, 100, 100f)]
    public void Only_the_first_mission_within_two_minutes_is_kept_as_the_best_time(float stored, float time, float kept)
    {
        Holder.mapTime = stored;

        OnEnd.MapTimeCHK(time);

        Assert.Equal(kept, Holder.mapTime);
        // A changed time and an announcement must go together, so the expected title follows from
        // whether the row changes the stored value.
        Assert.Equal(kept != stored ? "Lightning" : null, Announced(OnEnd));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_counts_as_no_achievements()
    {
        battle.World.Data.WriteText(Achievements.FileName, "not a record");
        // Counted in memory only, so the assertions can tell whether a failed load wipes the
        // holder.
        Holder.killedMedics = 3;

        Holder.LoadAllAchi();

        Assert.Equal(3, Holder.killedMedics);
        Assert.Equal("not a record", battle.World.Data.ReadText(Achievements.FileName + DataFolder.SetAsideSuffix));
        // The damaged text now lies under the suffixed name, and saving to the usual name must
        // work again.
        Assert.True(Holder.SaveAllAchi());
        Assert.Equal(3, battle.World.Data.Read<Achievements>(Achievements.FileName)!.killedMedicsSS);
    }
}

/// <summary>
/// Keys are the same method names the theory rows pass in. A new counter row needs an entry here
/// too, or the lookup throws KeyNotFoundException.
/// </summary>
internal static class AchievementValues
{
    /// <summary>The stored counter that each report of the map checker advances.</summary>
    public static Dictionary<string, int> Values(this Achievements saved) =>
        new()
        {
            [nameof(AchievementCheckerOnMAP.KilledAnEnemy)] = saved.allKillNumSS,
            [nameof(AchievementCheckerOnMAP.KillWithFlame)] = saved.killsWithFlameAllSS,
            [nameof(AchievementCheckerOnMAP.KillWithPistol)] = saved.killsWithPistolAllSS,
            [nameof(AchievementCheckerOnMAP.KillWithMine)] = saved.killsWithMineAllSS,
            [nameof(AchievementCheckerOnMAP.KillWithEMP)] = saved.killsWithEMPAllSS,
            [nameof(AchievementCheckerOnMAP.BuildTanksNum)] = saved.buildedTanksAllSS,
            [nameof(AchievementCheckerOnMAP.KillAmedic)] = saved.killedMedicsSS,
            [nameof(AchievementCheckerOnMAP.SoldierToBus)] = saved.soldierToBusSS,
        };
}

public sealed class AchievementsSceneTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// Two of sixteen entries make 12.5 percent, shown as 12%. The last row misses both goals by
    /// one, 121 seconds and 999 kills, and stays at 0%.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0%")]
    [InlineData(120, 9, 0, "12%")]
    [InlineData(0, 9, 1000, "12%")]
    [InlineData(121, 0, 999, "0%")]
    public void Earned_entries_light_up_and_count_in_sixteenths(float time, int oneFlame, int kills, string share)
    {
        sandbox.World.Data.Write(
            Achievements.FileName,
            new Achievements
            {
                mapTimeSS = time,
                killsWithOneFlameSS = oneFlame,
                allKillNumSS = kills,
            }
        );

        var checker = Open();

        Assert.Equal(share, checker.achiSzazalek.Text);
        // Entry 2 is the best time, where 0 means that no time was stored and must not light up as
        // a very fast one.
        Assert.Equal(time is > 0 and <= 120, Glows(checker, 2));
    }

    [Fact]
    public void Pressing_an_entry_types_its_goal_with_the_progress_so_far()
    {
        sandbox.World.Data.Write(Achievements.FileName, new Achievements { repairedVolumeSS = 12.5f });
        var checker = Open();

        checker.WriteAchiText(3);
        sandbox.Run(3);

        // The goal of 1000 matches the repair total at which the map checker announces Fitter.
        Assert.Equal("Repair 1000 hp-s. 12.5/1000", checker.typeWriter.effektelendoSzoveg);
    }

    /// <summary>
    /// Any record a test needs must be written before this call, since entering the scene is what
    /// brings it onto the screen.
    /// </summary>
    private AchievementChecker Open()
    {
        sandbox.World.Enter(SceneAddresses.Achievements);
        sandbox.Step();
        return sandbox.Scene.Require<AchievementChecker>();
    }

    /// <summary>
    /// Entries are numbered from 1 but the list from 0, so entry 2 is achiList[1].
    /// </summary>
    private static bool Glows(AchievementChecker checker, int entry) =>
        checker.achiList[entry - 1]!.Tree().Any(part => part.Name == "FenylesIMG" && part.Active);
}
