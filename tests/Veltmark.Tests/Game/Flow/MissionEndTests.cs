/*
 * Checks how a mission ends: by reaching the finish, by defeat, by a win handed on to the results,
 * and by the kill count and star bands. The fixture opens Mutant000001 for each test, while tests
 * that need another map open a second sandbox of their own. A win goes through
 * MissionCompleteScript, shows on the MissionCompletedInMapSCR panel and is written to the
 * WholeMAPlist file. The short runs after each trigger are needed, since the panel and file are
 * read only once the battle has advanced.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Game.Units;
using Veltmark.Scenes.Screens.Battle;

namespace Veltmark.Tests.Game.Flow;

public sealed class MissionEndTests : IDisposable
{
    private readonly Sandbox battle = Battles.Open("Mutant000001");

    public MissionEndTests() => battle.Run(0.5f);

    public void Dispose() => battle.Dispose();

    private MissionCompletedInMapSCR Panel => battle.Scene.Require<MissionCompletedInMapSCR>();
    private SceneObject FirstCommander => battle.Scene.FindTagged(Tags.FirstCommander)!;
    /// <summary>
    /// Reads the file anew on each use and gives null as long as no win has been stored.
    /// </summary>
    private WholeMAPlist? Stored => battle.World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName);

    [Fact]
    public void Reaching_the_finish_marks_the_map_won_and_opens_the_panel_as_a_victory()
    {
        using var mission = Battles.Open("Robot000001");
        mission.Run(0.5f);
        // Puts the commander on the finish box, so the win comes from the map's own check and not
        // from a direct call.
        mission.Scene.FindTagged(Tags.FirstCommander)!.Position = mission
            .Scene.Find(killSliderScript.MissionCompleteBox)!
            .Position;
        mission.Run(0.2f);

        var panel = mission.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(panel.Object.Active);
        Assert.True(panel.missionCompeted);
        Assert.True(mission.Scene.Require<EndPanelOpener>().goToNextBTN!.Active);
        var stored = mission.World.Data.Read<WholeMAPlist>(WholeMAPlist.FileName)!;
        Assert.Equal(1, stored.rob[1]);
        Assert.Equal(0, stored.mut[1]);
    }

    /// <summary>
    /// Map 21 is where the announcement stops on both sides, although the win itself still counts.
    /// </summary>
    [Theory]
    [InlineData("Mutant000001", true)]
    [InlineData("Robot20", true)]
    [InlineData("Robot21", false)]
    [InlineData("Mutant21", false)]
    public void A_win_tells_of_a_next_map_only_where_one_follows(string map, bool told)
    {
        using var mission = Battles.Open(map);
        mission.Run(0.5f);
        mission.Scene.Require<MissionCompleteScript>().MissionCompletedFunct();
        mission.Run(0.2f);

        var panel = mission.Scene.Require<MissionCompletedInMapSCR>();
        Assert.True(panel.missionCompeted);
        Assert.Equal(told, panel.unlockedMAPtext!.Active);
    }

    [Fact]
    public void After_a_defeat_no_later_win_counts()
    {
        // Damage this large kills the commander and loses the battle first. The win called
        // afterwards must change neither the panel nor the file.
        FirstCommander.Require<Root3>().TakeDamage(100000, DamageKinds.Bullet, null);
        battle.Run(0.2f);
        battle.Scene.Require<MissionCompleteScript>().MissionCompletedFunct();
        battle.Run(0.2f);

        Assert.False(Panel.missionCompeted);
        Assert.False(battle.Scene.Require<EndPanelOpener>().goToNextBTN!.Active);
        Assert.Null(Stored);
    }

    [Fact]
    public void The_battle_knows_its_map_and_hands_a_win_on_to_the_results()
    {
        var menu = battle.Scene.Require<InGameMenu>();
        Assert.Equal((1, true), (menu.hanyasPalya, menu.mutantPalya));

        battle.Scene.Require<MissionCompleteScript>().MissionCompletedFunct();
        battle.Run(0.1f);
        Panel.GoToNext();

        var stored = battle.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)!;
        // The index is 1 although map 1 was won, because index n names map n + 1: the hand-over
        // already points at the second map.
        Assert.Equal(("1", Sides.BioCode), (stored.hanyasPalyaEE, stored.melyikCsapatEE));
        Assert.True(stored.missionTimeEE > 0);
        Assert.True(battle.RunUntil(() => battle.Scene.Name == SceneAddresses.Results, 2));
    }

    [Fact]
    public void Shields_are_no_part_of_the_kills_that_win_a_map()
    {
        var tower = battle
            .Scene.FindAllTagged(Tags.Enemy)
            .Select(enemy => enemy.Get<Root3>())
            .First(unit => unit is not null)!;
        var shield = ShieldBoxScript.Attach(tower, level: 1)!;
        battle.Step();
        // The shield carries the enemy tag as well, so a count by tag alone would include it.
        Assert.Contains(shield.Object, battle.Scene.FindAllTagged(Tags.Enemy));

        // The rule is added after the shield, so the shield is already there when the enemies are
        // counted.
        var rule = battle.Scene.Add("Kills").Add<killSliderScript>();
        battle.Step();

        var units = battle.Scene.FindAllTagged(Tags.Enemy).Concat(battle.Scene.FindAllTagged(Tags.Civilian));
        // The pattern also lets through tagged objects without a Root3, so only real shields are
        // left out of the expected count.
        Assert.Equal(units.Count(unit => unit.Get<Root3>() is not { shieldE: true }), rule.ellensegSzama);
        // Guards against a count that matches merely because no shield was present.
        Assert.True(rule.ellensegSzama < units.Count());
    }

    /// <summary>
    /// The share is a percentage compared with the low bound. One of five is 20, just above 19, and
    /// gives picture 1; all met gives 2 and none met gives 0. One of three is 33.33333, just above
    /// 33.3333, so rounding matters there. Without objectives there is no picture.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 19, 1)]
    [InlineData(5, 4, 19, 1)]
    [InlineData(5, 5, 19, 2)]
    [InlineData(1, 0, 19, 0)]
    [InlineData(1, 1, 19, 2)]
    [InlineData(3, 0, 33.3333f, 0)]
    [InlineData(3, 1, 33.3333f, 1)]
    [InlineData(3, 2, 33.3333f, 1)]
    [InlineData(3, 3, 33.3333f, 2)]
    [InlineData(2, 1, 33.3333f, 1)]
    [InlineData(0, 0, 19, null)]
    public void A_star_shows_the_share_of_objectives_met(int total, int met, float low, int? picture)
    {
        // The array has five slots whatever the total, so the share has to be taken of the total
        // and not of the array's length.
        var flags = Enumerable.Range(0, 5).Select(i => i < met).ToArray();
        Assert.Equal(picture, MissionCompletedInMapSCR.Band(MissionCompletedInMapSCR.Share(flags, total), low));
    }
}
