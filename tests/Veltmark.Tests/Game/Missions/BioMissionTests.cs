using Veltmark.Dev.Checking;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Missions;

public sealed class BioMissionTests
{
    [Fact]
    public void The_truck_lesson_moves_from_selecting_to_the_button_to_the_trailer_and_then_ends()
    {
        using var game = MapCheck.Started("Mutant04");
        var lesson = game.Scene.Find("/truck-lesson")!.Require<Mut04zonaVez>();
        var truck = game.Scene.Find("/Truck")!;
        var script = truck.Get<TruckScript>() ?? truck.Add<TruckScript>();
        var button = game.Scene.Require<MoveManager>().selectedTruckBTN!.Object;
        game.Run(seconds: 0.5f);
        Assert.Equal((true, false), (Shown(game, "select-truck"), Shown(game, "press-truck")));
        Assert.False(button.Active);

        game.Scene.Require<MoveManager>().selectedTruckGO = truck;
        game.Run(seconds: 0.2f);
        Assert.Equal(
            (false, true, true),
            (game.Scene.Find("/Canvas/select-truck").Exists(), Shown(game, "press-truck"), button.Active)
        );

        script.truckStart = true;
        game.Run(seconds: 0.2f);
        Assert.Equal((false, true), (game.Scene.Find("/Canvas/press-truck").Exists(), Shown(game, "pick-trailer")));

        script.truckMove = true;
        game.Run(seconds: 0.2f);
        Assert.False(lesson.Object.Exists());
    }

    [Fact]
    public void The_valley_patrols_walk_their_rounds_and_only_their_own_kind_turns_at_the_mill_and_the_bridge()
    {
        using var game = MapCheck.Started("Mutant04");
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).ToList();
        var heavy = enemies.Single(unit => Kind(unit) == EnemyKinds.MK4);
        var light = enemies.Where(unit => Kind(unit) == EnemyKinds.MK1).MinBy(unit => unit.Position.X);

        foreach (
            var (walker, at, next) in new (SceneObject?, Vector3, Vector2)[]
            {
                (heavy, new(91.9f, 0, 94), new(216.2f, 58.3f)),
                (heavy, new(216.2f, 0, 58.3f), new(156.2862f, 140.3546f)),
                (heavy, new(156.29f, 0, 140.35f), new(100, 168.5f)),
                (heavy, new(100, 0, 168.5f), new(91.9f, 94)),
                (light, new(19.67f, 0, 46.67f), new(72, 68.9f)),
                (light, new(72, 0, 68.9f), new(19.67454f, 46.67447f)),
                (light, new(156.29f, 0, 140.35f), new(19.67454f, 46.67447f)),
            }
        )
        {
            walker!.Position = at;
            game.Run(seconds: 0.2f);
            Assert.Equal(next, walker.Require<EnemyMove>().myWayPoint!.Position.XZ);
        }

        game.ThrowIfFailed();
    }

    private static bool Shown(Sandbox game, string note) => game.Scene.Find($"/Canvas/{note}") is { Active: true };

    private static string Kind(SceneObject unit) => unit.Require<Root3>().milyenJarmu;
}
