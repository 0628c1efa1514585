using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class VipMissionTests
{
    private const string Map = "Mutant10";

    [Fact]
    public void The_escort_finds_the_vip_in_the_village_and_the_mission_is_lost_once_the_vip_is_gone()
    {
        using var game = MapCheck.Started(Map);
        var escort = game.Scene.Require<Mut09FaluVed>();
        Assert.True(escort.vipCHKmehet);
        Assert.Equal(TemplateNames.EscortedCivilian, escort.vipCivil!.Name);
        Assert.NotNull(escort.vipCivilPointer);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        escort.vipCivilRoot!.Object.Destroy();
        game.Run(0.1f);

        Assert.Equal((true, false, true), (panel.Object.Active, panel.missionCompeted, escort.msnFailedKihirdetve));
    }

    [Fact]
    public void A_nest_sends_snipers_until_a_commander_clears_it_and_the_last_nest_cleared_begins_the_hunt()
    {
        using var game = MapCheck.Started(Map);
        var nests = Enumerable.Range(1, 3).Select(nest => game.Scene.Find($"/PalyaVezerlok/Zona{nest}")!).ToArray();
        var unit = game.Scene.FindAllTagged(Tags.Unit).First();
        unit.Position = nests[0].Position;
        game.Run(0.5f);
        Assert.True(nests[0].Exists());

        var kills = game.Scene.Find(killSliderScript.MissionCompleteBox)!.Require<killSliderScript>();
        var commander = game.Scene.FindTagged(Tags.FirstCommander)!;
        foreach (var nest in nests)
        {
            Assert.False(kills.mehetAszamolas);
            commander.Position = nest.Position;
            game.Run(0.5f);
            Assert.False(nest.Exists());
        }

        var before = game.Scene.FindAllTagged(Tags.Enemy).Length;
        game.Run(12);
        Assert.True(kills.mehetAszamolas);
        Assert.InRange(kills.ellensegSzama - kills.killekSzama, 1, before);
        Assert.InRange(game.Scene.FindAllTagged(Tags.Enemy).Length, 1, before);
    }

    /// <summary>
    /// On this seed the test player mends in the village and then drives at an enemy beyond the shed, straight into
    /// the pocket that the shed, the water tower and the sandbags make; it backs out and drives round the shed rather
    /// than steer into its wall until the battle times out.
    /// </summary>
    [Fact]
    public void The_test_player_drives_round_the_shed_that_stands_between_it_and_an_enemy()
    {
        Assert.Equal("won", AutoPlayer.Play(Map, seed: 118, difficulty: 0, limit: 400).Outcome);
    }
}
