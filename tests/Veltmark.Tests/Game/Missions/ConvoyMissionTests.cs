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

        game.Scene.FindTagged(Tags.FirstCommander)!.Position = new(114, 0, 149);
        game.Run(seconds: 60);

        var tankers = Tankers(game);
        Assert.Equal(7, tankers.Length);
        Assert.All(tankers, tanker => Assert.Equal((11f, 1.1f), (tanker.Require<Root3>().maxHP, tanker.Require<KirMovement>().kirSpeedAlap)));
        Assert.Equal(enemies + 13, game.Scene.FindAllTagged(Tags.Enemy).Length);
        Assert.Null(game.Scene.Find("/PalyaVezerlok/FarmSensor"));
        game.ThrowIfFailed();
    }

    private static SceneObject[] Tankers(Sandbox game) =>
        [.. game.Scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<Root3>()?.milyenJarmu == UnitKinds.MK8)];
}
