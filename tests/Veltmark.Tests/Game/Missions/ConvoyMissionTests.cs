using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Enemy.Commanders;
using Veltmark.Game.Missions;
using Veltmark.Game.Missions.Machine;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class ConvoyMissionTests
{
    [Fact]
    public void The_dam_convoy_rolls_out_seven_frail_tankers_and_the_first_past_the_farm_springs_the_ambush()
    {
        using var game = MapCheck.Started("Robot06");
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Length;

        game.Scene.FindTagged(Tags.FirstCommander)!.Position = new(62, 0, 168);
        game.Run(seconds: 60);

        var tankers = Tankers(game);
        Assert.Equal(7, tankers.Length);
        Assert.All(tankers, tanker =>
            Assert.Equal((11f, 1.1f), (tanker.Require<Root3>().maxHP, tanker.Require<KirMovement>().kirSpeedAlap))
        );
        Assert.Equal(enemies + 13, game.Scene.FindAllTagged(Tags.Enemy).Length);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/FarmSensor"));
        game.ThrowIfFailed();
    }

    [Fact]
    public void A_tanker_lost_on_the_road_fails_the_mission_once_and_seven_arrivals_win_it()
    {
        using var game = MapCheck.Started("Robot06");
        var convoy = game.Scene.Require<EnemyCommanderVezR06>();
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        convoy.ObjSzambaVetel();
        game.Run(seconds: 50);
        Assert.Equal(7, Tankers(game).Length);

        var goal = game.Scene.Find("/PalyaVezerlok/ConvoyGoal")!.Position;
        foreach (var (index, tanker) in Tankers(game).Index())
        {
            tanker.Position = goal;
            game.Run(seconds: 0.3f);
            Assert.NotNull(game.Scene.Find($"/Zona{8 + index}(Clone)"));
            Assert.Equal(index == 6, panel.Object.Active && panel.missionCompeted);
        }

        Assert.False(convoy.missionFailed);
        Assert.Equal(7, game.Scene.Require<Rob06zonaVez2>().hanyadikErkezettMeg);
    }

    [Fact]
    public void A_tanker_destroyed_on_its_way_opens_the_end_panel_as_a_defeat()
    {
        using var game = MapCheck.Started("Robot06");
        var convoy = game.Scene.Require<EnemyCommanderVezR06>();
        convoy.ObjSzambaVetel();
        convoy.ObjSzambaVetel();
        game.Run(seconds: 12);
        var panel = game.Scene.Require<MissionCompletedInMapSCR>();
        Assert.False(panel.Object.Active);

        Tankers(game)[0].Parent!.Destroy();
        game.Run(seconds: 0.2f);

        Assert.True(convoy.missionFailed);
        Assert.Equal((true, false), (panel.Object.Active, panel.missionCompeted));
    }

    private static SceneObject[] Tankers(Sandbox game) =>
        [.. game.Scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.MK8)];
}
